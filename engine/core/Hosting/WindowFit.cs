using System;

namespace Engine;

/// <summary>The first size of a desktop window: the game's aspect ratio, as large as its design size but never beyond a share of the monitor.</summary>
public static class WindowFit
{
    /// <summary>The share of the monitor's height (and width) the window may take, leaving room for a title bar and panels.</summary>
    public const float MonitorShare = 0.9f;

    /// <summary>The window size for a design size on a monitor; a monitor of unknown size (0) keeps the design size.</summary>
    public static (int width, int height) Fit(int designWidth, int designHeight, int monitorWidth, int monitorHeight)
    {
        if (designWidth <= 0 || designHeight <= 0) throw new ArgumentOutOfRangeException(nameof(designWidth), "A window needs a positive size.");
        if (monitorWidth <= 0 || monitorHeight <= 0) return (designWidth, designHeight);
        float scale = MathF.Min(1f, MathF.Min(monitorWidth * MonitorShare / designWidth, monitorHeight * MonitorShare / designHeight));
        return (Math.Max(1, (int)MathF.Floor(designWidth * scale)), Math.Max(1, (int)MathF.Floor(designHeight * scale)));
    }
}
