using System;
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
    public NMatrix[] Transforms = new NMatrix[16];
    public int Count;

    public void Add(NMatrix transform)
    {
        if (Count == Transforms.Length) Array.Resize(ref Transforms, Count * 2);
        Transforms[Count++] = transform;
    }
}
