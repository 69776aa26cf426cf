using System.Collections.Generic;
using Engine;
using ResetableSystem;

namespace Corvale.Blackboard
{
    /// <summary>Named, typed variables held as components on the same object; a reset puts each back to its creation value.</summary>
    public class Blackboard : Behaviour, IResetable
    {
        BlackboardVariable[]? _variables;
        Dictionary<string, BlackboardVariable>? _variableMap;

        BlackboardVariable[] Variables => _variables ??= GetComponents<BlackboardVariable>();

        /// <summary>Name → variable in component order; two variables with one name fail the build.</summary>
        Dictionary<string, BlackboardVariable> VariableMap
        {
            get
            {
                if (_variableMap != null) return _variableMap;
                var map = new Dictionary<string, BlackboardVariable>();
                foreach (var variable in Variables) map.Add(variable.Name, variable);
                return _variableMap = map;
            }
        }

        /// <summary>The variable of that name; an unknown name throws.</summary>
        public BlackboardVariable GetVariable(string name) => VariableMap[name];

        /// <summary>False with the default for an unknown name; a value of another type throws.</summary>
        public bool TryGetValue<T>(string name, out T value)
        {
            if (!VariableMap.TryGetValue(name, out var variable))
            {
                value = default!;
                return false;
            }
            value = (T)variable.GetValue()!;
            return true;
        }

        /// <summary>False for an unknown name; a value of another type throws.</summary>
        public bool TrySetValue<T>(string name, T value)
        {
            if (!VariableMap.TryGetValue(name, out var variable)) return false;
            variable.SetValue(value);
            return true;
        }

        public void ResetResetable()
        {
            foreach (var variable in Variables) variable.ResetResetable();
        }
    }

    /// <summary>One named blackboard entry.</summary>
    public abstract class BlackboardVariable : Behaviour, IResetable
    {
        [SerializeField] string _name = "";

        public string Name { get => _name; set => _name = value; }

        public abstract void ResetResetable();

        public abstract object? GetValue();

        public abstract void SetValue(object? value);

        public abstract void CacheValue();
    }

    /// <summary>A blackboard entry of one type; it remembers its value at creation for resets.</summary>
    public abstract class BlackboardVariable<T> : BlackboardVariable
    {
        [SerializeField] T _value;
        T _cachedValue;

        public T Value { get => _value; set => _value = value; }

        public override void ResetResetable() => _value = _cachedValue;

        public override object? GetValue() => _value;

        public override void SetValue(object? value) => _value = (T)value!;

        public override void CacheValue() => _cachedValue = _value;

        protected override void Awake() => CacheValue();
    }

    public class BlackboardBool : BlackboardVariable<bool>
    {
    }

    public class BlackboardTransform : BlackboardVariable<Transform>
    {
    }

    public class BlackboardTransformList : BlackboardVariable<List<Transform>>
    {
    }

    public class BlackboardVector3 : BlackboardVariable<Vector3>
    {
    }
}
