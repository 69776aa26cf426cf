using System;
using System.Collections.Generic;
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
/// dotnet run -c Release --project bench/level [-- headless|alloc|check]
///   alloc: names what allocates in the measured frames, piece by piece (behaviour callbacks, lifecycle callbacks,
///          routine steps by body, contacts, tweens, engine stages: own bytes and the frames they allocated in),
///          the slowest pieces, and the runtime's type samples;
///   check: exits 1 when any measured frame allocates outside what the game makes new by rule (see MarkerBytes).
///   window-alloc: names what allocates in the measured frames in a window, as alloc does headless.
///   save FOLDER: writes the save the level starts from, to play it: dotnet run --project app -- --data-dir FOLDER.
///   BENCH_WARMUP_FRAMES=n plays n frames of battle before measuring (3,600 headless, 300 in a window).
///   BENCH_SLOW_FRAMES=1 lists the 20 slowest frames (with alloc: their slowest piece); BENCH_FRAMES=n measures n frames.
///   BENCH_WARMUP=1 waits for the code warm-up the game starts at launch and prints what it compiled and how long it took.
/// xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run -c Release --project bench/level -- window [screenshot folder]
/// </summary>
public static class Program
{
    // Steady play: a minute of battle first, so that every pooled copy has been out once and every list has reached
    // its peak (a copy's first shot subscribes it to the battle's end, an object met for the first time gets its
    // contact record). The window plays 300 frames first. BENCH_WARMUP_FRAMES sets both.
    static readonly int? WarmupSetting = int.TryParse(Environment.GetEnvironmentVariable("BENCH_WARMUP_FRAMES"), out var w) && w > 0 ? w : null;
    static readonly int Warmup = WarmupSetting ?? 3600;
    static readonly int WindowWarmup = WarmupSetting ?? 300;
    // BENCH_FRAMES measures longer (for a profiler run); the figures are over 1,000 frames by default.
    static readonly int Measured = int.TryParse(Environment.GetEnvironmentVariable("BENCH_FRAMES"), out var n) && n > 0 ? n : 1000;

