using CVFramework_2._0.PhaseSystem.Core;
using CVUI;

/// <summary>The play screen's upgrade layer: shown when the game phase starts, hidden when the level-end check starts.</summary>
public class UpgradeVM : VMBase
{
    protected override void AwakeCustomActions()
    {
        PhaseBaseNode.OnTraverseStarted_Static += TraverseStarted;
        base.AwakeCustomActions();
    }

    protected override void OnDestroyCustomActions()
    {
        base.OnDestroyCustomActions();
        PhaseBaseNode.OnTraverseStarted_Static -= TraverseStarted;
    }

    void TraverseStarted(PhaseBaseNode node)
    {
        if (node is GamePhase) TryActivate(true, null);
        else if (node is CheckLevelEndPhase) TryDeactivate(true, null);
    }
}
