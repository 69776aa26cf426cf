using CVFramework_2._0.PhaseSystem.Core;

/// <summary>A step between the main menu and the game; it passes at once.</summary>
public class PreGamePhase : PhaseActionNode
{
    public const string PhaseName = "Pre Game Phase";

    public PreGamePhase(int id) : base(id) { }

    protected override void ProcessFlow()
    {
        Logger.Log(PhaseName);
        TraverseCompleted();
    }
}
