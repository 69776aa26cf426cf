using System;
using System.Collections.Generic;
using RColor = Raylib_cs.Color;
using RMesh = Raylib_cs.Mesh;
using RTexture = Raylib_cs.Texture2D;
using NMatrix = System.Numerics.Matrix4x4;

namespace Engine.Desktop;

/// <summary>What copies of one mesh share so that they can go to the GPU in one instanced draw.</summary>
internal readonly record struct MeshBatchKey(uint Vao, ShaderProgram Program, uint Colour, uint Texture, bool Mirrored)
{
    public static uint Pack(RColor c) => (uint)(c.R | c.G << 8 | c.B << 16 | c.A << 24);
}

/// <summary>The object matrices collected this frame for one <see cref="MeshBatchKey"/>.</summary>
internal sealed class MeshBatch
{
    public RMesh Mesh;
    public ShaderProgram Program = null!;
    public RColor Colour;
    public RTexture Texture;
    public bool Mirrored;
    // Room for the copies of a look a level usually shows at once (coins, stacked items, buoys), so that a stack
    // filling up mid-play rarely has to grow it.
    public NMatrix[] Transforms = new NMatrix[InitialCapacity];
    public const int InitialCapacity = 64;
    public int Count;

    /// <summary>The key it is filed under, and the last frame it was asked for.</summary>
    public MeshBatchKey Key;
    public int LastUsedFrame;

    public void Add(NMatrix transform)
    {
        if (Count == Transforms.Length)
            using (FrameProbe.Section("Batch growth")) Array.Resize(ref Transforms, Count * 2);
        Transforms[Count++] = transform;
    }
}

/// <summary>
/// The batches by key. A look that changes every frame (a fading or flashing colour) makes a new key each frame:
/// batches not asked for in a while are put aside and reused for new keys, so neither the table nor the garbage grows.
/// </summary>
internal sealed class MeshBatchTable
{
    public const int SweepEveryFrames = 60, IdleFramesBeforeReuse = 60;

    readonly Dictionary<MeshBatchKey, MeshBatch> batches = new();
    readonly Stack<MeshBatch> spare = new(32);
    readonly List<MeshBatch> idle = new(32);
    int frame;

    /// <summary>Batches kept for looks asked for lately.</summary>
    public int Count => batches.Count;

    /// <summary>Batches put aside for reuse.</summary>
    public int SpareCount => spare.Count;

    /// <summary>The batch filed under the key: the one already there, else a put-aside one, else a new one.</summary>
    public MeshBatch For(MeshBatchKey key)
    {
        if (!batches.TryGetValue(key, out var batch))
        {
            batch = spare.Count > 0 ? spare.Pop() : new MeshBatch();
            batch.Key = key;
            batch.Count = 0;
            batches.Add(key, batch);
        }
        batch.LastUsedFrame = frame;
        return batch;
    }

    /// <summary>Called once a frame: puts aside the batches not asked for lately.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % SweepEveryFrames != 0) return;
        foreach (var batch in batches.Values)
            if (frame - batch.LastUsedFrame > IdleFramesBeforeReuse) idle.Add(batch);
        foreach (var batch in idle)
        {
            batches.Remove(batch.Key);
            spare.Push(batch);
        }
        idle.Clear();
    }
}
