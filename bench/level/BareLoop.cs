using System.Diagnostics;
using Raylib_cs;

namespace Bench.Level;

/// <summary>A plain Raylib loop drawing what the level drew at the measured frames' start: one box per mesh at its place, size and colour.</summary>
internal static class BareLoop
{
    public static double MeanFrameMilliseconds(LevelDriver level, int warmup, int measured)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(540, 960, "bare raylib");
        Raylib.SetTargetFPS(0);
        var p = level.CameraPosition;
        var f = level.CameraForward;
        var camera = new Camera3D(new System.Numerics.Vector3(p.x, p.y, p.z), new System.Numerics.Vector3(p.x + f.x, p.y + f.y, p.z + f.z),
            new System.Numerics.Vector3(0, 1, 0), level.CameraFieldOfView, CameraProjection.Perspective);
        var cube = Raylib.LoadModelFromMesh(Raylib.GenMeshCube(1f, 1f, 1f));
        var clock = new Stopwatch();
        try
        {
            for (int frame = 0; frame < warmup + measured; frame++)
            {
                if (frame == warmup) clock.Start();
                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Color(158, 209, 237, 255));
                Raylib.BeginMode3D(camera);
                foreach (var (position, size, rotation, colour) in level.Drawn)
                {
                    var c = new Color((byte)(colour.r * 255), (byte)(colour.g * 255), (byte)(colour.b * 255), (byte)(colour.a * 255));
                    rotation.ToAngleAxis(out float angle, out var axis);
                    Raylib.DrawModelEx(cube, new System.Numerics.Vector3(position.x, position.y, position.z), new System.Numerics.Vector3(axis.x, axis.y, axis.z), angle,
                        new System.Numerics.Vector3(size.x, size.y, size.z), c);
                }
                Raylib.EndMode3D();
                Raylib.EndDrawing();
            }
            clock.Stop();
        }
        finally
        {
            Raylib.UnloadModel(cube);
            Raylib.CloseWindow();
        }
        return clock.Elapsed.TotalMilliseconds / measured;
    }
}
