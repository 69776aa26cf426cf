using System.Globalization;
using Engine;

/// <summary>The damage of a weapon or a projectile: a fresh record of its amount for every hit.</summary>
public class AmmoDamageProvider : DamageProviderBase
{
    const string TextPrefix = "[BulletDamageProvider] _damageAmount: ";
    const string TypeLabel = " _damageType: ";
    // Floats print with at most seven significant digits, as the game's numbers do everywhere.
    const string AmountFormat = "G7";

    [SerializeField] float _damageAmount;
    [SerializeField] int _damageType;

    public float DamageAmount => _damageAmount;

    public int DamageType { get => _damageType; set => _damageType = value; }

    /// <summary>The name of the profiler section around the making of a hit's record.</summary>
    public const string RecordSection = "Damage record";

    public override IDamageInfo GetDamageInfo() => GetDamageInfo(_damageType);

    // Receivers keep the record they were hit with, so every hit gets its own.
    public override IDamageInfo GetDamageInfo(int damageType)
    {
        using (FrameProbe.Section(RecordSection)) return new BasicDamageProvider.DamageInfo(damageType, _damageAmount);
    }

    /// <summary>Replaces the amount every later hit carries.</summary>
    public void SetDamageAmount(float damageAmount) => _damageAmount = damageAmount;

    public override string ToString() =>
        TextPrefix + _damageAmount.ToString(AmountFormat, CultureInfo.InvariantCulture)
        + TypeLabel + _damageType.ToString(CultureInfo.InvariantCulture);
}
