/*
 * Shows and hides one screen from the static phase-start event, heard from awake to destroy, so
 * that a hidden screen still receives the phase that shows it.
 */
using CVFramework_2._0.PhaseSystem.Core;
using CVUI;
using Engine;

/// <summary>The heads-up screen of play: shown when the game phase starts, hidden when the level-end check starts.</summary>
public class InGameVM : VMBase
{
    public const string ProgressionStringProperty = "ProgressionString";

    [SerializeField] FillBarWidget _progressionFillBarWidget = null!;
    [SerializeField] string _progressionString = "";

    [SubWidget]
    public FillBarWidget ProgressionFillBarWidget { get => _progressionFillBarWidget; set => _progressionFillBarWidget = value; }

    public string ProgressionString
    {
        get => _progressionString;
        // Raises the change on every write, even of an equal value; null is stored as given.
        set
        {
            _progressionString = value;
            OnPropertyChanged(ProgressionStringProperty);
        }
    }

    protected override void AwakeCustomActions()
    {
        PhaseBaseNode.OnTraverseStarted_Static += TraverseStarted;
        base.AwakeCustomActions();
    }

    protected override void OnDestroyCustomActions()
    {
        base.OnDestroyCustomActions();
        // A static event would otherwise keep calling this instance after its destruction.
        PhaseBaseNode.OnTraverseStarted_Static -= TraverseStarted;
    }

    void TraverseStarted(PhaseBaseNode node)
    {
        // Phases of other types leave the screen as it is.
        if (node is GamePhase) TryActivate(true, null);
        else if (node is CheckLevelEndPhase) TryDeactivate(true, null);
    }
}
