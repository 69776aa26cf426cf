/*
 * Covers colour conversions between RGB and HSV, floats and bytes, gamma and linear, and text and
 * colour, along with per-channel arithmetic. Float results that carry rounding go through
 * MathAssert.Near, while byte colours and hex text are compared exactly. Several tests convert
 * there and back, so a forward and a backward conversion have to agree; separate tests with fixed
 * numbers catch a pair that is wrong in matching ways.
 */
using System.Collections.Generic;
using Engine;
using Xunit;

namespace Engine.Tests.Maths;

public class ColorTests
{
    /// <summary>
    /// The rows make red, green and blue the largest channel in turn, and add a grey and black,
    /// where hue has no meaning and saturation is 0. In (0.9, 0.1, 0.8) blue exceeds green under a
    /// red maximum, which gives a negative raw hue that must wrap.
    /// </summary>
    public static IEnumerable<object[]> RoundTripColors => new List<object[]>
    {
        new object[] { new Color(1f, 0f, 0f) },
        new object[] { new Color(0.2f, 0.6f, 0.4f) },
        new object[] { new Color(0.9f, 0.1f, 0.8f) },
        new object[] { new Color(0.3f, 0.3f, 0.3f) },
        new object[] { new Color(0f, 0f, 0f) },
        new object[] { new Color(0.1f, 0.2f, 0.95f) },
    };

    [Theory]
    [MemberData(nameof(RoundTripColors))]
    public void Hsv_round_trip_gives_the_colour_back(Color color)
    {
        Color.RGBToHSV(color, out float h, out float s, out float v);
        // Hue stays below 1 because 0 and 1 are the same red; read-back has to settle on 0.
        Assert.InRange(h, 0f, 0.99999f);
        MathAssert.Near(color, Color.HSVToRGB(h, s, v), 1e-5f);
    }

    [Theory]
    [InlineData(0f, 1f, 1f, 1f, 0f, 0f)]
    [InlineData(1f / 3f, 1f, 1f, 0f, 1f, 0f)]
    [InlineData(2f / 3f, 1f, 1f, 0f, 0f, 1f)]
    [InlineData(1f, 1f, 1f, 1f, 0f, 0f)]
    [InlineData(0.5f, 0f, 0.4f, 0.4f, 0.4f, 0.4f)]
    [InlineData(1f / 6f, 0.5f, 1f, 1f, 1f, 0.5f)]
    public void HSVToRGB_follows_the_colour_wheel(float h, float s, float v, float r, float g, float b)
    {
        // Saturation sets the lowest channel as v * (1 - s): the last row, a sixth of the way
        // round, is yellow with blue at 1 * (1 - 0.5) = 0.5.
        MathAssert.Near(new Color(r, g, b), Color.HSVToRGB(h, s, v), 1e-5f);
    }

    [Fact]
    public void HSVToRGB_keeps_values_above_one_unless_told_not_to()
    {
        // Values above 1 survive by default, for coloured and grey results alike; passing false
        // limits the channels to 1.
        MathAssert.Near(new Color(2f, 0f, 0f), Color.HSVToRGB(0f, 1f, 2f));
        MathAssert.Near(new Color(2f, 2f, 2f), Color.HSVToRGB(0.3f, 0f, 2f));
        MathAssert.Near(new Color(1f, 0f, 0f), Color.HSVToRGB(0f, 1f, 2f, false));
    }

    [Fact]
    public void RGBToHSV_reads_hue_saturation_and_value()
    {
        // Value is the largest channel, 0.5, and saturation is (0.5 - 0.25) / 0.5 = 0.5.
        Color.RGBToHSV(new Color(0.5f, 0.25f, 0.25f), out float h, out float s, out float v);
        Assert.Equal(0f, h);
        Assert.Equal(0.5f, s, 6);
        Assert.Equal(0.5f, v, 6);
        Color.RGBToHSV(new Color(0f, 0f, 1f), out h, out _, out _);
        Assert.Equal(2f / 3f, h, 6);
        // Red is largest and blue exceeds green, so the hue is (0 - 0.5) / 6 = -1/12, which wraps
        // to 11/12.
        Color.RGBToHSV(new Color(1f, 0f, 0.5f), out h, out _, out _);
        Assert.Equal(11f / 12f, h, 6);
    }

    [Fact]
    public void Color32_round_trips_every_byte()
    {
        for (int i = 0; i < 256; i++)
        {
            byte b = (byte)i;
            // The cast forces the trip through floats, and the assignment converts back to bytes
            // implicitly. Plain truncation on the way back could drop a byte by one.
            Color32 back = (Color)new Color32(b, b, b, b);
            Assert.Equal(new Color32(b, b, b, b), back);
        }
    }

