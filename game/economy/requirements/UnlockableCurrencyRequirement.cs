using System;
using Engine;

/// <summary>
/// The price of an unlock. It tests, takes and stores the price the unlockable's record holds (the designer's
/// amount is the price only of a record created with it). The unlock record is written first, the lowered
/// balance after it; a failed save puts the old record and balance back.
/// </summary>
public class UnlockableCurrencyRequirement : BaseRequirement
{
    CurrencyRequirement? _currencyRequirement;
    [SerializeField] ECurrency _currency = ECurrency.Gold;
    [SerializeField] int _requiredAmount;
    Unlockable? _unlockable;
    Currency? _userCurrency;

    public ECurrency CurrencyType { get => _currency; set => _currency = value; }

    public int RequiredAmount { get => _requiredAmount; set => _requiredAmount = value; }

    /// <summary>The data requirement of the designer's price over the local user, created on first use.</summary>
    public CurrencyRequirement CurrencyRequirement =>
        _currencyRequirement ??= new CurrencyRequirement(UserManager.Instance!.LocalUser, new CurrencyRequirementData(_currency, _requiredAmount));

    public override bool IsRequirementMet(object caller)
    {
        _unlockable = caller as Unlockable;
        var price = StoredPrice();
        var tracker = UserManager.Instance!.LocalUser.GetUserData<UserCurrencyInventoryData>()!.Tracker;
        _userCurrency = tracker.TryGetSingle(price.TrackID, out var currency) ? currency : null;
        return _userCurrency != null && _userCurrency.TrackData.CurrentCount >= price.CurrentCount;
    }

    public override void ExecuteRequirement(Action onRequirementExecuted)
    {
        Logger.Log("EXECUTED REQUIREMENT");
        var user = UserManager.Instance!.LocalUser;
        var price = StoredPrice();
        var userCurrency = _userCurrency!;
        var record = _unlockable == null ? null : _unlockable.UnlockableTrackData;
        bool oldFlag = record != null && record.IsUnlocked;
        var oldPrice = record == null ? null : record.CurrencyTrackData;
        float oldBalance = userCurrency.TrackData.CurrentCount;
        var worth = new CurrencyWorth(price.TrackID, oldBalance - price.CurrentCount);
        bool saved = false;
        try
        {
            if (record != null)
                user.UnlockableUpdater.UpsertUnlockableTrackData(new UnlockableTrackData(record.TrackID, new CurrencyTrackData(price.TrackID, price.CurrentCount), true));
            userCurrency.UpdateData(new CurrencyTrackData(price.TrackID, worth.Count));
            user.SaveData(() => saved = true);
        }
        catch (Exception e)
        {
            Debug.LogError($"{nameof(UnlockableCurrencyRequirement)}: the unlock could not be saved ({e.Message}); the balance {oldBalance} and the locked record are restored.");
            if (record != null)
            {
                record.IsUnlocked = oldFlag;
                record.CurrencyTrackData = oldPrice!;
            }
            userCurrency.UpdateData(new CurrencyTrackData(price.TrackID, oldBalance));
            PaymentRestore.Rewrite(user, nameof(UnlockableCurrencyRequirement));
            PaymentRestore.Announce(new CurrencyWorth(price.TrackID, oldBalance));
            throw;
        }
        if (!saved) return;
        Logger.Log("<color=#F00> SAVED </color>");
        PaymentRestore.Announce(worth);
        onRequirementExecuted?.Invoke();
    }

    // The price stored in the unlockable's record; the designer's price when there is no record to go by.
    CurrencyTrackData StoredPrice()
    {
        if (_unlockable != null)
        {
            if (_unlockable.LastCurrency != null) return _unlockable.LastCurrency.TrackData;
            if (_unlockable.UnlockableTrackData != null) return _unlockable.UnlockableTrackData.CurrencyTrackData;
        }
        return new CurrencyTrackData(_currency, _requiredAmount);
    }
}
