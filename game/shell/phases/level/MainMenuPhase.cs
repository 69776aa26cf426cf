using CVFramework_2._0.PhaseSystem.Core;

/// <summary>The main menu; it waits until the tap to start completes it.</summary>
public class MainMenuPhase : PhaseActionNode
{
    public const string PhaseName = "Main Menu Phase";

    public MainMenuPhase(int id) : base(id) { }

    /// <summary>Finishes the main menu; does nothing unless the phase is running, so a second tap changes nothing.</summary>
    public void CompletePhase() => CompleteIfRunning();

    protected override void ProcessFlow() => Logger.Log(PhaseName);
}
