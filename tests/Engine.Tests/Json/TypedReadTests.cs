/*
 * Checks the typed getters of JSONObject, the As and Value properties of nodes, and the implicit
 * conversions that build nodes. The central rule is that a caller's default applies only when the
 * key is missing. A present value of the wrong kind, JSON null included, gives the empty result of
 * the requested type instead: an empty string, 0, false or null. Most tests read from Sample,
 * which holds values of each kind.
 */
using Engine.Json;
using Xunit;

namespace Engine.Tests.Json;

public class TypedReadTests
{
    /// <summary>
    /// Parses anew on each call, so tests do not share a mutable document.
    /// </summary>
    static JSONObject Sample() => JSONNode.Parse(
        "{\"text\":\"hello\",\"number\":12.75,\"negative\":-3.9,\"flag\":true,\"object\":{\"k\":1},\"array\":[1],\"none\":null,\"big\":1e20}")!.AsObject!;

    [Fact]
    public void Missing_keys_give_the_callers_default()
    {
        var obj = new JSONObject();
        Assert.Equal("fallback", obj.GetString("k", "fallback"));
        Assert.Equal(2.5, obj.GetDouble("k", 2.5));
        Assert.Equal(2.5, obj.GetNumber("k", 2.5));
        Assert.Equal(float.NaN, obj.GetFloat("k", float.NaN));
        Assert.Equal(7, obj.GetInt("k", 7));
        Assert.Equal(8L, obj.GetLong("k", 8L));
        Assert.True(obj.GetBool("k", true));
        // Object and array reads take no default; a missing key gives null, the same as a value of
        // another kind.
        Assert.Null(obj.GetObject("k"));
        Assert.Null(obj.GetArray("k"));
    }

    [Fact]
    public void Present_keys_read_their_values()
    {
        var obj = Sample();
        Assert.Equal("hello", obj.GetString("text", "d"));
        Assert.Equal(12.75, obj.GetDouble("number", -1));
        Assert.Equal(12.75f, obj.GetFloat("number", -1));
        Assert.True(obj.GetBool("flag", false));
        Assert.Equal(1, obj.GetObject("object")!.GetInt("k", 0));
        Assert.Single(obj.GetArray("array")!);
    }

    /// <summary>
    /// Truncation drops the fraction, so -3.9 gives -3 where rounding down would give -4. 1e20 lies
    /// beyond int and stops at int.MaxValue instead of wrapping.
    /// </summary>
    [Theory]
    [InlineData("number", 12)]
    [InlineData("negative", -3)]
    [InlineData("big", int.MaxValue)]
    public void Int_reads_truncate_toward_zero_and_saturate(string key, int expected)
    {
        Assert.Equal(expected, Sample().GetInt(key, 99));
    }

    [Fact]
    public void Long_reads_truncate_and_saturate()
    {
        var obj = Sample();
        Assert.Equal(long.MaxValue, obj.GetLong("big", 0));
        Assert.Equal(12L, obj.GetLong("number", 0));
        Assert.Equal(-3L, obj.GetLong("negative", 0));
        // Saturation works at the lower end too: -1e30 is below the range of long.
        Assert.Equal(long.MinValue, new JSONNumber(-1e30).AsLong);
    }

    [Theory]
    [InlineData("number")]
    [InlineData("flag")]
    [InlineData("object")]
    [InlineData("array")]
    [InlineData("none")]
    public void Text_read_of_another_kind_is_empty(string key)
    {
        // A number is not turned into its text here: the 12.75 under "number" reads as an empty
        // string, and the default is ignored.
        Assert.Equal("", Sample().GetString(key, "default"));
    }

    [Theory]
    [InlineData("text")]
    [InlineData("flag")]
    [InlineData("object")]
    [InlineData("array")]
    [InlineData("none")]
    public void Number_reads_of_another_kind_are_zero(string key)
    {
        var obj = Sample();
        // The default 5 differs from 0, so the result shows that the mismatch, and not the
        // fallback, decided it.
        Assert.Equal(0d, obj.GetDouble(key, 5));
        Assert.Equal(0f, obj.GetFloat(key, 5));
        Assert.Equal(0, obj.GetInt(key, 5));
        Assert.Equal(0L, obj.GetLong(key, 5));
    }

    [Theory]
    [InlineData("text")]
    [InlineData("number")]
    [InlineData("object")]
    [InlineData("none")]
    public void Bool_read_of_another_kind_is_false(string key)
    {
        // The default is true, so false can only come from the kind mismatch.
        Assert.False(Sample().GetBool(key, true));
    }

    [Theory]
    [InlineData("text")]
    [InlineData("number")]
    [InlineData("array")]
    [InlineData("none")]
    public void Object_read_of_another_kind_is_null(string key)
    {
        Assert.Null(Sample().GetObject(key));
    }

    [Theory]
    [InlineData("text")]
    [InlineData("object")]
    [InlineData("none")]
    public void Array_read_of_another_kind_is_null(string key)
    {
        Assert.Null(Sample().GetArray(key));
    }

    [Fact]
    public void Numeric_looking_text_is_not_a_number()
    {
        var obj = JSONNode.Parse("{\"n\":\"12\"}")!.AsObject!;
        // The string "12" is not converted: the result is neither 12 nor the default 5, but the 0
        // of a wrong kind.
        Assert.Equal(0, obj.GetInt("n", 5));
    }

    [Fact]
    public void Value_gives_text_content_or_compact_text()
    {
        var obj = Sample();
        Assert.Equal("hello", obj["text"]!.Value);
        // For kinds other than string, Value is the compact JSON text, so a JSON null gives the
        // word null and not a null reference.
        Assert.Equal("12.75", obj["number"]!.Value);
        Assert.Equal("true", obj["flag"]!.Value);
        Assert.Equal("{\"k\":1}", obj["object"]!.Value);
        Assert.Equal("null", obj["none"]!.Value);
    }

    [Fact]
    public void Implicit_conversions_build_the_matching_kinds()
    {
        // The cast picks the string conversion for null. It yields a JSON null node and not a null
        // reference, so reading nothing.Kind below works.
        JSONNode text = "x", nothing = (string?)null, d = 1.5, f = 0.5f, i = 3, l = 4L, b = true;
        Assert.Equal(
            new[] { JSONNodeKind.String, JSONNodeKind.Null, JSONNodeKind.Number, JSONNodeKind.Number, JSONNodeKind.Number, JSONNodeKind.Number, JSONNodeKind.Bool },
            new[] { text.Kind, nothing.Kind, d.Kind, f.Kind, i.Kind, l.Kind, b.Kind });
        Assert.Equal("[\"x\",null,1.5,0.5,3,4,true]", new JSONArray { text, nothing, d, f, i, l, b }.ToString());
    }
}
