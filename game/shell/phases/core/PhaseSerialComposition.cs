namespace CVFramework_2._0.PhaseSystem.Core;

/// <summary>Runs its children one after another; it finishes when no child is left untraversed.</summary>
public class PhaseSerialComposition : PhaseComposition
{
    public PhaseSerialComposition(int id, params PhaseBaseNode[] childPhaseNodes) : base(id, childPhaseNodes)
        => ChainOnChildrenFinished(OnChildTraverseFinished);

    /// <summary>Traverses the given node; a convenience the tree itself does not use.</summary>
    public void TraverseChildNode(PhaseBaseNode node) => node.Traverse();

    protected override void TraverseComposition() => ChildPhaseNodes[0].Traverse();

    void OnChildTraverseFinished(PhaseBaseNode child)
    {
        if (!HasAnyNotTraversedNodes())
        {
            TraverseCompleted();
            return;
        }

        // The last child may finish while an earlier one was reset and has not run again: there is no
        // next child then, and the composition is done.
        int next = ChildPhaseNodes.IndexOf(child) + 1;
        if (next >= ChildPhaseNodes.Count)
        {
            TraverseCompleted();
            return;
        }
        ChildPhaseNodes[next].Traverse();
    }
}
