/*
 * Pins down how the static helpers in Utilities save, load, list and delete text and JSON files,
 * and how they join paths and name enum members. The file tests create a HeadlessHost, build paths
 * under Application.persistentDataPath and compare what the helpers report with what System.IO
 * finds on disk. The JSON and text helpers take a path with or without its extension, but
 * FileExist takes it literally, which matters wherever the two are mixed.
 */
using System;
using System.IO;
using System.Linq;
using System.Text;
using CVFramework.Utilities;
using Engine;
using Engine.Json;
using Xunit;

namespace Framework.Tests.Persistence;

public class FileHelperTests
{
    /// <summary>
    /// The ending is compared with case, so save.JSON is not recognised and becomes save.JSON.json.
    /// The .jsonx case shows that the extension must end the path, not merely occur in it.
    /// </summary>
    [Theory]
    [InlineData("save", "save.json")]
    [InlineData("save.json", "save.json")]
    [InlineData("save.JSON", "save.JSON.json")]
    [InlineData("save.jsonx", "save.jsonx.json")]
    public void Json_helpers_append_the_extension_unless_it_ends_the_path_exactly(string given, string fileName)
    {
        using var host = new HeadlessHost();
        string folder = Application.persistentDataPath;

        Utilities.SaveJSONToFile(Path.Combine(folder, given), "{}", false);

        Assert.Equal(new[] { fileName }, Directory.GetFiles(folder).Select(Path.GetFileName));
        // Loading uses the same short name, so it finds the text only if saver and loader add the
        // extension alike.
        Utilities.LoadJSONText(Path.Combine(folder, given), out string text);
        Assert.Equal("{}", text);
    }

    [Theory]
    [InlineData("notes", "notes.txt")]
    [InlineData("notes.txt", "notes.txt")]
    [InlineData("notes.TXT", "notes.TXT.txt")]
    public void Text_helpers_append_txt_by_the_same_rule(string given, string fileName)
    {
        using var host = new HeadlessHost();
        string folder = Application.persistentDataPath;

        Utilities.SaveTextToFile(Path.Combine(folder, given), "hello");

        Assert.Equal(new[] { fileName }, Directory.GetFiles(folder).Select(Path.GetFileName));
        Utilities.LoadTXTText(Path.Combine(folder, given), out string text);
        Assert.Equal("hello", text);
    }

    [Fact]
    public void Saving_creates_missing_folders_and_formats_on_request()
    {
        using var host = new HeadlessHost();
        string path = Path.Combine(Application.persistentDataPath, "a", "b", "c", "doc");

        // Folders a, b and c do not exist yet, so the helper has to create the whole chain.
        // Passing true pretty-prints with four spaces and bare line feeds.
        Utilities.SaveJSONToFile(path, "{\"k\":1}", true);

        Assert.Equal("{\n    \"k\": 1\n}", File.ReadAllText(path + ".json"));
    }

    [Fact]
    public void Saving_an_object_writes_its_compact_text_as_utf8_without_mark()
    {
        using var host = new HeadlessHost();
        string path = Path.Combine(Application.persistentDataPath, "doc");
        var obj = new JSONObject { ["name"] = "Ünïcode", ["n"] = 2 };

        Utilities.SaveJSONToFile(path, obj, false);

        // GetBytes returns no byte order mark, so equal bytes prove that the file has none, and
        // also that Ü and ï are stored as letters rather than as escapes.
        Assert.Equal(Encoding.UTF8.GetBytes("{\"name\":\"Ünïcode\",\"n\":2}"), File.ReadAllBytes(path + ".json"));
    }

    [Fact]
    public void A_shorter_second_save_leaves_nothing_of_the_first()
    {
        using var host = new HeadlessHost();
        string path = Path.Combine(Application.persistentDataPath, "doc");

        // The first text must be the longer one: writing over it without truncating would leave
        // its tail behind the {}.
        Utilities.SaveJSONToFile(path, "{\"long\":\"aaaaaaaaaaaaaaaaaaaa\"}", false);
        Utilities.SaveJSONToFile(path, "{}", false);

        Assert.Equal("{}", File.ReadAllText(path + ".json"));
    }

