using CVFramework_2._0.PhaseSystem.Core;
using Engine;

/// <summary>The won level; it waits for the next-level button, then the next level scene is loaded.</summary>
public class LevelWinPhase : PhaseActionNode
{
    public const string PhaseName = "Level Win Phase";

    public LevelWinPhase(int id) : base(id) { }

    /// <summary>
    /// Finishes the win phase and loads the next level scene. Does nothing unless the phase is running, so a
    /// double tap finishes it and requests the scene once.
    /// </summary>
    public void CompletePhase()
    {
        if (!CompleteIfRunning()) return;
        var sceneManager = GameManager.LoadedSceneManager(
            $"{PhaseName}: no {nameof(GameManager)} is loaded; the next level cannot be loaded.");
        if (sceneManager != null) sceneManager.LoadNextScene();
    }

    protected override void ProcessFlow() => Logger.Log(PhaseName);
}
