namespace Engine;

/// <summary>Draws the mesh of its object's <see cref="MeshFilter"/> with its material.</summary>
public sealed class MeshRenderer : Renderer
{
    MeshFilter? filter;

    // The last world box, kept while the mesh, its box and the transform's pose stay the same.
    Transform? boundsTransform;
    Mesh? boundsMesh;
    int boundsStamp, boundsEpoch;
    Bounds boundsLocal, boundsWorld;

    /// <summary>The filter on the same object (looked up again when it goes away).</summary>
    internal MeshFilter? Filter
    {
        get
        {
            if (filter == null) filter = GetComponent<MeshFilter>();
            return filter;
        }
    }

    internal override bool BoundsFollowPose => true;

    /// <summary>The mesh's box moved into world space (empty at the object's position without a mesh).</summary>
    public override Bounds bounds
    {
        get
        {
            var t = owner.transformRef;
            // Culling reads every renderer every frame: the last box stands while nothing it came from changed.
            if (ReferenceEquals(t, boundsTransform) && t.PoseStamp == boundsStamp && boundsEpoch == Mesh.BoundsEpoch)
                return boundsWorld;
            var f = Filter;
            var mesh = f == null ? null : f.sharedMesh;
            if (mesh == null) return new Bounds(t.position, Vector3.zero);
            var matrix = t.localToWorldMatrix;
            boundsEpoch = Mesh.BoundsEpoch;
            boundsTransform = t;
            boundsMesh = mesh;
            boundsStamp = t.PoseStamp;
            boundsLocal = mesh.bounds;
            return boundsWorld = RenderMath.TransformBounds(boundsLocal, matrix);
        }
    }
}
