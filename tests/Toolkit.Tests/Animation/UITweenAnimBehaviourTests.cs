/*
 * Checks how UITweenAnimBehaviour plays, reverses, resets and finishes its intro and outro
 * tweeners, and whose report it sends. The constructor puts the behaviour and an Image on one
 * object, and Alpha adds linear alpha tweeners to that same object. They all write the same image
 * alpha, so the value read after a call tells which tweener wrote last. Reports are counted
 * through Report, or collected by name where two callbacks compete.
 */
using System;
using System.Collections.Generic;
using Engine;
using MVVM;
using Toolkit.Tests.Support;
using UITweening;
using Xunit;

namespace Toolkit.Tests.Animation;

public class UITweenAnimBehaviourTests : IDisposable
{
    /// <summary>
    /// Four steps of the host at 0.125 s each.
    /// </summary>
    const float Half = 0.5f;
    readonly HeadlessHost host = new() { FrameStep = 0.125f };
    readonly Image image;
    readonly UITweenAnimBehaviour behaviour;
    int reports;

    public UITweenAnimBehaviourTests()
    {
        var go = new GameObject("Panel");
        go.SetActive(false);
        go.AddComponent<RectTransform>();
        image = go.AddComponent<Image>();
        behaviour = go.AddComponent<UITweenAnimBehaviour>();
        go.SetActive(true);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Adds the tweener without listing it; the caller chooses IntroTweenList or OutroTweenList,
    /// and with it the part the tweener plays.
    /// </summary>
    UITweenAlpha Alpha(float from, float to, float duration = Half)
    {
        var tween = image.gameObject.AddComponent<UITweenAlpha>();
        tween.From = from;
        tween.To = to;
        tween.Duration = duration;
        tween.Ease = UITweeningEaseEnum.Linear;
        return tween;
    }

    void Report() => reports++;

    float ImageAlpha => image.color.a;

    /// <summary>
    /// The alpha must be 0 straight after PlayIntro, before any step. The 0.25 s tweener ends first
    /// and sends nothing; the report waits for the 0.5 s one and arrives on the fifth step, not the
    /// fourth.
    /// </summary>
    [Fact]
    public void An_intro_places_its_tweeners_on_their_start_and_reports_when_the_last_one_finished()
    {
        behaviour.IntroTweenList.Add(Alpha(0f, 1f, 0.25f));
        behaviour.IntroTweenList.Add(Alpha(0f, 1f, Half));
        behaviour.PlayIntro(Report);
        Assert.Equal(0f, ImageAlpha);
        host.Step(4);
        Assert.Equal(0, reports);
        host.Step();
        Assert.Equal(1, reports);
        Assert.Equal(1f, ImageAlpha);
    }

    [Fact]
    public void An_empty_intro_list_reports_at_once()
    {
        behaviour.PlayIntro(Report);
        Assert.Equal(1, reports);
    }

    /// <summary>
    /// Both plays share the same Report, so a count of 1 at the end means the killed intro did not
    /// add its own.
    /// </summary>
    [Fact]
    public void The_outro_plays_its_own_tweeners_forward_after_killing_the_intro()
    {
        var intro = Alpha(0f, 1f);
        var outro = Alpha(1f, 0.25f);
        behaviour.IntroTweenList.Add(intro);
        behaviour.OutroTweenList.Add(outro);
        behaviour.PlayIntro(Report);
        host.Step();
        behaviour.PlayOutro(Report);
        Assert.False(intro.IsUpdating);
        host.RunUntil(() => reports > 0, 20);
        Assert.Equal(1, reports);
        Assert.Equal(0.25f, ImageAlpha);
    }

    /// <summary>
    /// OutroTweenList stays empty. PlayOutro first puts the intro tweener on its end value, 1, and
    /// then runs it back to its From value, 0.25, where the report is sent.
    /// </summary>
    [Fact]
    public void Reusing_the_intro_tweeners_as_outro_runs_them_back_to_their_start_values()
    {
        var intro = Alpha(0.25f, 1f);
        behaviour.IntroTweenList.Add(intro);
        behaviour.UseIntroTweenersAsOutro = true;
        behaviour.PlayOutro(Report);
        Assert.Equal(1f, ImageAlpha);
        host.RunUntil(() => reports > 0, 20);
        Assert.Equal(1, reports);
        Assert.Equal(0.25f, ImageAlpha);
    }

    [Fact]
    public void An_intro_played_twice_reports_only_for_the_second()
    {
        behaviour.IntroTweenList.Add(Alpha(0f, 1f));
        var heard = new List<string>();
        behaviour.PlayIntro(() => heard.Add("first"));
        host.Step(2);
        behaviour.PlayIntro(() => heard.Add("second"));
        // Twelve steps are 1.5 s, long enough for either 0.5 s run to have ended, so a missing
        // "first" was withdrawn and is not merely late.
        host.Step(12);
        Assert.Equal(new[] { "second" }, heard);
    }

    /// <summary>
    /// Both tweeners write the same alpha, so the order of the reset decides the result: 0.5 is the
    /// intro's start, while 0.75 would mean the outro was placed last.
    /// </summary>
    [Fact]
    public void Reset_places_the_intro_start_value_last_and_withdraws_reports()
    {
        var intro = Alpha(0.5f, 1f);
        var outro = Alpha(0.75f, 0f);
        behaviour.IntroTweenList.Add(intro);
        behaviour.OutroTweenList.Add(outro);
        behaviour.PlayIntro(Report);
        behaviour.ResetAnim();
        Assert.Equal(0.5f, ImageAlpha);
        host.Step(12);
        Assert.Equal(0, reports);
    }

    /// <summary>
    /// The callback given to FinishSequence replaces the one from PlayIntro. The alpha reaches 1
    /// during the call, and ten more steps show that "intro" is not heard later.
    /// </summary>
    [Fact]
    public void Finishing_jumps_the_running_tweeners_to_their_end_and_reports_once()
    {
        behaviour.IntroTweenList.Add(Alpha(0f, 1f));
        var heard = new List<string>();
        behaviour.PlayIntro(() => heard.Add("intro"));
        host.Step();
        behaviour.FinishSequence(() => heard.Add("finished"));
        Assert.Equal(1f, ImageAlpha);
        host.Step(10);
        Assert.Equal(new[] { "finished" }, heard);
    }

    [Fact]
    public void Missing_entries_in_a_tweener_list_are_not_waited_for()
    {
        // A null entry can never finish, so counting it among the awaited tweeners would hold back
        // the report for good.
        behaviour.IntroTweenList.Add(null!);
        behaviour.IntroTweenList.Add(Alpha(0f, 1f));
        behaviour.PlayIntro(Report);
        host.Step(10);
        Assert.Equal(1, reports);
    }
}
