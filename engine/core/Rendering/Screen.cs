using System;

namespace Engine;

public enum ScreenOrientation { Portrait, LandscapeLeft }

/// <summary>
/// The window (or the headless frame) the game draws into: pixels, origin at the bottom left.
/// The values belong to the running host; without one they read as the defaults.
/// </summary>
public static class Screen
{
    /// <summary>The portrait size of a phone, used headless and for the first window.</summary>
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    /// <summary>The dpi reported when the display does not say.</summary>
    public const float FallbackDpi = 96f;

    static readonly ScreenState Defaults = new();

    static ScreenState Read => EngineRuntime.HasCurrent ? RenderSystem.Current.Screen : Defaults;
    static ScreenState Write => RenderSystem.Current.Screen;

    public static int width => Read.Width;
    public static int height => Read.Height;

    /// <summary>Dots per inch of the display; <see cref="FallbackDpi"/> when unknown.</summary>
    public static float dpi
    {
        get { float d = Read.Dpi; return d > 0f ? d : FallbackDpi; }
        internal set => Write.Dpi = value;
    }

    /// <summary>The part of the screen free of notches and rounded corners: the full screen on the desktop; tests may set it.</summary>
    public static Rect safeArea
    {
        get { var s = Read; return s.SafeArea ?? new Rect(0f, 0f, s.Width, s.Height); }
        set => Write.SafeArea = value;
    }

    /// <summary>Portrait when the height is at least the width.</summary>
    public static ScreenOrientation orientation => height >= width ? ScreenOrientation.Portrait : ScreenOrientation.LandscapeLeft;

    public static bool fullScreen => Read.FullScreen;

    /// <summary>Asks for a new size: the desktop window is resized; headless, the size changes at once.</summary>
    public static void SetResolution(int width, int height, bool fullscreen = false)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"A resolution needs a positive {nameof(width)} and {nameof(height)}.");
        var s = Write;
        s.FullScreen = fullscreen;
        if (s.ResolutionHandler is null) SetSize(width, height);
        else s.ResolutionHandler(width, height, fullscreen);
    }

    /// <summary>Drops a safe area set by a test, back to the full screen.</summary>
    public static void ResetSafeArea() => Write.SafeArea = null;

    /// <summary>The host reports the size it really has (after a resize of the window).</summary>
    internal static void SetSize(int width, int height)
    {
        var s = Write;
        s.Width = Math.Max(1, width);
        s.Height = Math.Max(1, height);
    }

    /// <summary>A windowed host resizes its window through this; headless hosts change the numbers directly.</summary>
    internal static void UseResolutionHandler(Action<int, int, bool>? handler) => Write.ResolutionHandler = handler;
}
