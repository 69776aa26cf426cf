using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;

namespace Brinehold.InventorySystem
{
    /// <summary>The record side of an item that can be equipped.</summary>
    public interface IEquippableTrackData
    {
        bool IsEquipped { get; set; }
    }

    public interface IEquippable
    {
        Equippable Equippable { get; }
    }

    /// <summary>An inventory that owns slots and hears of equip changes.</summary>
    public interface IEquipper
    {
        Equipper Equipper { get; }

        void EquippableStateUpdated(IEquippable equippable);
    }

    /// <summary>The equipped flag of a record.</summary>
    public class Equippable
    {
        public Action<bool>? OnSetEquipped;

        readonly IEquippableTrackData _equippableTrackData;

        public Equippable(IEquippableTrackData equippableTrackData) => _equippableTrackData = equippableTrackData;

        public bool IsEquipped
        {
            get => _equippableTrackData.IsEquipped;
            set => _equippableTrackData.IsEquipped = value;
        }

        /// <summary>Stores a changed state and raises <see cref="OnSetEquipped"/>; always true.</summary>
        public bool TrySetEquipped(bool state)
        {
            if (state != IsEquipped)
            {
                IsEquipped = state;
                OnSetEquipped?.Invoke(IsEquipped);
            }
            return true;
        }
    }

    /// <summary>One numbered place for an item.</summary>
    public class Slot
    {
        public Slot(int id) => ID = id;

        public int ID { get; }

        public IEquippable? Equippable { get; private set; }

        public bool IsEmpty => Equippable == null;

        /// <summary>Refused when the slot holds something; otherwise marks the item equipped and holds it.</summary>
        public bool TryEquip(IEquippable equippable)
        {
            if (!IsEmpty) return false;
            equippable.Equippable.TrySetEquipped(true);
            Equippable = equippable;
            return true;
        }

        /// <summary>False when empty; otherwise marks the item unequipped and empties the slot.</summary>
        public bool TryUnequip()
        {
            if (Equippable == null) return false;
            Equippable.Equippable.TrySetEquipped(false);
            Equippable = null;
            return true;
        }
    }

    /// <summary>Numbered slots (0 to count - 1) and the notifications of every equip and unequip.</summary>
    public class Equipper
    {
        public static Action<IEquippable>? OnEquippableStateUpdated_Static;

        public Action<IEquippable>? OnEquippableStateUpdated;

        readonly IEquipper _equipper;

        public Equipper(IEquipper equipper, int slotCount)
        {
            _equipper = equipper;
            Slots = new List<Slot>(slotCount);
            for (int i = 0; i < slotCount; i++) Slots.Add(new Slot(i));
        }

        public List<Slot> Slots { get; }

        /// <summary>Into the first empty slot; with none free, slot 0 is emptied first.</summary>
        public bool TryEquip(IEquippable equippable)
        {
            if (!TryGetEmptySlot(out var slot))
            {
                if (Slots.Count == 0) return false;
                slot = Slots[0];
                TryUnequip(slot);
            }
            return TryEquip(equippable, slot);
        }

        public bool TryEquip(IEquippable equippable, Slot slot)
        {
            if (!slot.TryEquip(equippable)) return false;
            Notify(equippable, true);
            return true;
        }

        public bool TryEquip(IEquippable equippable, int slotId) =>
            TryGetSlotByID(slotId, out var slot) && TryEquip(equippable, slot);

        public bool TryUnequip(Slot slot)
        {
            var removed = slot.Equippable;
            if (removed == null || !slot.TryUnequip()) return false;
            Notify(removed, true);
            return true;
        }

        /// <summary>Empties the item's slot; the owner is not told on this path.</summary>
        public bool TryUnequip(IEquippable equippable)
        {
            if (!TryGetSlot(equippable, out var slot) || !slot.TryUnequip()) return false;
            Notify(equippable, false);
            return true;
        }

        /// <summary>The item of the one slot holding an equipped item; an error when not exactly one does.</summary>
        public IEquippable GetSingleEquippedEquippable()
        {
            IEquippable? found = null;
            int count = 0;
            foreach (var slot in Slots)
                if (slot.Equippable != null && slot.Equippable.Equippable.IsEquipped)
                {
                    found = slot.Equippable;
                    count++;
                }
            if (count != 1)
                throw new InvalidOperationException($"{nameof(GetSingleEquippedEquippable)}: {count} slots hold an equipped item; exactly one must.");
            return found!;
        }

        public List<IEquippable> GetEquippedEquippables()
        {
            var list = new List<IEquippable>();
            foreach (var slot in Slots)
                if (slot.Equippable != null) list.Add(slot.Equippable);
            return list;
        }

        public bool TryGetEmptySlot([MaybeNullWhen(false)] out Slot slot) => TryFind(s => s.IsEmpty, out slot);

        public bool TryGetSlotByID(int id, [MaybeNullWhen(false)] out Slot slot) => TryFind(s => s.ID == id, out slot);

        public bool TryGetSlot(IEquippable equippable, [MaybeNullWhen(false)] out Slot slot) =>
            TryFind(s => ReferenceEquals(s.Equippable, equippable), out slot);

        bool TryFind(Predicate<Slot> match, [MaybeNullWhen(false)] out Slot slot)
        {
            foreach (var candidate in Slots)
                if (match(candidate))
                {
                    slot = candidate;
                    return true;
                }
            slot = null;
            return false;
        }

        void Notify(IEquippable equippable, bool tellOwner)
        {
            if (tellOwner) _equipper.EquippableStateUpdated(equippable);
            OnEquippableStateUpdated?.Invoke(equippable);
            OnEquippableStateUpdated_Static?.Invoke(equippable);
        }
    }
}
