using Engine;

/// <summary>One ray of the view-cone mesh: whether it hit an obstacle, where it ended, how far and at which yaw.</summary>
public struct ViewCastInfo
{
    public bool hit;
    public Vector3 point;
    public float dst;
    public float angle;

    public ViewCastInfo(bool hit, Vector3 point, float dst, float angle)
    {
        this.hit = hit;
        this.point = point;
        this.dst = dst;
        this.angle = angle;
    }
}

/// <summary>The two points that bracket an obstacle edge; a point no bisection step set is marked as missing.</summary>
public struct EdgeInfo
{
    public Vector3 pointA;
    public Vector3 pointB;

    /// <summary>Whether a bisection step set <see cref="pointA"/>.</summary>
    public bool hasPointA;

    /// <summary>Whether a bisection step set <see cref="pointB"/>.</summary>
    public bool hasPointB;
}
