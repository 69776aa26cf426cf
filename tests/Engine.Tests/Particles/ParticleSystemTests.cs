/*
 * Checks the life of a particle system: emission, ageing, pausing, stopping with and without
 * children, stop actions, and where particles end up. ParticleScene.Burst builds systems that wait
 * for Play, and the host then advances them by 0.125 s per step. That step is exact in binary, so
 * ages add up without rounding and a lifetime turns into a whole number of frames: 0.5 s keeps a
 * particle for four frames and it is gone in the fifth. The expected counts and frame numbers rest
 * on this rule, so a change to the step or to a lifetime means working them out again.
 */
using System.Collections.Generic;
using Engine;
using Xunit;

namespace Engine.Tests.Particles;

public class ParticleSystemTests
{
    /// <summary>
    /// Records the frame of each stop message. The handler is private and nothing here calls it:
    /// the engine has to find it by its name.
    /// </summary>
    public sealed class StopListener : Behaviour
    {
        public readonly List<int> Frames = new();
        void OnParticleSystemStopped() => Frames.Add(Time.frameCount);
    }

    [Fact]
    public void A_system_with_a_child_is_alive_until_the_childs_last_particle_dies_then_completes_once()
    {
        using var host = new HeadlessHost { FrameStep = ParticleScene.Step };
        var parent = ParticleScene.Burst("Splash", lifetime: 0.5f);
        var child = ParticleScene.Burst("Spray", lifetime: 1f, parent: parent.transform);
        // Asks for the OnParticleSystemStopped message. The stopped event does not depend on it,
        // as the Stop test below gets its notice without setting a stop action.
        parent.main.stopAction = ParticleSystemStopAction.Callback;
        var listener = parent.gameObject.AddComponent<StopListener>();
        var notices = new List<int>();
        parent.stopped += _ => notices.Add(Time.frameCount);

        parent.Play();
        var alive = new List<bool>();
        var parentStopped = new List<bool>();
        for (int frame = 1; frame <= 12; frame++)
        {
            host.Step();
            alive.Add(parent.IsAlive());
            parentStopped.Add(parent.isStopped);
        }

        // Born in frame 1: the parent's particle lives 0.5 s (dies in frame 5), the child's 1 s (frame 9).
        Assert.Equal(new[] { true, true, true, true, true, true, true, true, false, false, false, false }, alive);
        // From frame 5 to 8 the parent is stopped yet still alive: isStopped looks at its own
        // particles, while IsAlive counts the child's too. The notice therefore waits for frame 9.
        Assert.Equal(new[] { false, false, false, false, true, true, true, true, true, true, true, true }, parentStopped);
        Assert.False(parent.IsAlive(withChildren: false));
        Assert.Equal(new[] { 9 }, notices);
        Assert.Equal(new[] { 9 }, listener.Frames);
        Assert.True(child.isStopped);
    }

    [Theory]
    // stop behaviour, particles right after the stop, frame (after the stop in frame 1) of the notice
    [InlineData(ParticleSystemStopBehavior.StopEmittingAndClear, 0, 2)]
    [InlineData(ParticleSystemStopBehavior.StopEmitting, 3, 5)]
    public void Stop_clears_or_lets_the_particles_finish(ParticleSystemStopBehavior behaviour, int countAfterStop, int noticeFrame)
    {
        using var host = new HeadlessHost { FrameStep = ParticleScene.Step };
        var ps = ParticleScene.Burst("Smoke", lifetime: 0.5f, burst: 3, duration: 5f);
        // Looping keeps the system from ending by itself, so the notice can only come from the
        // Stop call.
        ps.main.loop = true;
        int notice = 0;
        ps.stopped += _ => notice = Time.frameCount;
        ps.Play();
        host.Step();
        // Clearing removes the particles at once and the notice follows in frame 2. Otherwise the
        // three particles born in frame 1 live out their four frames and the notice comes in frame
        // 5.
        ps.Stop(true, behaviour);
        Assert.Equal(countAfterStop, ps.particleCount);
        Assert.False(ps.isEmitting);
        // A system that no longer emits still counts as playing while particles remain.
        Assert.Equal(countAfterStop > 0, ps.isPlaying);
        host.RunUntil(() => notice > 0, 20);
        Assert.Equal(noticeFrame, notice);
        Assert.True(ps.isStopped);
    }

