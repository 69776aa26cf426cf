using System.Collections.Generic;

namespace Engine.Services;

/// <summary>How far an analytics event got.</summary>
public enum AnalyticsDelivery
{
    /// <summary>Sent to the service.</summary>
    Sent,

    /// <summary>Not sent: the player's settings turned collection off.</summary>
    Dropped,

    /// <summary>Sending failed (an injected failure).</summary>
    Failed,
}

/// <summary>One event an analytics service received, with its parameters in order, and what became of it.</summary>
public sealed class AnalyticsEventRecord
{
    internal AnalyticsEventRecord(string name, IReadOnlyList<AnalyticsParameter> parameters, AnalyticsDelivery delivery)
    {
        Name = name;
        Parameters = parameters;
        Delivery = delivery;
    }

    public string Name { get; }
    public IReadOnlyList<AnalyticsParameter> Parameters { get; }
    public AnalyticsDelivery Delivery { get; }

    /// <summary>The first parameter of the name, or null.</summary>
    public AnalyticsParameter? Parameter(string name)
    {
        foreach (var p in Parameters)
            if (p.Name == name) return p;
        return null;
    }
}
