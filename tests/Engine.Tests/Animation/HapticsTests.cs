/*
 * Checks the static haptics service: presets go to a record, the engine log and an event while it
 * is switched on. The record and the switch are static, so tests create a HeadlessHost before
 * touching them and rely on it to reset both.
 */
using Engine;
using Xunit;

namespace Engine.Tests.Animation;

public class HapticsTests
{
    [Fact]
    public void Played_presets_are_recorded_logged_and_raised_in_order()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var heard = new System.Collections.Generic.List<HapticPreset>();
        Haptics.played += heard.Add;
        Haptics.Play(HapticPreset.LightImpact);
        Haptics.Play(HapticPreset.SoftImpact);
        Assert.Equal(new[] { HapticPreset.LightImpact, HapticPreset.SoftImpact }, Haptics.Recorded);
        Assert.Equal(new[] { HapticPreset.LightImpact, HapticPreset.SoftImpact }, heard);
        Assert.Equal(1, log.Count(LogType.Log, "Haptic: LightImpact"));
    }

    /// <summary>
    /// A preset played while off is dropped, not queued: after switching back on, the record holds
    /// just the later one.
    /// </summary>
    [Fact]
    public void Nothing_plays_while_haptics_are_off()
    {
        using var host = new HeadlessHost();
        Haptics.enabled = false;
        Haptics.Play(HapticPreset.Selection);
        Assert.Empty(Haptics.Recorded);
        Haptics.enabled = true;
        Haptics.Play(HapticPreset.Selection);
        Assert.Equal(new[] { HapticPreset.Selection }, Haptics.Recorded);
    }

    [Fact]
    public void Each_host_starts_with_an_empty_record_and_haptics_on()
    {
        // The first host leaves a record and the switch off, so the second must clear both.
        using (new HeadlessHost())
        {
            Haptics.Play(HapticPreset.Failure);
            Haptics.enabled = false;
        }
        using var second = new HeadlessHost();
        Assert.Empty(Haptics.Recorded);
        Assert.True(Haptics.enabled);
    }
}
