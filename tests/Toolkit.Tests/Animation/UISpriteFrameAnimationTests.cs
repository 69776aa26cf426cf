/*
 * Checks sprite flip-books frame by frame, first UISpriteFrameAnimation alone and then
 * UISpriteAnimBehaviour, which plays a list of them as an intro or outro. Both classes build their
 * objects inactive, set them up, activate them and step a host of their own. At 10 frames per
 * second a sprite lasts 0.1 s; one step of 0.0625 s falls short of that and two steps, 0.125 s,
 * pass it, so the index moves on every second step. The expected index lists and step counts in
 * both classes rest on this ratio, so a change to FrameStep or Framerate means working them out
 * again.
 */
using System;
using System.Collections.Generic;
using Engine;
using MVVM;
using Toolkit.Tests.Support;
using Xunit;

namespace Toolkit.Tests.Animation;

/// <summary>Flip-books at 10 frames per second, stepped in sixteenths of a second.</summary>
public class UISpriteFrameAnimationTests : IDisposable
{
    readonly HeadlessHost host = new() { FrameStep = 0.0625f };
    /// <summary>
    /// Declared after host because field initializers run from top to bottom, so the sprites are
    /// made while the host exists. Flip-books share these instances, which lets Assert.Same tell
    /// which frame an Image shows.
    /// </summary>
    readonly List<Sprite> sprites = new() { UiKit.BlankSprite("f0"), UiKit.BlankSprite("f1"), UiKit.BlankSprite("f2") };

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Settings and frames are filled in before activation, since StartImmediately takes effect
    /// when the component is enabled and needs the rate and the frames by then.
    /// </summary>
    UISpriteFrameAnimation FlipBook(bool loop, string name = "Flip", bool startImmediately = false)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        go.AddComponent<RectTransform>();
        go.AddComponent<Image>();
        var anim = go.AddComponent<UISpriteFrameAnimation>();
        anim.Framerate = 10f;
        anim.Loop = loop;
        anim.StartImmediately = startImmediately;
        anim.Frames.AddRange(sprites);
        go.SetActive(true);
        return anim;
    }

    /// <summary>
    /// Records the index after each step, so entry 0 is the state after one step and the frame
    /// shown before the first step is not in the list.
    /// </summary>
    List<int> Frames(UISpriteFrameAnimation anim, int steps)
    {
        var seen = new List<int>();
        for (int i = 0; i < steps; i++)
        {
            host.Step();
            seen.Add(anim.FrameIndex);
        }
        return seen;
    }

    [Fact]
    public void A_non_looping_flip_book_shows_each_frame_for_a_tenth_then_stops_on_the_last_reports_and_plays_its_chain()
    {
        var anim = FlipBook(loop: false);
        var next = FlipBook(loop: true, "Next");
        anim.ChainSpriteAnimList.Add(next);
        int reports = 0;
        anim.Play(() => reports++, true);
        Assert.Equal(0, anim.FrameIndex);
        Assert.Same(sprites[0], anim.Image!.sprite);

        // Step 1 reaches 0.0625 s and stays on 0, step 2 passes a tenth and shows 1, step 4 shows
        // 2. By step 6 the last frame has had its time as well, and the book stops there instead
        // of returning to 0.
        Assert.Equal(new[] { 0, 1, 1, 2, 2, 2 }, Frames(anim, 6));
        Assert.True(anim.IsStopped);
        Assert.Equal(1, reports);
        Assert.Same(sprites[2], anim.Image!.sprite);
        Assert.True(next.IsPlaying);
    }

    /// <summary>
    /// The second Play passes true and must go back to index 0 before any step is made. The same
    /// six-step pattern and a count of 2 show that neither the old position nor the spent report
    /// carries over.
    /// </summary>
    [Fact]
    public void Playing_again_from_the_beginning_after_the_end_replays_every_frame_and_reports_again()
    {
        var anim = FlipBook(loop: false);
        int reports = 0;
        anim.Play(() => reports++, true);
        host.Step(6);
        anim.Play(() => reports++, true);
        Assert.Equal(0, anim.FrameIndex);
        Assert.Equal(new[] { 0, 1, 1, 2, 2, 2 }, Frames(anim, 6));
        Assert.Equal(2, reports);
    }

    [Fact]
    public void A_loop_interval_holds_the_last_frame_before_frame_0_returns()
    {
        var anim = FlipBook(loop: true);
        anim.LoopInterval = 0.5f;
        anim.Play(null, true);
        var frames = Frames(anim, 20);
        // Frame 2 first appears at entry 3 and frame 0 returns at entry 13, so twenty steps are
        // enough to hold both. Searching from shown skips the zeros at the start.
        int shown = frames.IndexOf(2);
        int back = frames.IndexOf(0, shown);
        // Its own 0.125 s (two steps to pass a tenth), then the half-second pause counted down step by step.
        Assert.Equal(10, back - shown);
    }

    /// <summary>
    /// One second is 16 steps, and frame 0 must hold through all of them. Its own tenth is counted
    /// only afterwards, so index 1 appears two steps later, at step 18.
    /// </summary>
    [Fact]
    public void A_delay_holds_the_frame_for_its_length_after_a_play()
    {
        var anim = FlipBook(loop: true);
        anim.Delay = 1f;
        anim.Play(null, true);
        var frames = Frames(anim, 16);
        Assert.All(frames, f => Assert.Equal(0, f));
        host.Step(2);
        Assert.Equal(1, anim.FrameIndex);
    }

    /// <summary>
    /// Three steps bring the book to frame 1. Disabling stops it but keeps the index, so two steps
    /// after enabling it shows 2; a restart from the beginning would show 1.
    /// </summary>
    [Fact]
    public void Enabling_with_start_immediately_resumes_after_the_frame_it_stood_on()
    {
        var anim = FlipBook(loop: true, startImmediately: true);
        host.Step();
        Assert.Equal(0, anim.FrameIndex);
        host.Step(2);
        Assert.Equal(1, anim.FrameIndex);
        anim.enabled = false;
        Assert.True(anim.IsStopped);
        anim.enabled = true;
        host.Step(2);
        Assert.Equal(2, anim.FrameIndex);
    }

    [Fact]
    public void No_frames_or_a_frame_rate_of_0_stops_the_flip_book_at_its_next_update()
    {
        var anim = FlipBook(loop: true);
        anim.Play(null, false);
        // The rate drops to 0 after Play, so the running book meets it in its next update. It has
        // to stop there, as a rate of 0 gives a frame no finite length.
        anim.Framerate = 0f;
        host.Step();
        Assert.True(anim.IsStopped);
    }

    /// <summary>
    /// Finish jumps to the last sprite during the call and leaves the book paused, not stopped. The
    /// ten steps afterwards show that the report given to Play is not sent later either.
    /// </summary>
    [Fact]
    public void Finishing_a_non_looping_flip_book_shows_its_last_frame_without_reporting()
    {
        var anim = FlipBook(loop: false);
        int reports = 0;
        anim.Play(() => reports++, true);
        anim.Finish();
        Assert.Equal(2, anim.FrameIndex);
        Assert.Same(sprites[2], anim.Image!.sprite);
        Assert.True(anim.IsPaused);
        host.Step(10);
        Assert.Equal(0, reports);
    }

    /// <summary>
    /// The parent is built by hand because its chain must be filled before activation, when it
    /// marks the chained books as children. The test starts the child itself, since a chain
    /// otherwise plays only after its parent ends, and Stop needs a running child to act on.
    /// </summary>
    [Fact]
    public void Stopping_stops_the_chain_and_chained_flip_books_are_marked_as_children()
    {
        var go = new GameObject("Parent");
        go.SetActive(false);
        go.AddComponent<Image>();
        var parent = go.AddComponent<UISpriteFrameAnimation>();
        var child = FlipBook(loop: true, "Child");
        parent.ChainSpriteAnimList.Add(child);
        parent.Frames.AddRange(sprites);
        parent.StartImmediately = false;
        go.SetActive(true);
        Assert.True(child.IsChildAnim);
        parent.Play(null, true);
        child.Play(null, true);
        parent.Stop(false);
        Assert.True(child.IsStopped);
    }

    /// <summary>
    /// Any index at or past the length becomes 0; this is no modulo. 7 with length 3 gives 0, where
    /// 7 % 3 would give 1.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 2)]
    [InlineData(3, 3, 0)]
    [InlineData(7, 3, 0)]
    public void Repeat_index_wraps_to_0_at_the_length(int index, int length, int expected) =>
        Assert.Equal(expected, FlipBook(loop: true).RepeatIndex(index, length));
}

