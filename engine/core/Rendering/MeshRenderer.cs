namespace Engine;

/// <summary>Draws the mesh of its object's <see cref="MeshFilter"/> with its material.</summary>
public sealed class MeshRenderer : Renderer
{
    MeshFilter? filter;

    /// <summary>The filter on the same object (looked up again when it goes away).</summary>
    internal MeshFilter? Filter
    {
        get
        {
            if (filter == null) filter = GetComponent<MeshFilter>();
            return filter;
        }
    }

    /// <summary>The mesh's box moved into world space (empty at the object's position without a mesh).</summary>
    public override Bounds bounds
    {
        get
        {
            var f = Filter;
            var mesh = f == null ? null : f.sharedMesh;
            if (mesh == null) return new Bounds(transform.position, Vector3.zero);
            return RenderMath.TransformBounds(mesh.bounds, transform.localToWorldMatrix);
        }
    }
}
