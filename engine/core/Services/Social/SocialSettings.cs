namespace Engine.Services;

/// <summary>The social service's app settings.</summary>
public sealed class SocialSettings
{
    public string AppId = "";
    public string AppName = "";

    /// <summary>A secret: journaled masked.</summary>
    public string ClientToken = "";
}
