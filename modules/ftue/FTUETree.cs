using System.Diagnostics.CodeAnalysis;

namespace CVFramework.FTUESystem;

/// <summary>Runs the checkpoints among its children in hierarchy order.</summary>
public abstract class FTUETree : FTUENodeBase, IFTUETree
{
    IFTUECheckpoint[]? _checkpoints;

    /// <summary>The checkpoints among the tree's children, inactive ones included, in hierarchy order (found once).</summary>
    public IFTUECheckpoint[] Checkpoints
    {
        get
        {
            if (_checkpoints == null) _checkpoints = GetComponentsInChildren<IFTUECheckpoint>(true);
            return _checkpoints;
        }
    }

    protected override void Traverse()
    {
        var nodes = new IFTUENode[Checkpoints.Length];
        for (int i = 0; i < nodes.Length; i++) nodes[i] = (IFTUENode)Checkpoints[i];
        TraverseInOrder(nodes, 0, TraverseCompleted);
    }
}

public static class IFTUETreeExtensions
{
    /// <summary>The first hit of the tree's checkpoints in order.</summary>
    public static bool TryGetActionNode<TFTUEType, TActionNode>(this IFTUETree tree, TFTUEType ftueType, [MaybeNullWhen(false)] out TActionNode actionNode)
        where TFTUEType : System.Enum
        where TActionNode : FTUEActionNode<TFTUEType>
    {
        foreach (var checkpoint in tree.Checkpoints)
            if (checkpoint.TryGetActionNode(ftueType, out actionNode)) return true;
        actionNode = null;
        return false;
    }
}
