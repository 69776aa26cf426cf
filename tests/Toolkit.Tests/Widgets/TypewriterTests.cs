/*
 * Checks a text component that reveals its characters step by step, by recording how the limit of
 * visible characters changes from frame to frame. The host is set up with the same time step as
 * the wait between characters, so one frame brings one step of the reveal. Typewriter builds the
 * component; Run starts it, steps the host and returns a journal that several tests compare entry
 * by entry. In that journal a notice stands before the limit read after it. The last test builds
 * its own text to check the marker that announces a further page.
 */
using System.Collections.Generic;
using Engine;
using MVVM;
using Toolkit.Tests.Layout;
using Toolkit.Tests.Tweening;
using Xunit;

namespace Toolkit.Tests.Widgets;

public class TypewriterTests
{
    /// <summary>
    /// One eighth is exact in binary floating point, so added frame times meet the waits without
    /// rounding drift. Host and typewriter share it; with different values the frame counts in the
    /// expected journals would no longer hold.
    /// </summary>
    const float Step = 0.125f;

    /// <summary>
    /// The object is created inactive and switched on last, so text, page mode and timings are
    /// already set when the component first becomes active.
    /// </summary>
    static TextTeleType Typewriter(string content, ETeleType type, float height = 200f, float delay = 0f)
    {
        var canvas = UiKit.Canvas();
        var rect = UiKit.Centred(canvas.transform, "Text", Vector2.zero, new Vector2(400f, height), active: false);
        var text = rect.gameObject.AddComponent<Text>();
        text.text = content;
        text.verticalOverflow = VerticalWrapMode.Page;
        var typewriter = rect.gameObject.AddComponent<TextTeleType>();
        typewriter.AnimType = type;
        typewriter.WaitBtwCharacters = Step;
        typewriter.DelayBeforeRestart = delay;
        rect.gameObject.SetActive(true);
        return typewriter;
    }

    /// <summary>The visible limit after the start and after each of the frames, with the notices in between.</summary>
    static List<string> Run(HeadlessHost host, TextTeleType typewriter, int frames, bool start = true)
    {
        var journal = new List<string>();
        // Subscribed before the start because StartTeleType raises the start notice, and sometimes
        // the finish notice, before it returns.
        typewriter.OnTeleTypeStarted += () => journal.Add("start");
        typewriter.OnTeleTypeFinished += () => journal.Add("finish");
        if (start) typewriter.StartTeleType();
        // Shows what the start call did by itself, before a frame has passed. A journal therefore
        // holds one number more than there are frames.
        journal.Add(typewriter.TextRenderer!.maxVisibleCharacters.ToString());
        for (int i = 0; i < frames; i++)
        {
            host.Step();
            journal.Add(typewriter.TextRenderer!.maxVisibleCharacters.ToString());
        }
        return journal;
    }

    /// <summary>
    /// The extra unit leaves slack for the second line but too little room for a third, so a page
    /// holds two lines.
    /// </summary>
    static float TwoLines => Font.Default.LineHeight(Text.DefaultFontSize) * 2f + 1f;

    [Fact]
    public void A_ten_character_page_reveals_1_to_8_with_waits_then_9_and_10_in_one_step()
    {
        using var host = TweenFixture.Host(Step);
        host.Step();
        var typewriter = Typewriter("0123456789", ETeleType.Once);
        var journal = Run(host, typewriter, 9);
        // The start call shows 1, seven frames bring 2 to 8, and the eighth goes straight to 10
        // and finishes. The ninth frame proves that the limit then stays put.
        Assert.Equal(new[] { "start", "1", "2", "3", "4", "5", "6", "7", "8", "finish", "10", "10" }, journal);
        Assert.True(typewriter.IsFinished);
        Assert.True(typewriter.IsInit);
    }