    [Fact]
    public void Pause_freezes_particles_and_time_until_play_resumes()
    {
        using var host = new HeadlessHost { FrameStep = ParticleScene.Step };
        var ps = ParticleScene.Burst("Sparks", lifetime: 0.5f, burst: 2, duration: 1f);
        ps.Play();
        host.Step(2);
        ps.Pause();
        host.Step(10);
        Assert.True(ps.isPaused);
        Assert.True(ps.IsAlive());
        Assert.Equal(2, ps.particleCount);
        // Two steps of 0.125 s; the ten paused steps add nothing. Exact comparison works because
        // the step is binary-exact.
        Assert.Equal(0.25f, ps.time);
        ps.Play();
        // Three more steps make five played in all, the one in which a 0.5 s particle dies.
        host.Step(3);
        Assert.Equal(0, ps.particleCount);
    }

    [Fact]
    public void The_rate_emits_its_share_each_frame_up_to_the_maximum()
    {
        using var host = new HeadlessHost { FrameStep = ParticleScene.Step };
        var ps = ParticleScene.Burst("Wake", lifetime: 10f, burst: 0, duration: 100f);
        ps.emission.rateOverTime = 12f; // 1.5 per frame
        ps.main.maxParticles = 10;
        ps.Play();
        var counts = new List<int>();
        for (int i = 0; i < 8; i++)
        {
            host.Step();
            counts.Add(ps.particleCount);
        }
        // The unused fraction carries over: the running total 1.5, 3, 4.5, 6, 7.5, 9, 10.5 is
        // rounded down, then capped at 10. Nothing dies meanwhile, as 10 s is 80 frames.
        Assert.Equal(new[] { 1, 3, 4, 6, 7, 9, 10, 10 }, counts);
    }

    [Fact]
    public void Turning_emission_off_lets_a_looping_system_run_out()
    {
        using var host = new HeadlessHost { FrameStep = ParticleScene.Step };
        var ps = ParticleScene.Burst("Wake", lifetime: 0.25f, burst: 0, duration: 1f);
        ps.main.loop = true;
        ps.emission.rateOverTime = 8f;
        ps.Play();
        // One particle is born per frame and lives for two, so those of frames 2 and 3 are left
        // here. They die in frames 4 and 5, the two steps after emission is switched off.
        host.Step(3);
        ps.emission.enabled = false;
        Assert.True(ps.IsAlive());
        host.Step(2);
        Assert.False(ps.IsAlive());
        // A looping system keeps playing with no particles left; only IsAlive turns false.
        Assert.True(ps.isPlaying);
    }

    [Theory]
    // start lifetime, multiplier, frames of 0.125 s with the particle alive: it lives for their product
    [InlineData(1f, 1f, 8)]
    [InlineData(1f, 0.5f, 4)]
    [InlineData(2f, 0.5f, 8)]
    [InlineData(1f, 0f, 0)]
    public void The_start_lifetime_multiplier_scales_how_long_particles_live(float lifetime, float multiplier, int framesAlive)
    {
        using var host = new HeadlessHost { FrameStep = ParticleScene.Step };
        var ps = ParticleScene.Burst("Trail", lifetime, burst: 1, duration: 10f);
        ps.main.startLifetimeMultiplier = multiplier;
        ps.Play();
        int frames = 0;
        // Twenty frames outlast the longest case of eight, and the 10 s cycle does not end within
        // them, so the single burst is all that is counted.
        for (int i = 0; i < 20; i++)
        {
            host.Step();
            if (ps.particleCount > 0) frames++;
        }
        Assert.Equal(framesAlive, frames);
    }

    [Fact]
    public void Play_with_children_reaches_active_descendants()
    {
        using var host = new HeadlessHost { FrameStep = ParticleScene.Step };
        var root = ParticleScene.Burst("Root", 1f);
        var child = ParticleScene.Burst("Child", 1f, parent: root.transform);
        var grandchild = ParticleScene.Burst("Grandchild", 1f, parent: child.transform);
        root.Play(withChildren: false);
        Assert.True(root.isPlaying);
        Assert.False(child.isPlaying);
        // The root is already playing, but the call must still pass down through the child to the
        // grandchild.
        root.Play();
        Assert.True(grandchild.isPlaying);
        root.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        Assert.True(grandchild.isStopped);
    }

