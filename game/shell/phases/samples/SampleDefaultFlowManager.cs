using CVFramework_2._0.PhaseSystem.Core;

namespace CVFramework_2._0.PhaseSystem.Samples;

/// <summary>Starts the sample flow; no scene of the game carries it.</summary>
public sealed class SampleDefaultFlowManager : PhaseFlowManager
{
    protected override PhaseFlowController CreatePhase() => new SampleDefaultFlowController();
}
