/*
 * Exercises PreferenceStore, a typed key-value store that reads a JSON file, keeps changes in
 * memory and writes them on Save. Tests open a second store on the same temporary folder to see
 * what really reached the disk, since the first one would answer from memory. Save writes nothing
 * when there is no change. Log messages are collected while a test runs, so that warnings about
 * unreadable content can be checked.
 */
using System;
using System.Collections.Generic;
using System.IO;
using Engine.IO;
using Xunit;

namespace Engine.Tests.IO;

public class PreferenceStoreTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly List<LogEntry> log = new();

    public PreferenceStoreTests() => Debug.MessageLogged += log.Add;

    public void Dispose()
    {
        // This makes a new delegate, but delegates with the same target and method are equal, so
        // it removes the constructor's handler. Left in place, the static event would keep this
        // instance alive.
        Debug.MessageLogged -= log.Add;
        folder.Dispose();
    }

    /// <summary>
    /// Each call builds a new store on the same folder, so a second one knows just what has been
    /// saved.
    /// </summary>
    PreferenceStore Open() => new(folder.Path);

    [Fact]
    public void Missing_keys_give_the_callers_default()
    {
        var store = Open();
        Assert.Equal(0, store.GetInt("k"));
        Assert.Equal(5, store.GetInt("k", 5));
        Assert.Equal(1.5f, store.GetFloat("k", 1.5f));
        Assert.Equal("d", store.GetString("k", "d"));
        Assert.Equal("", store.GetString("k"));
        Assert.False(store.HasKey("k"));
    }

    [Fact]
    public void Values_survive_a_reopen_of_the_folder()
    {
        var store = Open();
        store.SetInt("Level", 42);
        store.SetInt("Negative", int.MinValue);
        store.SetFloat("Volume", 0.1f);
        store.SetString("Name", "Capitán \"Ø\"\n船");
        store.Save();

        var reopened = Open();
        Assert.Equal(42, reopened.GetInt("Level"));
        Assert.Equal(int.MinValue, reopened.GetInt("Negative"));
        Assert.Equal(0.1f, reopened.GetFloat("Volume"));
        Assert.Equal("Capitán \"Ø\"\n船", reopened.GetString("Name"));
        Assert.False(reopened.IsDirty);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.MaxValue)]
    [InlineData(1e-45f)]
    public void Unusual_floats_survive_a_reopen(float value)
    {
        var store = Open();
        store.SetFloat("f", value);
        store.Save();
        // 123 is none of the tested values, so a lost key can't pass. Assert.Equal goes by Equals,
        // under which NaN equals NaN. JSON has no number for NaN or the infinities, so the file
        // needs another form for them.
        Assert.Equal(value, Open().GetFloat("f", 123f));
    }

    [Fact]
    public void Read_of_another_type_gives_the_default_also_after_reopen()
    {
        var store = Open();
        store.SetInt("i", 3);
        store.SetFloat("f", 2.5f);
        store.SetString("s", "7");
        store.Save();

        // The live store and a reopened one must agree: nothing is converted, so int 3 isn't read
        // as 3f nor the text "7" as 7, yet HasKey ignores the type.
        foreach (var s in new[] { store, Open() })
        {
            Assert.Equal(-1f, s.GetFloat("i", -1f));
            Assert.Equal("none", s.GetString("i", "none"));
            Assert.Equal(-1, s.GetInt("f", -1));
            Assert.Equal(-1, s.GetInt("s", -1));
            Assert.Equal(-1f, s.GetFloat("s", -1f));
            Assert.True(s.HasKey("i"));
        }
    }

    [Fact]
    public void Setting_another_type_replaces_the_key()
    {
        var store = Open();
        store.SetInt("k", 3);
        store.SetString("k", "text");
        Assert.Equal(-1, store.GetInt("k", -1));
        Assert.Equal("text", store.GetString("k"));
    }

    [Fact]
    public void Deleted_key_stays_deleted_after_reopen()
    {
        var store = Open();
        store.SetInt("keep", 1);
        store.SetInt("drop", 2);
        store.Save();
        store.DeleteKey("drop");
        store.Save();

        var reopened = Open();
        Assert.False(reopened.HasKey("drop"));
        Assert.Equal(1, reopened.GetInt("keep"));
    }

    [Fact]
    public void Delete_all_empties_the_store_and_its_file()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.SetString("b", "x");
        store.Save();
        store.DeleteAll();
        Assert.False(store.HasKey("a"));
        store.Save();

        var reopened = Open();
        Assert.False(reopened.HasKey("a"));
        Assert.False(reopened.HasKey("b"));
    }

    [Fact]
    public void Changes_reach_the_file_only_on_save()
    {
        var store = Open();
        store.SetInt("a", 1);
        Assert.True(store.IsDirty);
        Assert.False(File.Exists(store.FilePath));
        // The second store finds no file, although the first already holds the value.
        Assert.False(Open().HasKey("a"));

        store.Save();
        Assert.False(store.IsDirty);
        Assert.True(Open().HasKey("a"));
    }

    [Fact]
    public void Save_without_changes_writes_nothing()
    {
        var store = Open();
        store.Save();
        Assert.False(File.Exists(store.FilePath));
    }

    [Fact]
    public void Setting_the_same_value_again_does_not_rewrite_the_file()
    {
        var store = Open();
        store.SetInt("same", 1);
        store.Save();
        // An old timestamp makes any write visible, since a rewrite would move it to the present;
        // two quick writes might otherwise carry the same time.
        var past = new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(store.FilePath, past);

        store.SetInt("same", 1);
        store.Save();

        Assert.Equal(past, File.GetLastWriteTimeUtc(store.FilePath));
    }

    [Fact]
    public void Unreadable_file_stays_until_a_change_is_saved()
    {
        File.WriteAllText(folder.File(PreferenceStore.FileName), "not json");
        var store = Open();
        // Nothing has changed since opening, so this Save leaves the unreadable content alone; the
        // SetInt below is what lets the next Save overwrite it.
        store.Save();
        Assert.Equal("not json", File.ReadAllText(store.FilePath));

        store.SetInt("a", 2);
        store.Save();
        Assert.Equal(2, Open().GetInt("a"));
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1,2]")]
    [InlineData("")]
    public void Unreadable_file_starts_empty_with_a_warning(string content)
    {
        // "[1,2]" is valid JSON but not an object, and the empty file exists without holding any
        // JSON; both count as unreadable.
        File.WriteAllText(folder.File(PreferenceStore.FileName), content);

        var store = Open();

        Assert.False(store.HasKey("a"));
        Assert.Contains(log, e => e.Type == LogType.Warning && e.Message.Contains(PreferenceStore.FileName));
        Assert.Equal(content, File.ReadAllText(store.FilePath));
    }

    [Fact]
    public void Malformed_entries_are_skipped_and_the_rest_is_kept()
    {
        // One good entry and five bad: 1.5 isn't whole, 1e12 is above int.MaxValue (2147483647), a
        // number is tagged as string, bool isn't a known type, and a bare 5 has no type tag.
        File.WriteAllText(folder.File(PreferenceStore.FileName),
            "{\"good\":{\"type\":\"int\",\"value\":4}," +
            "\"fraction\":{\"type\":\"int\",\"value\":1.5}," +
            "\"huge\":{\"type\":\"int\",\"value\":1e12}," +
            "\"wrongValue\":{\"type\":\"string\",\"value\":3}," +
            "\"unknownType\":{\"type\":\"bool\",\"value\":true}," +
            "\"notAnObject\":5}");

        var store = Open();

        Assert.Equal(4, store.GetInt("good"));
        foreach (var key in new[] { "fraction", "huge", "wrongValue", "unknownType", "notAnObject" })
            Assert.False(store.HasKey(key), key);
        Assert.Contains(log, e => e.Type == LogType.Warning && e.Message.Contains("5 unreadable entries"));
    }

    [Fact]
    public void File_records_the_type_of_each_value()
    {
        var store = Open();
        store.SetInt("i", 1);
        store.SetFloat("f", 1f);
        store.SetString("s", "1");
        store.Save();
        // Both 1 and 1f are written as 1, so the type tag alone tells int from float on reading.
        // The exact text also pins the key order and the lack of whitespace.
        Assert.Equal(
            "{\"i\":{\"type\":\"int\",\"value\":1},\"f\":{\"type\":\"float\",\"value\":1},\"s\":{\"type\":\"string\",\"value\":\"1\"}}",
            File.ReadAllText(store.FilePath));
    }

    [Fact]
    public void Save_creates_a_missing_folder()
    {
        string nested = Path.Combine(folder.Path, "a", "b");
        var store = new PreferenceStore(nested);
        store.SetInt("k", 1);
        store.Save();
        Assert.Equal(1, new PreferenceStore(nested).GetInt("k"));
    }

    [Fact]
    public void Null_text_is_stored_as_empty_text()
    {
        var store = Open();
        store.SetString("k", null);
        Assert.True(store.HasKey("k"));
        // The given default isn't used, because the key exists with empty text.
        Assert.Equal("", store.GetString("k", "default"));
    }
}
