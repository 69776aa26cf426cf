/*
 * Checks that kept tweeners and sequences can be played again through TryReplay, TryReplayPath and
 * TryReplayLookAt. A replay takes its start from the target's state at that moment, waits out its
 * delay again and runs its callbacks again. SetAutoKill(false) is what keeps a finished tween
 * replayable; a killed one answers false and leaves its target alone. Frames last an eighth of a
 * second, so a one-second tween takes eight steps.
 */
using System;
using System.Collections.Generic;
using Engine;
using Xunit;

namespace Engine.Tests.Tweening;

public class ReplayTests
{
    [Theory]
    // Replayed after completing, and in mid-flight: either way from the value the box has then.
    [InlineData(10, 8f)]
    [InlineData(4, 4f)]
    public void A_kept_tweener_replays_from_the_value_of_its_start_to_the_new_end_with_its_callbacks(int framesBefore, float valueAtReplay)
    {
        using var host = TweenHost.Create();
        var box = new Box();
        var log = new List<string>();
        var tween = box.To(8f, 1f).SetAutoKill(false).OnStart(TweenHost.Note(log, "start")).OnComplete(TweenHost.Note(log, "complete"));
        host.Step(framesBefore);
        Assert.Equal(valueAtReplay, box.Value);
        // Notes of the first run are dropped, so the final comparison sees the replay alone.
        log.Clear();

        Assert.True(tween.TryReplay(0f));
        Assert.False(tween.IsComplete());
        host.Step(4);
        // Half way from the value at replay to 0: 8 gives 4, and 4 gives 2. Starting again from
        // the first run's 0 would leave the box at 0.
        Assert.Equal(valueAtReplay / 2f, box.Value);
        host.Step(4);

        Assert.Equal(0f, box.Value);
        Assert.True(tween.IsComplete());
        Assert.True(tween.IsActive());
        // The replay starts in the frame after the call and completes in the eighth: after 4
        // frames that is 5 and 12.
        Assert.Equal(new[] { $"{framesBefore + 1}:start", $"{framesBefore + 8}:complete" }, log);
    }

    [Fact]
    public void A_replay_waits_out_the_delay_again()
    {
        using var host = TweenHost.Create();
        var box = new Box();
        var tween = box.To(8f, 1f).SetDelay(0.5f).SetAutoKill(false);
        // The delay takes 4 frames and the tween 8, so the first run is over well within 20.
        host.Step(20);
        Assert.True(tween.TryReplay(0f));
        // These four frames are the delay, so the box still holds 8; the next four bring it half
        // way to 0.
        host.Step(4);
        Assert.Equal(8f, box.Value);
        host.Step(4);
        Assert.Equal(4f, box.Value);
    }

    [Fact]
    public void A_killed_tweener_is_not_replayed_and_leaves_its_target_alone()
    {
        using var host = TweenHost.Create();
        var box = new Box();
        var tween = box.To(8f, 1f);
        // Without SetAutoKill(false) the tween is killed when it completes in frame 8.
        host.Step(10);
        Assert.False(tween.IsActive());

        Assert.False(tween.TryReplay(0f));
        host.Step(10);

        Assert.Equal(8f, box.Value);
        Assert.False(tween.IsActive());
    }

    [Fact]
    public void A_speed_based_path_replays_through_new_waypoints_at_its_speed()
    {
        using var host = TweenHost.Create();
        var t = new GameObject("T").transform;
        // 2 units a second.
        var move = t.TweenPath(new[] { new Vector3(1f, 0f, 0f), new Vector3(2f, 0f, 0f) }, 2f).SetSpeedBased().SetEase(Ease.Linear).SetAutoKill(false);
        host.Step(8);
        Assert.True((new Vector3(2f, 0f, 0f) - t.position).magnitude < 1e-4f);

        // The new path runs from the present position (2, 0, 0) and is 4 units long, so at 2 units
        // a second it lasts 2 seconds. Eight frames cover its first half.
        Assert.True(move.TryReplayPath(new[] { new Vector3(2f, 0f, 2f), new Vector3(2f, 0f, 4f) }));
        host.Step(8);
        Assert.True((new Vector3(2f, 0f, 2f) - t.position).magnitude < 1e-4f, $"at {t.position}");
        Assert.Equal(2f, move.Duration());
        host.Step(8);

        Assert.True((new Vector3(2f, 0f, 4f) - t.position).magnitude < 1e-4f, $"at {t.position}");
        Assert.True(move.IsComplete());
        // A lone waypoint is refused with an exception, not with the false that a killed tween
        // returns.
        Assert.Throws<ArgumentException>(() => move.TryReplayPath(new[] { Vector3.zero }));
    }

