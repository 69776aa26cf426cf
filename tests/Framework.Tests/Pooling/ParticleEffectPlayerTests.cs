/*
 * Checks ParticleEffectPlayer from Play through completion, with an effect of its own and with
 * pooled copies. Play returns the effect at once but the particles start on a later frame, so the
 * tests step the host before looking at the system. When an effect finishes, its callback runs
 * first; then it is switched off, returned to its pool or destroyed. Frames last 0.125 seconds
 * throughout, which makes delays and durations exact frame counts.
 */
using System.Collections.Generic;
using CVPoolingSystem;
using Engine;
using Xunit;

namespace Framework.Tests.Pooling;

public class ParticleEffectPlayerTests
{
    /// <summary>
    /// The carrier stands at x = 10 and the effect at local (1, 2, 3), so its world position is
    /// (11, 2, 3). Mixing up local and world coordinates therefore shows in the assertions.
    /// </summary>
    static ParticleEffectPlayer OwnEffect(out ParticleSystem ps, out Transform carrier)
    {
        carrier = new GameObject("Carrier").transform;
        carrier.position = new Vector3(10f, 0f, 0f);
        ps = ParticleRig.SceneBurst("Splash");
        ps.transform.SetParent(carrier, false);
        ps.transform.localPosition = new Vector3(1f, 2f, 3f);
        return new ParticleEffectPlayer { ParticleSystem = ps, ParticleCarrier = carrier };
    }

    static GOPoolObject PooledTemplate()
    {
        var prefab = GameObject.CreatePrefab("Sparks");
        ParticleRig.Burst(prefab);
        return prefab.AddComponent<GOPoolObject>();
    }

    /// <summary>
    /// A minimum of 1 gives the pool one copy in advance, which the first play uses. Each call
    /// makes its own record, so two players can share a template without sharing settings.
    /// </summary>
    static ParticleEffectPlayer PooledEffect(GOPoolObject template, bool controller = false) => new()
    {
        UsePool = true,
        UsePoolController = controller,
        PoolInfo = new GOPoolingInfo(-1, 1, 0f, template),
        ParticleCarrier = new GameObject("Effects").transform,
    };

    [Fact]
    public void With_no_delay_the_effect_starts_on_the_next_frame_never_inside_play()
    {
        using var host = new HeadlessHost { FrameStep = 0.125f };
        var player = OwnEffect(out var ps, out _);

        // A non-null result means the effect was accepted, not that it is already running.
        Assert.NotNull(player.Play());
        Assert.False(ps.isPlaying);

        host.Step();
        Assert.True(ps.isPlaying);
    }

    [Fact]
    public void A_delay_holds_the_start_back_by_that_much_scaled_time()
    {
        using var host = new HeadlessHost { FrameStep = 0.125f };
        var player = OwnEffect(out var ps, out _);
        player.Delay = 0.5f;
        player.Play();
        // Three frames make 0.375 seconds, still short of the delay; the fourth reaches exactly
        // 0.5.
        host.Step(3);
        Assert.False(ps.isPlaying);
        host.Step();
        Assert.True(ps.isPlaying);
    }

    [Fact]
    public void Playing_a_playing_effect_switches_it_off_and_starts_it_again_after_the_delay()
    {
        using var host = new HeadlessHost { FrameStep = 0.125f };
        var player = OwnEffect(out var ps, out _);
        player.Play();
        host.Step();

        // The running effect is switched off inside this call, while the restart waits for the
        // next frame like any other start.
        player.Play();
        Assert.False(ps.gameObject.activeSelf);
        host.Step();
        Assert.True(ps.gameObject.activeSelf);
        Assert.True(ps.isPlaying);
    }

