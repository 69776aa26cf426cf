using CVFramework_2._0.PhaseSystem.Core;
using CVFramework.TasksV2;
using CVFramework.Utilities;
using CVUI;
using Engine;

/// <summary>
/// The win screen: appears a while after the win phase starts and stays until its next-level button completes
/// that phase (which loads the next level).
/// </summary>
public class WinGameVM : VMBase
{
    [SerializeField] ButtonWidget _nextLevelButtonWidget = null!;
    [SerializeField] CVTaskExecutor _winGameVMActivatedTaskExecutor = new();
    [SerializeField] float _winGameVMAppearDelay = 3f;
    LevelWinPhase? _levelWinPhase;

    [SubWidget]
    public ButtonWidget NextLevelButtonWidget { get => _nextLevelButtonWidget; set => _nextLevelButtonWidget = value; }

    /// <summary>Tasks run each time the screen has been shown (a celebration, a sound).</summary>
    public CVTaskExecutor WinGameVMActivatedTaskExecutor { get => _winGameVMActivatedTaskExecutor; set => _winGameVMActivatedTaskExecutor = value; }

    /// <summary>Seconds of game time between the win and the screen.</summary>
    public float WinGameVMAppearDelay { get => _winGameVMAppearDelay; set => _winGameVMAppearDelay = value; }

    public LevelWinPhase? LevelWinPhase => _levelWinPhase;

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
        if (node is not LevelWinPhase win) return;
        Utilities.WaitForSeconds(CoroutineRunner.Instance, _winGameVMAppearDelay, () =>
        {
            if (this == null) return;
            _levelWinPhase = win;
            TryActivate(true, null);
            _winGameVMActivatedTaskExecutor?.Execute(this, null);
        });
    }

    /// <summary>Hides the screen and completes the remembered win phase.</summary>
    public void OnNextLevelButtonClicked()
    {
        TryDeactivate(true, null);
        if (_levelWinPhase != null) _levelWinPhase.CompletePhase();
    }
}
