using CVFramework_2._0.PhaseSystem.Core;

/// <summary>The level scene's flow manager: it builds and starts the level tree when the scene's components are created.</summary>
public sealed class SledwrightPhaseFlowManager : PhaseFlowManager
{
    protected override PhaseFlowController CreatePhase()
    {
        var gameManager = GameManager.Instance;
        int levelID = gameManager == null ? 0 : gameManager.GetCurLevelID();
        return new LevelPhaseFlowController(levelID);
    }
}
