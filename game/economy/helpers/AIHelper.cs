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

    protected override void Start() => InitAiHelper();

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

    public Routine PickRandomLoadUnloadBehaviour(Action onRandomLoadUnloadSelected) => StartRoutine(PickRandomLoadUnloadRoutine(onRandomLoadUnloadSelected));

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
