using System;
using System.Diagnostics;
using System.IO;
using Engine.IO;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Runs the engine in a Raylib window on real time. Closing the window (or Escape) quits; focus loss and
/// minimise raise the pause callbacks. Honours <see cref="Application.targetFrameRate"/> (60 unless the game
/// changes it) and <see cref="QualitySettings.vSyncCount"/>.
/// </summary>
public sealed class DesktopHost : Host
{
    /// <summary>The delta of the first frame, which has no frame before it.</summary>
    const float FirstFrameDelta = 1f / 60f;

    readonly DesktopRenderSystem renderer;
    bool windowOpen;
    bool paused;
    int appliedVSync = -1;
    int appliedTargetFrameRate = int.MinValue;
    string? screenshotPath;
    int screenshotFrame;

    /// <summary>The option of the debug panel that shows the frame-time readout.</summary>
    public const string FrameTimeOption = "Show frame time";

    public DesktopHost(HostOptions options, DesktopWindowOptions? window = null)
        : base(options, options.PersistentDataPath is null ? PersistentPaths.Resolve(options.Game) : PersistentPaths.Prepare(options.PersistentDataPath))
    {
        window ??= new DesktopWindowOptions();
        try
        {
            OpenWindow(window, options.Game);
            Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            Screen.dpi = MonitorDpi();
            Screen.UseResolutionHandler(Resize);
            var core = Runtime.GetSystem<RenderSystem>();
            renderer = Runtime.GetSystem<DesktopRenderSystem>();
            renderer.Initialise(core);
            DesktopUI.Install();
            ParticleDrawer.Install();
            DebugPanelOverlay.Install();
            DebugPanel.RegisterField("Engine", FrameTimeOption, () => renderer.ShowFrameTime, v => renderer.ShowFrameTime = v);
        }
        catch
        {
            // Leave no half-started runtime behind: the next host must be able to start.
            Shutdown();
            throw;
        }
        paused = IsPausedNow();
    }

    void OpenWindow(DesktopWindowOptions window, GameIdentity game)
    {
        // Raylib crashes instead of failing when there is no display to open a window on.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            throw new NoDisplayException("No display to open the window on: set DISPLAY, or run under xvfb-run (or use --headless N).");
        Raylib.SetTraceLogLevel(window.VerboseNativeLog ? TraceLogLevel.Info : TraceLogLevel.Warning);
        var flags = (ConfigFlags)0;
        if (window.Resizable) flags |= ConfigFlags.ResizableWindow;
        if (window.Antialiasing) flags |= ConfigFlags.Msaa4xHint;
        if (QualitySettings.vSyncCount > 0) flags |= ConfigFlags.VSyncHint;
        // Hidden until it has its size: the monitor is only known once the window system is up.
        Raylib.SetConfigFlags(flags | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(window.Width, window.Height, window.Title ?? game.WindowTitle);
        if (!Raylib.IsWindowReady()) throw new NoDisplayException("The window could not be opened (is there a display?).");
        windowOpen = true;
        if (window.FitToMonitor) FitToMonitor(window);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
    }

    static void FitToMonitor(DesktopWindowOptions window)
    {
        int monitor = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
        var (w, h) = WindowFit.Fit(window.Width, window.Height, mw, mh);
        if (w != Raylib.GetScreenWidth() || h != Raylib.GetScreenHeight()) Raylib.SetWindowSize(w, h);
        if (mw > 0 && mh > 0)
        {
            var origin = Raylib.GetMonitorPosition(monitor);
            Raylib.SetWindowPosition((int)origin.X + (mw - w) / 2, (int)origin.Y + (mh - h) / 2);
        }
    }

    /// <summary>Frames run so far.</summary>
    public int FramesRun { get; private set; }

    /// <summary>Shows the frame-time readout in the corner (off unless asked for).</summary>
    public bool ShowFrameTime { get => renderer.ShowFrameTime; set => renderer.ShowFrameTime = value; }

    /// <summary>Writes a PNG of the frame once <paramref name="afterFrames"/> frames have run (before it is shown).</summary>
    public void RequestScreenshot(string path, int afterFrames)
    {
        if (afterFrames < 1) throw new ArgumentOutOfRangeException(nameof(afterFrames), "A screenshot needs at least one frame.");
        screenshotPath = Path.GetFullPath(path);
        screenshotFrame = afterFrames;
    }

    /// <summary>Whether the requested screenshot was written.</summary>
    public bool ScreenshotWritten { get; private set; }

    /// <summary>Runs frames until the window closes, the game quits or <paramref name="maxFrames"/> ran (0: no limit); then shuts down.</summary>
    public void Run(int maxFrames = 0)
    {
        var clock = Stopwatch.StartNew();
        double last = -FirstFrameDelta;
        try
        {
            while (!QuitRequested && (maxFrames <= 0 || FramesRun < maxFrames))
            {
                if (Raylib.WindowShouldClose()) break;
                ApplyFramePacing();
                Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                UpdatePause();

                double now = clock.Elapsed.TotalSeconds;
                RunFrame((float)(now - last), now);
                last = now;
                FramesRun++;

                if (screenshotPath is not null && FramesRun == screenshotFrame) WriteScreenshot(screenshotPath);
                renderer.Present();
            }
        }
        finally
        {
            Shutdown();
        }
    }

    protected override void OnShutdown()
    {
        if (!windowOpen) return;
        windowOpen = false;
        Raylib.CloseWindow();
    }

    void ApplyFramePacing()
    {
        int vSync = QualitySettings.vSyncCount;
        if (vSync != appliedVSync)
        {
            if (vSync > 0) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            appliedVSync = vSync;
            appliedTargetFrameRate = int.MinValue;
        }
        // Vertical sync does nothing on some displays (a virtual screen): the cap always holds.
        int target = Application.frameRateCap;
        if (target != appliedTargetFrameRate)
        {
            Raylib.SetTargetFPS(target);
            appliedTargetFrameRate = target;
        }
    }

    void UpdatePause()
    {
        bool now = IsPausedNow();
        if (now == paused) return;
        paused = now;
        RaisePause(now);
    }

    static bool IsPausedNow() => Raylib.IsWindowMinimized() || !Raylib.IsWindowFocused();

    void WriteScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var image = Raylib.LoadImageFromScreen();
        try
        {
            ScreenshotWritten = Raylib.ExportImage(image, path);
            if (ScreenshotWritten) Debug.Log($"Screenshot written to {path}");
            else Debug.LogError($"The screenshot could not be written to {path}.");
        }
        finally { Raylib.UnloadImage(image); }
    }

    static void Resize(int width, int height, bool fullscreen)
    {
        if (Raylib.IsWindowFullscreen() != fullscreen) Raylib.ToggleFullscreen();
        if (!fullscreen) Raylib.SetWindowSize(width, height);
        Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    static float MonitorDpi()
    {
        int monitor = Raylib.GetCurrentMonitor();
        int millimetres = Raylib.GetMonitorPhysicalWidth(monitor);
        int pixels = Raylib.GetMonitorWidth(monitor);
        const float millimetresPerInch = 25.4f;
        return millimetres > 0 && pixels > 0 ? pixels / (millimetres / millimetresPerInch) : 0f;
    }
}
