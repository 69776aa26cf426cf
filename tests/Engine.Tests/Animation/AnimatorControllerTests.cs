/*
 * Checks what drives an animator from outside: override controllers that replace clips, swapping
 * the controller, transitions with conditions, and parameters. Tests change the controller or
 * animator of a fresh AnimatorScene, step its host by 0.125 s a frame and read the current state
 * back. In the base controller Idle is state 0, Walk state 1 and Jump state 2, and clip lists keep
 * that order. Transitions are given zero duration so that the new state is already current after
 * the step that takes them.
 */
using System.Collections.Generic;
using Engine;
using Xunit;

namespace Engine.Tests.Animation;

public class AnimatorControllerTests
{
    [Fact]
    public void An_override_controller_plays_the_base_states_with_the_replaced_clip()
    {
        using var s = new AnimatorScene();
        var heavyWalk = new AnimationClip("HeavyWalk", 4f, loop: true);
        // The indexer takes the name of the base clip, not the name of the state that plays it.
        var overrides = new AnimatorOverrideController(s.Controller) { ["WalkClip"] = heavyWalk };
        s.Animator.runtimeAnimatorController = overrides;
        s.Animator.Play("Walk", 0, 0f);
        s.Host.Step(2);
        var clips = s.Animator.GetCurrentAnimatorClipInfo(0);
        Assert.Same(heavyWalk, clips[0].clip);
        Assert.Equal(4f, s.Current.length);
        // Two frames are 0.25 s, and 0.25 / 4 = 0.0625. With the base clip of 2 s it would be
        // 0.125, so this shows that the replacement's length is used.
        Assert.Equal(0.0625f, s.Current.normalizedTime);
        Assert.Equal(new[] { s.Idle, heavyWalk, s.Jump }, overrides.animationClips);
    }

    [Fact]
    public void Changing_an_override_takes_effect_on_the_next_update()
    {
        using var s = new AnimatorScene();
        var overrides = new AnimatorOverrideController(s.Controller);
        s.Animator.runtimeAnimatorController = overrides;
        s.Host.Step();
        Assert.Same(s.Idle, s.Animator.GetCurrentAnimatorClipInfo(0)[0].clip);
        var calm = new AnimationClip("CalmIdle", 2f, loop: true);
        // The indexer also takes the base clip itself as key.
        overrides[s.Idle] = calm;
        s.Host.Step();
        Assert.Same(calm, s.Animator.GetCurrentAnimatorClipInfo(0)[0].clip);
        // Null takes the replacement away. No step follows, and the clip info already gives the
        // base clip again.
        overrides["IdleClip"] = null;
        Assert.Same(s.Idle, s.Animator.GetCurrentAnimatorClipInfo(0)[0].clip);
    }

    [Fact]
    public void Override_list_pairs_each_base_clip_with_its_replacement()
    {
        using var s = new AnimatorScene();
        var jump2 = new AnimationClip("Jump2", 1f);
        var overrides = new AnimatorOverrideController(s.Controller);
        overrides.ApplyOverrides(new List<KeyValuePair<AnimationClip, AnimationClip?>> { new(s.Jump, jump2) });
        var pairs = new List<KeyValuePair<AnimationClip, AnimationClip?>>();
        overrides.GetOverrides(pairs);
        Assert.Equal(3, overrides.overridesCount);
        // Every base clip is listed, with null where nothing replaces it, so the count is 3
        // although only Jump has an override.
        Assert.Equal(new KeyValuePair<AnimationClip, AnimationClip?>[] { new(s.Idle, null), new(s.Walk, null), new(s.Jump, jump2) }, pairs);
    }

    [Fact]
    public void A_copy_of_an_override_asset_is_independent()
    {
        using var s = new AnimatorScene();
        var asset = new AnimatorOverrideController(s.Controller);
        var copy = Object.Instantiate(asset);
        copy["WalkClip"] = new AnimationClip("Other", 1f);
        // The write to the copy must not reach the asset, though both stand on the same base
        // controller.
        Assert.Null(asset["WalkClip"]);
        Assert.Same(s.Controller, copy.runtimeAnimatorController);
    }

    [Fact]
    public void Swapping_the_controller_starts_over_on_the_new_one()
    {
        using var s = new AnimatorScene();
        s.Animator.Play("Walk");
        s.Host.Step(3);
        var other = ConfigAsset.CreateInstance<RuntimeAnimatorController>();
        // The only state of this controller, so it is the one that plays without a call to Play.
        other.AddState("Swim", new AnimationClip("SwimClip", 1f, true));
        s.Animator.runtimeAnimatorController = other;
        s.Host.Step();
        Assert.True(s.Current.IsName("Swim"));
        // One frame of a 1 s clip: the three frames spent in Walk are not carried over to the new
        // controller.
        Assert.Equal(0.125f, s.Current.normalizedTime);
    }

