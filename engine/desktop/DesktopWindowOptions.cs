namespace Engine.Desktop;

/// <summary>How the desktop window opens.</summary>
public sealed class DesktopWindowOptions
{
    public const string DefaultTitle = "SeaIdle";

    public string Title { get; init; } = DefaultTitle;

    /// <summary>The first size; portrait like a phone.</summary>
    public int Width { get; init; } = Screen.DefaultWidth;
    public int Height { get; init; } = Screen.DefaultHeight;

    public bool Resizable { get; init; } = true;

    /// <summary>4x multisampling for clean edges.</summary>
    public bool Antialiasing { get; init; } = true;

    /// <summary>Raylib's own log lines (warnings and errors only when false).</summary>
    public bool VerboseNativeLog { get; init; }
}
