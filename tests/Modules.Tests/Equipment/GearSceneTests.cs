/*
 * Plays the hero scene through button presses and checks that worn gear, stats, HUD texts and the
 * saved gear file stay in step. Each test opens its own HeroSceneRun, which loads the scene and is
 * disposed at the end. Wear presses an item button and then a slot button, so the gear goes on the
 * way a player would put it on, through HeroActions and HeroLoadout.
 */
using Engine;
using Modules.Tests.Stats;
using Xunit;

namespace Modules.Tests.Equipment;

public class GearSceneTests
{
    [Fact]
    public void A_sword_worn_through_the_inventory_adds_its_damage_and_is_saved_until_taken_off()
    {
        using var run = new HeroSceneRun();
        var o = run.O;
        Assert.Equal("Hand: empty", o.HandText.text);
        // The record is in the file before anything is worn; Saved would return null if it were
        // missing.
        Assert.Equal((false, 0), run.Saved(GearCatalogue.Sword));

        run.Wear(o.SwordButton, o.HandButton);

        Assert.Equal("Hand: Sword", o.HandText.text);
        Assert.Equal("Damage 15", o.DamageText.text);
        Assert.Equal("Health 100/100", o.HealthText.text);
        var sword = o.Equipment.Slots[0].Equipment;
        Assert.True(sword.transform.parent == o.Equipment.Slots[0].transform);
        Assert.Equal((true, 0), run.Saved(GearCatalogue.Sword));

        // PressSlot dropped the chosen item when the sword went on, so this press finds none
        // chosen and takes the sword off.
        run.Click(o.HandButton);
        run.Host.Step();

        Assert.Equal("Hand: empty", o.HandText.text);
        Assert.Equal("Damage 10", o.DamageText.text);
        Assert.True(sword == null);
        Assert.Equal((false, 0), run.Saved(GearCatalogue.Sword));
        Assert.False(o.Loadout.Inventory.Item(GearCatalogue.Sword).Equippable.IsEquipped);
    }

    [Fact]
    public void A_helmet_the_hand_refuses_leaves_the_sword_in_hand()
    {
        using var run = new HeroSceneRun();
        var o = run.O;
        run.Wear(o.SwordButton, o.HandButton);
        var sword = o.Equipment.Slots[0].Equipment;

        run.Wear(o.HelmetButton, o.HandButton);
        run.Host.Step();

        Assert.Equal("Hand: Sword", o.HandText.text);
        Assert.Equal("Head: empty", o.HeadText.text);
        Assert.Equal("Damage 15", o.DamageText.text);
        Assert.Equal("Health 100/100", o.HealthText.text);
        Assert.True(sword != null);
        Assert.True(sword == o.Equipment.Slots[0].Equipment);
        // HeroLoadout builds the gear before the slot can refuse it, so a refused helmet has to be
        // destroyed again.
        Assert.True(GameObject.Find(GearCatalogue.Helmet) == null);
        Assert.Equal((true, 0), run.Saved(GearCatalogue.Sword));
        Assert.Equal((false, 0), run.Saved(GearCatalogue.Helmet));
    }

    [Fact]
    public void Worn_gear_is_worn_again_in_the_same_slots_after_the_scene_reloads()
    {
        using var run = new HeroSceneRun();
        run.Wear(run.O.SwordButton, run.O.HandButton);
        run.Wear(run.O.HelmetButton, run.O.HeadButton);
        Assert.Equal("Health 120/120", run.O.HealthText.text);

        run.Reload();
        // Reload replaces HeroScene.Last, so the objects are fetched afresh.
        var o = run.O;

        Assert.Equal("Hand: Sword", o.HandText.text);
        Assert.Equal("Head: Helmet", o.HeadText.text);
        Assert.Equal("Damage 15", o.DamageText.text);
        Assert.Equal("Health 120/120", o.HealthText.text);
        // The new scene's creator counts from 0, so 2 means one build for each worn item.
        Assert.Equal(2, o.Creator.Created);
        Assert.Equal((true, 1), run.Saved(GearCatalogue.Helmet));
    }
}
