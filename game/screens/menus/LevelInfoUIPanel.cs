using CVFramework_2._0.PhaseSystem.Core;
using CVUI;
using Engine;

/// <summary>The level number: shown from the main menu on, hidden when the level is won or lost.</summary>
public class LevelInfoUIPanel : VMBase
{
    [SerializeField] LevelIDWidget _levelIDWidget = null!;

    [SubWidget]
    public LevelIDWidget LevelIDWidget { get => _levelIDWidget; set => _levelIDWidget = value; }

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
        if (node is MainMenuPhase) TryActivate(true, null);
        else if (node is LevelWinPhase || node is LevelFailPhase) TryDeactivate(true, null);
    }
}
