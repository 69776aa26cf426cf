/*
 * Checks which tab a three-tab view shows as its buttons are clicked, including clicks made while
 * another tab is still changing. Build lays out the view, the bar, and a button paired with each
 * tab, and logs selection and activation callbacks in TabScene.Events. Without animated tabs the
 * tests read the outcome right after a click. With them, each tab gets a pair of ManualTransitions
 * that the test ends with Finish, in the order in which the view is expected to start them.
 */
using System.Collections.Generic;
using System.Linq;
using CVUI;
using Engine;
using Screens.Tests.Fixtures;
using Xunit;
using Selectable = CVUI.Selectable;

namespace Screens.Tests.Scenes;

/// <summary>A three-tab view driven by simulated clicks on its tab buttons.</summary>
public class TabViewSceneTests
{
    sealed class TabScene
    {
        public TestTabView View = null!;
        public TabButtonSelectionWidget Bar = null!;
        public TabButtonWidget[] Buttons = new TabButtonWidget[3];
        public TestTab[] Tabs = new TestTab[3];
        /// <summary>
        /// These two arrays are filled only when Build gets animatedTabs; otherwise their entries
        /// stay null.
        /// </summary>
        public ManualTransition[] TabIn = new ManualTransition[3];
        public ManualTransition[] TabOut = new ManualTransition[3];
        public List<string> Events = new();
    }

    // A canvas with a tab bar of three buttons along the bottom and three full-size tabs above it.
    static HeadlessHost Build(out TabScene scene, bool animatedTabs = false, bool thirdTabInactive = false)
    {
        var s = new TabScene();
        var host = Hosts.Scene(() =>
        {
            UiKit.EventSystem();
            var canvas = UiKit.Canvas();
            var viewRect = UiKit.Box(canvas.transform, "Tab View", 0f, 0f, 540f, 960f);
            // The view is kept inactive until its tabs, buttons and callbacks exist, so its first
            // activation already finds and logs them.
            viewRect.gameObject.SetActive(false);
            s.View = viewRect.gameObject.AddComponent<TestTabView>();

            var barRect = UiKit.Box(viewRect, "Tab Bar", 0f, 0f, 540f, 120f);
            s.Bar = barRect.gameObject.AddComponent<TabButtonSelectionWidget>();
            for (int i = 0; i < 3; i++)
            {
                var tabRect = UiKit.Box(viewRect, "Tab " + i, 0f, 120f, 540f, 840f);
                s.Tabs[i] = tabRect.gameObject.AddComponent<TestTab>();
                // Leaves it to the view to decide which tab is shown.
                s.Tabs[i].ActiveOnAwake = false;
                if (animatedTabs)
                {
                    // The test has to end this transition by hand, so it can hold a tab in
                    // Activating or Deactivating for as long as a case needs.
                    s.TabIn[i] = new GameObject("In " + i).AddComponent<ManualTransition>();
                    s.TabOut[i] = new GameObject("Out " + i).AddComponent<ManualTransition>();
                    s.Tabs[i].ActivationTransitions = new TransitionBase[] { s.TabIn[i] };
                    s.Tabs[i].DeactivationTransitions = new TransitionBase[] { s.TabOut[i] };
                }
                // Happens before the view is activated below, so the view meets this tab while it
                // is inactive.
                if (thirdTabInactive && i == 2) tabRect.gameObject.SetActive(false);

                // Buttons start at x 20, 190 and 360 and are 160 wide, so they leave gaps of 10
                // and end at 520 within the 540 wide bar.
                var button = UiKit.Button(barRect, "Button " + i, 20f + i * 170f, 20f, 160f, 80f);
                button.gameObject.AddComponent<Selectable>();
                s.Buttons[i] = button.gameObject.AddComponent<TabButtonWidget>();
                s.Buttons[i].Tab = s.Tabs[i];
                s.Bar.ButtonList.Add(s.Buttons[i]);
            }
            s.Bar.DefaultButton = s.Buttons[0];
            s.View.TabButtonSelectionWidget = s.Bar;
            s.Bar.OnTabButtonSelected = b => s.Events.Add("selected " + b.name);
            s.Bar.OnTabButtonDeselected = b => s.Events.Add("deselected " + b.name);
            s.View.OnTabActivated = t => s.Events.Add("shown " + t.name);
            viewRect.gameObject.SetActive(true);
        });
        scene = s;
        return host;
    }

    /// <summary>
    /// A tab counts if its state is anything but Deactive or if its object is still active, so a
    /// half-finished switch lists two tabs and fails an exact comparison.
    /// </summary>
    static string[] ActiveTabs(TabScene s) =>
        s.Tabs.Where(t => t.State != VMBase.EState.Deactive || t.gameObject.activeSelf).Select(t => t.name).ToArray();

