using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;
using Raylib_cs;
using EMesh = Engine.Mesh;
using RMesh = Raylib_cs.Mesh;

namespace Engine.Desktop;

/// <summary>
/// The GPU copies of engine meshes. A mesh is uploaded when first drawn and again when its version changes;
/// copies of meshes that were destroyed or not drawn for a while are released.
/// </summary>
/// <remarks>
/// The upload expands the triangles into a plain vertex list (no index limit of 65,535) and reverses each
/// triangle: the engine's front faces wind clockwise in its left-handed world, and after the Z flip of the
/// view they must wind counter-clockwise for the GPU.
/// </remarks>
internal sealed unsafe class GpuMeshCache : IDisposable
{
    /// <summary>Frames a GPU copy may go undrawn before it is released.</summary>
    public const int IdleFramesBeforeRelease = 600;

    const int SweepEveryFrames = 120;

    sealed class Entry
    {
        public RMesh Gpu;
        public int Version;
        public int LastDrawnFrame;
        public bool Faceted;
        public EMesh Source = null!;
    }

    readonly Dictionary<EMesh, Entry> entries = new(ReferenceEqualityComparer.Instance);
    readonly List<EMesh> releaseList = new(32);
    int frame;

    public int Count => entries.Count;

    /// <summary>
    /// The GPU mesh for the engine mesh, uploaded or refreshed as needed; false for an empty mesh.
    /// <paramref name="faceted"/>: every triangle's corners share one normal (see <see cref="IsFaceted"/>).
    /// </summary>
    public bool TryGet(EMesh mesh, out RMesh gpu, out bool faceted)
    {
        if (!entries.TryGetValue(mesh, out var entry))
        {
            if (mesh.TriangleData.Length == 0) { gpu = default; faceted = false; return false; }
            using (FrameProbe.Section("Mesh upload"))
            {
                entry = new Entry { Source = mesh, Version = mesh.version, Gpu = Upload(mesh), Faceted = IsFaceted(mesh) };
                entries.Add(mesh, entry);
            }
        }
        else if (entry.Version != mesh.version)
        {
            using (FrameProbe.Section("Mesh refresh"))
            {
                entry.Version = mesh.version;
                entry.Faceted = IsFaceted(mesh);
                Refresh(entry);
            }
        }
        entry.LastDrawnFrame = frame;
        gpu = entry.Gpu;
        faceted = entry.Faceted;
        return gpu.VertexCount > 0;
    }

    /// <summary>
    /// Whether the three corners of every triangle have the same normal as uploaded: true without normals (the
    /// upload gives each triangle its face normal), false when a triangle's corners differ (smooth shading).
    /// </summary>
    public static bool IsFaceted(EMesh mesh)
    {
        var normals = mesh.NormalData;
        if (normals.Length != mesh.VertexData.Length) return true;
        var triangles = mesh.TriangleData;
        for (int t = 0; t + 2 < triangles.Length; t += 3)
        {
            var a = normals[triangles[t]];
            if (!Same(a, normals[triangles[t + 1]]) || !Same(a, normals[triangles[t + 2]])) return false;
        }
        return true;
    }

    // Exactly: the engine's == on vectors is approximate.
    static bool Same(Vector3 a, Vector3 b) => a.x == b.x && a.y == b.y && a.z == b.z;

