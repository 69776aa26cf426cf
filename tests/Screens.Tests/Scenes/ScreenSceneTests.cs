/*
 * Runs a shop screen through its timed transitions and checks what its buttons, canvas group and
 * fill bar do at each stage. Build creates the screen inactive, wires transitions, sub widgets and
 * the property binder, activates the object and hands the pieces back in a ShopScene. The tests
 * then call TryActivate or TryDeactivate and step the host, reading state between frames. Build
 * also sets the static ButtonWidget.OnButtonClick, so each test calls Release in a finally block
 * to keep the handler from outliving it.
 */
using System.Collections.Generic;
using CVUI;
using Engine;
using Screens.Tests.Fixtures;
using Screens.Tests.Widgets;
using Xunit;

namespace Screens.Tests.Scenes;

/// <summary>
/// A shop screen that fades and scales in, with two button sub widgets and a fill bar bound to an image:
/// driven through the real frame loop with simulated clicks.
/// </summary>
public class ScreenSceneTests
{
    /// <summary>
    /// Seconds per frame: a 0.5 second transition spans four frames, and 0.125 is exact in binary
    /// floating point.
    /// </summary>
    const float Step = 0.125f;

    sealed class ShopScene
    {
        public ShopScreen Screen = null!;
        public CanvasGroup Group = null!;
        public Button Buy = null!, Close = null!;
        public RectTransform Fill = null!;
        public int BuyClicks, CloseClicks;
        public List<string> Reported = new();
    }

    static HeadlessHost Build(out ShopScene scene)
    {
        // A lambda can't capture an out parameter, so the scene is filled through this local and
        // assigned to the parameter afterwards.
        var s = new ShopScene();
        var host = Hosts.Scene(() =>
        {
            UiKit.EventSystem();
            var canvas = UiKit.Canvas();
            var rect = UiKit.Rect(canvas.transform, "Shop Screen", Vector2.zero, Vector2.one, new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero);
            // The object stays inactive until everything below is assigned, so the screen does not
            // start with half of its settings.
            rect.gameObject.SetActive(false);
            // Starting at half scale gives the scale transition a visible range from 0.5 to 1,
            // which the mid-transition assertion relies on.
            rect.localScale = new Vector3(0.5f, 0.5f, 1f);
            s.Group = rect.gameObject.AddComponent<CanvasGroup>();
            s.Screen = rect.gameObject.AddComponent<ShopScreen>();
            s.Screen.ActiveOnAwake = false;
            s.Screen.CanvasGroupSetting = s.Group;

            var transitions = new GameObject("Shop Transitions");
            var fadeIn = transitions.AddComponent<Transition_CanvasGroupFade>();
            fadeIn.InitialValue = 0f;
            fadeIn.Value = 1f;
            fadeIn.Duration = 0.5f;
            var scaleIn = transitions.AddComponent<Transition_ScaleRectTransform>();
            scaleIn.TargetRectScale = Vector3.one;
            scaleIn.Duration = 0.5f;
            var fadeOut = transitions.AddComponent<Transition_CanvasGroupFade>();
            fadeOut.InitialValue = 1f;
            fadeOut.Value = 0f;
            fadeOut.Duration = 0.5f;
            // Fading and scaling belong to the same activation, while deactivation only fades, so
            // the scale is not animated back.
            s.Screen.ActivationTransitions = new TransitionBase[] { fadeIn, scaleIn };
            s.Screen.DeactivationTransitions = new TransitionBase[] { fadeOut };

            s.Buy = UiKit.Button(rect, "Buy Button", 170f, 400f, 200f, 80f);
            s.Screen.BuyButton = s.Buy.gameObject.AddComponent<BuyButton>();
            // Only this button has the flag set here, so clicks on the close button must not show
            // up in Reported.
            s.Screen.BuyButton.FireOnClickStaticEvent = true;
            s.Buy.onClick.AddListener(() => s.BuyClicks++);
            s.Close = UiKit.Button(rect, "Close Button", 170f, 200f, 200f, 80f);
            s.Screen.CloseButton = s.Close.gameObject.AddComponent<MenuButton>();
            s.Close.onClick.AddListener(() => s.CloseClicks++);

            var barRect = UiKit.Box(rect, "Progress Bar", 170f, 600f, 200f, 20f);
            s.Screen.Progress = barRect.gameObject.AddComponent<TestFillBar>();
            // The fill starts with zero width; any width seen later was written by the binder
            // through sizeDelta.x.
            s.Fill = UiKit.Box(barRect, "Fill", 0f, 0f, 0f, 20f);
            s.Fill.gameObject.AddComponent<Image>();
            var binder = s.Fill.gameObject.AddComponent<PropertyBinder>();
            binder.Source = s.Screen.Progress;
            binder.SourceProperty = FillBarWidget.CurFillWidthProperty;
            binder.Target = s.Fill;
            binder.TargetMember = "sizeDelta.x";
            rect.gameObject.SetActive(true);
        });
        // Set once the scene exists, so it governs the frames that the tests step themselves.
        host.FrameStep = Step;
        scene = s;
        ButtonWidget.OnButtonClick = s.Reported.Add;
        return host;
    }

