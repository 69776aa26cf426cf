using System;
using Stopwatch = System.Diagnostics.Stopwatch;
using Engine;

namespace Bench.Physics;

/// <summary>
/// Overlap-sphere queries (and, for comparison, ray casts) against N static colliders spread over the sea
/// at a constant density, so that every query finds about the same number of colliders whatever N is.
/// "random" queries jump anywhere in the world (cold caches: the worst case); "walking" queries follow a
/// path as a ship's field of view does. Prints nanoseconds and bytes allocated per query.
/// Run: dotnet run -c Release --project bench/physics [-- counts...]
/// </summary>
public static class Program
{
    /// <summary>Colliders stand on a square grid with this spacing (world units).</summary>
    const float Spacing = 3f;
    const float QueryRadius = 5f;
    const float RayLength = 20f;
    const int BufferLength = 32;
    const int Queries = 200_000;

    public static void Main(string[] args)
    {
        int[] counts = args.Length > 0 ? Array.ConvertAll(args, int.Parse) : new[] { 1_000, 10_000, 100_000 };
        Debug.ConsoleEnabled = false;
        Console.WriteLine("colliders   random ns/query   walking ns/query   found/query   bytes/query   ray ns/query   ray bytes/query");
        foreach (int n in counts) Run(n);
    }

    static void Run(int count)
    {
        using var host = new HeadlessHost();
        int side = (int)MathF.Ceiling(MathF.Sqrt(count));
        for (int i = 0; i < count; i++)
        {
            var go = new GameObject("C" + i);
            go.transform.position = new Vector3(i % side * Spacing, 0f, i / side * Spacing);
            if (i % 3 == 0) go.AddComponent<BoxCollider>().size = new Vector3(1.5f, 1.5f, 1.5f);
            else go.AddComponent<SphereCollider>().radius = 0.75f;
        }
        host.Step(2);

        float extent = side * Spacing;
        var random = new Random(7);
        var points = new Vector3[4096];
        for (int i = 0; i < points.Length; i++)
            points[i] = new Vector3((float)random.NextDouble() * extent, 0f, (float)random.NextDouble() * extent);
        var results = new Collider[BufferLength];

        // Warm-up: JIT and the query buffers' growth.
        for (int i = 0; i < 10_000; i++)
        {
            Engine.Physics.OverlapSphereNonAlloc(points[i & 4095], QueryRadius, results);
            Engine.Physics.Raycast(points[i & 4095], Vector3.forward, out _, RayLength);
        }

        long found = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < Queries; i++) found += Engine.Physics.OverlapSphereNonAlloc(points[i & 4095], QueryRadius, results);
        sw.Stop();
        long overlapBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        double randomNs = sw.Elapsed.TotalMilliseconds * 1e6 / Queries;

        // A probe crossing the world in small steps, row after row.
        float step = 0.05f;
        int perRow = (int)(extent / step);
        before = GC.GetAllocatedBytesForCurrentThread();
        sw.Restart();
        for (int i = 0; i < Queries; i++)
        {
            var p = new Vector3(i % perRow * step, 0f, (i / perRow * 7f) % extent);
            Engine.Physics.OverlapSphereNonAlloc(p, QueryRadius, results);
        }
        sw.Stop();
        overlapBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        double walkingNs = sw.Elapsed.TotalMilliseconds * 1e6 / Queries;

        before = GC.GetAllocatedBytesForCurrentThread();
        sw.Restart();
        for (int i = 0; i < Queries; i++) Engine.Physics.Raycast(points[i & 4095], Vector3.forward, out _, RayLength);
        sw.Stop();
        long rayBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        double rayNs = sw.Elapsed.TotalMilliseconds * 1e6 / Queries;

        Console.WriteLine($"{count,9}   {randomNs,15:F1}   {walkingNs,16:F1}   {found / (double)Queries,11:F2}   {overlapBytes / (2.0 * Queries),11:F2}   {rayNs,12:F1}   {rayBytes / (double)Queries,15:F2}");
    }
}
