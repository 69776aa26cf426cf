using Engine;

/// <summary>A scene component that hands out damage records.</summary>
public abstract class DamageProviderBase : Behaviour, IDamageProvider
{
    public abstract IDamageInfo GetDamageInfo();

    public abstract IDamageInfo GetDamageInfo(int damageType);
}
