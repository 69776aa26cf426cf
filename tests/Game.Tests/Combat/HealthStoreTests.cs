/*
 * Pins down how the health stores and the Health wrapper change values and when they notify.
 * HealthProvider announces changes and rescales current health when its maximum moves, while
 * SimpleHealthProvider changes its maximum without touching current health or raising an event.
 * Health sits on top of a store, fills it on construction, clamps gains and losses, and raises the
 * death event. Tests therefore set the starting health after creating the Health, and subscribe
 * last so that setup is not counted.
 */
using System.Collections.Generic;
using Engine;
using TestSupport;
using Xunit;

namespace Game.Tests.Combat;

public class HealthStoreTests
{
    /// <summary>
    /// The maximum goes first because setting it with true also fills the store, which would
    /// overwrite a current value set earlier.
    /// </summary>
    static HealthProvider Store(float max, float cur)
    {
        var provider = new GameObject("Hull").AddComponent<HealthProvider>();
        provider.SetMaxHealth(max, true);
        provider.SetCurHealth(cur);
        return provider;
    }

    [Fact]
    public void Setting_the_current_health_it_already_holds_raises_nothing()
    {
        using var host = new HeadlessHost();
        var provider = Store(100f, 40f);
        var updates = new List<float>();
        provider.OnUpdated += updates.Add;

        // The setter returns the current health whether or not anything changed, so only the
        // second call shows up in the updates.
        Assert.Equal(40f, provider.SetCurHealth(40f));
        Assert.Equal(25f, provider.SetCurHealth(25f));

        Assert.Equal(new[] { 25f }, updates);
    }

    /// <summary>
    /// Without maximize the share is kept: 50 of 100 is half, so a new maximum of 200 gives 100.
    /// With maximize the same start gives 200.
    /// </summary>
    [Theory]
    [InlineData(100f, 50f, 200f, false, 100f)]
    [InlineData(100f, 50f, 200f, true, 200f)]
    [InlineData(100f, 100f, 80f, false, 80f)]
    [InlineData(100f, 100f, 100f, false, 100f)]
    // Mend: no share to keep without a positive old maximum, so the store fills up.
    [InlineData(0f, 0f, 120f, false, 120f)]
    [InlineData(-5f, 3f, 60f, false, 60f)]
    public void A_new_maximum_keeps_the_share_or_fills_up_and_is_always_announced(float oldMax, float cur, float newMax, bool maximize, float expected)
    {
        using var host = new HeadlessHost();
        var provider = new GameObject("Hull").AddComponent<HealthProvider>();
        provider.SetMaxHealth(oldMax, true);
        provider.SetCurHealth(cur);
        var updates = new List<float>();
        provider.OnUpdated += updates.Add;

        provider.SetMaxHealth(newMax, maximize);

        Assert.Equal(newMax, provider.GetMaxHealth());
        Assert.Equal(expected, provider.GetCurHealth());
        // One update is expected in each row, even for 100 to 100, where neither number changes.
        Assert.Equal(new[] { expected }, updates);
    }

    [Fact]
    public void A_non_positive_maximum_is_reported_once_per_store()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var provider = new GameObject("Hull").AddComponent<HealthProvider>();

        provider.SetMaxHealth(0f, false);
        provider.SetMaxHealth(-1f, true);
        provider.SetMaxHealth(10f, false);

        // The second non-positive maximum, -1, adds no warning because this store has already
        // reported one. The later maximum of 10 still fills it, as there was no share to keep.
        Assert.Equal(new[] { "Hull HealthProvider: maximum health 0 is not positive" }, log.Warnings);
        Assert.Equal(10f, provider.GetCurHealth());
    }

    [Fact]
    public void The_simple_store_changes_its_maximum_silently()
    {
        using var host = new HeadlessHost();
        var provider = new GameObject("Hull").AddComponent<SimpleHealthProvider>();
        provider.SetCurHealth(30f);
        int updates = 0;
        provider.OnUpdated += _ => updates++;

        provider.SetMaxHealth(90f);

        Assert.Equal(90f, provider.GetMaxHealth());
        Assert.Equal(30f, provider.GetCurHealth());
        Assert.Equal(0, updates);
    }

    /// <summary>
    /// The fraction is cut off, not rounded: 2 of 3 is 66.67 percent and reads 66.
    /// </summary>
    [Theory]
    [InlineData(100f, 33f, 33)]
    [InlineData(3f, 1f, 33)]
    [InlineData(3f, 2f, 66)]
    [InlineData(20f, 20f, 100)]
    [InlineData(100f, 0f, 0)]
    // Mend: without a positive maximum there is no share.
    [InlineData(0f, 0f, 0)]
    [InlineData(0f, 5f, 0)]
    public void The_health_share_is_a_truncated_percentage(float max, float cur, int expected)
    {
        using var host = new HeadlessHost();
        var provider = new GameObject("Hull").AddComponent<SimpleHealthProvider>();
        provider.SetMaxHealth(max);
        var health = new Health(provider);
        // Creating the Health fills the store, so the current value has to be set after it.
        health.SetHealth(cur);

        Assert.Equal(expected, health.CurHealthPerc);
    }

    /// <summary>
    /// The answer is the change that really happened: -80 from 50 stops at 0 and answers -50, and
    /// +30 from 40 stops at the maximum of 50 and answers 10.
    /// </summary>
    [Theory]
    [InlineData(50f, -20f, 30f, -20f, false)]
    [InlineData(50f, -80f, 0f, -50f, true)]
    [InlineData(50f, -50f, 0f, -50f, true)]
    [InlineData(40f, 30f, 50f, 10f, false)]
    [InlineData(0f, 0f, 0f, 0f, true)]
    public void Increasing_health_clamps_to_zero_and_the_maximum_and_answers_the_real_gain(float start, float amount, float end, float gained, bool died)
    {
        using var host = new HeadlessHost();
        var provider = Store(50f, 50f);
        var health = new Health(provider);
        health.SetHealth(start);
        bool diedRaised = false;
        // Subscribing after SetHealth means that in the row starting at 0 the death comes from
        // IncreaseHealth itself, even with an amount of 0.
        health.OnDied += () => diedRaised = true;

        Assert.Equal(gained, health.IncreaseHealth(amount));
        Assert.Equal(end, health.CurHealth);
        Assert.Equal(died, diedRaised);
    }

    [Fact]
    public void A_new_health_fills_its_store_and_shares_its_notification()
    {
        using var host = new HeadlessHost();
        var provider = Store(80f, 10f);
        var health = new Health(provider);
        Assert.Equal(80f, provider.GetCurHealth());

        var updates = new List<float>();
        health.OnUpdated += updates.Add;
        provider.SetCurHealth(60f);
        // Resetting refills from 60 to the maximum of 80, and the store's event reaches the
        // listener on the Health, giving the second update.
        health.ResetResetable();

        Assert.Equal(new[] { 60f, 80f }, updates);
        Assert.Equal(80f, health.MaxHealth);
    }
}
