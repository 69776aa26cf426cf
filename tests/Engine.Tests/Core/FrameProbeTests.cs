/*
 * Checks what a FrameProbe hears while frames run: stages, callbacks, routine steps, tweens,
 * physics contacts and marked sections, nested in the work that ran them. Recorder turns Enter and
 * Exit into lines indented by depth, so a leading space and the line before it prove the nesting.
 * The probe tests set EngineRuntime.Current.Probe, step the host and clear the probe before
 * reading the lines. The final test uses no probe and measures the memory allocated by destroying
 * objects.
 */
using System.Collections;
using System.Collections.Generic;
using Engine;
using Xunit;

namespace Engine.Tests.Core;

public class FrameProbeTests
{
    sealed class Recorder : FrameProbe
    {
        public readonly List<string> Heard = new();
        /// <summary>
        /// Counts Enter calls not yet closed by an Exit. An Enter left without its Exit would push
        /// the later lines too far to the right.
        /// </summary>
        int depth;

        public override void Enter(FrameWork work, object subject)
        {
            // Written before the depth goes up, so outermost work has no indent: "Update Ticker",
            // but " Tween tween of Box" inside its stage.
            Heard.Add(new string(' ', depth) + work + " " + Name(subject));
            depth++;
        }

        public override void Exit(FrameWork work, object subject) => depth--;

        /// <summary>
        /// Sections pass their name as a string, and the runtime itself falls through to its type
        /// name, as in "Destructions EngineRuntime". The tween case casts its target to a
        /// Component, so a tween on another kind of object would throw here.
        /// </summary>
        static string Name(object subject) => subject switch
        {
            string s => s,
            Component c => c.name,
            Tween t => "tween of " + ((Component)t.Target!).name,
            Routine r => r.Host.name,
            _ => subject.GetType().Name,
        };
    }

    sealed class Ticker : Behaviour
    {
        /// <summary>
        /// Null during the first frame, so no tween starts until the test sets it for the probed
        /// frame.
        /// </summary>
        public Transform? Mover;

        protected internal override void Update()
        {
            if (Mover != null) Mover.TweenMoveX(1f, 1f);
        }

        /// <summary>
        /// Empty but needed: the test expects "LateUpdate Ticker" among the lines.
        /// </summary>
        protected internal override void LateUpdate() { }
    }

    sealed class Waiter : Behaviour
    {
        /// <summary>
        /// Two yields keep the routine alive past its start, so a step is left for the probed frame
        /// to hear.
        /// </summary>
        public IEnumerator Wait()
        {
            yield return null;
            yield return null;
        }
    }

    [Fact]
    public void The_probe_hears_each_callback_routine_step_and_tween_inside_its_stage()
    {
        using var host = new HeadlessHost();
        var ticker = new GameObject("Ticker").AddComponent<Ticker>();
        var waiter = new GameObject("Waiter").AddComponent<Waiter>();
        host.Step();
        waiter.StartRoutine(waiter.Wait());
        ticker.Mover = new GameObject("Box").transform;
        var probe = new Recorder();
        EngineRuntime.Current.Probe = probe;

        host.Step();
        EngineRuntime.Current.Probe = null;
        host.Step();

        Assert.Contains("Update Ticker", probe.Heard);
        Assert.Contains("LateUpdate Ticker", probe.Heard);
        Assert.Contains("Routine Waiter", probe.Heard);
        // The tween started in Update must already run in the same frame's tween stage. The search
        // text has no leading space, so it finds the stage and not a nested line.
        int tweens = probe.Heard.FindIndex(h => h.StartsWith("Tweens "));
        Assert.True(tweens >= 0 && probe.Heard[tweens + 1] == " Tween tween of Box", string.Join("\n", probe.Heard));
        Assert.True(probe.Heard.IndexOf("Update Ticker") < tweens && tweens < probe.Heard.IndexOf("LateUpdate Ticker"));
        Assert.Contains("Destructions EngineRuntime", probe.Heard);
    }

    [Fact]
    public void A_contact_callback_is_heard_inside_the_physics_step()
    {
        using var host = new HeadlessHost();
        var zone = new GameObject("Zone").AddComponent<BoxCollider>();
        zone.isTrigger = true;
        var ball = new GameObject("Ball");
        ball.AddComponent<SphereCollider>();
        // Neither object is moved and gravity is off, so the ball stays inside the trigger box
        // until a fixed step finds the overlap.
        ball.AddComponent<Rigidbody>().useGravity = false;
        ball.AddComponent<Listener>();
        var probe = new Recorder();
        EngineRuntime.Current.Probe = probe;

        host.Step(3);
        EngineRuntime.Current.Probe = null;

        int contact = probe.Heard.IndexOf(" Contact Ball");
        // A result above 0 rules out both a missing contact and one with no line before it to look
        // at.
        Assert.True(contact > 0 && probe.Heard[contact - 1].StartsWith("FixedStep "), string.Join("\n", probe.Heard));
    }

    sealed class Marker : Behaviour
    {
        protected internal override void Update()
        {
            // The section covers the single statement after it and closes when the using ends,
            // even if that statement throws.
            using (FrameProbe.Section("Marked")) new GameObject("Inside");
        }
    }

    [Fact]
    public void A_marked_section_is_heard_by_its_name_inside_the_piece_that_ran_it()
    {
        using var host = new HeadlessHost();
        new GameObject("Marker").AddComponent<Marker>();
        host.Step();
        var probe = new Recorder();
        EngineRuntime.Current.Probe = probe;

        host.Step();
        EngineRuntime.Current.Probe = null;
        // The section runs again with the probe cleared; Assert.Single below would fail if this
        // frame were still heard.
        host.Step();

        int update = probe.Heard.IndexOf("Update Marker");
        Assert.True(update >= 0 && probe.Heard[update + 1] == " Section Marked", string.Join("\n", probe.Heard));
        Assert.Single(probe.Heard, h => h.Contains("Section"));
    }

    [Fact]
    public void Destroying_a_warm_object_allocates_nothing_beyond_its_callbacks()
    {
        using var host = new HeadlessHost();
        // The first round warms up compiled code and reusable buffers; the second round is the one
        // that is checked.
        for (int i = 0; i < 2; i++)
        {
            var go = new GameObject("Doomed");
            go.AddComponent<Listener>();
            var child = new GameObject("Child");
            child.transform.SetParent(go.transform);
            // Lets the new objects go through their first frame now, so that its cost stays out of
            // the measured span.
            host.Step();
            // Counts this thread's allocations, so work on other threads cannot disturb the
            // result. DestroyImmediate finishes inside the call, between the two readings.
            long before = System.GC.GetAllocatedBytesForCurrentThread();
            Object.DestroyImmediate(go);
            long spent = System.GC.GetAllocatedBytesForCurrentThread() - before;
            if (i == 1) Assert.Equal(0, spent);
        }
    }

    /// <summary>
    /// Its empty handler gives the contact test a callback to hear, and allocates nothing itself in
    /// the destruction test.
    /// </summary>
    sealed class Listener : Behaviour
    {
        protected internal override void OnTriggerEnter(Collider other) { }
    }
}
