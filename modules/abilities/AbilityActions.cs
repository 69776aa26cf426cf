using System.Collections.Generic;
using Engine;

namespace Corvale.AbilitySystem
{
    /// <summary>One action of an ability, run with its siblings by an <see cref="AbilityActionExecutor"/>.</summary>
    public abstract class AbilityActionBase : Behaviour
    {
        [SerializeField] ETarget _targetType;

        public ETarget TargetType { get => _targetType; set => _targetType = value; }

        public abstract void Execute(AbilityCaster caster, AbilityBase ability, AbilityActionBase? callerAction, List<Transform>? targets, Vector3 targetPosition);

        public abstract void Cancel();
    }

    /// <summary>Runs the actions on its direct children together.</summary>
    public class AbilityActionExecutor : Behaviour
    {
        List<AbilityActionBase>? _attackActions;

        /// <summary>The action of each direct child that has one, in child order; built on creation or first use.</summary>
        public List<AbilityActionBase> AttackActions => _attackActions ??= BuildActions();

        protected override void Awake() => _ = AttackActions;

        public void Executue(AbilityCaster caster, AbilityBase ability, AbilityActionBase? callerAction, List<Transform>? targets, Vector3 targetPosition)
        {
            foreach (var action in AttackActions) action.Execute(caster, ability, callerAction, targets, targetPosition);
        }

        public void Cancel()
        {
            foreach (var action in AttackActions) action.Cancel();
        }

        /// <summary>Removes a listed action and destroys its object.</summary>
        public void RemoveAction(AbilityActionBase action)
        {
            if (!AttackActions.Remove(action)) return;
            Destroy(action.gameObject);
        }

        /// <summary>A new child object named after the type carrying a new action; the list is left as it is.</summary>
        public T AddAction<T>() where T : AbilityActionBase
        {
            var go = new GameObject(typeof(T).Name);
            go.transform.SetParent(transform);
            go.transform.ResetLocalTransform();
            return go.AddComponent<T>();
        }

        List<AbilityActionBase> BuildActions()
        {
            var list = new List<AbilityActionBase>();
            for (int i = 0; i < transform.childCount; i++)
            {
                var action = transform.GetChild(i).GetComponent<AbilityActionBase>();
                if (action != null) list.Add(action);
            }
            return list;
        }
    }
}
