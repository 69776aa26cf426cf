namespace Engine;

/// <summary>A sphere; the radius scales by the largest absolute axis of the lossy scale.</summary>
public sealed class SphereCollider : Collider
{
    [SerializeField] Vector3 m_Center;
    [SerializeField] float m_Radius = 0.5f;

    /// <summary>Centre in the object's local space.</summary>
    public Vector3 center { get => m_Center; set { m_Center = value; GeometryChanged(); } }

    public float radius { get => m_Radius; set { m_Radius = value; GeometryChanged(); } }

    internal override WorldShape ComputeShape()
    {
        var t = transform;
        var c = t.TransformPoint(m_Center);
        float r = System.MathF.Abs(m_Radius) * MaxAbs(t.lossyScale);
        return WorldShape.Round(c, c, r);
    }
}
