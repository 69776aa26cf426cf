using System.Collections.Generic;
using Corvale.AbilitySystem;
using Corvale.HitDetector;
using Engine;

namespace Corvale.WeaponSystem
{
    /// <summary>An ability that casts one named attack of a weapon.</summary>
    public abstract class AWeaponAttackAbility : AbilityBase
    {
        [SerializeField] Weapon _weapon;
        [SerializeField] string _attackName = "";

        IAttackSpeedProvider? _attackSpeedProvider;

        public Weapon Weapon { get => _weapon; set => _weapon = value; }
        public string AttackName { get => _attackName; set => _attackName = value; }

        /// <summary>The attack-speed provider on this object, found on first use.</summary>
        IAttackSpeedProvider? AttackSpeedProvider
        {
            get
            {
                if (_attackSpeedProvider is Object found && found == null) _attackSpeedProvider = null;
                return _attackSpeedProvider ??= GetComponent<IAttackSpeedProvider>();
            }
        }

        public abstract void OnWeaponHit(HitData hitData);

        protected override void CastCustomActions(ETarget targetType, List<Transform>? targets, List<Vector3>? positions, List<Vector3>? directions)
        {
            var provider = AttackSpeedProvider;
            if (provider != null) _abilitySpeed = provider.GetAttackSpeed();
            _weapon.TryAttack(_attackName, targetType, targets, Vector3.zero, OnWeaponHit, OnComplete);
        }

        /// <summary>The weapon's completion ends a Custom ability; a Duration ability keeps its own time.</summary>
        void OnComplete()
        {
            if (CompleteType == ECompleteType.Custom) OnCustomComplete();
        }
    }
}
