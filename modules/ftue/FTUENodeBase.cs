using System;
using Engine;

namespace CVFramework.FTUESystem;

/// <summary>A node of the tree as a scene component: it runs its own work once and reports completion.</summary>
public abstract class FTUENodeBase : Behaviour, IFTUENode
{
    bool _isTraversed;
    protected Action? _onTraversed;

    public virtual bool IsTraversed { get => _isTraversed; set => _isTraversed = value; }

    public Action<FTUENodeBase>? OnTraversing { get; set; }

    public Action<FTUENodeBase>? OnTraversed { get; set; }

    /// <summary>
    /// A traversed node calls back at once and does nothing else; otherwise it announces itself, remembers the
    /// callback and starts its own work.
    /// </summary>
    public virtual void Traverse(Action? onTraversed)
    {
        if (IsTraversed)
        {
            onTraversed?.Invoke();
            return;
        }
        OnTraversing?.Invoke(this);
        _onTraversed = onTraversed;
        Traverse();
    }

    public abstract void ResetNode();

    /// <summary>The node's own work; it ends with <see cref="TraverseCompleted"/>.</summary>
    protected abstract void Traverse();

    /// <summary>Marks the node traversed, calls the running traversal's callback once, then raises <see cref="OnTraversed"/>.</summary>
    protected void TraverseCompleted()
    {
        IsTraversed = true;
        var callback = _onTraversed;
        _onTraversed = null;
        callback?.Invoke();
        OnTraversed?.Invoke(this);
    }

    /// <summary>Traverses the nodes one after another, then calls done.</summary>
    internal static void TraverseInOrder(IFTUENode[] nodes, int index, Action done)
    {
        if (index >= nodes.Length)
        {
            done();
            return;
        }
        nodes[index].Traverse(() => TraverseInOrder(nodes, index + 1, done));
    }
}
