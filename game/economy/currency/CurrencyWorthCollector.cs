using System;
using Engine;

/// <summary>
/// Adds every currency gain to the user's record, rewrites the currency file at once and hands the new total
/// to the controller. A failed write is logged and the in-memory total is still announced, so the interface
/// never shows another total than the game holds.
/// </summary>
public class CurrencyWorthCollector : WorthCollector<CurrencyWorth>
{
    [SerializeField] CurrencyController _currencyController;
    IUserProvider? _userProvider;
    CurrencyInventory? _currencyInventory;

    public CurrencyController CurrencyController { get => _currencyController; set => _currencyController = value; }

    public IUserProvider UserProvider => _userProvider ??= GetComponent<IUserProvider>()!;

    public CurrencyInventory CurrencyInventory
    {
        get
        {
            if (_currencyInventory == null && UserProvider.User.InventoryController.TryGetInventory<CurrencyInventory>(out var found))
                _currencyInventory = found;
            return _currencyInventory!;
        }
    }

    protected override void CollectWorthCustomActions(CurrencyWorth worth)
    {
        Logger.Log("Coin Count : " + worth.Count + " CoinType : " + worth.Currency);
        var tracker = CurrencyInventory.Tracker;
        float balance = tracker.TryGetSingle(worth.Currency, out var currency) ? currency.TrackData.CurrentCount : 0f;
        var record = new CurrencyTrackData(worth.Currency, balance + worth.Count);
        try
        {
            tracker.TryUpsert(record, true);
        }
        catch (Exception e)
        {
            Debug.LogError($"{nameof(CurrencyWorthCollector)}: the currency file could not be written ({e.Message}); the gain is kept in memory and saved with the next write.");
        }
        float total = tracker.TryGetSingle(worth.Currency, out currency) ? currency.TrackData.CurrentCount : record.CurrentCount;
        if (_currencyController != null) _currencyController.Collect(new CurrencyWorth(worth.Currency, total));
        base.CollectWorthCustomActions(worth);
    }
}
