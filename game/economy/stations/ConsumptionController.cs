using System;
using CVFramework.TasksV2;
using Engine;

/// <summary>
/// Takes a number of items off a station's input stack and reports back when all of them have arrived in the
/// station. Busy from the start of a consumption until then; a start while busy is ignored.
/// </summary>
public abstract class ConsumptionController<TConsumer, TResource> : Behaviour
    where TConsumer : BaseConsumer<TResource>
    where TResource : BaseResource
{
    [SerializeField] protected TConsumer _consumer;
    [SerializeField] protected BaseResourceProvider<TResource> _resourceProvider;
    [SerializeField] protected CVTaskExecutor _onConsumptionStartedTasks = new();
    [SerializeField] protected CVTaskExecutor _onConsumptionStoppedTasks = new();
    int _consumptionCount;
    Action? _onConsumptionFinished;
    bool _isRegistered;

    public TConsumer Consumer { get => _consumer; set => _consumer = value; }
    public BaseResourceProvider<TResource> ResourceProvider { get => _resourceProvider; set => _resourceProvider = value; }

    /// <summary>Designer reactions when a consumption starts.</summary>
    public CVTaskExecutor OnConsumptionStartedTasks => _onConsumptionStartedTasks;

    /// <summary>Designer reactions when a consumption ends with the input stack's container empty.</summary>
    public CVTaskExecutor OnConsumptionStoppedTasks => _onConsumptionStoppedTasks;

    /// <summary>No consumption is running.</summary>
    public bool IsAvailable { get; private set; } = true;

    /// <summary>Items of the running consumption that have not arrived yet.</summary>
    public int ConsumptionCount => _consumptionCount;

    /// <summary>The input stack holds as many items as its limit or more (the unlimited flag is not consulted).</summary>
    public bool IsCapacityFull() => _resourceProvider.GetResourceCount() >= _resourceProvider.LoadLimit;

    /// <summary>
    /// Consumes the top <paramref name="amount"/> items and calls back once the last has arrived. An amount of 0
    /// (or less) calls back at once and leaves the controller available, running neither task list.
    /// </summary>
    public void StartConsumption(int amount, Action onConsumedCallback)
    {
        if (!IsAvailable) return;
        if (amount <= 0)
        {
            onConsumedCallback?.Invoke();
            return;
        }
        IsAvailable = false;
        _onConsumptionFinished = onConsumedCallback;
        _consumptionCount = amount;
        _onConsumptionStartedTasks.Execute(this, null);
        _consumer.OnConsumeFinished += _consumeFinished;
        for (int i = 0; i < amount; i++)
        {
            var list = _resourceProvider.Resources;
            // Too few items (the requirement tests first): the missing ones count as arrived.
            if (list.Count == 0)
            {
                CountDown();
                continue;
            }
            _consumer.Consume(list[^1]);
        }
    }

    protected override void OnEnable()
    {
        if (_isRegistered || _consumer == null || !_consumer.IsAiInteractible()) return;
        var registry = ConsumerProvider.Instance;
        if (registry == null) return;
        registry.AddConsumer(_consumer, typeof(TResource));
        _isRegistered = true;
    }

    protected override void OnDisable() => Unregister();

    protected override void OnDestroy()
    {
        Unregister();
        if (_consumer != null) _consumer.OnConsumeFinished -= _consumeFinished;
    }

    readonly Action<BaseConsumer<TResource>, TResource> _consumeFinished;

    protected ConsumptionController() => _consumeFinished = ConsumeFinished;

    void ConsumeFinished(BaseConsumer<TResource> consumer, TResource resource) => CountDown();

    void CountDown()
    {
        _consumptionCount--;
        if (_consumptionCount > 0) return;
        _consumer.OnConsumeFinished -= _consumeFinished;
        var callback = _onConsumptionFinished;
        _onConsumptionFinished = null;
        callback?.Invoke();
        IsAvailable = true;
        var container = _resourceProvider.ResourceContainer;
        if (container != null && container.childCount == 0) _onConsumptionStoppedTasks.Execute(this, null);
    }

    void Unregister()
    {
        if (!_isRegistered) return;
        _isRegistered = false;
        var registry = ConsumerProvider.Instance;
        if (registry != null && _consumer != null) registry.RemoveConsumer(_consumer, typeof(TResource));
    }
}

public class PaperConsumptionController : ConsumptionController<PaperConsumer, Paper> { }

public class FolderConsumptionController : ConsumptionController<FolderConsumer, Folder> { }
