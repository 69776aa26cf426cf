using System;

namespace Engine;

/// <summary>
/// Sits on the real camera and, at frame step 10, shows the virtual camera with the highest priority. A switch
/// blends from what was shown over the time the custom blend table gives for the pair (by object names), or the
/// default blend when the table has no row for it. A switch during a blend starts from the pose on screen.
/// </summary>
[DisallowMultipleComponent]
public sealed class CameraBrain : Behaviour
{
    /// <summary>Seconds of the default blend.</summary>
    public const float DefaultBlendTime = 2f;

    /// <summary>Used for a pair the custom table has no row for.</summary>
    public CameraBlendDefinition DefaultBlend = new(CameraBlendStyle.EaseInOut, DefaultBlendTime);

    /// <summary>The designer's blends between named cameras; none uses the default blend for every pair.</summary>
    public CameraBlendTable? CustomBlends;

    /// <summary>Time blends and damping with the unscaled clock instead of the scaled one.</summary>
    public bool IgnoreTimeScale;

    VirtualCamera? active;
    string activeName = "";
    CameraBlend? blend;
    bool blendStartedThisFrame;
    bool hasShown;

    /// <summary>A switch began: (camera left, or null when nothing was shown; camera now shown). A cut raises it too.</summary>
    public event Action<VirtualCamera?, VirtualCamera>? CameraBlendStarted;

    /// <summary>The camera now shown fills the screen: the blend to it is over (or it was a cut).</summary>
    public event Action<VirtualCamera>? CameraBlendFinished;

    /// <summary>The virtual camera shown (the target of a running blend), or null.</summary>
    public VirtualCamera? ActiveVirtualCamera => active != null ? active : null;

    /// <summary>The running blend, or null.</summary>
    public CameraBlend? ActiveBlend => blend;

    public bool IsBlending => blend != null;

    /// <summary>The pose and lens put on the camera at the last placement.</summary>
    public CameraState CurrentState { get; private set; }

    /// <summary>The blend the brain uses between two named cameras: the table's row, else the default.</summary>
    public CameraBlendDefinition LookUpBlend(string fromName, string toName) =>
        CustomBlends != null && CustomBlends.TryFindBlend(fromName, toName, out var row) ? row.Blend : DefaultBlend;

    protected internal override void OnEnable() => CameraBrainSystem.Current.Add(this);

    protected internal override void OnDisable() => CameraBrainSystem.Current.Remove(this);

    internal bool Shows(VirtualCamera camera) =>
        ReferenceEquals(active, camera) || (blend != null && ReferenceEquals(blend.From, camera));

    /// <summary>Frame step 10: pick, blend and put the pose on this object and its camera; <paramref name="cameraDelta"/> times the cameras' own moves.</summary>
    internal void Place(float cameraDelta)
    {
        float dt = IgnoreTimeScale ? Time.unscaledDeltaTime : Time.deltaTime;
        var best = CameraBrainSystem.Current.Highest();
        // The cameras this brain may show compute their pose now (once per frame, however many ask).
        if (best != null) best.UpdateState(cameraDelta);
        if (active != null) active.UpdateState(cameraDelta);
        if (blend != null && blend.From != null) blend.From.UpdateState(cameraDelta);
        if (best != null && !ReferenceEquals(best, active)) SwitchTo(best);
        if (active == null && blend == null) return;

        if (blend != null)
        {
            if (!blendStartedThisFrame) blend.Elapsed += dt;
            blendStartedThisFrame = false;
            if (blend.IsComplete || blend.To == null)
            {
                blend = null;
                Show(active != null ? active.State : CurrentState);
                if (active != null) EventRaiser.Raise(CameraBlendFinished, active);
                return;
            }
            Show(blend.Evaluate());
            return;
        }
        if (active != null) Show(active.State);
    }

    void SwitchTo(VirtualCamera next)
    {
        var previous = active != null ? active : null;
        string previousName = previous != null ? previous.Name : activeName;
        bool hadSomething = hasShown;
        var fromState = CurrentState;
        bool interrupted = blend != null;

        active = next;
        activeName = next.Name;
        blend = null;

        var definition = hadSomething ? LookUpBlend(previousName, next.Name) : new CameraBlendDefinition(CameraBlendStyle.Cut, 0f);
        EventRaiser.Raise(CameraBlendStarted, previous, next);
        if (definition.Duration <= 0f)
        {
            Show(next.State);
            EventRaiser.Raise(CameraBlendFinished, next);
            return;
        }
        // A live previous camera keeps moving during the blend; after an interruption the pose on screen is frozen.
        var from = interrupted ? null : previous;
        if (from != null) fromState = from.State;
        blend = new CameraBlend(from, previousName, fromState, next, definition);
        blendStartedThisFrame = true;
    }

    void Show(CameraState state)
    {
        CurrentState = state;
        hasShown = true;
        transform.SetPositionAndRotation(state.Position, state.Rotation);
        var camera = GetComponent<Camera>();
        if (camera != null) state.Lens.ApplyTo(camera);
    }
}
