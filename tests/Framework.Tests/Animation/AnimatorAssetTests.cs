/*
 * Checks three small pieces of animator data: the override controller component, the holder that
 * maps enum values to state names, and the validation of a state array. The holder tests use the
 * closed types MoodRow and MoodHolder, since the generic ones need a concrete value type.
 */
using System;
using System.Collections.Generic;
using CVFramework.AnimationSystem;
using Engine;
using Xunit;

namespace Framework.Tests.Animation;

public enum Mood { Calm, Angry, Sad }

public class AnimatorAssetTests
{
    [Fact]
    public void Every_reset_gives_the_animator_a_fresh_copy_of_the_override_asset()
    {
        using var host = new HeadlessHost();
        var animator = AnimatorRig.Make(out var baseController, ("Idle", 1f, true));
        var asset = new AnimatorOverrideController(baseController);
        var go = animator.gameObject;
        // The component is added while the object is inactive, so that its asset and animator are
        // set before activation lets it start.
        go.SetActive(false);
        var overrides = go.AddComponent<CVAnimatorOverrideController>();
        overrides.OverrideController = asset;
        overrides.Animator = animator;
        go.SetActive(true);

        var first = overrides.RuntimeAnimatorController;
        overrides.ResetResetable();
        var second = overrides.RuntimeAnimatorController;

        Assert.NotNull(first);
        Assert.NotSame(asset, first);
        Assert.NotSame(first, second);
        // The animator must play the newest copy, not the one from before the reset.
        Assert.Same(second, animator.runtimeAnimatorController);
    }

    sealed class MoodRow : AnimatorStateHolder.StateInfo<Mood>
    {
        public MoodRow(Mood mood, string name) : base(mood, name) { }
    }

    sealed class MoodHolder : AnimatorStateHolder<MoodRow, Mood> { }

    [Fact]
    public void The_state_holder_maps_values_to_names()
    {
        using var host = new HeadlessHost();
        var holder = new GameObject("H").AddComponent<MoodHolder>();
        holder.States = new[] { new MoodRow(Mood.Calm, "Idle"), new MoodRow(Mood.Angry, "Roar") };
        Assert.Equal("Roar", holder.GetStateName(Mood.Angry));
        // A value without a row throws instead of giving null or an empty name.
        Assert.Throws<KeyNotFoundException>(() => holder.GetStateName(Mood.Sad));
    }

    [Fact]
    public void A_duplicate_row_fails_the_first_lookup_and_later_ones_use_the_rows_before_it()
    {
        using var host = new HeadlessHost();
        var holder = new GameObject("H").AddComponent<MoodHolder>();
        holder.States = new[] { new MoodRow(Mood.Calm, "Idle"), new MoodRow(Mood.Calm, "Other"), new MoodRow(Mood.Angry, "Roar") };
        // The first lookup fills the map row by row and stops at the second Calm. Only Calm to
        // "Idle" is in by then, so the next lookup of Calm succeeds, while Angry, which comes
        // after the duplicate, is never added.
        Assert.Throws<ArgumentException>(() => holder.GetStateName(Mood.Calm));
        Assert.Equal("Idle", holder.GetStateName(Mood.Calm));
        Assert.Throws<KeyNotFoundException>(() => holder.GetStateName(Mood.Angry));
    }

    [Fact]
    public void Validating_a_state_array_fills_a_missing_hash_list()
    {
        var array = new CVAnimationStateArray { FullHashes = null! };
        array.ValidateInstructions();
        Assert.Empty(array.FullHashes);
    }
}
