using CVFramework_2._0.PhaseSystem.Core;
using CVFramework.Utilities;
using CVUI;
using Engine;

/// <summary>
/// The fail screen: appears a while after the fail phase starts; its retry button completes that phase (which
/// reloads the level). The phase's finish hides it at once.
/// </summary>
public class FailGameVM : VMBase
{
    [SerializeField] ButtonWidget _retryButtonWidget = null!;
    [SerializeField] float _failGameVMAppearDelay = 3f;
    LevelFailPhase? _levelFailPhase;

    [SubWidget]
    public ButtonWidget RetryButtonWidget { get => _retryButtonWidget; set => _retryButtonWidget = value; }

    /// <summary>Seconds of game time between the failure and the screen.</summary>
    public float FailGameVMAppearDelay { get => _failGameVMAppearDelay; set => _failGameVMAppearDelay = value; }

    public LevelFailPhase? LevelFailPhase => _levelFailPhase;

    protected override void AwakeCustomActions()
    {
        PhaseBaseNode.OnTraverseStarted_Static += TraverseStarted;
        PhaseBaseNode.OnTraverseFinished_Static += TraverseFinished;
        base.AwakeCustomActions();
    }

    protected override void OnDestroyCustomActions()
    {
        base.OnDestroyCustomActions();
        PhaseBaseNode.OnTraverseStarted_Static -= TraverseStarted;
        PhaseBaseNode.OnTraverseFinished_Static -= TraverseFinished;
    }

    void TraverseStarted(PhaseBaseNode node)
    {
        if (node is not LevelFailPhase fail) return;
        Utilities.WaitForSeconds(CoroutineRunner.Instance, _failGameVMAppearDelay, () =>
        {
            if (this == null) return;
            _levelFailPhase = fail;
            TryActivate(true, null);
        });
    }

    void TraverseFinished(PhaseBaseNode node)
    {
        if (node is LevelFailPhase) TryDeactivate(true, null);
    }

    /// <summary>Hides the screen and completes the remembered fail phase.</summary>
    public void OnRetryButtonClicked()
    {
        TryDeactivate(true, null);
        if (_levelFailPhase != null) _levelFailPhase.CompletePhase();
    }
}
