namespace Engine.Services;

/// <summary>An event for the attribution service, named by its token.</summary>
public sealed class AttributionEvent
{
    public AttributionEvent(string eventToken) => EventToken = eventToken ?? "";

    /// <summary>A secret: journaled masked.</summary>
    public string EventToken { get; }
}
