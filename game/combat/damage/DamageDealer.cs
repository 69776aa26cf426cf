using System;
using System.Collections.Generic;
using Engine;

/// <summary>The sending side of a hit: passes it through its deal-damage decorators and reports what it dealt.</summary>
public class DamageDealer : Behaviour
{
    /// <summary>A damage provider set in the editor, kept as a component.</summary>
    [Serializable]
    public class Data
    {
        [SerializeField] Component _damageProvider;

        /// <summary>The component as a damage provider, or nothing.</summary>
        public IDamageProvider? DamageProvider => _damageProvider == null ? null : _damageProvider as IDamageProvider;
    }

    [SerializeField] DecoratorController _decoratorController;

    public event Action<Damagable, IDamageInfo>? OnDealtDamage;
    public event Action<Dictionary<Damagable, IDamageInfo>>? OnMassDamageDealt;
    public event Action<Damagable, IDamageInfo>? OnKilledOther;

    public DecoratorController DecoratorController { get => _decoratorController; set => _decoratorController = value; }

    /// <summary>
    /// Sends a hit to the receiver. False when the receiver refused it; true otherwise, also for a zero or negative
    /// result. A result above 0 raises <see cref="OnDealtDamage"/> and, when it killed, <see cref="OnKilledOther"/>.
    /// </summary>
    public bool TryDealDamage(Damagable damagable, IDamageInfo curDamageInfo, out IDamageInfo? resultDamageInfo)
    {
        resultDamageInfo = null;
        if (damagable == null) return false;

        var info = curDamageInfo;
        if (_decoratorController != null)
        {
            var decorating = new DealDamageDecoratingInfo(this, damagable, info);
            decorating = _decoratorController.Decorate<DealDamageDecoratingInfo, DealDamageDecoration>(damagable.gameObject, decorating);
            info = decorating.DamageInfo;
        }

        resultDamageInfo = damagable.TakeDamage(info, this);
        if (resultDamageInfo == null) return false;

        if (resultDamageInfo.Damage > 0f)
        {
            OnDealtDamage?.Invoke(damagable, resultDamageInfo);
            if (damagable.IsDead) OnKilledOther?.Invoke(damagable, resultDamageInfo);
        }
        return true;
    }

    /// <summary>Sends a hit to the receiver on the transform's object; false when there is none or it refused.</summary>
    public bool TryDealDamage(Transform other, IDamageInfo curDamageInfo, out Damagable? damagable, out IDamageInfo? resultDamageInfo)
    {
        resultDamageInfo = null;
        damagable = other == null ? null : other.GetComponent<Damagable>();
        if (damagable == null) return false;
        return TryDealDamage(damagable, curDamageInfo, out resultDamageInfo);
    }

    /// <summary>
    /// Sends the hit to every transform in order. False when no receiver accepted it; when more than one receiver
    /// lost health, <see cref="OnMassDamageDealt"/> is raised with every accepted result. A receiver reached through
    /// two transforms takes both hits and keeps the later result. Each receiver gets its own copy of the record,
    /// since a receiver rewrites the record it is given.
    /// </summary>
    public bool TryDealDamage(List<Transform> others, IDamageInfo curDamageInfo, out Dictionary<Damagable, IDamageInfo> resultDamageInfoDict)
    {
        resultDamageInfoDict = new Dictionary<Damagable, IDamageInfo>();
        var damaged = new Dictionary<Damagable, IDamageInfo>();
        foreach (var other in others)
        {
            if (!TryDealDamage(other, curDamageInfo.DeepClone(), out var damagable, out var result)) continue;
            resultDamageInfoDict[damagable!] = result!;
            if (result!.Damage > 0f) damaged[damagable!] = result;
        }

        if (resultDamageInfoDict.Count == 0) return false;
        if (damaged.Count > 1) DealtMassDamage(resultDamageInfoDict);
        return true;
    }

    public void DealtMassDamage(Dictionary<Damagable, IDamageInfo> damageInfoDict) => OnMassDamageDealt?.Invoke(damageInfoDict);
}
