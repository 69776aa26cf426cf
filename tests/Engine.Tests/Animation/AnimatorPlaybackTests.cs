/*
 * Checks how an animator starts states, advances their time and stops, resets or holds them. Each
 * test makes its own AnimatorScene, asks for a state or changes a setting, steps the host by 0.125
 * s a frame and reads the current state. Normalised time is the seconds played divided by the
 * length of the state, so one frame adds 0.125 to Idle, 0.0625 to Walk and 0.25 to Jump. These are
 * binary fractions, which floats hold exactly, so the tests compare without a tolerance.
 */
using Engine;
using Xunit;

namespace Engine.Tests.Animation;

public class AnimatorPlaybackTests
{
    [Fact]
    public void The_default_state_plays_from_the_first_update()
    {
        using var s = new AnimatorScene();
        s.Host.Step();
        // A state answers both to its short name and to its name with the layer in front.
        Assert.True(s.Current.IsName("Idle"));
        Assert.True(s.Current.IsName("Base Layer.Idle"));
        Assert.Equal(0.125f, s.Current.normalizedTime);
        Assert.Equal(1f, s.Current.length);
        Assert.True(s.Current.loop);
    }

    /// <summary>
    /// For example, 20 frames are 2.5 s, and 2.5 / 2 = 1.25 for Walk; 6 frames are 0.75 s, and 0.75
    /// / 0.5 = 1.5 for Jump.
    /// </summary>
    [Theory]
    // state, frames of 0.125 s after the play, normalised time
    [InlineData("Idle", 12, 1.5f)]     // 1 s loop: past 1 after one loop
    [InlineData("Idle", 24, 3f)]
    [InlineData("Walk", 20, 1.25f)]    // 2 s loop
    [InlineData("Jump", 6, 1.5f)]      // a clip that does not loop keeps counting too
    public void Normalised_time_grows_past_one(string state, int frames, float expected)
    {
        using var s = new AnimatorScene();
        s.Animator.Play(state, 0, 0f);
        s.Host.Step(frames);
        Assert.True(s.Current.IsName(state));
        Assert.Equal(expected, s.Current.normalizedTime);
    }

    [Fact]
    public void Play_is_applied_at_the_next_animator_update()
    {
        using var s = new AnimatorScene();
        s.Host.Step();
        s.Animator.Play("Walk");
        // Play only leaves a request, so the old state is still current here. The next step
        // switches and then advances the new state by its own 0.125 s, giving 0.0625 rather than
        // 0.
        Assert.True(s.Current.IsName("Idle"));
        s.Host.Step();
        Assert.True(s.Current.IsName("Walk"));
        Assert.Equal(0.0625f, s.Current.normalizedTime);
    }

    /// <summary>
    /// Idle is at 0.25 after two frames. Without a time the third frame brings it to 0.375; with a
    /// time it plays on from there, so 0.5 becomes 0.625.
    /// </summary>
    [Theory]
    // Without a time a state that already plays goes on; with one it restarts there.
    [InlineData(float.NegativeInfinity, 0.375f)]
    [InlineData(0f, 0.125f)]
    [InlineData(0.5f, 0.625f)]
    public void Play_of_the_playing_state_keeps_or_restarts_it(float normalizedTime, float expected)
    {
        using var s = new AnimatorScene();
        s.Host.Step(2);
        s.Animator.Play("Idle", -1, normalizedTime);
        s.Host.Step();
        Assert.Equal(expected, s.Current.normalizedTime);
    }

    [Fact]
    public void Play_in_fixed_time_starts_that_many_seconds_in()
    {
        using var s = new AnimatorScene();
        s.Animator.PlayInFixedTime("Walk", 0, 1f);
        s.Host.Step();
        // One second of the 2 s clip is 0.5, and the frame itself adds 0.0625.
        Assert.Equal(0.5625f, s.Current.normalizedTime);
    }

    [Fact]
    public void An_unknown_state_is_reported_and_changes_nothing()
    {
        using var s = new AnimatorScene();
        using var log = new LogCapture();
        s.Host.Step();
        s.Animator.Play("Swim");
        s.Host.Step();
        Assert.True(s.Current.IsName("Idle"));
        // Two frames at 0.125 each: the refused Play neither stopped nor restarted Idle.
        Assert.Equal(0.25f, s.Current.normalizedTime);
        Assert.Equal(1, log.Count(LogType.Warning, "\"Swim\""));
    }

    [Fact]
    public void States_are_found_by_short_name_hash_and_full_path_hash()
    {
        using var s = new AnimatorScene();
        // Each call goes in by one kind of hash and is checked by the other: Walk by path and read
        // as short name, Jump the other way round.
        s.Animator.Play(Animator.StringToHash("Base Layer.Walk"));
        s.Host.Step();
        Assert.Equal(Animator.StringToHash("Walk"), s.Current.shortNameHash);
        s.Animator.Play(Animator.StringToHash("Jump"));
        s.Host.Step();
        Assert.Equal(Animator.StringToHash("Base Layer.Jump"), s.Current.fullPathHash);
        Assert.True(s.Animator.HasState(0, Animator.StringToHash("Idle")));
        Assert.False(s.Animator.HasState(0, Animator.StringToHash("Swim")));
    }

