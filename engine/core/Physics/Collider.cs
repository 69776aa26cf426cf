using System;

namespace Engine;

/// <summary>
/// A collision shape on a scene object. While enabled on an active object it is part of the physics
/// world: queries see it, and it touches bodies. Sizes are in the object's local space and scale with
/// the transform's lossy scale.
/// </summary>
public abstract class Collider : Behaviour
{
    [SerializeField] bool m_IsTrigger;

    // Registration in the physics world; -1 while not part of it.
    internal int proxy = -1;
    // Grows on every registration, so that contacts remembered from an earlier registration are not resumed.
    internal int registration;
    internal PhysicsWorld? world;
    // The rigid body or character controller that moves this collider, or null for a static collider.
    internal Component? body;
    internal Rigidbody? bodyRigidbody;
    internal int bodyListIndex = -1;

    /// <summary>A trigger reports contacts but does not block bodies or character controllers.</summary>
    public bool isTrigger
    {
        get => m_IsTrigger;
        set => m_IsTrigger = value;
    }

    /// <summary>World bounds of the shape as it stands now (also while disabled).</summary>
    public Bounds bounds => ComputeShape().Bounds;

    /// <summary>The rigid body this collider moves with: on its object or the nearest ancestor; null when static.</summary>
    public Rigidbody? attachedRigidbody
    {
        get
        {
            if (proxy < 0 || world is null) return GetComponentInParent<Rigidbody>();
            world.SyncForQuery();
            return bodyRigidbody;
        }
    }

    /// <summary>The point of the collider nearest to position; position itself when it is inside.</summary>
    public Vector3 ClosestPoint(Vector3 position) => ShapeMath.ClosestPoint(ComputeShape(), position);

    /// <summary>A ray against this collider alone (triggers included); false while it is disabled.</summary>
    public bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance)
    {
        hitInfo = default;
        if (proxy < 0 || ray.direction.sqrMagnitude == 0f) return false;
        var s = ComputeShape();
        if (!ShapeCasts.Ray(s, ray.origin, ray.direction, maxDistance, out float t, out var n)) return false;
        hitInfo = new RaycastHit(this, ray.origin + ray.direction * t, n, t);
        return true;
    }

    /// <summary>The world shape from the transform as it stands now.</summary>
    internal abstract WorldShape ComputeShape();

    /// <summary>The collider's layer bit.</summary>
    internal int LayerBit => 1 << owner.layer;

    protected internal sealed override void OnEnable() => PhysicsWorld.Of().Register(this);

    protected internal sealed override void OnDisable()
    {
        if (world is not null) world.Unregister(this);
    }

    /// <summary>A size or centre changed: refresh the registered shape.</summary>
    protected void GeometryChanged()
    {
        if (proxy >= 0 && world is not null) world.Refresh(this);
    }

    internal static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));

    internal static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.x), MathF.Max(MathF.Abs(v.y), MathF.Abs(v.z)));
}
