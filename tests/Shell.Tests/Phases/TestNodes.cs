using System;
using CVFramework_2._0.PhaseSystem.Core;

namespace Shell.Tests.Phases;

/// <summary>A leaf that waits until the test completes it, counting how often its work ran.</summary>
public class WaitingLeaf : PhaseActionNode
{
    public WaitingLeaf(int id) : base(id) { }

    public int WorkCount { get; private set; }

    protected override void ProcessFlow() => WorkCount++;
}

/// <summary>A leaf with nothing to wait for: it finishes inside its own start.</summary>
public sealed class InstantLeaf : PhaseActionNode
{
    public InstantLeaf(int id) : base(id) { }

    public int WorkCount { get; private set; }

    protected override void ProcessFlow()
    {
        WorkCount++;
        TraverseCompleted();
    }
}

/// <summary>A leaf type deriving from another, for the type lookups.</summary>
public sealed class DerivedWaitingLeaf : WaitingLeaf
{
    public DerivedWaitingLeaf(int id) : base(id) { }
}

/// <summary>A conditional node that answers with a set child id, at once or when the test says so.</summary>
public sealed class ChoiceNode : PhaseConditionalNode
{
    Action<int>? pending;

    public ChoiceNode(int id, params PhaseBaseNode[] children) : base(id, children) { }

    /// <summary>The id answered at once; null defers the answer to <see cref="Answer"/>.</summary>
    public int? ImmediateChoice { get; set; }

    public void Answer(int id) => pending?.Invoke(id);

    protected override void CheckConditions(Action<int> onConditionChecked)
    {
        if (ImmediateChoice is int id) onConditionChecked(id);
        else pending = onConditionChecked;
    }
}
