using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>
/// Makes the object's colliders (on it and on children without a body of their own) move as one body.
/// A dynamic body falls under <see cref="Physics.gravity"/>, takes forces and is pushed out of solid
/// colliders on every fixed step; a kinematic body moves only where it is put (<see cref="MovePosition"/>,
/// its transform) and pushes dynamic bodies aside. Contacts change linear motion only: a body does not
/// start to spin from a collision.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    /// <summary>The smallest mass a body can have.</summary>
    public const float MinimumMass = 1e-7f;

    [SerializeField] float m_Mass = 1f;
    [SerializeField] float m_Drag;
    [SerializeField] float m_AngularDrag = 0.05f;
    [SerializeField] bool m_UseGravity = true;
    [SerializeField] bool m_IsKinematic;
    [SerializeField] RigidbodyConstraints m_Constraints;

    Vector3 velocityValue;
    Vector3 angularVelocityValue;

    // Forces wait for the next fixed step.
    internal Vector3 pendingForce;
    internal Vector3 pendingAcceleration;
    internal Vector3 pendingVelocityChange;
    internal bool hasTargetPosition, hasTargetRotation;
    internal Vector3 targetPosition;
    internal Quaternion targetRotation;

    // Physics world bookkeeping.
    internal PhysicsWorld? world;
    internal int bodyIndex = -1;
    // Room for a few colliders from the start: a pooled body's first activation makes nothing.
    internal readonly List<Collider> colliders = new(4);
    // The velocity that contacts of this step report: a kinematic body's travel, a dynamic body's velocity before it was pushed.
    internal Vector3 contactVelocity;
    // Where the body stood after the last step, to know how far a kinematic body travelled since.
    internal Vector3 lastStepPosition;

    public float mass { get => m_Mass; set => m_Mass = MathF.Max(MinimumMass, value); }

    /// <summary>Linear damping per second: each step scales the velocity by 1 - drag * dt (not below 0).</summary>
    public float drag { get => m_Drag; set => m_Drag = MathF.Max(0f, value); }

    /// <summary>Angular damping per second, like <see cref="drag"/>.</summary>
    public float angularDrag { get => m_AngularDrag; set => m_AngularDrag = MathF.Max(0f, value); }

    public bool useGravity { get => m_UseGravity; set => m_UseGravity = value; }

    /// <summary>A kinematic body ignores forces, gravity and its velocity, and is not pushed by contacts.</summary>
    public bool isKinematic { get => m_IsKinematic; set => m_IsKinematic = value; }

    public RigidbodyConstraints constraints { get => m_Constraints; set => m_Constraints = value; }

    /// <summary>World velocity in units per second.</summary>
    public Vector3 velocity { get => velocityValue; set => velocityValue = value; }

    /// <summary>World angular velocity in radians per second.</summary>
    public Vector3 angularVelocity { get => angularVelocityValue; set => angularVelocityValue = value; }

    /// <summary>The body's world position; setting it teleports the body at once.</summary>
    public Vector3 position { get => transform.position; set { transform.position = value; hasTargetPosition = false; } }

    /// <summary>The body's world rotation; setting it turns the body at once.</summary>
    public Quaternion rotation { get => transform.rotation; set { transform.rotation = value; hasTargetRotation = false; } }

    /// <summary>Adds a force for the next fixed step (or applies an impulse or velocity change there).</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force: pendingForce += force; break;
            case ForceMode.Acceleration: pendingAcceleration += force; break;
            case ForceMode.Impulse: pendingVelocityChange += force / m_Mass; break;
            case ForceMode.VelocityChange: pendingVelocityChange += force; break;
            default: throw new ArgumentOutOfRangeException(nameof(mode), mode, "Unknown force mode.");
        }
    }

    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    /// <summary>Moves the body to the position on the next fixed step; a kinematic body sweeps its contacts along the way.</summary>
    public void MovePosition(Vector3 position)
    {
        targetPosition = position;
        hasTargetPosition = true;
    }

    /// <summary>Turns the body to the rotation on the next fixed step.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        targetRotation = rotation.normalized;
        hasTargetRotation = true;
    }

    internal bool IsDynamic => !m_IsKinematic;

    internal float InverseMass => m_IsKinematic ? 0f : 1f / m_Mass;

    internal void ClearPending()
    {
        pendingForce = pendingAcceleration = pendingVelocityChange = Vector3.zero;
    }

    protected internal sealed override void OnEnable() => PhysicsWorld.Of().RegisterBody(this);

    protected internal sealed override void OnDisable()
    {
        if (world is not null) world.UnregisterBody(this);
    }
}
