using System;
using Raylib_cs;
using RTexture = Raylib_cs.Texture2D;

namespace Engine.Desktop;

/// <summary>
/// Draws the live particles of every enabled, visible <see cref="ParticleSystemRenderer"/> as camera-facing
/// quads in the 3D pass (through <see cref="DesktopDrawHooks.DrawWorld"/>). A particle is a soft round dot
/// (or the renderer material's texture), tinted by its start colour times the material colour, and fades out
/// as it ages. Particles do not write depth, so they never hide one another or what lies behind them.
/// </summary>
public static class ParticleDrawer
{
    // Size of the generated soft dot texture, in pixels.
    const int DotSize = 32;
    // How far the dot's solid centre reaches before it fades to transparent (0..1 of the radius).
    const float DotDensity = 0.35f;
    // Quads per batch: flushed before Raylib's vertex buffer could overflow.
    const int QuadsPerBatch = 1024;

    static bool installed;
    static RTexture dot;
    static EngineRuntime? dotRuntime;
    static ParticleSystem.Particle[] buffer = new ParticleSystem.Particle[256];

    /// <summary>Subscribes the drawer to the desktop 3D pass; calling it again does nothing.</summary>
    public static void Install()
    {
        if (installed) return;
        installed = true;
        DesktopDrawHooks.DrawWorld += Draw;
    }

    static void Draw()
    {
        if (!EngineRuntime.HasCurrent) return;
        var camera = Camera.main;
        if (camera == null) return;
        var systems = ParticleRegistry.Current.Systems;
        if (systems.Count == 0) return;

        var ct = camera.transform;
        var right = ct.right;
        var up = ct.up;

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        try
        {
            for (int i = 0; i < systems.Count; i++)
            {
                var ps = systems[i];
                if (ps == null || ps.particleCount == 0) continue;
                var renderer = ps.GetComponent<ParticleSystemRenderer>();
                if (renderer == null || !renderer.isActiveAndEnabled || !renderer.isVisible) continue;
                DrawSystem(ps, renderer, right, up);
            }
        }
        finally
        {
            Rlgl.SetTexture(0);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
            Rlgl.EnableBackfaceCulling();
        }
    }

    static void DrawSystem(ParticleSystem ps, ParticleSystemRenderer renderer, Vector3 right, Vector3 up)
    {
        if (buffer.Length < ps.particleCount) buffer = new ParticleSystem.Particle[Math.Max(ps.particleCount, buffer.Length * 2)];
        int n = ps.GetParticles(buffer);
        var material = renderer.sharedMaterial;
        var tint = material == null ? Color.white : material.color;
        uint texture = material != null && material.mainTexture != null ? DesktopTextures.Get(material.mainTexture).Id : Dot().Id;
        bool local = ps.main.simulationSpace == ParticleSystemSimulationSpace.Local;
        var toWorld = ps.transform.localToWorldMatrix;

        Rlgl.SetTexture(texture);
        Rlgl.Begin((int)DrawMode.Quads);
        for (int k = 0; k < n; k++)
        {
            if (k > 0 && k % QuadsPerBatch == 0)
            {
                Rlgl.End();
                Rlgl.DrawRenderBatchActive();
                Rlgl.SetTexture(texture);
                Rlgl.Begin((int)DrawMode.Quads);
            }
            ref readonly var p = ref buffer[k];
            var at = local ? toWorld.MultiplyPoint3x4(p.position) : p.position;
            float half = MathF.Max(p.startSize, renderer.minParticleSize) * 0.5f;
            var colour = p.startColor * tint;
            colour.a *= Mathf.Clamp01(1f - p.normalizedAge);
            var c = RaylibConvert.ToRaylib(colour);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            var r = right * half;
            var u = up * half;
            Corner(at - r + u, 0f, 0f);
            Corner(at - r - u, 0f, 1f);
            Corner(at + r - u, 1f, 1f);
            Corner(at + r + u, 1f, 0f);
        }
        Rlgl.End();
    }

    static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.x, p.y, p.z);
    }

    /// <summary>The soft dot, made once per window (a new host has a new graphics context).</summary>
    static RTexture Dot()
    {
        var runtime = EngineRuntime.Current;
        if (ReferenceEquals(dotRuntime, runtime) && dot.Id != 0) return dot;
        var image = Raylib.GenImageGradientRadial(DotSize, DotSize, DotDensity, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0));
        dot = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        dotRuntime = runtime;
        return dot;
    }
}
