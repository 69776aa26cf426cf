using System.Collections.Generic;

/// <summary>Sends the events it knows to one outside analytics service, through its list of typed handlers.</summary>
public abstract class CVAnalyticToolBase
{
    List<CVAnalyticsEventHandlerBase>? _handlerList;

    /// <summary>The tool's handlers, built once on first use.</summary>
    public List<CVAnalyticsEventHandlerBase> HandlerList => _handlerList ??= GetHandlerList();

    protected abstract List<CVAnalyticsEventHandlerBase> GetHandlerList();

    /// <summary>Offers the event to every handler in list order; an event none knows is ignored.</summary>
    public void TryHandleEvent(CVAnalyticsCustomEvent e)
    {
        foreach (var handler in HandlerList) handler.HandleEvent(e);
    }
}
