using CVFramework_2._0.PhaseSystem.Core;
using Engine;

/// <summary>The lost level; it waits for the retry button, then the same level scene is loaded again.</summary>
public class LevelFailPhase : PhaseActionNode
{
    public const string PhaseName = "Level Fail Phase";

    public LevelFailPhase(int id) : base(id) { }

    /// <summary>
    /// Finishes the fail phase and reloads the current level scene. Does nothing unless the phase is running,
    /// so a double tap finishes it and requests the scene once.
    /// </summary>
    public void CompletePhase()
    {
        if (!CompleteIfRunning()) return;
        var sceneManager = GameManager.LoadedSceneManager(
            $"{PhaseName}: no {nameof(GameManager)} is loaded; the level cannot be reloaded.");
        if (sceneManager != null) sceneManager.LoadCurScene();
    }

    protected override void ProcessFlow() => Logger.Log(PhaseName);
}
