using System;
using System.Collections.Generic;
using Engine;

/// <summary>
/// Keeps a cached total per currency for the interface and announces every new total through the observer.
/// The cache is filled from the user's records when created; Gold and then Gem are announced at start.
/// </summary>
public class CurrencyController : Singleton<CurrencyController>
{
    [SerializeField] CurrencyObserver _currencyObserver;
    readonly Dictionary<ECurrency, CurrencyWorth> _currencyWorths = new();
    readonly ECurrency[] _currencies = (ECurrency[])Enum.GetValues(typeof(ECurrency));

    public CurrencyObserver CurrencyObserver { get => _currencyObserver; set => _currencyObserver = value; }

    protected override void Awake()
    {
        for (int i = 1; i < _currencies.Length; i++) LoadCoinCount(_currencies[i]);
    }

    protected override void Start()
    {
        for (int i = 1; i < _currencies.Length; i++)
            if (_currencyWorths.TryGetValue(_currencies[i], out var worth)) Announce(worth);
    }

    /// <summary>The cached total; 0 for a currency without a record.</summary>
    public float GetCurrentCurrencyWithType(ECurrency currencyType) =>
        _currencyWorths.TryGetValue(currencyType, out var worth) ? worth.Count : 0f;

    /// <summary>Takes a new total and announces it.</summary>
    public void Collect(CurrencyWorth currencyWorth)
    {
        Cached(currencyWorth.Currency).Count = currencyWorth.Count;
        Announce(currencyWorth);
    }

    /// <summary>Re-reads the record after a deduction, then announces the given total.</summary>
    public void UpdateCoinCount(CurrencyWorth currencyWorth)
    {
        LoadCoinCount(currencyWorth.Currency);
        Announce(currencyWorth);
    }

    /// <summary>Refreshes the cache of one currency from the local user's record.</summary>
    public void LoadCoinCount(ECurrency currencyType)
    {
        var tracker = UserManager.Instance!.LocalUser.GetUserData<UserCurrencyInventoryData>()!.Tracker;
        if (!tracker.TryGetSingle(currencyType, out var currency)) return;
        Cached(currencyType).Count = currency.TrackData.CurrentCount;
    }

    CurrencyWorth Cached(ECurrency currencyType)
    {
        if (!_currencyWorths.TryGetValue(currencyType, out var worth))
            _currencyWorths[currencyType] = worth = new CurrencyWorth(currencyType, 0f);
        return worth;
    }

    void Announce(CurrencyWorth worth)
    {
        if (_currencyObserver == null) return;
        _currencyObserver.OnCurrencyUpdated?.Invoke(worth);
    }
}
