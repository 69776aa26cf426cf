using System;

namespace CVFramework_2._0.PhaseSystem.Core.EventListener;

/// <summary>Marks a parameterless method to be called when a node of the given type starts or finishes.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class PhaseListener : Attribute
{
    public PhaseListener(Type phaseType, bool isStartedEvent)
    {
        PhaseType = phaseType;
        IsStartedEvent = isStartedEvent;
    }

    /// <summary>The node type looked up in the flow's map; no subclass matching.</summary>
    public Type PhaseType { get; }

    /// <summary>True for the node's start, false for its finish.</summary>
    public bool IsStartedEvent { get; }
}
