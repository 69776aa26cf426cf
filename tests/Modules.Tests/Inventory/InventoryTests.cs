/*
 * Checks the gear inventory against a headless host and a real JSON file: loading, equipping,
 * moving and unequipping, then count limits, inventory lookup and the equipper factory. Tests that
 * need an inventory create a Fixture, call Load to build storage, tracker and inventory and read
 * the file, and then act through the inventory's Equipper. Results are read from the slots, from
 * the owner's Updates list, from callbacks and from the saved text. Several tests clear Updates
 * after their setup, so that only the step under test is seen.
 */
using System;
using System.Collections.Generic;
using System.IO;
using CVFramework.InventorySystem;
using CVFramework.TrackerSystem;
using Engine;
using TestSupport;
using Xunit;

namespace Modules.Tests.Inventory;

public class InventoryTests
{
    /// <summary>
    /// Relative to the persistent data path and without the extension, which Fixture.Path adds. The
    /// name hides System.IO.File inside this class, so file calls need the full name.
    /// </summary>
    const string File = "SaveData/Test/Gear";

    sealed class Fixture : IDisposable
    {
        public readonly HeadlessHost Host = new();
        public CountingItemIO Storage = null!;
        public HeroInventory Inventory = null!;

        public Fixture() => Host.Step();

        /// <summary>
        /// Builds a new storage, tracker and inventory on each call but keeps the same file, so a
        /// second Load in one fixture sees what the first one saved. Storage and Inventory then
        /// point to the newest set, and the write count starts again at zero.
        /// </summary>
        public HeroInventory Load(int slots = 3, ITrackDataProvider? provider = null)
        {
            Storage = new CountingItemIO(File);
            Inventory = new HeroInventory(new ItemTracker(Storage), provider, slots);
            // Read comes after the inventory is built, so the inventory is already attached to the
            // tracker when the saved records arrive.
            Inventory.Tracker.Read();
            return Inventory;
        }

        public string Path => System.IO.Path.Combine(Application.persistentDataPath, File + ".json");

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void Provider_records_are_added_with_one_write_and_none_when_all_are_present()
    {
        using var f = new Fixture();

        var inventory = f.Load(provider: HeroInventory.Provider("Sword", "Helmet"));
        Assert.Equal(new[] { "Sword", "Helmet" }, inventory.Tracker.Trackables.ConvertAll(t => t.TrackData.TrackID));
        // Two records were missing, yet the count is one: they are saved together and not one by
        // one.
        Assert.Equal(1, f.Storage.Writes);

        var again = f.Load(provider: HeroInventory.Provider("Sword", "Helmet"));
        Assert.Equal(2, again.Tracker.Trackables.Count);
        // Storage was replaced by the second Load, so this counts that load alone; both ids came
        // from the file and nothing needed saving.
        Assert.Equal(0, f.Storage.Writes);
    }

    [Fact]
    public void An_item_saved_as_equipped_in_slot_2_is_put_back_into_slot_2()
    {
        using var f = new Fixture();
        // WriteAllText does not create folders, so the directory has to exist first.
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(f.Path)!);
        // Sword has slot 0 but is not equipped, while Helmet is equipped in slot 2. Slot 0 must
        // therefore stay empty: the slot number counts only together with IsEquipped.
        System.IO.File.WriteAllText(f.Path, "{\"Trackables\":[{\"TrackID\":\"Sword\",\"IsEquipped\":false,\"SlotID\":0},{\"TrackID\":\"Helmet\",\"IsEquipped\":true,\"SlotID\":2}]}");

        var inventory = f.Load(provider: HeroInventory.Provider("Sword"));

        Assert.Same(inventory.Item("Helmet"), inventory.Equipper.Slots[2].Equippable);
        Assert.True(inventory.Equipper.Slots[0].IsEmpty);
        Assert.True(inventory.Equipper.TryGetSingleEquippedEquippable(out var single));
        Assert.Same(inventory.Item("Helmet"), single);
    }

    [Fact]
    public void Equipping_into_the_slot_that_already_holds_the_item_reports_false_and_changes_nothing()
    {
        using var f = new Fixture();
        var inventory = f.Load(provider: HeroInventory.Provider("Sword"));
        var sword = inventory.Item("Sword");
        inventory.Equipper.TryEquip(sword, 1, null);
        inventory.Updates.Clear();
        // Starts as null so that a callback that is never called fails the check below, which
        // accepts only false.
        bool? result = null;

        inventory.Equipper.TryEquip(sword, 1, r => result = r);

        Assert.False(result);
        Assert.Empty(inventory.Updates);
        Assert.Equal((true, 1), (sword.Equippable.IsEquipped, sword.Equippable.SlotID));
    }

    [Fact]
    public void Moving_an_item_to_another_slot_empties_its_old_slot_and_records_the_new_one()
    {
        using var f = new Fixture();
        var inventory = f.Load(provider: HeroInventory.Provider("Sword"));
        var sword = inventory.Item("Sword");
        inventory.Equipper.TryEquip(sword, 0, null);

        inventory.Equipper.TryEquip(sword, 2, null);

        Assert.True(inventory.Equipper.Slots[0].IsEmpty);
        Assert.Same(sword, inventory.Equipper.Slots[2].Equippable);
        // Reads the file itself to show that the move was saved and not just made in memory. Sword
        // is the only record, so the match can only be its own; the space after the colon belongs
        // to the written format.
        Assert.Contains("\"SlotID\": 2", System.IO.File.ReadAllText(f.Path));
    }

