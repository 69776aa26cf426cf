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
        log.Clear();

        Assert.True(tween.TryReplay(0f));
        Assert.False(tween.IsComplete());
        host.Step(4);
        Assert.Equal(valueAtReplay / 2f, box.Value);
        host.Step(4);

        Assert.Equal(0f, box.Value);
        Assert.True(tween.IsComplete());
        Assert.True(tween.IsActive());
        Assert.Equal(new[] { $"{framesBefore + 1}:start", $"{framesBefore + 8}:complete" }, log);
    }

    [Fact]
    public void A_replay_waits_out_the_delay_again()
    {
        using var host = TweenHost.Create();
        var box = new Box();
        var tween = box.To(8f, 1f).SetDelay(0.5f).SetAutoKill(false);
        host.Step(20);
        Assert.True(tween.TryReplay(0f));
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
        host.Step(10);
        Assert.False(tween.IsActive());

        Assert.False(tween.TryReplay(0f));
        host.Step(10);

        Assert.Equal(8f, box.Value);
        Assert.False(tween.IsActive());
    }

    [Fact]
    public void A_speed_based_tweener_cannot_be_replayed()
    {
        using var host = TweenHost.Create();
        var box = new Box();
        var tween = box.To(8f, 4f).SetSpeedBased().SetAutoKill(false);
        host.Step(1);
        Assert.Throws<InvalidOperationException>(() => tween.TryReplay(0f));
    }
}
