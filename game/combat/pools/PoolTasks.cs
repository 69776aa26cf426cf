using System;
using System.Collections;
using CVFramework.TasksV2;
using CVPoolingSystem;
using Engine;

/// <summary>Returns a pooled object after a wait, when the task's own object is active.</summary>
public class GOPoolPushTask : CVTask
{
    [SerializeField] float _wait;
    [SerializeField] GOPoolObject _goPoolObject;
    [SerializeField] TriggerObjectHitController _hitController;
    WaitForSeconds? _wfs;

    public float Wait { get => _wait; set => _wait = value; }
    public GOPoolObject GoPoolObject { get => _goPoolObject; set => _goPoolObject = value; }
    public TriggerObjectHitController HitController { get => _hitController; set => _hitController = value; }

    protected override void Awake() => _wfs = SharedWait(_wait);

    public override ETaskStatus Execute(Component caller)
    {
        if (!gameObject.activeInHierarchy) return ETaskStatus.Completed;
        // Only an enabled task hears its object switching off (which ends the wait); a disabled one waits as a routine of its own.
        if (!isActiveAndEnabled)
        {
            StartRoutine(PushLater());
            return ETaskStatus.Completed;
        }
        // Steps and handles that have run are shared by every copy's task and kept for the next hit; they run on the
        // runner, so that the push switching this object off ends them rather than stopping their handle.
        var spare = _sparePushes ??= new System.Collections.Generic.Stack<PushSteps>();
        var push = spare.Count > 0 ? spare.Pop() : new PushSteps();
        push.Begin(this, _switchedOff);
        push.Handle = CoroutineRunner.Instance.StartRoutineFor(this, push, push.Handle);
        return ETaskStatus.Completed;
    }

    [ThreadStatic] static System.Collections.Generic.Stack<PushSteps>? _sparePushes;

    protected override void OnDisable()
    {
        base.OnDisable();
        if (!gameObject.activeInHierarchy) _switchedOff++;
    }

    int _switchedOff;

    IEnumerator PushLater()
    {
        yield return _wfs ??= SharedWait(_wait);
        if (_goPoolObject != null) _goPoolObject.Push();
    }

    /// <summary>The steps of <see cref="PushLater"/>, ended without a push once the task's object has been switched off.</summary>
    sealed class PushSteps : IEnumerator
    {
        GOPoolPushTask? _task;
        int _switchedOff;
        bool _waited;

        public Routine? Handle;

        public object? Current { get; private set; }

        public void Begin(GOPoolPushTask task, int switchedOff)
        {
            _task = task;
            _switchedOff = switchedOff;
            _waited = false;
            Current = null;
        }

        public bool MoveNext()
        {
            var task = _task;
            if (task == null || task._switchedOff != _switchedOff || !task.gameObject.activeInHierarchy) return End();
            if (!_waited)
            {
                _waited = true;
                Current = task._wfs ??= SharedWait(task._wait);
                return true;
            }
            if (task._goPoolObject != null) task._goPoolObject.Push();
            return End();
        }

        // The run is over: free for any task's next hit (its handle finishes as this returns).
        bool End()
        {
            _task = null;
            Current = null;
            (_sparePushes ??= new System.Collections.Generic.Stack<PushSteps>()).Push(this);
            return false;
        }

        public void Reset() => throw new NotSupportedException();
    }

    // Waits only hold their length, so copies with the same wait share one.
    static readonly System.Collections.Concurrent.ConcurrentDictionary<float, WaitForSeconds> SharedWaits = new();

    static WaitForSeconds SharedWait(float seconds) => SharedWaits.GetOrAdd(seconds, static s => new WaitForSeconds(s));
}

/// <summary>Returns a mine to its pool when its own hit controller reports a contact with that mine.</summary>
public class MineAmmoPoolObjectPushTask : Behaviour
{
    [SerializeField] float _wait;
    [SerializeField] TriggerObjectHitController _triggerObjectHitController;
    [SerializeField] GOPoolObject _goPoolObject;
    [SerializeField] MineAmmo _baseAmmo;
    WaitForSeconds? _wfs;
    TriggerObjectHitController? _subscribed;

    public TriggerObjectHitController TriggerObjectHitController { get => _triggerObjectHitController; set => _triggerObjectHitController = value; }
    public GOPoolObject GoPoolObject { get => _goPoolObject; set => _goPoolObject = value; }
    public MineAmmo BaseAmmo { get => _baseAmmo; set => _baseAmmo = value; }

    protected override void Awake()
    {
        _wfs = new WaitForSeconds(_wait);
        if (_triggerObjectHitController == null) return;
        _subscribed = _triggerObjectHitController;
        _subscribed.OnHitTriggerObject += Hit;
    }

    protected override void OnDestroy()
    {
        if (_subscribed != null) _subscribed.OnHitTriggerObject -= Hit;
        _subscribed = null;
    }

    void Hit(TriggerObject trigger)
    {
        if (trigger == null) return;
        var mine = trigger.GetComponent<MineAmmo>();
        if (mine != null && mine == _baseAmmo && _goPoolObject != null) _goPoolObject.Push();
    }
}

/// <summary>Switches each listed object off (true) or on (false), in order.</summary>
public class CVTask_DisableEnableObjectTask : CVTask
{
    [SerializeField] SerializableDictionary<GameObject, bool> _objectsToDisable = new();

    public SerializableDictionary<GameObject, bool> ObjectsToDisable => _objectsToDisable;

    public override ETaskStatus Execute(Component caller)
    {
        foreach (var (target, disable) in _objectsToDisable)
            if (target != null) target.SetActive(!disable);
        return ETaskStatus.Completed;
    }
}

/// <summary>Stops a particle system.</summary>
public class ParticleStopTask : CVTask
{
    [SerializeField] ParticleSystem _particle;

    public ParticleSystem Particle { get => _particle; set => _particle = value; }

    public override ETaskStatus Execute(Component caller)
    {
        if (_particle != null) _particle.Stop(true);
        return ETaskStatus.Completed;
    }
}

/// <summary>Switches an object on or off.</summary>
public class SetGameObjectActiveTask : CVTask
{
    [SerializeField] GameObject _target;
    [SerializeField] bool _value;

    public GameObject Target { get => _target; set => _target = value; }
    public bool Value { get => _value; set => _value = value; }

    public override ETaskStatus Execute(Component caller)
    {
        if (_target != null) _target.SetActive(_value);
        return ETaskStatus.Completed;
    }
}

/// <summary>A request for a haptic buzz.</summary>
public class OnHapticRequestedEventArgs : EventArgs
{
    public OnHapticRequestedEventArgs(HapticPreset feedbackType) => FeedbackType = feedbackType;

    public HapticPreset FeedbackType { get; }
}

/// <summary>Raises haptic requests; nothing in the game raises it.</summary>
public class OnHapticRequestedEventRaiser : EventRaiserBase<OnHapticRequestedEventArgs> { }