    [Fact]
    public void A_kept_look_at_turns_again_to_face_the_new_point_from_where_the_transform_is_then()
    {
        using var host = TweenHost.Create();
        var t = new GameObject("T").transform;
        var turn = t.TweenLookAt(new Vector3(10f, 0f, 0f), 0.5f, AxisConstraint.Y).SetAutoKill(false);
        host.Step(4);
        // From here the point (0, 3, 0) lies straight behind, along -z. The Y constraint drops its
        // height, so the turn must end exactly at (0, 0, -1).
        t.position = new Vector3(0f, 0f, 5f);

        Assert.True(turn.TryReplayLookAt(new Vector3(0f, 3f, 0f)));
        host.Step(4);

        Assert.True((new Vector3(0f, 0f, -1f) - t.forward).magnitude < 1e-4f, $"faces {t.forward}");
        turn.Kill();
        Assert.False(turn.TryReplayLookAt(new Vector3(10f, 0f, 0f)));
        host.Step(4);
        Assert.True((new Vector3(0f, 0f, -1f) - t.forward).magnitude < 1e-4f);
    }

    [Fact]
    public void A_tweener_replayed_from_another_tweens_callback_first_advances_in_the_next_frame_as_a_new_one_would()
    {
        using var host = TweenHost.Create();
        var first = new Box();
        var second = new Box();
        // Declared ahead of its tween because the lambda captures the variable; it is assigned
        // long before the callback runs in frame 4.
        Tweener<float>? kept = null;
        first.To(1f, 0.5f).OnComplete(() => kept!.TryReplay(0f));
        kept = second.To(8f, 0.25f).SetAutoKill(false);
        host.Step(4);
        // The second box finished in frame 2, and the replay is asked for in frame 4. Had it
        // advanced in that same frame, the box would already show 4.
        Assert.Equal(8f, second.Value);
        Assert.True(kept.IsPlaying());

        host.Step(1);
        Assert.Equal(4f, second.Value);
        host.Step(1);
        Assert.Equal(0f, second.Value);
    }

    // A bob down and back twice, then a rise; the same whether kept and replayed or made anew.
    static Sequence Bob(Box box, List<string> log, string name) =>
        Tween.Sequence()
            .Append(box.To(-2f, 0.25f).SetLoops(2, LoopType.Yoyo))
            .Append(box.To(3f, 0.5f))
            .OnStart(TweenHost.Note(log, name + " start"))
            .OnComplete(TweenHost.Note(log, name + " complete"));

    /// <summary>
    /// One run lasts 1 second, or 8 frames, so 12 lies beyond its end and 3 inside the yoyo.
    /// </summary>
    [Theory]
    // Replayed after completing, and in mid-play: either way as a new sequence made then would play.
    [InlineData(12)]
    [InlineData(3)]
    public void A_kept_sequence_replays_as_a_new_one_from_the_values_its_tweens_find(int framesBefore)
    {
        using var host = TweenHost.Create();
        var kept = new Box();
        var fresh = new Box();
        var log = new List<string>();
        var sequence = Bob(kept, log, "kept").SetAutoKill(false);
        host.Step(framesBefore);
        sequence.Pause();
        // Shifting the value shows that the replay reads the box afresh. After 3 frames it stands
        // at -1 and becomes 0; after 12 it stands at 3 and becomes 4.
        kept.Value += 1f;
        fresh.Value = kept.Value;

        // Replaying before the new sequence is made puts the kept notes ahead of the fresh ones
        // when both fall in one frame.
        Assert.True(sequence.TryReplay());
        Bob(fresh, log, "fresh");
        var keptValues = new List<float>();
        var freshValues = new List<float>();
        for (int i = 0; i < 12; i++)
        {
            host.Step(1);
            keptValues.Add(kept.Value);
            freshValues.Add(fresh.Value);
        }

        Assert.Equal(freshValues, keptValues);
        Assert.Equal(3f, kept.Value);
        Assert.True(sequence.IsComplete());
        int replayed = framesBefore + 1;
        // Notes look like "13:kept start". The number filters out the first run and is then cut
        // off, so both cases share one expected list.
        Assert.Equal(new[] { "kept start", "fresh start", "kept complete", "fresh complete" },
            log.FindAll(l => int.Parse(l.Split(':')[0]) >= replayed).ConvertAll(l => l.Split(':')[1]));
    }

    [Fact]
    public void A_killed_sequence_is_not_replayed_and_leaves_its_target_alone()
    {
        using var host = TweenHost.Create();
        var box = new Box();
        var inner = box.To(4f, 0.25f);
        var sequence = Tween.Sequence().Append(inner).SetAutoKill(false);
        host.Step(4);
        // The sequence has finished but is still kept, so it is this call, not its completion,
        // that makes the replay fail.
        sequence.Kill();

        Assert.False(sequence.TryReplay());
        host.Step(4);
        Assert.Equal(4f, box.Value);
    }
}
