using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>
/// Triangle geometry in object space: vertices, clockwise triangles seen from the front (the left-handed
/// rule: the face normal is Cross(b - a, c - a)), one uv channel and normals. The getters return copies.
/// Every change bumps <see cref="version"/> so that a renderer can re-upload what it cached.
/// </summary>
public sealed class Mesh : Object
{
    static readonly Vector3[] NoVectors = Array.Empty<Vector3>();
    static readonly Vector2[] NoUvs = Array.Empty<Vector2>();
    static readonly int[] NoIndices = Array.Empty<int>();

    Vector3[] vertexData = NoVectors;
    Vector3[] normalData = NoVectors;
    Vector2[] uvData = NoUvs;
    int[] triangleData = NoIndices;
    Bounds boundsValue;
    int versionValue;

    public Mesh() => name = "Mesh";

    /// <summary>The shared mesh of a built-in shape (see <see cref="PrimitiveType"/> for sizes).</summary>
    public static Mesh Primitive(PrimitiveType type) =>
        EngineRuntime.HasCurrent ? RenderSystem.Current.PrimitiveMesh(type) : PrimitiveMeshes.Build(type);

    /// <summary>Grows by one at every change of the geometry.</summary>
    public int version => versionValue;

    public int vertexCount => vertexData.Length;

    /// <summary>
    /// Setting them recalculates the bounds and drops normals and uvs of another count; refused (logged) when
    /// the triangles point past the new count.
    /// </summary>
    public Vector3[] vertices
    {
        get => (Vector3[])vertexData.Clone();
        set => SetVertexArray(value is null ? NoVectors : (Vector3[])value.Clone());
    }

    /// <summary>Index triples, clockwise seen from the front; refused (logged) when not triples or out of range.</summary>
    public int[] triangles
    {
        get => (int[])triangleData.Clone();
        set => SetTriangleArray(value is null ? NoIndices : (int[])value.Clone());
    }

    /// <summary>One per vertex, or none.</summary>
    public Vector3[] normals
    {
        get => (Vector3[])normalData.Clone();
        set
        {
            var copy = value is null ? NoVectors : (Vector3[])value.Clone();
            if (!PerVertex(copy.Length, nameof(normals))) return;
            normalData = copy;
            Changed();
        }
    }

    /// <summary>Texture coordinates of channel 0, one per vertex, or none.</summary>
    public Vector2[] uv
    {
        get => (Vector2[])uvData.Clone();
        set
        {
            var copy = value is null ? NoUvs : (Vector2[])value.Clone();
            if (!PerVertex(copy.Length, nameof(uv))) return;
            uvData = copy;
            Changed();
        }
    }

    /// <summary>The object-space box around the vertices.</summary>
    public Bounds bounds { get => boundsValue; set { boundsValue = value; BoundsEpoch++; } }

    /// <summary>Moves on whenever any mesh's box or any filter's mesh may have changed; renderers keep their world boxes while it stays.</summary>
    internal static int BoundsEpoch;

    // The drawer reads the arrays without copying them.
    internal Vector3[] VertexData => vertexData;
    internal Vector3[] NormalData => normalData;
    internal Vector2[] UvData => uvData;
    internal int[] TriangleData => triangleData;

    public void SetVertices(List<Vector3> inVertices) => SetVertexArray(inVertices.ToArray());

    public void GetVertices(List<Vector3> results)
    {
        results.Clear();
        results.AddRange(vertexData);
    }

    public void SetNormals(List<Vector3> inNormals) => normals = inNormals.ToArray();

    /// <summary>Only channel 0 is kept.</summary>
    public void SetUVs(int channel, List<Vector2> inUvs)
    {
        if (channel != 0) throw new ArgumentOutOfRangeException(nameof(channel), "Only uv channel 0 is supported.");
        uv = inUvs.ToArray();
    }

    public void SetTriangles(int[] inTriangles, int submesh)
    {
        CheckSubmesh(submesh);
        triangles = inTriangles;
    }

