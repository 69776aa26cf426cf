/*
 * Fixes the text that TrackDataSerializer writes and accepts, down to single spaces, digits and
 * escapes. Sample records go through SerializeTrackDataList, compact or pretty-printed, and the
 * result is compared with literal text or read back through DeserializeTrackDataList. The overload
 * with an out flag also tells whether the document was intact, since the returned list alone
 * cannot tell a damaged file from one without records. If an exact-text test starts to fail, newly
 * saved files no longer look like the existing ones.
 */
using System.Collections.Generic;
using CVFramework.TrackerSystem;
using Xunit;

namespace Framework.Tests.Persistence;

public class SaveFileTextTests
{
    /// <summary>
    /// Builds a new record on each call, so a test that alters one cannot affect another.
    /// </summary>
    static ExperienceRecord WorkedExampleRecord() => new("ExperienceData")
    {
        Level = 3,
        CurExperience = 12.5f,
        IsUnlocked = true,
        Type = EUpgradeType.SHIP_SPEED,
        Currency = new CurrencyRecord(ECurrency.Gold, 150),
    };

    /// <summary>
    /// TrackID comes first, the fields follow in the order ExperienceRecord writes them, and the
    /// nested currency repeats the pattern. 12.5 is exact in binary, so widening the float adds no
    /// digits.
    /// </summary>
    const string WorkedExampleCompact =
        "{\"Trackables\":[{\"TrackID\":\"ExperienceData\",\"Level\":3,\"CurExperience\":12.5,\"IsUnlocked\":true," +
        "\"Type\":\"SHIP_SPEED\",\"Currency\":{\"TrackID\":\"Gold\",\"Count\":150}}]}";

    const string WorkedExampleFile =
        "{\n" +
        "    \"Trackables\": [\n" +
        "        {\n" +
        "            \"TrackID\": \"ExperienceData\",\n" +
        "            \"Level\": 3,\n" +
        "            \"CurExperience\": 12.5,\n" +
        "            \"IsUnlocked\": true,\n" +
        "            \"Type\": \"SHIP_SPEED\",\n" +
        "            \"Currency\": {\n" +
        "                \"TrackID\": \"Gold\",\n" +
        "                \"Count\": 150\n" +
        "            }\n" +
        "        }\n" +
        "    ]\n" +
        "}";

    [Fact]
    public void Worked_example_compact_text_is_byte_exact()
    {
        string text = TrackDataSerializer.SerializeTrackDataList<ExperienceRecord, string>(new() { WorkedExampleRecord() }, false);
        Assert.Equal(WorkedExampleCompact, text);
    }

    [Fact]
    public void Worked_example_file_is_fifteen_lines_without_final_line_break()
    {
        string text = TrackDataSerializer.SerializeTrackDataList<ExperienceRecord, string>(new() { WorkedExampleRecord() }, true);
        Assert.Equal(WorkedExampleFile, text);
        // Split returns one piece more than there are line breaks, so 15 pieces mean 14 breaks; a
        // break at the end would make 16.
        Assert.Equal(15, text.Split('\n').Length);
    }

    [Fact]
    public void Empty_tracker_is_five_lines_with_a_line_of_eight_spaces()
    {
        string text = TrackDataSerializer.SerializeTrackDataList<NoteRecord, string>(new List<NoteRecord>(), true);
        // Both brackets of the empty array break the line, so the eight spaces are the indent for
        // a record that never comes.
        Assert.Equal("{\n    \"Trackables\": [\n        \n    ]\n}", text);
    }

    [Fact]
    public void Two_records_are_joined_by_a_closing_and_an_opening_line()
    {
        var records = new List<NoteRecord> { new("a", "x", 1), new("b", "y", 2) };
        string text = TrackDataSerializer.SerializeTrackDataList<NoteRecord, string>(records, true);
        Assert.Contains("\n        },\n        {\n", text);
    }

    /// <summary>
    /// 0.1f is held as about 0.10000000149011612, which 15 digits cut to 0.100000001490116. 0.0001f
    /// lies just below 1E-4, and that tips it into exponent form.
    /// </summary>
    [Theory]
    [InlineData(0.1f, "0.100000001490116")]
    [InlineData(3f, "3")]
    [InlineData(12.5f, "12.5")]
    [InlineData(-2f, "-2")]
    [InlineData(0.0001f, "9.99999974737875E-05")]
    public void Float_fields_are_widened_to_double_and_written_with_15_significant_digits(float value, string written)
    {
        string text = TrackDataSerializer.SerializeTrackDataList<NoteRecord, string>(new() { new NoteRecord("n", "", value) }, false);
        Assert.Equal("{\"Trackables\":[{\"TrackID\":\"n\",\"Text\":\"\",\"Value\":" + written + "}]}", text);
    }

