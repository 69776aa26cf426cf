/*
 * Checks how JSONObject and JSONArray store, order, replace and write their children, and how deep
 * they may nest. Most tests fill a container through an initializer, change it and compare its
 * compact text, which shows order and values at once. The last two tests cover writing limits: a
 * container that reaches itself and one nested past JSONNode.MaxDepth both throw
 * InvalidOperationException.
 */
using System.Collections.Generic;
using System.Linq;
using Engine.Json;
using Xunit;

namespace Engine.Tests.Json;

public class JSONObjectTests
{
    [Fact]
    public void Keys_keep_insertion_order()
    {
        var obj = new JSONObject { ["z"] = 1, ["a"] = 2, ["m"] = 3 };
        Assert.Equal(new[] { "z", "a", "m" }, obj.Keys);
        Assert.Equal("{\"z\":1,\"a\":2,\"m\":3}", obj.ToString());
    }

    [Fact]
    public void Setting_an_existing_key_replaces_its_value_in_place()
    {
        var obj = new JSONObject { ["first"] = 1, ["second"] = 2, ["third"] = 3 };
        obj["first"] = "again";
        // Add on a present key replaces the value in its old place; it neither throws nor appends,
        // so Count stays 3.
        obj.Add("second", true);
        Assert.Equal("{\"first\":\"again\",\"second\":true,\"third\":3}", obj.ToString());
        Assert.Equal(3, obj.Count);
    }

    [Fact]
    public void Removed_key_leaves_the_others_in_order_and_comes_back_last()
    {
        var obj = new JSONObject { ["a"] = 1, ["b"] = 2, ["c"] = 3 };
        Assert.True(obj.Remove("a"));
        Assert.False(obj.Remove("a"));
        // Removal gave up the old place, so the key now goes to the end.
        obj["a"] = 4;
        Assert.Equal("{\"b\":2,\"c\":3,\"a\":4}", obj.ToString());
    }

    [Fact]
    public void Enumeration_yields_pairs_in_order()
    {
        var obj = new JSONObject { ["x"] = 1, ["y"] = "two" };
        var pairs = new List<string>();
        // Joining a node to a string uses its compact text, which is why the string value shows up
        // with quotes as y="two".
        foreach (var (key, value) in obj) pairs.Add(key + "=" + value);
        Assert.Equal(new[] { "x=1", "y=\"two\"" }, pairs);
        Assert.Equal(new[] { "x", "y" }, ((IEnumerable<KeyValuePair<string, JSONNode>>)obj).Select(p => p.Key));
    }

    [Fact]
    public void Missing_key_reads_as_null_and_null_stores_json_null()
    {
        var obj = new JSONObject();
        Assert.Null(obj["missing"]);
        Assert.False(obj.HasKey("missing"));
        // Assigning null stores a JSON null node and does not remove the key. Reading it gives a
        // node with IsNull set, while a missing key gives a C# null.
        obj["none"] = null;
        Assert.True(obj.HasKey("none"));
        Assert.True(obj["none"]!.IsNull);
        Assert.Equal("{\"none\":null}", obj.ToString());
    }

    [Fact]
    public void Clear_empties_the_object()
    {
        var obj = new JSONObject { ["a"] = 1 };
        obj.Clear();
        Assert.Equal(0, obj.Count);
        Assert.Equal("{}", obj.ToString());
    }

    [Fact]
    public void Array_keeps_order_and_stores_null_as_json_null()
    {
        var array = new JSONArray { 1, "two", null, false, new JSONArray(), new JSONObject() };
        Assert.Equal(6, array.Count);
        Assert.Equal("[1,\"two\",null,false,[],{}]", array.ToString());
        array[0] = 9.5;
        // Later elements move down by one, so the null that was at index 2 is now at index 1.
        array.RemoveAt(1);
        Assert.Equal("[9.5,null,false,[],{}]", array.ToString());
        Assert.Equal(new[] { JSONNodeKind.Number, JSONNodeKind.Null, JSONNodeKind.Bool, JSONNodeKind.Array, JSONNodeKind.Object },
            array.Select(n => n.Kind));
    }

    [Fact]
    public void Container_that_holds_itself_fails_to_write_without_touching_the_builder()
    {
        var obj = new JSONObject();
        var array = new JSONArray { obj };
        // Closes the loop: obj holds array, which holds obj.
        obj["loop"] = array;
        var builder = new System.Text.StringBuilder("kept");
        Assert.Throws<System.InvalidOperationException>(() => obj.WriteCompact(builder));
        // The failed write leaves no partial text behind in the caller's builder.
        Assert.Equal("kept", builder.ToString());
    }

    [Fact]
    public void Writer_accepts_exactly_the_depth_the_parser_accepts()
    {
        JSONNode deepest = new JSONArray();
        // Starts at 1 because the innermost array is already one level, so the result has exactly
        // MaxDepth levels.
        for (int i = 1; i < JSONNode.MaxDepth; i++) deepest = new JSONArray { deepest };
        string text = deepest.ToString();
        Assert.NotNull(JSONNode.Parse(text));

        // One more wrapper makes MaxDepth + 1 levels, the first depth that is refused.
        var tooDeep = new JSONArray { deepest };
        Assert.Throws<System.InvalidOperationException>(() => tooDeep.ToString());
    }
}
