using System;
using CVPoolingSystem;
using Engine;

/// <summary>
/// A pooled economy item (a sheet of paper, a folder, a money note, a coin). It never moves by itself: each
/// movement is a fresh copy of a movement asset, and a new movement stops the one still flying.
/// </summary>
public class BaseResource : Behaviour
{
    [SerializeField] protected BaseResourceMovementBehaviour? _baseResourceMovementBehaviour;
    GOPoolObject? _goPoolObject;

    /// <summary>A spare routine handle for designer scripts; the item's own code leaves it alone.</summary>
    public Routine? MovementRoutine;

    /// <summary>Raised with the item when a movement has ended at its target.</summary>
    public Action<BaseResource>? OnMovementFinished;

    /// <summary>The pooled-object component on the same object, found on first use.</summary>
    public GOPoolObject GoPoolObject
    {
        get
        {
            if (_goPoolObject == null) _goPoolObject = GetComponent<GOPoolObject>();
            return _goPoolObject!;
        }
    }

    /// <summary>The movement copy of the current or last movement.</summary>
    public BaseResourceMovementBehaviour? MovementBehaviour => _baseResourceMovementBehaviour;

    /// <summary>
    /// Flies the item to <paramref name="target"/> under <paramref name="container"/> with <paramref name="movement"/>
    /// (a copy the caller made), or repeats the last movement copy when none is given.
    /// </summary>
    public virtual void Move(Transform target, Transform? container, BaseResourceMovementBehaviour? movement)
    {
        if (movement != null)
        {
            if (_baseResourceMovementBehaviour != null) _baseResourceMovementBehaviour.ResetResetable();
            _baseResourceMovementBehaviour = movement;
        }
        if (_baseResourceMovementBehaviour == null) return;
        _baseResourceMovementBehaviour.Move(transform, target, container, () => OnMovementFinished?.Invoke(this));
    }
}

public class Paper : BaseResource { }

public class Folder : BaseResource { }

public class Money : BaseResource { }
