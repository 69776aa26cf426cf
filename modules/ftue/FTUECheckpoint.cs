using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using Engine;

namespace CVFramework.FTUESystem;

/// <summary>
/// Runs the action nodes on its own object in order. Only whole checkpoints are saved, so one interrupted in
/// the middle starts again from its first node.
/// </summary>
public class FTUECheckpoint : FTUENodeBase, IFTUECheckpoint
{
    [SerializeField] int _id;
    [SerializeField] bool _firstCheckpoint;
    [SerializeField] bool _lastCheckpoint;
    IFTUEActionNode[]? _actionNodes;

    public static Action<int>? OnFirstFTUECheckpointStarted_Static { get; set; }

    public static Action<int>? OnFTUECheckpointCompleted_Static { get; set; }

    public static Action<int>? OnLastFTUECheckpointCompleted_Static { get; set; }

    public int ID { get => _id; set => _id = value; }

    public bool FirstCheckpoint { get => _firstCheckpoint; set => _firstCheckpoint = value; }

    public bool LastCheckpoint { get => _lastCheckpoint; set => _lastCheckpoint = value; }

    /// <summary>The action nodes on the checkpoint's own object, in component order (found once).</summary>
    public IFTUEActionNode[] ActionNodes
    {
        get
        {
            if (_actionNodes == null) _actionNodes = GetComponents<IFTUEActionNode>();
            return _actionNodes;
        }
    }

    public void LoadCheckpoint()
    {
        IsTraversed = true;
        foreach (var node in ActionNodes) node.IsTraversed = true;
    }

    public override void ResetNode()
    {
        IsTraversed = false;
        foreach (var node in ActionNodes) node.ResetNode();
    }

    /// <summary>The first action node of the node type whose experience type is the value.</summary>
    public bool TryGetActionNode<TFTUEType, TActionNode>(TFTUEType ftueType, [MaybeNullWhen(false)] out TActionNode actionNode)
        where TFTUEType : Enum
        where TActionNode : FTUEActionNode<TFTUEType>
    {
        var comparer = EqualityComparer<TFTUEType>.Default;
        foreach (var node in ActionNodes)
        {
            if (node is TActionNode typed && comparer.Equals(typed.FTUEType, ftueType))
            {
                actionNode = typed;
                return true;
            }
        }
        actionNode = null;
        return false;
    }

    protected override void Traverse()
    {
        if (_firstCheckpoint) OnFirstFTUECheckpointStarted_Static?.Invoke(_id);
        TraverseInOrder(ActionNodes, 0, () =>
        {
            OnFTUECheckpointCompleted_Static?.Invoke(_id);
            if (_lastCheckpoint) OnLastFTUECheckpointCompleted_Static?.Invoke(_id);
            TraverseCompleted();
        });
    }
}
