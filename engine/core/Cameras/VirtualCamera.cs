namespace Engine;

/// <summary>
/// One shot the camera brain can show: a pose (its own transform, or following and looking at targets with
/// simple damping), a lens and a priority. The brain shows the enabled camera with the highest priority;
/// among equals, the one raised or enabled last.
/// </summary>
[DisallowMultipleComponent]
public sealed class VirtualCamera : Behaviour
{
    /// <summary>The priority a new camera has.</summary>
    public const int DefaultPriority = 10;

    // Damping moves this share of the remaining way within the damping time.
    const float DampedShare = 0.99f;
    static readonly float DampRate = -Mathf.Log(1f - DampedShare);

    [SerializeField] int priority = DefaultPriority;

    /// <summary>The camera moves to this target's position plus <see cref="FollowOffset"/>; none keeps its own position.</summary>
    public Transform? Follow;

    /// <summary>The camera turns to face this target; none keeps its own rotation.</summary>
    public Transform? LookAt;

    /// <summary>World-space offset from the follow target.</summary>
    public Vector3 FollowOffset;

    /// <summary>Seconds to cover 99 % of the way to the follow position; 0 moves at once.</summary>
    public float FollowDamping;

    /// <summary>Seconds to turn 99 % of the way toward the look-at target; 0 turns at once.</summary>
    public float LookAtDamping;

    public LensSettings Lens = LensSettings.Default;

    internal long raisedStamp;
    bool snapNext = true;
    int updatedFrame = -1;

    /// <summary>Higher wins. Raising it (or enabling the camera) makes it the latest among equal priorities.</summary>
    public int Priority
    {
        get => priority;
        set
        {
            if (value > priority && EngineRuntime.HasCurrent) raisedStamp = CameraBrainSystem.Current.NextStamp();
            priority = value;
        }
    }

    /// <summary>The scene object's name; blend tables refer to cameras by it.</summary>
    public string Name => gameObject.name;

    /// <summary>Whether a brain shows this camera now, alone or as one side of a blend.</summary>
    public bool IsLive => EngineRuntime.HasCurrent && CameraBrainSystem.Current.IsLive(this);

    /// <summary>The pose and lens this camera asked for at the last camera placement, noise included.</summary>
    public CameraState State
    {
        get
        {
            // A camera no brain showed this frame has its plain pose.
            if (stateStale)
            {
                stateStale = false;
                state = new CameraState(transform.position, transform.rotation, Lens);
            }
            return state;
        }
        private set
        {
            state = value;
            stateStale = false;
        }
    }

    CameraState state;
    bool stateStale;

    /// <summary>Follows or looks at a target, so it moves its own object every frame.</summary>
    internal bool MovesItself => Follow != null || LookAt != null;

    /// <summary>This frame's placement skipped the camera: its state is its plain pose when asked.</summary>
    internal void MarkStateStale()
    {
        if (updatedFrame != Time.frameCount) stateStale = true;
    }

    protected internal override void OnEnable()
    {
        snapNext = true;
        var system = CameraBrainSystem.Current;
        raisedStamp = system.NextStamp();
        system.Add(this);
        State = new CameraState(transform.position, transform.rotation, Lens);
    }

    protected internal override void OnDisable() => CameraBrainSystem.Current.Remove(this);

    /// <summary>Computes this frame's pose once per frame; the first update after enabling skips damping.</summary>
    internal void UpdateState(float deltaTime)
    {
        if (updatedFrame == Time.frameCount) return;
        updatedFrame = Time.frameCount;
        bool snap = snapNext;
        snapNext = false;

        var position = transform.position;
        var rotation = transform.rotation;
        bool moved = false;
        if (Follow != null)
        {
            var target = Follow.position + FollowOffset;
            position = snap || FollowDamping <= 0f ? target : position + (target - position) * DampFactor(FollowDamping, deltaTime);
            moved = true;
        }
        if (LookAt != null)
        {
            var direction = LookAt.position - position;
            if (direction.sqrMagnitude > 1e-10f)
            {
                var wanted = Quaternion.LookRotation(direction, Vector3.up);
                rotation = snap || LookAtDamping <= 0f ? wanted : Quaternion.Slerp(rotation, wanted, DampFactor(LookAtDamping, deltaTime));
                moved = true;
            }
        }
        if (moved) transform.SetPositionAndRotation(position, rotation);

        var state = new CameraState(position, rotation, Lens);
        var noise = GetComponent<VirtualCameraNoise>();
        if (noise != null && noise.enabled) state = noise.Apply(state, deltaTime);
        State = state;
    }

    static float DampFactor(float damping, float deltaTime) =>
        deltaTime <= 0f ? 0f : 1f - Mathf.Exp(-DampRate * deltaTime / damping);
}
