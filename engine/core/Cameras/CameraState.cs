namespace Engine;

/// <summary>A camera pose and lens: what a virtual camera wants, or what the brain shows during a blend.</summary>
public readonly struct CameraState
{
    public CameraState(Vector3 position, Quaternion rotation, LensSettings lens)
    {
        Position = position;
        Rotation = rotation;
        Lens = lens;
    }

    public Vector3 Position { get; }
    public Quaternion Rotation { get; }
    public LensSettings Lens { get; }

    /// <summary>Position and lens interpolated, rotation slerped; t clamped to [0, 1].</summary>
    public static CameraState Lerp(CameraState a, CameraState b, float t)
    {
        t = Mathf.Clamp01(t);
        if (t <= 0f) return a;
        if (t >= 1f) return b;
        return new CameraState(
            Vector3.Lerp(a.Position, b.Position, t),
            Quaternion.Slerp(a.Rotation, b.Rotation, t),
            LensSettings.Lerp(a.Lens, b.Lens, t));
    }
}
