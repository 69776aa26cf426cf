namespace Engine.Services;

/// <summary>The event analytics service's app instance.</summary>
public sealed class EventAnalyticsApp
{
    public const string DefaultName = "[DEFAULT]";

    internal EventAnalyticsApp(string name) => Name = name;

    public string Name { get; }
}
