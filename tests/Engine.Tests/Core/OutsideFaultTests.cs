/*
 * Drives the engine through conditions that strain its frame loop: very late clocks, stalls,
 * frozen time, objects created during teardown, changes to the update list in mid-pass and log
 * subscribers that throw. Small behaviours count or record what they receive, and the tests
 * compare counts taken before and after stepping a host. Some results sit in static fields because
 * they are read after their component or host is gone. The last tests cover equality of destroyed
 * objects, the version of each host, window size and frame rate.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using Engine;
using Xunit;

namespace Engine.Tests.Core;

/// <summary>Faults of the frame loop seen from a game's side: long sessions, teardown, callbacks and the log.</summary>
public class OutsideFaultTests
{
    sealed class FixedCounter : Behaviour
    {
        public int Steps;
        protected internal override void FixedUpdate() => Steps++;
    }

    /// <summary>
    /// Waits over and over in a routine begun by Start, noting how much scaled time each wait took.
    /// </summary>
    sealed class WaitProbe : Behaviour
    {
        public float Seconds;
        public int Resumed;
        public readonly List<float> Measured = new();
        protected internal override void Start() => StartRoutine(Loop());

        IEnumerator Loop()
        {
            while (true)
            {
                // Read before the yield, so the difference covers the wait and the part of a frame
                // by which it overshoots.
                float before = Time.time;
                yield return new WaitForSeconds(Seconds);
                Resumed++;
                Measured.Add(Time.time - before);
            }
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4.6 * 3600)]
    [InlineData(524_288)] // 2^19 s, about six days: a float clock no longer moves by a fixed step
    public void A_long_session_keeps_whole_seconds_and_the_fixed_step(double start)
    {
        // Near 524288 neighbouring floats are 0.0625 apart, so adding a step of 0.02 would round
        // back to the same value.
        using var host = new HeadlessHost(new HostOptions { StartTime = start }) { FrameStep = 1f / 60f };
        var go = new GameObject("Probe");
        var counter = go.AddComponent<FixedCounter>();
        var probe = go.AddComponent<WaitProbe>();
        probe.Seconds = 1f;
        // Two frames let Start run and the routine begin; the fixed steps counted so far are then
        // discarded.
        host.Step(2);
        counter.Steps = 0;

        host.Step(600);

        // 600 frames of 1/60 s make 10 s, which at 0.02 s a step is 500, with one either way for
        // rounding.
        Assert.InRange(counter.Steps, 499, 501);
        Assert.True(probe.Measured.Count >= 9);
        // A wait ends on a frame boundary and may run over by up to one frame, about 0.017 s,
        // hence the limit of 1.02.
        foreach (float m in probe.Measured) Assert.InRange(m, 0.99f, 1.02f);
    }

    [Fact]
    public void A_stall_runs_a_bounded_number_of_fixed_steps_and_drops_the_rest()
    {
        using var host = new HeadlessHost { FrameStep = 0.25f };
        var counter = new GameObject("Probe").AddComponent<FixedCounter>();
        // The first frame runs Start, without which the fixed steps would not be counted.
        host.Step();
        Time.timeScale = 100f;
        int before = counter.Steps;
        Time.scaledNow += 1000.0; // a frame that arrives after a long stall
        host.Step();
        Assert.Equal(Time.MaximumFixedStepsPerFrame, counter.Steps - before);
        Time.timeScale = 1f;
        before = counter.Steps;
        host.Step();
        // A normal frame of 0.25 s holds 12.5 steps of 0.02 s, so 12 or 13 run. A larger number
        // would mean the backlog was carried over instead of dropped.
        Assert.InRange(counter.Steps - before, 12, 13);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(0.5f)]
    public void A_scaled_wait_never_resumes_while_time_is_frozen(float seconds)
    {
        using var host = new HeadlessHost();
        var probe = new GameObject("Probe").AddComponent<WaitProbe>();
        probe.Seconds = seconds;
        // With the clock stopped, a wait of zero or less counts as already over in a plain
        // comparison of times, yet it must hold as well. Time is released afterwards to show the
        // routine was only paused.
        Time.timeScale = 0f;
        host.Step(120);
        Assert.Equal(0, probe.Resumed);
        Time.timeScale = 1f;
        host.Step(60);
        Assert.True(probe.Resumed > 0);
    }

    sealed class Spawner : Behaviour
    {
        /// <summary>
        /// Static, so the test can reach the object after the spawner has been destroyed.
        /// </summary>
        public static GameObject? Spawned;
        protected internal override void OnDestroy() => Spawned = new GameObject("Spawned in teardown").AddComponent<Counter>().gameObject;
    }

    sealed class Counter : Behaviour
    {
        public int Updates;
        protected internal override void Update() => Updates++;
    }

    [Fact]
    public void An_object_made_while_a_single_load_tears_the_old_scene_down_goes_with_it()
    {
        using var host = HeadlessHost.WithScenes(
            new DelegateSceneBuilder("Old", () => new GameObject("Spawner").AddComponent<Spawner>()),
            new DelegateSceneBuilder("New", () => new GameObject("Resident")));
        // Brings up the first builder's scene, so the spawner exists before index 1, the second
        // builder, replaces it.
        host.Step(2);
        SceneManager.LoadScene(1);
        host.Step(3);

        var spawned = Spawner.Spawned!;
        // Passes if the object was destroyed or belongs to a loaded scene; a live object in an
        // unloaded scene fails.
        Assert.True(spawned == null || spawned.scene.isLoaded, "left alive in the unloaded scene");
    }

    /// <summary>
    /// Counts its own update before enabling the target, so the update list changes while it is
    /// being walked. With no target it only counts.
    /// </summary>
    sealed class Enabler : Behaviour
    {
        public Behaviour? Target;
        public int Updates;
        protected internal override void Update()
        {
            Updates++;
            if (Target != null && !Target.enabled) Target.enabled = true;
        }
    }

    [ExecutionOrder(-7)]
    sealed class Early : Behaviour
    {
        public int Updates;
        // Started but never listed: its execution order has no bucket yet.
        protected internal override void Start() => enabled = false;
        protected internal override void Update() => Updates++;
    }

    [Fact]
    public void Enabling_a_behaviour_of_a_new_execution_order_during_update_runs_nobody_twice()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("A");
        var enabler = go.AddComponent<Enabler>();
        var other = new GameObject("B").AddComponent<Enabler>();
        var early = new GameObject("C").AddComponent<Early>();
        // In this frame Early starts and disables itself, so enabling it later is what first
        // brings its order into the update list.
        host.Step();
        enabler.Target = early;
        int a = enabler.Updates, b = other.Updates;

        host.Step();

        // A new bucket put in during the pass could shift those not yet visited and run one again,
        // which would make a difference 2.
        Assert.Equal(1, enabler.Updates - a);
        Assert.Equal(1, other.Updates - b);
    }

    [Fact]
    public void A_throwing_log_subscriber_does_not_stop_the_frame()
    {
        using var host = new HeadlessHost();
        var counter = new GameObject("C").AddComponent<Counter>();
        Action<LogEntry> bad = _ => throw new InvalidOperationException("subscriber broke");
        var seen = new List<string>();
        Action<LogEntry> good = e => seen.Add(e.Message);
        // The throwing subscriber comes first on purpose: a plain multicast call would stop there
        // and the second would hear nothing.
        Debug.MessageLogged += bad;
        Debug.MessageLogged += good;
        try
        {
            new GameObject("T").AddComponent<Thrower>();
            host.Step(3);
        }
        finally
        {
            Debug.MessageLogged -= bad;
            Debug.MessageLogged -= good;
        }
        Assert.Equal(3, counter.Updates);
        Assert.Contains(seen, m => m.Contains("thrown in update"));
    }

    sealed class Thrower : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("thrown in update");
    }

    sealed class QuitProbe : Behaviour
    {
        public static readonly List<string> Quit = new();
        protected internal override void OnApplicationQuit() => Quit.Add(name);
    }

    [Fact]
    public void Quit_reaches_only_components_that_were_created()
    {
        // The list is static and keeps names from earlier use, so it is emptied first.
        QuitProbe.Quit.Clear();
        using (var host = new HeadlessHost())
        {
            new GameObject("Live").AddComponent<QuitProbe>();
            var sleeping = new GameObject("Never active");
            // Deactivated before the component is added, so Awake never runs and the quit call
            // must pass it by.
            sleeping.SetActive(false);
            sleeping.AddComponent<QuitProbe>();
            host.Step();
        }
        Assert.Equal(new[] { "Live" }, QuitProbe.Quit);
    }

    [Fact]
    public void Destroyed_objects_stay_apart_in_collections()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("A");
        var b = new GameObject("B");
        var list = new List<GameObject> { a, b };
        var set = new HashSet<GameObject> { a, b };
        Object.DestroyImmediate(a);
        Object.DestroyImmediate(b);

        // The == operator treats destroyed objects as equal to null and to each other, but
        // collections use Equals and GetHashCode, which must agree with one another.
        Assert.True(a == null && b == null && a == b);
        Assert.Equal(a!.Equals(b), a.GetHashCode() == b!.GetHashCode());
        // List.Remove takes the first item that Equals accepts. If destroyed objects were all
        // equal, it would remove a and leave b.
        list.Remove(b);
        Assert.Same(a, Assert.Single(list));
        Assert.True(set.Remove(b));
        Assert.Same(a, Assert.Single(set));
    }

    [Fact]
    public void The_version_belongs_to_each_host()
    {
        using (new HeadlessHost(new HostOptions { Version = "2.4.0" }))
        {
            Assert.Equal("2.4.0", Application.version);
            // Changed while the first host runs; the next host must begin with the default rather
            // than this value.
            Application.version = "9.9.9";
        }
        using var next = new HeadlessHost();
        Assert.Equal(Application.DefaultVersion, Application.version);
    }

    [Fact]
    public void The_window_fits_the_monitor_at_the_phone_aspect_ratio()
    {
        var (w, h) = WindowFit.Fit(540, 960, 1366, 768);
        // A height of 960 does not fit a 768 monitor, so it is brought to at most 691.2 and the
        // width shrinks with it. The ratio is compared to two decimals because sizes are whole
        // pixels.
        Assert.True(h <= 768 * 0.9f && w <= 1366);
        Assert.Equal(540f / 960f, (float)w / h, 2);
        // 960 is below 90% of 1440, which is 1296, so the size stays as asked.
        Assert.Equal((540, 960), WindowFit.Fit(540, 960, 2560, 1440));
    }

    [Fact]
    public void The_frame_rate_is_held_to_60_unless_the_game_sets_one()
    {
        using var host = new HeadlessHost();
        QualitySettings.vSyncCount = 1;
        // Turning vertical sync on leaves the cap at 60; only targetFrameRate moves it below.
        Assert.Equal(60, Application.frameRateCap);
        Application.targetFrameRate = 30;
        Assert.Equal(30, Application.frameRateCap);
    }
}
