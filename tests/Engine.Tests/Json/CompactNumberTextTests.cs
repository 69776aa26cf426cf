/*
 * Pins down the exact text JSONNumber writes for finite numbers: up to 15 significant digits, in
 * invariant form. Most tests build a node from a double and compare its ToString, while others go
 * through JSONObject or JSONNode.Parse to cover widened floats, culture and reading back. A change
 * of digits or exponent style would alter written documents, so the expected strings are literal.
 */
using System;
using System.Globalization;
using Engine.Json;
using Xunit;

namespace Engine.Tests.Json;

public class CompactNumberTextTests
{
    /// <summary>
    /// Exponent form starts at 1E+15 and below 0.0001. The choice follows rounding to 15 digits:
    /// 999999999999999.5 rounds up to 1E+15, while 999999999999999 stays plain.
    /// </summary>
    [Theory]
    [InlineData(150d, "150")]
    [InlineData(12.5d, "12.5")]
    [InlineData(-2d, "-2")]
    [InlineData(3d, "3")]
    [InlineData((double)0.1f, "0.100000001490116")]
    [InlineData(1e15, "1E+15")]
    [InlineData(1e14, "100000000000000")]
    [InlineData(999999999999999d, "999999999999999")]
    [InlineData(999999999999999.5, "1E+15")]
    [InlineData(1e-5, "1E-05")]
    [InlineData(0.0001, "0.0001")]
    [InlineData(0.00009999, "9.999E-05")]
    [InlineData(0.00012345, "0.00012345")]
    [InlineData(123456789012345678d, "1.23456789012346E+17")]
    [InlineData(0.1 + 0.2, "0.3")]
    [InlineData(1d / 3d, "0.333333333333333")]
    [InlineData(-1.5e-300, "-1.5E-300")]
    [InlineData(1e300, "1E+300")]
    [InlineData(double.MaxValue, "1.79769313486232E+308")]
    [InlineData(double.Epsilon, "4.94065645841247E-324")]
    [InlineData(0d, "0")]
    // Exact halfway cases round to the even digit, as C's %.15G does.
    [InlineData(1234567890123445d, "1.23456789012344E+15")]
    [InlineData(1234567890123455d, "1.23456789012346E+15")]
    public void Number_is_written_in_G15_invariant_form(double value, string expected)
    {
        Assert.Equal(expected, new JSONNumber(value).ToString());
    }

    [Fact]
    public void Negative_zero_is_written_with_its_sign()
    {
        // Builds the value from its sign bit alone, which makes negative zero explicit; it
        // compares equal to 0, so only the text shows the difference.
        double negativeZero = BitConverter.Int64BitsToDouble(unchecked((long)0x8000000000000000UL));
        Assert.Equal("-0", new JSONNumber(negativeZero).ToString());
    }

    [Fact]
    public void Float_field_is_widened_before_formatting()
    {
        // The nearest float to 0.1 is slightly above it, and widening to double exposes that
        // within 15 digits: 0.100000001490116 instead of 0.1.
        var obj = new JSONObject { ["CurExperience"] = 0.1f, ["Level"] = 3 };
        Assert.Equal("{\"CurExperience\":0.100000001490116,\"Level\":3}", obj.ToString());
    }

    [Fact]
    public void Numbers_ignore_the_current_culture()
    {
        var previous = CultureInfo.CurrentCulture;
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        // A comma separator and a tilde as minus sign would show up in the text, or break parsing,
        // if either direction used the current culture.
        comma.NumberFormat.NumberDecimalSeparator = ",";
        comma.NumberFormat.NegativeSign = "~";
        try
        {
            CultureInfo.CurrentCulture = comma;
            Assert.Equal("[-12.5]", JSONNode.Parse("[-12.5]")!.ToString());
            Assert.Equal(-12.5, JSONNode.Parse("-12.5")!.AsDouble);
        }
        finally
        {
            // Restored even when an assertion fails, so the altered culture does not leak into
            // later tests on this thread.
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Theory]
    [InlineData(150d)]
    [InlineData(0.1)]
    [InlineData(1e-5)]
    [InlineData(123456789.123)]
    [InlineData(-7.25e20)]
    public void Written_number_parses_back_to_its_G15_value(double value)
    {
        // Fifteen digits may not restore the exact double, so the expected value goes through the
        // same G15 rounding instead of being the input itself.
        double expected = double.Parse(value.ToString("G15", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        Assert.Equal(expected, JSONNode.Parse(new JSONNumber(value).ToString())!.AsDouble);
    }
}