/// <summary>
/// Covers the rule for when a list of flip-books counts as finished: an intro waits for the
/// non-looping ones only, and an outro waits for none.
/// </summary>
public class UISpriteAnimBehaviourTests : IDisposable
{
    readonly HeadlessHost host = new() { FrameStep = 0.0625f };

    public void Dispose() => host.Dispose();

    static UISpriteFrameAnimation FlipBook(bool loop)
    {
        var go = new GameObject("Flip");
        go.SetActive(false);
        go.AddComponent<Image>();
        var anim = go.AddComponent<UISpriteFrameAnimation>();
        anim.Framerate = 10f;
        anim.Loop = loop;
        anim.StartImmediately = false;
        anim.Frames.Add(UiKit.BlankSprite("a"));
        anim.Frames.Add(UiKit.BlankSprite("b"));
        go.SetActive(true);
        return anim;
    }

    /// <summary>
    /// Fills the list after the component was created, which works because the behaviour reads it
    /// when it plays or resets.
    /// </summary>
    static UISpriteAnimBehaviour Behaviour(params UISpriteFrameAnimation[] anims)
    {
        var behaviour = new GameObject("Sprites").AddComponent<UISpriteAnimBehaviour>();
        behaviour.SpriteAnimList.AddRange(anims);
        return behaviour;
    }