    [Fact]
    public void Play_puts_the_effect_at_its_recorded_local_position_under_the_carrier()
    {
        using var host = new HeadlessHost { FrameStep = 0.125f };
        var player = OwnEffect(out var ps, out var carrier);
        var elsewhere = new GameObject("Elsewhere").transform;
        player.Play();
        // Moves the effect away between two plays. The second play has to bring back the position
        // (1, 2, 3) recorded earlier, not the one found here.
        ps.transform.SetParent(elsewhere, true);
        ps.transform.localPosition = new Vector3(-5f, 0f, 0f);
        host.Step();

        player.Play();
        host.Step();

        Assert.Same(carrier, ps.transform.parent);
        Assert.Equal(new Vector3(1f, 2f, 3f), ps.transform.localPosition);
    }

    [Fact]
    public void Play_at_a_position_keeps_that_world_position_after_reparenting()
    {
        using var host = new HeadlessHost { FrameStep = 0.125f };
        var player = OwnEffect(out var ps, out var carrier);
        var target = new Vector3(4f, 5f, 6f);

        // The target is a world position. Under the carrier at x = 10 it becomes local (-6, 5, 6),
        // so the recorded local position must not be applied afterwards.
        player.Play(target);
        host.Step();

        Assert.Same(carrier, ps.transform.parent);
        Assert.Equal(target, ps.transform.position);
    }

    [Fact]
    public void An_effect_given_its_position_by_the_caller_keeps_it()
    {
        using var host = new HeadlessHost { FrameStep = 0.125f };
        var player = OwnEffect(out var ps, out var carrier);
        carrier.position = new Vector3(-3f, 0f, 8f);
        // Fetches the effect without starting it, so the caller can place it first.
        var effect = player.GetEffect();
        ps.transform.position = carrier.position;

        // Passing true tells the player that the position is already set. Otherwise the recorded
        // local (1, 2, 3) would move the effect to (-2, 2, 11).
        player.Play(effect, true, null);
        host.Step();

        Assert.Equal(new Vector3(-3f, 0f, 8f), ps.transform.position);
        Assert.True(ps.isPlaying);
    }

    [Fact]
    public void Handed_no_effect_the_player_plays_a_pooled_copy_of_its_own()
    {
        using var host = new HeadlessHost { FrameStep = 0.125f };
        var player = PooledEffect(PooledTemplate());
        bool completed = false;

        // With null the player takes a copy from its own pool, and the callback belongs to that
        // copy's run.
        var effect = player.Play(null, false, () => completed = true);

        Assert.NotNull(effect);
        host.Step();
        Assert.True(effect!.ParticleSystem.isPlaying);
        // Forty frames, or five seconds, is only an upper limit so that a missing callback fails
        // the test instead of hanging it.
        Assert.True(host.RunUntil(() => completed, 40));
    }

    [Fact]
    public void The_completion_callback_runs_while_the_effect_is_still_on_then_it_is_switched_off()
    {
        using var host = new HeadlessHost { FrameStep = 0.125f };
        var player = OwnEffect(out var ps, out _);
        // Null means the callback did not run, which the assertion tells apart from a callback
        // that found the object already switched off.
        bool? activeDuringCallback = null;
        player.Play(() => activeDuringCallback = ps.gameObject.activeSelf);

        host.RunFor(2f);

        Assert.True(activeDuringCallback);
        Assert.False(ps.gameObject.activeSelf);
    }

    [Fact]
    public void A_limited_emission_time_ends_a_looping_effect()
    {
        using var host = new HeadlessHost { FrameStep = 0.125f };
        var player = OwnEffect(out var ps, out _);
        ps.main.loop = true;
        // A looping system does not end by itself. After 0.25 seconds, two frames, emission is
        // switched off and the effect can run out and complete once; emission is still off
        // afterwards.
        player.Duration = 0.25f;
        int completions = 0;
        player.Play(() => completions++);

        host.RunFor(2f);

        Assert.Equal(1, completions);
        Assert.False(ps.emission.enabled);
    }

    [Fact]
    public void A_stop_before_the_start_completes_the_effect_at_the_start_without_playing()
    {
        using var host = new HeadlessHost { FrameStep = 0.125f };
        var player = OwnEffect(out var ps, out _);
        int completions = 0;
        var effect = player.Play(() => completions++);
        // Stops the effect between Play and its first frame. The start then completes it instead
        // of playing, so the caller still gets exactly one callback.
        player.Stop(effect);

        host.Step();

        Assert.Equal(1, completions);
        Assert.False(ps.isPlaying);
        Assert.False(ps.gameObject.activeSelf);
    }

