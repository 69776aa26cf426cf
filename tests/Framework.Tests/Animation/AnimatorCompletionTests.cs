/*
 * Checks the completion callbacks that OnComplete attaches to an animator. Callbacks for one
 * animator gather in a waiter, which runs on a host component and calls them once the current
 * state has played through; HasWaiter tells whether one is registered. The tests cover the ways a
 * waiter ends: completion, unregistering, a host that is inactive or goes away, a destroyed
 * animator and a scene load. Most use steps of 0.125 seconds, so that a one-second clip ends after
 * a known number of frames.
 */
using System.Collections.Generic;
using CVFramework.AnimationSystem;
using Engine;
using Xunit;

namespace Framework.Tests.Animation;

public class AnimatorCompletionTests
{
    /// <summary>
    /// Normalized time on layer 0: 1 is the end of the first pass, and a looping state goes on
    /// above it.
    /// </summary>
    static float StateTime(Animator a) => a.GetCurrentAnimatorStateInfo(0).normalizedTime;

    [Fact]
    public void Two_callbacks_before_the_state_ends_share_one_waiter_and_fire_in_order_at_the_end()
    {
        using var host = new HeadlessHost { FrameStep = 0.125f };
        var animator = AnimatorRig.Make(("Attack", 1f, false));
        var routineHost = new GameObject("Host").AddComponent<RoutineHost>();
        var calls = new List<string>();
        var timeAtCall = new List<float>();

        animator.OnComplete(routineHost, () => { calls.Add("first"); timeAtCall.Add(StateTime(animator)); });
        animator.OnComplete(routineHost, () => calls.Add("second"));
        // Only half of the one-second clip has played, so nothing may have fired yet.
        host.RunFor(0.5f);
        Assert.Empty(calls);

        Assert.True(host.RunUntil(() => calls.Count == 2, 40));
        Assert.Equal(new[] { "first", "second" }, calls);
        Assert.True(timeAtCall[0] >= 1f);
        Assert.False(animator.HasWaiter());
    }

    [Fact]
    public void Callbacks_dropped_with_their_waiter_never_fire_and_a_new_one_does()
    {
        using var host = new HeadlessHost { FrameStep = 0.125f };
        var animator = AnimatorRig.Make(("Attack", 1f, false));
        var routineHost = new GameObject("Host").AddComponent<RoutineHost>();
        var calls = new List<string>();
        animator.OnComplete(routineHost, () => calls.Add("dropped"));

        // Without a callback argument the whole waiter goes, with everything registered on it. The
        // next OnComplete then starts a new one.
        animator.UnregisterOnComplete(routineHost);
        animator.OnComplete(routineHost, () => calls.Add("new"));
        host.RunFor(2f);

        Assert.Equal(new[] { "new" }, calls);
    }

    [Fact]
    public void Removing_the_only_callback_removes_the_waiter_and_nothing_fires()
    {
        using var host = new HeadlessHost { FrameStep = 0.125f };
        var animator = AnimatorRig.Make(("Attack", 1f, false));
        var routineHost = new GameObject("Host").AddComponent<RoutineHost>();
        int calls = 0;
        // Kept in a variable because removal has to be given an equal delegate; a second lambda
        // with the same body would not match.
        System.Action callback = () => calls++;
        animator.OnComplete(routineHost, callback);

        animator.UnregisterOnComplete(routineHost, callback);
        host.RunFor(2f);

        Assert.False(animator.HasWaiter());
        Assert.Equal(0, calls);
    }

    [Fact]
    public void A_looping_state_completes_at_the_end_of_its_first_loop()
    {
        using var host = new HeadlessHost { FrameStep = 0.125f };
        var animator = AnimatorRig.Make(("Swim", 1f, true));
        var routineHost = new GameObject("Host").AddComponent<RoutineHost>();
        float? timeAtCall = null;
        animator.OnComplete(routineHost, () => timeAtCall = StateTime(animator));

        Assert.True(host.RunUntil(() => timeAtCall.HasValue, 40));
        // The callback comes on the first frame at or past the end. The upper bound leaves room
        // for one step of 0.125 beyond it but not for a second loop.
        Assert.InRange(timeAtCall!.Value, 1f, 1.2f);
    }

