/*
 * Checks when UI animation helpers report completion, how animation events reach their binders,
 * and how one rectangle is made to follow another. The animator and timeline tests step a headless
 * host by fixed frame times, so clip lengths become whole numbers of frames and a report can be
 * pinned to a frame. Their constructors wire the objects while inactive and activate them last.
 * xUnit creates a new instance of the class for each test, so hosts and scene objects are not
 * shared between tests.
 */
using System;
using System.Collections.Generic;
using Engine;
using MVVM;
using Toolkit.Tests.Support;
using Xunit;

namespace Toolkit.Tests.Animation;

public class AnimatorPartsTests : IDisposable
{
    /// <summary>
    /// At 0.125 s a frame the 0.5 s entrance takes four frames and the 0.25 s exit two. The
    /// initializer runs before the constructor body, so the host exists before any object is made.
    /// </summary>
    readonly HeadlessHost host = new() { FrameStep = 0.125f };
    readonly Animator animator;
    readonly UIAnimatorAnimBehaviour behaviour;

    public AnimatorPartsTests()
    {
        var controller = ConfigAsset.CreateInstance<RuntimeAnimatorController>();
        controller.AddState("Idle", new AnimationClip("IdleClip", 1f, loop: true));
        controller.AddState(UIAnimatorAnimBehaviour.ENTRANCE_ANIM, new AnimationClip("In", 0.5f));
        controller.AddState(UIAnimatorAnimBehaviour.EXIT_ANIM, new AnimationClip("Out", 0.25f));
        controller.AddParameter("Open", AnimatorControllerParameterType.Bool);
        var go = new GameObject("Animated");
        // Kept inactive until the controller and the Animator reference are set, so activation
        // finds both components complete.
        go.SetActive(false);
        animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        behaviour = go.AddComponent<UIAnimatorAnimBehaviour>();
        behaviour.Animator = animator;
        go.SetActive(true);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_intro_plays_the_entrance_state_and_reports_when_it_has_played_to_its_end()
    {
        int reports = 0;
        behaviour.PlayIntro(() => reports++);
        // Three frames reach 0.375 s of 0.5 s, a normalised time of 0.75, so the state is playing
        // and nothing may be reported yet.
        host.Step(3);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName(UIAnimatorAnimBehaviour.ENTRANCE_ANIM));
        Assert.Equal(0, reports);
        // The fourth 0.125 s frame brings the 0.5 s state to normalised time 1.
        host.Step();
        Assert.Equal(1, reports);
        // Frames past the end show that the report is given once, not on each frame spent in the
        // finished state.
        host.Step(4);
        Assert.Equal(1, reports);
    }

