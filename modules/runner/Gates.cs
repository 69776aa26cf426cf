/*
 * Turns a trigger contact into a gate that is passed once. TriggerBasedGateDetector resolves the
 * touched object to a gate and reports it, GateHandler calls TryCollide on that gate, and a
 * success goes out as OnGateCollided. Inside TryCollide the gate raises OnEntered, through which
 * GateController shuts the sibling gates before the handler announces anything. IsCollided is the
 * state they share, set both on the gate taken and on those shut with it.
 */
using System;
using CVFramework.TasksV2;
using Engine;

/// <summary>A gate on the track, passed at most once; what passing it does is its task list.</summary>
public abstract class GateBase : Behaviour
{
    [SerializeField] CVTaskExecutor _onCollidedTasks;

    public CVTaskExecutor OnCollidedTasks { get => _onCollidedTasks; set => _onCollidedTasks = value; }

    /// <summary>
    /// Also true for a gate shut by its group, so it does not prove that the gate's tasks ran.
    /// </summary>
    public bool IsCollided { get; set; }

    public event Action<GateBase>? OnEntered;

    public bool TryCollide()
    {
        if (IsCollided) return false;
        OnEnterCustomActions();
        // Comes before the tasks and the event, so a nested TryCollide from either returns false
        // instead of passing the gate twice.
        Deactivate();
        if (_onCollidedTasks != null) _onCollidedTasks.Execute(this, null);
        OnEntered?.Invoke(this);
        return true;
    }

    protected abstract void OnEnterCustomActions();

    /// <summary>Marks the gate as taken; it no longer reacts.</summary>
    public virtual void Deactivate() => IsCollided = true;
}

public class UpgradeGate : GateBase
{
    protected override void OnEnterCustomActions() => Logger.Log("Upgrade Gate");
}

public class DegradeGate : GateBase
{
    protected override void OnEnterCustomActions() => Logger.Log("Degrade Gate");
}

/// <summary>A group of gates of which only one can be taken: entering one shuts the others.</summary>
public class GateController : Behaviour
{
    GateBase[] _gates = Array.Empty<GateBase>();

    public GateBase[] Gates => _gates;

    protected override void Awake()
    {
        _gates = GetComponentsInChildren<GateBase>(true);
        foreach (var gate in _gates) gate.OnEntered += Entered;
    }

    protected override void OnDestroy()
    {
        foreach (var gate in _gates)
            if (gate != null) gate.OnEntered -= Entered;
    }

    void Entered(GateBase entered)
    {
        // The siblings are only deactivated: their tasks do not run and their OnEntered is not
        // raised, so this cannot cascade.
        foreach (var gate in _gates)
            if (gate != entered && gate != null) gate.Deactivate();
    }
}

public abstract class BaseGateDetector : BaseDetector<GateBase> { }

/// <summary>Detects the gate of each trigger object its hit controller touches.</summary>
public class TriggerBasedGateDetector : BaseGateDetector
{
    [SerializeField] TriggerObjectHitController _gateObjectHitController;
    /// <summary>
    /// Keeps the controller subscribed to in Awake, so OnDestroy detaches from that one even if the
    /// property has changed since. Assigning the property after Awake does not move the
    /// subscription.
    /// </summary>
    TriggerObjectHitController? _subscribed;

    public TriggerObjectHitController GateObjectHitController { get => _gateObjectHitController; set => _gateObjectHitController = value; }

    protected override void Awake()
    {
        if (_gateObjectHitController == null) return;
        _subscribed = _gateObjectHitController;
        _subscribed.OnHitTriggerObject += Hit;
    }

    protected override void OnDestroy()
    {
        if (_subscribed != null) _subscribed.OnHitTriggerObject -= Hit;
        _subscribed = null;
    }

    void Hit(TriggerObject triggerObject)
    {
        // The trigger may sit on a child of the gate, so several triggers can report the same
        // gate; TryCollide turns the repeats away.
        var gate = triggerObject.GetComponentInParent<GateBase>(true);
        if (gate != null) Detected(gate);
    }
}

/// <summary>On the character: passes each detected gate and announces the ones it took.</summary>
public class GateHandler : Behaviour
{
    [SerializeField] BaseGateDetector _gateDetector;
    BaseGateDetector? _subscribed;

    public BaseGateDetector GateDetector { get => _gateDetector; set => _gateDetector = value; }

    public event Action<GateBase>? OnGateCollided;

    protected override void Awake()
    {
        if (_gateDetector == null) return;
        _subscribed = _gateDetector;
        _subscribed.OnDetected += Detected;
    }

    protected override void OnDestroy()
    {
        if (_subscribed != null) _subscribed.OnDetected -= Detected;
        _subscribed = null;
    }

    void Detected(GateBase gate)
    {
        if (gate.TryCollide()) OnGateCollided?.Invoke(gate);
    }
}