    /// <summary>Called once a frame: releases copies of destroyed or long-unused meshes.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % SweepEveryFrames != 0) return;
        foreach (var (mesh, entry) in entries)
            if (mesh == null || frame - entry.LastDrawnFrame > IdleFramesBeforeRelease) releaseList.Add(entry.Source);
        foreach (var mesh in releaseList)
        {
            Release(entries[mesh].Gpu);
            entries.Remove(mesh);
        }
        releaseList.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) Release(entry.Gpu);
        entries.Clear();
    }

    void Refresh(Entry entry)
    {
        var mesh = entry.Source;
        int count = mesh.TriangleData.Length;
        if (count > 0 && count == entry.Gpu.VertexCount && entry.Gpu.VaoId != 0)
        {
            // Same size: overwrite the buffers in place.
            var data = Expand(mesh);
            try
            {
                Raylib.UpdateMeshBuffer(entry.Gpu, RMesh.VboIdIndexVertices, data.Positions, count * 3 * sizeof(float), 0);
                Raylib.UpdateMeshBuffer(entry.Gpu, RMesh.VboIdIndexTexCoords, data.Uvs, count * 2 * sizeof(float), 0);
                Raylib.UpdateMeshBuffer(entry.Gpu, RMesh.VboIdIndexNormals, data.Normals, count * 3 * sizeof(float), 0);
            }
            finally { data.Free(); }
            return;
        }
        Release(entry.Gpu);
        entry.Gpu = count == 0 ? default : Upload(mesh);
    }

    static RMesh Upload(EMesh mesh)
    {
        var data = Expand(mesh);
        var gpu = new RMesh
        {
            VertexCount = mesh.TriangleData.Length,
            TriangleCount = mesh.TriangleData.Length / 3,
            Vertices = data.Positions,
            TexCoords = data.Uvs,
            Normals = data.Normals,
        };
        Raylib.UploadMesh(ref gpu, false);
        // Drawing needs only the GPU buffers; Raylib would free these with its own allocator, so detach them.
        gpu.Vertices = null;
        gpu.TexCoords = null;
        gpu.Normals = null;
        data.Free();
        return gpu;
    }

    static void Release(RMesh gpu)
    {
        if (gpu.VaoId == 0 && gpu.VboId == null) return;
        Raylib.UnloadMesh(gpu);
    }

    readonly struct Expanded
    {
        public readonly float* Positions, Normals, Uvs;

        public Expanded(int vertices)
        {
            Positions = (float*)NativeMemory.Alloc((nuint)(vertices * 3 * sizeof(float)));
            Normals = (float*)NativeMemory.Alloc((nuint)(vertices * 3 * sizeof(float)));
            Uvs = (float*)NativeMemory.Alloc((nuint)(vertices * 2 * sizeof(float)));
        }

        public void Free()
        {
            NativeMemory.Free(Positions);
            NativeMemory.Free(Normals);
            NativeMemory.Free(Uvs);
        }
    }

    static Expanded Expand(EMesh mesh)
    {
        var vertices = mesh.VertexData;
        var normals = mesh.NormalData;
        var uvs = mesh.UvData;
        var triangles = mesh.TriangleData;
        bool hasNormals = normals.Length == vertices.Length;
        bool hasUvs = uvs.Length == vertices.Length;
        var data = new Expanded(triangles.Length);
        int o = 0;
        for (int t = 0; t + 2 < triangles.Length; t += 3)
        {
            int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
            var face = hasNormals ? default : Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]).normalized;
            // Reversed order: a, c, b.
            Put(ref data, o++, a, vertices, normals, uvs, hasNormals, hasUvs, face);
            Put(ref data, o++, c, vertices, normals, uvs, hasNormals, hasUvs, face);
            Put(ref data, o++, b, vertices, normals, uvs, hasNormals, hasUvs, face);
        }
        return data;
    }

    static void Put(ref Expanded data, int o, int i, Vector3[] vertices, Vector3[] normals, Vector2[] uvs, bool hasNormals, bool hasUvs, Vector3 face)
    {
        var p = vertices[i];
        var n = hasNormals ? normals[i] : face;
        var uv = hasUvs ? uvs[i] : default;
        data.Positions[o * 3] = p.x; data.Positions[o * 3 + 1] = p.y; data.Positions[o * 3 + 2] = p.z;
        data.Normals[o * 3] = n.x; data.Normals[o * 3 + 1] = n.y; data.Normals[o * 3 + 2] = n.z;
        data.Uvs[o * 2] = uv.x; data.Uvs[o * 2 + 1] = 1f - uv.y;
    }
}
