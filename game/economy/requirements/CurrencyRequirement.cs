using System;
using Brinehold.InventorySystem;

/// <summary>A price the local user's currency inventory can or cannot afford; it never pays.</summary>
public class CurrencyRequirement : RequirementBase<ERequirement, CurrencyRequirementData>, IFillable
{
    public CurrencyRequirement(User user, CurrencyRequirementData data) : base(user, data) { }

    public virtual Fillable? Fillable => null;

    public override ERequirement GetRequirementType() => ERequirement.Currency;

    /// <summary>Whether the local user's currency inventory can afford the amount.</summary>
    public override bool IsSatisfied()
    {
        var manager = UserManager.Instance;
        if (manager == null) return false;
        return manager.LocalUser.InventoryController.TryGetInventory<CurrencyInventory>(out var inventory)
               && inventory.CanAfford(RequirementData.CurrencyType, RequirementData.RequiredAmount);
    }

    public override IRequirementStatus GetRequirementStatus() => new RequirementStatus_Resource(this);

    public override void StartCheckingStatusUpdate() { }

    /// <summary>Asks the inventory system to lower the count; the currency inventory offers no counting, so nothing changes.</summary>
    public bool TrySatisfy()
    {
        var manager = UserManager.Instance;
        if (manager == null || !manager.LocalUser.InventoryController.TryGetInventory<CurrencyInventory>(out var inventory)) return false;
        return inventory.TryIncreaseCount(RequirementData.CurrencyType, -RequirementData.RequiredAmount, true);
    }
}

/// <summary>A currency requirement that is filled with the user's balance before it is tested.</summary>
public class FillableCurrencyRequirement : CurrencyRequirement
{
    readonly CurrencyTracker? _currencyTracker;
    Fillable? _fillable;

    public FillableCurrencyRequirement(User user, CurrencyRequirementData data, CurrencyTracker? currencyTracker = null) : base(user, data) =>
        _currencyTracker = currencyTracker;

    public override Fillable Fillable => _fillable ??= new Fillable(0f);

    public void TryFill(User user, ECurrency currencyType)
    {
        var tracker = user.GetUserData<UserCurrencyInventoryData>()!.Tracker;
        float balance = tracker.TryGetSingle(currencyType, out var currency) ? currency.TrackData.CurrentCount : 0f;
        Logger.Log("CURRENT GOLD COUNT: " + balance);
        Fillable.Fill(balance, out _);
        Logger.Log("FILL AMOUNT: " + balance);
    }
}