    [Fact]
    public void An_outro_during_the_intro_withdraws_the_intro_report()
    {
        var heard = new List<string>();
        behaviour.PlayIntro(() => heard.Add("intro"));
        // One frame leaves the intro at 0.125 s of 0.5 s, well short of its own report.
        host.Step();
        behaviour.PlayOutro(() => heard.Add("outro"));
        // Eight frames are a full second, longer than intro and outro together, so an intro report
        // that had survived would be heard.
        host.Step(8);
        Assert.Equal(new[] { "outro" }, heard);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName(UIAnimatorAnimBehaviour.EXIT_ANIM));
    }

    [Fact]
    public void Two_waits_on_one_animator_are_both_called_once_together()
    {
        var heard = new List<string>();
        animator.Play(UIAnimatorAnimBehaviour.EXIT_ANIM);
        // Each callback records the frame it ran in after the @, so the two can be compared
        // without fixing which frame that is.
        AnimatorExtentions.OnComplete(animator, behaviour, () => heard.Add("first@" + Time.frameCount));
        AnimatorExtentions.OnComplete(animator, behaviour, () => heard.Add("second@" + Time.frameCount));
        host.Step(6);
        Assert.Equal(2, heard.Count);
        Assert.Equal(heard[0].Split('@')[1], heard[1].Split('@')[1]);
        Assert.False(AnimatorExtentions.IsWaiting(animator));
    }

    [Fact]
    public void Unregistering_every_callback_drops_the_wait_and_stopping_it_calls_nothing()
    {
        int calls = 0;
        // Held in a variable because removing it takes an equal delegate; writing the lambda out a
        // second time would make a different one.
        Action callback = () => calls++;
        animator.Play(UIAnimatorAnimBehaviour.EXIT_ANIM);
        AnimatorExtentions.OnComplete(animator, behaviour, callback);
        AnimatorExtentions.UnregisterOnComplete(animator, behaviour, callback);
        Assert.False(AnimatorExtentions.IsWaiting(animator));
        AnimatorExtentions.OnComplete(animator, behaviour, callback);
        // Without a callback argument, this overload drops whatever this behaviour has registered
        // on the animator. Six frames then outlast the 0.25 s exit state, so a leftover wait would
        // have fired.
        AnimatorExtentions.UnregisterOnComplete(animator, behaviour);
        host.Step(6);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void A_wait_on_an_inactive_host_is_called_at_once()
    {
        var sleeping = new GameObject("Sleeping");
        sleeping.SetActive(false);
        var host2 = sleeping.AddComponent<UIAnimatorAnimBehaviour>();
        int calls = 0;
        // Only the component that hosts the wait is inactive; the animator is active. The callback
        // must run inside this call, since no frame is stepped before the check.
        AnimatorExtentions.OnComplete(animator, host2, () => calls++);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_destroyed_animator_ends_its_wait_with_the_callback()
    {
        int calls = 0;
        animator.Play(UIAnimatorAnimBehaviour.EXIT_ANIM);
        // The wait is hosted on a separate object that stays alive, so the animator's destruction
        // alone has to end it. The callback still runs, which keeps callers from waiting forever.
        var keeper = new GameObject("Keeper").AddComponent<UIAnimatorAnimBehaviour>();
        AnimatorExtentions.OnComplete(animator, keeper, () => calls++);
        Engine.Object.DestroyImmediate(animator);
        host.Step(2);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Finishing_shows_the_last_entrance_frame_and_reports_at_once()
    {
        int reports = 0;
        behaviour.FinishSequence(() => reports++);
        Assert.Equal(1, reports);
        // A zero-length update applies the jump to the end of the entrance without advancing time,
        // so the state can be read and its normalised time is exactly 1.
        animator.Update(0f);
        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName(UIAnimatorAnimBehaviour.ENTRANCE_ANIM));
        Assert.Equal(1f, info.normalizedTime);
    }

    [Fact]
    public void Contains_param_matches_the_exact_name()
    {
        Assert.True(AnimatorExtentions.ContainsParam(animator, "Open"));
        // The comparison is case-sensitive: the parameter was added as "Open".
        Assert.False(AnimatorExtentions.ContainsParam(animator, "open"));
    }
}

public class UITimelineAnimBehaviourTests : IDisposable
{
    /// <summary>
    /// At 0.25 s a frame the 1 s intro takes four frames and the 0.5 s outro two. It is declared
    /// before the boat because field initializers run in textual order and the boat is an engine
    /// object.
    /// </summary>
    readonly HeadlessHost host = new() { FrameStep = 0.25f };
    readonly PlayableDirector director;
    readonly UITimelineAnimBehaviour behaviour;
    readonly GameObject boat = new("Boat");

    public UITimelineAnimBehaviourTests()
    {
        var go = new GameObject("Director");
        go.SetActive(false);
        director = go.AddComponent<PlayableDirector>();
        // Otherwise activating the object could start playback before a test asks for it.
        director.playOnAwake = false;
        behaviour = go.AddComponent<UITimelineAnimBehaviour>();
        behaviour.Director = director;
        behaviour.IntroTimeline = Timeline(new Vector3(10f, 0f, 0f), 1f);
        behaviour.OutroTimeline = Timeline(new Vector3(-5f, 0f, 0f), 0.5f);
        go.SetActive(true);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Makes a timeline with one track that moves the boat from the origin to the given end, and
    /// binds that track on the director. The director must therefore exist before this is called.
    /// Both timelines drive the same boat, so its x shows which one played: 10 after the intro, -5
    /// after the outro.
    /// </summary>
    TimelineAsset Timeline(Vector3 end, float seconds)
    {
        var timeline = ConfigAsset.CreateInstance<TimelineAsset>();
        var move = timeline.CreateTrack<PositionTrack>("Move");
        move.AddKey(0f, Vector3.zero).AddKey(seconds, end);
        director.SetGenericBinding(move, boat.transform);
        return timeline;
    }

    [Fact]
    public void The_intro_reports_when_the_director_stops_at_the_end_of_its_timeline()
    {
        int reports = 0;
        behaviour.PlayIntro(() => reports++);
        // Three frames make 0.75 s, still inside the 1 s intro. Two more reach 1.25 s, one frame
        // beyond the end, by which time the director has stopped.
        host.Step(3);
        Assert.Equal(0, reports);
        host.Step(2);
        Assert.Equal(1, reports);
        Assert.Equal(10f, boat.transform.position.x);
    }

    [Fact]
    public void An_outro_during_the_intro_stops_it_without_a_report()
    {
        var heard = new List<string>();
        behaviour.PlayIntro(() => heard.Add("intro"));
        host.Step();
        behaviour.PlayOutro(() => heard.Add("outro"));
        // Four frames last 1 s, twice the outro's length. The boat must rest at the outro's end
        // and the stopped intro must stay silent, although its director has been stopped too.
        host.Step(4);
        Assert.Equal(new[] { "outro" }, heard);
        Assert.Equal(-5f, boat.transform.position.x);
    }

    [Fact]
    public void Reset_shows_the_first_intro_frame_without_a_report()
    {
        int reports = 0;
        behaviour.PlayIntro(() => reports++);
        host.Step(2);
        behaviour.ResetAnim();
        // Checked before another frame runs, so the reset itself has to apply the first pose.
        Assert.Equal(0f, boat.transform.position.x);
        // Six frames are 1.5 s, longer than the whole intro, so an intro still running would have
        // reported by now.
        host.Step(6);
        Assert.Equal(0, reports);
    }

    [Fact]
    public void A_missing_timeline_reports_at_once()
    {
        // With nothing to play there is no stop to wait for, so the callback has to run inside
        // PlayOutro.
        behaviour.OutroTimeline = null;
        int reports = 0;
        behaviour.PlayOutro(() => reports++);
        Assert.Equal(1, reports);
    }
}

public class AnimationEventTransmitterTests
{
    [Fact]
    public void The_binder_with_the_id_is_invoked_and_an_id_with_none_or_several_binders_is_an_error()
    {
        using var host = new HeadlessHost();
        var transmitter = new GameObject("Events").AddComponent<AnimationEventTransmitter>();
        var calls = new List<string>();
        // Registers a binder under the ID whose event records the name, so the list of calls shows
        // which binders were invoked.
        AnimationEventBinder Binder(int id, string name)
        {
            var binder = new AnimationEventBinder { AnimEventID = id };
            binder.Event.AddListener(() => calls.Add(name));
            transmitter.EventBinderList.Add(binder);
            return binder;
        }
        Binder(1, "one");
        Binder(2, "two");
        Binder(2, "two again");
        using var capture = new LogCapture();

        transmitter.TriggerEvent(1);
        // Two binders share ID 2, so neither is invoked; "two" is absent from the calls and an
        // error ending in 2 is logged instead.
        transmitter.TriggerEvent(2);
        transmitter.TriggerEvent(3);
        Assert.Equal(new[] { "one" }, calls);
        Assert.Equal(new[]
        {
            AnimationEventTransmitter.ManyBindersError + 2,
            AnimationEventTransmitter.NoBinderError + 3,
        }, capture.Errors);
    }
}

public class RectTransfromEnvelopeElementTests
{
    [Theory]
    [InlineData(ERectTransEnvelopeMode.AlwaysUpdate)]
    [InlineData(ERectTransEnvelopeMode.OnlyOnChange)]
    public void The_envelope_takes_the_source_anchors_position_and_size_less_the_offsets(ERectTransEnvelopeMode mode)
    {
        using var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        var source = UiKit.Box(canvas.transform, "Source", 30f, 40f, 200f, 100f);
        var envelope = UiKit.Box(canvas.transform, "Envelope", 0f, 0f, 10f, 10f);
        // Two boxes from the same helper might already share this anchor, and the comparison below
        // would then prove nothing.
        envelope.anchorMin = new Vector2(0.5f, 0.5f);
        var go = new GameObject("Follow");
        go.SetActive(false);
        var element = go.AddComponent<RectTransfromEnvelopeElement>();
        element.FromTransform = source;
        element.ToTransform = envelope;
        element.UpdateMode = mode;
        element.XOffset = 10f;
        element.YOffset = 20f;
        go.SetActive(true);
        // Checked before any frame, so activating the element must copy the anchors by itself, in
        // both modes.
        Assert.Equal(source.anchorMin, envelope.anchorMin);

        host.Step();
        // The offsets come off the size only: 200 - 10 = 190 and 100 - 20 = 80, while the position
        // stays the source's 30 and 40.
        Assert.Equal(new Vector2(190f, 80f), envelope.sizeDelta);
        Assert.Equal(new Vector2(30f, 40f), envelope.anchoredPosition);
        Assert.Equal(source.anchorMax, envelope.anchorMax);
    }

    [Fact]
    public void A_destroyed_source_leaves_the_envelope_alone()
    {
        using var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        var source = UiKit.Box(canvas.transform, "Source", 30f, 40f, 200f, 100f);
        var envelope = UiKit.Box(canvas.transform, "Envelope", 0f, 0f, 10f, 10f);
        var element = new GameObject("Follow").AddComponent<RectTransfromEnvelopeElement>();
        element.FromTransform = source;
        element.ToTransform = envelope;
        // In this mode the element works without waiting for a change, so the next frame meets the
        // destroyed source. It must neither log anything nor resize the envelope.
        element.UpdateMode = ERectTransEnvelopeMode.AlwaysUpdate;
        Engine.Object.DestroyImmediate(source.gameObject);
        using var log = new LogCapture();
        host.Step();
        Assert.Empty(log.Entries);
        Assert.Equal(new Vector2(10f, 10f), envelope.sizeDelta);
    }

    [Fact]
    public void Without_a_change_of_the_source_an_only_on_change_envelope_stays_put()
    {
        using var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        var source = UiKit.Box(canvas.transform, "Source", 30f, 40f, 200f, 100f);
        var envelope = UiKit.Box(canvas.transform, "Envelope", 0f, 0f, 10f, 10f);
        // Cleared so that placing the box does not itself count as a change on the first frame.
        source.hasChanged = false;
        // Added to an active object before its transforms are set, so activation has nothing to
        // copy. The envelope keeps its 10 by 10 size unless a frame wrongly sees a change.
        var element = new GameObject("Follow").AddComponent<RectTransfromEnvelopeElement>();
        element.FromTransform = source;
        element.ToTransform = envelope;
        element.UpdateMode = ERectTransEnvelopeMode.OnlyOnChange;
        host.Step();
        Assert.Equal(new Vector2(10f, 10f), envelope.sizeDelta);
    }
}
