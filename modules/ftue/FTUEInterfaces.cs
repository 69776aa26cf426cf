using System;
using System.Diagnostics.CodeAnalysis;

namespace CVFramework.FTUESystem;

/// <summary>A step of a first-time-user experience: untraversed, running, or traversed.</summary>
public interface IFTUENode
{
    bool IsTraversed { get; set; }

    /// <summary>Runs the node; the callback runs once it has completed (at once when it already has).</summary>
    void Traverse(Action? onTraversed);

    void ResetNode();
}

public interface IFTUECheckpoint
{
    int ID { get; }

    /// <summary>Marks the checkpoint and all its action nodes traversed.</summary>
    void LoadCheckpoint();

    bool TryGetActionNode<TFTUEType, TActionNode>(TFTUEType ftueType, [MaybeNullWhen(false)] out TActionNode actionNode)
        where TFTUEType : Enum
        where TActionNode : FTUEActionNode<TFTUEType>;
}

public interface IFTUETree
{
    IFTUECheckpoint[] Checkpoints { get; }
}

/// <summary>A tree whose completed checkpoints are kept in a file.</summary>
public interface ISavableFTUETree : IFTUETree
{
    FTUETreeSaver Saver { get; }
}

/// <summary>Marks the nodes a checkpoint runs.</summary>
public interface IFTUEActionNode : IFTUENode
{
}

public enum EFTUEManager
{
    None = 0,
    Map = 1,
    MainMenu = 2,
}
