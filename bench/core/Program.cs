using System;
using System.Collections;
using Stopwatch = System.Diagnostics.Stopwatch;
using Engine;

namespace Bench.Core;

/// <summary>
/// Frame cost of the headless host in a few shapes of scene, and the bytes allocated per steady-state frame.
/// Run: dotnet run -c Release --project bench/core [-- case [counts...]]
/// Cases: spinners (N objects, each with one updating component and one running routine), scenery (N static
/// cubes seen by a camera, and 20 canvases), raycasters (40 raycasting canvases over 2,000 graphics, the
/// pointer moving), roots (N idle root objects and 20 canvases), pointer (allocation with the pointer hovering
/// and dragging over buttons), joystick (allocation during a drag of the floating joystick), all (default).
/// </summary>
public static class Program
{
    sealed class Spinner : Behaviour
    {
        public float Angle;
        protected override void Start() => StartRoutine(Tick());
        protected override void Update() => Angle += Time.deltaTime;

        IEnumerator Tick()
        {
            while (true)
            {
                Angle *= 0.999f;
                yield return null;
            }
        }
    }

    public static void Main(string[] args)
    {
        string which = args.Length > 0 ? args[0] : "all";
        int[]? counts = args.Length > 1 ? Array.ConvertAll(args[1..], int.Parse) : null;
        Debug.ConsoleEnabled = false;
        Console.WriteLine("case                          objects   us/frame   bytes/frame   (best of three runs; bytes of the last)");
        if (which is "all" or "spinners") foreach (int n in counts ?? new[] { 1_000, 10_000, 100_000 }) Spinners(n);
        if (which is "all" or "scenery") foreach (int n in counts ?? new[] { 1_000, 10_000 }) Scenery(n);
        if (which is "all" or "raycasters") Raycasters(40, 2_000);
        if (which is "all" or "roots") foreach (int n in counts ?? new[] { 0, 5_000 }) Roots(n);
        if (which is "all" or "pointer") Pointer();
        if (which is "all" or "joystick") Joystick();
    }

    /// <summary>Runs <paramref name="frames"/> frames (after a warm-up), each prepared by <paramref name="perFrame"/>, and prints the mean cost.</summary>
    static void Measure(string name, int objects, HeadlessHost host, int frames, Action<int>? perFrame = null)
    {
        // Warm-up: starts, list growth, and a second of frames so that the hot code is fully compiled.
        int warm = 0;
        var warmClock = Stopwatch.StartNew();
        for (; warm < 60 || warmClock.ElapsedMilliseconds < 1000; warm++) { perFrame?.Invoke(warm); host.Step(); }
        // The best of three runs: the machine may be busy with other work.
        double best = double.MaxValue;
        long allocated = 0;
        var sw = new Stopwatch();
        for (int run = 0; run < 3; run++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            sw.Restart();
            for (int i = 0; i < frames; i++, warm++) { perFrame?.Invoke(warm); host.Step(); }
            sw.Stop();
            allocated = GC.GetAllocatedBytesForCurrentThread() - before; // the last run's: the steady state
            best = Math.Min(best, sw.Elapsed.TotalMilliseconds * 1000 / frames);
        }
        Console.WriteLine($"{name,-28} {objects,8}  {best,9:F1}  {allocated / (double)frames,12:F1}");
    }

    static void Spinners(int count)
    {
        using var host = new HeadlessHost();
        for (int i = 0; i < count; i++) new GameObject("S" + i).AddComponent<Spinner>();
        Measure("spinners", count, host, Math.Max(20, 2_000_000 / count));
    }

