namespace CVFramework_2._0.PhaseSystem.Core;

/// <summary>Wraps a node as a tree's root; it finishes when the wrapped node finishes.</summary>
public class PhaseTreeRootNode : PhaseBaseNode
{
    readonly PhaseBaseNode _rootNode;

    public PhaseTreeRootNode(int id, PhaseBaseNode rootNode) : base(id)
    {
        _rootNode = rootNode;
        _rootNode.OnTraverseFinished += _ => TraverseCompleted();
    }

    protected override void TraverseNode() => _rootNode.Traverse();
}
