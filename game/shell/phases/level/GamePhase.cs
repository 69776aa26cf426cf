using CVFramework_2._0.PhaseSystem.Core;
using Engine;
using ProgressionSystem;

/// <summary>The game itself; it lasts until the level-end poll reports a success or a failure.</summary>
public class GamePhase : PhaseActionNode
{
    public const string PhaseName = "Game Phase";

    ProgressionManager? _progressionManager;

    public GamePhase(int id) : base(id) { }

    protected override void ProcessFlow()
    {
        Logger.Log(PhaseName);

        _progressionManager = ProgressionManager.Instance;
        if (_progressionManager == null)
        {
            Debug.LogError($"{PhaseName}: the level has no {nameof(ProgressionManager)}, so the level can never end.");
            return;
        }

        // The poll runs from the level's first frame: a result reported before this phase began (during the
        // main menu) had no listener, so it is read here instead of being lost.
        var reported = _progressionManager.ActiveProgression;
        if (reported != null && reported.GetProgressionType() != EProgressionResult.None)
        {
            TraverseCompleted();
            return;
        }
        _progressionManager.OnProgressionUpdated += OnProgressionUpdated;
    }

    void OnProgressionUpdated(EProgressionResult result)
    {
        if (result == EProgressionResult.None) return;
        if (_progressionManager != null) _progressionManager.OnProgressionUpdated -= OnProgressionUpdated;
        _progressionManager = null;
        TraverseCompleted();
    }
}
