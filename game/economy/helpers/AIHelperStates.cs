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
    protected IEnumerator Search(System.Func<bool> tryFind) => new SearchSteps(this).Begin(tryFind);

    // The search's steps and the handle of its last run, reused by the next search once that run is over.
    SearchSteps? _searchSteps;
    Routine? _searchRoutine;
    WaitForSeconds? _pollWait;

    /// <summary>Starts <see cref="Search"/> with <paramref name="tryFind"/> on the state.</summary>
    protected void StartSearch(System.Func<bool> tryFind)
    {
        if (_searchSteps == null || _searchSteps.IsStepping) _searchSteps = new SearchSteps(this);
        _searchRoutine = StartRoutine(_searchSteps.Begin(tryFind), _searchRoutine);
    }

    // The search's handle and steps, and the turn (paused where the helper faces), are made before the state is first entered.
    protected override void Start()
    {
        _searchSteps ??= new SearchSteps(this);
        _searchRoutine ??= StartRoutine(EndedSteps.Instance);
        if (_turn != null || _aiHelper == null) return;
        var helper = _aiHelper.transform;
        _turn = helper.TweenRotateQuaternion(helper.rotation, TurnDuration).SetAutoKill(false);
        _turn.Pause();
    }

    WaitForSeconds PollWait()
    {
        if (_pollWait == null || _pollWait.Seconds != _pollDelay) _pollWait = new WaitForSeconds(_pollDelay);
        return _pollWait;
    }

    /// <summary>The search's steps: each try that finds nothing waits the poll delay, read at the first try.</summary>
    sealed class SearchSteps : System.Collections.IEnumerator
    {
        readonly AIHelperWorkState _state;
        System.Func<bool>? _tryFind;
        WaitForSeconds? _wait;

        public SearchSteps(AIHelperWorkState state) => _state = state;

        public bool IsStepping { get; private set; }

        public SearchSteps Begin(System.Func<bool> tryFind)
        {
            _tryFind = tryFind;
            _wait = null;
            return this;
        }

        public object? Current => _wait;

        public bool MoveNext()
        {
            IsStepping = true;
            try
            {
                _wait ??= _state.PollWait();
                if (_tryFind!()) return false;
                return true;
            }
            finally { IsStepping = false; }
        }

        public void Reset() => throw new System.NotSupportedException();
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

    public override void OnEnterCustomActions() => _aiHelper.PickRandomLoadUnloadBehaviour(_typePicked);

    readonly System.Action _typePicked, _arrived, _stuck, _capacityFull;
    readonly System.Func<bool> _tryFindProducer;

    public AIHelperLoadState()
    {
        _typePicked = TypePicked;
        _arrived = Arrived;
        _stuck = Stuck;
        _capacityFull = CapacityFull;
        _tryFindProducer = TryFindProducer;
    }

    void TypePicked() => StartSearch(_tryFindProducer);

    bool TryFindProducer()
    {
        var producers = ProducerProvider.Instance!.GetProducers(_aiHelper.Resource!.GetType());
        if (producers == null || producers.Count == 0) return false;
        _currentProducer = Pick(producers);
        _movementBehaviour.MoveDestination(_currentProducer.AiInteraction!.GetInteractionPoint(), _arrived, _stuck);
        Play(EHelperAnimation.Walk);
        _aiHelper.CurrentLoadBehaviour!.OnCapacityFull += _capacityFull;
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
            load.OnCapacityFull -= _capacityFull;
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

    public override void OnEnterCustomActions() => StartSearch(_tryFindConsumer);

    readonly System.Action _arrived, _stuck, _capacityEmpty, _consumerCapacityFull, _activateAfterTurn;
    readonly System.Func<bool> _tryFindConsumer;

    public AIHelperUnloadState()
    {
        _arrived = Arrived;
        _stuck = Stuck;
        _capacityEmpty = CapacityEmpty;
        _consumerCapacityFull = ConsumerCapacityFull;
        _activateAfterTurn = ActivateAfterTurn;
        _tryFindConsumer = TryFindConsumer;
    }

    // The consumers with room found by the last try, filled again by the next.
    readonly List<BaseConsumer> _availableConsumers = new(AvailableConsumerCapacity);
    const int AvailableConsumerCapacity = 16;

    bool TryFindConsumer()
    {
        var consumers = ConsumerProvider.Instance!.GetAvailableConsumers(_aiHelper.Resource!.GetType(), _availableConsumers);
        if (consumers.Count == 0) return false;
        _currentConsumer = Pick(consumers);
        Play(EHelperAnimation.Walk);
        _movementBehaviour.MoveDestination(_currentConsumer.AiInteraction!.GetInteractionPoint(), _arrived, _stuck);
        var unload = _aiHelper.CurrentUnloadBehaviour!;
        unload.OnCapacityEmpty += _capacityEmpty;
        unload.OnConsumerCapacityFull += _consumerCapacityFull;
        return true;
    }

    void Arrived()
    {
        Play(EHelperAnimation.Idle);
        var turn = Face(_currentConsumer!.AiInteraction!.RotationTarget);
        if (turn == null) _aiHelper.CurrentUnloadBehaviour!.Activate();
        else turn.OnComplete(_activateAfterTurn);
    }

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
        StartSearch(_tryFindConsumer);
    }

    void Unlisten()
    {
        var unload = _aiHelper.CurrentUnloadBehaviour;
        if (unload == null) return;
        unload.OnCapacityEmpty -= _capacityEmpty;
        unload.OnConsumerCapacityFull -= _consumerCapacityFull;
    }

    protected override void OnExitCustomActions()
    {
        Unlisten();
        var unload = _aiHelper.CurrentUnloadBehaviour;
        if (unload != null) unload.Deactivate();
        StopAllRoutines();
    }
}
