/*
 * Exercises island purchase, conquest and the lighthouse in a shop level on a headless host. Each
 * test declares its save folder before the level that uses it, so the level is disposed first and
 * the folder after it. The tests sail, click, deal damage or call an object directly, then read
 * scene objects, texts or saved data. AssertRing holds the lighthouse formulas, which the last
 * test repeats as plain numbers.
 */
using Engine;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Shop;

public class IslandTests
{
    [Fact]
    public void Buying_an_island_switches_its_area_off_unlocks_its_weapons_and_reveals_it_with_a_camera_shot()
    {
        using var folder = new SaveFolder();
        using var level = new ShopLevel(folder);
        var island = level.Level.PurchasableIslands[0];
        var prompt = level.Level.IslandPrompt!;
        Assert.False(island.Reveal.IsRevealed);
        Assert.True(island.Locked.activeSelf);
        Assert.False(island.Unlocked.activeSelf);

        Assert.True(level.SailTo(island.Root.transform.position, () => prompt.Prompt.IsDisplayed));
        level.Host.Step(30);
        Assert.Equal("300", prompt.Price.text);

        // Not enough gold: the prompt stays and nothing is bought.
        Pointer.Click(level.Host, prompt.Buy);
        Assert.True(prompt.Prompt.IsDisplayed);
        Assert.False(island.Unlockable.TrackData.IsUnlocked);

        level.GiveGold(300f);
        Pointer.Click(level.Host, prompt.Buy);
        Assert.True(island.Unlockable.TrackData.IsUnlocked);
        Assert.False(island.Area.gameObject.activeSelf);
        var weapons = level.Level.WeaponUnlocks;
        foreach (var kind in island.Island.UnlockWeapons) Assert.True(weapons.GetWeaponData(kind).AvailabilityUnlockable.TrackData.IsUnlocked);
        // The cannon is not in the island's list and must stay locked, so a purchase may not
        // unlock weapons wholesale.
        Assert.False(weapons.GetWeaponData(EWeaponType.Cannon).AvailabilityUnlockable.TrackData.IsUnlocked);

        // The shot: the unlock camera looks at the island and world touches are off; the scenery switches after a second.
        Assert.Equal(ECameraType.Unlock, CameraManager.Instance!.CurCameraType);
        Assert.Same(island.Reveal.LookAtTarget, CameraManager.Instance.CurCamera!.VirtualCamera!.Follow);
        Assert.False(WorldInputManager.Instance!.gameObject.activeSelf);
        // The purchase is already recorded while the old scenery still stands: the data changes at
        // once, the view only during the camera shot.
        Assert.True(island.Locked.activeSelf);
        // These 66 frames go just past the one-second switch; the next 66 outlast the shot, after
        // which the game camera and world touches are back.
        level.Host.Step(66);
        Assert.True(island.Reveal.IsRevealed);
        Assert.False(island.Locked.activeSelf);
        Assert.True(island.Unlocked.activeSelf);
        level.Host.Step(66);
        Assert.Equal(ECameraType.Game, CameraManager.Instance!.CurCameraType);
        Assert.True(WorldInputManager.Instance!.gameObject.activeSelf);
        Assert.Contains("\"island_palm_cay\"", level.SaveFile("UnlockableData"));
    }

    [Fact]
    public void A_bought_island_is_revealed_at_once_and_without_its_area_after_a_restart()
    {
        using var folder = new SaveFolder();
        // The inner block disposes the first level before the second opens the same folder, which
        // acts as quitting and starting again.
        using (var level = new ShopLevel(folder))
        {
            level.GiveGold(300f);
            Assert.True(level.Level.PurchasableIslands[0].Unlockable.TryToUnlock());
        }
        using var again = new ShopLevel(folder);
        var island = again.Level.PurchasableIslands[0];
        Assert.False(island.Area.gameObject.activeSelf);
        Assert.True(island.Reveal.IsRevealed);
        Assert.True(island.Unlocked.activeSelf);
        Assert.NotEqual(ECameraType.Unlock, CameraManager.Instance!.CurCameraType);
    }

