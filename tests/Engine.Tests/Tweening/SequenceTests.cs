/*
 * Checks how a sequence lays tweens, intervals and callbacks on one timeline and plays them,
 * including loops, easing, nesting, completing and restarting. Children go in before the first
 * frame; from then on the sequence refuses changes, and a tween it holds can no longer be
 * controlled alone. Each test steps a TweenHost in frames of an eighth of a second, so 0.25
 * seconds are two steps. Notes in the log carry the frame number in front, which lets one list pin
 * both order and time.
 */
using System;
using System.Collections.Generic;
using Engine;
using Xunit;

namespace Engine.Tests.Tweening;

public class SequenceTests
{
    /// <summary>
    /// A tween to 1 that notes its start and its end under the given name, so that overlapping
    /// parts can be told apart in one log.
    /// </summary>
    static Tweener<float> Part(Box box, List<string> log, string name, float duration) =>
        box.To(1f, duration).OnStart(TweenHost.Note(log, name + " start")).OnComplete(TweenHost.Note(log, name + " done"));

    [Fact]
    public void Append_join_insert_and_callbacks_fire_at_their_times()
    {
        using var host = TweenHost.Create();
        var log = new List<string>();
        // A runs from 0 to 0.25, B joins it at 0 and ends at 0.5, and C runs from 0.125 to 0.375.
        // The callback at 0.3 lies between frames 2 and 3 and so fires in frame 3, ahead of C's
        // end. The appended one sits at 0.5, the end of the longest part.
        Tween.Sequence()
            .Append(Part(new Box(), log, "A", 0.25f))
            .Join(Part(new Box(), log, "B", 0.5f))
            .Insert(0.125f, Part(new Box(), log, "C", 0.25f))
            .InsertCallback(0.3f, TweenHost.Note(log, "at 0.3"))
            .AppendCallback(TweenHost.Note(log, "appended"))
            .OnComplete(TweenHost.Note(log, "sequence done"));
        host.Step(5);
        Assert.Equal(new[]
        {
            "1:A start", "1:B start", "1:C start",
            "2:A done",
            "3:at 0.3", "3:C done",
            "4:B done", "4:appended", "4:sequence done",
        }, log);
    }

    [Fact]
    public void Each_tween_of_a_sequence_captures_its_start_when_it_starts()
    {
        using var host = TweenHost.Create();
        var box = new Box();
        // The second tween must start from the 4 that the first leaves, which gives 2 in frame 3.
        // Had it captured 0 when it was made, the box would stay at 0.
        Tween.Sequence().Append(box.To(4f, 0.25f)).Append(box.To(0f, 0.25f));
        host.Step(3);
        Assert.Equal(2f, box.Value);
        host.Step(1);
        Assert.Equal(0f, box.Value);
    }

    [Fact]
    public void Delays_of_tweens_in_a_sequence_are_part_of_its_timeline()
    {
        using var host = TweenHost.Create();
        var log = new List<string>();
        var box = new Box();
        var s = Tween.Sequence()
            .Append(box.To(8f, 0.25f).SetDelay(0.25f))
            .AppendCallback(TweenHost.Note(log, "end"));
        // At 0.375 seconds the delay is over and the tween is half done.
        host.Step(3);
        Assert.Equal(4f, box.Value);
        Assert.Equal(0.5f, s.Duration());
        host.Step(1);
        Assert.Equal(new[] { "4:end" }, log);
    }

    [Fact]
    public void Prepend_and_intervals_move_what_is_there()
    {
        using var host = TweenHost.Create();
        var log = new List<string>();
        // The prepended tween moves both callbacks by 0.25 and the prepended interval by another
        // 0.125. They land at 0.375 and 0.625, which are frames 3 and 5.
        var s = Tween.Sequence()
            .AppendCallback(TweenHost.Note(log, "first"))
            .AppendInterval(0.25f)
            .AppendCallback(TweenHost.Note(log, "second"))
            .Prepend(new Box().To(1f, 0.25f))
            .PrependInterval(0.125f);
        Assert.Equal(0.625f, s.Duration());
        host.Step(5);
        Assert.Equal(new[] { "3:first", "5:second" }, log);
    }

