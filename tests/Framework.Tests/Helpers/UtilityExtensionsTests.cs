/*
 * Checks the extension methods for time text, ASCII bytes and list cloning. The two private
 * ICloneable classes exist for the cloning tests, one returning a proper copy and one returning
 * the wrong type.
 */
using System;
using System.Collections.Generic;
using CVFramework.Utilities;
using Xunit;

namespace Framework.Tests.Helpers;

public class UtilityExtensionsTests
{
    /// <summary>
    /// The leading unit is the largest one above zero, but never smaller than minutes, so 42
    /// seconds gives "0M:42S". A negative time also starts at minutes, and both parts keep their
    /// sign.
    /// </summary>
    public static TheoryData<TimeSpan, string> CascadedTimes => new()
    {
        { new TimeSpan(2, 5, 0, 0), "2D:5H" },
        { TimeSpan.FromHours(25), "1D:1H" },
        { TimeSpan.FromHours(1), "1H:0M" },
        { TimeSpan.FromMinutes(90), "1H:30M" },
        { new TimeSpan(0, 59, 59), "59M:59S" },
        { TimeSpan.FromSeconds(42), "0M:42S" },
        { TimeSpan.Zero, "0M:0S" },
        { -new TimeSpan(0, 5, 3), "-5M:-3S" },
    };

    [Theory]
    [MemberData(nameof(CascadedTimes))]
    public void ToCascadedTimeString_shows_the_two_largest_units(TimeSpan time, string expected)
    {
        Assert.Equal(expected, time.ToCascadedTimeString());
    }

    [Fact]
    public void ToByteArray_writes_ascii_and_question_marks()
    {
        // A character outside ASCII becomes a single question mark, so the array is as long as the
        // text.
        Assert.Equal(new byte[] { (byte)'a', (byte)'?', (byte)'1' }, "aé1".ToByteArray());
    }

    sealed class Item : ICloneable
    {
        public int Value;
        public object Clone() => new Item { Value = Value };
    }

    /// <summary>
    /// Returns a string from Clone, so casting the copy back to Liar has to fail.
    /// </summary>
    sealed class Liar : ICloneable
    {
        public object Clone() => "not a liar";
    }

    [Fact]
    public void Clone_copies_every_item_in_order()
    {
        var items = new List<Item> { new() { Value = 1 }, new() { Value = 2 } };

        List<Item> clones = items.Clone();

        Assert.Equal(new[] { 1, 2 }, clones.ConvertAll(i => i.Value));
        Assert.NotSame(items[0], clones[0]);
    }

    [Fact]
    public void Clone_of_another_type_throws_invalid_cast()
    {
        // The list needs an item, since with an empty one there would be nothing to cast.
        Assert.Throws<InvalidCastException>(() => new List<Liar> { new() }.Clone());
    }
}