    /// <summary>
    /// Exponent form starts below 1E-4 and at 1E15: 0.0001 stays plain, while 0.00001 becomes
    /// 1E-05. The 18-digit case is rounded to 15, so its end 345678 becomes 346.
    /// </summary>
    [Theory]
    [InlineData(150d, "150")]
    [InlineData(1e15, "1E+15")]
    [InlineData(0.00001, "1E-05")]
    [InlineData(0.0001, "0.0001")]
    [InlineData(123456789012345678d, "1.23456789012346E+17")]
    public void Double_fields_are_written_with_15_significant_digits(double value, string written)
    {
        Assert.Equal("{\"TrackID\":\"Gold\",\"Count\":" + written + "}", new CurrencyRecord(ECurrency.Gold, value).Serialize().ToString());
    }

    [Fact]
    public void Integer_field_is_written_without_decimal_point()
    {
        var record = WorkedExampleRecord();
        string text = TrackDataSerializer.SerializeTrackDataList<ExperienceRecord, string>(new() { record }, false);
        Assert.Contains("\"Level\":3,", text);
    }

    /// <summary>
    /// Brackets, commas and colons inside a text must not cause line breaks. The hard case ends
    /// with a backslash: the saved form is two backslashes and then the closing quote, which the
    /// printer must not take for an escaped one.
    /// </summary>
    [Theory]
    [InlineData("a,b:c{d}[e]", "a,b:c{d}[e]")]
    [InlineData("say \"hi\"", "say \\\"hi\\\"")]
    [InlineData("back\\slash", "back\\\\slash")]
    [InlineData("ends with \\", "ends with \\\\")]
    [InlineData("both \\\"", "both \\\\\\\"")]
    public void Text_values_pass_through_the_pretty_printer_unchanged(string value, string escaped)
    {
        string text = TrackDataSerializer.SerializeTrackDataList<NoteRecord, string>(new() { new NoteRecord("n", value) }, true);
        // The comma and line feed after the quote show that the printer saw the text end there.
        Assert.Contains("\"Text\": \"" + escaped + "\",\n", text);
        var back = TrackDataSerializer.DeserializeTrackDataList<NoteRecord, string>(text);
        Assert.Equal(value, Assert.Single(back).Text);
    }

    [Fact]
    public void Enum_id_that_is_no_member_is_written_as_digits()
    {
        // C# lets an int without a matching member be cast to an enum, and ToString then gives its
        // digits.
        var record = new CurrencyRecord((ECurrency)7, 1);
        Assert.Equal("7", record.Serialize().GetString(TrackData<ECurrency>.TRACK_ID_KEY));
    }

    [Theory]
    [InlineData(42, "42")]
    [InlineData(-5, "-5")]
    public void Integer_ids_are_written_as_decimal_digits(int id, string written)
    {
        Assert.Equal("{\"TrackID\":\"" + written + "\"}", new CounterRecord(id).Serialize().ToString());
    }

    [Fact]
    public void Records_read_back_in_order_with_every_field()
    {
        var records = new List<ExperienceRecord> { WorkedExampleRecord(), new("Second") { Level = 9, Type = EUpgradeType.TURN_SPEED } };
        string text = TrackDataSerializer.SerializeTrackDataList<ExperienceRecord, string>(records, true);

        var back = TrackDataSerializer.DeserializeTrackDataList<ExperienceRecord, string>(text);

        Assert.Equal(new[] { "ExperienceData", "Second" }, back.ConvertAll(r => r.TrackID));
        Assert.Equal(3, back[0].Level);
        Assert.Equal(12.5f, back[0].CurExperience);
        Assert.True(back[0].IsUnlocked);
        Assert.Equal(ECurrency.Gold, back[0].Currency!.TrackID);
        Assert.Equal(150, back[0].Currency!.Count);
        Assert.Equal(EUpgradeType.TURN_SPEED, back[1].Type);
        Assert.Null(back[1].Currency);
    }

