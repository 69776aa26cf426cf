/*
 * Keeps two text labels in step with a hero's stats through events instead of polling. Enabling
 * looks up both stats, subscribes and draws once; disabling removes the same handlers, so a
 * disabled HUD is no longer called. Stats and both texts must be set before it is enabled.
 */
using System.Globalization;
using CVFramework.StatSystem;
using Engine;

namespace Modules.Tests.Stats;

/// <summary>Shows the hero's health and damage, refreshed whenever a stat changes.</summary>
public class StatsHud : Behaviour
{
    public HeroStatController Stats;
    public Text HealthText;
    public Text DamageText;

    HeroStat? _health;
    HeroStat? _damage;

    protected override void OnEnable()
    {
        _health = Stats.Stat(EHeroStat.Health);
        _damage = Stats.Stat(EHeroStat.Damage);
        _health.OnFinalValueUpdated += Refresh;
        ((IFillableStat)_health).Fillable.OnCurValueUpdated += OnHealthChanged;
        _damage.OnFinalValueUpdated += Refresh;
        // The events report later changes only, so the starting values are drawn here.
        Refresh();
    }

    protected override void OnDisable()
    {
        if (_health == null || _damage == null) return;
        _health.OnFinalValueUpdated -= Refresh;
        ((IFillableStat)_health).Fillable.OnCurValueUpdated -= OnHealthChanged;
        _damage.OnFinalValueUpdated -= Refresh;
    }

    /// <summary>
    /// Adapts the event's signature; being a named method, it can also be unsubscribed.
    /// </summary>
    void OnHealthChanged(UpdateInfo info) => Refresh();

    void Refresh()
    {
        if (_health == null || _damage == null) return;
        HealthText.text = "Health " + Number(((IFillableStat)_health).Fillable.CurValue) + "/" + Number(_health.FinalValue);
        DamageText.text = "Damage " + Number(_damage.FinalValue);
    }

    /// <summary>Whole numbers plainly, others with at most one decimal.</summary>
    public static string Number(float value) => value.ToString("0.#", CultureInfo.InvariantCulture);
}