    [Fact]
    public void On_page_2_the_first_step_shows_the_first_page_then_the_second_page_is_revealed_from_its_first_character()
    {
        using var host = TweenFixture.Host(Step);
        host.Step();
        var typewriter = Typewriter("abcd\nefgh\nijkl\nmnop", ETeleType.Once, TwoLines);
        var text = typewriter.TextRenderer!;
        // pageToDisplay counts from 1 while pageInfo counts from 0. The forced update lays the
        // pages out before their ranges are read.
        text.pageToDisplay = 2;
        text.ForceMeshUpdate();
        // Page one is "abcd", "efgh" and their two line breaks: ten characters, indices 0 to 9.
        // Page two therefore starts with a limit of 10 and ends at 19, the whole length.
        Assert.Equal(9, text.textInfo.pageInfo[0].lastCharacterIndex);
        var journal = Run(host, typewriter, 9);
        Assert.Equal(new[] { "start", "10", "11", "12", "13", "14", "15", "16", "17", "finish", "19", "19" }, journal);
    }

    [Fact]
    public void PingPong_reveals_hides_waits_and_starts_again_with_notices_for_each_pass()
    {
        using var host = TweenFixture.Host(Step);
        host.Step();
        var typewriter = Typewriter("abc", ETeleType.PingPong, delay: 2 * Step);
        var journal = Run(host, typewriter, 7);
        // One row per frame or pair of frames: the forward pass ends and the backward pass starts
        // within the same frame. The text is hidden in frame 4, and the delay of two steps brings
        // the next start in frame 6.
        Assert.Equal(new[]
        {
            "start", "1",
            "finish", "start", "3",
            "2", "1",
            "finish", "0",
            "0", "start", "1",
            "finish", "start", "3",
        }, journal);
    }

    [Fact]
    public void Loop_starts_the_forward_pass_again_after_the_delay()
    {
        using var host = TweenFixture.Host(Step);
        host.Step();
        var typewriter = Typewriter("abc", ETeleType.Loop, delay: Step);
        var journal = Run(host, typewriter, 3);
        // Loop has no hiding pass: after the one-step delay the limit drops from 3 straight back
        // to 1.
        Assert.Equal(new[] { "start", "1", "finish", "3", "start", "1", "finish", "3" }, journal);
    }

    [Fact]
    public void OncePingPong_runs_forward_and_back_once()
    {
        using var host = TweenFixture.Host(Step);
        host.Step();
        var typewriter = Typewriter("abc", ETeleType.OncePingPong);
        var journal = Run(host, typewriter, 5);
        Assert.Equal(new[] { "start", "1", "finish", "start", "3", "2", "1", "finish", "0", "0" }, journal);
    }

    [Fact]
    public void A_two_character_page_shows_both_characters_in_the_first_step()
    {
        using var host = TweenFixture.Host(Step);
        host.Step();
        var typewriter = Typewriter("ab", ETeleType.Once);
        // The last two characters share a step, so a page of two has no wait at all and finishes
        // inside the start call.
        Assert.Equal(new[] { "start", "finish", "2", "2" }, Run(host, typewriter, 1));
    }

    [Fact]
    public void Skipping_while_the_forward_pass_runs_shows_everything_and_finishes_once()
    {
        using var host = TweenFixture.Host(Step);
        host.Step();
        var typewriter = Typewriter("0123456789", ETeleType.Once);
        int finishes = 0;
        typewriter.OnTeleTypeFinished += () => finishes++;
        typewriter.StartTeleType();
        host.Step(2);
        typewriter.KillTeleType();
        // The second call comes after the finish and must not raise the notice again.
        typewriter.KillTeleType();
        host.Step(10);
        Assert.Equal(10, typewriter.TextRenderer!.maxVisibleCharacters);
        Assert.Equal(1, finishes);
        Assert.True(typewriter.IsFinished);
    }

