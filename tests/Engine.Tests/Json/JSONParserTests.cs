/*
 * Checks which texts JSONNode.Parse accepts and what it makes of them. Text that breaks the
 * grammar gives null instead of an exception, and so does nesting past JSONNode.MaxDepth. Accepted
 * text is checked through the node's compact form, its decoded Value, its number or the kinds of
 * its children, so several tests depend on the writer as well as the parser.
 */
using System.Linq;
using Engine.Json;
using Xunit;

namespace Engine.Tests.Json;

public class JSONParserTests
{
    /// <summary>
    /// The rows cover missing input, broken structure, trailing content, wrong letter case, bad
    /// escapes, raw control characters and loose number forms. A no-break space before the document
    /// is refused, since JSON whitespace is only space, tab, line feed and carriage return.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   \n\t\r ")]
    [InlineData("{")]
    [InlineData("}")]
    [InlineData("[")]
    [InlineData("{\"a\":}")]
    [InlineData("{\"a\"}")]
    [InlineData("{\"a\" 1}")]
    [InlineData("{a:1}")]
    [InlineData("{\"a\":1,}")]
    [InlineData("[1,]")]
    [InlineData("[,1]")]
    [InlineData("[1 2]")]
    [InlineData("{'a':1}")]
    [InlineData("'text'")]
    [InlineData("nul")]
    [InlineData("True")]
    [InlineData("nulls")]
    [InlineData("{} x")]
    [InlineData("{}{}")]
    [InlineData("1 2")]
    [InlineData("\"unterminated")]
    [InlineData("\"bad \\x escape\"")]
    [InlineData("\"short \\u12\"")]
    [InlineData("\"not hex \\u12G4\"")]
    [InlineData("\"raw\ttab\"")]
    [InlineData("\"raw\nline\"")]
    [InlineData("01")]
    [InlineData("-")]
    [InlineData("+1")]
    [InlineData("1.")]
    [InlineData(".5")]
    [InlineData("1e")]
    [InlineData("1e+")]
    [InlineData("0x10")]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("[1]]")]
    [InlineData("/* comment */ {}")]
    [InlineData("\u00a0{}")]
    public void Malformed_text_parses_to_null(string? text)
    {
        Assert.Null(JSONNode.Parse(text));
    }

    /// <summary>
    /// Numbers come back in the writer's form, not as typed: 1E3 becomes 1000, and a 20-digit
    /// integer is cut to 15 digits with an exponent. A leading byte order mark is skipped.
    /// </summary>
    [Theory]
    [InlineData("{}", "{}")]
    [InlineData(" [ ] ", "[]")]
    [InlineData("\t{ \"a\" : [ 1 , 2 ] }\r\n", "{\"a\":[1,2]}")]
    [InlineData("true", "true")]
    [InlineData("false", "false")]
    [InlineData("null", "null")]
    [InlineData("0", "0")]
    [InlineData("-0.5", "-0.5")]
    [InlineData("1E3", "1000")]
    [InlineData("1e-7", "1E-07")]
    [InlineData("2.5E+2", "250")]
    [InlineData("12345678901234567890", "1.23456789012346E+19")]
    [InlineData("\"\"", "\"\"")]
    [InlineData("\uFEFF{\"a\":1}", "{\"a\":1}")]
    public void Valid_text_parses_to_its_value(string text, string compact)
    {
        Assert.Equal(compact, JSONNode.Parse(text)!.ToString());
    }

    /// <summary>
    /// Hex digits are accepted in either case, and \/ decodes to a plain slash although the writer
    /// does not escape it.
    /// </summary>
    [Theory]
    [InlineData("\"\\\"\\\\\\/\\b\\f\\n\\r\\t\"", "\"\\/\b\f\n\r\t")]
    [InlineData("\"\\u0041\\u00e9\\u00C9\"", "AéÉ")]
    [InlineData("\"\\ud83d\\ude00\"", "😀")]
    [InlineData("\"a\\u0000b\"", "a\0b")]
    [InlineData("\"Über 船 😀\"", "Über 船 😀")]
    [InlineData("\"prefix \\n suffix\"", "prefix \n suffix")]
    public void Escapes_are_decoded(string text, string expected)
    {
        Assert.Equal(expected, JSONNode.Parse(text)!.Value);
    }

    [Fact]
    public void Escaped_surrogate_pair_makes_one_character()
    {
        string value = JSONNode.Parse("\"\\uD83D\\uDE00\"")!.Value;
        // The two escapes stay two UTF-16 units, D83D and DE00, which together form the code point
        // 1F600.
        Assert.Equal(2, value.Length);
        Assert.Equal(0x1F600, char.ConvertToUtf32(value, 0));
    }

    [Fact]
    public void Number_beyond_double_range_reads_as_infinity()
    {
        // A number too large for a double is still valid JSON, so it parses to infinity of the
        // same sign and not to null.
        Assert.Equal(double.PositiveInfinity, JSONNode.Parse("1e400")!.AsDouble);
        Assert.Equal(double.NegativeInfinity, JSONNode.Parse("-1e400")!.AsDouble);
    }

    [Fact]
    public void Repeated_key_keeps_its_first_place_and_last_value()
    {
        // The second "a" overwrites the value in place, as setting an existing key in code does.
        var obj = JSONNode.Parse("{\"a\":1,\"b\":2,\"a\":3}")!.AsObject!;
        Assert.Equal("{\"a\":3,\"b\":2}", obj.ToString());
    }

    /// <summary>
    /// The limit itself is allowed and one more is not. The row of 100,000 must also end in null:
    /// unbounded recursion that deep could overflow the stack, which ends the process.
    /// </summary>
    [Theory]
    [InlineData(JSONNode.MaxDepth, true)]
    [InlineData(JSONNode.MaxDepth + 1, false)]
    [InlineData(100_000, false)]
    public void Nesting_deeper_than_the_limit_parses_to_null(int depth, bool parses)
    {
        string arrays = new string('[', depth) + new string(']', depth);
        // Depth 2 gives {"k":{"k":1}}; the innermost value is a number, so only the objects add
        // levels.
        string objects = string.Concat(Enumerable.Repeat("{\"k\":", depth)) + "1" + new string('}', depth);
        Assert.Equal(parses, JSONNode.Parse(arrays) != null);
        Assert.Equal(parses, JSONNode.Parse(objects) != null);
    }

    [Fact]
    public void Parsed_document_has_the_kinds_of_its_values()
    {
        var obj = JSONNode.Parse("{\"o\":{},\"a\":[],\"s\":\"x\",\"n\":1,\"b\":true,\"z\":null}")!.AsObject!;
        // Keys come in document order, so the kinds line up with the text above.
        Assert.Equal(
            new[] { JSONNodeKind.Object, JSONNodeKind.Array, JSONNodeKind.String, JSONNodeKind.Number, JSONNodeKind.Bool, JSONNodeKind.Null },
            obj.Keys.Select(k => obj[k]!.Kind));
    }
}
