using Engine;

namespace CVFramework.Utilities;

/// <summary>Screen-border thresholds in pixels, computed once from the screen size at construction.</summary>
public class ScreenBorderSettings
{
    /// <summary>The lower bounds take the complement of the percentage: (1 - p) of the screen.</summary>
    public ScreenBorderSettings(float borderPercentageX, float borderPercentageY)
    {
        float px = borderPercentageX / 100f;
        float py = borderPercentageY / 100f;
        float w = Screen.width;
        float h = Screen.height;
        BorderWidthLower = (1f - px) * w;
        BorderWidthUpper = px * w;
        BorderHeightLower = (1f - py) * h;
        BorderHeightUpper = py * h;
    }

    public ScreenBorderSettings(float borderPercentageXLower, float borderPercentageXUpper, float borderPercentageYLower, float borderPercentageYUpper)
    {
        float w = Screen.width;
        float h = Screen.height;
        BorderWidthLower = borderPercentageXLower / 100f * w;
        BorderWidthUpper = borderPercentageXUpper / 100f * w;
        BorderHeightLower = borderPercentageYLower / 100f * h;
        BorderHeightUpper = borderPercentageYUpper / 100f * h;
    }

    public float BorderWidthLower { get; }
    public float BorderWidthUpper { get; }
    public float BorderHeightLower { get; }
    public float BorderHeightUpper { get; }
}
