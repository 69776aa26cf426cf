/*
 * Checks the simulated screen: its default size, the orientation derived from the resolution, the
 * safe area and the refusal of empty sizes. Screen is static, so each test starts a host first,
 * which puts the defaults back, and then changes and reads the screen through it.
 */
using System;
using Engine;
using Xunit;

namespace Engine.Tests.Rendering;

public class ScreenTests
{
    [Fact]
    public void A_new_host_has_a_portrait_phone_screen()
    {
        using var host = new HeadlessHost();
        Assert.Equal(540, Screen.width);
        Assert.Equal(960, Screen.height);
        Assert.Equal(ScreenOrientation.Portrait, Screen.orientation);
        Assert.Equal(96f, Screen.dpi);
        Assert.Equal(new Rect(0, 0, 540, 960), Screen.safeArea);
    }

    /// <summary>
    /// Only a width greater than the height counts as landscape; the square 800 by 800 stays
    /// portrait.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, ScreenOrientation.LandscapeLeft)]
    [InlineData(720, 1280, ScreenOrientation.Portrait)]
    [InlineData(800, 800, ScreenOrientation.Portrait)]
    public void Orientation_follows_the_resolution(int width, int height, ScreenOrientation expected)
    {
        using var host = new HeadlessHost();
        Screen.SetResolution(width, height);
        Assert.Equal(width, Screen.width);
        Assert.Equal(expected, Screen.orientation);
        Assert.Equal(new Rect(0, 0, width, height), Screen.safeArea);
    }

    [Fact]
    public void A_set_safe_area_holds_until_reset()
    {
        using var host = new HeadlessHost();
        // Cuts 40 pixels off both the bottom and the top: 40 + 880 + 40 = 960.
        Screen.safeArea = new Rect(0, 40, 540, 880);
        Assert.Equal(new Rect(0, 40, 540, 880), Screen.safeArea);
        Screen.ResetSafeArea();
        Assert.Equal(new Rect(0, 0, 540, 960), Screen.safeArea);
    }

    [Fact]
    public void The_next_host_starts_from_the_defaults_again()
    {
        // The first host is disposed with its changes still in place, so nothing here resets them
        // by hand.
        using (var first = new HeadlessHost())
        {
            Screen.SetResolution(1920, 1080);
            Screen.safeArea = new Rect(10, 10, 100, 100);
        }
        using var second = new HeadlessHost();
        Assert.Equal(540, Screen.width);
        Assert.Equal(new Rect(0, 0, 540, 960), Screen.safeArea);
    }

    [Theory]
    [InlineData(0, 100)]
    [InlineData(100, -1)]
    public void A_resolution_without_area_is_refused(int width, int height)
    {
        using var host = new HeadlessHost();
        Assert.Throws<ArgumentOutOfRangeException>(() => Screen.SetResolution(width, height));
        // In the second case the width alone would be valid, so an unchanged 540 shows that
        // nothing is half applied.
        Assert.Equal(540, Screen.width);
    }
}
