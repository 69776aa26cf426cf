using System;
using System.Collections;
using System.Collections.Generic;
using CVFramework.TasksV2;
using Engine;

/// <summary>
/// Puts the carrier's items of one type, one per unload delay, on the input stack of a consumer in view. The
/// delay follows the carrier's unload upgrade where it has one; otherwise the designer's delay stays.
/// </summary>
public abstract class BaseUnloadBehaviour : Behaviour
{
    [SerializeField] protected UpdatedFormationController _updatedFormationController;
    [SerializeField] protected Deliverer _deliverer;
    [SerializeField] protected EAttributeCategory _attributeCategory;
    [SerializeField] protected EUpgradable _unloadSpeedUpgradableType;
    [SerializeField] protected bool _isActiveOnStart = true;
    [SerializeField] protected Transform? _unloadRequirementsTransform;
    [SerializeField] protected CVTaskExecutor _onUnloadedTasks = new();
    [SerializeField] protected BaseResourceMovementBehaviour? _baseResourceMovementBehaviour;
    [SerializeField] protected int _hapticType = 2;
    protected Upgradable? _unloadSpeedUpgradable;
    [SerializeField] protected float _unloadDelay;
    protected bool _isActive = true;
    protected BaseRequirement[]? _unloadRequirements;

    public Action? OnCapacityEmpty, OnConsumerCapacityFull;

    public UpdatedFormationController FormationController { get => _updatedFormationController; set => _updatedFormationController = value; }
    public Deliverer Deliverer { get => _deliverer; set => _deliverer = value; }
    public EAttributeCategory AttributeCategory { get => _attributeCategory; set => _attributeCategory = value; }
    public EUpgradable UnloadSpeedUpgradableType { get => _unloadSpeedUpgradableType; set => _unloadSpeedUpgradableType = value; }
    public bool IsActiveOnStart { get => _isActiveOnStart; set => _isActiveOnStart = value; }
    public Transform? UnloadRequirementsTransform { get => _unloadRequirementsTransform; set => _unloadRequirementsTransform = value; }
    public CVTaskExecutor OnUnloadedTasks => _onUnloadedTasks;
    public BaseResourceMovementBehaviour? MovementBehaviour { get => _baseResourceMovementBehaviour; set => _baseResourceMovementBehaviour = value; }
    public float UnloadDelay { get => _unloadDelay; set => _unloadDelay = value; }
    public bool IsActive => _isActive;

    protected override void Awake()
    {
        if (_unloadRequirementsTransform != null) _unloadRequirements = _unloadRequirementsTransform.GetComponentsInChildren<BaseRequirement>(false);
        OnAwakeCustomActions();
    }

    protected override void Start()
    {
        var manager = UpgradableManager.Instance;
        _unloadSpeedUpgradable = manager == null ? null : manager.GetUpgradable(_attributeCategory, _unloadSpeedUpgradableType);
        if (_unloadSpeedUpgradable != null)
        {
            SpeedUpgraded(_unloadSpeedUpgradable.UpgradableTrackData);
            _unloadSpeedUpgradable.OnUpgraded += SpeedUpgraded;
        }
        KeepMovementCopies();
        PrepareActivation();
        if (_isActiveOnStart) Activate();
    }

    /// <summary>Gives the pooled items of the unloaded type their copy of the movement ahead of their first unload.</summary>
    protected virtual void KeepMovementCopies() { }

    protected override void OnDestroy()
    {
        StopUnloading();
        OnDestroyCustomActions();
    }

    public void Activate()
    {
        _isActive = true;
        StopAllRoutines();
        _unloadRoutine = StartRoutine(ActivatedRoutine(), _unloadRoutine);
    }

    // The handle of the last activation, run again by the next one once it is free.
    Routine? _unloadRoutine;

    /// <summary>Makes the handle (and a subclass its steps) the first activation runs on, ahead of it.</summary>
    protected virtual void PrepareActivation() => _unloadRoutine ??= StartRoutine(EndedSteps.Instance);

    /// <summary>The body an activation runs: <see cref="UnloadRoutine"/> unless a subclass reuses its steps.</summary>
    protected virtual IEnumerator ActivatedRoutine() => UnloadRoutine();

    public void Deactivate()
    {
        _isActive = false;
        StopAllRoutines();
    }

    /// <summary>The teardown: leaves the upgrade it follows, then the subclass's own.</summary>
    public void StopUnloading()
    {
        if (_unloadSpeedUpgradable != null) _unloadSpeedUpgradable.OnUpgraded -= SpeedUpgraded;
        StopUnloadingCustomActions();
    }

    /// <summary>Every unload requirement is met; none listed counts as met.</summary>
    public bool CanUnload()
    {
        if (_unloadRequirements != null)
            foreach (var requirement in _unloadRequirements)
                if (!requirement.IsRequirementMet(null!)) return false;
        return true;
    }

    protected virtual void StopUnloadingCustomActions() { }

    public abstract IEnumerator UnloadRoutine();

    protected virtual void OnAwakeCustomActions() { }

    protected virtual void OnDestroyCustomActions() => Deactivate();

    protected abstract void UnloadCustomActions(int consumerIndex);

