/// <summary>What a deal-damage decoration added: a copy of the rewritten record holding the change of damage.</summary>
public readonly struct DealDamageDecoration
{
    public DealDamageDecoration(IDamageInfo before, IDamageInfo after) => DamageInfo = DamageDecorationDelta.Of(before, after);

    public IDamageInfo DamageInfo { get; }
}

/// <summary>What a take-damage decoration added: a copy of the rewritten record holding the change of damage.</summary>
public readonly struct TakeDamageDecoration
{
    public TakeDamageDecoration(IDamageInfo before, IDamageInfo after) => DamageInfo = DamageDecorationDelta.Of(before, after);

    public IDamageInfo DamageInfo { get; }
}

static class DamageDecorationDelta
{
    public static IDamageInfo Of(IDamageInfo before, IDamageInfo after)
    {
        var delta = after.DeepClone();
        delta.Damage = after.Damage - before.Damage;
        return delta;
    }
}
