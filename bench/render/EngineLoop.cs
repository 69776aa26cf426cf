using Engine;
using Engine.Desktop;

namespace Bench.Render;

/// <summary>The engine's desktop host drawing the bench scene: cubes through the main camera, rectangles as UI images on a canvas.</summary>
internal static class EngineLoop
{
    /// <summary>
    /// Records the real time and the bytes allocated at the start of the measured frames and at their end, and
    /// moves the window's mouse across the UI images every frame so that the pointer path runs.
    /// </summary>
    sealed class FrameClock : Behaviour
    {
        public double Started, Ended;
        public long AllocatedBefore, AllocatedAfter;
        public int Frames;

        protected override void Update()
        {
            Frames++;
            var (x, y) = BenchScene.RectanglePosition(Frames % BenchScene.Rectangles);
            Raylib_cs.Raylib.SetMousePosition(x + 5, y + 5);
            if (Frames == BenchScene.WarmupFrames)
            {
                Started = Time.realtimeSinceStartup;
                AllocatedBefore = System.GC.GetAllocatedBytesForCurrentThread();
            }
            if (Frames == BenchScene.WarmupFrames + BenchScene.MeasuredFrames)
            {
                Ended = Time.realtimeSinceStartup;
                AllocatedAfter = System.GC.GetAllocatedBytesForCurrentThread();
            }
        }
    }

    /// <summary>Bytes allocated per measured frame in the last run.</summary>
    public static double BytesPerFrame { get; private set; }

    public static double MeanFrameMilliseconds()
    {
        FrameClock? clock = null;
        var scene = new DelegateSceneBuilder("Bench", () => clock = Build());
        var host = new DesktopHost(new HostOptions { BuildList = new SceneBuilder[] { scene }, PersistentDataPath = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "seaidle-bench-render") });
        QualitySettings.vSyncCount = 0;
        Application.targetFrameRate = -1;
        // One extra frame: the scene loads on the first.
        host.Run(BenchScene.WarmupFrames + BenchScene.MeasuredFrames + 1);
        BytesPerFrame = (clock!.AllocatedAfter - clock.AllocatedBefore) / (double)BenchScene.MeasuredFrames;
        return (clock.Ended - clock.Started) * 1000.0 / BenchScene.MeasuredFrames;
    }

    static FrameClock Build()
    {
        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cameraObject.transform.position = new Vector3(0f, BenchScene.CameraHeight, 0f);
        cameraObject.transform.rotation = Quaternion.Euler(90f, 0f, 0f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = BenchScene.FieldOfView;
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = new Color(0.2f, 0.3f, 0.4f);

        var sun = new GameObject("Sun");
        sun.transform.rotation = Quaternion.Euler(60f, -30f, 0f);
        sun.AddComponent<Light>();

        var materials = new Material[4];
        for (int i = 0; i < materials.Length; i++)
        {
            var (r, g, b) = BenchScene.Colour(i);
            materials[i] = new Material(ShaderCatalog.Standard) { color = new Color(r / 255f, g / 255f, b / 255f) };
        }
        for (int i = 0; i < BenchScene.Cubes; i++)
        {
            var cube = Primitives.Create(PrimitiveType.Cube);
            var (x, z) = BenchScene.CubePosition(i);
            cube.transform.position = new Vector3(x, 0f, z);
            cube.GetComponent<MeshRenderer>()!.sharedMaterial = materials[i % materials.Length];
        }
        BuildCanvas();
        return new GameObject("Clock").AddComponent<FrameClock>();
    }

    /// <summary>A pixel-sized overlay canvas with one flat image per rectangle, placed from the top-left corner.</summary>
    static void BuildCanvas()
    {
        var canvasObject = new GameObject("Canvas");
        canvasObject.AddComponent<RectTransform>();
        canvasObject.AddComponent<Canvas>().renderMode = RenderMode.ScreenSpaceOverlay;
        canvasObject.AddComponent<GraphicRaycaster>();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        for (int i = 0; i < BenchScene.Rectangles; i++)
        {
            var go = new GameObject("Rectangle " + i);
            var rect = go.AddComponent<RectTransform>();
            rect.SetParent(canvasObject.transform, false);
            rect.anchorMin = rect.anchorMax = rect.pivot = new Vector2(0f, 1f);
            var (x, y) = BenchScene.RectanglePosition(i);
            rect.anchoredPosition = new Vector2(x, -y);
            rect.sizeDelta = new Vector2(BenchScene.RectangleWidth, BenchScene.RectangleHeight);
            var (r, g, b) = BenchScene.Colour(i);
            go.AddComponent<Image>().color = new Color(r / 255f, g / 255f, b / 255f, 200f / 255f);
        }
    }
}
