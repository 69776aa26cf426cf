/*
 * Drives a HealthBarWidget through three health changes, recording the slider after each frame, to
 * show that a change arriving mid-fill starts from the value on display.
 */
using System.Collections.Generic;
using Engine;
using Xunit;

namespace Game.Tests.Screens;

public class HealthBarTests
{
    [Fact]
    public void Each_change_fills_the_bar_from_where_it_stands_to_the_new_share_over_the_fill_time()
    {
        using var host = new HeadlessHost();
        var health = new GameObject("Hull").AddComponent<SimpleHealthProvider>();
        health.SetMaxHealth(100f);
        health.SetCurHealth(100f);
        var bar = new GameObject("Bar");
        // Kept inactive until Slider and HealthProvider are assigned, so the widget first runs
        // with both in place.
        bar.SetActive(false);
        var slider = bar.AddComponent<Slider>();
        var widget = bar.AddComponent<HealthBarWidget>();
        widget.Slider = slider;
        widget.HealthProvider = health;
        bar.SetActive(true);
        host.Step(1);
        Assert.Equal(1f, slider.value);

        // 0.1 s is six frames; the second change comes mid-fill, the third after the fill has ended.
        var values = new List<float>();
        foreach (var (current, frames) in new[] { (50f, 10), (20f, 2), (80f, 10) })
        {
            health.SetCurHealth(current);
            for (int i = 0; i < frames; i++)
            {
                host.Step(1);
                values.Add(slider.value);
            }
        }

        // The runs of 10, 2 and 10 frames fill indices 0 to 9, 10 to 11 and 12 to 21. Index 9 is
        // therefore the finished first fill, and 11 is two frames into the six from 0.5 towards
        // 0.2.
        Assert.Equal(0.5f, values[9], 4);
        Assert.InRange(values[11], 0.2f + 1e-3f, 0.5f - 1e-3f);
        Assert.True(values[10] > values[11]);
        Assert.Equal(0.8f, values[^1], 4);
        Assert.True(values[12] > values[11] && values[12] < 0.8f);
    }
}
