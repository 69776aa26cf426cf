using Engine;

/// <summary>A station's output side: puts new items on its output stack and hands the top one to carriers.</summary>
public abstract class BaseProducer : Behaviour
{
    [SerializeField] protected AIInteraction? _aiInteraction;

    /// <summary>Where helpers stand to load; none for a station helpers do not serve.</summary>
    public AIInteraction? AiInteraction { get => _aiInteraction; set => _aiInteraction = value; }

    /// <summary>Whether helpers can load here: an interaction point is set.</summary>
    public bool IsAiInteractible() => _aiInteraction != null;
}

/// <summary>A producer of one item type with its output stack.</summary>
public abstract class BaseProducer<TResource> : BaseProducer where TResource : BaseResource
{
    [SerializeField] protected BaseResourceProvider<TResource> _resourceProvider;

    public BaseResourceProvider<TResource> ResourceProvider { get => _resourceProvider; set => _resourceProvider = value; }

    /// <summary>Makes one item like <paramref name="template"/> and puts it on top of the output stack.</summary>
    public virtual void Produce(TResource template)
    {
        var item = ProduceCustomActions(template);
        if (item != null) _resourceProvider.Resources.Add(item);
    }

    protected abstract TResource? ProduceCustomActions(TResource template);

    protected abstract void TryRemoveAndGetLastProducibleCustomActions();

    /// <summary>Hands the top item of the output stack to a carrier (which moves it); false when the stack is empty.</summary>
    public bool TryRemoveAndGetLastResource(out TResource resource)
    {
        var list = _resourceProvider.Resources;
        if (list.Count == 0)
        {
            resource = null!;
            return false;
        }
        resource = list[^1];
        list.RemoveAt(list.Count - 1);
        TryRemoveAndGetLastProducibleCustomActions();
        return true;
    }

    /// <summary>
    /// Reserves the next output slot, takes a pooled item at the template's pose and flies it to the slot under the
    /// output container. A pool that is exhausted gives no item, and the slot is given back.
    /// </summary>
    protected TResource? MakeItem(TResource template, UpdatedFormationController layout, BaseResourceMovementBehaviour? movement)
    {
        var slot = layout.GetLastTargetTransform(template.transform);
        var pools = ResourcePoolManager.Instance;
        var item = pools == null ? null : pools.LoadResource(template) as TResource;
        if (item == null)
        {
            layout.RemoveLastTransform();
            return null;
        }
        item.transform.SetPositionAndRotation(template.transform.position, template.transform.rotation);
        item.gameObject.SetActive(true);
        item.MoveCopyOf(slot, _resourceProvider.ResourceContainer, movement);
        return item;
    }
}

/// <summary>The stacking parts every concrete producer carries: its output layout and the movement of new items.</summary>
public abstract class StackingProducer<TResource> : BaseProducer<TResource> where TResource : BaseResource
{
    [SerializeField] protected UpdatedFormationController _updatedFormationController;
    [SerializeField] protected BaseResourceMovementBehaviour? _baseResourceMovementBehaviour;

    public UpdatedFormationController FormationController { get => _updatedFormationController; set => _updatedFormationController = value; }

    public BaseResourceMovementBehaviour? MovementBehaviour { get => _baseResourceMovementBehaviour; set => _baseResourceMovementBehaviour = value; }

    // The pooled items get their copy of the movement onto the output stack ahead of their first production.
    protected override void Start() => ResourcePoolManager.KeepMovementCopies<TResource>(_baseResourceMovementBehaviour);

    protected override TResource? ProduceCustomActions(TResource template) => MakeItem(template, _updatedFormationController, _baseResourceMovementBehaviour);

    protected override void TryRemoveAndGetLastProducibleCustomActions() => _updatedFormationController.RemoveLastTransform();
}

public class PaperProducer : StackingProducer<Paper> { }

public class FolderProducer : StackingProducer<Folder> { }

public class MoneyProducer : StackingProducer<Money> { }