    void SpeedUpgraded(UpgradableTrackData record)
    {
        var config = GameConfigManager.Instance;
        if (config != null) _unloadDelay = 1f / config.GetAttributeUpgradeValue(_attributeCategory, record);
    }
}

/// <summary>Unloading onto the consumers of one type that are in view.</summary>
public abstract class BaseUnloadBehaviour<TConsumer, TResource> : BaseUnloadBehaviour
    where TConsumer : BaseConsumer<TResource>
    where TResource : BaseResource
{
    protected readonly List<TConsumer> _consumers = new(StationsInViewCapacity);

    // Room for the stations a carrier sees at once, so coming into view never grows the list.
    const int StationsInViewCapacity = 8;

    /// <summary>The consumers in view, in the order they came into view.</summary>
    public IReadOnlyList<TConsumer> Consumers => _consumers;

    protected BaseUnloadBehaviour() => _arrived = Arrived;

    public void OnConsumerEnteredFieldOfView(TConsumer consumer)
    {
        if (!_consumers.ContainsReference(consumer)) _consumers.Add(consumer);
    }

    public void OnConsumerExitedFieldOfView(TConsumer consumer) => _consumers.RemoveReference(consumer);

    protected override void KeepMovementCopies() => ResourcePoolManager.KeepMovementCopies<TResource>(_baseResourceMovementBehaviour);

    /// <summary>For ever, a frame at a time: once more than the unload delay has passed, one unload (see <see cref="UnloadStep"/>).</summary>
    public override IEnumerator UnloadRoutine() => new UnloadSteps(this);

    UnloadSteps? _steps;

    protected override void PrepareActivation()
    {
        base.PrepareActivation();
        _steps ??= new UnloadSteps(this);
    }

    // An activation from inside a step leaves that step's state alone and runs on steps of its own.
    protected override IEnumerator ActivatedRoutine()
    {
        if (_steps == null || _steps.IsStepping) _steps = new UnloadSteps(this);
        return _steps.Restart();
    }

    void UnloadStep(ref float elapsed)
    {
        elapsed += Time.deltaTime;
        if (!_isActive || elapsed <= _unloadDelay) return;
        if (_consumers.Count > 0 && CanUnload())
        {
            int index = BaseLoadBehaviour.PickIndex(_consumers.Count);
            var consumption = _consumers[index].GetComponent<ConsumptionController<TConsumer, TResource>>();
            if (consumption != null && consumption.IsCapacityFull()) OnConsumerCapacityFull?.Invoke();
            else if (_deliverer.Resources.Count == 0) OnCapacityEmpty?.Invoke();
            else if (_deliverer.GetLastResourceIndex<TResource>() >= 0)
            {
                UnloadCustomActions(index);
                if (_deliverer.OnContainerEmpty != null) _deliverer.OnContainerEmpty(_deliverer.Container.childCount == 0);
                _onUnloadedTasks.Execute(this, null);
            }
        }
        elapsed = 0f;
    }

    /// <summary>The unload routine's steps: one <see cref="UnloadStep"/> a frame, the elapsed time kept between them.</summary>
    sealed class UnloadSteps : IEnumerator
    {
        readonly BaseUnloadBehaviour<TConsumer, TResource> _owner;
        float _elapsed;

        public UnloadSteps(BaseUnloadBehaviour<TConsumer, TResource> owner) => _owner = owner;

        public bool IsStepping { get; private set; }

        public UnloadSteps Restart()
        {
            _elapsed = 0f;
            return this;
        }

        public object? Current => null;

        public bool MoveNext()
        {
            IsStepping = true;
            try { _owner.UnloadStep(ref _elapsed); }
            finally { IsStepping = false; }
            return true;
        }

        public void Reset() => throw new NotSupportedException();
    }

    /// <summary>
    /// Takes the carrier's last item of the type out of its load (the slots above close the gap) and flies it to
    /// a new slot of the consumer's input stack, on which it counts at once; on arrival the carrier's remaining
    /// items are put back on their slots.
    /// </summary>
    protected void UnloadLast(int consumerIndex)
    {
        int i = _deliverer.GetLastResourceIndex<TResource>();
        if (i < 0) return;
        if (_isActiveOnStart) Haptics.Play(HapticPreset.LightImpact);
        var resource = (TResource)_deliverer.Resources[i];
        _deliverer.Resources.RemoveAt(i);
        _updatedFormationController.RemoveCustomResourceTransform(i);

        var consumer = _consumers[consumerIndex];
        var layout = consumer.GetComponentInChildren<UpdatedFormationController>(true)!;
        var slot = layout.GetLastTargetTransform(resource.transform);
        resource.OnMovementFinished += _arrived;
        resource.MoveCopyOf(slot, consumer.ResourceProvider.ResourceContainer, _baseResourceMovementBehaviour);
        consumer.AddToResourceProvider(resource);
    }

    readonly Action<BaseResource> _arrived;

    // On arrival on the consumer's stack the carrier's remaining items are put back on their slots.
    void Arrived(BaseResource arrived)
    {
        arrived.OnMovementFinished -= _arrived;
        _updatedFormationController.UpdateResourcesPosition(_deliverer.Container);
    }
}
