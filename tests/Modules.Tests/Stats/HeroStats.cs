using CVFramework.StatSystem;
using Engine;

namespace Modules.Tests.Stats;

/// <summary>The test hero's stats, as a game with character statistics would key them.</summary>
public enum EHeroStat
{
    Health = 0,
    Damage = 1,
    HealthRegen = 2,
}

/// <summary>A stat whose base value comes from the provider on its object.</summary>
public class HeroStat : StatBase<EHeroStat>, IPrimaryStat
{
    [SerializeField] EHeroStat _statType;

    public EHeroStat Type { get => _statType; set => _statType = value; }

    public StatBaseValueProviderBase StatProvider => GetComponent<StatBaseValueProviderBase>()!;

    public override EHeroStat GetStatType() => _statType;

    public override float GetBaseValue() => StatProvider == null ? 0f : StatProvider.GetBaseStatValue();
}

/// <summary>A stat with a current value.</summary>
public class FillableHeroStat : HeroStat, IFillableStat
{
    FillableStat? _fillable;

    public FillableStat Fillable => _fillable ??= new FillableStat(this);
}

/// <summary>A fillable stat that regenerates by another stat's final value.</summary>
public class RegenHeroStat : FillableHeroStat, IRegenStat
{
    [SerializeField] HeroStat _amountStat;
    [SerializeField] RegenStat.EType _regenType;
    RegenStat? _regenStat;

    public HeroStat AmountStat { get => _amountStat; set => _amountStat = value; }

    public RegenStat.EType RegenType { get => _regenType; set => _regenType = value; }

    public RegenStat RegenStat => _regenStat ??= new RegenStat(_amountStat, this, _regenType);

    /// <summary>The controller on this object; none when the stat does not regenerate.</summary>
    public RegenStatControllerBase RegenController => GetComponent<RegenStatControllerBase>()!;
}

public class HeroRegenController : RegenStatControllerBase
{
}

public class HeroStatController : StatController<HeroStat, EHeroStat>
{
}

/// <summary>Builds the hero's stat block: health (regenerating by the health-regen stat), damage and health regen.</summary>
public static class HeroStatsRig
{
    public sealed class Options
    {
        public float Health = 100f;
        public float Damage = 10f;
        public float HealthRegen = 2f;
        public RegenStat.EType RegenType = RegenStat.EType.Add;
        public bool Refiller;
        public bool Regenerates = true;
    }

    /// <summary>The stat block under <paramref name="parent"/> (or at the root); the controller is added last, so it initialises a complete block.</summary>
    public static HeroStatController Build(Transform? parent = null, Options? options = null)
    {
        options ??= new Options();
        var root = new GameObject("Stats");
        if (parent != null) root.transform.SetParent(parent, false);

        var regen = AddStat<HeroStat>(root.transform, EHeroStat.HealthRegen, options.HealthRegen);
        var health = AddStat<RegenHeroStat>(root.transform, EHeroStat.Health, options.Health);
        health.AmountStat = regen;
        health.RegenType = options.RegenType;
        if (options.Regenerates) health.gameObject.AddComponent<HeroRegenController>();
        if (options.Refiller) health.gameObject.AddComponent<IntervalBasedStatRefiller>();
        AddStat<HeroStat>(root.transform, EHeroStat.Damage, options.Damage);

        return root.AddComponent<HeroStatController>();
    }

    public static T AddStat<T>(Transform parent, EHeroStat type, float baseValue) where T : HeroStat
    {
        var go = new GameObject(type.ToString());
        go.transform.SetParent(parent, false);
        go.AddComponent<BasicStatProvider>().BaseStat = baseValue;
        var stat = go.AddComponent<T>();
        stat.Type = type;
        return stat;
    }

    public static HeroStat Stat(this HeroStatController controller, EHeroStat type) =>
        controller.TryGetStat(type, out var stat) ? stat : throw new System.InvalidOperationException("No " + type + " stat.");

    public static FillableStat Health(this HeroStatController controller) => ((IFillableStat)controller.Stat(EHeroStat.Health)).Fillable;
}