    [Fact]
    public void Saving_replaces_the_file_instead_of_rewriting_it_in_place()
    {
        using var host = new HeadlessHost();
        string folder = Application.persistentDataPath;
        string path = Path.Combine(folder, "doc");
        Utilities.SaveJSONToFile(path, "{\"old\":1}", false);

        // A reader that opened the old file keeps seeing the old text whole: the new text went to a new file that was renamed over it.
        using var oldFile = new FileStream(path + ".json", FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        // The save has to succeed while oldFile is still open. Windows refuses to rename or delete
        // an open file unless its handle was opened with FileShare.Delete, so that flag cannot be
        // dropped.
        Utilities.SaveJSONToFile(path, "{\"new\":2}", false);

        using var reader = new StreamReader(oldFile);
        Assert.Equal("{\"old\":1}", reader.ReadToEnd());
        Assert.Equal("{\"new\":2}", File.ReadAllText(path + ".json"));
        // A single entry shows that no temporary file is left beside the target.
        Assert.Equal(new[] { "doc.json" }, Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    /// <summary>
    /// The little-endian UTF-32 mark FF FE 00 00 begins with the UTF-16 mark FF FE, so a loader
    /// that tested the shorter one first would misread the last case.
    /// </summary>
    [Theory]
    [InlineData("utf-8")]
    [InlineData("utf-16")]
    [InlineData("utf-16BE")]
    [InlineData("utf-32")]
    public void Loading_honours_a_byte_order_mark(string encodingName)
    {
        using var host = new HeadlessHost();
        string path = Path.Combine(Application.persistentDataPath, "doc.json");
        Encoding encoding = Encoding.GetEncoding(encodingName);
        File.WriteAllBytes(path, encoding.GetPreamble().Concat(encoding.GetBytes("{\"k\":\"é\"}")).ToArray());

        Utilities.LoadJSONText(path, out string text);

        Assert.Equal("{\"k\":\"é\"}", text);
        Assert.Equal("é", Utilities.LoadJSONFile(path)!.GetString("k"));
    }

    [Fact]
    public void Missing_files_load_as_empty_text_and_no_object()
    {
        using var host = new HeadlessHost();
        string path = Path.Combine(Application.persistentDataPath, "nothing", "here");

        Utilities.LoadJSONText(path, out string json);
        Utilities.LoadTXTText(path, out string txt);

        Assert.Equal("", json);
        Assert.Equal("", txt);
        Assert.Null(Utilities.LoadJSONFile(path));
        // Has no assertion: the test passes if deleting a file that is not there does not throw.
        Utilities.DeleteJSONFile(path);
    }

    /// <summary>
    /// [1] is valid JSON, yet its root is an array, so it yields null just like broken or empty
    /// text.
    /// </summary>
    [Theory]
    [InlineData("{")]
    [InlineData("")]
    [InlineData("[1]")]
    public void Text_that_is_not_an_object_loads_as_no_object(string text)
    {
        using var host = new HeadlessHost();
        string path = Path.Combine(Application.persistentDataPath, "doc.json");
        File.WriteAllText(path, text);

        Assert.Null(Utilities.LoadJSONFile(path));
    }

    [Fact]
    public void Deleting_removes_the_json_file()
    {
        using var host = new HeadlessHost();
        string path = Path.Combine(Application.persistentDataPath, "doc");
        Utilities.SaveJSONToFile(path, "{}", false);

        Utilities.DeleteJSONFile(path);

        Assert.False(File.Exists(path + ".json"));
    }

    [Fact]
    public void FileExist_adds_no_extension()
    {
        using var host = new HeadlessHost();
        string path = Path.Combine(Application.persistentDataPath, "doc");
        Utilities.SaveJSONToFile(path, "{}", false);

        Assert.False(Utilities.FileExist(path));
        Assert.True(Utilities.FileExist(path + ".json"));
    }

    [Fact]
    public void GetFiles_lists_every_json_file_before_any_txt_file()
    {
        using var host = new HeadlessHost();
        string folder = Application.persistentDataPath;
        File.WriteAllText(Path.Combine(folder, "a.txt"), "t1");
        Directory.CreateDirectory(Path.Combine(folder, "sub"));
        File.WriteAllText(Path.Combine(folder, "sub", "b.json"), "j1");
        // The empty file counts in the listing but adds no entry to the loaded texts, hence three
        // paths and two texts.
        File.WriteAllText(Path.Combine(folder, "c.json"), "");

        string[] files = Utilities.GetFiles(folder, Utilities.AllTextsFilters, SearchOption.AllDirectories);
        Utilities.LoadAllTexts(folder, out var texts);

        // Paths are reduced to extensions because the test fixes just the order of the groups:
        // b.json in the subfolder still precedes a.txt in the top folder.
        Assert.Equal(new[] { ".json", ".json", ".txt" }, files.Select(Path.GetExtension));
        Assert.Equal(new[] { "j1", "t1" }, texts);
    }

    [Fact]
    public void LoadAllTexts_of_a_missing_folder_is_an_empty_list()
    {
        using var host = new HeadlessHost();
        Utilities.LoadAllTexts(Path.Combine(Application.persistentDataPath, "missing"), out var texts);
        Assert.Empty(texts);
    }

    [Fact]
    public void LoadResourceJSON_parses_text_resources_only_when_they_are_objects()
    {
        using var host = new HeadlessHost();
        Resources.Register("Config/good", "{\"k\":1}");
        Resources.Register("Config/bad", "{");
        try
        {
            Assert.Equal(1, Utilities.LoadResourceJSON("Config/good")!.GetInt("k"));
            Assert.Null(Utilities.LoadResourceJSON("Config/bad"));
            Assert.Null(Utilities.LoadResourceJSON("Config/missing"));
        }
        finally
        {
            // Registered resources are shared static state, so they are cleared even after a
            // failed assertion; otherwise later tests could see them.
            Resources.ClearRegistered();
        }
    }

    [Fact]
    public void CombinePaths_joins_left_to_right()
    {
        Assert.Equal(Path.Combine(Path.Combine("a", "b"), "c"), Utilities.CombinePaths("a", "b", "c"));
    }

    [Fact]
    public void CombinePaths_without_a_list_names_paths()
    {
        // The null here is the list itself, not one null path. Throws demands exactly
        // ArgumentNullException, while ThrowsAny below also accepts types derived from
        // ArgumentException.
        var e = Assert.Throws<ArgumentNullException>(() => Utilities.CombinePaths(null!));
        Assert.Equal("paths", e.ParamName);
        Assert.ThrowsAny<ArgumentException>(() => Utilities.CombinePaths());
    }

    [Fact]
    public void GetFullName_is_enum_type_dot_member()
    {
        // ToString alone would give Gold; the type name in front keeps equal member names of
        // different enums apart.
        Assert.Equal("ECurrency.Gold", Utilities.GetFullName(ECurrency.Gold));
    }
}