    [Fact]
    public void Color_to_Color32_clamps_and_rounds()
    {
        // Out-of-range channels stop at 255 and 0; 0.5 * 255 = 127.5 rounds up to 128 and 63.75 to
        // 64.
        Color32 c = new Color(2f, -1f, 0.5f, 0.25f);
        Assert.Equal(new Color32(255, 0, 128, 64), c);
    }

    [Fact]
    public void Color32_Lerp_clamps_t()
    {
        var a = new Color32(0, 100, 200, 255);
        var b = new Color32(100, 0, 0, 255);
        Assert.Equal(new Color32(50, 50, 100, 255), Color32.Lerp(a, b, 0.5f));
        Assert.Equal(b, Color32.Lerp(a, b, 3f));
    }

    [Fact]
    public void Colour_arithmetic_is_per_channel()
    {
        var a = new Color(0.5f, 0.2f, 1f, 1f);
        var b = new Color(0.5f, 0.5f, 0.5f, 0.5f);
        Assert.True((a * b).Equals(new Color(0.25f, 0.1f, 0.5f, 0.5f)));
        // Sums may exceed 1 and alpha is treated like the other channels.
        Assert.True((a + b).Equals(new Color(1f, 0.7f, 1.5f, 1.5f)));
        Assert.True((a * 2f).Equals(new Color(1f, 0.4f, 2f, 2f)));
        MathAssert.Near(new Color(0.5f, 0.35f, 0.75f, 0.75f), Color.Lerp(a, b, 0.5f));
        Assert.True(Color.Lerp(a, b, 5f).Equals(b));
    }

    [Fact]
    public void Derived_values()
    {
        var c = new Color(0.2f, 0.6f, 0.4f, 0.5f);
        Assert.Equal(0.299f * 0.2f + 0.587f * 0.6f + 0.114f * 0.4f, c.grayscale, 6);
        Assert.Equal(0.6f, c.maxColorComponent);
        MathAssert.Near(c, c.linear.gamma, 1e-5f);
        // Alpha is coverage rather than light, so the gamma curve must leave it untouched.
        Assert.Equal(0.5f, c.linear.a);
        Vector4 v = c;
        Assert.True(v.Equals(new Vector4(0.2f, 0.6f, 0.4f, 0.5f)));
    }

    [Fact]
    public void Named_constants()
    {
        Assert.True(Color.clear.Equals(new Color(0f, 0f, 0f, 0f)));
        Assert.True(Color.white.Equals(new Color(1f, 1f, 1f, 1f)));
        Assert.True(Color.grey.Equals(Color.gray));
        Assert.Equal(1f, Color.black.a);
    }

    [Theory]
    [InlineData("#FF0000", 255, 0, 0, 255)]
    [InlineData("#ff8000", 255, 128, 0, 255)]
    [InlineData("#F00", 255, 0, 0, 255)]
    [InlineData("#FF000080", 255, 0, 0, 128)]
    [InlineData("#F008", 255, 0, 0, 136)]
    [InlineData("green", 0, 128, 0, 255)]
    [InlineData("Yellow", 255, 255, 0, 255)]
    [InlineData("teal", 0, 128, 128, 255)]
    public void TryParseHtmlString_reads_hex_and_names(string text, int r, int g, int b, int a)
    {
        // Short forms double each digit, so the 8 in #F008 is 0x88 = 136, while 80 in the long
        // form is 128. Names ignore case.
        Assert.True(ColorUtility.TryParseHtmlString(text, out Color color));
        Assert.Equal(new Color32((byte)r, (byte)g, (byte)b, (byte)a), (Color32)color);
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("#")]
    [InlineData("#GG0000")]
    [InlineData("#FF000")]
    [InlineData("#FF0000FF00")]
    [InlineData("FF0000")]
    [InlineData("notacolour")]
    public void TryParseHtmlString_refuses_bad_text(string? text)
    {
        // A failed parse still assigns the out value, and it has to be clear.
        Assert.False(ColorUtility.TryParseHtmlString(text, out Color color));
        Assert.True(color.Equals(Color.clear));
    }

    [Fact]
    public void ToHtmlString_writes_upper_case_hex()
    {
        Assert.Equal("FF0000", ColorUtility.ToHtmlStringRGB(Color.red));
        // 0.5 becomes 128, written 80, and 0.25 becomes 64, written 40.
        Assert.Equal("FF800040", ColorUtility.ToHtmlStringRGBA(new Color(1f, 0.5f, 0f, 0.25f)));
        Assert.Equal("FF0000", ColorUtility.ToHtmlStringRGB(new Color(3f, -1f, 0f)));
    }
}