    [Fact]
    public void The_first_activation_shows_the_default_button_s_tab_although_no_button_is_selected()
    {
        using var host = Build(out var s);

        Assert.Equal(new[] { "Tab 0" }, ActiveTabs(s));
        Assert.Same(s.Tabs[0], s.View.ActiveTab);
        // The default tab is shown and its button reported as selected, yet the selection itself
        // stays empty. This decides which events the first click raises.
        Assert.Empty(s.Bar.Selection.SelectedSelectables);
        Assert.Equal(new[] { "selected Button 0", "shown Tab 0" }, s.Events);
    }

    [Fact]
    public void Clicking_the_tab_buttons_switches_the_tab_shown()
    {
        using var host = Build(out var s);
        // Drops the two events logged while the view started.
        s.Events.Clear();

        Pointer.Click(host, s.Buttons[1]);
        Assert.Equal(new[] { "Tab 1" }, ActiveTabs(s));
        // There is no "deselected Button 0", because the default button was never in the
        // selection.
        Assert.Equal(new[] { "selected Button 1", "shown Tab 1" }, s.Events);

        Pointer.Click(host, s.Buttons[2]);
        Assert.Equal(new[] { "Tab 2" }, ActiveTabs(s));

        s.Events.Clear();
        Pointer.Click(host, s.Buttons[0]);
        Assert.Equal(new[] { "Tab 0" }, ActiveTabs(s));
        // Here Button 2 was truly selected by a click, so its deselection is reported first, then
        // the new selection, then the tab.
        Assert.Equal(new[] { "deselected Button 2", "selected Button 0", "shown Tab 0" }, s.Events);
        Assert.True(s.Buttons[0].Selectable!.IsSelected);
        Assert.False(s.Buttons[2].Selectable!.IsSelected);
    }

    [Fact]
    public void A_second_click_on_the_selected_button_changes_nothing()
    {
        using var host = Build(out var s);
        Pointer.Click(host, s.Buttons[1]);
        // Clearing after the first click means that any event left must come from the second one.
        s.Events.Clear();

        Pointer.Click(host, s.Buttons[1]);

        Assert.Empty(s.Events);
        Assert.Equal(new[] { "Tab 1" }, ActiveTabs(s));
    }

    [Fact]
    public void Two_switches_in_a_row_leave_exactly_one_tab_active()
    {
        using var host = Build(out var s, animatedTabs: true);
        // The default tab is still activating when the scene is built, so its transition is ended
        // before the switches begin.
        s.TabIn[0].Finish();

        Pointer.Click(host, s.Buttons[1]);
        // Comes while Tab 0 is still deactivating, since TabOut[0] has not been finished yet.
        Pointer.Click(host, s.Buttons[2]);
        s.TabOut[0].Finish();
        // The view may pass through Tab 1 or skip it. Both are accepted, so its transitions are
        // finished only if they run.
        if (s.TabIn[1].IsRunning) s.TabIn[1].Finish();
        if (s.TabOut[1].IsRunning) s.TabOut[1].Finish();
        s.TabIn[2].Finish();

        Assert.Equal(new[] { "Tab 2" }, ActiveTabs(s));
        Assert.Same(s.Tabs[2], s.View.ActiveTab);
    }

    [Fact]
    public void A_selection_made_while_a_tab_activates_is_served_after_it()
    {
        using var host = Build(out var s, animatedTabs: true);
        s.TabIn[0].Finish();
        Pointer.Click(host, s.Buttons[1]);
        // Ending Tab 0's exit lets Tab 1 start activating, which is the state the next click has
        // to meet.
        s.TabOut[0].Finish();

        Pointer.Click(host, s.Buttons[2]);
        // The click must not cut the running activation short. The transitions then end in the
        // order Tab 1 in, Tab 1 out, Tab 2 in.
        Assert.Equal(VMBase.EState.Activating, s.Tabs[1].State);
        s.TabIn[1].Finish();
        s.TabOut[1].Finish();
        s.TabIn[2].Finish();

        Assert.Equal(new[] { "Tab 2" }, ActiveTabs(s));
    }

    [Fact]
    public void A_reactivated_view_shows_the_tab_shown_last()
    {
        using var host = Build(out var s);
        Pointer.Click(host, s.Buttons[2]);

        s.View.TryDeactivate(false, null);
        // Deactivating the view must also leave each tab Deactive with its own object inactive.
        Assert.Empty(ActiveTabs(s));
        s.View.TryActivate(false, null);

        // Tab 2 and not the default Tab 0: the last tab shown wins over DefaultButton on a later
        // activation.
        Assert.Equal(new[] { "Tab 2" }, ActiveTabs(s));
    }

    [Fact]
    public void A_tab_inactive_when_the_view_first_reads_its_tabs_is_not_one_of_its_tabs()
    {
        using var host = Build(out var s, thirdTabInactive: true);

        Assert.Equal(new[] { "Tab 0", "Tab 1" }, s.View.ObservableTabs.Select(t => t.name));
    }
}

/// <summary>A tab of the test view.</summary>
public class TestTab : TabWidgetBase { }

/// <summary>The test view over <see cref="TestTab"/>s.</summary>
public class TestTabView : TabViewWidget<TestTab> { }