    [Fact]
    public void Complete_without_callbacks_skips_the_callbacks_inside()
    {
        using var host = TweenHost.Create();
        var log = new List<string>();
        var box = new Box();
        var s = Tween.Sequence()
            .Append(box.To(8f, 0.5f))
            .AppendCallback(TweenHost.Note(log, "inside"))
            .OnComplete(TweenHost.Note(log, "done"));
        host.Step(1);
        // Passing false silences the sequence's own OnComplete as well as the callback inside, yet
        // the box still jumps to its end value.
        s.Complete(false);
        Assert.Equal(8f, box.Value);
        host.Step(4);
        Assert.Empty(log);
    }

    [Fact]
    public void Complete_with_callbacks_runs_the_callbacks_not_yet_reached()
    {
        using var host = TweenHost.Create();
        var log = new List<string>();
        var s = Tween.Sequence()
            .AppendCallback(TweenHost.Note(log, "at 0"))
            .AppendInterval(0.5f)
            .AppendCallback(TweenHost.Note(log, "at 0.5"));
        host.Step(1);
        // No frame passes here, so the callback at 0.5 is noted under frame 1, and the one already
        // run is not repeated.
        s.Complete();
        Assert.Equal(new[] { "1:at 0", "1:at 0.5" }, log);
    }

    [Fact]
    public void Restart_replays_a_kept_sequence_from_its_captured_start_values()
    {
        using var host = TweenHost.Create();
        var alpha = new Box();
        var scale = new Box();
        int shown = 0;
        var s = Tween.Sequence()
            .Append(alpha.To(0.5f, 0.25f))
            .Join(scale.To(1f, 0.25f).SetDelay(0.25f))
            .AppendCallback(() => shown++)
            .SetAutoKill(false);
        // Pausing first shows that Restart also sets the sequence playing again.
        s.Pause();
        s.Restart();
        host.Step(4);
        Assert.Equal((0.5f, 1f, 1), (alpha.Value, scale.Value, shown));
        // The start values are back at once, before any step.
        s.Restart();
        Assert.Equal((0f, 0f), (alpha.Value, scale.Value));
        // After 3 frames alpha has finished, scale is half way after its two frames of delay, and
        // the callback waits for frame 4.
        host.Step(3);
        Assert.Equal((0.5f, 0.5f, 1), (alpha.Value, scale.Value, shown));
        host.Step(1);
        Assert.Equal(2, shown);
    }

    [Fact]
    public void A_yoyo_sequence_passes_its_callbacks_going_and_coming_back()
    {
        using var host = TweenHost.Create();
        var log = new List<string>();
        var box = new Box();
        Tween.Sequence()
            .Append(box.To(8f, 0.5f))
            .InsertCallback(0.25f, TweenHost.Note(log, "middle"))
            .SetLoops(2, LoopType.Yoyo);
        // The way out takes 4 frames and passes the middle in frame 2. The way back passes it
        // again in frame 6, with the box at 4.
        host.Step(6);
        Assert.Equal(4f, box.Value);
        host.Step(2);
        Assert.Equal(0f, box.Value);
        Assert.Equal(new[] { "2:middle", "6:middle" }, log);
    }

    [Fact]
    public void A_restarting_sequence_runs_its_callbacks_on_every_loop()
    {
        using var host = TweenHost.Create();
        var log = new List<string>();
        var box = new Box();
        Tween.Sequence()
            .AppendCallback(TweenHost.Note(log, "begin"))
            .Append(box.To(8f, 0.25f))
            .SetLoops(3);
        // A loop is two frames long. The end of one loop is the start of the next, so the callback
        // runs in frames 2 and 4, but not in frame 6, where no further loop follows.
        host.Step(6);
        Assert.Equal(new[] { "1:begin", "2:begin", "4:begin" }, log);
        Assert.Equal(8f, box.Value);
    }

    [Fact]
    public void An_incremental_sequence_goes_on_from_where_each_loop_ended()
    {
        using var host = TweenHost.Create();
        var box = new Box();
        Tween.Sequence().Append(box.To(2f, 0.25f)).SetLoops(3, LoopType.Incremental);
        // Each loop adds 2: the first ends at 2 in frame 2, and frame 3 is half way through the
        // second, at 3.
        host.Step(3);
        Assert.Equal(3f, box.Value);
        host.Step(3);
        Assert.Equal(6f, box.Value);
    }