    public void SetTriangles(List<int> inTriangles, int submesh)
    {
        CheckSubmesh(submesh);
        SetTriangleArray(inTriangles.ToArray());
    }

    public int[] GetTriangles(int submesh)
    {
        CheckSubmesh(submesh);
        return triangles;
    }

    /// <summary>Removes every vertex, triangle, normal and uv.</summary>
    public void Clear()
    {
        vertexData = NoVectors;
        normalData = NoVectors;
        uvData = NoUvs;
        triangleData = NoIndices;
        boundsValue = default;
        Changed();
    }

    /// <summary>Each vertex normal becomes the area-weighted mean of the faces that use the vertex.</summary>
    public void RecalculateNormals()
    {
        var result = new Vector3[vertexData.Length];
        for (int i = 0; i + 2 < triangleData.Length; i += 3)
        {
            int a = triangleData[i], b = triangleData[i + 1], c = triangleData[i + 2];
            // Not normalised: the length is twice the area, so big faces weigh more.
            var face = Vector3.Cross(vertexData[b] - vertexData[a], vertexData[c] - vertexData[a]);
            result[a] += face;
            result[b] += face;
            result[c] += face;
        }
        for (int i = 0; i < result.Length; i++) result[i] = result[i].normalized;
        normalData = result;
        Changed();
    }

    public void RecalculateBounds()
    {
        if (vertexData.Length == 0) { boundsValue = default; BoundsEpoch++; return; }
        var min = vertexData[0];
        var max = vertexData[0];
        for (int i = 1; i < vertexData.Length; i++)
        {
            min = Vector3.Min(min, vertexData[i]);
            max = Vector3.Max(max, vertexData[i]);
        }
        boundsValue = default;
        boundsValue.SetMinMax(min, max);
        BoundsEpoch++;
    }

    internal override void DestroyNow()
    {
        isDestroyed = true;
        // Boxes cached from this mesh go stale with it.
        BoundsEpoch++;
    }

    /// <summary>Fills the mesh at once from arrays the caller gives up (no copies), for the built-in shapes.</summary>
    internal void Assign(Vector3[] inVertices, Vector3[] inNormals, Vector2[] inUvs, int[] inTriangles)
    {
        vertexData = inVertices;
        normalData = inNormals;
        uvData = inUvs;
        triangleData = inTriangles;
        RecalculateBounds();
        Changed();
    }

    void SetVertexArray(Vector3[] value)
    {
        for (int i = 0; i < triangleData.Length; i++)
            if (triangleData[i] >= value.Length)
            {
                Debug.LogError($"Mesh \"{name}\": the new {nameof(vertices)} ({value.Length}) are fewer than the {nameof(triangles)} use; call {nameof(Clear)} first.");
                return;
            }
        vertexData = value;
        // Per-vertex data of another count no longer belongs to these vertices.
        if (normalData.Length != value.Length) normalData = NoVectors;
        if (uvData.Length != value.Length) uvData = NoUvs;
        RecalculateBounds();
        Changed();
    }

    void SetTriangleArray(int[] value)
    {
        if (value.Length % 3 != 0)
        {
            Debug.LogError($"Mesh \"{name}\": {nameof(triangles)} need a multiple of 3 indices, got {value.Length}.");
            return;
        }
        for (int i = 0; i < value.Length; i++)
            if ((uint)value[i] >= (uint)vertexData.Length)
            {
                Debug.LogError($"Mesh \"{name}\": triangle index {value[i]} is outside the {vertexData.Length} vertices.");
                return;
            }
        triangleData = value;
        Changed();
    }

    bool PerVertex(int length, string what)
    {
        if (length == 0 || length == vertexData.Length) return true;
        Debug.LogError($"Mesh \"{name}\": {what} need one entry per vertex ({vertexData.Length}), got {length}.");
        return false;
    }

    static void CheckSubmesh(int submesh)
    {
        if (submesh != 0) throw new ArgumentOutOfRangeException(nameof(submesh), "Meshes have one submesh (0).");
    }

    void Changed()
    {
        versionValue++;
        BoundsEpoch++;
    }
}
