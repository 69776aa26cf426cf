/*
 * Covers how closing a view model waits for the outro animations wired to it, and the cases in
 * which it must not wait. The path under test runs from the panel's state change through a trigger
 * to the anim controller, whose end of outro lets the panel switch its canvas off. VMOutroTests
 * plays real fade tweens frame by frame and reads canvas, alpha, controller state and log. The two
 * classes after it wire scenes of their own, one with a trigger that subscribes through a lambda
 * and one with an animator on an inactive object.
 */
using System;
using System.Collections.Generic;
using Engine;
using MVVM;
using Toolkit.Tests.Support;
using UITweening;
using Xunit;

namespace Toolkit.Tests.ViewModels;

/// <summary>
/// A view model whose trigger plays a half-second fade in and out through an anim controller: closing it through
/// the manager keeps its canvas on until the fade-out tween has ended.
/// </summary>
public class VMOutroTests : IDisposable
{
    const float FadeSeconds = 0.5f;
    // Frames of 0.125 s: a tween samples before it steps, so a 0.5 s tween finishes in its fifth update.
    const int FadeFrames = 5;

    readonly HeadlessHost host;
    readonly List<string> log = new();
    /// <summary>
    /// This field and the next two are filled by Build when the scene is loaded, so they are usable
    /// from the end of the constructor on.
    /// </summary>
    PanelVM panel = null!;
    Image content = null!;
    UIAnimController controller = null!;

    public VMOutroTests()
    {
        host = HeadlessHost.WithScenes(new DelegateSceneBuilder("UI", Build));
        // Has to be set before frames are run: the frame count and the expected alphas hold only
        // for steps of 0.125 s.
        host.FrameStep = 0.125f;
        host.Step();
    }

    public void Dispose() => host.Dispose();

    void Build()
    {
        VMScene.Manager();
        UiKit.EventSystem();
        panel = VMScene.Create<PanelVM>("Panel", log);
        var holder = new GameObject("Content");
        // The holder stays inactive while it is wired, so its components wake only at the final
        // SetActive(true), when view model, trigger and tween lists are in place.
        holder.SetActive(false);
        holder.transform.SetParent(panel.transform, false);
        holder.AddComponent<RectTransform>();
        content = holder.AddComponent<Image>();
        var trigger = holder.AddComponent<StateAnimTrigger>();
        trigger.ViewModel = panel;
        var fadeIn = Fade(holder, 0f, 1f);
        var fadeOut = Fade(holder, 1f, 0f);
        var tweens = holder.AddComponent<UITweenAnimBehaviour>();
        tweens.IntroTweenList.Add(fadeIn);
        tweens.OutroTweenList.Add(fadeOut);
        controller = holder.AddComponent<UIAnimController>();
        controller.Trigger = trigger;
        controller.AnimBehavColl.Add(tweens);
        holder.SetActive(true);
    }

    /// <summary>
    /// The tween goes on the object that carries the image it fades. A linear ease gives exact
    /// alphas: each 0.125 s frame is a quarter of the 0.5 s fade.
    /// </summary>
    static UITweenAlpha Fade(GameObject holder, float from, float to)
    {
        var tween = holder.AddComponent<UITweenAlpha>();
        tween.From = from;
        tween.To = to;
        tween.Duration = FadeSeconds;
        tween.Ease = UITweeningEaseEnum.Linear;
        return tween;
    }

    bool CanvasOn => panel.ViewCanvas!.enabled;

    /// <summary>
    /// Brings the panel to the state the closing tests start from: intro played out, with one frame
    /// to spare, and the image opaque. Clearing the log leaves only what happens afterwards.
    /// </summary>
    void OpenAndSettle()
    {
        panel.ActivateUI();
        host.Step(FadeFrames + 1);
        Assert.Equal(UIAnimController.EUIAnimState.PostIntro, controller.CurState);
        Assert.Equal(1f, content.color.a);
        log.Clear();
    }

    [Fact]
    public void Opening_shows_the_canvas_at_once_and_plays_the_intro()
    {
        panel.ActivateUI();
        Assert.True(CanvasOn);
        Assert.Equal(UIAnimController.EUIAnimState.PreIntro, controller.CurState);
        // The intro's start value is already applied here, before a single frame has run, so the
        // image is not seen opaque first.
        Assert.Equal(0f, content.color.a);
        host.Step(FadeFrames);
        Assert.Equal(UIAnimController.EUIAnimState.PostIntro, controller.CurState);
    }

