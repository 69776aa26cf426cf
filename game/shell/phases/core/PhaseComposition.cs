using System;
using System.Collections.Generic;

namespace CVFramework_2._0.PhaseSystem.Core;

/// <summary>A node that runs child nodes; how it runs them is the subclass's choice.</summary>
public abstract class PhaseComposition : PhaseBaseNode
{
    protected PhaseComposition(int id, PhaseBaseNode[] childPhaseNodes) : base(id)
    {
        ChildPhaseNodes = new List<PhaseBaseNode>(childPhaseNodes);
        foreach (var child in ChildPhaseNodes) child.OnNodeReset += OnChildNodeReset;
    }

    /// <summary>The children in the order they were given.</summary>
    public List<PhaseBaseNode> ChildPhaseNodes { get; }

    /// <summary>The first child whose id equals <paramref name="id"/>, or none.</summary>
    public PhaseBaseNode? GetPhaseByID(int id)
    {
        foreach (var child in ChildPhaseNodes)
            if (child.ID == id) return child;
        return null;
    }

    /// <summary>The first child whose run-time type is <typeparamref name="T"/> or derives from it, or none.</summary>
    public T? GetPhaseByType<T>() where T : PhaseBaseNode
    {
        foreach (var child in ChildPhaseNodes)
            if (child is T match) return match;
        return null;
    }

    /// <summary>True when any child has not finished since its last reset.</summary>
    public bool HasAnyNotTraversedNodes()
    {
        foreach (var child in ChildPhaseNodes)
            if (!child.IsTraversed) return true;
        return false;
    }

    protected sealed override void TraverseNode()
    {
        if (ChildPhaseNodes.Count == 0) TraverseCompleted();
        else TraverseComposition();
    }

    protected abstract void TraverseComposition();

    protected sealed override void ResetNodeCustomActions()
    {
        foreach (var child in ChildPhaseNodes.ToArray()) child.ResetNode();
        ResetCompositionNodeCustomActions();
    }

    protected virtual void ResetCompositionNodeCustomActions() { }

    /// <summary>Subscribes the composition's reaction to every child's finish; its subclasses call it once.</summary>
    protected void ChainOnChildrenFinished(Action<PhaseBaseNode> onChildFinished)
    {
        foreach (var child in ChildPhaseNodes) child.OnTraverseFinished += onChildFinished;
    }

    // A reset runs on down the list: the traversed sibling after a reset child is reset too.
    void OnChildNodeReset(PhaseBaseNode child)
    {
        int next = ChildPhaseNodes.IndexOf(child) + 1;
        if (next <= 0 || next >= ChildPhaseNodes.Count) return;
        var following = ChildPhaseNodes[next];
        if (following.IsTraversed) following.ResetNode();
    }
}
