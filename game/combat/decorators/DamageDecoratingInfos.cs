/// <summary>A hit being sent, as the deal-damage decorators see it.</summary>
public class DealDamageDecoratingInfo
{
    public DealDamageDecoratingInfo(DamageDealer damageDealer, Damagable damagable, IDamageInfo damageInfo)
    {
        DamageDealer = damageDealer;
        Damagable = damagable;
        DamageInfo = damageInfo;
    }

    public DamageDealer DamageDealer { get; set; }
    public Damagable Damagable { get; set; }
    public IDamageInfo DamageInfo { get; set; }
}

/// <summary>A hit being received, as the take-damage decorators see it.</summary>
public class TakeDamageDecoratingInfo
{
    public TakeDamageDecoratingInfo(DamageDealer? damageDealer, Damagable damagable, IDamageInfo damageInfo)
    {
        DamageDealer = damageDealer;
        Damagable = damagable;
        DamageInfo = damageInfo;
    }

    public DamageDealer? DamageDealer { get; set; }
    public Damagable Damagable { get; set; }
    public IDamageInfo DamageInfo { get; set; }
}
