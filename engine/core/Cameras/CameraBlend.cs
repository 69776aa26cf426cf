namespace Engine;

/// <summary>A blend the brain is running: from a camera (or a frozen pose) to the camera it now shows.</summary>
public sealed class CameraBlend
{
    CameraState fromState;

    internal CameraBlend(VirtualCamera? from, string fromName, CameraState fromState, VirtualCamera to, CameraBlendDefinition definition)
    {
        From = from;
        FromName = fromName;
        this.fromState = fromState;
        To = to;
        Definition = definition;
    }

    /// <summary>The camera blended from, or null when the blend started from a frozen pose (an interrupted blend).</summary>
    public VirtualCamera? From { get; }

    /// <summary>The name the blend was looked up with on the from side.</summary>
    public string FromName { get; }

    public VirtualCamera To { get; }

    public CameraBlendDefinition Definition { get; }

    public float Duration => Definition.Duration;

    /// <summary>Seconds of the brain's clock since the blend began.</summary>
    public float Elapsed { get; internal set; }

    /// <summary>The target camera's share of the pose, 0..1, after the blend's style.</summary>
    public float Weight => Duration <= 0f ? 1f : Definition.Evaluate(Elapsed / Duration);

    public bool IsComplete => Elapsed >= Duration;

    /// <summary>The blended pose: the from side follows its camera while that camera lives, else stays frozen.</summary>
    internal CameraState Evaluate()
    {
        if (From != null && From.isActiveAndEnabled) fromState = From.State;
        return CameraState.Lerp(fromState, To.State, Weight);
    }
}
