using System;
using Engine;

/// <summary>
/// The gold price of an upgradable's next level, from the game configuration. Paying writes the new level
/// first and the lowered balance after it, so that an interrupted save can at worst leave an upgrade without
/// its payment, never a payment without its upgrade; a failed save puts the old balance and level back.
/// </summary>
public class UpgradableCurrencyRequirement : BaseRequirement
{
    public const string MissingCallerWarning = "Caller Upgradable hasn't passed. Make sure passing";

    CurrencyRequirement? _currencyRequirement;
    Upgradable? _upgradable;

    public CurrencyRequirement? CurrencyRequirement => _currencyRequirement;

    /// <summary>Builds the gold requirement of the caller's next price and answers whether it is affordable.</summary>
    public override bool IsRequirementMet(object caller)
    {
        if (caller is not Upgradable upgradable || upgradable == null)
        {
            Logger.LogWarning(MissingCallerWarning);
            return false;
        }
        _upgradable = upgradable;
        var row = GameConfigManager.Instance!.GetNextRequirementInfo(upgradable.AttributeCategory, upgradable.UpgradableTrackData);
        var user = UserManager.Instance!.LocalUser;
        _currencyRequirement = (CurrencyRequirement)new CurrencyRequirementData(ECurrency.Gold, row.Value).CreateRequirement(user);
        return RequirementUtilities.TrySatisfyRequirements(user, new IRequirement[] { _currencyRequirement });
    }

    public override void ExecuteRequirement(Action onRequirementExecuted)
    {
        var user = UserManager.Instance!.LocalUser;
        var data = _currencyRequirement!.RequirementData;
        var tracker = user.GetUserData<UserCurrencyInventoryData>()!.Tracker;
        if (!tracker.TryGetSingle(data.CurrencyType, out var currency))
            throw new InvalidOperationException($"{nameof(UpgradableCurrencyRequirement)}: the user holds no {data.CurrencyType} record.");

        var upgradable = _upgradable!;
        var record = upgradable.UpgradableTrackData;
        int oldLevel = record.Level;
        float oldBalance = currency.TrackData.CurrentCount;
        var worth = new CurrencyWorth(data.CurrencyType, oldBalance - data.RequiredAmount);
        bool saved = false;
        try
        {
            user.UpgradableUpdater.UpdateUpgradable(upgradable.UpgradableId, oldLevel + 1, upgradable.UpgradableType, upgradable.AttributeCategory);
            currency.UpdateData(new CurrencyTrackData(data.CurrencyType, worth.Count));
            user.SaveData(() => saved = true);
        }
        catch (Exception e)
        {
            Debug.LogError($"{nameof(UpgradableCurrencyRequirement)}: the purchase of {upgradable.UpgradableId} could not be saved ({e.Message}); " +
                $"the balance {oldBalance} and level {oldLevel} are restored.");
            currency.UpdateData(new CurrencyTrackData(data.CurrencyType, oldBalance));
            record.Level = oldLevel;
            PaymentRestore.Rewrite(user, nameof(UpgradableCurrencyRequirement));
            PaymentRestore.Announce(new CurrencyWorth(data.CurrencyType, oldBalance));
            throw;
        }
        if (!saved) return;
        PaymentRestore.Announce(worth);
        onRequirementExecuted?.Invoke();
    }
}

/// <summary>What the currency requirements do after a failed save: rewrite the restored state and show it.</summary>
static class PaymentRestore
{
    public static void Rewrite(User user, string who)
    {
        try
        {
            user.SaveData();
        }
        catch (Exception e)
        {
            Debug.LogError($"{who}: the restored balance could not be written either ({e.Message}).");
        }
    }

    /// <summary>The coin display of the upgradable manager's currency controller takes the record's total.</summary>
    public static void Announce(CurrencyWorth worth)
    {
        var manager = UpgradableManager.Instance;
        if (manager == null || manager.CurrencyController == null) return;
        manager.CurrencyController.UpdateCoinCount(worth);
    }
}
