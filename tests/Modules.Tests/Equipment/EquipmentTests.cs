/*
 * Tests equipment slots, the controller that chooses among them, and the records from which gear
 * is created. The nested Rig wires a controller with child slots, and optionally a creator and a
 * provider of initial items, then switches the whole tree on. Gear that leaves a slot is destroyed
 * by an unequip task, so tests step the host before asking whether a piece still exists. Events
 * from the controller are kept as text in Rig.Events, in the order they were raised.
 */
using System;
using System.Collections.Generic;
using CVFramework.EqipmentSystem;
using CVFramework.Modifiers;
using CVFramework.StatSystem;
using CVFramework.TasksV2;
using Engine;
using Modules.Tests.Inventory;
using Xunit;

namespace Modules.Tests.Equipment;

/// <summary>Lists creation records for the controller to equip when it is created.</summary>
public class ListedGearProvider : EquipmentProviderBase
{
    /// <summary>
    /// Has to be filled before the controller wakes, because the initial gear is equipped at that
    /// point.
    /// </summary>
    public List<string> Items = new();

    public override List<EquipmentCreationData> GetCreationData() =>
        Items.ConvertAll(id => new EquipmentCreationData { TrackData = new ItemRecord(id) });
}

public class EquipmentTests
{
    /// <summary>
    /// Owns the host, so a test must dispose it. Slots has the same order as the slotTypes
    /// argument, so index 1 is the second type given.
    /// </summary>
    sealed class Rig : IDisposable
    {
        public readonly HeadlessHost Host = new();
        public EquipmentController Controller = null!;
        public readonly List<EquipmentSlot> Slots = new();
        public readonly List<string> Events = new();

        /// <summary>A controller over slots of the given types, each destroying what it lets go.</summary>
        public Rig(int[] slotTypes, bool creator = true, params string[] initialItems)
        {
            Host.Step();
            var root = new GameObject("Equipment");
            // Stays inactive until the slots, the creator, the provider and the event handlers are
            // in place; otherwise the controller would wake before the rest of its tree exists.
            root.SetActive(false);
            for (int i = 0; i < slotTypes.Length; i++)
            {
                var go = new GameObject("Slot" + i);
                // Sibling order follows slotTypes, and it decides which slot counts as the first
                // of its type.
                go.transform.SetParent(root.transform, false);
                var slot = go.AddComponent<EquipmentSlot>();
                slot.SlotType = slotTypes[i];
                var tasks = new GameObject("Unequip Tasks");
                tasks.transform.SetParent(go.transform, false);
                tasks.AddComponent<CVTask_DestroyUnequippedEquipment>();
                slot.UnequipTaskExecutor = new CVTaskExecutor(tasks.transform);
                Slots.Add(slot);
            }
            // Without a creator the controller cannot turn a record into gear, a case one test
            // needs.
            if (creator) root.AddComponent<HeroEquipmentCreator>();
            if (initialItems.Length > 0) root.AddComponent<ListedGearProvider>().Items.AddRange(initialItems);
            Controller = root.AddComponent<EquipmentController>();
            Controller.OnEquipped += (s, e) => Events.Add("equipped " + e.name + " in " + s.name);
            Controller.OnUnequipped += (s, e) => Events.Add("unequipped " + e.name + " from " + s.name);
            root.SetActive(true);
        }

