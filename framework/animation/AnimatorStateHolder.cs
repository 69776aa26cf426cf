using System;
using System.Collections.Generic;
using Engine;

namespace CVFramework.AnimationSystem;

/// <summary>Base of the designer tables from an enumeration to animator state names.</summary>
public abstract class AnimatorStateHolder : Behaviour
{
    /// <summary>One row: a value and the name of its animator state.</summary>
    [Serializable]
    public abstract class StateInfo<T>
    {
        [SerializeField] T _state;
        [SerializeField] string _stateName = "";

        protected StateInfo() { }

        protected StateInfo(T state, string stateName)
        {
            _state = state;
            _stateName = stateName;
        }

        public T State => _state;
        public string StateName => _stateName;
    }
}

/// <summary>A designer table from <typeparamref name="TEnum"/> to animator state names, indexed on first use.</summary>
public abstract class AnimatorStateHolder<TStateInfo, TEnum> : AnimatorStateHolder
    where TStateInfo : AnimatorStateHolder.StateInfo<TEnum>
    where TEnum : struct, Enum
{
    [SerializeField] TStateInfo[] _states = Array.Empty<TStateInfo>();
    Dictionary<TEnum, string>? _stateDict;

    public TStateInfo[] States { get => _states; set => _states = value ?? Array.Empty<TStateInfo>(); }

    Dictionary<TEnum, string> _StateDict
    {
        get
        {
            if (_stateDict != null) return _stateDict;
            _stateDict = new Dictionary<TEnum, string>();
            foreach (var row in _states) _stateDict.Add(row.State, row.StateName);
            return _stateDict;
        }
    }

    /// <summary>The state name of the value; a value without a row raises the missing-key error.</summary>
    public string GetStateName(TEnum state) => _StateDict[state];
}