    [Fact]
    public void A_sequence_ease_shapes_its_whole_timeline()
    {
        using var host = TweenHost.Create();
        var box = new Box();
        Tween.Sequence().Append(box.To(8f, 1f)).SetEase(Ease.InQuad);
        // Half the timeline eased by InQuad is 0.25, so the child is placed a quarter of the way
        // along, at 2.
        host.Step(4);
        Assert.Equal(2f, box.Value);
    }

    [Fact]
    public void Nested_sequences_play_inside_their_parent()
    {
        using var host = TweenHost.Create();
        var box = new Box();
        var log = new List<string>();
        // The inner sequence fills 0.25 to 0.5 of its parent. Both callbacks sit at 0.5, and the
        // inner one must come first.
        var inner = Tween.Sequence().Append(box.To(4f, 0.25f)).AppendCallback(TweenHost.Note(log, "inner end"));
        Tween.Sequence().AppendInterval(0.25f).Append(inner).AppendCallback(TweenHost.Note(log, "outer end"));
        host.Step(3);
        Assert.Equal(2f, box.Value);
        host.Step(1);
        Assert.Equal(new[] { "4:inner end", "4:outer end" }, log);
    }

    [Fact]
    public void A_tween_inside_a_sequence_cannot_be_controlled_on_its_own()
    {
        using var host = TweenHost.Create();
        var inner = new Box().To(1f, 1f);
        Tween.Sequence().Append(inner);
        Assert.Throws<InvalidOperationException>(() => inner.Kill());
        Assert.Throws<InvalidOperationException>(() => inner.Pause());
        Assert.Throws<InvalidOperationException>(() => inner.SetDelay(1f));
    }

    [Fact]
    public void Killing_a_sequence_kills_the_tweens_inside()
    {
        using var host = TweenHost.Create();
        var log = new List<string>();
        var inner = new Box().To(1f, 1f).OnKill(TweenHost.Note(log, "inner killed"));
        var s = Tween.Sequence().Append(inner);
        // Nothing has been stepped yet, hence the 0 in front of the note; a child's OnKill runs
        // even if it never started.
        s.Kill();
        Assert.False(inner.IsActive());
        Assert.Equal(new[] { "0:inner killed" }, log);
    }

    /// <summary>
    /// The names select a setup in the test's switch. A name without a case there would leave an
    /// acceptable tween, and the test would fail for want of an exception.
    /// </summary>
    public static IEnumerable<object[]> RefusedChildren() => new[]
    {
        new object[] { "started" },
        new object[] { "endless" },
        new object[] { "speed based" },
        new object[] { "in another sequence" },
        new object[] { "killed" },
    };

    [Theory]
    [MemberData(nameof(RefusedChildren))]
    public void A_sequence_refuses_tweens_it_cannot_lay_out(string kind)
    {
        using var host = TweenHost.Create();
        var tween = new Box().To(1f, 1f);
        switch (kind)
        {
            case "started": host.Step(1); break;
            // An endless tween has no end after which anything could be placed.
            case "endless": tween.SetLoops(-1); break;
            case "speed based": tween.SetSpeedBased(); break;
            // The tween already belongs to the other sequence, so a second one may not take it.
            case "in another sequence": Tween.Sequence().Append(tween); break;
            case "killed": tween.Kill(); break;
        }
        Assert.Throws<ArgumentException>(() => Tween.Sequence().Append(tween));
    }

    [Fact]
    public void A_sequence_cannot_change_once_it_has_started()
    {
        using var host = TweenHost.Create();
        var s = Tween.Sequence().AppendInterval(1f);
        // One frame is enough to fix the layout, although most of the interval is still to come.
        host.Step(1);
        Assert.Throws<InvalidOperationException>(() => s.AppendCallback(() => { }));
    }

    [Fact]
    public void A_sequence_of_callbacks_only_completes_on_its_first_frame()
    {
        using var host = TweenHost.Create();
        var log = new List<string>();
        // The timeline has no length, so the first frame runs both callbacks in the order added,
        // completes the sequence and kills it.
        var s = Tween.Sequence().AppendCallback(TweenHost.Note(log, "a")).AppendCallback(TweenHost.Note(log, "b"));
        host.Step(1);
        Assert.Equal(new[] { "1:a", "1:b" }, log);
        Assert.False(s.IsActive());
    }
}
