/*
 * Plays the tutorial level headlessly to check effects that come later than the action that causes
 * them: a range upgrade whose ring and fog wait for a tutorial step, an object swap that waits for
 * unlocks and a camera shot, and a panel held open by its description step. Each test builds its
 * own save folder and ShopLevel, acts through clicks or direct calls, then steps the host frame by
 * frame before asserting. The tutorial steps are reached through a static, so tests that switch
 * them on reset them in a finally block.
 */
using System.Collections.Generic;
using Engine;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Shop;

public class RevealAndDeferralTests
{
    /// <summary>
    /// The purchase counts at once, but what the player sees of it is held back until the close
    /// step completes. The two halves of the test read the same two values, collider count and fog
    /// hole radius, before and after that completion.
    /// </summary>
    [Fact]
    public void During_the_tutorials_range_step_the_ring_and_fog_widen_only_when_the_panel_close_step_ends()
    {
        using var folder = new SaveFolder();
        using var level = new ShopLevel(folder);
        var light = level.Level.Lighthouse!;
        var steps = TutorialContent.Current;
        try
        {
            Assert.True(level.SailTo(light.Root.transform.position, () => light.Panel.Prompt.IsDisplayed));
            level.Host.Step(30);
            level.GiveGold(150f);
            steps.UpgradeLighthouseRange.IsStepActive = true;
            Pointer.Click(level.Host, light.RangeRow.BuyButton.GetComponent<RectTransform>()!);

            Assert.Equal(1, light.RangeRow.Row.Upgradable.UpgradableTrackData.Level);
            Assert.Equal(150, light.Ring.ColliderHolder.childCount);
            // 0.0198 is 60 * 0.00033, the hole for the old range of 60, although the track data
            // already stands at level 1.
            Assert.Equal(0.0198f, light.FogSheet.sharedMaterial!.GetFloat(ShaderCatalog.HoleRadiusProperty), 6);

            steps.CloseLighthousePanel.IsStepActive = true;
            steps.CloseLighthousePanel.CompleteStep();
            // Colliders grow in proportion to the range, from 150 at 60: 65 * 150 / 60 = 162.5,
            // and the cast drops the half to give 162.
            Assert.Equal((int)(65f * 150f / 60f), light.Ring.ColliderHolder.childCount);
            Assert.Equal(65f * 0.00033f, light.FogSheet.sharedMaterial!.GetFloat(ShaderCatalog.HoleRadiusProperty), 6);
        }
        finally
        {
            steps.UpgradeLighthouseRange.ResetValues();
            steps.CloseLighthousePanel.ResetValues();
        }
    }

    [Fact]
    public void A_reveal_waiting_for_three_unlocks_of_which_one_is_done_switches_after_the_other_two_with_its_shot()
    {
        using var folder = new SaveFolder();
        using var level = new ShopLevel(folder);
        var unlocks = new List<UnlockableObject>();
        for (int i = 0; i < 3; i++) unlocks.Add(ProgressionRigs.AddUnlockable(null, "reveal_part_" + i, ECurrency.Gold, 0));
        // Unlocked before the reveal initializes, so the reveal has to count it from its present
        // state and not from an unlock it witnesses.
        Assert.True(unlocks[0].TryToUnlock());

        var go = new GameObject("Reveal");
        // Kept inactive while it is filled in, so that start-up finds the complete list of
        // requirements and targets.
        go.SetActive(false);
        var locked = new GameObject("Locked");
        var shown = new GameObject("Unlocked");
        var reveal = go.AddComponent<UnlockableRequirement>();
        reveal.UnlockablesRequired.AddRange(unlocks);
        reveal.LockAfterRequirements = locked;
        reveal.UnlockAfterRequirements.Add(shown);
        reveal.LookAtTarget = shown.transform;
        reveal.InitializeOnStart = true;
        var next = new GameObject("Chained").AddComponent<UnlockableRequirement>();
        var chainedShown = new GameObject("Chained Unlocked");
        next.UnlockAfterRequirements.Add(chainedShown);
        reveal.NextUnlockableToInitList.Add(next);
        go.SetActive(true);
        level.Host.Step(2);

        Assert.Equal(3, reveal.NecessaryUnlockCount);
        Assert.Equal(1, reveal.UnlockedSoFar);
        Assert.True(locked.activeSelf);
        Assert.False(shown.activeSelf);
        // The chained reveal has not been initialized yet, so its object is still as it was
        // created, active.
        Assert.True(chainedShown.activeSelf);

        Assert.True(unlocks[1].TryToUnlock());
        Assert.NotEqual(ECameraType.Unlock, CameraManager.Instance!.CurCameraType);
        Assert.True(unlocks[2].TryToUnlock());
        Assert.Equal(ECameraType.Unlock, CameraManager.Instance!.CurCameraType);
        Assert.False(WorldInputManager.Instance!.gameObject.activeSelf);

        // At 60 frames a second, 54 frames are 0.9 s and the swap is still pending; ten more make
        // about 1.07 s and it has happened. The pair brackets the delay without depending on one
        // exact frame.
        level.Host.Step(54);
        Assert.False(shown.activeSelf);
        level.Host.Step(10);
        Assert.True(shown.activeSelf);
        Assert.False(locked.activeSelf);
        // The chained reveal starts waiting: it has nothing to wait for, so it shows at once.
        level.Host.Step(2);
        Assert.True(next.IsRevealed);
        Assert.True(chainedShown.activeSelf);
        // By now 128 frames, a little over 2.1 s, have passed since the last unlock, and the shot
        // has handed back both the input and the game camera.
        level.Host.Step(62);
        Assert.True(WorldInputManager.Instance!.gameObject.activeSelf);
        Assert.Equal(ECameraType.Game, CameraManager.Instance!.CurCameraType);
    }

    [Fact]
    public void The_lighthouse_panel_completes_the_go_to_step_once_shown_and_will_not_close_during_its_description()
    {
        using var folder = new SaveFolder();
        using var level = new ShopLevel(folder);
        var light = level.Level.Lighthouse!;
        var steps = TutorialContent.Current;
        try
        {
            steps.GoToLighthouse.IsStepActive = true;
            Assert.True(level.SailTo(light.Root.transform.position, () => light.Panel.Prompt.IsDisplayed));
            level.Host.Step(30);
            Assert.False(steps.GoToLighthouse.IsStepActive);

            // The same click is made twice with only this flag changed, so the flag alone explains
            // why the panel first stays and then closes.
            steps.LighthouseDescription.IsStepActive = true;
            Pointer.Click(level.Host, light.Panel.CloseButton);
            level.Host.Step(30);
            Assert.True(light.Panel.Prompt.IsDisplayed);

            steps.LighthouseDescription.IsStepActive = false;
            Pointer.Click(level.Host, light.Panel.CloseButton);
            level.Host.Step(30);
            Assert.False(light.Panel.Prompt.IsDisplayed);
        }
        finally
        {
            steps.GoToLighthouse.ResetValues();
            steps.LighthouseDescription.ResetValues();
        }
    }
}