    [Fact]
    public void An_inactive_host_drops_the_callback()
    {
        using var host = new HeadlessHost { FrameStep = 0.125f };
        var animator = AnimatorRig.Make(("Attack", 0.5f, false));
        var routineHost = new GameObject("Host").AddComponent<RoutineHost>();
        // An inactive object cannot run routines, so there is nothing to wait on. The callback is
        // neither called at once nor kept for later.
        routineHost.gameObject.SetActive(false);
        int calls = 0;

        animator.OnComplete(routineHost, () => calls++);
        host.RunFor(2f);

        Assert.Equal(0, calls);
        Assert.False(animator.HasWaiter());
    }

    [Fact]
    public void A_waiter_whose_host_went_away_is_replaced_by_the_next_registration()
    {
        using var host = new HeadlessHost { FrameStep = 0.125f };
        var animator = AnimatorRig.Make(("Attack", 1f, false));
        var goneHost = new GameObject("Gone").AddComponent<RoutineHost>();
        var liveHost = new GameObject("Live").AddComponent<RoutineHost>();
        var calls = new List<string>();
        animator.OnComplete(goneHost, () => calls.Add("lost host"));
        // Deactivating the host stops its routine. The next registration must detect that and
        // begin again on its own host, without taking over the lost callback.
        goneHost.gameObject.SetActive(false);

        animator.OnComplete(liveHost, () => calls.Add("later"));
        host.RunFor(2f);

        Assert.Equal(new[] { "later" }, calls);
    }

    [Fact]
    public void A_scene_load_forgets_the_waiters_of_destroyed_animators()
    {
        using var host = HeadlessHost.WithScenes(new DelegateSceneBuilder("Base", () => { }), new DelegateSceneBuilder("Level", () => { }));
        host.FrameStep = 0.125f;
        host.Step();
        // The ten-second clip cannot finish during this test, so completion cannot be what removes
        // the waiter.
        var animator = AnimatorRig.Make(("Attack", 10f, false));
        var routineHost = new GameObject("Host").AddComponent<RoutineHost>();
        animator.OnComplete(routineHost, () => { });
        // The routine has to stop before the animator is destroyed. A running one would notice the
        // destruction and end the waiter itself, leaving nothing for the scene load to clear.
        routineHost.gameObject.SetActive(false);
        Object.DestroyImmediate(animator.gameObject);
        // The entry outlives its animator, and HasWaiter can still be asked about a destroyed one.
        Assert.True(animator.HasWaiter());

        SceneManager.LoadScene(1, LoadSceneMode.Additive);
        host.Step();

        Assert.False(animator.HasWaiter());
    }

    [Fact]
    public void A_destroyed_animator_calls_its_waiter_back()
    {
        using var host = new HeadlessHost { FrameStep = 0.125f };
        var animator = AnimatorRig.Make(("Attack", 10f, false));
        var routineHost = new GameObject("Host").AddComponent<RoutineHost>();
        int calls = 0;
        animator.OnComplete(routineHost, () => calls++);
        host.Step(2);

        Object.Destroy(animator.gameObject);
        // Destroy takes effect at the end of a frame, so the steps give the routine time to see
        // it. The callback then runs although the clip is far from its end, so callers cannot
        // assume that the animator still exists.
        host.Step(2);

        Assert.Equal(1, calls);
    }

    [Fact]
    public void Parameters_and_behaviours_are_found_by_exact_name()
    {
        using var host = new HeadlessHost();
        var animator = AnimatorRig.Make(out var controller, ("Attack", 1f, false));
        controller.AddParameter("Speed", AnimatorControllerParameterType.Float);
        controller.states[0].AddBehaviour(ConfigAsset.CreateInstance<AnimationEventController>());
        animator.Rebind();

        Assert.True(animator.ContainsParam("Speed"));
        Assert.False(animator.ContainsParam("speed"));
        Assert.NotNull(animator.GetBehavior<AnimationEventController>("Base Layer.Attack", 0));
        // The path is the layer name, a dot and the state name. An unknown state gives null rather
        // than an exception.
        Assert.Null(animator.GetBehavior<AnimationEventController>("Base Layer.Idle", 0));
    }
}
