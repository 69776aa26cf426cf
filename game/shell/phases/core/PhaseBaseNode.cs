using System;

namespace CVFramework_2._0.PhaseSystem.Core;

/// <summary>
/// A node of a phase tree. Starting and finishing are announced through the static hooks shared by every
/// tree, then through the node's own events; parents chain on their children's finish and reset events.
/// </summary>
public abstract class PhaseBaseNode
{
    /// <summary>Raised for every node of every tree when it starts, before its own start events.</summary>
    public static event Action<PhaseBaseNode>? OnTraverseStarted_Static;

    /// <summary>Raised for every node of every tree when it finishes, before its own finish events.</summary>
    public static event Action<PhaseBaseNode>? OnTraverseFinished_Static;

    public event Action<PhaseBaseNode>? OnTraverseStarted;

    /// <summary>This node finished; parents subscribe in their constructors, so they react first.</summary>
    public event Action<PhaseBaseNode>? OnTraverseFinished;

    public event Action? OnPhaseStarted;
    public event Action? OnPhaseFinished;

    /// <summary>This node was reset; parents chain on it to reset the traversed siblings after it.</summary>
    public event Action<PhaseBaseNode>? OnNodeReset;

    protected PhaseBaseNode(int id) => ID = id;

    /// <summary>The node's id; within one composition the first child with an id wins a lookup.</summary>
    public int ID { get; } = -1;

    /// <summary>True once the node has finished, until it is reset.</summary>
    public bool IsTraversed { get; private set; }

    /// <summary>True from the node's start until its finish.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Starts the node; a node already traversed announces a start and a finish without working again.</summary>
    public void Traverse()
    {
        IsRunning = true;
        OnTraverseStarted_Static?.Invoke(this);
        OnTraverseStarted?.Invoke(this);
        OnPhaseStarted?.Invoke();

        if (IsTraversed) TraverseCompleted();
        else TraverseNode();
    }

    /// <summary>Finishes the node; leaves call it when their phase is done.</summary>
    public void TraverseCompleted()
    {
        IsRunning = false;
        IsTraversed = true;
        TraverseCompletedCustomActions();

        OnTraverseFinished_Static?.Invoke(this);
        OnTraverseFinished?.Invoke(this);
        OnPhaseFinished?.Invoke();
    }

    /// <summary>Makes the node runnable again; a running node keeps running.</summary>
    public void ResetNode()
    {
        IsTraversed = false;
        ResetNodeCustomActions();
        OnNodeReset?.Invoke(this);
    }

    /// <summary>The node's own work, called when it starts untraversed.</summary>
    protected abstract void TraverseNode();

    protected virtual void TraverseCompletedCustomActions() { }

    protected virtual void ResetNodeCustomActions() { }

    public override string ToString() => $"{GetType().Name} ({ID})";
}
