/*
 * Checks when animation events fire, which components receive them and which argument they pass.
 * WithEvent puts one event on the Idle clip, the test adds receivers to the animated object, and
 * the host or the animator is advanced. Receivers write to the shared Calls list, many with the
 * frame number, so one comparison covers count, order and timing. A host step is 0.125 s, so an
 * event at 0.5 s of the 1 s clip is due in frame 4.
 */
using System;
using System.Collections.Generic;
using Engine;
using Xunit;

namespace Engine.Tests.Animation;

public class AnimationEventTests
{
    /// <summary>
    /// Static because the engine makes the receivers and tests hold no reference to them. It must
    /// be cleared before each scene; xUnit runs the tests of one class one after another, so they
    /// do not mix.
    /// </summary>
    public static readonly List<string> Calls = new();

    public class StepReceiver : Behaviour
    {
        /// <summary>
        /// GetType gives the runtime type, so a call on a derived component is logged under the
        /// derived name.
        /// </summary>
        void OnStep(float strength) => Calls.Add($"{GetType().Name}:{strength}@{Time.frameCount}");
    }

    /// <summary>
    /// OnStep is private in the base class, so a search through this type's methods alone would
    /// miss it.
    /// </summary>
    public sealed class SecondStepReceiver : StepReceiver { }

    public sealed class OtherStepReceiver : Behaviour
    {
        public void OnStep(float strength) => Calls.Add($"Other:{strength}@{Time.frameCount}");
    }

    /// <summary>
    /// Has no OnStep, so the event must pass it over without a call.
    /// </summary>
    public sealed class Bystander : Behaviour
    {
        public void Unrelated() => Calls.Add("Bystander");
    }

    public sealed class ArgumentReceiver : Behaviour
    {
        public enum Foot { Left, Right }

        void WithNothing() => Calls.Add("nothing");
        void WithInt(int i) => Calls.Add($"int {i}");
        void WithString(string s) => Calls.Add($"string {s}");
        void WithEnum(Foot f) => Calls.Add($"enum {f}");
        void WithObject(GameObject go) => Calls.Add($"object {(go == null ? "null" : go.name)}");
        void WithEvent(AnimationEvent e) => Calls.Add($"event {e.stringParameter} in {e.animationClip!.name} at {e.animatorStateInfo.normalizedTime}");
    }

    public sealed class Thrower : Behaviour
    {
        void OnStep(float strength) => throw new InvalidOperationException("bad step");
    }

    /// <summary>
    /// Clears Calls and adds the event before any frame runs; set can change the event before the
    /// clip receives it.
    /// </summary>
    static AnimatorScene WithEvent(string function, float time = 0.5f, Action<AnimationEvent>? set = null)
    {
        Calls.Clear();
        var s = new AnimatorScene();
        var e = new AnimationEvent(time, function) { floatParameter = 2.5f };
        set?.Invoke(e);
        s.Idle.AddEvent(e);
        return s;
    }

    [Fact]
    public void An_event_at_half_the_clip_fires_once_per_loop_on_every_receiving_component()
    {
        using var s = WithEvent("OnStep");
        s.Object.AddComponent<StepReceiver>();
        s.Object.AddComponent<Bystander>();
        s.Object.AddComponent<OtherStepReceiver>();
        s.Host.Step(24); // three loops of the 1 s clip
        // The 24 frames cover 3 s, so the event is due at 0.5, 1.5 and 2.5 s: frames 4, 12 and 20.
        // Within a frame the calls follow the order in which the components were added.
        Assert.Equal(new[]
        {
            "StepReceiver:2.5@4", "Other:2.5@4",
            "StepReceiver:2.5@12", "Other:2.5@12",
            "StepReceiver:2.5@20", "Other:2.5@20",
        }, Calls);
    }

    [Fact]
    public void A_receiving_method_declared_on_a_base_class_is_found()
    {
        using var s = WithEvent("OnStep");
        s.Object.AddComponent<SecondStepReceiver>();
        s.Host.Step(8);
        Assert.Equal(new[] { "SecondStepReceiver:2.5@4" }, Calls);
    }

