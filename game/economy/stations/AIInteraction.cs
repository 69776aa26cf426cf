using CVFramework.Utilities;
using Engine;

/// <summary>Where helpers stand at a station's producer or consumer side, and where they look once there.</summary>
public class AIInteraction : Behaviour
{
    [SerializeField] Transform _rotationTarget;
    [SerializeField] Collider _collider;

    public Transform RotationTarget { get => _rotationTarget; set => _rotationTarget = value; }

    public Collider Collider { get => _collider; set => _collider = value; }

    /// <summary>A uniformly random point inside the standing area's world bounds.</summary>
    public Vector3 GetInteractionPoint() => Utilities.RandomPointInBounds(_collider.bounds);
}
