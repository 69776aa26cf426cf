using System;
using System.Collections.Generic;
using Engine;

/// <summary>A decorator held by a <see cref="DecoratorController"/>, guarded by its conditions.</summary>
public abstract class StateDecoratorBase : Behaviour
{
    [SerializeField] List<StateDecoratorConditionBase> _conditions = new();

    public DecoratorController ParentController { get; set; }

    /// <summary>All of them must be satisfied for the decorator to run; an empty list always runs it.</summary>
    public List<StateDecoratorConditionBase> Conditions { get => _conditions; set => _conditions = value ?? new(); }

    public void Init(DecoratorController controller) => ParentController = controller;
}

/// <summary>A decorator that rewrites records of type <typeparamref name="T1"/> and describes what it did as a <typeparamref name="T2"/>.</summary>
public abstract class StateDecoratorBase<T1, T2> : StateDecoratorBase
{
    public event Action<GameObject?, T1>? OnBeforeDecoration;
    public event Action<GameObject?, T1, T2>? OnAfterDecoration;

    /// <summary>True when every condition is satisfied for this record and the other object.</summary>
    public bool CanDecorate(GameObject? other, T1 decoratingInfo)
    {
        foreach (var condition in Conditions)
            if (condition != null && !condition.IsSatisfied(other, decoratingInfo)) return false;
        return true;
    }

    /// <summary>Answers the rewritten record and what the rewrite changed.</summary>
    public abstract T1 Decorate(T1 decoratingInfo, out T2 decoration);

    internal void RaiseBeforeDecoration(GameObject? other, T1 info) => OnBeforeDecoration?.Invoke(other, info);

    internal void RaiseAfterDecoration(GameObject? other, T1 info, T2 decoration) => OnAfterDecoration?.Invoke(other, info, decoration);
}
