/*
 * Each frame, Draw sorts the visible mesh renderers into opaque and see-through by their resolved
 * colour and shader name. Opaque ones go through Collect, which files their matrices in batches by
 * look, and Flush then turns each batch into one draw call. See-through ones wait in a list and
 * are drawn afterwards, sorted by distance. Prepare serves both paths, finding the GPU mesh,
 * shader program and texture. SetLighting has to run before Draw for the frame to use the current
 * light, and EndFrame once a frame so that the mesh and batch caches can age their entries.
 */
using System;
using System.Collections.Generic;
using Raylib_cs;
using RMesh = Raylib_cs.Mesh;
using RTexture = Raylib_cs.Texture2D;

namespace Engine.Desktop;

/// <summary>
/// Draws the visible mesh renderers: opaque ones first, copies of one mesh with the same look together in one
/// instanced draw, then see-through ones one by one from far to near. Sea overlays draw one by one, as each
/// sets its own shader values.
/// </summary>
internal sealed class MeshDrawer : IDisposable
{
    /// <summary>
    /// Values for Rlgl.SetCullFace. Culling back faces is the state that every draw here expects to
    /// find and leaves behind.
    /// </summary>
    const int CullFront = 0, CullBack = 1;

    /// <summary>How much of the sky's ambient light reaches faces that look down.</summary>
    const float GroundAmbientShare = 0.6f;

    readonly ShaderLibrary shaders = new();
    readonly GpuMeshCache meshes = new();
    readonly MeshBatchTable batches = new();
    /// <summary>
    /// Batches holding at least one matrix this frame, in order of first use; Draw flushes and
    /// empties it.
    /// </summary>
    readonly List<MeshBatch> filled = new();
    /// <summary>
    /// The distance is squared, which gives the same order without a square root.
    /// </summary>
    readonly List<(float distance, MeshRenderer renderer)> transparent = new();
    /// <summary>
    /// Comparing b with a sorts descending, so 9 comes before 4. Kept in a static field so that
    /// sorting creates no delegate each frame.
    /// </summary>
    static readonly Comparison<(float distance, MeshRenderer renderer)> FarToNear = (a, b) => b.distance.CompareTo(a.distance);

    /// <summary>Draw calls of the last frame's mesh pass.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Sets the frame's light on every shader.</summary>
    public void SetLighting(Light? sun)
    {
        var sky = RenderSettings.ambientLight;
        var ground = sky * GroundAmbientShare;
        // The share is meant for the colour only, so alpha is put back to 1 after the
        // multiplication.
        ground.a = 1f;
        var direction = sun == null ? Vector3.down : sun.transform.forward;
        var colour = sun == null ? Color.black : sun.color * sun.intensity;
        foreach (var p in shaders.All) p.SetLighting(direction, colour, sky, ground);
    }

    public void Draw(List<Renderer> renderers, Vector3 cameraPosition)
    {
        DrawCalls = 0;
        transparent.Clear();
        for (int i = 0; i < renderers.Count; i++)
        {
            if (renderers[i] is not MeshRenderer r || !r.isVisible) continue;
            var material = r.sharedMaterial;
            if (material == null) continue;
            var colour = Colour(r, material);
            // A fog sheet and a range circle blend even when their colour is opaque: most of them is see-through.
            if (colour.a < 1f || material.shaderName is ShaderCatalog.FogHole or ShaderCatalog.RangeRing) transparent.Add(((r.transform.position - cameraPosition).sqrMagnitude, r));
            else Collect(r, material, colour);
        }
        // Flush sets each batch's count back to zero, so the list must be cleared with it; the
        // next copy then registers its batch again.
        foreach (var batch in filled) Flush(batch);
        filled.Clear();

        if (transparent.Count == 0) return;
        transparent.Sort(FarToNear);
        foreach (var (_, r) in transparent)
        {
            // Not null here, as the first loop skipped renderers without a material.
            var material = r.sharedMaterial!;
            if (Prepare(r, material, out var gpu, out var program, out var texture))
                DrawSingle(gpu, program, RaylibConvert.ToRaylib(Colour(r, material)), texture, r.transform.localToWorldMatrix, r, material);
        }
    }

    public void EndFrame()
    {
        meshes.EndFrame();
        batches.EndFrame();
    }

    void Collect(MeshRenderer r, Material material, Color colour)
    {
        if (!Prepare(r, material, out var gpu, out var program, out var texture)) return;
        var model = r.transform.localToWorldMatrix;
        var rc = RaylibConvert.ToRaylib(colour);
        // A program without an instanced version can't be batched, so the object is drawn at once,
        // ahead of the collected batches.
        if (shaders.InstancedTwin(program) is null)
        {
            DrawSingle(gpu, program, rc, texture, model, r, material);
            return;
        }
        // Part of the key because the cull face is set once per draw call: a scale of (-1, 1, 1)
        // gives a negative determinant and can't share a call with unmirrored copies.
        bool mirrored = model.determinant < 0f;
        var key = new MeshBatchKey(gpu.VaoId, program, MeshBatchKey.Pack(rc), texture.Id, mirrored);
        var batch = batches.For(key);
        // An empty batch is new, reused or left from an earlier frame, so its look is written
        // afresh and it joins the flush list exactly once.
        if (batch.Count == 0)
        {
            batch.Mesh = gpu;
            batch.Program = program;
            batch.Colour = rc;
            batch.Texture = texture;
            batch.Mirrored = mirrored;
            filled.Add(batch);
        }
        batch.Add(RaylibConvert.ToRaylib(model));
    }

