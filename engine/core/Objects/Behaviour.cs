using System.Collections;

namespace Engine;

/// <summary>
/// A component with an enabled flag and engine callbacks. Callbacks are virtual: an override replaces
/// the base's callback, which is not called for you.
/// </summary>
public abstract partial class Behaviour : Component
{
    internal bool enabledFlag = true;
    internal bool awoken;
    internal bool started;
    internal bool enableCalled;
    internal bool startQueued;
    internal BehaviourType? typeInfo;
    internal readonly UpdateSlots slots = new();
    internal RoutineSet? routines;

    /// <summary>Turning it off runs <see cref="OnDisable"/> at once; turning it on runs <see cref="OnEnable"/> at once (when the object is active).</summary>
    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value) return;
            enabledFlag = value;
            Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an object active in the hierarchy.</summary>
    public bool isActiveAndEnabled => enabledFlag && owner is not null && owner.activeInHierarchy && !isDestroyed;

    internal BehaviourType TypeInfo => typeInfo ??= BehaviourType.Of(GetType());

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationQuit() { }
    protected internal virtual void OnApplicationPause(bool paused) { }

    /// <summary>
    /// Starts a routine and runs it up to its first wait. Refused (logged, no handle) when the object is
    /// not active in the hierarchy.
    /// </summary>
    public Routine? StartRoutine(IEnumerator routine) => RoutineScheduler.Start(this, routine);

    /// <summary>
    /// As <see cref="StartRoutine(IEnumerator)"/>, running <paramref name="routine"/> on the handle <paramref name="ended"/>
    /// when it is a handle of this behaviour that has finished (else, also when it was stopped, on a new one): for a caller that keeps the only
    /// reference to its handle and starts routines often. Whoever still held the ended handle sees it run again.
    /// </summary>
    public Routine? StartRoutine(IEnumerator routine, Routine? ended) => RoutineScheduler.Start(this, routine, ended);

    /// <summary>Stops a routine started on this component; also valid from inside the routine itself.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine is null || !ReferenceEquals(routine.Host, this)) return;
        routine.Stop();
    }

    /// <summary>Stops every routine running on this component.</summary>
    public void StopAllRoutines() => routines?.StopAll();
}
