using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>
/// An upright capsule moved by code rather than by forces. <see cref="Move"/> slides it along the solid
/// colliders it runs into and never leaves it inside one; it keeps <see cref="skinWidth"/> away from them.
/// The capsule stays vertical whatever the object's rotation; its radius scales by the larger of the
/// lossy scale's X and Z, its height by Y.
/// </summary>
public sealed class CharacterController : Collider
{
    /// <summary>The thinnest skin a controller keeps.</summary>
    public const float MinimumSkinWidth = 0.0001f;

    [SerializeField] Vector3 m_Center;
    [SerializeField] float m_Radius = 0.5f;
    [SerializeField] float m_Height = 2f;
    [SerializeField] float m_SlopeLimit = 45f;
    [SerializeField] float m_StepOffset = 0.3f;
    [SerializeField] float m_SkinWidth = 0.08f;
    [SerializeField] bool m_DetectCollisions = true;

    // Triggers the capsule passed through since the last fixed step, for the step's trigger contacts.
    internal readonly List<Collider> sweptTriggers = new(16);
    float simpleMoveFallSpeed;

    /// <summary>Centre of the capsule in the object's local space.</summary>
    public Vector3 center { get => m_Center; set { m_Center = value; GeometryChanged(); } }

    public float radius { get => m_Radius; set { m_Radius = value; GeometryChanged(); } }

    /// <summary>Full height including both caps.</summary>
    public float height { get => m_Height; set { m_Height = value; GeometryChanged(); } }

    /// <summary>The steepest ground in degrees that counts as ground; steeper surfaces are walls that cannot be climbed.</summary>
    public float slopeLimit { get => m_SlopeLimit; set => m_SlopeLimit = Mathf.Clamp(value, 0f, 180f); }

    /// <summary>The highest ledge a grounded controller steps up onto.</summary>
    public float stepOffset { get => m_StepOffset; set => m_StepOffset = MathF.Max(0f, value); }

    /// <summary>The gap kept between the capsule and solid colliders.</summary>
    public float skinWidth { get => m_SkinWidth; set => m_SkinWidth = MathF.Max(MinimumSkinWidth, value); }

    /// <summary>
    /// When false, rigid bodies and other controllers pass through this controller and it has no collision
    /// contacts with them. Its own moves still collide, queries still see it and triggers still sense it.
    /// </summary>
    public bool detectCollisions { get => m_DetectCollisions; set => m_DetectCollisions = value; }

    /// <summary>Whether the last move touched ground below.</summary>
    public bool isGrounded { get; private set; }

    /// <summary>Where the last move touched something.</summary>
    public CollisionFlags collisionFlags { get; private set; }

    /// <summary>The distance the last move really travelled, per second of that frame.</summary>
    public Vector3 velocity { get; private set; }

    /// <summary>
    /// Moves by motion (world units), sliding along what it runs into. The object's position is set at once;
    /// collider hits are reported through <see cref="Behaviour.OnControllerColliderHit"/> before it returns.
    /// </summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (proxy < 0 || world is null)
        {
            Debug.LogWarning("CharacterController.Move called on a controller that is not active.");
            return CollisionFlags.None;
        }
        var result = CharacterMotor.Move(this, world, motion);
        float dt = Time.deltaTime;
        velocity = dt > 0f ? result.travelled / dt : Vector3.zero;
        collisionFlags = result.flags;
        isGrounded = (result.flags & CollisionFlags.Below) != 0;
        CharacterMotor.ReportHits(this, result.hitStart, motion);
        return result.flags;
    }

    /// <summary>
    /// Moves at speed (units per second; the vertical part is ignored) for this frame, with gravity pulling
    /// it down while it is not grounded. Returns whether it is grounded afterwards.
    /// </summary>
    public bool SimpleMove(Vector3 speed)
    {
        if (proxy < 0 || world is null) return false;
        float dt = Time.deltaTime;
        if (isGrounded) simpleMoveFallSpeed = 0f;
        simpleMoveFallSpeed += world.gravity.y * dt;
        Move(new Vector3(speed.x * dt, simpleMoveFallSpeed * dt, speed.z * dt));
        return isGrounded;
    }

    internal override WorldShape ComputeShape() => ShapeAt(transform.position, 0f);

    /// <summary>The capsule with the object at position, its radius and height grown by extra.</summary>
    internal WorldShape ShapeAt(Vector3 position, float extra)
    {
        var t = transform;
        var s = t.lossyScale;
        var c = position + t.rotation * Vector3.Scale(m_Center, s);
        float r = MathF.Abs(m_Radius) * MaxAbs(s.x, s.z);
        float h = MathF.Abs(m_Height) * MathF.Abs(s.y);
        return CapsuleCollider.Segment(c, Vector3.up, r + extra, h + 2f * extra);
    }

    /// <summary>The radius in world units.</summary>
    internal float WorldRadius => MathF.Abs(m_Radius) * MaxAbs(transform.lossyScale.x, transform.lossyScale.z);
}
