/*
 * Listens to the static battle-win event from Awake and completes the step on the first win that
 * finds it active. Earlier wins are ignored and leave the subscription in place.
 */
using Engine;

/// <summary>Completes its step when a battle is won while the step runs.</summary>
public class BattleWinTutorialStepProgresser : Behaviour
{
    [SerializeField] TutorialStep? _step;

    bool _subscribed;

    public TutorialStep? Step { get => _step; set => _step = value; }

    protected override void Awake()
    {
        if (TutorialManager.IsTutorialCompleted) return;
        BattleManager.OnBattleWinStatic += OnBattleWon;
        _subscribed = true;
    }

    protected override void OnDestroy() => Unsubscribe();

    void OnBattleWon(Fightable _)
    {
        if (_step == null || !_step.IsStepActive) return;
        // Detaches first because CompleteStep starts the next step inside the call.
        Unsubscribe();
        _step.CompleteStep();
    }

    void Unsubscribe()
    {
        if (!_subscribed) return;
        BattleManager.OnBattleWinStatic -= OnBattleWon;
        _subscribed = false;
    }
}
