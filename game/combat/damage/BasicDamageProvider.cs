using System;
using Engine;

/// <summary>A plain damage provider over one stored record; the game uses only its record type.</summary>
[Serializable]
public class BasicDamageProvider : IDamageProvider
{
    /// <summary>The one damage record of the game: a type and an amount.</summary>
    [Serializable]
    public class DamageInfo : IDamageInfo
    {
        public int DamageType;
        public float Damage;

        public DamageInfo() { }

        public DamageInfo(int damageType, float damage)
        {
            DamageType = damageType;
            Damage = damage;
        }

        int IDamageInfo.DamageType { get => DamageType; set => DamageType = value; }

        float IDamageInfo.Damage { get => Damage; set => Damage = value; }

        public IDamageInfo DeepClone() => new DamageInfo(DamageType, Damage);
    }

    [SerializeField] DamageInfo _damageInfo = new();

    /// <summary>Sets the stored damage.</summary>
    public void UpdateDamageInfo(float damage) => _damageInfo.Damage = damage;

    /// <summary>A copy of the stored record.</summary>
    public IDamageInfo GetDamageInfo() => _damageInfo.DeepClone();

    /// <summary>A new record of the given type with the stored damage.</summary>
    public IDamageInfo GetDamageInfo(int damageType) => new DamageInfo(damageType, _damageInfo.Damage);
}
