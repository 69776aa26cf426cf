using System;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Draws the frame at frame step 11, after the core render system has marked what the main camera sees:
/// clear, the 3D pass through the main camera (meshes, sprites, world texts, then <see cref="DesktopDrawHooks.DrawWorld"/>),
/// then <see cref="DesktopDrawHooks.DrawOverlay"/> in screen space, then the frame-time readout.
/// The host presents the frame after the end-of-frame routines.
/// </summary>
internal sealed unsafe class DesktopRenderSystem : EngineSystem
{
    /// <summary>The clear colour without a main camera.</summary>
    static readonly Color NoCameraColor = new(0.08f, 0.09f, 0.11f);

    /// <summary>How often the GPU copies of destroyed textures are released.</summary>
    const int TextureSweepFrames = 120;

    /// <summary>
    /// Raylib's own batch has one vertex buffer: each upload after the first in a frame must wait until the GPU
    /// has finished with it (a software renderer stalls the whole frame). Several buffers take turns instead.
    /// </summary>
    const int BatchBuffers = 8, BatchBufferQuads = 8192;

    RenderBatch* batch;
    MeshDrawer? meshDrawer;
    SpriteDrawer? spriteDrawer;
    WorldTextDrawer? textDrawer;
    readonly FrameTimeReadout readout = new();
    RenderSystem? core;

    /// <summary>Whether a frame was begun and is waiting to be presented.</summary>
    public bool FrameOpen { get; private set; }

    /// <summary>Shows the frame-time readout (off for players; the debug panel's "Show frame time" turns it on).</summary>
    public bool ShowFrameTime { get; set; }

    /// <summary>Loads the shaders; needs the window.</summary>
    public void Initialise(RenderSystem coreSystem)
    {
        core = coreSystem;
        batch = (RenderBatch*)System.Runtime.InteropServices.NativeMemory.Alloc((nuint)sizeof(RenderBatch));
        *batch = Rlgl.LoadRenderBatch(BatchBuffers, BatchBufferQuads);
        Rlgl.SetRenderBatchActive(batch);
        meshDrawer = new MeshDrawer();
        spriteDrawer = new SpriteDrawer();
        textDrawer = new WorldTextDrawer();
    }

    protected internal override void Render()
    {
        if (core is null || meshDrawer is null) return;
        Raylib.BeginDrawing();
        FrameOpen = true;

        var camera = Camera.main;
        var clear = camera == null ? NoCameraColor
            : camera.clearFlags is CameraClearFlags.Skybox or CameraClearFlags.SolidColor ? camera.backgroundColor : Color.black;
        Raylib.ClearBackground(RaylibConvert.Opaque(clear));

        if (camera != null) Draw3D(camera);

        using (FrameProbe.Section("Overlay")) DesktopDrawHooks.RaiseDrawOverlay();
        readout.Add(Time.unscaledDeltaTime);
        if (ShowFrameTime) readout.Draw(Raylib.GetScreenHeight());
        meshDrawer.EndFrame();
        if (Time.frameCount % TextureSweepFrames == 0)
            using (FrameProbe.Section("Texture sweep")) DesktopTextures.Sweep();
    }

    void Draw3D(Camera camera)
    {
        var pixels = camera.pixelRect;
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport((int)pixels.x, (int)pixels.y, (int)pixels.width, (int)pixels.height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(RaylibConvert.ToRaylib(camera.projectionMatrix));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(RaylibConvert.ToRaylib(camera.worldToCameraMatrix));
        Rlgl.EnableDepthTest();
        try
        {
            var eye = camera.transform.position;
            meshDrawer!.SetLighting(core!.mainLight);
            using (FrameProbe.Section("Meshes")) meshDrawer.Draw(core.Renderers, eye);
            using (FrameProbe.Section("Sprites")) spriteDrawer!.Draw(core.Renderers, eye);
            using (FrameProbe.Section("World texts")) textDrawer!.Draw(core.Texts);
            DesktopDrawHooks.RaiseDrawWorld();
        }
        finally
        {
            // Back to Raylib's screen space, as EndMode3D leaves it.
            Raylib.EndMode3D();
            Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        }
    }

    /// <summary>Shows the frame (after the end-of-frame routines ran).</summary>
    public void Present()
    {
        // Presenting also polls the window's events, so it happens even when nothing was drawn.
        if (!FrameOpen) Raylib.BeginDrawing();
        FrameOpen = false;
        Raylib.EndDrawing();
    }

    protected internal override void Shutdown()
    {
        if (batch != null)
        {
            Rlgl.SetRenderBatchActive(null);
            Rlgl.UnloadRenderBatch(*batch);
            System.Runtime.InteropServices.NativeMemory.Free(batch);
            batch = null;
        }
        meshDrawer?.Dispose();
        textDrawer?.Dispose();
        DesktopTextures.ReleaseAll();
        meshDrawer = null;
        textDrawer = null;
    }
}
