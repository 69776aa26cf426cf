/*
 * Checks the counting and equipping rules on small stand-alone records, with no engine host or
 * save folder. Countable works on a record that supplies the count and keeps it within set bounds.
 * Equipper holds an owner's slots, and its changes can be heard both through its event and through
 * the owner's EquippableStateUpdated. The equip tests clear what was heard during setup, so they
 * compare just the calls of the step under test.
 */
using System.Collections.Generic;
using Brinehold.InventorySystem;
using Xunit;

namespace Game.Tests.Progression;

public class InventorySystemTests
{
    sealed class CountRecord : ICountableTrackData
    {
        public int CurrentCount { get; set; }
    }

    [Theory]
    [InlineData(0, 15, 10)]
    [InlineData(0, -3, 0)]
    [InlineData(8, 4, 10)]
    public void A_bounded_count_is_clamped(int start, int change, int expected)
    {
        var countable = new Countable(new CountRecord { CurrentCount = start }).WithMinCount(0).WithMaxCount(10);
        // The value of change picks the operation: 15 and -3 are set directly and become 10 and 0,
        // while 4 is added to 8 and the sum of 12 is cut to 10.
        int result = change is 15 or -3 ? countable.SetCount(change) : countable.IncreaseCount(change);
        Assert.Equal(expected, result);
        Assert.Equal(expected, countable.Count);
    }

    sealed class Item : IEquippable, IEquippableTrackData
    {
        /// <summary>
        /// The item hands itself to its Equippable, and the IsEquipped flag the tests read sits on
        /// the item.
        /// </summary>
        public Item() => Equippable = new Equippable(this);

        public bool IsEquipped { get; set; }

        public Equippable Equippable { get; }
    }

    sealed class Owner : IEquipper
    {
        /// <summary>
        /// The equipped flag is copied at the moment of the call, so a later change to the item
        /// can't alter what was recorded.
        /// </summary>
        public readonly List<(string, IEquippable, bool)> Told = new();

        /// <summary>
        /// The owner has two slots, so a third item finds them full.
        /// </summary>
        public Owner() => Equipper = new Equipper(this, 2);

        public Equipper Equipper { get; }

        public void EquippableStateUpdated(IEquippable equippable) => Told.Add(("owner", equippable, equippable.Equippable.IsEquipped));
    }

    [Fact]
    public void Equipping_into_full_slots_empties_slot_zero_first_and_notifies_for_both()
    {
        var owner = new Owner();
        var heard = new List<IEquippable>();
        owner.Equipper.OnEquippableStateUpdated += heard.Add;
        Item a = new(), b = new(), c = new();
        Assert.True(owner.Equipper.TryEquip(a));
        Assert.True(owner.Equipper.TryEquip(b));
        owner.Told.Clear();
        heard.Clear();

        // No slot is named and both are taken, so a in slot 0 makes way for c while b stays in
        // slot 1.
        Assert.True(owner.Equipper.TryEquip(c));
        Assert.False(a.IsEquipped);
        Assert.True(c.IsEquipped);
        Assert.Same(c, owner.Equipper.Slots[0].Equippable);
        // The item that leaves is announced before the one that enters, and the owner hears the
        // same order.
        Assert.Equal(new IEquippable[] { a, c }, heard);
        Assert.Equal(new[] { ("owner", (IEquippable)a, false), ("owner", c, true) }, owner.Told);
        Assert.Equal(new IEquippable[] { c, b }, owner.Equipper.GetEquippedEquippables());
    }

    [Fact]
    public void Unequipping_an_item_does_not_tell_the_owner_and_a_full_slot_refuses()
    {
        var owner = new Owner();
        Item a = new(), b = new();
        owner.Equipper.TryEquip(a, 1);
        // A named slot that is occupied is refused, unlike the call without a slot, which
        // replaces.
        Assert.False(owner.Equipper.TryEquip(b, 1));
        // With two slots, index 5 is out of range and gives false instead of an exception.
        Assert.False(owner.Equipper.TryEquip(b, 5));
        owner.Told.Clear();
        Assert.True(owner.Equipper.TryUnequip(a));
        Assert.Empty(owner.Told);
        Assert.False(owner.Equipper.TryUnequip(a));
        // Nothing is equipped by now: a was taken out and b was refused both times.
        Assert.Throws<System.InvalidOperationException>(() => owner.Equipper.GetSingleEquippedEquippable());
    }
}
