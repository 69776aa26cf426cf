/*
 * Routes a request for an attack by name to the matching attack component and tells the attacks
 * which weapon they belong to. TryAttack first makes sure the attacks know their weapon, then
 * finds one by name and starts it; from there the attack runs on its own and reports hits and
 * completion through the callbacks passed in. Attacks read the wielder's position and the weapon's
 * facing back from here, so they must be initialised before they start.
 */
using System;
using System.Collections.Generic;
using Corvale.AbilitySystem;
using Engine;

namespace Corvale.WeaponSystem
{
    /// <summary>What a weapon struck.</summary>
    public class ImpactData
    {
        public ImpactData(Weapon weapon, List<Transform>? targets)
        {
            Weapon = weapon;
            // Copies the list, so later changes by the caller do not show here; null becomes an
            // empty list.
            Targets = targets == null ? new List<Transform>() : new List<Transform>(targets);
        }

        public Weapon Weapon { get; }
        public List<Transform> Targets { get; }
    }

    /// <summary>A weapon: its wielder and its named attacks.</summary>
    public class Weapon : Behaviour
    {
        [SerializeField] Transform _equipper;
        [SerializeField] Transform _visualCarrier;
        [SerializeField] WeaponAttackBase[] _attacks = Array.Empty<WeaponAttackBase>();
        [SerializeField] TargetFOVController[] _attackFOVControllers = Array.Empty<TargetFOVController>();
        [SerializeField] TargetFOVController _autoTargetFOVController;

        bool _isInited;

        /// <summary>Declared for listeners; nothing here raises them.</summary>
        public Action<ImpactData>? OnHitStarted;
        public Action<ImpactData>? OnHitEnded;
        public Action<ImpactData>? OnHit;

        /// <summary>The wielder; its position is where attack movements start.</summary>
        public Transform Equipper { get => _equipper; set => _equipper = value; }

        public Transform VisualCarrier { get => _visualCarrier; set => _visualCarrier = value; }
        public WeaponAttackBase[] Attacks { get => _attacks; set => _attacks = value; }
        public TargetFOVController[] AttackFOVControllers { get => _attackFOVControllers; set => _attackFOVControllers = value; }
        public TargetFOVController AutoTargetFOVController { get => _autoTargetFOVController; set => _autoTargetFOVController = value; }

        /// <summary>Starts the named attack; false when the weapon has none of that name.</summary>
        public bool TryAttack(string attackName, ETarget targetType, List<Transform>? targets, Vector3 direction,
            Action<Corvale.HitDetector.HitData>? onWeaponHitCallback, Action? onCompletedCallback)
        {
            // Covers a call that arrives before Awake; afterwards it returns at once.
            TryInitAttacks();
            if (!TryGetAttack(attackName, out var attack)) return false;
            attack.Attack(targetType, targets, direction, onWeaponHitCallback, onCompletedCallback);
            return true;
        }

        public bool TryGetAttack(string attackName, out WeaponAttackBase attack)
        {
            foreach (var candidate in _attacks)
            {
                // Names match exactly, case included, and the first match wins; empty array places
                // are skipped.
                if (candidate != null && string.Equals(candidate.AttackName, attackName, StringComparison.Ordinal))
                {
                    attack = candidate;
                    return true;
                }
            }
            attack = null!;
            return false;
        }

        /// <summary>Tells every attack its weapon, once.</summary>
        public void TryInitAttacks()
        {
            // Attacks have to be in the array before the first call, from Awake or TryAttack; one
            // assigned later needs its own Init.
            if (_isInited) return;
            _isInited = true;
            foreach (var attack in _attacks)
                if (attack != null) attack.Init(this);
        }

        protected override void Awake() => TryInitAttacks();
    }
}
