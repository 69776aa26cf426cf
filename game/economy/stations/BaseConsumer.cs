using System;
using CVFramework.TasksV2;
using Engine;

/// <summary>A station's input side: the input stack carriers unload onto and the items its consumption takes in.</summary>
public abstract class BaseConsumer : Behaviour
{
    [SerializeField] protected CVTaskExecutor _onMoveFinishedTaskExecutor = new();
    [SerializeField] protected UpdatedFormationController _updatedFormationController;
    [SerializeField] protected AIInteraction? _aiInteraction;
    [SerializeField] protected BaseResourceMovementBehaviour? _baseResourceMovementBehaviour;

    /// <summary>Raised with the input stack's new item count.</summary>
    public Action<int>? OnResourcesRemoved, OnResourcesAdded;

    /// <summary>Raised after each consumed item has arrived in the station.</summary>
    public Action? OnConsumed;

    public CVTaskExecutor OnMoveFinishedTaskExecutor => _onMoveFinishedTaskExecutor;

    /// <summary>The input stack's slot layout.</summary>
    public UpdatedFormationController FormationController { get => _updatedFormationController; set => _updatedFormationController = value; }

    public AIInteraction? AiInteraction { get => _aiInteraction; set => _aiInteraction = value; }

    public BaseResourceMovementBehaviour? MovementBehaviour { get => _baseResourceMovementBehaviour; set => _baseResourceMovementBehaviour = value; }

    /// <summary>Whether helpers can unload here: an interaction point is set.</summary>
    public bool IsAiInteractible() => _aiInteraction != null;

    /// <summary>The input stack cannot take one more item.</summary>
    public abstract bool IsFull();

    public abstract bool IsEmpty();

    public abstract BaseResourceProvider GetResourceProvider();
}

/// <summary>A consumer of one item type with its input stack.</summary>
public abstract class BaseConsumer<TResource> : BaseConsumer where TResource : BaseResource
{
    [SerializeField] protected BaseResourceProvider<TResource> _baseResourceProvider;

    /// <summary>Raised with the consumer and the item when a consumed item has arrived.</summary>
    public Action<BaseConsumer<TResource>, TResource>? OnConsumeFinished;

    public BaseResourceProvider<TResource> ResourceProvider { get => _baseResourceProvider; set => _baseResourceProvider = value; }

    protected BaseConsumer() => _arrived = Arrived;

    // The pooled items get their copy of the movement into the station ahead of their first consumption.
    protected override void Start() => ResourcePoolManager.KeepMovementCopies<TResource>(_baseResourceMovementBehaviour);

    public override bool IsFull() => !_baseResourceProvider.CanLoad();

    public override bool IsEmpty() => _baseResourceProvider.GetResourceCount() == 0;

    public override BaseResourceProvider GetResourceProvider() => _baseResourceProvider;

    /// <summary>Takes the item off the input stack and lets it go into the station.</summary>
    public virtual void Consume(TResource resource)
    {
        _baseResourceProvider.Resources.RemoveReference(resource);
        ConsumeCustomActions(resource);
        _updatedFormationController.RemoveLastTransform();
        OnResourcesRemoved?.Invoke(_baseResourceProvider.GetResourceCount());
    }

    protected abstract void ConsumeCustomActions(TResource resource);

    /// <summary>Puts an item a carrier unloads on the input stack (it may still be flying to its slot).</summary>
    public void AddToResourceProvider(TResource resource)
    {
        _baseResourceProvider.Resources.Add(resource);
        OnResourcesAdded?.Invoke(_baseResourceProvider.GetResourceCount());
    }

    /// <summary>Flies the item to the base of the stack, out of the stack's container; on arrival it goes back to its pool.</summary>
    protected void FlyIn(TResource resource)
    {
        resource.OnMovementFinished += _arrived;
        resource.MoveCopyOf(_updatedFormationController.GetFirstTargetTransform(), null, _baseResourceMovementBehaviour);
    }

    readonly Action<BaseResource> _arrived;

    void Arrived(BaseResource arrived)
    {
        arrived.OnMovementFinished -= _arrived;
        _onMoveFinishedTaskExecutor.Execute(this, null);
        arrived.GoPoolObject.Push();
        OnConsumeFinished?.Invoke(this, (TResource)arrived);
        OnConsumed?.Invoke();
    }
}

public class PaperConsumer : BaseConsumer<Paper>
{
    protected override void ConsumeCustomActions(Paper resource) => FlyIn(resource);
}

public class FolderConsumer : BaseConsumer<Folder>
{
    protected override void ConsumeCustomActions(Folder resource) => FlyIn(resource);
}

/// <summary>Money is never carried in: a note handed to it goes straight back to its pool.</summary>
public class MoneyConsumer : BaseConsumer<Money>
{
    protected override void ConsumeCustomActions(Money resource) => resource.GoPoolObject.Push();
}
