using System.Collections;
using System.Collections.Generic;
using CVFramework.FSMSystem;
using CVFramework.Utilities;
using CVFramework.TasksV2;
using Engine;
using EState = AIHelperFSMController.EState;
using ETransition = AIHelperFSMController.ETransition;

/// <summary>A helper's first state: it stands a moment after appearing, then goes loading.</summary>
public class AIHelperIdleState : State<EState, ETransition>
{
    [SerializeField] float _delay;
    [SerializeField] HelperAnimationController? _helperAnimationController;

    public float Delay { get => _delay; set => _delay = value; }
    public HelperAnimationController? HelperAnimationController { get => _helperAnimationController; set => _helperAnimationController = value; }

    protected override EState GetStateID() => EState.Idle;

    protected override void Awake() => Utilities.WaitForSeconds(this, _delay, () => FSM!.SetTransition(ETransition.Load));

    public override void OnEnterCustomActions()
    {
        if (_helperAnimationController != null) _helperAnimationController.PlayAnimation(EHelperAnimation.Idle);
    }
}

/// <summary>Shared by the two working states: the turn to face a station and the search that retries every poll delay.</summary>
public abstract class AIHelperWorkState : State<EState, ETransition>
{
    public const float TurnDuration = 0.1f;

    [SerializeField] protected AIHelper _aiHelper;
    [SerializeField] protected AIMovementBehaviour _movementBehaviour;
    [SerializeField] protected HelperAnimationController? _helperAnimationController;
    [SerializeField] protected float _pollDelay = 5f;

    public AIHelper AiHelper { get => _aiHelper; set => _aiHelper = value; }
    public AIMovementBehaviour MovementBehaviour { get => _movementBehaviour; set => _movementBehaviour = value; }
    public HelperAnimationController? HelperAnimationController { get => _helperAnimationController; set => _helperAnimationController = value; }
    public float PollDelay { get => _pollDelay; set => _pollDelay = value; }

    protected void Play(EHelperAnimation animation)
    {
        if (_helperAnimationController != null) _helperAnimationController.PlayAnimation(animation);
    }

    /// <summary>Turns the helper towards <paramref name="target"/> in the turn's time; none when it stands on it.</summary>
    protected Tween? Face(Transform target)
    {
        var helper = _aiHelper.transform;
        var direction = target.position - helper.position;
        direction.y = 0f;
        if (direction.magnitude < 0.00001f) return null;
        var look = Quaternion.LookRotation(direction, Vector3.up);
        if (_turn != null && _turn.TryReplay(look)) return _turn;
        return _turn = helper.TweenRotateQuaternion(look, TurnDuration).SetAutoKill(false);
    }

    // The state's turn, kept and replayed for its next one.
    Tweener<Quaternion>? _turn;

    /// <summary>Tries <paramref name="tryFind"/> at once and then every poll delay until it finds something.</summary>
    protected IEnumerator Search(System.Func<bool> tryFind)
    {
        var wait = new WaitForSeconds(_pollDelay);
        while (!tryFind()) yield return wait;
    }

    protected static T Pick<T>(List<T> list) => list[Utilities.NextInt(0, list.Count)];
}

/// <summary>Picks the trip's item type, walks to a random producer of it and loads until the load is full.</summary>
public class AIHelperLoadState : AIHelperWorkState
{
    [SerializeField] NavAvoidance? _localAvoidance;
    [SerializeField] CVTaskExecutor _onMovementCompletedTasks = new();
    BaseProducer? _currentProducer;

    public CVTaskExecutor OnMovementCompletedTasks => _onMovementCompletedTasks;
    public NavAvoidance? LocalAvoidance { get => _localAvoidance; set => _localAvoidance = value; }
    public BaseProducer? CurrentProducer => _currentProducer;

    protected override EState GetStateID() => EState.Load;

    public override void OnEnterCustomActions() => _aiHelper.PickRandomLoadUnloadBehaviour(() => StartRoutine(Search(TryFindProducer)));