    [Fact]
    public void Several_loops_in_one_update_fire_the_event_once_for_each()
    {
        using var s = WithEvent("OnStep");
        s.Object.AddComponent<OtherStepReceiver>();
        // One update of 3.25 s passes 0.5, 1.5 and 2.5 s but does not reach 3.5 s, hence three
        // calls.
        s.Animator.Update(3.25f);
        Assert.Equal(3, Calls.Count);
    }

    [Fact]
    public void An_event_at_the_start_fires_when_the_state_is_entered()
    {
        using var s = WithEvent("OnStep", time: 0f);
        s.Object.AddComponent<OtherStepReceiver>();
        s.Host.Step(9);
        // Frame 1 enters the state. Frame 8 brings the time to 8 x 0.125 = 1 s, the start of the
        // second loop.
        Assert.Equal(new[] { "Other:2.5@1", "Other:2.5@8" }, Calls);
    }

    [Fact]
    public void A_clip_that_does_not_loop_fires_its_event_once()
    {
        // This test does not go through WithEvent, so it clears the list itself.
        Calls.Clear();
        using var s = new AnimatorScene();
        s.Jump.AddEvent(new AnimationEvent(0.25f, "OnStep") { floatParameter = 1f });
        s.Object.AddComponent<OtherStepReceiver>();
        s.Animator.Play("Jump", 0, 0f);
        s.Host.Step(12);
        // The event time is in seconds: 0.25 s is frame 2. The 12 frames last three times the 0.5
        // s clip, yet no second call comes.
        Assert.Equal(new[] { "Other:1@2" }, Calls);
    }

    public static IEnumerable<object[]> Arguments() => new[]
    {
        new object[] { "WithNothing", "nothing" },
        new object[] { "WithInt", "int 7" },
        new object[] { "WithString", "string hi" },
        new object[] { "WithEnum", "enum Right" },
        new object[] { "WithObject", "object Target" },
        new object[] { "WithEvent", "event hi in IdleClip at 0.5" },
    };

    [Theory]
    [MemberData(nameof(Arguments))]
    public void The_method_gets_the_argument_its_parameter_asks_for(string function, string expected)
    {
        using var s = WithEvent(function);
        var target = new GameObject("Target");
        // The enum parameter is filled from the int: 1 is Foot.Right, while 7 has no name in Foot.
        // The test relies on SortedEvents handing out the very event that will play.
        s.Idle.SortedEvents()[0].intParameter = function == "WithEnum" ? 1 : 7;
        s.Idle.SortedEvents()[0].stringParameter = "hi";
        s.Idle.SortedEvents()[0].objectReferenceParameter = target;
        s.Object.AddComponent<ArgumentReceiver>();
        s.Host.Step(4);
        Assert.Equal(new[] { expected }, Calls);
    }

    [Fact]
    public void An_exception_in_a_receiver_is_logged_and_the_others_still_run()
    {
        using var s = WithEvent("OnStep");
        using var log = new LogCapture();
        // Added first, so its exception comes before the other receiver's turn.
        s.Object.AddComponent<Thrower>();
        s.Object.AddComponent<OtherStepReceiver>();
        s.Host.Step(12);
        Assert.Equal(new[] { "Other:2.5@4", "Other:2.5@12" }, Calls);
        Assert.Equal(2, log.Count(LogType.Exception, "bad step"));
        // 12 frames are 1.5 loops: the exceptions at frames 4 and 12 did not hold back the
        // animator's time.
        Assert.Equal(1.5f, s.Current.normalizedTime);
    }

    [Fact]
    public void An_event_without_receiver_warns_once()
    {
        using var s = WithEvent("Nobody");
        using var log = new LogCapture();
        s.Host.Step(24);
        // The event comes due three times in 24 frames, but only the first may warn.
        Assert.Equal(1, log.Count(LogType.Warning, "Nobody"));
    }
}
