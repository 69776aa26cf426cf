using System.Collections.Generic;

namespace Engine.Services;

/// <summary>The consent service's configuration: which services it lists.</summary>
public sealed class ConsentSettings
{
    /// <summary>The configuration's id (recorded, not otherwise used).</summary>
    public string SettingsId = "";

    /// <summary>The services the pop-up asks about; accept all grants each of them, deny all refuses each.</summary>
    public List<ConsentTemplate> Services = new();
}