    [Theory]
    [InlineData(ParticleSystemStopAction.Disable)]
    [InlineData(ParticleSystemStopAction.Destroy)]
    public void The_stop_action_switches_off_or_destroys_the_object(ParticleSystemStopAction action)
    {
        using var host = new HeadlessHost { FrameStep = ParticleScene.Step };
        var ps = ParticleScene.Burst("Puff", lifetime: 0.25f);
        ps.main.stopAction = action;
        // Fetched before playing, since the system and its object may be destroyed by the time of
        // the check.
        var go = ps.gameObject;
        ps.Play();
        host.Step(4);
        // The local still holds a reference after Destroy, so the null comparison below relies on
        // the engine's own == operator; Assert.Null would look at the bare reference and fail.
        if (action == ParticleSystemStopAction.Disable) Assert.False(go.activeSelf);
        else Assert.True(go == null);
    }

    [Fact]
    public void Switching_the_object_off_clears_it_without_a_notice()
    {
        using var host = new HeadlessHost { FrameStep = ParticleScene.Step };
        var ps = ParticleScene.Burst("Puff", lifetime: 1f);
        int notices = 0;
        ps.stopped += _ => notices++;
        ps.Play();
        host.Step();
        // Compare with Stop: switching off also empties the system, but raises no stopped event
        // even over ten further steps.
        ps.gameObject.SetActive(false);
        host.Step(10);
        Assert.Equal(0, ps.particleCount);
        Assert.True(ps.isStopped);
        Assert.Equal(0, notices);
    }

    [Fact]
    public void Play_on_awake_starts_when_the_object_is_switched_on()
    {
        using var host = new HeadlessHost { FrameStep = ParticleScene.Step };
        // Built without ParticleScene.Burst, which turns playOnAwake off; here the default has to
        // start the system as it is added to an active object. The renderer must arrive with it.
        var go = new GameObject("Auto");
        var ps = go.AddComponent<ParticleSystem>();
        Assert.True(ps.isPlaying);
        Assert.NotNull(go.GetComponent<ParticleSystemRenderer>());
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        // Each run has its own host and sets the seed before the system is made, so both draw the
        // same random numbers.
        Vector3[] Run()
        {
            using var host = new HeadlessHost { FrameStep = ParticleScene.Step };
            Rand.InitState(42);
            var ps = ParticleScene.Burst("Spray", lifetime: 5f, burst: 5, duration: 1f);
            ps.shape.shapeType = ParticleSystemShapeType.Sphere;
            ps.main.startSpeed = new ParticleSystem.MinMaxCurve(1f, 3f);
            ps.Play();
            host.Step(3);
            var buffer = new ParticleSystem.Particle[8];
            // The buffer is larger than the burst; the returned count says how many entries are
            // filled.
            int n = ps.GetParticles(buffer);
            var positions = new Vector3[n];
            for (int i = 0; i < n; i++) positions[i] = buffer[i].position;
            return positions;
        }
        var first = Run();
        var second = Run();
        Assert.Equal(5, first.Length);
        Assert.Equal(first, second);
        // Guards against an empty success: had the particles all stayed at one point, the two runs
        // would match whatever the seed.
        Assert.NotEqual(first[0], first[1]);
    }

    [Fact]
    public void World_space_particles_stay_behind_when_the_system_moves()
    {
        using var host = new HeadlessHost { FrameStep = ParticleScene.Step };
        var ps = ParticleScene.Burst("Wake", lifetime: 5f, duration: 1f);
        ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
        // No speed and no shape, so the particle is born exactly at the emitter and any later
        // shift would come from the object's move.
        ps.main.startSpeed = 0f;
        ps.shape.enabled = false;
        ps.transform.position = new Vector3(3f, 0f, 0f);
        ps.Play();
        host.Step();
        ps.transform.position = new Vector3(50f, 0f, 0f);
        host.Step();
        var buffer = new ParticleSystem.Particle[1];
        ps.GetParticles(buffer);
        Assert.Equal(new Vector3(3f, 0f, 0f), buffer[0].position);
        // The renderer's box must follow the particle at x = 3, not the object at x = 50.
        var box = ps.GetComponent<ParticleSystemRenderer>()!.bounds;
        Assert.Equal(new Vector3(3f, 0f, 0f), box.center);
    }
}
