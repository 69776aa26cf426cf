using System.Collections.Generic;

namespace Engine.Services;

/// <summary>Whether the attribution service may share data with partners, with per-partner options.</summary>
public sealed class AttributionThirdPartySharing
{
    readonly List<(string partner, string key, string value)> options = new();

    /// <summary>Sharing on or off; null leaves it as it was.</summary>
    public AttributionThirdPartySharing(bool? isEnabled) => IsEnabled = isEnabled;

    public bool? IsEnabled { get; }

    /// <summary>The partner options in the order they were added.</summary>
    public IReadOnlyList<(string partner, string key, string value)> GranularOptions => options;

    public void AddGranularOption(string partnerName, string key, string value) => options.Add((partnerName, key, value));
}