    [Fact]
    public void Pause_holds_the_reveal_and_continue_goes_on_from_where_it_stood()
    {
        using var host = TweenFixture.Host(Step);
        host.Step();
        var typewriter = Typewriter("0123456789", ETeleType.OncePingPong);
        typewriter.StartTeleType();
        host.Step(2);
        typewriter.PauseTeleType();
        Assert.True(typewriter.IsPaused);
        host.Step(5);
        // The start shows 1 and two frames add two; the five paused frames add nothing.
        Assert.Equal(3, typewriter.TextRenderer!.maxVisibleCharacters);
        typewriter.ContinueTeleType();
        host.Step();
        Assert.Equal(4, typewriter.TextRenderer!.maxVisibleCharacters);
        // Fifteen frames would do: five from 4 up to 10, then ten back down to 0.
        host.Step(30);
        Assert.Equal(0, typewriter.TextRenderer!.maxVisibleCharacters);
        Assert.True(typewriter.IsFinished);
    }

    [Fact]
    public void Restart_before_the_first_start_does_nothing_and_reset_hides_the_text()
    {
        using var host = TweenFixture.Host(Step);
        host.Step();
        var typewriter = Typewriter("abc", ETeleType.Once);
        var journal = Run(host, typewriter, 2, start: false);
        typewriter.RestartTeleType();
        host.Step(3);
        // Without a start the component leaves the text's own limit alone, which means no limit.
        Assert.Equal(new[] { "99999", "99999", "99999" }, journal);
        Assert.Equal(Text.NoVisibleLimit, typewriter.TextRenderer!.maxVisibleCharacters);

        typewriter.StartTeleType();
        // Five frames are more than "abc" needs, so the reset is tested on a finished run and has
        // to clear IsFinished.
        host.Step(5);
        typewriter.ResetTeleType();
        Assert.Equal(0, typewriter.TextRenderer!.maxVisibleCharacters);
        Assert.False(typewriter.IsFinished);
        Assert.True(typewriter.IsInit);
    }

    [Fact]
    public void Scaled_waits_stand_still_at_time_scale_0_and_real_time_waits_do_not()
    {
        using var host = TweenFixture.Host(Step);
        host.Step();
        var scaled = Typewriter("abcdef", ETeleType.Once);
        var real = Typewriter("abcdef", ETeleType.Once);
        real.IgnoreTimescale = true;
        Time.timeScale = 0f;
        try
        {
            scaled.StartTeleType();
            real.StartTeleType();
            host.Step(3);
            // The first character needs no wait, so even the scaled typewriter shows 1; the other
            // adds three in three frames.
            Assert.Equal(1, scaled.TextRenderer!.maxVisibleCharacters);
            Assert.Equal(4, real.TextRenderer!.maxVisibleCharacters);
        }
        finally
        {
            // The time scale is static, so without this a failed assertion would leave time
            // stopped for later tests.
            Time.timeScale = 1f;
        }
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void The_next_page_marker_shows_while_pages_follow(int page, bool shown)
    {
        using var host = TweenFixture.Host(Step);
        var canvas = UiKit.Canvas();
        var rect = UiKit.Centred(canvas.transform, "Text", Vector2.zero, new Vector2(400f, TwoLines));
        var text = rect.gameObject.AddComponent<Text>();
        text.verticalOverflow = VerticalWrapMode.Page;
        // Six lines at two to a page make three pages, so page 2 has a successor and page 3 has
        // none.
        text.text = "a\nb\nc\nd\ne\nf";
        text.pageToDisplay = page;
        var controller = ConfigAsset.CreateInstance<RuntimeAnimatorController>();
        controller.AddState("Idle");
        controller.AddState(TextNextPageIndicator.NEXT_PAGE_INDICATOR_ANIM_NAME);
        var marker = new GameObject("Marker").AddComponent<Animator>();
        marker.runtimeAnimatorController = controller;
        var indicator = rect.gameObject.AddComponent<TextNextPageIndicator>();
        indicator.NextPageIndicatorAnim = marker;
        Assert.Equal(3, text.pageCount);

        indicator.CheckForNextPageIndicator();
        host.Step();
        Assert.Equal(shown, marker.gameObject.activeSelf);
        if (shown) Assert.True(marker.GetCurrentAnimatorStateInfo(0).IsName(TextNextPageIndicator.NEXT_PAGE_INDICATOR_ANIM_NAME));
    }
}
