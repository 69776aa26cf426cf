namespace Engine;

/// <summary>A sphere that a <see cref="CullingGroup"/> tests against its camera.</summary>
public struct BoundingSphere
{
    public Vector3 position;
    public float radius;

    public BoundingSphere(Vector3 position, float radius)
    {
        this.position = position;
        this.radius = radius;
    }

    /// <summary>x, y, z are the centre, w the radius.</summary>
    public BoundingSphere(Vector4 packed)
    {
        position = new Vector3(packed.x, packed.y, packed.z);
        radius = packed.w;
    }
}
