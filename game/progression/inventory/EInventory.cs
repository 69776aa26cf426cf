namespace Brinehold.InventorySystem
{
    /// <summary>The kinds of inventory a user holds.</summary>
    public enum EInventory
    {
        None = 0,
        Currency = 1,
    }
}
