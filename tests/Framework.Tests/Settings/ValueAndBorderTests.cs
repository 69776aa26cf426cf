/*
 * Checks that a float provider hands out its value through IValueProvider, and that
 * ScreenBorderSettings turns percentages into pixel borders. The border tests set the screen size
 * before they construct the settings, because the sizes are read at that moment and not again.
 */
using CVFramework.Utilities;
using CVFramework.ValueSystem;
using Engine;
using Xunit;

namespace Framework.Tests.Settings;

public class ValueAndBorderTests
{
    [Fact]
    public void Float_provider_gives_its_value()
    {
        using var host = new HeadlessHost();
        var provider = new GameObject("Cooldown").AddComponent<SimpleFloatProvider>();
        provider.Value = 2.5f;
        IValueProvider<float> asProvider = provider;
        Assert.Equal(2.5f, asProvider.GetValue());
    }

    [Fact]
    public void Two_percentages_give_the_complement_as_the_lower_bounds()
    {
        using var host = new HeadlessHost();
        Screen.SetResolution(1080, 1920);
        var borders = new ScreenBorderSettings(25, 50);
        // For the width, 25% of 1080 is 270, the upper border, and 1080 - 270 = 810 is the lower;
        // for the height, 50% of 1920 makes both 960.
        Assert.Equal((810f, 270f, 960f, 960f), (borders.BorderWidthLower, borders.BorderWidthUpper, borders.BorderHeightLower, borders.BorderHeightUpper));
    }

    [Fact]
    public void Four_percentages_scale_the_screen_each()
    {
        using var host = new HeadlessHost();
        Screen.SetResolution(1000, 2000);
        var borders = new ScreenBorderSettings(10, 90, 20, 80);
        // The arguments run width lower, width upper, height lower, height upper: 10% and 90% of
        // 1000, then 20% and 80% of 2000.
        Assert.Equal((100f, 900f, 400f, 1600f), (borders.BorderWidthLower, borders.BorderWidthUpper, borders.BorderHeightLower, borders.BorderHeightUpper));
    }

    [Fact]
    public void Borders_do_not_follow_a_later_resolution_change()
    {
        using var host = new HeadlessHost();
        Screen.SetResolution(1000, 2000);
        var borders = new ScreenBorderSettings(10, 10);
        Screen.SetResolution(500, 500);
        // 10% of the old width of 1000; the new width would give 50.
        Assert.Equal(100f, borders.BorderWidthUpper);
    }
}