        /// <summary>
        /// Makes loose gear that belongs to no slot yet; its type decides which slots accept it.
        /// </summary>
        public HeroGear Gear(string name, int type)
        {
            var gear = new GameObject(name).AddComponent<HeroGear>();
            gear.Type = type;
            return gear;
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// Both refusals must come before the slot lets go of its sword. If the slot emptied first, the
    /// unequip task would destroy the sword and an event would be noted.
    /// </summary>
    [Theory]
    [InlineData("wrong type")]
    [InlineData("held by another slot")]
    public void A_failed_equip_keeps_what_the_slot_holds(string why)
    {
        using var rig = new Rig(new[] { GearSlot.Hand, GearSlot.Hand });
        var sword = rig.Gear("Sword", GearSlot.Hand);
        var dagger = rig.Gear("Dagger", GearSlot.Hand);
        rig.Slots[0].TryEquip(sword);
        rig.Slots[1].TryEquip(dagger);
        // Forgets the two equips of the setup, so that the list shows just what the failed attempt
        // raises.
        rig.Events.Clear();
        var other = why == "wrong type" ? rig.Gear("Helmet", GearSlot.Head) : dagger;

        bool equipped = rig.Slots[0].TryEquip(other);
        // Gives a wrongly started destruction a frame to take effect before the sword is checked.
        rig.Host.Step();

        Assert.False(equipped);
        Assert.True(sword == rig.Slots[0].Equipment);
        Assert.True(sword.ParentSlot == rig.Slots[0]);
        Assert.True(dagger == rig.Slots[1].Equipment);
        Assert.Empty(rig.Events);
    }

    [Fact]
    public void Equipping_the_held_equipment_again_changes_nothing()
    {
        using var rig = new Rig(new[] { GearSlot.Hand });
        var sword = rig.Gear("Sword", GearSlot.Hand);
        rig.Slots[0].TryEquip(sword);
        rig.Events.Clear();

        // Answers true although nothing is done. Unequipping and equipping again would destroy the
        // sword through the unequip task.
        Assert.True(rig.Slots[0].TryEquip(sword));
        rig.Host.Step();

        Assert.True(sword != null);
        Assert.True(sword == rig.Slots[0].Equipment);
        Assert.Empty(rig.Events);
    }

    [Fact]
    public void Equipped_gear_sits_under_its_slot_and_leaving_gear_is_destroyed()
    {
        using var rig = new Rig(new[] { GearSlot.Hand });
        var sword = rig.Gear("Sword", GearSlot.Hand);
        // An offset and a turn that equipping must clear, so the zeros below are not just the
        // starting values.
        sword.transform.position = new Vector3(3f, 4f, 5f);
        sword.transform.eulerAngles = new Vector3(0f, 90f, 0f);

        rig.Slots[0].TryEquip(sword);
        Assert.True(sword.transform.parent == rig.Slots[0].transform);
        Assert.Equal(Vector3.zero, sword.transform.localPosition);
        Assert.Equal(Vector3.zero, sword.transform.localEulerAngles);

        Assert.True(rig.Controller.TryUnequip(GearSlot.Hand));
        // The link to the slot is cut at once, while the object itself is checked for destruction
        // after the next step.
        Assert.True(sword.ParentSlot == null);
        rig.Host.Step();
        Assert.True(sword == null);
        Assert.Equal(new List<string> { "equipped Sword in Slot0", "unequipped Sword from Slot0" }, rig.Events);
    }

    [Fact]
    public void The_controller_always_chooses_the_first_slot_of_the_type()
    {
        using var rig = new Rig(new[] { GearSlot.Head, GearSlot.Hand, GearSlot.Hand });
        var sword = rig.Gear("Sword", GearSlot.Hand);
        var dagger = rig.Gear("Dagger", GearSlot.Hand);

        Assert.True(rig.Controller.TryEquip(sword));
        // The dagger goes to slot 1 as well, although slot 2 is free. It pushes the sword out, and
        // the unequip task destroys it.
        Assert.True(rig.Controller.TryEquip(dagger));
        rig.Host.Step();

        Assert.True(dagger == rig.Slots[1].Equipment);
        Assert.True(rig.Slots[2].Equipment == null);
        Assert.True(sword == null);
        Assert.Equal(new[] { rig.Slots[1], rig.Slots[2] }, rig.Controller.GetEquipmentSlots(GearSlot.Hand));
        // No slot has type 7, so both equipping and unequipping report false.
        Assert.False(rig.Controller.TryEquip(rig.Gear("Boots", 7)));
        Assert.False(rig.Controller.TryUnequip(7));
    }

    [Fact]
    public void Queries_by_class_answer_held_equipment_in_slot_order()
    {
        using var rig = new Rig(new[] { GearSlot.Hand, GearSlot.Head });

        Assert.False(rig.Controller.TryGetEquipments<HeroGear>(out var none));
        // A query without a match returns false and an empty list, not null.
        Assert.Empty(none);
        Assert.False(rig.Controller.TryGetEquipment<HeroGear>(out _));

        var helmet = rig.Gear("Helmet", GearSlot.Head);
        var sword = rig.Gear("Sword", GearSlot.Hand);
        // Equipped before the sword on purpose: the answers still put the sword first, because the
        // hand slot comes before the head slot.
        rig.Controller.TryEquip(helmet);
        rig.Controller.TryEquip(sword);

        Assert.True(rig.Controller.TryGetEquipment<HeroGear>(out var first));
        Assert.True(first == sword);
        Assert.True(rig.Controller.TryGetEquipments<HeroGear>(out var all));
        Assert.Equal(new[] { sword, helmet }, all);
    }

    [Fact]
    public void Initial_gear_of_the_providers_is_equipped_when_the_controller_is_created()
    {
        // The unknown item stands between two known ones, which shows that a failed record does
        // not stop those after it.
        using var rig = new Rig(new[] { GearSlot.Hand, GearSlot.Head }, true, GearCatalogue.Helmet, "Unknown", GearCatalogue.Sword);

        Assert.Equal(GearCatalogue.Sword, rig.Slots[0].Equipment.name);
        Assert.Equal(GearCatalogue.Helmet, rig.Slots[1].Equipment.name);
    }

    /// <summary>
    /// Two ways to get no gear: a creator that does not know the item, and a known item with no
    /// creator present.
    /// </summary>
    [Theory]
    [InlineData(true, "Unknown")]
    [InlineData(false, "Sword")]
    public void A_record_without_equipment_reports_false(bool creator, string item)
    {
        using var rig = new Rig(new[] { GearSlot.Hand }, creator);
        // Starts as null so that a callback which is never called fails the test too, since
        // Assert.False rejects null.
        bool? result = null;

        rig.Controller.TryEquip(new EquipmentCreationData { TrackData = new ItemRecord(item) }, r => result = r);

        Assert.False(result);
        Assert.True(rig.Slots[0].Equipment == null);
    }

    [Fact]
    public void Stat_modifiers_keep_an_empty_entry_where_a_record_gives_none()
    {
        using var rig = new Rig(new[] { GearSlot.Hand });
        var gear = rig.Gear("Charm", GearSlot.Hand);

        // The first record yields no modifier and the second yields a final one. The array keeps
        // one place per record, so an index in it matches the index of its record.
        gear.CreateStatModifiers(new[]
        {
            new StatModifyData(1, EStatModifierType.Current_Continuous, EModifyType.Add, 1f),
            new StatModifyData(1, EStatModifierType.Final, EModifyType.Add, 1f),
        });

        Assert.Equal(2, gear.StatModifiers.Length);
        Assert.Null(gear.StatModifiers[0]);
        Assert.IsType<FinalStatModifier>(gear.StatModifiers[1]);
    }

    [Fact]
    public void Creation_data_takes_the_record_and_answers_itself_as_the_asked_type()
    {
        var data = new EquipmentCreationData();
        var record = new ItemRecord("Sword");

        // The call stores the record and returns the same object, so it can be chained.
        Assert.Same(data, data.WithTrackData<EquipmentCreationData>(record));
        Assert.Same(record, data.TrackData);
        // The data is a plain EquipmentCreationData, so asking for the derived type gives null
        // instead of an exception.
        Assert.Null(data.WithTrackData<SpecialCreationData>(record));
    }

    /// <summary>
    /// Exists to be a type that the data above is not.
    /// </summary>
    sealed class SpecialCreationData : EquipmentCreationData { }
}
