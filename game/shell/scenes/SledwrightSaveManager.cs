using CVFramework_2._0.PhaseSystem.Core;

/// <summary>The game's level saver: it stores the level as won when the win phase starts.</summary>
public sealed class SledwrightSaveManager : UserSaveManager
{
    protected override void OnPhaseTraverseStarted(PhaseBaseNode node)
    {
        if (node is not LevelWinPhase) return;
        var gameManager = GameManager.Instance;
        if (gameManager == null) return;
        SaveCurLevel(gameManager.GetVirtualLevelID());
    }
}
