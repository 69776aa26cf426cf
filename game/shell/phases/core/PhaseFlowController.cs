using System;
using System.Collections.Generic;

namespace CVFramework_2._0.PhaseSystem.Core;

/// <summary>Builds one phase tree when constructed and owns it.</summary>
public abstract class PhaseFlowController
{
    protected PhaseFlowController()
    {
        TreeRootNode = CreateRootNode();
    }

    /// <summary>Every node of the tree under its run-time type; filled by <see cref="CreateRootNode"/>.</summary>
    public Dictionary<Type, PhaseBaseNode> TypeToPhaseNode { get; } = new();

    public PhaseBaseNode TreeRootNode { get; }

    /// <summary>Traverses the tree's root.</summary>
    public void StartPhases() => TreeRootNode.Traverse();

    /// <summary>Builds the tree bottom-up, enters its nodes in <see cref="TypeToPhaseNode"/> and returns the root.</summary>
    protected abstract PhaseBaseNode CreateRootNode();
}
