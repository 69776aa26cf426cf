/*
 * Checks what becomes of a tween when the object it is linked to, or its own target, is destroyed
 * or deactivated. Each test creates a TweenHost and steps frames by hand; a frame lasts an eighth
 * of a second, so box.To(8f, 1f) gains 1 per step. Log notes begin with the number of the frame
 * they were written in.
 */
using System.Collections.Generic;
using Engine;
using Xunit;

namespace Engine.Tests.Tweening;

public class LinkTests
{
    [Fact]
    public void A_tween_linked_to_an_object_dies_with_it()
    {
        using var host = TweenHost.Create();
        var go = new GameObject("Owner");
        var box = new Box();
        var log = new List<string>();
        var tween = box.To(8f, 1f).SetLink(go).OnKill(TweenHost.Note(log, "killed")).OnComplete(TweenHost.Note(log, "done"));
        host.Step(2);
        // Destroyed at the end of the next frame, after that frame's tween step.
        Object.Destroy(go);
        // The first of these frames still moves the box to 3 before the object goes; the other two
        // must not move it. Only the kill is noted, because dying with the link does not count as
        // completing.
        host.Step(3);
        Assert.Equal(3f, box.Value);
        Assert.False(tween.IsActive());
        Assert.Equal(new[] { "3:killed" }, log);
    }

    [Fact]
    public void A_tween_whose_target_was_destroyed_stops_without_touching_it()
    {
        using var host = TweenHost.Create();
        var go = new GameObject("Target");
        var tween = go.transform.TweenMoveX(8f, 1f);
        host.Step(1);
        // The object is gone before the next step, so that step meets a tween with no target left.
        Object.DestroyImmediate(go);
        host.Step(1);
        Assert.False(tween.IsActive());
    }

    [Fact]
    public void A_tween_inside_a_sequence_stops_with_its_link_while_the_sequence_goes_on()
    {
        using var host = TweenHost.Create();
        var go = new GameObject("Part");
        var linked = new Box();
        var free = new Box();
        var s = Tween.Sequence().Append(linked.To(8f, 1f).SetLink(go)).Join(free.To(8f, 1f));
        host.Step(2);
        Object.DestroyImmediate(go);
        host.Step(2);
        Assert.Equal(2f, linked.Value);
        Assert.Equal(4f, free.Value);
        Assert.True(s.IsActive());
    }

    /// <summary>
    /// Six frames run, the middle two with the object inactive. KillOnDestroy ignores that and
    /// reaches 6, PauseOnDisable stays at 2, and PauseOnDisablePlayOnEnable loses just those two
    /// frames and reaches 4.
    /// </summary>
    [Theory]
    [InlineData(LinkBehaviour.KillOnDestroy, 6f, true)]
    [InlineData(LinkBehaviour.PauseOnDisable, 2f, false)]
    [InlineData(LinkBehaviour.PauseOnDisablePlayOnEnable, 4f, true)]
    public void A_link_can_pause_the_tween_while_its_object_is_inactive(LinkBehaviour behaviour, float expected, bool playingAfter)
    {
        using var host = TweenHost.Create();
        var go = new GameObject("Owner");
        var box = new Box();
        var tween = box.To(8f, 1f).SetLink(go, behaviour);
        host.Step(2);
        go.SetActive(false);
        host.Step(2);
        go.SetActive(true);
        host.Step(2);
        Assert.Equal(expected, box.Value);
        Assert.Equal(playingAfter, tween.IsPlaying());
    }
}
