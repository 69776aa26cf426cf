namespace CVFramework_2._0.PhaseSystem.Core;

/// <summary>Starts all its children at once; it finishes when every child has finished.</summary>
public class PhaseParallelComposition : PhaseComposition
{
    public PhaseParallelComposition(int id, params PhaseBaseNode[] childPhaseNodes) : base(id, childPhaseNodes)
        => ChainOnChildrenFinished(OnChildTraverseFinished);

    /// <summary>Traverses the given node; a convenience the tree itself does not use.</summary>
    public void TraverseChildNode(PhaseBaseNode node) => node.Traverse();

    protected override void TraverseComposition()
    {
        // The count is read again after each child: a child's start may change the list.
        for (int i = 0; i < ChildPhaseNodes.Count; i++) ChildPhaseNodes[i].Traverse();
    }

    void OnChildTraverseFinished(PhaseBaseNode child)
    {
        if (!HasAnyNotTraversedNodes()) TraverseCompleted();
    }
}
