/*
 * Checks the JSON escaping of string values and of object keys by comparing the written text with
 * literal expectations.
 */
using Engine.Json;
using Xunit;

namespace Engine.Tests.Json;

public class CompactStringTextTests
{
    [Theory]
    [InlineData("plain", "\"plain\"")]
    [InlineData("", "\"\"")]
    [InlineData("say \"hi\"", "\"say \\\"hi\\\"\"")]
    [InlineData("C:\\dir", "\"C:\\\\dir\"")]
    [InlineData("a\nb", "\"a\\nb\"")]
    [InlineData("\r\t\b\f", "\"\\r\\t\\b\\f\"")]
    [InlineData("\u0001", "\"\\u0001\"")]
    [InlineData("\u001f", "\"\\u001f\"")]
    [InlineData("\0", "\"\\u0000\"")]
    [InlineData("a/b", "\"a/b\"")]
    [InlineData("Über Ø 船", "\"Über Ø 船\"")]
    [InlineData("\u007f\u2028", "\"\u007f\u2028\"")]
    [InlineData("😀", "\"😀\"")]
    [InlineData("{[,:]}", "\"{[,:]}\"")]
    public void Only_quote_backslash_and_control_characters_are_escaped(string text, string expected)
    {
        Assert.Equal(expected, new JSONString(text).ToString());
    }

    [Fact]
    public void Keys_are_escaped_like_texts()
    {
        var obj = new JSONObject { ["a\"b\\c\n"] = 1 };
        Assert.Equal("{\"a\\\"b\\\\c\\n\":1}", obj.ToString());
    }

    [Fact]
    public void Value_of_a_text_is_its_unescaped_content()
    {
        // Value returns the raw content, without the quotes and backslashes that ToString adds.
        Assert.Equal("say \"hi\"", new JSONString("say \"hi\"").Value);
    }
}
