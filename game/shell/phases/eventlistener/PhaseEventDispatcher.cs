using System;
using System.Collections.Generic;
using System.Reflection;
using Engine;

namespace CVFramework_2._0.PhaseSystem.Core.EventListener;

/// <summary>
/// Binds the <see cref="PhaseListener"/> methods of the loaded scene components to the parameterless start
/// and finish events of the nodes of one flow.
/// </summary>
public sealed class PhaseEventDispatcher : Behaviour
{
    const BindingFlags ListenerMethods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    [SerializeField] PhaseFlowManager? _phaseFlowManager;

    readonly List<(PhaseBaseNode Node, bool IsStartedEvent, Action Callback)> _bound = new();

    public PhaseFlowManager? PhaseFlowManager { get => _phaseFlowManager; set => _phaseFlowManager = value; }

    /// <summary>
    /// Binds every marked method of every active scene component. A listener whose type has no node in the
    /// flow is a programming error: the map's key-not-found error stops the binding there.
    /// </summary>
    public void Initialize()
    {
        if (_phaseFlowManager == null || _phaseFlowManager.FlowController == null)
            throw new InvalidOperationException($"{nameof(PhaseEventDispatcher)} on \"{name}\" has no started {nameof(PhaseFlowManager)} to bind to.");
        var map = _phaseFlowManager.FlowController.TypeToPhaseNode;

        foreach (var component in Engine.Object.FindObjectsOfType<Component>())
        {
            foreach (var method in component.GetType().GetMethods(ListenerMethods))
            {
                foreach (var listener in method.GetCustomAttributes<PhaseListener>(inherit: true))
                {
                    var node = map[listener.PhaseType];
                    var callback = (Action)Delegate.CreateDelegate(typeof(Action), component, method);
                    if (listener.IsStartedEvent) node.OnPhaseStarted += callback;
                    else node.OnPhaseFinished += callback;
                    _bound.Add((node, listener.IsStartedEvent, callback));
                }
            }
        }
    }

    // Only what this dispatcher bound is taken off; callbacks others added stay.
    protected override void OnDestroy()
    {
        foreach (var (node, isStartedEvent, callback) in _bound)
        {
            if (isStartedEvent) node.OnPhaseStarted -= callback;
            else node.OnPhaseFinished -= callback;
        }
        _bound.Clear();
    }
}
