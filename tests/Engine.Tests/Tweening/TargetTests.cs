/*
 * Checks the static calls on Tween that find, complete or kill tweens by target or by id. The
 * Transform shortcuts make the transform the target by themselves, whereas a Box tween gets its
 * key through SetTarget or SetId. Kill, Complete and KillAll return how many tweens they acted on,
 * and the tests use that count to show that nothing else was touched.
 */
using Engine;
using Xunit;

namespace Engine.Tests.Tweening;

public class TargetTests
{
    [Fact]
    public void Kill_by_target_kills_only_that_targets_tweens()
    {
        using var host = TweenHost.Create();
        var a = new GameObject("A").transform;
        var b = new GameObject("B").transform;
        a.TweenMoveX(8f, 1f);
        a.TweenScale(2f, 1f);
        var other = b.TweenMoveX(8f, 1f);
        Assert.Equal(2, Tween.TweensOf(a).Count);
        Assert.Equal(2, Tween.Kill(a));
        Assert.False(Tween.IsTweening(a));
        Assert.True(Tween.IsTweening(b));
        Assert.True(other.IsActive());
    }

    [Fact]
    public void A_kill_by_target_inside_another_kills_callback_finishes_both()
    {
        using var host = TweenHost.Create();
        var a = new GameObject("A").transform;
        var b = new GameObject("B").transform;
        var killed = new System.Collections.Generic.List<string>();
        // This kill runs while the kill of a's tweens is still under way. It must finish b's two
        // before the outer call goes on to a2, and neither call may disturb the other's matches or
        // count.
        a.TweenMoveX(8f, 1f).OnKill(() => { killed.Add("a1"); Assert.Equal(2, Tween.Kill(b)); });
        a.TweenScale(2f, 1f).OnKill(() => killed.Add("a2"));
        b.TweenMoveX(8f, 1f).OnKill(() => killed.Add("b1"));
        b.TweenScale(2f, 1f).OnKill(() => killed.Add("b2"));

        Assert.Equal(2, Tween.Kill(a));

        Assert.Equal(new[] { "a1", "b1", "b2", "a2" }, killed);
        Assert.False(Tween.IsTweening(a) || Tween.IsTweening(b));
        // The lists lent to the calls come back empty: a later call sees only its own matches.
        OnlyItsOwn(new GameObject("C").transform);

        static void OnlyItsOwn(Transform t)
        {
            t.TweenMoveX(1f, 1f);
            Assert.Single(Tween.TweensOf(t));
            Assert.Equal(1, Tween.Complete(t));
        }
    }

    [Fact]
    public void Complete_by_target_jumps_its_tweens_to_their_ends()
    {
        using var host = TweenHost.Create();
        var t = new GameObject("A").transform;
        t.TweenMoveX(8f, 1f);
        t.TweenScale(2f, 1f);
        host.Step(1);
        // Seven frames of both tweens are skipped in one call. Having completed, they are killed,
        // so the target no longer counts as tweening.
        Assert.Equal(2, Tween.Complete(t));
        Assert.Equal(new Vector3(8f, 0f, 0f), t.position);
        Assert.Equal(new Vector3(2f, 2f, 2f), t.localScale);
        Assert.False(Tween.IsTweening(t));
    }

    [Fact]
    public void Ids_match_by_value()
    {
        using var host = TweenHost.Create();
        var box = new Box();
        // The id goes through the same IsTweening and Kill calls that take a target elsewhere.
        box.To(1f, 1f).SetId("fill");
        Assert.True(Tween.IsTweening("fill"));
        Assert.Equal(1, Tween.Kill("fi" + "ll"));
    }

    [Fact]
    public void Is_tweening_can_ask_for_playing_tweens_only()
    {
        using var host = TweenHost.Create();
        var box = new Box();
        // A paused tween still counts as tweening unless playingOnly is asked for.
        box.To(1f, 1f).SetTarget(box).Pause();
        Assert.True(Tween.IsTweening(box));
        Assert.False(Tween.IsTweening(box, playingOnly: true));
    }

    [Fact]
    public void Kill_all_kills_every_tween()
    {
        using var host = TweenHost.Create();
        new Box().To(1f, 1f);
        new Box().To(1f, 1f);
        // An empty sequence counts as a tween too, which makes three.
        Tween.Sequence();
        Assert.Equal(3, Tween.KillAll());
        Assert.Equal(0, Tween.KillAll());
    }
}
