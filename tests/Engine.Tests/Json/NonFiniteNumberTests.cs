/*
 * Checks NaN and the infinities, which JSON numbers cannot express. They are written as quoted
 * strings, and the numeric reads turn those strings back into the matching values, while the node
 * itself remains a string.
 */
using Engine.Json;
using Xunit;

namespace Engine.Tests.Json;

public class NonFiniteNumberTests
{
    [Theory]
    [InlineData(double.NaN, "\"NaN\"")]
    [InlineData(double.PositiveInfinity, "\"Infinity\"")]
    [InlineData(double.NegativeInfinity, "\"-Infinity\"")]
    public void Non_finite_number_is_written_as_a_text(double value, string expected)
    {
        Assert.Equal(expected, new JSONNumber(value).ToString());
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void Non_finite_float_round_trips_through_the_text(float value)
    {
        var written = new JSONObject { ["v"] = value };
        var read = JSONNode.Parse(written.ToString())!.AsObject!;
        // NaN passes this check too, since Assert.Equal compares with Equals, under which NaN
        // equals NaN, unlike the == operator.
        Assert.Equal(value, read.GetFloat("v", 0f));
        Assert.Equal((double)value, read.GetDouble("v", 0d));
        Assert.Equal((double)value, read["v"]!.AsDouble);
    }

    [Fact]
    public void Int_read_of_nan_is_zero()
    {
        var read = JSONNode.Parse(new JSONObject { ["v"] = double.NaN }.ToString())!.AsObject!;
        // The key is present, so the default 5 is not used; NaN has no integer value and reads as
        // 0.
        Assert.Equal(0, read.GetInt("v", 5));
        Assert.Equal(0, new JSONNumber(double.NaN).AsInt);
    }

    [Fact]
    public void Non_finite_text_is_still_a_text_for_text_reads()
    {
        var read = JSONNode.Parse("{\"v\":\"NaN\"}")!.AsObject!;
        // Parsing does not change the kind: only a numeric read interprets the text.
        Assert.True(read["v"]!.IsString);
        Assert.Equal("NaN", read.GetString("v", ""));
    }
}