    [Fact]
    public void A_stop_does_not_cut_short_a_later_play()
    {
        using var host = new HeadlessHost { FrameStep = 0.125f };
        var player = OwnEffect(out var ps, out _);
        var effect = player.Play();
        // The stop belongs to this one play. The next play uses the same effect and has to clear
        // the mark, or it would end at its start.
        player.Stop(effect);
        host.Step();

        player.Play();
        host.Step();

        Assert.True(ps.isPlaying);
        Assert.False(effect!.IsStopped);
    }

    [Fact]
    public void A_stop_while_playing_clears_the_particles_and_completes_the_effect()
    {
        using var host = new HeadlessHost { FrameStep = 0.125f };
        var player = OwnEffect(out var ps, out _);
        int completions = 0;
        var effect = player.Play(() => completions++);
        host.Step(2);

        // The effect is running by now. Stopping clears its particles, and the frames that follow
        // let the player notice the end and call back once.
        player.Stop(effect);
        host.Step(2);

        Assert.Equal(0, ps.particleCount);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_pooled_effect_returns_to_its_pool_after_completion()
    {
        using var host = new HeadlessHost { FrameStep = 0.125f };
        var player = PooledEffect(PooledTemplate());
        int completions = 0;
        var effect = player.Play(() => completions++)!;
        // Read after Play, which sets up the pool on first use.
        var pool = player.ParticlePool!;
        Assert.Single(pool.ActiveList);
        // The particle system sits on the template's root object, so there are no child systems to
        // collect.
        Assert.Empty(effect.ChildrenParticleSystems);

        host.Step();
        Assert.True(effect.ParticleSystem.isPlaying);
        // While it plays, the copy sits under the player's carrier rather than the pool's.
        Assert.Same(player.ParticleCarrier, effect.ParticleSystem.transform.parent);
        host.RunFor(2f);

        Assert.Equal(1, completions);
        Assert.Empty(pool.ActiveList);
        Assert.Single(pool.DeactiveList);
    }

    [Fact]
    public void An_auto_destroyed_pooled_effect_leaves_its_pool()
    {
        using var host = new HeadlessHost { FrameStep = 0.125f };
        var player = PooledEffect(PooledTemplate());
        // The copy is destroyed on completion instead of returned. The pool forgets it and,
        // despite its minimum of 1, has made no replacement by the end of the run.
        player.AutoDestroyOnComplete = true;
        var effect = player.Play()!;
        host.RunFor(2f);

        Assert.True(effect.ParticleSystem == null);
        Assert.Empty(player.ParticlePool!.AllPoolObjects);
    }

    [Fact]
    public void Pooling_without_a_sample_plays_nothing()
    {
        using var host = new HeadlessHost { FrameStep = 0.125f };
        var player = new ParticleEffectPlayer { UsePool = true };
        int completions = 0;
        // A null result means nothing was started, and the callback does not run then or later. A
        // caller waiting for completion has to check the result.
        Assert.Null(player.Play(() => completions++));
        host.RunFor(1f);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void Players_using_the_controller_share_the_pool_of_their_sample()
    {
        using var host = new HeadlessHost { FrameStep = 0.125f };
        var controller = new GameObject("Pools").AddComponent<GOPoolController>();
        var template = PooledTemplate();
        // Each player brings its own record, but both use the same template, and the controller
        // finds the pool by that sample. One pool then holds both running copies.
        var first = PooledEffect(template, controller: true);
        var second = PooledEffect(template, controller: true);

        first.Play();
        second.Play();

        Assert.Same(first.ParticlePool, second.ParticlePool);
        Assert.Single(controller.Pools);
        Assert.Equal(2, first.ParticlePool!.ActiveList.Count);
    }
}