    /// <summary>
    /// Damaged text gives an empty list here rather than an exception; a caller that must know the
    /// difference needs the out flag.
    /// </summary>
    [Theory]
    [InlineData("{\"Trackables\":[]}")]
    [InlineData("{}")]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("{")]
    [InlineData("[1,2]")]
    [InlineData("{\"Trackables\":5}")]
    public void Text_without_records_reads_as_an_empty_list(string text)
    {
        Assert.Empty(TrackDataSerializer.DeserializeTrackDataList<NoteRecord, string>(text));
    }

    /// <summary>
    /// A record without Text and Value is still intact, because missing fields fall back to
    /// defaults. The 3 after the record is not an object, and that one element makes the document
    /// damaged.
    /// </summary>
    [Theory]
    [InlineData("{\"Trackables\":[]}", true)]
    [InlineData("{\"Trackables\":[{\"TrackID\":\"a\"}]}", true)]
    [InlineData("{}", false)]
    [InlineData("{", false)]
    [InlineData("{\"Trackables\":{}}", false)]
    [InlineData("{\"Trackables\":[{\"TrackID\":\"a\"},3]}", false)]
    public void Only_a_document_with_a_Trackables_array_of_objects_is_intact(string text, bool intact)
    {
        TrackDataSerializer.DeserializeTrackDataList<NoteRecord, string>(text, out bool isIntact);
        Assert.Equal(intact, isIntact);
    }

    /// <summary>
    /// NoteRecord reads just the keys it knows, so Old is gone once the record is in memory and
    /// cannot be written again.
    /// </summary>
    [Fact]
    public void Unknown_keys_are_ignored_and_dropped_by_the_next_save()
    {
        const string text = "{\"Trackables\":[{\"TrackID\":\"n\",\"Old\":1,\"Text\":\"t\",\"Value\":2}]}";
        var records = TrackDataSerializer.DeserializeTrackDataList<NoteRecord, string>(text);
        string again = TrackDataSerializer.SerializeTrackDataList<NoteRecord, string>(records, false);
        Assert.Equal("{\"Trackables\":[{\"TrackID\":\"n\",\"Text\":\"t\",\"Value\":2}]}", again);
    }

    [Fact]
    public void Missing_keys_read_as_the_record_defaults()
    {
        var record = Assert.Single(TrackDataSerializer.DeserializeTrackDataList<NoteRecord, string>("{\"Trackables\":[{}]}"));
        Assert.Equal("", record.TrackID);
        Assert.Equal("", record.Text);
        Assert.True(float.IsNaN(record.Value));
    }

    /// <summary>
    /// JSON has no literal for these values, so they are written in quotes and the float reader
    /// turns the names back. They do not count as damage.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, "\"NaN\"")]
    [InlineData(float.PositiveInfinity, "\"Infinity\"")]
    [InlineData(float.NegativeInfinity, "\"-Infinity\"")]
    public void Non_finite_numbers_are_written_as_texts_that_read_back(float value, string written)
    {
        string text = TrackDataSerializer.SerializeTrackDataList<NoteRecord, string>(new() { new NoteRecord("n", "", value) }, true);

        Assert.Contains("\"Value\": " + written + "\n", text);
        var back = TrackDataSerializer.DeserializeTrackDataList<NoteRecord, string>(text, out bool intact);
        Assert.True(intact);
        Assert.Equal(value, Assert.Single(back).Value);
    }

    [Fact]
    public void A_bad_record_is_skipped_with_a_warning_and_the_others_load()
    {
        const string text = "{\"Trackables\":[{\"TrackID\":\"Gold\",\"Count\":1},{\"TrackID\":\"Silver\",\"Count\":2},{\"TrackID\":\"Gem\",\"Count\":3}]}";
        using var log = new LogCapture();

        var records = TrackDataSerializer.DeserializeTrackDataList<CurrencyRecord, ECurrency>(text, out bool intact);

        Assert.False(intact);
        Assert.Equal(new[] { ECurrency.Gold, ECurrency.Gem }, records.ConvertAll(r => r.TrackID));
        // Records are numbered from zero, so Silver, the second one, is record 1.
        Assert.Contains(log.Warnings, w => w.Contains("record 1") && w.Contains("Silver"));
    }

    /// <summary>
    /// The constructor taking a JSONObject is looked up at run time, so leaving it out still
    /// compiles. Unlike a bad record, this is not skipped but stops the load.
    /// </summary>
    [Fact]
    public void Record_type_without_json_constructor_fails_the_load()
    {
        Assert.Throws<System.MissingMethodException>(() =>
            TrackDataSerializer.DeserializeTrackDataList<NoJsonConstructorRecord, string>("{\"Trackables\":[{\"TrackID\":\"a\"}]}"));
    }

    public sealed class NoJsonConstructorRecord : TrackData<string>
    {
        public NoJsonConstructorRecord(string id) : base(id) { }

        protected override string DeserializeTrackableID(string trackIDStr) => trackIDStr;
    }
}
