using System;

namespace Brinehold.InventorySystem
{
    /// <summary>An inventory that names its kind.</summary>
    public interface IInventory<TEnum> where TEnum : struct, Enum
    {
        TEnum InventoryType { get; }
    }
}
