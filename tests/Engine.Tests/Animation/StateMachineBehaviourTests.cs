/*
 * Checks when an Animator calls the enter, update and exit methods of behaviours attached to
 * controller states. Tracker records the calls with their frame numbers and Thrower fails on
 * entry. Tests attach them to the states of an AnimatorScene before the first step, because the
 * animator runs its own copies; results are therefore read through GetBehaviour and not from the
 * attached instance.
 */
using System.Collections.Generic;
using Engine;
using Xunit;

namespace Engine.Tests.Animation;

public class StateMachineBehaviourTests
{
    public sealed class Tracker : StateMachineBehaviour
    {
        public readonly List<string> Calls = new();
        public int Updates;

        /// <summary>
        /// The text holds the frame and the state's normalized time, so one string comparison
        /// checks both the order and the timing of calls.
        /// </summary>
        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
            Calls.Add($"enter@{Time.frameCount} t={stateInfo.normalizedTime}");

        public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Updates++;

        public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
            Calls.Add($"exit@{Time.frameCount}");
    }

    public sealed class Thrower : StateMachineBehaviour
    {
        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
            throw new System.InvalidOperationException("enter failed");
    }

    /// <summary>
    /// With 0.125 s frames a 0.25 s fade takes two. Walk already advances in frame 2, where its
    /// fade starts: 0.125 / 2 = 0.0625. The fade back covers frames 6 and 7, and exit comes with
    /// its last frame. The entering and leaving frames get no update call, which leaves 3, 4, 5 and
    /// 6.
    /// </summary>
    [Fact]
    public void Enter_comes_when_a_fade_into_the_state_starts_and_exit_when_a_fade_out_ends()
    {
        using var s = new AnimatorScene();
        s.Controller.states[1].AddBehaviour(ConfigAsset.CreateInstance<Tracker>()); // Walk
        s.Host.Step();
        s.Animator.CrossFadeInFixedTime("Walk", 0.25f); // frames 2-3
        s.Host.Step(4);
        s.Animator.CrossFadeInFixedTime("Idle", 0.25f); // frames 6-7
        s.Host.Step(3);
        var tracker = s.Animator.GetBehaviour<Tracker>()!;
        Assert.Equal(new[] { "enter@2 t=0.0625", "exit@7" }, tracker.Calls);
        Assert.Equal(4, tracker.Updates); // frames 3 to 6: every update between enter and exit
    }

    [Fact]
    public void Play_exits_the_old_state_and_enters_the_new_one_in_the_same_update()
    {
        using var s = new AnimatorScene();
        s.Controller.states[0].AddBehaviour(ConfigAsset.CreateInstance<Tracker>()); // Idle
        s.Host.Step(2);
        // Play takes effect in the next update, frame 3, where Idle exits at once as there is no
        // fade. Idle had been entered in frame 1 as the default state, at 0.125 / 1.
        s.Animator.Play("Jump");
        s.Host.Step();
        Assert.Equal(new[] { "enter@1 t=0.125", "exit@3" }, s.Animator.GetBehaviour<Tracker>()!.Calls);
    }

    [Fact]
    public void Each_animator_gets_its_own_copy_of_the_behaviours()
    {
        using var s = new AnimatorScene();
        var template = ConfigAsset.CreateInstance<Tracker>();
        s.Controller.states[0].AddBehaviour(template);
        var other = new GameObject("Other").AddComponent<Animator>();
        other.runtimeAnimatorController = s.Controller;
        s.Host.Step();
        var mine = s.Animator.GetBehaviour<Tracker>()!;
        var theirs = other.GetBehaviour<Tracker>()!;
        Assert.NotSame(mine, theirs);
        Assert.NotSame(template, mine);
        Assert.Single(mine.Calls);
        Assert.Single(theirs.Calls);
        Assert.Empty(template.Calls);
        // The lookup by state uses the hash of the full path, layer name included, and returns the
        // same copy as GetBehaviour.
        Assert.Same(mine, s.Animator.GetBehaviours(Animator.StringToHash("Base Layer.Idle"), 0)[0]);
    }

    [Fact]
    public void An_exception_in_a_behaviour_is_logged_and_the_animator_goes_on()
    {
        using var s = new AnimatorScene();
        using var log = new LogCapture();
        // Thrower goes first, so the call recorded by Tracker proves that the remaining behaviours
        // still run after the exception.
        s.Controller.states[0].AddBehaviour(ConfigAsset.CreateInstance<Thrower>());
        s.Controller.states[0].AddBehaviour(ConfigAsset.CreateInstance<Tracker>());
        s.Host.Step(2);
        Assert.Equal(1, log.Count(LogType.Exception, "enter failed"));
        Assert.Single(s.Animator.GetBehaviour<Tracker>()!.Calls);
        // Two frames of 0.125 s on the 1 s Idle clip: the failure cost the animator no time.
        Assert.Equal(0.25f, s.Current.normalizedTime);
    }
}