    [Fact]
    public void Equipping_without_a_slot_takes_the_first_empty_one_else_slot_0_after_emptying_it()
    {
        using var f = new Fixture();
        // With two slots, A goes into 0 and B into 1, so C finds no empty slot and falls back to
        // slot 0.
        var inventory = f.Load(2, HeroInventory.Provider("A", "B", "C"));
        var (a, b, c) = (inventory.Item("A"), inventory.Item("B"), inventory.Item("C"));
        inventory.Equipper.TryEquip(a, null);
        inventory.Equipper.TryEquip(b, null);
        inventory.Updates.Clear();
        bool? again = null;

        inventory.Equipper.TryEquip(c, null);
        // C is already worn, so this call reports false and adds no update.
        inventory.Equipper.TryEquip(c, r => again = r);

        Assert.Same(c, inventory.Equipper.Slots[0].Equippable);
        Assert.Same(b, inventory.Equipper.Slots[1].Equippable);
        Assert.False(a.Equippable.IsEquipped);
        // A comes first because slot 0 is emptied before C is put in.
        Assert.Equal(new List<string> { "A", "C" }, inventory.Updates);
        Assert.False(again);
        Assert.True(inventory.Equipper.TryGetEquippedEquippables(out var worn));
        // The list follows slot order, not the order of equipping: C in slot 0, then B in slot 1.
        Assert.Equal(new IEquippable[] { c, b }, worn);
        // The single lookup throws when two items are worn, instead of picking one; with none it
        // returns false.
        Assert.Throws<InvalidOperationException>(() => inventory.Equipper.TryGetSingleEquippedEquippable(out _));
    }

    [Fact]
    public void Unequipping_a_slot_tells_the_owner_and_logs_while_unequipping_an_item_does_not_tell_the_owner()
    {
        using var f = new Fixture();
        var inventory = f.Load(provider: HeroInventory.Provider("A", "B"));
        var (a, b) = (inventory.Item("A"), inventory.Item("B"));
        inventory.Equipper.TryEquip(a, 0, null);
        inventory.Equipper.TryEquip(b, 1, null);
        inventory.Updates.Clear();
        var heard = new List<IEquippable>();
        inventory.Equipper.OnEquippableStateUpdated += heard.Add;
        // Opened after the setup, so the equips above leave nothing in the captured log.
        using var log = new LogCapture();

        // By slot number, the owner, the event's listeners and the log all hear of it; by item, as
        // in the next call, only the listeners do.
        inventory.Equipper.TryUnequip(0, null);
        inventory.Equipper.TryUnequip(b, null);

        Assert.Equal(new List<string> { "A" }, inventory.Updates);
        Assert.Equal(new IEquippable[] { a, b }, heard);
        Assert.Equal(new List<string> { "OnEquippableStateUpdated TryUnequip" }, log.Infos);
        Assert.False(inventory.Equipper.TryGetSingleEquippedEquippable(out _));
        Assert.False(inventory.Equipper.TryGetEquippedEquippables(out var none));
        // Even on a false result the out list is a usable empty list, not null.
        Assert.Empty(none);
    }

    [Theory]
    [InlineData(5, 15, 0, 10)]
    [InlineData(5, -3, 0, 0)]
    [InlineData(8, 0, 4, 10)]
    public void Countable_clamps_to_its_bounds(int start, int set, int increase, int expected)
    {
        var record = new CountRecord { Count = start };
        var countable = new Countable(record).WithMinCount(0).WithMaxCount(10);

        // An increase of 0 selects SetCount, otherwise the set value is ignored. The rows give 15
        // cut to 10, -3 raised to 0, and 8 + 4 = 12 cut to 10.
        if (increase == 0) countable.SetCount(set);
        else countable.IncreaseCount(increase);

        Assert.Equal(expected, record.Count);
    }

    [Fact]
    public void Increasing_a_count_on_an_inventory_that_is_no_counter_inventory_changes_nothing()
    {
        using var f = new Fixture();
        var inventory = f.Load(provider: HeroInventory.Provider("Sword"));

        // The item exists, so the refusal is due to the kind of inventory and not to an unknown
        // id.
        Assert.False(inventory.TryIncreaseCount("Sword", 3, true));
    }

    [Fact]
    public void Controller_finds_inventories_by_class_and_type()
    {
        using var f = new Fixture();
        var controller = new InventoryController<EHeroInventory>(new IInventory<EHeroInventory>[] { f.Load() });

        Assert.True(controller.TryGetInventory<HeroInventory>(out var byClass));
        Assert.True(controller.TryGetInventoryOfType(EHeroInventory.Gear, out var byType));
        Assert.Same(byClass, byType);
        // No inventory was registered under None, so the lookup returns false instead of throwing.
        Assert.False(controller.TryGetInventoryOfType(EHeroInventory.None, out _));
    }

    [Fact]
    public void Factory_builds_equippers_only()
    {
        using var f = new Fixture();
        var owner = f.Load();

        var equipper = EquipperFactory.CreateEquipper(typeof(Equipper_Local), owner, 4);

        Assert.IsType<Equipper_Local>(equipper);
        Assert.Equal(new[] { 0, 1, 2, 3 }, equipper!.Slots.ConvertAll(s => s.ID));
        // A type that is no equipper gives null, not an exception, so callers have to check the
        // result.
        Assert.Null(EquipperFactory.CreateEquipper(typeof(string), owner, 4));
    }

    sealed class CountRecord : ICountableTrackData
    {
        public int Count { get; set; }
    }
}
