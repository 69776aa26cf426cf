/*
 * Fixes the exact output of JsonHelper.FormatJson, which acts on brackets, commas and colons
 * outside quoted text.
 */
using System;
using Xunit;

namespace Framework.Tests.Persistence;

public class JsonHelperTests
{
    /// <summary>
    /// Empty brackets still get an indented blank line. Blanks outside quotes stay, so { "a" } has
    /// five spaces before the name: four of indent and its own.
    /// </summary>
    [Theory]
    [InlineData("{}", "{\n    \n}")]
    [InlineData("[]", "[\n    \n]")]
    [InlineData("{\"a\":[]}", "{\n    \"a\": [\n        \n    ]\n}")]
    [InlineData("{\"a\":1,\"b\":2}", "{\n    \"a\": 1,\n    \"b\": 2\n}")]
    [InlineData("[1,[2]]", "[\n    1,\n    [\n        2\n    ]\n]")]
    [InlineData("\"x: {y}, [z]\"", "\"x: {y}, [z]\"")]
    [InlineData("{\"a\":\"q\\\"{\"}", "{\n    \"a\": \"q\\\"{\"\n}")]
    [InlineData("{\"a\":\"s\\\\\",\"b\":1}", "{\n    \"a\": \"s\\\\\",\n    \"b\": 1\n}")]
    [InlineData("{ \"a\" }", "{\n     \"a\" \n}")]
    public void Formats_by_the_bracket_comma_and_colon_rules(string compact, string formatted)
    {
        Assert.Equal(formatted, JsonHelper.FormatJson(compact));
    }

    [Fact]
    public void More_closing_than_opening_brackets_fails()
    {
        // One opening and two closing brackets leave the last one without a partner.
        Assert.Throws<FormatException>(() => JsonHelper.FormatJson("{}}"));
    }
}
