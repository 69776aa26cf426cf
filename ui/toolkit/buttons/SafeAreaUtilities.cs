using Engine;

namespace MVVM;

public static class SafeAreaUtilities
{
    /// <summary>The device screen's safe area in pixels (origin at the bottom left).</summary>
    public static Rect ScreenSafeArea() => Screen.safeArea;
}
