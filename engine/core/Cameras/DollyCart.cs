namespace Engine;

/// <summary>How a dolly cart's position is measured along its path.</summary>
public enum DollyCartUnits
{
    /// <summary>A share of the path's length: 0 at the first waypoint, 1 at the end.</summary>
    Normalized,

    /// <summary>World units from the first waypoint.</summary>
    Distance,
}

/// <summary>
/// Carries its object along a camera path: set <see cref="Position"/> (or tween it), or give it a
/// <see cref="Speed"/>. A virtual camera rides along as a child of the cart or by following it.
/// </summary>
public sealed class DollyCart : Behaviour
{
    public CameraPath? Path;

    public DollyCartUnits PositionUnits = DollyCartUnits.Normalized;

    /// <summary>Position units per second of scaled time, applied each update; 0 leaves the cart where it is set.</summary>
    public float Speed;

    /// <summary>Turn the cart to face along the path.</summary>
    public bool FaceAlongPath = true;

    [SerializeField] float position;

    /// <summary>Where the cart is along the path; setting it moves the cart at once. Clamped to an open path, wrapped on a loop.</summary>
    public float Position
    {
        get => position;
        set
        {
            position = Limit(value);
            Place();
        }
    }

    protected internal override void Update()
    {
        if (Speed != 0f) Position = position + Speed * Time.deltaTime;
    }

    // Late: after tweens have set the position and after the path itself may have moved.
    protected internal override void LateUpdate() => Place();

    float Limit(float value)
    {
        if (Path == null) return value;
        if (PositionUnits == DollyCartUnits.Distance) return Path.ClampDistance(value);
        return Path.Looped ? Mathf.Repeat(value, 1f) : Mathf.Clamp01(value);
    }

    void Place()
    {
        if (Path == null) return;
        float normalized = PositionUnits == DollyCartUnits.Normalized ? position : SafeShare(position, Path.Length);
        transform.position = Path.EvaluatePosition(normalized);
        if (FaceAlongPath) transform.rotation = Quaternion.LookRotation(Path.EvaluateTangent(normalized), Vector3.up);
    }

    static float SafeShare(float distance, float length) => length > 0f ? distance / length : 0f;
}
