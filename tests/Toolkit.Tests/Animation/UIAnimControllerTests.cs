/*
 * Checks the order, timing and state changes of the intro and outro sequences that
 * UIAnimController runs over a list of behaviours. The Controller helper builds one object with
 * TimedBehaviour components, whose reports arrive after a chosen number of seconds; a test then
 * triggers sequences and steps the host. Results are read from CurState, from the Calls log of a
 * behaviour, or from ControllerRecorder events written as name@frame. A frame lasts 0.125 s, so
 * 0.25 s is two steps. Triggers act without a step, which is why several tests assert straight
 * after them.
 */
using System;
using System.Collections.Generic;
using Engine;
using MVVM;
using Toolkit.Tests.Support;
using Xunit;

namespace Toolkit.Tests.Animation;

public class UIAnimControllerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so hosts are not shared between
    /// tests. 0.125 is exact in binary, so summed steps meet limits such as 0.25 and 0.5 without
    /// rounding.
    /// </summary>
    readonly HeadlessHost host = new() { FrameStep = 0.125f };

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The object stays inactive until the list is assigned, because creation code runs on
    /// activation and has to find the behaviours in place to reset them. Without that order the
    /// "reset" entry the tests expect from creation would be missing.
    /// </summary>
    static (UIAnimController controller, TimedBehaviour[] behaviours) Controller(params (float intro, float outro)[] timings)
    {
        var go = new GameObject("Anim");
        go.SetActive(false);
        var behaviours = new TimedBehaviour[timings.Length];
        for (int i = 0; i < timings.Length; i++)
        {
            behaviours[i] = go.AddComponent<TimedBehaviour>();
            behaviours[i].IntroSeconds = timings[i].intro;
            behaviours[i].OutroSeconds = timings[i].outro;
        }
        var controller = go.AddComponent<UIAnimController>();
        controller.AnimBehavColl = new List<UIAnimBehaviourImplementer>(behaviours);
        go.SetActive(true);
        return (controller, behaviours);
    }

    [Fact]
    public void Creation_resets_every_behaviour_and_leaves_the_state_none()
    {
        var (controller, behaviours) = Controller((0.25f, 0.25f), (0.5f, 0.5f));
        Assert.Equal(UIAnimController.EUIAnimState.None, controller.CurState);
        Assert.All(behaviours, b => Assert.Equal(new[] { "reset" }, b.Calls));
    }

    /// <summary>
    /// The slower behaviour needs 0.5 s, which is four frames of 0.125 s, hence PostIntro at start
    /// + 4. Running ten steps leaves six more in which a second PostIntro event would show up.
    /// </summary>
    [Fact]
    public void The_intro_ends_once_when_the_slowest_behaviour_reports()
    {
        var (controller, _) = Controller((0.25f, 0f), (0.5f, 0f));
        var recorder = new ControllerRecorder(controller);
        int start = Time.frameCount;
        controller.TriggerIntroManually();
        Assert.Equal(UIAnimController.EUIAnimState.PreIntro, controller.CurState);
        host.Step(10);
        Assert.Equal(new[] { "PreIntro@" + start, "PostIntro@" + (start + 4) }, recorder.Events);
        Assert.Equal(UIAnimController.EUIAnimState.PostIntro, controller.CurState);
    }

    /// <summary>
    /// The first behaviour has an intro of 0 s and reports while the controller is still starting
    /// the list. The second must still receive its "intro" call, and the state must wait for its
    /// 0.25 s. The two resets come from creation and from the trigger.
    /// </summary>
    [Fact]
    public void A_behaviour_that_reports_inside_its_start_does_not_end_the_sequence_before_the_others_start()
    {
        var (controller, behaviours) = Controller((0f, 0f), (0.25f, 0.25f));
        controller.TriggerIntroManually();
        Assert.Equal(new[] { "reset", "reset", "intro" }, behaviours[1].Calls);
        Assert.Equal(UIAnimController.EUIAnimState.PreIntro, controller.CurState);
        host.Step(3);
        Assert.Equal(UIAnimController.EUIAnimState.PostIntro, controller.CurState);
    }

    /// <summary>
    /// With nothing to wait for, both sequences run from Pre to Post inside the trigger calls, so
    /// all four events carry the same frame number.
    /// </summary>
    [Fact]
    public void An_empty_list_ends_each_sequence_at_once()
    {
        var (controller, _) = Controller();
        var recorder = new ControllerRecorder(controller);
        controller.TriggerIntroManually();
        controller.TriggerOutroManually();
        int f = Time.frameCount;
        Assert.Equal(new[] { "PreIntro@" + f, "PostIntro@" + f, "PreOutro@" + f, "PostOutro@" + f }, recorder.Events);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_second_intro_during_or_after_an_intro_is_ignored(bool afterEnd)
    {
        var (controller, behaviours) = Controller((0.25f, 0f));
        controller.TriggerIntroManually();
        // Four steps take 0.5 s, past the 0.25 s intro, so the second trigger meets PostIntro;
        // without them it meets PreIntro. Both cases must leave the log unchanged, with no further
        // reset.
        if (afterEnd) host.Step(4);
        controller.TriggerIntroManually();
        Assert.Equal(new[] { "reset", "reset", "intro" }, behaviours[0].Calls);
    }

    [Fact]
    public void An_intro_after_an_outro_replays_from_the_reset_state()
    {
        var (controller, behaviours) = Controller((0f, 0f));
        controller.TriggerIntroManually();
        controller.TriggerOutroManually();
        // Clearing the log drops the creation and first intro entries, so what remains belongs to
        // the replay alone.
        behaviours[0].Calls.Clear();
        controller.TriggerIntroManually();
        Assert.Equal(new[] { "reset", "intro" }, behaviours[0].Calls);
        Assert.Equal(UIAnimController.EUIAnimState.PostIntro, controller.CurState);
    }

    [Fact]
    public void An_outro_during_an_intro_starts_at_once_without_a_reset_and_the_late_intro_report_changes_nothing()
    {
        var (controller, behaviours) = Controller((1f, 0.25f));
        var recorder = new ControllerRecorder(controller);
        controller.TriggerIntroManually();
        // Takes the intro's report out of the behaviour so that the test can deliver it by hand
        // once the outro is running. The controller has to recognise it as belonging to a sequence
        // that is over, or it would move to PostIntro or end the outro early.
        var lateIntroReport = behaviours[0].TakePending();
        controller.TriggerOutroManually();
        Assert.Equal(new[] { "reset", "reset", "intro", "outro" }, behaviours[0].Calls);
        lateIntroReport!();
        Assert.Equal(UIAnimController.EUIAnimState.PreOutro, controller.CurState);
        host.Step(3);
        Assert.Equal(UIAnimController.EUIAnimState.PostOutro, controller.CurState);
        Assert.DoesNotContain(recorder.Events, e => e.StartsWith("PostIntro"));
    }

    [Fact]
    public void A_second_outro_is_ignored()
    {
        var (controller, behaviours) = Controller((0f, 0.25f));
        controller.TriggerOutroManually();
        controller.TriggerOutroManually();
        // This overload counts the entries equal to "outro" and demands exactly one; the reset
        // from creation may stand beside it.
        Assert.Single(behaviours[0].Calls, "outro");
    }

    [Fact]
    public void A_behaviour_that_never_reports_holds_the_intro_and_a_manual_outro_still_starts_from_there()
    {
        var (controller, behaviours) = Controller((float.PositiveInfinity, 0.25f));
        controller.TriggerIntroManually();
        // Forty steps are five seconds, and an infinite intro is still pending then: the
        // controller has no timeout that would end the wait.
        host.Step(40);
        Assert.Equal(UIAnimController.EUIAnimState.PreIntro, controller.CurState);
        controller.TriggerOutroManually();
        Assert.Equal(UIAnimController.EUIAnimState.PreOutro, controller.CurState);
        host.Step(3);
        Assert.Equal(UIAnimController.EUIAnimState.PostOutro, controller.CurState);
        Assert.Equal(new[] { "reset", "reset", "intro", "outro" }, behaviours[0].Calls);
    }

    [Fact]
    public void The_controller_listens_to_its_trigger_until_it_is_destroyed()
    {
        var triggerObject = new GameObject("Trigger");
        var trigger = triggerObject.AddComponent<ManualTrigger>();
        var go = new GameObject("Anim");
        go.SetActive(false);
        var controller = go.AddComponent<UIAnimController>();
        // Set before activation so that the controller finds the trigger when it is created and
        // can subscribe. No behaviours are added, so firing the intro carries the state to
        // PostIntro within the call.
        controller.Trigger = trigger;
        go.SetActive(true);
        trigger.FireIntroTriggered();
        Assert.Equal(UIAnimController.EUIAnimState.PostIntro, controller.CurState);
        // DestroyImmediate tears the object down during the call, so the trigger's delegates can
        // be checked in the same frame. Null means that no handler is left on them.
        Engine.Object.DestroyImmediate(go);
        Assert.Null(trigger.OnIntroTriggered);
        Assert.Null(trigger.OnOutroTriggered);
    }

    /// <summary>
    /// The overrides are empty because no view model takes part; the test raises the trigger itself
    /// through FireIntroTriggered.
    /// </summary>
    sealed class ManualTrigger : UIAnimTriggerBase
    {
        protected override void RegisterToVMEvents() { }
        protected override void UnregisterFromVMEvents() { }
    }
}
