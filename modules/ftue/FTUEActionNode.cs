using System;

namespace CVFramework.FTUESystem;

/// <summary>A node of a checkpoint, named by a value of the experience's own enumeration.</summary>
public abstract class FTUEActionNode<TFTUEType> : FTUENodeBase, IFTUEActionNode where TFTUEType : Enum
{
    public TFTUEType FTUEType => GetFTUEType();

    public abstract TFTUEType GetFTUEType();

    /// <summary>The node's work; it calls <see cref="FTUENodeBase.TraverseCompleted"/> when done.</summary>
    protected abstract void Execute();

    protected override void Traverse() => Execute();

    public override void ResetNode() => IsTraversed = false;
}