    static void Release() => ButtonWidget.OnButtonClick = null;

    [Fact]
    public void The_screen_blocks_input_while_it_fades_and_scales_in_and_its_buttons_work_only_afterwards()
    {
        using var host = Build(out var s);
        try
        {
            // Set before activation, so the bar must show a quarter of its 200 units by the time
            // the screen is active.
            s.Screen.Progress.TargetNormalizedValue = 0.25f;
            var results = new Results();

            s.Screen.TryActivate(true, results.Callback);
            Assert.Equal(VMBase.EState.Activating, s.Screen.State);
            // No frame has been stepped yet: the starting alpha and the raycast block must be
            // applied inside TryActivate itself.
            Assert.Equal(0f, s.Group.alpha);
            Assert.False(s.Group.blocksRaycasts);

            // The click has to be over before the 0.5 second transition is; the two range checks
            // below prove that it was still running.
            Pointer.Click(host, s.Buy);
            Assert.Equal(0, s.BuyClicks);
            Assert.InRange(s.Group.alpha, 0.01f, 0.99f);
            Assert.InRange(s.Screen.transform.localScale.x, 0.51f, 0.99f);

            // Twenty frames make 2.5 seconds, five times the length of the transitions.
            Assert.True(host.RunUntil(() => s.Screen.State == VMBase.EState.Active, 20));
            Assert.Equal(new[] { true }, results.Heard);
            Assert.Equal(1f, s.Group.alpha);
            Assert.Equal(Vector3.one, s.Screen.transform.localScale);
            Assert.True(s.Group.blocksRaycasts);
            Assert.Equal(VMBase.EState.Active, s.Screen.BuyButton.State);
            // 0.25 of the bar's 200 units is 50.
            Assert.Equal(50f, s.Fill.sizeDelta.x);

            Pointer.Click(host, s.Buy);
            Pointer.Click(host, s.Close);
            Assert.Equal(1, s.BuyClicks);
            Assert.Equal(1, s.CloseClicks);
            // The reported name has no space, unlike the object's name "Buy Button", and the
            // blocked first click has left no entry.
            Assert.Equal(new[] { "BuyButton" }, s.Reported);

            s.Screen.Progress.TargetNormalizedValue = 0.75f;
            host.Step();
            Assert.Equal(150f, s.Fill.sizeDelta.x);
        }
        finally { Release(); }
    }

    [Fact]
    public void Deactivated_mid_fade_the_screen_reports_false_then_the_deactivation_s_true_and_ends_inactive()
    {
        using var host = Build(out var s);
        try
        {
            var heard = new List<string>();
            s.Screen.TryActivate(true, ok => heard.Add("activation " + ok));
            // Two frames are 0.25 seconds, half of the fade-in, so alpha is strictly between its
            // ends.
            host.Step(2);
            float midFade = s.Group.alpha;
            Assert.InRange(midFade, 0.01f, 0.99f);

            s.Screen.TryDeactivate(true, ok => heard.Add("deactivation " + ok));
            // The interrupted activation must report False during the TryDeactivate call, before
            // another frame runs.
            Assert.Equal(new[] { "activation False" }, heard);
            Assert.Equal(VMBase.EState.Deactivating, s.Screen.State);
            host.Step();
            // The fade-out's InitialValue is 1. Restarted from there at a linear pace, alpha would
            // be 0.75 after one of four frames, above a value near 0.5 reached mid-fade.
            Assert.True(s.Group.alpha < midFade, "the fade-out starts from where the fade-in stopped");

            Assert.True(host.RunUntil(() => s.Screen.State == VMBase.EState.Deactive, 20));
            Assert.Equal(new[] { "activation False", "deactivation True" }, heard);
            Assert.False(s.Screen.gameObject.activeSelf);
            Assert.Equal(0f, s.Group.alpha);
            Assert.Equal(VMBase.EState.Deactive, s.Screen.BuyButton.State);
            Assert.Equal(VMBase.EState.Deactive, s.Screen.Progress.State);
            // Eight frames are one second, enough for a fade-in that was still running to finish
            // and wrongly change the state.
            host.Step(8);
            Assert.Equal(VMBase.EState.Deactive, s.Screen.State);
        }
        finally { Release(); }
    }
}

/// <summary>The shop screen: two buttons and a progress bar as sub widgets.</summary>
public class ShopScreen : VMBase
{
    /// <summary>
    /// The tests expect this widget to be Active once the screen is, and Deactive once the screen
    /// has closed.
    /// </summary>
    [SubWidget]
    public ButtonWidget BuyButton { get; set; } = null!;

    [SubWidget]
    public ButtonWidget CloseButton { get; set; } = null!;

    [SubWidget]
    public TestFillBar Progress { get; set; } = null!;
}

public class BuyButton : ButtonWidget { }
