namespace Engine.Services;

internal enum AdUnitState { Idle, Loading, Ready, Showing }

/// <summary>One ad unit's load and show state.</summary>
internal sealed class AdUnit
{
    public AdUnit(string id, AdFormat format)
    {
        Id = id;
        Format = format;
    }

    public string Id { get; }
    public AdFormat Format { get; }
    public AdUnitState State { get; set; }

    /// <summary>Counts loads, so that an answer for an abandoned load can be told apart.</summary>
    public int Generation { get; set; }

    public int Impressions { get; set; }

    /// <summary>The last load was held back by an injected fault; a new load may start over.</summary>
    public bool Withheld { get; set; }
}
