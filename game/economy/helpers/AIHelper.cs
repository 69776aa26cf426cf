using System;
using System.Collections;
using System.Collections.Generic;
using CVFramework.Utilities;
using Engine;

/// <summary>
/// A hired carrier: the item types it may carry, and per type the load and unload behaviour it switches on at the
/// stations. The trip's type is chosen among those that some station produces and some station consumes.
/// </summary>
public class AIHelper : Behaviour
{
    [SerializeField] List<BaseResource> _resources = new();
    BaseResource? _resource;
    [SerializeField] SerializableDictionary<BaseResource, BaseLoadBehaviour> _resourceToLoadBehaviour = new();
    [SerializeField] SerializableDictionary<BaseResource, BaseUnloadBehaviour> _resourceToUnloadBehaviour = new();
    BaseLoadBehaviour? _currentLoadBehaviour;
    BaseUnloadBehaviour? _currentUnloadBehaviour;

    public List<BaseResource> Resources => _resources;
    public BaseResource? Resource => _resource;
    public SerializableDictionary<BaseResource, BaseLoadBehaviour> ResourceToLoadBehaviour => _resourceToLoadBehaviour;
    public SerializableDictionary<BaseResource, BaseUnloadBehaviour> ResourceToUnloadBehaviour => _resourceToUnloadBehaviour;
    public BaseLoadBehaviour? CurrentLoadBehaviour => _currentLoadBehaviour;
    public BaseUnloadBehaviour? CurrentUnloadBehaviour => _currentUnloadBehaviour;

    protected override void Start()
    {
        // The pick's handle and steps are made before the first pick.
        _pickSteps ??= new PickSteps(this);
        _pickRoutine ??= StartRoutine(EndedSteps.Instance);
        InitAiHelper();
    }

    /// <summary>Picks a type once per frame until one has a producer and a consumer, then selects its behaviours and calls back.</summary>
    public IEnumerator PickRandomLoadUnloadRoutine(Action onRandomLoadUnloadSelected)
    {
        while (true)
        {
            _resource = _resources[Utilities.NextInt(0, _resources.Count)];
            yield return null;
            var type = _resource.GetType();
            var producers = ProducerProvider.Instance == null ? null : ProducerProvider.Instance.GetProducers(type);
            var consumers = ConsumerProvider.Instance == null ? null : ConsumerProvider.Instance.GetConsumers(type);
            if (producers != null && producers.Count > 0 && consumers != null && consumers.Count > 0)
            {
                InitAiHelper();
                onRandomLoadUnloadSelected?.Invoke();
                yield break;
            }
        }
    }

    public Routine PickRandomLoadUnloadBehaviour(Action onRandomLoadUnloadSelected)
    {
        if (_pickSteps == null || _pickSteps.IsStepping) _pickSteps = new PickSteps(this);
        return _pickRoutine = StartRoutine(_pickSteps.Begin(onRandomLoadUnloadSelected), _pickRoutine)!;
    }

    // The pick's steps and the handle of its last run, reused by the next pick once that run is over.
    PickSteps? _pickSteps;
    Routine? _pickRoutine;

    bool HasProducerAndConsumer()
    {
        var type = _resource!.GetType();
        var producers = ProducerProvider.Instance == null ? null : ProducerProvider.Instance.GetProducers(type);
        var consumers = ConsumerProvider.Instance == null ? null : ConsumerProvider.Instance.GetConsumers(type);
        return producers != null && producers.Count > 0 && consumers != null && consumers.Count > 0;
    }

    /// <summary>The steps of <see cref="PickRandomLoadUnloadRoutine"/>: pick, wait a frame, test; again until a test passes.</summary>
    sealed class PickSteps : IEnumerator
    {
        readonly AIHelper _helper;
        Action? _selected;
        bool _picked;

        public PickSteps(AIHelper helper) => _helper = helper;

        public bool IsStepping { get; private set; }

        public PickSteps Begin(Action onSelected)
        {
            _selected = onSelected;
            _picked = false;
            return this;
        }

        public object? Current => null;

        public bool MoveNext()
        {
            IsStepping = true;
            try
            {
                var h = _helper;
                if (_picked && h.HasProducerAndConsumer())
                {
                    h.InitAiHelper();
                    var selected = _selected;
                    _selected = null;
                    selected?.Invoke();
                    return false;
                }
                h._resource = h._resources[Utilities.NextInt(0, h._resources.Count)];
                _picked = true;
                return true;
            }
            finally { IsStepping = false; }
        }

        public void Reset() => throw new NotSupportedException();
    }

    /// <summary>Switches every behaviour off and selects the two of the trip's type.</summary>
    public void InitAiHelper()
    {
        foreach (var entry in _resourceToLoadBehaviour)
        {
            entry.Value.Deactivate();
            if (entry.Key == _resource) _currentLoadBehaviour = entry.Value;
        }
        foreach (var entry in _resourceToUnloadBehaviour)
        {
            entry.Value.Deactivate();
            if (entry.Key == _resource) _currentUnloadBehaviour = entry.Value;
        }
    }

    /// <summary>Selects the two behaviours of the trip's type without switching any off.</summary>
    public void UpdateLoadUnloadBehaviours()
    {
        foreach (var entry in _resourceToLoadBehaviour)
            if (entry.Key == _resource) _currentLoadBehaviour = entry.Value;
        foreach (var entry in _resourceToUnloadBehaviour)
            if (entry.Key == _resource) _currentUnloadBehaviour = entry.Value;
    }
}
