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
    public event Action<BaseResource>? OnMovementFinished
    {
        add => _movementFinished.Add(value);
        remove => _movementFinished.Remove(value);
    }

    // A carrier's and a station's listener at once: an item taken off a stack while it still flies onto it.
    const int MovementListenerCapacity = 2;
    readonly HandlerList<BaseResource> _movementFinished = new(MovementListenerCapacity);
    readonly Action _finished;

    public BaseResource() => _finished = () => _movementFinished.Invoke(this);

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
        _baseResourceMovementBehaviour.Move(transform, target, container, _finished);
    }

    // This item's own copy of each movement asset it has flown with, reused for its next flight with that asset.
    System.Collections.Generic.List<(BaseResourceMovementBehaviour Asset, BaseResourceMovementBehaviour Copy)>? _copies;

    /// <summary>
    /// As <see cref="Move"/> with a copy of <paramref name="asset"/> (none repeats the last movement): the item keeps
    /// one copy per asset and flies its next movements with that asset on it, so items never share a copy.
    /// </summary>
    public void MoveCopyOf(Transform target, Transform? container, BaseResourceMovementBehaviour? asset)
    {
        if (asset == null)
        {
            Move(target, container, null);
            return;
        }
        Move(target, container, CopyFor(asset));
    }

    /// <summary>Makes this item's copy of <paramref name="asset"/> now, ahead of its first flight with it.</summary>
    public void KeepCopyOf(BaseResourceMovementBehaviour? asset)
    {
        if (asset != null) CopyFor(asset).Prepare(transform);
    }

    BaseResourceMovementBehaviour CopyFor(BaseResourceMovementBehaviour asset)
    {
        _copies ??= new System.Collections.Generic.List<(BaseResourceMovementBehaviour, BaseResourceMovementBehaviour)>(4);
        for (int i = 0; i < _copies.Count; i++)
            if (ReferenceEquals(_copies[i].Asset, asset) && _copies[i].Copy != null) return _copies[i].Copy;
        var copy = BaseResourceMovementBehaviour.CopyOf(asset)!;
        _copies.RemoveAll(static c => c.Asset == null || c.Copy == null);
        _copies.Add((asset, copy));
        return copy;
    }
}

public class Paper : BaseResource { }

public class Folder : BaseResource { }

public class Money : BaseResource { }