    [Fact]
    public void Closing_keeps_the_canvas_on_while_the_outro_tween_runs_and_switches_it_off_when_it_ends()
    {
        OpenAndSettle();
        panel.DeactivateUI();
        Assert.Equal(EVMState.Deactive, panel.VMState);
        Assert.Empty(VMManager.Instance!.ActiveVMColl);
        // State, active list and listeners change at once; only the canvas and the hook wait.
        // Listeners thus hear Deactive before the hook runs, the reverse of a close without an
        // outro.
        Assert.Equal(new[] { "Panel heard Deactive" }, log);

        var alphas = new List<float>();
        // Covers frames 1 to 4. The first one samples the clock at 0, so the alpha is still 1, and
        // the fourth leaves it at 0.25.
        for (int frame = 1; frame < FadeFrames; frame++)
        {
            host.Step();
            Assert.True(CanvasOn, "canvas went off in frame " + frame);
            alphas.Add(content.color.a);
        }
        Assert.Equal(new[] { 1f, 0.75f, 0.5f, 0.25f }, alphas);

        // The fifth frame samples the clock at 0.5 s, the end of the tween, and the canvas goes
        // off in that same frame.
        host.Step();
        Assert.False(CanvasOn);
        Assert.Equal(0f, content.color.a);
        Assert.Equal(UIAnimController.EUIAnimState.PostOutro, controller.CurState);
        Assert.Equal(new[] { "Panel heard Deactive", "Panel deactivated, canvas off" }, log);
    }

    [Fact]
    public void Reopening_during_the_outro_cancels_the_pending_switch_off_and_replays_the_intro()
    {
        OpenAndSettle();
        panel.DeactivateUI();
        // Two frames leave the outro unfinished at an alpha of 0.75.
        host.Step(2);
        panel.ActivateUI();
        Assert.Equal(UIAnimController.EUIAnimState.PreIntro, controller.CurState);
        // Fifteen frames reach well past the point where the old outro would have ended, so a
        // switch-off that was still pending would show up below.
        host.Step(FadeFrames * 3);
        Assert.True(CanvasOn);
        Assert.DoesNotContain(log, e => e.Contains("deactivated"));
        Assert.Equal(1f, content.color.a);
    }

    [Fact]
    public void A_controller_already_in_its_outro_is_not_waited_for()
    {
        OpenAndSettle();
        // The outro is under way before the panel is closed. Closing then finds nothing to wait
        // for, and the canvas is off without a frame being stepped.
        controller.TriggerOutroManually();
        panel.DeactivateUI();
        Assert.False(CanvasOn);
    }

    [Fact]
    public void A_view_model_destroyed_during_its_outro_is_not_called_when_the_outro_ends()
    {
        OpenAndSettle();
        panel.DeactivateUI();
        // The controller outlives the view model: it moves to a root object of its own.
        controller.transform.SetParent(null, false);
        Engine.Object.DestroyImmediate(panel.gameObject);
        host.Step(FadeFrames + 1);
        // Shows that the outro did run to its end, so the missing hook call is not just due to an
        // unfinished animation.
        Assert.Equal(UIAnimController.EUIAnimState.PostOutro, controller.CurState);
        // An event without subscribers may be null, hence the empty array. Nothing may be left on
        // it that would call the destroyed panel.
        Assert.Empty(controller.OnPostOutro?.GetInvocationList() ?? Array.Empty<Delegate>());
        Assert.DoesNotContain(log, e => e.Contains("deactivated"));
    }