    [Fact]
    public void The_intro_reports_when_the_non_looping_flip_books_have_ended()
    {
        var once = FlipBook(loop: false);
        var looping = FlipBook(loop: true);
        var behaviour = Behaviour(once, looping);
        int reports = 0;
        behaviour.PlayIntro(() => reports++);
        Assert.Equal(0, reports);
        // Two frames of a tenth need about four steps, so a limit of 20 leaves ample room. The
        // looping book never ends by itself; waiting for it would keep the count at 0.
        host.RunUntil(() => reports > 0, 20);
        Assert.Equal(1, reports);
        Assert.True(looping.IsPlaying);
    }

    /// <summary>
    /// A looping book has no end to wait for, so the report comes inside PlayIntro, before any
    /// step.
    /// </summary>
    [Fact]
    public void An_intro_of_looping_flip_books_only_reports_at_once_and_keeps_them_running()
    {
        var looping = FlipBook(loop: true);
        var behaviour = Behaviour(looping);
        int reports = 0;
        behaviour.PlayIntro(() => reports++);
        Assert.Equal(1, reports);
        host.Step(5);
        Assert.True(looping.IsPlaying);
    }

    [Fact]
    public void The_outro_reports_at_once()
    {
        var behaviour = Behaviour(FlipBook(loop: false));
        int reports = 0;
        behaviour.PlayOutro(() => reports++);
        Assert.Equal(1, reports);
    }

    /// <summary>
    /// The sprite behaviour reports inside its own start, before the controller has reached the
    /// slower one. The state must stay PreOutro until 0.25 s, four steps here, have passed; five
    /// steps go just beyond that.
    /// </summary>
    [Fact]
    public void A_sprite_outro_listed_first_does_not_end_the_sequence_before_a_slower_behaviour()
    {
        var go = new GameObject("Anim");
        go.SetActive(false);
        var sprites = go.AddComponent<UISpriteAnimBehaviour>();
        var slow = go.AddComponent<TimedBehaviour>();
        slow.OutroSeconds = 0.25f;
        var controller = go.AddComponent<UIAnimController>();
        controller.AnimBehavColl.Add(sprites);
        controller.AnimBehavColl.Add(slow);
        go.SetActive(true);
        controller.TriggerOutroManually();
        Assert.Equal(UIAnimController.EUIAnimState.PreOutro, controller.CurState);
        host.Step(5);
        Assert.Equal(UIAnimController.EUIAnimState.PostOutro, controller.CurState);
    }

    [Fact]
    public void Reset_stops_every_flip_book_on_its_first_frame()
    {
        var anim = FlipBook(loop: true);
        anim.Play(null, true);
        // Three steps bring the book to frame 1, so the later check for index 0 shows that the
        // reset moved it back.
        host.Step(3);
        Behaviour(anim).ResetAnim();
        Assert.True(anim.IsStopped);
        Assert.Equal(0, anim.FrameIndex);
    }
}