    /// <summary>A level's worth of static scenery: cubes in a grid, some under parents, seen by the main camera, and 20 canvases.</summary>
    static void Scenery(int count)
    {
        using var host = new HeadlessHost();
        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cameraObject.transform.position = new Vector3(0f, 60f, -60f);
        cameraObject.transform.rotation = Quaternion.Euler(45f, 0f, 0f);
        cameraObject.AddComponent<Camera>();
        Transform? group = null;
        for (int i = 0; i < count; i++)
        {
            if (i % 10 == 0) group = new GameObject("Group " + i / 10).transform;
            var cube = Primitives.Create(PrimitiveType.Cube);
            cube.transform.SetParent(group, false);
            cube.transform.localPosition = new Vector3(i % 100 * 2f - 100f, 0f, i / 100 * 2f - 100f);
        }
        Canvases(20, 10, raycasters: false);
        Measure("scenery + 20 canvases", count, host, Math.Max(200, 2_000_000 / count));
    }

    /// <summary>Many canvases with a raycaster each over their share of the graphics, and the mouse moving across them.</summary>
    static void Raycasters(int canvases, int graphics)
    {
        using var host = new HeadlessHost();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        Canvases(canvases, graphics / canvases, raycasters: true);
        Measure($"{canvases} raycasters, moving", graphics, host, 300, f => host.Input.MoveMouse(new Vector2(20 + f * 7 % 500, 30 + f * 13 % 900)));
    }

    static void Roots(int count)
    {
        using var host = new HeadlessHost();
        for (int i = 0; i < count; i++) new GameObject("Idle " + i);
        Canvases(20, 10, raycasters: false);
        Measure("idle roots + 20 canvases", count, host, 2_000);
    }

    /// <summary>Allocation with the mouse moving over a column of buttons, then pressed and dragging across them.</summary>
    static void Pointer()
    {
        using var host = new HeadlessHost();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var canvas = Canvases(1, 0, raycasters: true)[0];
        for (int i = 0; i < 8; i++)
        {
            var go = new GameObject("Button " + i);
            var rect = go.AddComponent<RectTransform>();
            rect.SetParent(canvas.transform, false);
            rect.anchoredPosition = new Vector2(0f, -350f + i * 100f);
            rect.sizeDelta = new Vector2(400f, 80f);
            go.AddComponent<Image>();
            go.AddComponent<Button>().onClick.AddListener(() => { });
        }
        Measure("pointer hovering", 8, host, 600, f => host.Input.MoveMouse(new Vector2(270 + f % 40, 100 + f * 11 % 760)));
        host.Input.MoveMouse(new Vector2(270, 480));
        host.Input.MouseDown();
        Measure("pointer dragging", 8, host, 600, f => host.Input.MoveMouse(new Vector2(270 + f % 40, 100 + f * 11 % 760)));
        host.Input.MouseUp();
    }

    /// <summary>Allocation while the floating joystick is held and moved in circles.</summary>
    static void Joystick()
    {
        using var host = new HeadlessHost();
        global::ShellRigs.AddMoveInput();
        global::ShellRigs.AddJoystickCanvas();
        host.Step(2);
        var centre = new Vector2(270f, 300f);
        host.Input.MoveMouse(centre);
        host.Input.MouseDown();
        Measure("joystick dragging", 1, host, 600, f =>
        {
            float a = f * 0.1f;
            host.Input.MoveMouse(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (40f + f % 60));
        });
        host.Input.MouseUp();
    }

    /// <summary>Overlay canvases, each with a grid of images (and a raycaster when asked).</summary>
    static Canvas[] Canvases(int count, int imagesEach, bool raycasters)
    {
        var result = new Canvas[count];
        for (int c = 0; c < count; c++)
        {
            var canvasObject = new GameObject("Canvas " + c);
            canvasObject.AddComponent<RectTransform>();
            var canvas = result[c] = canvasObject.AddComponent<Canvas>();
            canvas.sortingOrder = c % 3;
            if (raycasters) canvasObject.AddComponent<GraphicRaycaster>();
            for (int i = 0; i < imagesEach; i++)
            {
                var go = new GameObject("Image " + i);
                var rect = go.AddComponent<RectTransform>();
                rect.SetParent(canvasObject.transform, false);
                rect.anchoredPosition = new Vector2(i % 10 * 50f - 225f, i / 10 * 30f - 400f + c * 3f);
                rect.sizeDelta = new Vector2(44f, 20f);
                go.AddComponent<Image>();
            }
        }
        return result;
    }
}
