namespace Engine;

/// <summary>The result of <see cref="NavMesh.SamplePosition"/>.</summary>
public struct NavMeshHit
{
    /// <summary>The walkable point found; positive infinity when none was.</summary>
    public Vector3 position;
    public Vector3 normal;
    /// <summary>From the sampled point to <see cref="position"/>.</summary>
    public float distance;
    /// <summary>Area bits of the point found (1: walkable).</summary>
    public int mask;
    public bool hit;
}