    bool TryFindProducer()
    {
        var producers = ProducerProvider.Instance!.GetProducers(_aiHelper.Resource!.GetType());
        if (producers == null || producers.Count == 0) return false;
        _currentProducer = Pick(producers);
        _movementBehaviour.MoveDestination(_currentProducer.AiInteraction!.GetInteractionPoint(), Arrived, Stuck);
        Play(EHelperAnimation.Walk);
        _aiHelper.CurrentLoadBehaviour!.OnCapacityFull += CapacityFull;
        return true;
    }

    void Arrived()
    {
        Face(_currentProducer!.AiInteraction!.RotationTarget);
        _aiHelper.CurrentLoadBehaviour!.Activate();
        _onMovementCompletedTasks.Execute(this, null);
        Play(EHelperAnimation.Idle);
    }

    void CapacityFull()
    {
        _aiHelper.CurrentLoadBehaviour!.Deactivate();
        FSM!.SetTransition(ETransition.Unload);
    }

    void Stuck()
    {
        Debug.Log("STOPPED AT STORE");
        _movementBehaviour.Stop();
        FSM!.SetTransition(ETransition.Unload);
    }

    protected override void OnExitCustomActions()
    {
        var load = _aiHelper.CurrentLoadBehaviour;
        if (load != null)
        {
            load.OnCapacityFull -= CapacityFull;
            load.Deactivate();
        }
        StopAllRoutines();
    }
}

/// <summary>Walks to a random consumer of the trip's type that has room and unloads until the load is empty.</summary>
public class AIHelperUnloadState : AIHelperWorkState
{
    BaseConsumer? _currentConsumer;

    public BaseConsumer? CurrentConsumer => _currentConsumer;

    /// <summary>How many times a stuck walk restarted the consumer search.</summary>
    public int StuckRestarts { get; private set; }

    protected override EState GetStateID() => EState.Unload;

    public override void OnEnterCustomActions() => StartRoutine(Search(TryFindConsumer));

    bool TryFindConsumer()
    {
        var consumers = ConsumerProvider.Instance!.GetAvailableConsumers(_aiHelper.Resource!.GetType());
        if (consumers.Count == 0) return false;
        _currentConsumer = Pick(consumers);
        Play(EHelperAnimation.Walk);
        _movementBehaviour.MoveDestination(_currentConsumer.AiInteraction!.GetInteractionPoint(), Arrived, Stuck);
        var unload = _aiHelper.CurrentUnloadBehaviour!;
        unload.OnCapacityEmpty += CapacityEmpty;
        unload.OnConsumerCapacityFull += ConsumerCapacityFull;
        return true;
    }

    void Arrived()
    {
        Play(EHelperAnimation.Idle);
        var turn = Face(_currentConsumer!.AiInteraction!.RotationTarget);
        if (turn == null) _aiHelper.CurrentUnloadBehaviour!.Activate();
        else turn.OnComplete(_activateAfterTurn ??= ActivateAfterTurn);
    }

    System.Action? _activateAfterTurn;

    void ActivateAfterTurn()
    {
        if (IsInState && !IsExiting) _aiHelper.CurrentUnloadBehaviour!.Activate();
    }

    void CapacityEmpty()
    {
        _aiHelper.CurrentUnloadBehaviour!.Deactivate();
        FSM!.SetTransition(ETransition.Load);
    }

    // The table has no way from Unload to itself: the helper stays and unloads again once there is room.
    void ConsumerCapacityFull() => FSM!.SetTransition(ETransition.Unload);

    // A stuck walk would otherwise leave the helper standing for ever: it looks for a consumer again.
    void Stuck()
    {
        _movementBehaviour.Stop();
        Unlisten();
        StuckRestarts++;
        StopAllRoutines();
        StartRoutine(Search(TryFindConsumer));
    }

    void Unlisten()
    {
        var unload = _aiHelper.CurrentUnloadBehaviour;
        if (unload == null) return;
        unload.OnCapacityEmpty -= CapacityEmpty;
        unload.OnConsumerCapacityFull -= ConsumerCapacityFull;
    }

    protected override void OnExitCustomActions()
    {
        Unlisten();
        var unload = _aiHelper.CurrentUnloadBehaviour;
        if (unload != null) unload.Deactivate();
        StopAllRoutines();
    }
}
