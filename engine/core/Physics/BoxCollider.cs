namespace Engine;

/// <summary>A box turned with the object; each side scales by the matching axis of the lossy scale.</summary>
public sealed class BoxCollider : Collider
{
    [SerializeField] Vector3 m_Center;
    [SerializeField] Vector3 m_Size = Vector3.one;

    /// <summary>Centre in the object's local space.</summary>
    public Vector3 center { get => m_Center; set { m_Center = value; GeometryChanged(); } }

    /// <summary>Full edge lengths in the object's local space.</summary>
    public Vector3 size { get => m_Size; set { m_Size = value; GeometryChanged(); } }

    internal override WorldShape ComputeShape()
    {
        var t = transform;
        var s = Vector3.Scale(m_Size, t.lossyScale) * 0.5f;
        var half = new Vector3(System.MathF.Abs(s.x), System.MathF.Abs(s.y), System.MathF.Abs(s.z));
        return WorldShape.Box(t.TransformPoint(m_Center), t.rotation, half);
    }
}
