/*
 * Pins down how UINumericalValueConverter shortens large numbers: divide by 1000 while possible,
 * round to one decimal and append the suffix found at the number of divisions. Expected strings
 * contain a decimal separator, so the culture is invariant except where a test replaces it;
 * Dispose restores the earlier one.
 */
using System;
using System.Globalization;
using MVVM;
using Xunit;

namespace Toolkit.Tests.Widgets;

public sealed class NumericalValueConverterTests : IDisposable
{
    readonly CultureInfo previous = CultureInfo.CurrentCulture;

    public NumericalValueConverterTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    public void Dispose() => CultureInfo.CurrentCulture = previous;

    /// <summary>
    /// The suffix is chosen before rounding, so 999.96 becomes "1000" rather than "1k", and 999950
    /// becomes "1000k". Exact halves round up: 1.25 gives 1.3. Negative numbers are not divided,
    /// however large their magnitude.
    /// </summary>
    [Theory]
    [InlineData(0d, "0")]
    [InlineData(999d, "999")]
    [InlineData(999.96d, "1000")]
    [InlineData(1000d, "1k")]
    [InlineData(1500d, "1.5k")]
    [InlineData(1550d, "1.6k")]
    [InlineData(999950d, "1000k")]
    [InlineData(1000000d, "1M")]
    [InlineData(12345678d, "12.3M")]
    [InlineData(1250000000d, "1.3B")]
    [InlineData(1e12d, "1T")]
    [InlineData(3.4e15d, "3.4AA")]
    [InlineData(-5000d, "-5000")]
    [InlineData(-12.34d, "-12.3")]
    public void Numbers_are_divided_by_a_thousand_while_they_can_be_and_take_the_suffix_of_the_divisions(double value, string expected)
    {
        Assert.Equal(expected, UINumericalValueConverter.NumericalValueToString(value));
    }

    [Fact]
    public void From_a_thousand_to_the_55th_the_exponent_form_with_two_decimals_is_used()
    {
        Assert.Equal("1.23e+165", UINumericalValueConverter.NumericalValueToString(1.23e165));
        // 1e162 is 1000 to the 54th and takes the last suffix. One more division would index past
        // the table's end.
        Assert.Equal("1ZZZ", UINumericalValueConverter.NumericalValueToString(1e162));
    }

    [Fact]
    public void The_decimal_separator_is_the_current_cultures()
    {
        // The invariant culture is read-only, so the separator can be changed only on a clone.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        CultureInfo.CurrentCulture = comma;
        Assert.Equal("1,5k", UINumericalValueConverter.NumericalValueToString(1500d));
    }

    /// <summary>
    /// Index 0 is empty, 1 to 4 are the short-scale letters, and then come 25 doubled and 25
    /// tripled letters: 1 + 4 + 25 + 25 = 55. With V left out, WW follows UU directly at 26.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "k")]
    [InlineData(4, "T")]
    [InlineData(5, "AA")]
    [InlineData(24, "TT")]
    [InlineData(25, "UU")]
    [InlineData(26, "WW")]
    [InlineData(29, "ZZ")]
    [InlineData(30, "AAA")]
    [InlineData(50, "UUU")]
    [InlineData(51, "WWW")]
    [InlineData(54, "ZZZ")]
    public void The_suffix_table_runs_through_the_letters_twice_and_three_times_skipping_V(int index, string expected)
    {
        Assert.Equal(55, UINumericalValueConverter.suffix.Length);
        Assert.Equal(expected, UINumericalValueConverter.suffix[index]);
    }
}
