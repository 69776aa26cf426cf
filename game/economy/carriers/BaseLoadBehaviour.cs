using System;
using System.Collections;
using System.Collections.Generic;
using CVFramework.Utilities;
using Engine;

/// <summary>
/// Takes items, one per load delay, from the output stacks of the producers in the carrier's view and puts them
/// on the carrier's load. The delay and the capacity follow the carrier's upgrades where it has them; without an
/// upgrade of the named type the designer's values stay.
/// </summary>
public abstract class BaseLoadBehaviour : Behaviour
{
    [SerializeField] protected EAttributeCategory _attributeCategory;
    [SerializeField] protected EUpgradable _loadSpeedUpgradeType;
    [SerializeField] protected EUpgradable _loadCapacityUpgradeType;
    [SerializeField] protected UpdatedFormationController _updatedFormationController;
    [SerializeField] protected Deliverer _deliverer;
    [SerializeField] protected bool _canLoadUnlimited;
    [SerializeField] protected Transform _container;
    [SerializeField] protected bool _isActiveOnStart = true;
    [SerializeField] protected Transform? _loadRequirementsTransform;
    [SerializeField] protected BaseResourceMovementBehaviour? _baseResourceMovementBehaviour;
    [SerializeField] protected int _hapticType = 2;
    protected Upgradable? _loadCapacityUpgradable, _loadSpeedUpgradable;
    [SerializeField] protected int _loadCapacity;
    [SerializeField] protected float _loadDelay;
    protected bool _isActive = true;
    protected bool _isUpgradableActive = true;
    protected BaseRequirement[]? _loadRequirements;

    public Action? OnCapacityEmpty, OnCapacityFull;

    public EAttributeCategory AttributeCategory { get => _attributeCategory; set => _attributeCategory = value; }
    public EUpgradable LoadSpeedUpgradeType { get => _loadSpeedUpgradeType; set => _loadSpeedUpgradeType = value; }
    public EUpgradable LoadCapacityUpgradeType { get => _loadCapacityUpgradeType; set => _loadCapacityUpgradeType = value; }
    public UpdatedFormationController FormationController { get => _updatedFormationController; set => _updatedFormationController = value; }
    public Deliverer Deliverer { get => _deliverer; set => _deliverer = value; }
    public bool CanLoadUnlimited { get => _canLoadUnlimited; set => _canLoadUnlimited = value; }
    public Transform Container { get => _container; set => _container = value; }
    public bool IsActiveOnStart { get => _isActiveOnStart; set => _isActiveOnStart = value; }
    public Transform? LoadRequirementsTransform { get => _loadRequirementsTransform; set => _loadRequirementsTransform = value; }
    public BaseResourceMovementBehaviour? MovementBehaviour { get => _baseResourceMovementBehaviour; set => _baseResourceMovementBehaviour = value; }
    public int LoadCapacity { get => _loadCapacity; set => _loadCapacity = value; }
    public float LoadDelay { get => _loadDelay; set => _loadDelay = value; }
    public bool IsActive => _isActive;

    protected override void Awake()
    {
        if (_loadRequirementsTransform != null) _loadRequirements = _loadRequirementsTransform.GetComponentsInChildren<BaseRequirement>(false);
        OnAwakeCustomActions();
    }

    protected override void Start()
    {
        var manager = UpgradableManager.Instance;
        if (_isUpgradableActive && manager != null)
        {
            _loadSpeedUpgradable = manager.GetUpgradable(_attributeCategory, _loadSpeedUpgradeType);
            if (_loadSpeedUpgradable != null)
            {
                SpeedUpgraded(_loadSpeedUpgradable.UpgradableTrackData);
                _loadSpeedUpgradable.OnUpgraded += SpeedUpgraded;
            }
        }
        if (!_canLoadUnlimited && manager != null)
        {
            _loadCapacityUpgradable = manager.GetUpgradable(_attributeCategory, _loadCapacityUpgradeType);
            if (_loadCapacityUpgradable != null)
            {
                CapacityUpgraded(_loadCapacityUpgradable.UpgradableTrackData);
                _loadCapacityUpgradable.OnUpgraded += CapacityUpgraded;
            }
        }
        ReserveRoom();
        KeepMovementCopies();
        PrepareActivation();
        if (_isActiveOnStart) Activate();
    }

    /// <summary>Gives the pooled items of the loaded type their copy of the movement ahead of their first load.</summary>
    protected virtual void KeepMovementCopies() { }

    protected override void OnDestroy()
    {
        StopLoading();
        OnDestroyCustomActions();
    }

    /// <summary>Switches loading on: the routine starts (again).</summary>
    public void Activate()
    {
        _isActive = true;
        StopAllRoutines();
        _loadRoutine = StartRoutine(ActivatedRoutine(), _loadRoutine);
    }

    // The handle of the last activation, run again by the next one once it is free.
    Routine? _loadRoutine;

    /// <summary>Makes the handle (and a subclass its steps) the first activation runs on, ahead of it.</summary>
    protected virtual void PrepareActivation() => _loadRoutine ??= StartRoutine(EndedSteps.Instance);

    /// <summary>The body an activation runs: <see cref="LoadRoutine"/> unless a subclass reuses its steps.</summary>
    protected virtual IEnumerator ActivatedRoutine() => LoadRoutine();

    /// <summary>Switches loading off and stops every routine of the behaviour.</summary>
    public void Deactivate()
    {
        _isActive = false;
        StopAllRoutines();
    }

