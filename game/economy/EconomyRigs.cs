using Engine;

/// <summary>
/// Builds the money path as the manager scene holds it: the observer every new total is announced through,
/// the controller with the cached totals, and the collector (with its user provider) every gain goes to.
/// </summary>
public static class EconomyRigs
{
    public readonly record struct CurrencyRig(CurrencyObserver Observer, CurrencyController Controller, CurrencyWorthCollector Collector);

    public static CurrencyRig AddCurrency()
    {
        var go = new GameObject("Currency");
        var observer = go.AddComponent<CurrencyObserver>();
        var controller = go.AddComponent<CurrencyController>();
        controller.CurrencyObserver = observer;

        var collectorObject = new GameObject("CurrencyWorthCollector");
        collectorObject.transform.SetParent(go.transform, false);
        collectorObject.AddComponent<LocalUserProvider>();
        var collector = collectorObject.AddComponent<CurrencyWorthCollector>();
        collector.CurrencyController = controller;
        observer.SetCollector(collector);
        return new CurrencyRig(observer, controller, collector);
    }

    /// <summary>A requirement carrier under <paramref name="parent"/> holding the given requirement.</summary>
    public static T AddRequirement<T>(Transform parent) where T : BaseRequirement
    {
        var carrier = new GameObject("Requirements");
        carrier.transform.SetParent(parent, false);
        return carrier.AddComponent<T>();
    }
}