    public static int Main(string[] args)
    {
        string mode = args.Length > 0 ? args[0] : "headless";
        if (mode == "save" && args.Length > 1)
        {
            // save FOLDER: writes the measured level's save there, to play it in the game (--data-dir FOLDER).
            LevelDriver.WriteSave(Path.GetFullPath(args[1]));
            return 0;
        }
        Engine.Debug.ConsoleEnabled = Environment.GetEnvironmentVariable("BENCH_LOG") == "1";
        // As the game's entry does: its code compiles in the background while it boots.
        var warmup = App.CodeWarmup.Start();
        if (mode is "headless" or "all") Headless();
        if (mode == "alloc") Headless(namesAllocations: true);
        if (Environment.GetEnvironmentVariable("BENCH_WARMUP") == "1") { warmup.Join(); Console.WriteLine($"code warm-up: {App.CodeWarmup.Prepared} methods in {App.CodeWarmup.Took.TotalMilliseconds:0} ms"); }
        if (mode == "check" && Headless() > 0)
        {
            Console.WriteLine("FAIL: steady frames allocated (run with -- alloc to name what allocates)");
            return 1;
        }
        if (mode == "window-alloc")
        {
            using var types = new AllocationTypes();
            var probe = new AllocationProbe();
            types.On = true;
            var (_, measured) = Desktop(null, probe);
            types.On = false;
            PrintPieces(probe, measured.AllocatedAfter - measured.AllocatedBefore - probe.OwnBytes, types);
            return 0;
        }
        if (mode is "window" or "all")
        {
            // window [folder]: also writes the first measured frame of both loops there (desktop.png, bare.png).
            string? shots = mode == "window" && args.Length > 1 ? Path.GetFullPath(args[1]) : null;
            if (shots != null) Directory.CreateDirectory(shots);
            var (engine, driver) = Desktop(shots == null ? null : Path.Combine(shots, "desktop.png"));
            var drawn = driver.Drawn;
            var bareTimes = BareLoop.FrameMilliseconds(drawn, WindowWarmup, Measured, shots == null ? null : Path.Combine(shots, "bare.png"));
            double bare = Mean(bareTimes), bareMedian = Percentile(bareTimes, 50), engineMedian = Percentile(driver.FrameMilliseconds, 50);
            var f = CultureInfo.InvariantCulture;
            Console.WriteLine(string.Format(f, "{0}x{1} window: {2} meshes ({3} distinct, {4} triangles), {5} sprites, {6} particles, {7} world texts, {8} UI items",
                drawn.ScreenWidth, drawn.ScreenHeight, drawn.Meshes.Count, drawn.ShapeCount, drawn.TriangleCount, drawn.Sprites.Count, drawn.Particles.Count,
                drawn.WorldLabels.Count, drawn.Overlay.Count));
            long allocated = driver.AllocatedAfter - driver.AllocatedBefore;
            Console.WriteLine(string.Format(f, "desktop frame: mean {0:0.000} ms, median {1:0.000} ms; bare Raylib loop: mean {2:0.000} ms, median {3:0.000} ms; ratio of means {4:0.00}x, of medians {5:0.00}x (target 1.30x or less)",
                engine, engineMedian, bare, bareMedian, engine / bare, engineMedian / bareMedian));
            Console.WriteLine(string.Format(f, "desktop bytes per frame: {0:0.0}, of which made new by rule (slot markers, damage records) {1:0.0}, everything else {2:0.0}",
                allocated / (double)driver.CountedFrames, driver.Markers!.Bytes / (double)driver.CountedFrames, (allocated - driver.Markers!.Bytes) / (double)driver.CountedFrames));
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

    /// <summary>
    /// Counts the bytes of what the game makes new by rule, in the sections it marks: a stack makes a new marker
    /// object for each item it gains and destroys it when the item leaves (flights check that their marker still
    /// exists), and every hit carries a damage record of its own, which the receiver keeps. Everything else in a
    /// steady frame must allocate nothing.
    /// </summary>
    internal class MarkerBytes : FrameProbe
    {
        readonly Stack<long> sections = new(8);
        public long Bytes, MarkerBytesMade, RecordBytes;
        public int Made, Records;

        static bool ByRule(FrameWork work, object subject) =>
            work == FrameWork.Section && (string)subject is UpdatedFormationController.MarkerSection or AmmoDamageProvider.RecordSection;

        public override void Enter(FrameWork work, object subject)
        {
            if (ByRule(work, subject)) sections.Push(GC.GetAllocatedBytesForCurrentThread());
        }

        public override void Exit(FrameWork work, object subject)
        {
            if (!ByRule(work, subject)) return;
            long spent = GC.GetAllocatedBytesForCurrentThread() - sections.Pop();
            Bytes += spent;
            if ((string)subject == UpdatedFormationController.MarkerSection) { MarkerBytesMade += spent; Made++; }
            else { RecordBytes += spent; Records++; }
        }
    }

    /// <summary>
    /// Names what allocates in the measured frames: each behaviour callback, routine step and engine stage is
    /// charged the bytes it allocated itself (its nested pieces are charged to them), by the subject's type.
    /// </summary>
    internal sealed class AllocationProbe : MarkerBytes
    {
        public sealed class Site
        {
            public long Bytes;
            public int Frames, LastFrame = -1;
        }

        public sealed class Timing
        {
            public long Ticks, MaxTicks;
            public int Calls;
        }

        /// <summary>Time by piece (its nested pieces included), for the slowest pieces of the slowest frames.</summary>
        public readonly Dictionary<(FrameWork, string), Timing> Times = new();

        public readonly Dictionary<(FrameWork, string), Site> Sites = new();
        readonly Stack<(long Start, long Nested)> open = new(64);
        readonly Stack<long> started = new(64);
        readonly Dictionary<object, string> names = new(ReferenceEqualityComparer.Instance);
        public int Frame;

        /// <summary>Per measured frame: its slowest outermost piece and that piece's time.</summary>
        public (FrameWork Work, string Subject, long Ticks)[] Slowest = Array.Empty<(FrameWork, string, long)>();
        public (FrameWork Work, string Subject, long Ticks)[] SlowestNested = Array.Empty<(FrameWork, string, long)>();

        /// <summary>What the probe itself allocated (names, sites), left out of the pieces and of the frames.</summary>
        public long OwnBytes;

        public override void Enter(FrameWork work, object subject)
        {
            base.Enter(work, subject);
            open.Push((GC.GetAllocatedBytesForCurrentThread(), 0));
            started.Push(Stopwatch.GetTimestamp());
        }

        public override void Exit(FrameWork work, object subject)
        {
            base.Exit(work, subject);
            long ticks = Stopwatch.GetTimestamp() - started.Pop();
            long now = GC.GetAllocatedBytesForCurrentThread();
            var (start, nested) = open.Pop();
            long inclusive = now - start;
            if (open.Count > 0)
            {
                var (s, n) = open.Pop();
                open.Push((s, n + inclusive));
            }
            long own = inclusive - nested;
            // The probe's own bookkeeping stays out of the figures: sites are counted between reads.
            long before = GC.GetAllocatedBytesForCurrentThread();
            if (!names.TryGetValue(subject, out var name)) names[subject] = name = Describe(subject);
            var key = (work, name);
            if (!Times.TryGetValue(key, out var timing)) Times[key] = timing = new Timing();
            timing.Ticks += ticks;
            timing.Calls++;
            if (ticks > timing.MaxTicks) timing.MaxTicks = ticks;
            if (open.Count == 0 && Frame < Slowest.Length && ticks > Slowest[Frame].Ticks) Slowest[Frame] = (work, name, ticks);
            if (open.Count > 0 && Frame < SlowestNested.Length && ticks > SlowestNested[Frame].Ticks) SlowestNested[Frame] = (work, name, ticks);
            if (own != 0)
            {
                if (!Sites.TryGetValue(key, out var site)) Sites[key] = site = new Site();
                site.Bytes += own;
                if (site.LastFrame != Frame) { site.Frames++; site.LastFrame = Frame; }
            }
            long spent = GC.GetAllocatedBytesForCurrentThread() - before;
            OwnBytes += spent;
            if (open.Count > 0)
            {
                var (s, n) = open.Pop();
                open.Push((s, n + spent));
            }
        }

        static string Describe(object subject) => subject switch
        {
            // A piece a developer wraps in Probe.Enter/Exit by hand, named by its text.
            string s => s,
            Behaviour b => b.GetType().Name + " on " + b.gameObject.name,
            Routine r => Describe(r.Host) + (r.Body == null ? "" : " running " + r.Body.GetType().Name),
            Tween t => t.GetType().Name + " of " + (t.Target == null ? "nothing" : Describe(t.Target)) + (t.Id == null ? "" : " id " + t.Id),
            Component c => c.GetType().Name + " on " + c.gameObject.name,
            _ => subject.GetType().Name,
        };
    }

    /// <summary>The runtime's allocation samples by type (one per 100 KB or so allocated: a rough guide).</summary>
    internal sealed class AllocationTypes : System.Diagnostics.Tracing.EventListener
    {
        public readonly Dictionary<string, int> Types = new();
        public volatile bool On;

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
            lock (Types) Types[name] = Types.TryGetValue(name, out var n) ? n + 1 : 1;
        }
    }

    /// <summary>Plays the level to its battle and measures; returns how many measured frames allocated outside the slot markers.</summary>
    static int Headless(bool namesAllocations = false)
    {
        using var types = namesAllocations ? new AllocationTypes() : null;
        var probe = namesAllocations ? new AllocationProbe { Slowest = new (FrameWork, string, long)[Measured], SlowestNested = new (FrameWork, string, long)[Measured] } : null;
        var markers = probe ?? new MarkerBytes();
        LevelDriver? driver = null;
        var host = new HeadlessHost(new HostOptions { BuildList = LevelDriver.BuildList(d => driver = d), PersistentDataPath = NewFolder(), RandomSeed = 1 });
        if (!host.RunUntil(() => driver != null && driver.BattleFrames >= 0, 20_000)) throw new InvalidOperationException("The level never reached its battle.");
        host.Step(Warmup);
        if (namesAllocations) PrintPools("after warm-up");
        EngineRuntime.Current.Probe = markers;
        if (types != null) types.On = true;
        var times = new double[Measured];
        var bytes = new long[Measured];
        var outside = new long[Measured];
        var clock = new Stopwatch();
        for (int i = 0; i < Measured; i++)
        {
            long own = 0, marked = markers.Bytes;
            if (probe != null) { probe.Frame = i; own = probe.OwnBytes; }
            long before = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            host.Step();
            clock.Stop();
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before - (probe != null ? probe.OwnBytes - own : 0);
            outside[i] = bytes[i] - (markers.Bytes - marked);
            times[i] = clock.Elapsed.TotalMilliseconds;
        }
        EngineRuntime.Current.Probe = null;
        if (types != null) types.On = false;
        if (probe != null)
        {
            long all = 0;
            foreach (var n in bytes) all += n;
            PrintPieces(probe, all, types!);
        }
        if (Environment.GetEnvironmentVariable("BENCH_SLOW_FRAMES") == "1")
        {
            var order = new int[Measured];
            for (int i = 0; i < Measured; i++) order[i] = i;
            Array.Sort(order, (x, y) => times[y].CompareTo(times[x]));
            foreach (var i in order[..20])
            {
                string slowest = probe == null || probe.Slowest[i].Subject == null ? "" : string.Format(CultureInfo.InvariantCulture, "; slowest piece {0:0.000} ms {1} {2}",
                    probe.Slowest[i].Ticks * 1000.0 / Stopwatch.Frequency, probe.Slowest[i].Work, probe.Slowest[i].Subject);
                if (probe != null && probe.SlowestNested[i].Subject != null)
                    slowest += string.Format(CultureInfo.InvariantCulture, "; inside, {0:0.000} ms {1} {2}",
                        probe.SlowestNested[i].Ticks * 1000.0 / Stopwatch.Frequency, probe.SlowestNested[i].Work, probe.SlowestNested[i].Subject);
                Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "  frame {0,4}: {1:0.000} ms, {2} B{3}", i, times[i], bytes[i], slowest));
            }
        }
        if (namesAllocations) PrintPools("after measure");
        var level = driver!.Level!;
        long total = 0, totalOutside = 0;
        int zero = 0, zeroOutside = 0;
        foreach (var b in bytes) { total += b; if (b == 0) zero++; }
        foreach (var b in outside) { totalOutside += b; if (b == 0) zeroOutside++; }
        Array.Sort(times);
        Array.Sort(bytes);
        Array.Sort(outside);
        var f = CultureInfo.InvariantCulture;
        Console.WriteLine($"{level.Layout.EnemyIslands[0].Name} battle {level.Battles.BattleStatus}, {level.Helpers!.Spawned.Count} helpers, {level.Stations.Count} stations, " +
                          $"{level.WeaponSlots.Count} slots with {CountWeapons(level)} weapons, after {Warmup} frames of battle");
        Console.WriteLine(string.Format(f, "logic per frame headless over {0} frames: median {1:0.000} ms, p99 {2:0.000} ms, max {3:0.000} ms (target 0.5 ms)",
            Measured, times[Measured / 2], times[Measured * 99 / 100], times[Measured - 1]));
        Console.WriteLine(string.Format(f, "bytes allocated per frame: mean {0:0.0}, median {1}, p99 {2}, max {3}; {4} of {5} frames allocated nothing",
            total / (double)Measured, bytes[Measured / 2], bytes[Measured * 99 / 100], bytes[Measured - 1], zero, Measured));
        Console.WriteLine(string.Format(f, "  of which made new by rule: {0} stack slot markers ({1} B), {2} damage records ({3} B)",
            markers.Made, markers.MarkerBytesMade, markers.Records, markers.RecordBytes));
        Console.WriteLine(string.Format(f, "  everything else: mean {0:0.0}, max {1}; {2} of {3} frames allocated nothing (target 0)",
            totalOutside / (double)Measured, outside[Measured - 1], zeroOutside, Measured));
        host.Dispose();
        return Measured - zeroOutside;
    }

    /// <summary>Prints what allocated, piece by piece, the slowest pieces and the runtime's type samples.</summary>
    static void PrintPieces(AllocationProbe probe, long all, AllocationTypes types)
    {
        long charged = 0;
        var sites = new List<KeyValuePair<(FrameWork Work, string Subject), AllocationProbe.Site>>(probe.Sites);
        sites.Sort((x, y) => y.Value.Bytes.CompareTo(x.Value.Bytes));
        Console.WriteLine("allocating pieces of the measured frames (bytes, frames it allocated in, piece):");
        foreach (var (key, site) in sites)
        {
            charged += site.Bytes;
            Console.WriteLine($"  {site.Bytes,9} B {site.Frames,5} fr  {key.Work} {key.Subject}");
        }
        Console.WriteLine($"  {all - charged,9} B           outside any piece (the host, the frame's own bookkeeping)");
        Console.WriteLine("slowest pieces (longest single call, total, calls; nested pieces included):");
        var slow = new List<KeyValuePair<(FrameWork Work, string Subject), AllocationProbe.Timing>>(probe.Times);
        slow.Sort((x, y) => y.Value.MaxTicks.CompareTo(x.Value.MaxTicks));
        double ms = 1000.0 / Stopwatch.Frequency;
        foreach (var (key, t) in slow.GetRange(0, Math.Min(15, slow.Count)))
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "  {0,7:0.000} ms max {1,8:0.0} ms total {2,6} calls  {3} {4}", t.MaxTicks * ms, t.Ticks * ms, t.Calls, key.Work, key.Subject));
        Console.WriteLine("allocated types (the runtime's samples, one per 100 KB or so):");
        var top = new List<KeyValuePair<string, int>>();
        lock (types!.Types) top.AddRange(types.Types);
        top.Sort((x, y) => y.Value.CompareTo(x.Value));
        foreach (var (name, n) in top.GetRange(0, Math.Min(15, top.Count))) Console.WriteLine($"  {n,4} samples  {name}");
    }

    // The item pools' sizes: a pool that grows between warm-up and the end of the measure is sized too small.
    static void PrintPools(string when)
    {
        var pm = ResourcePoolManager.Instance;
        if (pm == null) return;
        foreach (var (t, pool) in pm.ResourceToGameObjectPool) Console.WriteLine($"item pool {t.Name} {when}: {pool.ActiveList.Count} in use, {pool.DeactiveList.Count} free");
    }

    static int CountWeapons(App.Scenes.LevelSceneRig level)
    {
        int n = 0;
        foreach (var slot in level.WeaponSlots) n += slot.InstantiatedWeapons.GetComponentsInChildren<Weapon>().Length;
        return n;
    }

    static (double Ms, LevelDriver Driver) Desktop(string? screenshot, MarkerBytes? probe = null)
    {
        LevelDriver? driver = null;
        var host = new DesktopHost(new HostOptions
        {
            BuildList = LevelDriver.BuildList(d =>
            {
                driver = d;
                d.WarmupFrames = WindowWarmup;
                d.MeasuredFrames = Measured;
                d.QuitWhenMeasured = true;
                d.ScreenshotPath = screenshot;
                d.Markers = probe ?? new MarkerBytes();
            }),
            PersistentDataPath = NewFolder(),
            RandomSeed = 1,
        });
        QualitySettings.vSyncCount = 0;
        Application.targetFrameRate = -1;
        host.Run();
        return ((driver!.Ended - driver.Started) * 1000.0 / Measured, driver);
    }
}