    [Theory]
    // CRC-32 (IEEE) of the UTF-8 name, read as a signed int.
    [InlineData("", 0)]
    [InlineData("a", -390611389)]
    [InlineData("Idle", 2081823275)]
    [InlineData("Base Layer.Idle", 1432961145)]
    [InlineData("MovementX", 376311490)]
    public void Name_hash_is_crc32_of_the_name(string name, int expected) =>
        Assert.Equal(expected, Animator.StringToHash(name));

    [Fact]
    public void Speed_scales_the_time_states_advance_by()
    {
        using var s = new AnimatorScene();
        s.Animator.speed = 2f;
        s.Host.Step(2);
        // Two frames of 0.125 s count double: 2 x 0.125 x 2 = 0.5.
        Assert.Equal(0.5f, s.Current.normalizedTime);
    }

    [Fact]
    public void State_speed_shortens_the_length_and_speeds_up_the_time()
    {
        using var s = new AnimatorScene();
        s.Controller.states[1].speed = 4f; // Walk: 2 s clip at 4x
        s.Animator.Play("Walk", 0, 0f);
        s.Host.Step();
        // The reported length is the clip's 2 s divided by the speed of 4, and one frame is then
        // 0.125 / 0.5 = 0.25 of it.
        Assert.Equal(0.5f, s.Current.length);
        Assert.Equal(0.25f, s.Current.normalizedTime);
        Assert.Equal(4f, s.Current.speed);
    }

    [Fact]
    public void Stop_playback_holds_the_state_until_the_next_play()
    {
        using var s = new AnimatorScene();
        s.Host.Step(2);
        s.Animator.StopPlayback();
        s.Host.Step(4);
        // Still the value of the first two frames; the four steps after StopPlayback added
        // nothing. Play is enough to set time going again.
        Assert.Equal(0.25f, s.Current.normalizedTime);
        s.Animator.Play("Walk", 0, 0f);
        s.Host.Step();
        Assert.True(s.Current.IsName("Walk"));
        Assert.Equal(0.0625f, s.Current.normalizedTime);
    }

    [Fact]
    public void Manual_update_advances_a_disabled_animator()
    {
        using var s = new AnimatorScene();
        s.Animator.enabled = false;
        s.Host.Step(4);
        // The host's steps leave a disabled animator at the start, while a direct Update call
        // advances it by exactly the time given.
        Assert.Equal(0f, s.Current.normalizedTime);
        s.Animator.Update(0.5f);
        Assert.Equal(0.5f, s.Current.normalizedTime);
    }

    [Fact]
    public void Update_with_zero_time_applies_a_pending_play_at_once()
    {
        using var s = new AnimatorScene();
        s.Animator.Play("Jump", 0, 0.5f);
        // Zero seconds add nothing to the time, so Jump stands at the 0.5 asked for. This is the
        // way to make a Play visible without waiting for a frame.
        s.Animator.Update(0f);
        Assert.True(s.Current.IsName("Jump"));
        Assert.Equal(0.5f, s.Current.normalizedTime);
    }

    /// <summary>
    /// Four frames bring Idle to 0.5, and the three frames while disabled do not count. The step
    /// after enabling adds 0.125, either to 0 or to the kept 0.5.
    /// </summary>
    [Theory]
    [InlineData(false, 0.125f)] // re-enabled: starts over
    [InlineData(true, 0.625f)]  // keeps its state
    public void Disabling_resets_the_state_unless_asked_to_keep_it(bool keep, float expected)
    {
        using var s = new AnimatorScene();
        s.Animator.keepAnimatorStateOnDisable = keep;
        s.Host.Step(4);
        s.Animator.enabled = false;
        s.Host.Step(3);
        s.Animator.enabled = true;
        s.Host.Step();
        Assert.Equal(expected, s.Current.normalizedTime);
    }

    [Fact]
    public void Rebind_starts_over_with_parameter_defaults()
    {
        using var s = new AnimatorScene();
        s.Controller.AddParameter("Speed", AnimatorControllerParameterType.Float).defaultFloat = 1f;
        s.Host.Step(3);
        s.Animator.SetFloat("Speed", 5f);
        s.Animator.Play("Walk");
        s.Host.Step();
        // Rebind drops both the playing state and the values set so far: Walk gives way to the
        // default state Idle from its start, and Speed returns from 5 to its default of 1.
        s.Animator.Rebind();
        s.Host.Step();
        Assert.True(s.Current.IsName("Idle"));
        Assert.Equal(0.125f, s.Current.normalizedTime);
        Assert.Equal(1f, s.Animator.GetFloat("Speed"));
    }
}
