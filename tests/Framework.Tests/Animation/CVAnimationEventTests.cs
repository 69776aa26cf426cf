/*
 * Checks when a watcher on an animator state calls its enter, exit and timed callbacks, by
 * stepping a headless engine in frames of fixed length. A test builds an animator whose first
 * listed state plays from the start, points a watcher at a state through Watch, attaches callbacks
 * and then advances the host. Attaching a callback is what starts the watch, and the watch runs on
 * the shared CoroutineRunner, so it ends when that object goes.
 */
using System.Collections.Generic;
using CVFramework.AnimationSystem;
using Engine;
using Xunit;

namespace Framework.Tests.Animation;

public class CVAnimationEventTests
{
    static CVAnimationEvent Watch(Animator animator, string state) => new()
    {
        AnimatedTarget = animator,
        TargetLayer = 0,
        FullHash = AnimatorRig.FullHash(state),
    };

    [Fact]
    public void Events_fire_once_per_loop_and_in_reverse_registration_order_within_a_frame()
    {
        // A 0.4 s loop seen every 0.25 s: the state advances 0.625 of a loop per frame.
        using var host = new HeadlessHost { FrameStep = 0.25f };
        var animator = AnimatorRig.Make(("Swim", 0.4f, true));
        var watcher = Watch(animator, "Swim");
        var fired = new List<string>();
        var frames = new List<int>();
        watcher.RegisterEvent(0.3f, () => { fired.Add("0.3"); frames.Add(Time.frameCount); });
        watcher.RegisterEvent(0.7f, () => { fired.Add("0.7"); frames.Add(Time.frameCount); });

        // The first frame goes from 0 to 0.625 and passes 0.3. The second ends at 1.25, so the 0.7
        // of the first loop is skipped without a call. The third ends at 1.875 and passes both
        // marks, and the later registration is called first.
        host.Step(3);

        // Loop fractions by frame: 0.625, 0.25 (a new loop), 0.875.
        Assert.Equal(new[] { "0.3", "0.7", "0.3" }, fired);
        Assert.Equal(new[] { 1, 3, 3 }, frames);
    }

    [Fact]
    public void Watching_a_state_that_is_already_current_calls_no_enter_but_fires_events()
    {
        using var host = new HeadlessHost { FrameStep = 0.125f };
        var animator = AnimatorRig.Make(("Swim", 1f, true));
        // One frame makes Swim current before the watcher exists, at 0.125 of its loop. The eight
        // frames below end at 1.125 and pass 0.5 once.
        host.Step();
        var watcher = Watch(animator, "Swim");
        int enters = 0, events = 0;
        watcher.OnEnter = () => enters++;
        watcher.RegisterEvent(0.5f, () => events++);

        host.RunFor(1f);

        Assert.Equal(0, enters);
        Assert.Equal(1, events);
    }

    [Fact]
    public void Entry_and_exit_are_seen_as_soon_as_the_transitions_begin()
    {
        using var host = new HeadlessHost { FrameStep = 0.125f };
        var animator = AnimatorRig.Make(("Idle", 1f, true), ("Swim", 1f, true));
        var watcher = Watch(animator, "Swim");
        var seen = new List<string>();
        watcher.OnEnter = () => seen.Add("enter " + animator.IsInTransition(0));
        watcher.OnExit = () => seen.Add("exit " + animator.IsInTransition(0));
        host.Step();

        animator.CrossFadeInFixedTime("Swim", 0.5f);
        // Eight frames of 0.125 s outlast the 0.5 s fade. The fade back gets a single frame, so an
        // exit held until the end of the fade would be missed.
        host.Step(8);
        animator.CrossFadeInFixedTime("Idle", 0.5f);
        host.Step();

        Assert.Equal(new[] { "enter True", "exit True" }, seen);
    }

    [Fact]
    public void A_destroyed_animator_ends_the_watch_with_one_exit_call()
    {
        using var host = new HeadlessHost { FrameStep = 0.125f };
        var animator = AnimatorRig.Make(("Swim", 1f, true));
        var watcher = Watch(animator, "Swim");
        int exits = 0;
        watcher.OnExit = () => exits++;
        host.Step(2);

        Object.Destroy(animator.gameObject);
        host.Step(3);

        Assert.Equal(1, exits);
        Assert.False(watcher.IsWatching);
    }

    [Fact]
    public void Clearing_every_callback_stops_the_watch_but_unregistering_the_last_event_does_not()
    {
        using var host = new HeadlessHost { FrameStep = 0.125f };
        var animator = AnimatorRig.Make(("Swim", 1f, true));
        var watcher = Watch(animator, "Swim");
        int events = 0;
        System.Action onEvent = () => events++;
        watcher.RegisterEvent(0.5f, onEvent);
        watcher.RegisterEvent(0.6f, onEvent);

        // One call removes both registrations of the same delegate, as two full loops without a
        // call show.
        watcher.UnregisterEvent(onEvent);
        host.RunFor(2f);
        Assert.Equal(0, events);
        Assert.True(watcher.IsWatching);

        // No enter callback was set before; the assignment itself makes the watcher notice that
        // nothing is left to call.
        watcher.OnEnter = null;
        Assert.False(watcher.IsWatching);
    }

    [Fact]
    public void A_watch_that_ended_with_its_host_scene_starts_again_on_the_next_registration()
    {
        using var host = new HeadlessHost { FrameStep = 0.125f };
        var animator = AnimatorRig.Make(("Swim", 1f, true));
        var watcher = Watch(animator, "Swim");
        watcher.OnEnter = () => { };
        // Immediate destruction ends the watch at once, so IsWatching can be read without stepping
        // a frame.
        Object.DestroyImmediate(CoroutineRunner.Instance.gameObject);
        Assert.False(watcher.IsWatching);

        int events = 0;
        watcher.RegisterEvent(0.5f, () => events++);
        host.RunFor(1f);

        Assert.Equal(1, events);
    }
}
