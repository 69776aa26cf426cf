using System;
using Engine;

/// <summary>Where every new currency total is announced, and where gains find the collector.</summary>
public class CurrencyObserver : Singleton<CurrencyObserver>
{
    [SerializeField] CurrencyWorthCollector _currencyWorthCollector;

    /// <summary>Raised with the currency and its new total.</summary>
    public Action<CurrencyWorth>? OnCurrencyUpdated;

    public CurrencyWorthCollector CurrencyWorthCollector => _currencyWorthCollector;

    public void SetCollector(CurrencyWorthCollector collector) => _currencyWorthCollector = collector;
}
