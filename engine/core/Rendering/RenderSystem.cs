using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>
/// Keeps the enabled renderers, cameras, lights and world texts (they register themselves when enabled),
/// so that drawing never walks the scene. Its render step marks what the main camera sees.
/// </summary>
public sealed class RenderSystem : EngineSystem
{
    const int FrustumPlaneCount = 6;

    readonly List<Renderer> renderers = new();

    // Beside each registered renderer (same index): its last world box for culling and what it saw. A box whose
    // renderer follows only its pose stands while the transform's pose stamp and the mesh epoch stay the same.
    struct CullEntry
    {
        public Transform? Transform;
        public int Stamp, Epoch;
        public Vector3 Center, Extents;
        public bool Visible;
    }

    CullEntry[] cull = new CullEntry[64];
    readonly List<Camera> cameras = new();
    readonly List<Light> lights = new();
    readonly List<TextMesh> texts = new();
    readonly Dictionary<PrimitiveType, Mesh> primitives = new();
    Material? defaultMaterial;

    /// <summary>Screen size, dpi, safe area and the ambient light of this run.</summary>
    internal readonly ScreenState Screen = new();

    internal static RenderSystem Current => EngineRuntime.Current.GetSystem<RenderSystem>();

    /// <summary>Enabled renderers on active objects, in no particular order.</summary>
    internal List<Renderer> Renderers => renderers;

    /// <summary>Enabled cameras in the order they were enabled.</summary>
    internal List<Camera> Cameras => cameras;

    internal List<Light> Lights => lights;

    internal List<TextMesh> Texts => texts;

    public int rendererCount => renderers.Count;

    /// <summary>The brightest enabled directional light, or null.</summary>
    public Light? mainLight
    {
        get
        {
            Light? best = null;
            foreach (var l in lights)
                if (l.type == LightType.Directional && (best == null || l.intensity > best.intensity)) best = l;
            return best;
        }
    }

    /// <summary>The shared mesh of a built-in shape, built on first use.</summary>
    internal Mesh PrimitiveMesh(PrimitiveType type)
    {
        if (!primitives.TryGetValue(type, out var mesh) || mesh == null)
            primitives[type] = mesh = PrimitiveMeshes.Build(type);
        return mesh;
    }

    /// <summary>The material new primitives share: a light grey standard surface.</summary>
    internal Material DefaultMaterial
    {
        get
        {
            if (defaultMaterial == null)
                defaultMaterial = new Material(ShaderCatalog.Standard) { name = "Default-Material", color = new Color(0.8f, 0.8f, 0.8f) };
            return defaultMaterial;
        }
    }

    internal void Register(Renderer r)
    {
        if (r.registryIndex >= 0) return;
        r.registryIndex = renderers.Count;
        renderers.Add(r);
        if (cull.Length < renderers.Count) Array.Resize(ref cull, cull.Length * 2);
        cull[r.registryIndex] = new CullEntry { Visible = r.isVisible };
    }

    internal void Unregister(Renderer r)
    {
        int i = r.registryIndex;
        if (i < 0) return;
        int last = renderers.Count - 1;
        if (i != last)
        {
            renderers[i] = renderers[last];
            renderers[i].registryIndex = i;
            cull[i] = cull[last];
        }
        cull[last] = default;
        renderers.RemoveAt(last);
        r.registryIndex = -1;
    }

    internal void Register(Camera c) { if (!cameras.Contains(c)) cameras.Add(c); }
    internal void Unregister(Camera c) => cameras.Remove(c);
    internal void Register(Light l) { if (!lights.Contains(l)) lights.Add(l); }
    internal void Unregister(Light l) => lights.Remove(l);
    internal void Register(TextMesh t) { if (!texts.Contains(t)) texts.Add(t); }
    internal void Unregister(TextMesh t) => texts.Remove(t);

    /// <summary>Frame step 11: marks each renderer seen or not by the main camera; drawers run after this.</summary>
    protected internal override void Render()
    {
        var camera = Camera.main;
        if (camera == null)
        {
            for (int i = 0; i < renderers.Count; i++)
            {
                renderers[i].isVisible = false;
                cull[i].Visible = false;
            }
            return;
        }
        Span<Vector4> planes = stackalloc Vector4[FrustumPlaneCount];
        RenderMath.FrustumPlanes(camera.projectionMatrix * camera.worldToCameraMatrix, planes);
        int epoch = Mesh.BoundsEpoch;
        var entries = cull;
        int count = renderers.Count;
        for (int i = 0; i < count; i++)
        {
            ref var e = ref entries[i];
            var t = e.Transform;
            if (t is null || t.PoseStamp != e.Stamp || e.Epoch != epoch)
            {
                var r = renderers[i];
                var box = r.bounds;
                e.Center = box.center;
                e.Extents = box.extents;
                e.Transform = r.BoundsFollowPose ? r.owner.transformRef : null;
                if (e.Transform is not null)
                {
                    // The stamp moves on the next pose change only while the matrix is up to date.
                    _ = e.Transform.localToWorldMatrix;
                    e.Stamp = e.Transform.PoseStamp;
                    e.Epoch = epoch;
                }
            }
            bool visible = RenderMath.Intersects(planes, e.Center, e.Extents);
            // The renderer itself is only touched when what it saw changes.
            if (visible != e.Visible)
            {
                e.Visible = visible;
                renderers[i].isVisible = visible;
            }
        }
    }

    protected internal override void ComponentRemoved(Component c)
    {
        if (c is MeshFilter) Mesh.BoundsEpoch++;
    }

    protected internal override void Shutdown()
    {
        renderers.Clear();
        cameras.Clear();
        lights.Clear();
        texts.Clear();
    }
}
