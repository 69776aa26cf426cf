/*
 * Looks up one of a fixed set of inventories, either by the C# type it implements or by the enum
 * value it reports, with linear searches in array order that answer false and null when nothing
 * matches.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;

namespace CVFramework.InventorySystem;

/// <summary>A user's registry of inventories.</summary>
public class InventoryController<TEnum>
{
    /// <summary>
    /// The clone keeps later changes to the caller's array out of the registry; a null array throws
    /// here.
    /// </summary>
    public InventoryController(IInventory<TEnum>[] inventories) => Inventories = (IInventory<TEnum>[])inventories.Clone();

    public IInventory<TEnum>[] Inventories { get; }

    /// <summary>The first inventory that is a TInventory.</summary>
    public bool TryGetInventory<TInventory>([MaybeNullWhen(false)] out TInventory inventory) where TInventory : class
    {
        foreach (var candidate in Inventories)
        {
            // Subclasses and implementers match too, so array order decides between several.
            if (candidate is TInventory typed)
            {
                inventory = typed;
                return true;
            }
        }
        inventory = null;
        return false;
    }

    /// <summary>The first inventory of that type.</summary>
    public bool TryGetInventoryOfType(TEnum type, [MaybeNullWhen(false)] out IInventory<TEnum> inventory)
    {
        var comparer = EqualityComparer<TEnum>.Default;
        foreach (var candidate in Inventories)
        {
            if (comparer.Equals(candidate.InventoryType, type))
            {
                inventory = candidate;
                return true;
            }
        }
        inventory = null;
        return false;
    }
}
