using System;
using Engine;

/// <summary>The entry point of every gain of some kind of worth.</summary>
public abstract class WorthCollector : Behaviour
{
    public abstract void CollectWorth(IWorth worth);

    public abstract Type GetWorthType();
}

/// <summary>
/// Collects worths of one type: the collected actions on the same object in component order, then the
/// subclass's own step, then <see cref="OnCollectedWorth"/>.
/// </summary>
public abstract class WorthCollector<TWorth> : WorthCollector where TWorth : class, IWorth
{
    WorthCollectedActionBase[]? _collectedActions;

    public Action<TWorth>? OnCollectedWorth;

    WorthCollectedActionBase[] CollectedActions => _collectedActions ??= GetComponents<WorthCollectedActionBase>();

    public override void CollectWorth(IWorth worth)
    {
        var typed = (TWorth)worth;
        foreach (var action in CollectedActions)
            if (action != null) action.WorthCollected(this, typed);
        CollectWorthCustomActions(typed);
        OnCollectedWorth?.Invoke(typed);
    }

    public override Type GetWorthType() => typeof(TWorth);

    protected virtual void CollectWorthCustomActions(TWorth worth) { }
}

/// <summary>A reaction placed beside a collector, run for every collected worth.</summary>
public abstract class WorthCollectedActionBase : Behaviour
{
    public abstract void WorthCollected<TWorth>(WorthCollector collector, TWorth worth);
}
