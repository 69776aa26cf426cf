namespace Engine;

/// <summary>A solid collider that a character controller's move ran into.</summary>
public sealed class ControllerColliderHit
{
    internal ControllerColliderHit(CharacterController controller, Collider collider, Vector3 point, Vector3 normal, Vector3 moveDirection, float moveLength)
    {
        this.controller = controller;
        this.collider = collider;
        this.point = point;
        this.normal = normal;
        this.moveDirection = moveDirection;
        this.moveLength = moveLength;
    }

    public CharacterController controller { get; }
    public Collider collider { get; }
    public Rigidbody? rigidbody => collider.attachedRigidbody;
    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;

    /// <summary>The touching point on the collider's surface.</summary>
    public Vector3 point { get; }

    /// <summary>The surface normal at the point, pointing towards the controller.</summary>
    public Vector3 normal { get; }

    /// <summary>The unit direction of the move that touched it.</summary>
    public Vector3 moveDirection { get; }

    /// <summary>The length of the whole move.</summary>
    public float moveLength { get; }
}
