using Engine;

namespace CVFramework.Utilities;

public static partial class Utilities
{
    /// <summary>The position turned about the axis through origin by angle degrees.</summary>
    public static Vector3 RotatePointAroundPointBy(Vector3 position, Vector3 origin, Vector3 axis, float angle) =>
        origin + Quaternion.AngleAxis(angle, axis) * (position - origin);

    /// <summary>
    /// Where the body would be after turning about the axis through origin by angle degrees: its position
    /// turned about the origin and its rotation multiplied on the right by the turn. The body does not move.
    /// </summary>
    public static void CalculateRotationRigidBodyAroundPointBy(Rigidbody rb, Vector3 origin, Vector3 axis, float angle,
        out Vector3 position, out Quaternion rotation)
    {
        Quaternion turn = Quaternion.AngleAxis(angle, axis);
        position = origin + turn * (rb.position - origin);
        rotation = rb.rotation * turn;
    }

    /// <summary>Asks the body to move to the turned position and then to turn to the turned rotation.</summary>
    public static void RotateRigidBodyAroundPointBy(Rigidbody rb, Vector3 origin, Vector3 axis, float angle)
    {
        CalculateRotationRigidBodyAroundPointBy(rb, origin, axis, angle, out Vector3 position, out Quaternion rotation);
        rb.MovePosition(position);
        rb.MoveRotation(rotation);
    }
}
