using System;
using System.Collections.Generic;
using Engine;

namespace Corvale.AbilitySystem
{
    /// <summary>Finds its abilities under a carrier and casts them by index.</summary>
    public class AbilityCaster : Behaviour
    {
        [SerializeField] Transform _abilityCarrier;

        List<AbilityBase>? _abilities;

        /// <summary>Declared for listeners; nothing here raises it.</summary>
        public Action<AbilityBase>? OnAbilityCasted;

        /// <summary>Declared for listeners; nothing here raises it.</summary>
        public Action<AbilityBase, bool>? OnAbilityTerminated;

        public Transform AbilityCarrier { get => _abilityCarrier; set => _abilityCarrier = value; }

        /// <summary>Every ability on the carrier and below it in hierarchy order, read on first use.</summary>
        public List<AbilityBase> Abilities => _abilities ??= _abilityCarrier == null
            ? new List<AbilityBase>()
            : new List<AbilityBase>(_abilityCarrier.GetComponentsInChildren<AbilityBase>(true));

        public bool TryCast(int abilityIndex, ETarget targetType, List<Transform>? targets, List<Vector3>? positions, List<Vector3>? directions, Action<bool>? onCompleteCallback)
        {
            if (!TryGetAbility(abilityIndex, out var ability)) return false;
            return ability.TryCast(targetType, targets, positions, directions, onCompleteCallback);
        }

        /// <summary>The first ability with that index; logs what it found.</summary>
        public bool TryGetAbility(int index, out AbilityBase ability)
        {
            ability = null!;
            foreach (var candidate in Abilities)
            {
                if (candidate != null && candidate.AbilityIndex == index)
                {
                    ability = candidate;
                    break;
                }
            }
            Debug.Log("Ability: " + (ability == null ? "" : ability.ToString()));
            return ability != null;
        }

        public void AddAbility(AbilityBase ability)
        {
            if (!Abilities.Contains(ability)) Abilities.Add(ability);
        }

        public void RemoveAbility(AbilityBase ability) => Abilities.Remove(ability);
    }
}
