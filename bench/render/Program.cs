using System;
using System.Globalization;

namespace Bench.Render;

/// <summary>
/// Frame time of the desktop host drawing 2,000 cubes and 200 UI images (the mouse moving over them) against a
/// bare Raylib loop drawing the same cubes and rectangles, their ratio, and the engine's bytes allocated per frame. Run under a display or Xvfb:
/// xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run -c Release --project bench/render [-- engine|bare]
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string mode = args.Length > 0 ? args[0] : "both";
        Engine.Debug.ConsoleEnabled = false;
        double engine = 0, bare = 0;
        if (mode is "both" or "engine") engine = EngineLoop.MeanFrameMilliseconds();
        if (mode is "both" or "bare") bare = BareLoop.MeanFrameMilliseconds();
        var f = CultureInfo.InvariantCulture;
        Console.WriteLine($"{BenchScene.Cubes} cubes + {BenchScene.Rectangles} UI images / rectangles, {BenchScene.MeasuredFrames} frames after {BenchScene.WarmupFrames} warm-up, vsync off");
        if (engine > 0) Console.WriteLine(string.Format(f, "engine desktop host: {0,8:0.000} ms/frame ({1:0} fps), {2:0.0} bytes allocated/frame with the mouse moving over the images", engine, 1000 / engine, EngineLoop.BytesPerFrame));
        if (bare > 0) Console.WriteLine(string.Format(f, "bare Raylib loop:    {0,8:0.000} ms/frame ({1:0} fps)", bare, 1000 / bare));
        if (engine > 0 && bare > 0) Console.WriteLine(string.Format(f, "ratio engine/bare:   {0,8:0.00}x (target: 1.30x or less)", engine / bare));
        return 0;
    }
}