    void Flush(MeshBatch batch)
    {
        // A single copy uses the plain program and an ordinary draw. The twin exists for larger
        // batches, since Collect files only programs that have one.
        var program = batch.Count == 1 ? batch.Program : shaders.InstancedTwin(batch.Program)!;
        program.SetSurface(batch.Colour, batch.Texture);
        if (batch.Mirrored) Rlgl.SetCullFace(CullFront);
        if (batch.Count == 1) Raylib.DrawMesh(batch.Mesh, program.Material, batch.Transforms[0]);
        else Raylib.DrawMeshInstanced(batch.Mesh, program.Material, batch.Transforms, batch.Count);
        if (batch.Mirrored) Rlgl.SetCullFace(CullBack);
        DrawCalls++;
        batch.Count = 0;
    }

    /// <summary>
    /// False when there is no filter, no mesh or nothing to draw in it; the caller then skips the
    /// renderer. May upload or refresh the mesh and texture on the way.
    /// </summary>
    bool Prepare(MeshRenderer r, Material material, out RMesh gpu, out ShaderProgram program, out RTexture texture)
    {
        gpu = default;
        program = null!;
        texture = default;
        var filter = r.Filter;
        if (filter == null) return false;
        var mesh = filter.sharedMesh;
        if (mesh == null || !meshes.TryGet(mesh, out gpu, out bool faceted)) return false;
        program = shaders.For(material.shaderName);
        if (faceted) program = shaders.ForFaceted(program);
        var t = material.mainTexture;
        texture = t == null ? DesktopTextures.White : DesktopTextures.Get(t);
        return true;
    }

    void DrawSingle(RMesh gpu, ShaderProgram program, Raylib_cs.Color colour, RTexture texture, Matrix4x4 model, MeshRenderer r, Material material)
    {
        // A sea without a ring draws with the program that leaves the ring's pixel work out.
        if (ReferenceEquals(program.Family, shaders.SeaOverlay) && !(r.ResolveFloat(material, ShaderCatalog.RingRadiusProperty, 0f) > 0f))
            program = shaders.WithoutRing(program);
        // Set after the program may have been swapped above, so that the values reach the one that
        // draws.
        program.SetSurface(colour, texture);
        if (ReferenceEquals(program.Family, shaders.SeaOverlay)) SetSeaProperties(program, r, material);
        else if (ReferenceEquals(program.Family, shaders.FogHole))
        {
            program.SetFloat(program.HoleRadius, r.ResolveFloat(material, ShaderCatalog.HoleRadiusProperty, 0f));
            program.SetFloat(program.HoleSoftness, r.ResolveFloat(material, ShaderCatalog.HoleSoftnessProperty, 0f));
        }
        else if (ReferenceEquals(program.Family, shaders.RangeRing))
        {
            program.SetFloat(program.RingWidth, r.ResolveFloat(material, ShaderCatalog.RingWidthProperty, 0f));
            program.SetFloat(program.PulseRadius, r.ResolveFloat(material, ShaderCatalog.PulseRadiusProperty, 0f));
        }
        // A mirrored object turns its faces inside out.
        bool mirrored = model.determinant < 0f;
        if (mirrored) Rlgl.SetCullFace(CullFront);
        Raylib.DrawMesh(gpu, program.Material, RaylibConvert.ToRaylib(model));
        // Restored at once, or the following unmirrored objects would lose their front faces.
        if (mirrored) Rlgl.SetCullFace(CullBack);
        DrawCalls++;
    }

    /// <summary>
    /// Either factor can make an object see-through: alpha 1 with a tint alpha of 0.5 gives 0.5,
    /// which sends it to the sorted pass.
    /// </summary>
    static Color Colour(MeshRenderer r, Material m) =>
        r.ResolveColor(m, ShaderCatalog.ColorProperty, Color.white) * r.ResolveColor(m, ShaderCatalog.TintColorProperty, Color.white);

    static void SetSeaProperties(ShaderProgram p, MeshRenderer r, Material m)
    {
        p.SetColor(p.FogColor, r.ResolveColor(m, ShaderCatalog.FogColorProperty, Color.clear));
        p.SetFloat(p.FogRadius, r.ResolveFloat(m, ShaderCatalog.FogRadiusProperty, 0f));
        p.SetFloat(p.FogSoftness, r.ResolveFloat(m, ShaderCatalog.FogSoftnessProperty, 0f));
        p.SetColor(p.RingColor, r.ResolveColor(m, ShaderCatalog.RingColorProperty, Color.clear));
        p.SetFloat(p.RingRadius, r.ResolveFloat(m, ShaderCatalog.RingRadiusProperty, 0f));
        p.SetFloat(p.RingWidth, r.ResolveFloat(m, ShaderCatalog.RingWidthProperty, 0f));
    }

    /// <summary>
    /// Frees GPU objects, so it must run while the window's graphics context exists. Textures stay,
    /// as DesktopTextures owns them.
    /// </summary>
    public void Dispose()
    {
        meshes.Dispose();
        shaders.Dispose();
    }
}
