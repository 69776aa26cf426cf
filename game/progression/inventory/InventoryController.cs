using System;
using System.Diagnostics.CodeAnalysis;

namespace Brinehold.InventorySystem
{
    /// <summary>A user's registry of inventories, in the order given.</summary>
    public class InventoryController<TEnum> where TEnum : struct, Enum
    {
        public readonly IInventory<TEnum>[] Inventories;

        public InventoryController(params IInventory<TEnum>[] inventories) => Inventories = (IInventory<TEnum>[])inventories.Clone();

        /// <summary>The first inventory of the class; false and none when there is none.</summary>
        public bool TryGetInventory<TInventory>([MaybeNullWhen(false)] out TInventory inventory) where TInventory : class
        {
            foreach (var candidate in Inventories)
                if (candidate is TInventory found)
                {
                    inventory = found;
                    return true;
                }
            inventory = null;
            return false;
        }

        /// <summary>The first inventory of the kind; false and none when there is none.</summary>
        public bool TryGetInventoryOfType(TEnum type, [MaybeNullWhen(false)] out IInventory<TEnum> inventory)
        {
            foreach (var candidate in Inventories)
                if (candidate.InventoryType.Equals(type))
                {
                    inventory = candidate;
                    return true;
                }
            inventory = null;
            return false;
        }
    }
}
