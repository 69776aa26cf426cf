using System;

namespace Engine;

/// <summary>
/// A capsule along a local axis (<see cref="direction"/> 0 = X, 1 = Y, 2 = Z). The height scales by that
/// axis of the lossy scale, the radius by the larger of the other two; the height is never less than
/// the diameter.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    [SerializeField] Vector3 m_Center;
    [SerializeField] float m_Radius = 0.5f;
    [SerializeField] float m_Height = 2f;
    [SerializeField] int m_Direction = 1;

    /// <summary>Centre in the object's local space.</summary>
    public Vector3 center { get => m_Center; set { m_Center = value; GeometryChanged(); } }

    public float radius { get => m_Radius; set { m_Radius = value; GeometryChanged(); } }

    /// <summary>Full length including both caps.</summary>
    public float height { get => m_Height; set { m_Height = value; GeometryChanged(); } }

    /// <summary>The local axis of the capsule: 0 = X, 1 = Y, 2 = Z.</summary>
    public int direction
    {
        get => m_Direction;
        set
        {
            if (value < 0 || value > 2) throw new ArgumentOutOfRangeException(nameof(direction), "A capsule direction is 0 (X), 1 (Y) or 2 (Z).");
            m_Direction = value;
            GeometryChanged();
        }
    }

    internal override WorldShape ComputeShape()
    {
        var t = transform;
        var s = t.lossyScale;
        var axis = m_Direction == 0 ? Vector3.right : m_Direction == 2 ? Vector3.forward : Vector3.up;
        float along = MathF.Abs(s[m_Direction]);
        float across = MaxAbs(s[(m_Direction + 1) % 3], s[(m_Direction + 2) % 3]);
        return Segment(t.TransformPoint(m_Center), t.rotation * axis, MathF.Abs(m_Radius) * across, MathF.Abs(m_Height) * along);
    }

    /// <summary>A capsule shape from its world centre, unit axis, radius and full height.</summary>
    internal static WorldShape Segment(Vector3 center, Vector3 axis, float radius, float height)
    {
        float halfCore = MathF.Max(0f, height * 0.5f - radius);
        return WorldShape.Round(center - axis * halfCore, center + axis * halfCore, radius);
    }
}
