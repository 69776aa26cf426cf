namespace Engine;

/// <summary>
/// A spline placed in the scene: its knots are in the object's local space and every query answers in world
/// space (distances are world distances). Rotations use the object's up as up.
/// </summary>
public sealed class SplineContainer : Behaviour
{
    [SerializeField] Spline spline = new();

    Spline? world;
    Matrix4x4 worldMatrix;
    int worldVersion = -1;
    Spline? worldSource;

    /// <summary>The local-space spline.</summary>
    public Spline Spline
    {
        get => spline;
        set => spline = value ?? new Spline();
    }

    public float GetLength() => World().GetLength();

    public Vector3 EvaluatePosition(float t) => World().EvaluatePosition(t);

    public Vector3 EvaluateTangent(float t) => World().EvaluateTangent(t);

    public Vector3 GetPointAtDistance(float distance, SplineEnd end = SplineEnd.Default) => World().GetPointAtDistance(distance, end);

    public Vector3 GetDirectionAtDistance(float distance, SplineEnd end = SplineEnd.Default) => World().GetDirectionAtDistance(distance, end);

    public Quaternion GetRotationAtDistance(float distance, SplineEnd end = SplineEnd.Default) =>
        World().GetRotationAtDistance(distance, transform.up, end);

    // A Catmull-Rom curve through transformed knots is the transformed curve, so the world copy is exact.
    Spline World()
    {
        var m = transform.localToWorldMatrix;
        if (world is not null && ReferenceEquals(worldSource, spline) && worldVersion == spline.Version && worldMatrix.Equals(m)) return world;
        var knots = new Vector3[spline.Count];
        for (int i = 0; i < knots.Length; i++) knots[i] = m.MultiplyPoint3x4(spline[i]);
        world = new Spline(knots, spline.closed);
        worldMatrix = m;
        worldVersion = spline.Version;
        worldSource = spline;
        return world;
    }
}
