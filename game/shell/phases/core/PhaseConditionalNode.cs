using System;

namespace CVFramework_2._0.PhaseSystem.Core;

/// <summary>Runs the one child its condition names; it finishes when the first of its children finishes.</summary>
public abstract class PhaseConditionalNode : PhaseComposition
{
    protected PhaseConditionalNode(int id, params PhaseBaseNode[] childPhaseNodes) : base(id, childPhaseNodes)
        => ChainOnChildrenFinished(OnChildTraverseFinished);

    protected override void TraverseComposition() => CheckConditions(TraverseChildWithID);

    /// <summary>Decides which child runs and calls <paramref name="onConditionChecked"/> with its id, now or later.</summary>
    protected abstract void CheckConditions(Action<int> onConditionChecked);

    void TraverseChildWithID(int id)
    {
        var child = GetPhaseByID(id);
        if (child != null) child.Traverse();
    }

    void OnChildTraverseFinished(PhaseBaseNode child) => TraverseCompleted();
}
