using System;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using Engine;
using Engine.Desktop;

namespace Bench.Level;

/// <summary>
/// A full level in play: Level1 with three helpers walking its stations, the ship sailing in circles in a battle
/// with the level's fort, three weapons in its slots firing and the fort's guns answering. Headless: the logic time
/// per frame (median and p99 over 1,000 frames) and the bytes allocated per steady frame. In a window (under Xvfb):
/// the desktop frame against a bare Raylib loop drawing the same meshes, sprites, particles and texts.
/// dotnet run -c Release --project bench/level [-- headless|alloc]   (alloc: the types the measured frames allocate most)
/// xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run -c Release --project bench/level -- window [screenshot folder]
/// </summary>
public static class Program
{
    const int Warmup = 300, Measured = 1000;

    public static int Main(string[] args)
    {
        string mode = args.Length > 0 ? args[0] : "headless";
        Engine.Debug.ConsoleEnabled = false;
        if (mode is "headless" or "all") Headless();
        if (mode == "alloc") Headless(sampleAllocations: true);
        if (mode is "window" or "all")
        {
            // window [folder]: also writes the first measured frame of both loops there (desktop.png, bare.png).
            string? shots = mode == "window" && args.Length > 1 ? Path.GetFullPath(args[1]) : null;
            if (shots != null) Directory.CreateDirectory(shots);
            var (engine, driver) = Desktop(shots == null ? null : Path.Combine(shots, "desktop.png"));
            var drawn = driver.Drawn;
            var bareTimes = BareLoop.FrameMilliseconds(drawn, Warmup, Measured, shots == null ? null : Path.Combine(shots, "bare.png"));
            double bare = Mean(bareTimes), bareMedian = Percentile(bareTimes, 50), engineMedian = Percentile(driver.FrameMilliseconds, 50);
            var f = CultureInfo.InvariantCulture;
            Console.WriteLine(string.Format(f, "{0}x{1} window: {2} meshes ({3} distinct, {4} triangles), {5} sprites, {6} particles, {7} world texts, {8} UI items",
                drawn.ScreenWidth, drawn.ScreenHeight, drawn.Meshes.Count, drawn.ShapeCount, drawn.TriangleCount, drawn.Sprites.Count, drawn.Particles.Count,
                drawn.WorldLabels.Count, drawn.Overlay.Count));
            Console.WriteLine(string.Format(f, "desktop frame: mean {0:0.000} ms, median {1:0.000} ms, {2:0.0} bytes/frame; bare Raylib loop: mean {3:0.000} ms, median {4:0.000} ms; ratio of means {5:0.00}x, of medians {6:0.00}x (target 1.30x or less)",
                engine, engineMedian, (driver.AllocatedAfter - driver.AllocatedBefore) / (double)Measured, bare, bareMedian, engine / bare, engineMedian / bareMedian));
            // The fastest tenth is the least disturbed by other work on the machine.
            double engineFast = Percentile(driver.FrameMilliseconds, 10), bareFast = Percentile(bareTimes, 10);
            Console.WriteLine(string.Format(f, "10th percentile: desktop {0:0.000} ms, bare {1:0.000} ms; ratio {2:0.00}x", engineFast, bareFast, engineFast / bareFast));
        }
        return 0;
    }

    static double Mean(double[] values)
    {
        double sum = 0;
        foreach (var v in values) sum += v;
        return sum / values.Length;
    }

