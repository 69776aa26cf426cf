namespace Engine;

/// <summary>Where a ray or a swept sphere first met a collider.</summary>
public struct RaycastHit
{
    Collider? hitCollider;
    Vector3 hitPoint;
    Vector3 hitNormal;
    float hitDistance;

    internal RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        hitCollider = collider;
        hitPoint = point;
        hitNormal = normal;
        hitDistance = distance;
    }

    /// <summary>The collider that was hit; null for an empty hit.</summary>
    public Collider? collider => hitCollider;

    /// <summary>The world point on the collider's surface.</summary>
    public Vector3 point { get => hitPoint; set => hitPoint = value; }

    /// <summary>The surface normal at the point, pointing out of the collider.</summary>
    public Vector3 normal { get => hitNormal; set => hitNormal = value; }

    /// <summary>How far the ray (or the swept sphere's centre) travelled from its origin.</summary>
    public float distance { get => hitDistance; set => hitDistance = value; }

    /// <summary>The transform of the hit collider's rigid body, or of the collider when it has none.</summary>
    public Transform? transform
    {
        get
        {
            if (hitCollider == null) return null;
            var rb = hitCollider!.attachedRigidbody;
            return rb != null ? rb!.transform : hitCollider.transform;
        }
    }

    /// <summary>The rigid body the hit collider moves with, or null.</summary>
    public Rigidbody? rigidbody => hitCollider == null ? null : hitCollider!.attachedRigidbody;
}