    [Fact]
    public void A_trigger_takes_its_transition_once_and_is_used_up()
    {
        using var s = new AnimatorScene();
        s.Controller.AddParameter("Jump", AnimatorControllerParameterType.Trigger);
        var toJump = s.Controller.states[0].AddTransition("Jump");
        toJump.AddCondition(AnimatorConditionMode.If, "Jump");
        toJump.duration = 0f;
        var back = s.Controller.states[2].AddTransition("Idle");
        // The way back has no condition; it waits for exit time 1, the end of the Jump clip.
        back.hasExitTime = true;
        back.exitTime = 1f;
        back.duration = 0f;

        s.Host.Step();
        s.Animator.SetTrigger("Jump");
        // Setting the trigger moves nothing by itself. It stays set until an update takes the
        // transition, and that update clears it.
        Assert.True(s.Animator.GetTrigger("Jump"));
        s.Host.Step();
        Assert.True(s.Current.IsName("Jump"));
        Assert.False(s.Animator.GetTrigger("Jump"));
        s.Host.Step(4); // Jump lasts 0.5 s
        Assert.True(s.Current.IsName("Idle"));
        s.Host.Step(4);
        // Four more frames without a jump show that the trigger was used up; one still set would
        // start Jump again.
        Assert.True(s.Current.IsName("Idle"));
    }

    /// <summary>
    /// Each mode is tried on both sides of the threshold; a value equal to the threshold is not
    /// covered.
    /// </summary>
    [Theory]
    [InlineData(AnimatorConditionMode.Greater, 0.5f, 1f, true)]
    [InlineData(AnimatorConditionMode.Greater, 0.5f, 0.25f, false)]
    [InlineData(AnimatorConditionMode.Less, 0.5f, 0.25f, true)]
    [InlineData(AnimatorConditionMode.Less, 0.5f, 1f, false)]
    public void Float_conditions_compare_with_the_threshold(AnimatorConditionMode mode, float threshold, float value, bool taken)
    {
        using var s = new AnimatorScene();
        s.Controller.AddParameter("Speed", AnimatorControllerParameterType.Float);
        // AddCondition hands back the transition, so the duration can be set in the same
        // statement.
        s.Controller.states[0].AddTransition("Walk").AddCondition(mode, "Speed", threshold).duration = 0f;
        s.Animator.SetFloat("Speed", value);
        s.Host.Step();
        Assert.Equal(taken, s.Current.IsName("Walk"));
    }

    [Fact]
    public void Parameters_keep_their_values_and_are_read_by_name_or_hash()
    {
        using var s = new AnimatorScene();
        s.Controller.AddParameter("MovementX", AnimatorControllerParameterType.Float);
        s.Controller.AddParameter("Lives", AnimatorControllerParameterType.Int).defaultInt = 3;
        s.Controller.AddParameter("Grounded", AnimatorControllerParameterType.Bool).defaultBool = true;
        int x = Animator.StringToHash("MovementX");
        // MovementX is written by hash and read by name, Lives the other way round, so both ways
        // must reach the same value. Grounded is never written and shows its default.
        s.Animator.SetFloat(x, 0.75f);
        s.Animator.SetInteger("Lives", 2);
        Assert.Equal(0.75f, s.Animator.GetFloat("MovementX"));
        Assert.Equal(2, s.Animator.GetInteger(Animator.StringToHash("Lives")));
        Assert.True(s.Animator.GetBool("Grounded"));
        Assert.Equal(new[] { "MovementX", "Lives", "Grounded" }, System.Array.ConvertAll(s.Animator.parameters, p => p.name));
    }

    [Fact]
    public void A_missing_or_mistyped_parameter_warns_once_and_reads_as_default()
    {
        using var s = new AnimatorScene();
        using var log = new LogCapture();
        s.Controller.AddParameter("Lives", AnimatorControllerParameterType.Int);
        // Three writes and one read of a missing parameter must together give one warning.
        for (int i = 0; i < 3; i++) s.Animator.SetFloat("Speed", 1f);
        // Lives exists as an Int, so the float write is refused and the value stays 0.
        s.Animator.SetFloat("Lives", 1f);
        Assert.Equal(0f, s.Animator.GetFloat("Speed"));
        Assert.Equal(0, s.Animator.GetInteger("Lives"));
        Assert.Equal(1, log.Count(LogType.Warning, "\"Speed\" does not exist"));
        Assert.Equal(1, log.Count(LogType.Warning, "\"Lives\" is a Int"));
    }
}
