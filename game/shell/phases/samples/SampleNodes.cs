using System;
using CVFramework_2._0.PhaseSystem.Core;

namespace CVFramework_2._0.PhaseSystem.Samples;

// The nodes of the sample flow: a template to copy from, not a flow the game runs.

/// <summary>The sample's opening phase; it has nothing to wait for.</summary>
public sealed class SampleInitialPhaseActionNode : PhaseActionNode
{
    public SampleInitialPhaseActionNode(int id) : base(id) { }

    protected override void ProcessFlow() => TraverseCompleted();
}

/// <summary>The sample's hunt phase; nothing completes it, so the sample flow rests here.</summary>
public sealed class SampleHuntPhaseActionNode : PhaseActionNode
{
    public SampleHuntPhaseActionNode(int id) : base(id) { }

    protected override void ProcessFlow() { }
}

/// <summary>Would choose between a catch and a miss; the sample never decides.</summary>
public sealed class SampleHuntCatchPhaseCondNode : PhaseConditionalNode
{
    public SampleHuntCatchPhaseCondNode(int id, params PhaseBaseNode[] childPhaseNodes) : base(id, childPhaseNodes) { }

    protected override void CheckConditions(Action<int> onConditionChecked) { }
}

public sealed class SampleCatchSuccessPhaseActionNode : PhaseActionNode
{
    public SampleCatchSuccessPhaseActionNode(int id) : base(id) { }

    protected override void ProcessFlow() => throw new NotImplementedException();
}

public sealed class SampleCatchFailPhaseActionNode : PhaseActionNode
{
    public SampleCatchFailPhaseActionNode(int id) : base(id) { }

    protected override void ProcessFlow() { }
}

/// <summary>Would choose the level's end; the sample never decides.</summary>
public sealed class SampleLevelEndPhaseCondNode : PhaseConditionalNode
{
    public SampleLevelEndPhaseCondNode(int id, params PhaseBaseNode[] childPhaseNodes) : base(id, childPhaseNodes) { }

    protected override void CheckConditions(Action<int> onConditionChecked) { }
}

public sealed class SampleLevelWinPhaseActionNode : PhaseActionNode
{
    public SampleLevelWinPhaseActionNode(int id) : base(id) { }

    protected override void ProcessFlow() { }
}

public sealed class SampleLevelFailPhaseActionNode : PhaseActionNode
{
    public SampleLevelFailPhaseActionNode(int id) : base(id) { }

    protected override void ProcessFlow() { }
}