    /// <summary>The teardown: leaves the upgrades it follows.</summary>
    public virtual void StopLoading()
    {
        if (_loadCapacityUpgradable != null) _loadCapacityUpgradable.OnUpgraded -= CapacityUpgraded;
        if (_loadSpeedUpgradable != null) _loadSpeedUpgradable.OnUpgraded -= SpeedUpgraded;
    }

    /// <summary>Every load requirement is met (none listed counts as met) and, unless unlimited, the load has room.</summary>
    public bool CanLoad()
    {
        if (_loadRequirements != null)
            foreach (var requirement in _loadRequirements)
                if (!requirement.IsRequirementMet(null!)) return false;
        return _canLoadUnlimited || _container.childCount < _loadCapacity;
    }

    public abstract IEnumerator LoadRoutine();

    protected virtual void OnAwakeCustomActions() { }

    protected virtual void OnDestroyCustomActions() => Deactivate();

    void SpeedUpgraded(UpgradableTrackData record)
    {
        var config = GameConfigManager.Instance;
        if (config != null) _loadDelay = 1f / config.GetAttributeUpgradeValue(_attributeCategory, record);
    }

    void CapacityUpgraded(UpgradableTrackData record)
    {
        var config = GameConfigManager.Instance;
        if (config != null) _loadCapacity = (int)config.GetAttributeUpgradeValue(_attributeCategory, record);
        ReserveRoom();
    }

    // The carried load takes a full load without growing its child list mid-play.
    void ReserveRoom()
    {
        if (!_canLoadUnlimited && _container != null) _container.EnsureChildCapacity(_loadCapacity);
    }

    /// <summary>The pick among n candidates in view: the integer part of a uniform value in [0, n - 0.1].</summary>
    public static int PickIndex(int count) => (int)Utilities.NextFloat(0f, count - 0.1f);
}

/// <summary>Loading from the producers of one type that are in view.</summary>
public abstract class BaseLoadBehaviour<TProducer, TResource> : BaseLoadBehaviour
    where TProducer : BaseProducer<TResource>
    where TResource : BaseResource
{
    protected readonly List<TProducer> _producers = new(StationsInViewCapacity);

    // Room for the stations a carrier sees at once, so coming into view never grows the list.
    const int StationsInViewCapacity = 8;

    /// <summary>The producers in view, in the order they came into view.</summary>
    public IReadOnlyList<TProducer> Producers => _producers;

    protected override void KeepMovementCopies() => ResourcePoolManager.KeepMovementCopies<TResource>(_baseResourceMovementBehaviour);

    public void OnProducerEnteredFieldOfView(TProducer producer)
    {
        if (!_producers.ContainsReference(producer)) _producers.Add(producer);
    }

    public void OnProducerExitedFieldOfView(TProducer producer) => _producers.RemoveReference(producer);

    /// <summary>For ever, a frame at a time: once more than the load delay has passed, one load (see <see cref="LoadStep"/>).</summary>
    public override IEnumerator LoadRoutine() => new LoadSteps(this);

    LoadSteps? _steps;

    protected override void PrepareActivation()
    {
        base.PrepareActivation();
        _steps ??= new LoadSteps(this);
    }

    // An activation from inside a step leaves that step's state alone and runs on steps of its own.
    protected override IEnumerator ActivatedRoutine()
    {
        if (_steps == null || _steps.IsStepping) _steps = new LoadSteps(this);
        return _steps.Restart();
    }

    void LoadStep(ref float elapsed)
    {
        elapsed += Time.deltaTime;
        if (!_isActive || elapsed <= _loadDelay) return;
        if (_container.childCount == 0) OnCapacityEmpty?.Invoke();
        else if (_container.childCount == _loadCapacity) OnCapacityFull?.Invoke();

        if (_producers.Count > 0 && CanLoad())
        {
            var producer = _producers[PickIndex(_producers.Count)];
            if (producer.TryRemoveAndGetLastResource(out var resource))
            {
                if (_isActiveOnStart) Haptics.Play(HapticPreset.LightImpact);
                LoadCustomActions(resource);
                if (_deliverer.OnContainerEmpty != null) _deliverer.OnContainerEmpty(_deliverer.Container.childCount == 0);
            }
        }
        elapsed = 0f;
    }

    /// <summary>The load routine's steps: one <see cref="LoadStep"/> a frame, the elapsed time kept between them.</summary>
    sealed class LoadSteps : IEnumerator
    {
        readonly BaseLoadBehaviour<TProducer, TResource> _owner;
        float _elapsed;

        public LoadSteps(BaseLoadBehaviour<TProducer, TResource> owner) => _owner = owner;

        public bool IsStepping { get; private set; }

        public LoadSteps Restart()
        {
            _elapsed = 0f;
            return this;
        }

        public object? Current => null;

        public bool MoveNext()
        {
            IsStepping = true;
            try { _owner.LoadStep(ref _elapsed); }
            finally { IsStepping = false; }
            return true;
        }

        public void Reset() => throw new NotSupportedException();
    }

    protected abstract void LoadCustomActions(TResource resource);

    /// <summary>Stacks the item on the next slot of the carrier's load.</summary>
    protected void StackOnCarrier(TResource resource)
    {
        var slot = _updatedFormationController.GetLastTargetTransform(resource.transform);
        resource.MoveCopyOf(slot, _deliverer.Container, _baseResourceMovementBehaviour);
        _deliverer.Resources.Add(resource);
    }
}
