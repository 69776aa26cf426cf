using System;
using System.Collections.Generic;
using Engine;

/// <summary>A stack of items: a station's output or input stack, with the container its items are parented under.</summary>
public abstract class BaseResourceProvider : Behaviour
{
    public Transform ResourceContainer;
    [SerializeField] protected bool _canLoadUnlimited;
    [SerializeField] protected int _loadLimit;

    /// <summary>For scene wiring; the game raises it nowhere.</summary>
    public Action? OnResourceCountUpdated;

    public int LoadLimit { get => _loadLimit; set => _loadLimit = value; }

    public bool CanLoadUnlimited { get => _canLoadUnlimited; set => _canLoadUnlimited = value; }

    public abstract int GetResourceCount();

    /// <summary>Whether one more item fits: unlimited, or fewer items than the limit.</summary>
    public bool CanLoad() => _canLoadUnlimited || GetResourceCount() < _loadLimit;

    // The container takes a full stack without growing its child list mid-play.
    protected override void Start()
    {
        if (ResourceContainer != null) ResourceContainer.EnsureChildCapacity(_canLoadUnlimited ? UpdatedFormationController.DefaultSlotCapacity : _loadLimit);
    }
}

/// <summary>A stack of one item type, bottom to top.</summary>
public class BaseResourceProvider<TResource> : BaseResourceProvider where TResource : BaseResource
{
    public List<TResource> Resources { get; } = new(UpdatedFormationController.DefaultSlotCapacity);

    public override int GetResourceCount() => Resources.Count;
}

public class PaperProvider : BaseResourceProvider<Paper> { }

public class FolderProvider : BaseResourceProvider<Folder> { }

public class MoneyProvider : BaseResourceProvider<Money> { }
