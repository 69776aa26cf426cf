using System;
using System.Collections;
using Stopwatch = System.Diagnostics.Stopwatch;
using Engine;

namespace Bench.Core;

/// <summary>
/// Frames per second of the headless host with N objects, each with one updating component and one
/// running routine, and the bytes allocated per steady-state frame.
/// Run: dotnet run -c Release --project bench/core [-- counts...]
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
        int[] counts = args.Length > 0 ? Array.ConvertAll(args, int.Parse) : new[] { 1_000, 10_000, 100_000 };
        Debug.ConsoleEnabled = false;
        Console.WriteLine("objects   frames/s   us/frame   ns/object   bytes/frame");
        foreach (int n in counts) Run(n);
    }

    static void Run(int count)
    {
        using var host = new HeadlessHost();
        for (int i = 0; i < count; i++) new GameObject("S" + i).AddComponent<Spinner>();
        host.Step(30); // warm-up: starts, JIT, list growth

        int frames = Math.Max(20, 2_000_000 / count);
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        host.Step(frames);
        sw.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        double usPerFrame = sw.Elapsed.TotalMilliseconds * 1000 / frames;
        Console.WriteLine($"{count,7}  {1e6 / usPerFrame,9:F1}  {usPerFrame,9:F1}  {usPerFrame * 1000 / count,10:F1}  {allocated / (double)frames,11:F1}");
    }
}
