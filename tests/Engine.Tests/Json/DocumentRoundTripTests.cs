/*
 * Checks that whole documents survive building, writing and parsing with their text unchanged. One
 * literal serves as the expected output of a document built in code and as the input of a
 * parse-and-write round trip, so both paths must agree on key order and number form.
 */
using Engine.Json;
using Xunit;

namespace Engine.Tests.Json;

public class DocumentRoundTripTests
{
    /// <summary>
    /// Compared character by character, so key order and the absence of spaces count.
    /// </summary>
    const string SaveFileText =
        "{\"Trackables\":[{\"TrackID\":\"ExperienceData\",\"Level\":3,\"CurExperience\":12.5,\"IsUnlocked\":true,\"Type\":\"SHIP_SPEED\",\"Currency\":{\"TrackID\":\"Gold\",\"Count\":150}}]}";

    [Fact]
    public void Document_built_in_code_writes_the_exact_compact_text()
    {
        // 150f is written as 150, without a decimal point. Like 12.5f it is exact in binary, so
        // widening adds no stray digits.
        var currency = new JSONObject { ["TrackID"] = "Gold", ["Count"] = 150f };
        var record = new JSONObject
        {
            ["TrackID"] = "ExperienceData",
            ["Level"] = 3,
            ["CurExperience"] = 12.5f,
            ["IsUnlocked"] = true,
            ["Type"] = "SHIP_SPEED",
            ["Currency"] = currency,
        };
        var document = new JSONObject { ["Trackables"] = new JSONArray { record } };

        Assert.Equal(SaveFileText, document.ToString());
    }

    [Fact]
    public void Parsed_document_writes_back_byte_for_byte()
    {
        Assert.Equal(SaveFileText, JSONNode.Parse(SaveFileText)!.ToString());
    }

    [Fact]
    public void Pretty_text_parses_to_the_same_document()
    {
        // The array holds only whitespace, including a blank line, and must still parse as empty.
        const string pretty = "{\n    \"Trackables\": [\n        \n    ]\n}";
        Assert.Equal("{\"Trackables\":[]}", JSONNode.Parse(pretty)!.ToString());
    }

    [Fact]
    public void Texts_with_escapes_and_non_ascii_round_trip()
    {
        var obj = new JSONObject { ["t\"k"] = "line\nquote\" back\\ tab\t ctl\u0002 é 船 😀 /" };
        var back = JSONNode.Parse(obj.ToString())!.AsObject!;
        Assert.Equal(obj.ToString(), back.ToString());
        // Comparing the two texts alone could hide an error made alike in both directions, so the
        // decoded content is checked too.
        Assert.Equal("line\nquote\" back\\ tab\t ctl\u0002 é 船 😀 /", back.GetString("t\"k", ""));
    }
}
