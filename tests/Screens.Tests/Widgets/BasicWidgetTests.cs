/*
 * Checks small widgets in headless scenes: when a button widget reports clicks, which pop-up is
 * drawn on top, and what a rect-transform copy carries over. The click tests send pointer clicks
 * through an event system and listen on the static ButtonWidget.OnButtonClick, which they share
 * and must therefore clear when done. Transitions finished by hand let a test stop halfway through
 * an activation or deactivation.
 */
using System.Collections.Generic;
using CVUI;
using Engine;
using Screens.Tests.Fixtures;
using Xunit;

namespace Screens.Tests.Widgets;

/// <summary>Button widgets, pop-ups and the rect-transform copy.</summary>
public class BasicWidgetTests
{
    [Fact]
    public void A_button_widget_reports_its_class_name_once_per_click_only_between_activation_and_deactivation_completion()
    {
        MenuButton widget = null!;
        ManualTransition a = null!, d = null!;
        Button button = null!;
        using var host = Hosts.Scene(() =>
        {
            UiKit.EventSystem();
            var canvas = UiKit.Canvas();
            a = new GameObject("A").AddComponent<ManualTransition>();
            d = new GameObject("D").AddComponent<ManualTransition>();
            button = UiKit.Button(canvas.transform, "Play Button", 100f, 100f, 200f, 80f);
            widget = button.gameObject.AddComponent<MenuButton>();
            // Leaves activation to the test, which needs to click while the transition is still
            // running.
            widget.ActiveOnAwake = false;
            widget.FireOnClickStaticEvent = true;
            widget.ActivationTransitions = new TransitionBase[] { a };
            widget.DeactivationTransitions = new TransitionBase[] { d };
        });
        var clicks = new List<string>();
        ButtonWidget.OnButtonClick = clicks.Add;
        try
        {
            widget.TryActivateVM(true, null);
            Pointer.Click(host, button);
            // Activation is still waiting for transition a, so this click must not be reported.
            Assert.Empty(clicks);

            a.Finish();
            Pointer.Click(host, button);
            Pointer.Click(host, button);
            Assert.Equal(new[] { "MenuButton", "MenuButton" }, clicks);

            widget.TryDeactivate(true, null);
            Pointer.Click(host, button);
            // Deactivation has begun but d has not finished, so the widget still reports and the
            // count rises from 2 to 3.
            Assert.Equal(3, clicks.Count);

            d.Finish();
            // Makes sure the object is active again, so that the count staying at 3 is due to the
            // widget no longer reporting and not to a button that cannot be clicked.
            widget.gameObject.SetActive(true);
            Pointer.Click(host, button);
            Assert.Equal(3, clicks.Count);
        }
        finally { ButtonWidget.OnButtonClick = null; }
    }

    [Fact]
    public void A_button_widget_without_the_flag_reports_nothing()
    {
        MenuButton widget = null!;
        Button button = null!;
        using var host = Hosts.Scene(() =>
        {
            UiKit.EventSystem();
            var canvas = UiKit.Canvas();
            button = UiKit.Button(canvas.transform, "Button", 100f, 100f, 200f, 80f);
            widget = button.gameObject.AddComponent<MenuButton>();
        });
        var clicks = new List<string>();
        ButtonWidget.OnButtonClick = clicks.Add;
        try
        {
            Pointer.Click(host, button);
            Assert.Empty(clicks);
            // Shows that the widget is active, so the silence comes from the flag that was not set
            // and not from a missing activation.
            Assert.Equal(VMBase.EState.Active, widget.State);
        }
        finally { ButtonWidget.OnButtonClick = null; }
    }

    [Fact]
    public void Of_two_sibling_pop_ups_the_one_activated_last_draws_on_top()
    {
        PopUpBase first = null!, second = null!;
        using var host = Hosts.Scene(() =>
        {
            var canvas = UiKit.Canvas();
            first = UiKit.Box(canvas.transform, "First", 0f, 0f, 10f, 10f).gameObject.AddComponent<PopUpBase>();
            second = UiKit.Box(canvas.transform, "Second", 0f, 0f, 10f, 10f).gameObject.AddComponent<PopUpBase>();
            first.ActiveOnAwake = false;
            second.ActiveOnAwake = false;
        });

        second.TryActivate(true, null);
        first.TryActivate(true, null);
        // The second pop-up was created later and starts at index 1. Activating the first one
        // afterwards must move it there, since a higher sibling index is drawn later and so on
        // top.
        Assert.Equal(1, first.transform.GetSiblingIndex());

        // Deactivated first, so that the next call is a real activation, which brings the pop-up
        // back to the top.
        second.TryDeactivate(false, null);
        second.TryActivate(true, null);
        Assert.Equal(1, second.transform.GetSiblingIndex());
    }

    [Fact]
    public void CopyRectTransformFrom_copies_anchors_offsets_position_and_scale()
    {
        using var host = new HeadlessHost();
        var parent = UiKit.Canvas().transform;
        var source = UiKit.Rect(parent, "Source", new Vector2(0.1f, 0.2f), new Vector2(0.9f, 0.8f), new Vector2(0.5f, 0.5f), new Vector2(5f, 6f), new Vector2(-10f, -20f));
        source.localScale = new Vector3(2f, 3f, 1f);
        // Sets a depth of 7, which the two-dimensional position passed above cannot carry, so a
        // copy that dropped z would fail.
        source.anchoredPosition3D = new Vector3(5f, 6f, 7f);
        // Starts with different anchors, position, size and scale, so the equalities below hold
        // only if the copy took place.
        var target = UiKit.Rect(parent, "Target", Vector2.zero, Vector2.zero, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(50f, 50f));

        target.CopyRectTransformFrom(source);

        Assert.Equal(source.anchorMin, target.anchorMin);
        Assert.Equal(source.anchorMax, target.anchorMax);
        Assert.Equal(source.offsetMin, target.offsetMin);
        Assert.Equal(source.offsetMax, target.offsetMax);
        Assert.Equal(source.anchoredPosition3D, target.anchoredPosition3D);
        Assert.Equal(source.localScale, target.localScale);
    }
}

/// <summary>A button widget subclass: clicks report this class name, not the object name.</summary>
public class MenuButton : ButtonWidget { }
