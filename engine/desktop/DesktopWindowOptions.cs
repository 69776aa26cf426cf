namespace Engine.Desktop;

/// <summary>How the desktop window opens.</summary>
public sealed class DesktopWindowOptions
{
    /// <summary>The title bar's text; null shows the game's name.</summary>
    public string? Title { get; init; }

    /// <summary>The first size; portrait like a phone.</summary>
    public int Width { get; init; } = Screen.DefaultWidth;
    public int Height { get; init; } = Screen.DefaultHeight;

    /// <summary>Shrinks the first size, keeping its aspect ratio, to fit the monitor (see <see cref="WindowFit"/>).</summary>
    public bool FitToMonitor { get; init; } = true;

    public bool Resizable { get; init; } = true;

    /// <summary>4x multisampling for clean edges.</summary>
    public bool Antialiasing { get; init; } = true;

    /// <summary>Raylib's own log lines (warnings and errors only when false).</summary>
    public bool VerboseNativeLog { get; init; }
}
