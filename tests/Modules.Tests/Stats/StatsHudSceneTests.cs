/*
 * Plays the hero scene through its buttons and reads the HUD labels, so the path from click to
 * modifier to stat event to text is tested as one. Each test opens its own HeroSceneRun and
 * disposes it at the end.
 */
using Engine;
using Modules.Tests.Equipment;
using TestSupport;
using Xunit;

namespace Modules.Tests.Stats;

public class StatsHudSceneTests
{
    [Fact]
    public void The_HUD_shows_a_modifier_applied_and_removed()
    {
        using var run = new HeroSceneRun();
        var o = run.O;
        Assert.Equal("Health 100/100", o.HealthText.text);
        Assert.Equal("Damage 10", o.DamageText.text);

        run.Click(o.RageButton);
        Assert.Equal("Damage 15", o.DamageText.text);
        run.Click(o.RageButton);
        Assert.Equal("Damage 10", o.DamageText.text);
    }

    [Fact]
    public void Rage_multiplies_the_damage_the_sword_adds_to()
    {
        using var run = new HeroSceneRun();
        var o = run.O;

        run.Wear(o.SwordButton, o.HandButton);
        Assert.Equal("Damage 15", o.DamageText.text);
        // Rage scales the sum of base and sword: (10 + 5) × 1.5 = 22.5. With the sword gone the
        // same rage gives 10 × 1.5 = 15.
        run.Click(o.RageButton);
        Assert.Equal("Damage 22.5", o.DamageText.text);
        run.Click(o.HandButton);
        Assert.Equal("Damage 15", o.DamageText.text);
        run.Click(o.RageButton);
        Assert.Equal("Damage 10", o.DamageText.text);
    }

    [Fact]
    public void Regeneration_raises_the_health_shown_and_stops_with_its_owner()
    {
        using var run = new HeroSceneRun();
        using var log = new LogCapture();
        var o = run.O;
        var health = o.Stats.Health();

        run.Click(o.HitButton);
        Assert.Equal("Health 62/100", o.HealthText.text);
        run.Click(o.MendButton);
        Assert.Equal("Health 67/100", o.HealthText.text);
        run.Host.Step(2 * HeroSceneRun.FramesPerSecond);
        Assert.Equal("Health " + StatsHud.Number(health.CurValue) + "/100", o.HealthText.text);
        // Two seconds at 2 + 5 a second add at least 14 to 67, so at least 81.
        Assert.True(health.CurValue >= 67f + 2 * (2f + 5f));

        Object.Destroy(o.Hero);
        run.Host.Step();
        float left = health.CurValue;
        string shown = o.HealthText.text;
        run.Host.Step(5 * HeroSceneRun.FramesPerSecond);

        Assert.Equal(left, health.CurValue);
        Assert.Equal(shown, o.HealthText.text);
        // Below 100 the value still had room to rise, so its standing still means regeneration
        // stopped and not that health was full.
        Assert.True(left < 100f);
        Assert.Empty(log.Exceptions);
    }
}