    [Fact]
    public void Conquering_an_island_of_the_quest_list_counts_it_on_the_screen()
    {
        using var folder = new SaveFolder();
        using var level = new ShopLevel(folder);
        var quest = level.Level.QuestText;
        int total = level.Level.EnemyIslands.Count;
        Assert.True(total > 0);
        Assert.True(quest.gameObject.activeSelf);
        Assert.Equal("Conquer the islands! 0/" + total, quest.IslandQusetText.text);

        var enemy = level.Level.EnemyIslands[0];
        // The target is made active by hand because the test starts no battle; the damage is large
        // enough to conquer the island in one hit.
        enemy.Damagable.IsActive = true;
        enemy.Damagable.TakeDamage(new BasicDamageProvider.DamageInfo(0, 1_000_000f), null);
        level.Host.Step(5);

        Assert.True(enemy.Unlockable.TrackData.IsUnlocked);
        // With a single enemy island the first conquest already finishes the list, so the expected
        // text depends on the total.
        Assert.Equal(total == 1 ? IslandQuestUI.CompletedText : "Conquer the islands! 1/" + total, quest.IslandQusetText.text);
    }

    [Theory]
    [InlineData(1, "Conquer the islands! 1/3")]
    [InlineData(3, "You rule the world!")]
    public void The_quest_text_reads_the_count_or_the_end(int current, string text)
    {
        using var folder = new SaveFolder();
        using var level = new ShopLevel(folder);
        // The total is fixed at 3: a count of 1 gives the progress line, and a count equal to the
        // total gives the closing line.
        level.Level.QuestText.SetQuestText(current, 3);
        Assert.Equal(text, level.Level.QuestText.IslandQusetText.text);
    }

    [Fact]
    public void The_lighthouse_ring_and_fog_follow_its_range_and_an_upgrade_widens_them()
    {
        using var folder = new SaveFolder();
        using var level = new ShopLevel(folder);
        var light = level.Level.Lighthouse!;
        AssertRing(light, 60f);

        Assert.True(level.SailTo(light.Root.transform.position, () => light.Panel.Prompt.IsDisplayed));
        level.Host.Step(30);
        level.GiveGold(150f);
        Pointer.Click(level.Host, light.RangeRow.BuyButton.GetComponent<RectTransform>()!);
        level.Host.Step(2);
        AssertRing(light, 65f);
    }

    static void AssertRing(IslandRigs.LighthouseRig light, float range)
    {
        Assert.Equal(range, light.Fog.Range);
        var holder = light.Ring.ColliderHolder;
        // The cast truncates: a range of 60 gives 150 capsules, and 65 gives 162.5, so 162.
        Assert.Equal((int)(range * 150f / 60f), holder.childCount);
        var first = holder.GetChild(0);
        // A fixed 15 is added to the range, so 60 puts the ring at 75 and 65 puts it at 80; only
        // the first capsule is measured.
        Assert.Equal(0.02f * 750f + range, Vector3.Distance(first.position, light.Ring.transform.position), 3);
        Assert.Equal(range * 6f / 60f, first.GetComponent<CapsuleCollider>()!.radius, 4);
        // The material holds the hole in the sheet's own scale: 60 gives 0.0198 and 65 gives
        // 0.02145. Multiplied by the sheet scale, this is the world radius checked next.
        Assert.Equal(range * 0.00033f, light.FogSheet.sharedMaterial!.GetFloat(ShaderCatalog.HoleRadiusProperty), 6);
        Assert.Equal(range * 0.00033f * IslandRigs.FogSheetScale, FogHole.WorldRadius(light.FogSheet), 2);
    }

    [Fact]
    public void Range_60_gives_a_ring_of_75_with_150_capsules_of_6_and_fog_0_0198()
    {
        using var folder = new SaveFolder();
        using var level = new ShopLevel(folder);
        var light = level.Level.Lighthouse!;
        // Written as literals, so a changed formula in AssertRing cannot hide a changed ring.
        Assert.Equal(150, light.Ring.ColliderHolder.childCount);
        Assert.Equal(75f, Vector3.Distance(light.Ring.ColliderHolder.GetChild(0).position, light.Ring.transform.position), 3);
        Assert.Equal(6f, light.Ring.ColliderHolder.GetChild(0).GetComponent<CapsuleCollider>()!.radius, 4);
        Assert.Equal(0.0198f, light.FogSheet.sharedMaterial!.GetFloat(ShaderCatalog.HoleRadiusProperty), 6);
    }
}
