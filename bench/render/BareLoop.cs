/*
 * Opens a window, draws the BenchScene layout for the warm-up and measured frames, and returns the
 * mean milliseconds of the measured ones. Positions, colours and frame counts come from
 * BenchScene, which EngineLoop also reads, so a change there moves both sides of the comparison.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace Bench.Render;

/// <summary>A plain Raylib loop drawing the same cubes and rectangles, with no engine.</summary>
internal static class BareLoop
{
    public static double MeanFrameMilliseconds()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Config flags must be set before InitWindow, which applies them as it creates the window.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(540, 960, "bare raylib");
        Raylib.SetTargetFPS(0);
        // The camera looks straight down, so up is +Z; the usual +Y would be parallel to the view
        // direction.
        var camera = new Camera3D(new Vector3(0, BenchScene.CameraHeight, 0), Vector3.Zero, new Vector3(0, 0, 1), BenchScene.FieldOfView, CameraProjection.Perspective);
        var clock = new Stopwatch();
        try
        {
            for (int frame = 0; frame < BenchScene.WarmupFrames + BenchScene.MeasuredFrames; frame++)
            {
                // With 240 warm-up frames, timing starts as frame 240 begins and covers frames 240
                // to 839, the 600 in the divisor.
                if (frame == BenchScene.WarmupFrames) clock.Start();
                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Color(51, 77, 102, 255));
                Raylib.BeginMode3D(camera);
                for (int i = 0; i < BenchScene.Cubes; i++)
                {
                    var (x, z) = BenchScene.CubePosition(i);
                    var (r, g, b) = BenchScene.Colour(i);
                    Raylib.DrawCube(new Vector3(x, 0, z), 1, 1, 1, new Color(r, g, b, (byte)255));
                }
                Raylib.EndMode3D();
                for (int i = 0; i < BenchScene.Rectangles; i++)
                {
                    var (x, y) = BenchScene.RectanglePosition(i);
                    var (r, g, b) = BenchScene.Colour(i);
                    Raylib.DrawRectangle(x, y, BenchScene.RectangleWidth, BenchScene.RectangleHeight, new Color(r, g, b, (byte)200));
                }
                Raylib.DrawFPS(8, 930);
                Raylib.EndDrawing();
            }
            clock.Stop();
        }
        finally { Raylib.CloseWindow(); }
        return clock.Elapsed.TotalMilliseconds / BenchScene.MeasuredFrames;
    }
}
