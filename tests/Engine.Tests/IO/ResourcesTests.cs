/*
 * Covers text lookup in Resources: paths relative to Root, the extensions tried when none is
 * given, text registered in memory ahead of files, and refusal of paths that leave the root. The
 * constructor points the static Root at a temporary folder and puts a secret.txt just above it as
 * bait for escaping paths. Dispose restores the root and clears registered text, since both are
 * static and would reach later tests.
 */
using System;
using System.IO;
using Xunit;

namespace Engine.Tests.IO;

public class ResourcesTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly string previousRoot = Resources.Root;

    public ResourcesTests()
    {
        Resources.Root = Path.Combine(folder.Path, "Resources");
        Directory.CreateDirectory(Path.Combine(Resources.Root, "Data"));
        File.WriteAllText(Path.Combine(folder.Path, "secret.txt"), "outside");
    }

    public void Dispose()
    {
        Resources.Root = previousRoot;
        Resources.ClearRegistered();
        folder.Dispose();
    }

    void Put(string relative, string text) => File.WriteAllText(Path.Combine(Resources.Root, relative), text);

    [Theory]
    [InlineData("Data/levels.txt")]
    [InlineData("Data/levels.json")]
    [InlineData("Data/levels.bytes")]
    [InlineData("Data/levels.csv")]
    public void Path_without_extension_finds_each_text_extension(string file)
    {
        Put(file, "content of " + file);
        Assert.Equal("content of " + file, Resources.LoadText("Data/levels"));
    }

    [Fact]
    public void Extensions_are_tried_in_order()
    {
        // The csv is written first, so json wins by extension order and not by age.
        Put("Data/levels.csv", "csv");
        Put("Data/levels.json", "json");
        Assert.Equal("json", Resources.LoadText("Data/levels"));
    }

    [Fact]
    public void Path_with_its_extension_also_works()
    {
        Put("Data/levels.json", "{}");
        Assert.Equal("{}", Resources.LoadText("Data/levels.json"));
        // Backslashes count as separators, even where the file system doesn't treat them so.
        Assert.Equal("{}", Resources.LoadText("Data\\levels.json"));
    }

    [Theory]
    [InlineData("Data/missing")]
    [InlineData("Data/program.dll")]
    [InlineData("Data/noextension")]
    [InlineData("")]
    public void Missing_or_non_text_resource_is_null(string path)
    {
        // Both files exist, so null comes from the rules: .dll isn't a text extension, and a file
        // with no extension isn't read from disk.
        Put("Data/program.dll", "binary");
        Put("Data/noextension", "bare");
        Assert.Null(Resources.LoadText(path));
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("../secret.txt")]
    [InlineData("Data/../../secret")]
    [InlineData("..\\secret")]
    [InlineData("/etc/passwd")]
    [InlineData("\\etc\\passwd")]
    public void Path_that_escapes_the_root_is_refused(string path)
    {
        // "Data/../../secret" goes down one folder and up two, which lands on the secret.txt above
        // the root just as "../secret" does once .txt is added.
        Assert.Null(Resources.LoadText(path));
        Assert.Null(Resources.Load<TextAsset>(path));
    }

    [Fact]
    public void Absolute_path_to_an_existing_file_is_refused()
    {
        // Path.Combine drops its first part when the second is absolute, so a plain join with Root
        // would open this existing file.
        Assert.Null(Resources.LoadText(Path.Combine(folder.Path, "secret.txt")));
        Assert.Null(Resources.LoadText(Path.Combine(folder.Path, "secret")));
    }

    [Fact]
    public void Load_gives_a_text_asset_named_after_the_file()
    {
        Put("Data/levels.json", "[1]");
        var asset = Resources.Load<TextAsset>("Data/levels");
        Assert.True(asset);
        Assert.Equal("[1]", asset!.text);
        Assert.Equal("levels", asset.name);
        Assert.Equal("levels", Resources.Load<TextAsset>("Data/levels.json")!.name);
    }

    [Fact]
    public void Load_of_another_asset_type_or_a_missing_path_is_null()
    {
        Put("Data/levels.json", "[1]");
        Assert.Null(Resources.Load<GameObject>("Data/levels"));
        Assert.Null(Resources.Load<TextAsset>("Data/other"));
        // Asking for the base type is enough to get the text asset, whereas GameObject above
        // doesn't match it.
        Assert.IsType<TextAsset>(Resources.Load<Object>("Data/levels"));
    }

    [Fact]
    public void Registered_text_is_found_with_or_without_extension_ahead_of_files()
    {
        Put("Data/levels.json", "from disk");
        Resources.Register("Data/levels.json", "registered");
        Resources.Register("Config/plain", "plain");

        Assert.Equal("registered", Resources.LoadText("Data/levels"));
        Assert.Equal("registered", Resources.LoadText("Data/levels.json"));
        Assert.Equal("plain", Resources.LoadText("Config/plain"));

        // With the registered entries gone the same path falls through to the file, and
        // Config/plain, which had none, becomes null.
        Resources.ClearRegistered();
        Assert.Equal("from disk", Resources.LoadText("Data/levels"));
        Assert.Null(Resources.LoadText("Config/plain"));
    }

    [Fact]
    public void Registering_an_escaping_path_is_refused()
    {
        Assert.Throws<ArgumentException>(() => Resources.Register("../outside", "x"));
    }
}