    [Fact]
    public void A_destroyed_controller_still_wired_to_the_trigger_is_not_waited_for()
    {
        // Wired by hand, so its destruction does not unhook it; its slow outro would never report.
        var strayObject = new GameObject("Stray");
        var slow = new GameObject("Slow").AddComponent<TimedBehaviour>();
        // Ten seconds is far beyond the five frames (0.625 s) stepped below, so the canvas would
        // still be on if this outro were waited for.
        slow.OutroSeconds = 10f;
        var stray = strayObject.AddComponent<UIAnimController>();
        stray.AnimBehavColl.Add(slow);
        var trigger = content.GetComponent<StateAnimTrigger>()!;
        // The trigger's event keeps this delegate after the stray object is destroyed, so closing
        // the panel comes across a listener that is no longer alive.
        trigger.OnOutroTriggered += stray.OnOutroTriggered;
        Engine.Object.DestroyImmediate(strayObject);

        OpenAndSettle();
        panel.DeactivateUI();
        host.Step(FadeFrames);
        Assert.False(CanvasOn);
    }
}

/// <summary>A trigger that subscribes through a closure over a local: the listener's target is the closure, so hiding cannot find it.</summary>
internal sealed class LambdaTrigger : UIAnimTriggerBase
{
    public VMBase? ViewModel;

    protected override void RegisterToVMEvents()
    {
        // A lambda that uses only this would have the trigger itself as its delegate target. Going
        // through a local makes the target a separate closure object, and the test depends on
        // that.
        UIAnimTriggerBase self = this;
        if (ViewModel != null) ViewModel!.OnVMStateChanged += state => { if (state == EVMState.Deactive) self.FireOutroTriggered(); };
    }

    protected override void UnregisterFromVMEvents() { }
}

public class VMOutroDiscoveryTests
{
    [Fact]
    public void Outros_are_found_only_through_triggers_that_subscribe_with_their_own_methods()
    {
        using var host = new HeadlessHost { FrameStep = 0.125f };
        VMScene.Manager();
        var panel = VMScene.Create<PanelVM>("Panel");
        var go = new GameObject("Anim");
        // Kept inactive until the trigger knows its view model and the controller its trigger and
        // behaviour, because registration takes place when the object wakes.
        go.SetActive(false);
        go.transform.SetParent(panel.transform, false);
        var trigger = go.AddComponent<LambdaTrigger>();
        trigger.ViewModel = panel;
        var slow = go.AddComponent<TimedBehaviour>();
        slow.OutroSeconds = 0.5f;
        var controller = go.AddComponent<UIAnimController>();
        controller.Trigger = trigger;
        controller.AnimBehavColl.Add(slow);
        go.SetActive(true);

        panel.ActivateUI();
        panel.DeactivateUI();
        // PreOutro proves that the lambda did reach the controller and that its 0.5 s outro is
        // running. The canvas is off all the same, since closing did not find that outro.
        Assert.Equal(UIAnimController.EUIAnimState.PreOutro, controller.CurState);
        Assert.False(panel.ViewCanvas!.enabled);
    }
}

/// <summary>An animator outro whose behaviour sits on an inactive object cannot play: hiding must not wait for ever.</summary>
public class VMAnimatorOutroTests
{
    [Fact]
    public void An_animator_outro_on_an_inactive_host_reports_at_once_so_the_canvas_goes_off()
    {
        using var host = new HeadlessHost();
        VMScene.Manager();
        var panel = VMScene.Create<PanelVM>("Panel");

        var triggerObject = new GameObject("Trigger");
        triggerObject.SetActive(false);
        triggerObject.transform.SetParent(panel.transform, false);
        var trigger = triggerObject.AddComponent<StateAnimTrigger>();
        trigger.ViewModel = panel;
        var controller = triggerObject.AddComponent<UIAnimController>();
        controller.Trigger = trigger;

        var sleeping = new GameObject("Sleeping");
        // This object is never activated and is not a child of the trigger object, so switching
        // that one on leaves the animator asleep.
        sleeping.SetActive(false);
        var animator = sleeping.AddComponent<Animator>();
        var behaviour = sleeping.AddComponent<UIAnimatorAnimBehaviour>();
        behaviour.Animator = animator;
        controller.AnimBehavColl.Add(behaviour);
        triggerObject.SetActive(true);

        panel.ActivateUI();
        host.Step();
        panel.DeactivateUI();
        // No frame is stepped after the close, so the behaviour must have reported its end during
        // the DeactivateUI call itself.
        Assert.Equal(UIAnimController.EUIAnimState.PostOutro, controller.CurState);
        Assert.False(panel.ViewCanvas!.enabled);
    }
}
