using System;
using System.Collections.Generic;
using Engine;

/// <summary>The options about to be chosen from.</summary>
public class OnWorthingEventArgs : EventArgs
{
    public OnWorthingEventArgs(WorthCollectorController worthCollector, IWorthProvider provider, List<WorthOption> options)
    {
        WorthCollector = worthCollector;
        Provider = provider;
        Options = new List<WorthOption>(options);
    }

    public WorthCollectorController WorthCollector { get; }
    public IWorthProvider Provider { get; }
    public List<WorthOption> Options { get; }
}

/// <summary>The option that was chosen and confirmed.</summary>
public class OnOptionWorthedEventArgs : EventArgs
{
    public OnOptionWorthedEventArgs(WorthCollectorController worthCollector, IWorthProvider provider, WorthOption option)
    {
        WorthCollector = worthCollector;
        Provider = provider;
        Option = option;
    }

    public WorthCollectorController WorthCollector { get; }
    public IWorthProvider Provider { get; }
    public WorthOption Option { get; }
}

public class OnWorthingEventRaiser : EventRaiserBase<OnWorthingEventArgs> { }

public class OnOptionWorthedEventRaiser : EventRaiserBase<OnOptionWorthedEventArgs> { }

/// <summary>
/// Runs a reward: the provider's options, the decorators on this object, the selector's choice, the option's
/// confirmation, and then each worth of a confirmed option goes to the collector of its exact type below this object.
/// </summary>
public class WorthCollectorController : Behaviour
{
    WorthCollector[]? _collectors;
    WorthDecoratorBase[]? _worthDecorators;
    IWorthOptionSelector? _optionSelector;
    OnWorthingEventRaiser? _onWorthingEventRaiser;
    OnOptionWorthedEventRaiser? _onWorthedEventRaiser;

    public WorthCollector[] Collectors => _collectors ??= GetComponentsInChildren<WorthCollector>();

    public WorthDecoratorBase[] WorthDecorators => _worthDecorators ??= GetComponents<WorthDecoratorBase>();

    public IWorthOptionSelector OptionSelector => _optionSelector ??= GetComponent<IWorthOptionSelector>()!;

    public OnWorthingEventRaiser OnWorthingEventRaiser => _onWorthingEventRaiser ??= new OnWorthingEventRaiser();

    public OnOptionWorthedEventRaiser OnOptionWorthedEventRaiser => _onWorthedEventRaiser ??= new OnOptionWorthedEventRaiser();

    public void Worth(IWorthProvider provider)
    {
        var options = provider.GetWorthOptions();
        foreach (var decorator in WorthDecorators) decorator.DecorateWorthOptions(options);
        OnWorthingEventRaiser.Raise(new OnWorthingEventArgs(this, provider, options));
        OptionSelector.SelectOption(options, option =>
            option.Select(didSucceed =>
            {
                if (didSucceed) OnOptionWorthedEventRaiser.Raise(new OnOptionWorthedEventArgs(this, provider, option));
                Worthed(new WorthResult(option.WorthList, didSucceed));
            }));
    }

    /// <summary>Hands each worth of a successful result to every collector of exactly its type; a worth without one is dropped.</summary>
    public void Worthed(WorthResult result)
    {
        if (!result.DidSucceed) return;
        foreach (var worth in result.WorthList)
            foreach (var collector in Collectors)
                if (collector.GetWorthType() == worth.GetType()) collector.CollectWorth(worth);
    }

    public bool TryGetWorthCollector<T>(out T? collector) where T : WorthCollector
    {
        foreach (var candidate in Collectors)
            if (candidate is T found)
            {
                collector = found;
                return true;
            }
        collector = null;
        return false;
    }
}