    static double Percentile(double[] values, int percent)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[sorted.Length * percent / 100];
    }

    static string NewFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "seaidle-bench-level-" + Guid.NewGuid().ToString("N"));
        LevelDriver.WriteSave(folder);
        return folder;
    }

    /// <summary>Counts the runtime's allocation samples (one per 100 KB or so) by type while measuring.</summary>
    sealed class AllocationSampler : System.Diagnostics.Tracing.EventListener
    {
        public readonly System.Collections.Generic.Dictionary<string, int> Samples = new();
        public bool On;

        protected override void OnEventSourceCreated(System.Diagnostics.Tracing.EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
                EnableEvents(source, System.Diagnostics.Tracing.EventLevel.Verbose, (System.Diagnostics.Tracing.EventKeywords)0x1);
        }

        protected override void OnEventWritten(System.Diagnostics.Tracing.EventWrittenEventArgs e)
        {
            if (!On || e.EventName == null || !e.EventName.StartsWith("GCAllocationTick") || e.Payload == null) return;
            int index = e.PayloadNames!.IndexOf("TypeName");
            var name = index >= 0 ? e.Payload[index] as string ?? "?" : "?";
            lock (Samples) Samples[name] = Samples.TryGetValue(name, out var n) ? n + 1 : 1;
        }
    }

    static void Headless(bool sampleAllocations = false)
    {
        using var sampler = sampleAllocations ? new AllocationSampler() : null;
        LevelDriver? driver = null;
        var host = new HeadlessHost(new HostOptions { BuildList = LevelDriver.BuildList(d => driver = d), PersistentDataPath = NewFolder(), RandomSeed = 1 });
        if (!host.RunUntil(() => driver != null && driver.BattleFrames >= 0, 20_000)) throw new InvalidOperationException("The level never reached its battle.");
        host.Step(Warmup);
        if (sampler != null) sampler.On = true;
        var times = new double[Measured];
        var bytes = new long[Measured];
        var clock = new Stopwatch();
        for (int i = 0; i < Measured; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            host.Step();
            clock.Stop();
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
            times[i] = clock.Elapsed.TotalMilliseconds;
        }
        if (sampler != null)
        {
            sampler.On = false;
            var top = new System.Collections.Generic.List<System.Collections.Generic.KeyValuePair<string, int>>(sampler.Samples);
            top.Sort((a, b) => b.Value.CompareTo(a.Value));
            foreach (var (name, n) in top.GetRange(0, Math.Min(12, top.Count))) Console.WriteLine($"  {n,4} samples  {name}");
        }
        var level = driver!.Level!;
        long total = 0;
        int zero = 0;
        foreach (var b in bytes) { total += b; if (b == 0) zero++; }
        Array.Sort(times);
        Array.Sort(bytes);
        var f = CultureInfo.InvariantCulture;
        Console.WriteLine($"{level.Layout.EnemyIslands[0].Name} battle {level.Battles.BattleStatus}, {level.Helpers!.Spawned.Count} helpers, {level.Stations.Count} stations, " +
                          $"{level.WeaponSlots.Count} slots with {CountWeapons(level)} weapons, after {Warmup} frames of battle");
        Console.WriteLine(string.Format(f, "logic per frame headless over {0} frames: median {1:0.000} ms, p99 {2:0.000} ms, max {3:0.000} ms (target 0.5 ms)",
            Measured, times[Measured / 2], times[Measured * 99 / 100], times[Measured - 1]));
        Console.WriteLine(string.Format(f, "bytes allocated per frame: mean {0:0.0}, median {1}, p99 {2}; {3} of {4} frames allocated nothing (target 0)",
            total / (double)Measured, bytes[Measured / 2], bytes[Measured * 99 / 100], zero, Measured));
        host.Dispose();
    }

    static int CountWeapons(App.Scenes.LevelSceneRig level)
    {
        int n = 0;
        foreach (var slot in level.WeaponSlots) n += slot.InstantiatedWeapons.GetComponentsInChildren<Weapon>().Length;
        return n;
    }

    static (double Ms, LevelDriver Driver) Desktop(string? screenshot)
    {
        LevelDriver? driver = null;
        var host = new DesktopHost(new HostOptions
        {
            BuildList = LevelDriver.BuildList(d => { driver = d; d.WarmupFrames = Warmup; d.MeasuredFrames = Measured; d.QuitWhenMeasured = true; d.ScreenshotPath = screenshot; }),
            PersistentDataPath = NewFolder(),
            RandomSeed = 1,
        });
        QualitySettings.vSyncCount = 0;
        Application.targetFrameRate = -1;
        host.Run();
        return ((driver!.Ended - driver.Started) * 1000.0 / Measured, driver);
    }
}
