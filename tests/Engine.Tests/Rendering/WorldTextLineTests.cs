using System.Collections.Generic;
using Engine.Desktop;
using Xunit;

namespace Engine.Tests.Rendering;

/// <summary>The window draws a world text line by line, cut at each '\n' as the text holds them, empty lines included.</summary>
public class WorldTextLineTests
{
    [Theory]
    [InlineData("", new[] { "" })]
    [InlineData("-12", new[] { "-12" })]
    [InlineData("Level 3\nPirate", new[] { "Level 3", "Pirate" })]
    [InlineData("a\n", new[] { "a", "" })]
    [InlineData("\n\nb", new[] { "", "", "b" })]
    [InlineData("a\r\nb", new[] { "a\r", "b" })]
    public void A_text_is_cut_into_the_lines_between_its_breaks(string text, string[] expected)
    {
        var lines = new List<string>();
        for (int start = 0; start <= text.Length;) lines.Add(WorldTextDrawer.NextLine(text, ref start).ToString());

        Assert.Equal(expected, lines);
    }
}
