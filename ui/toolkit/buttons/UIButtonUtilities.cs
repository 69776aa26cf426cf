namespace MVVM;

/// <summary>The gesture threshold and the whole-millisecond clock arithmetic of the button state machine.</summary>
public static class UIButtonUtilities
{
    /// <summary>Milliseconds that separate a tap from a long press, and a double tap from two taps.</summary>
    public static int SensivityInMilliseconds = 200;

    const float MillisecondsPerSecond = 1000f;

    /// <summary>
    /// trunc(from × 1000) − trunc(to × 1000): each float product is cut toward zero to an int on its own, so the
    /// result is not the truncated difference. A product that is no finite int (infinity, NaN) counts as int.MinValue.
    /// </summary>
    public static int GetTotalMillisecondsBetween(float from, float to) =>
        unchecked(ToWholeMilliseconds(from) - ToWholeMilliseconds(to));

    static int ToWholeMilliseconds(float seconds)
    {
        float product = (float)(seconds * MillisecondsPerSecond);
        if (!(product >= int.MinValue && product < 2147483648f)) return int.MinValue;
        return (int)product;
    }
}
