/*
 * Checks how PersistentPaths picks the data folder: the override variable first, then LocalAppData
 * on Windows, or elsewhere an absolute XDG_DATA_HOME and finally .local/share under the home
 * folder. Locate gets its environment lookup, platform flag and folders as arguments, so the table
 * needs no particular machine. Resolve is tested against the real process environment and disk.
 */
using System;
using System.Collections.Generic;
using System.IO;
using Engine.IO;
using Xunit;

namespace Engine.Tests.IO;

public class PersistentPathsTests
{
    const string Home = "/home/player";
    const string LocalAppData = "C:/Users/player/AppData/Local";
    static readonly GameIdentity Game = new("Harbour");

    /// <summary>
    /// Columns are override, XDG_DATA_HOME, Windows flag and expected folder. An override is used
    /// as it stands, without the game name; an empty value counts as unset, and a relative XDG path
    /// is passed over.
    /// </summary>
    public static TheoryData<string?, string?, bool, string> Cases => new()
    {
        { "/tmp/ci-data", "/xdg", false, "/tmp/ci-data" },
        { "/tmp/ci-data", null, true, "/tmp/ci-data" },
        { null, "/xdg", false, "/xdg/Harbour" },
        { "", "/xdg", false, "/xdg/Harbour" },
        { null, null, false, "/home/player/.local/share/Harbour" },
        { null, "", false, "/home/player/.local/share/Harbour" },
        { null, "relative/xdg", false, "/home/player/.local/share/Harbour" },
        { null, "/xdg", true, LocalAppData + "/Harbour" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Folder_comes_from_override_then_platform_rules(string? overrideDir, string? xdg, bool windows, string expected)
    {
        var environment = new Dictionary<string, string?>
        {
            [Game.DataDirVariable] = overrideDir,
            ["XDG_DATA_HOME"] = xdg,
        };
        string located = PersistentPaths.Locate(name => environment.GetValueOrDefault(name), windows, Home, LocalAppData, Game);
        Assert.Equal(Normal(expected), Normal(located));
    }

    [Fact]
    public void No_home_and_no_override_fails_with_a_clear_message()
    {
        var error = Assert.Throws<InvalidOperationException>(() => PersistentPaths.Locate(_ => null, false, "", "", Game));
        Assert.Contains(Game.DataDirVariable, error.Message);
    }

    [Fact]
    public void Resolve_uses_the_environment_variable_and_creates_the_folder()
    {
        // Two missing levels, so Resolve has to create the parent as well; the cleanup deletes
        // that parent.
        string folder = Path.Combine(Path.GetTempPath(), "engine-paths-" + Guid.NewGuid().ToString("N"), "nested");
        string? previous = Environment.GetEnvironmentVariable(Game.DataDirVariable);
        try
        {
            Environment.SetEnvironmentVariable(Game.DataDirVariable, folder);
            Assert.Equal(folder, PersistentPaths.Resolve(Game));
            Assert.True(Directory.Exists(folder));
        }
        finally
        {
            // A null previous value removes the variable again.
            Environment.SetEnvironmentVariable(Game.DataDirVariable, previous);
            Directory.Delete(Path.GetDirectoryName(folder)!, recursive: true);
        }
    }

    static string Normal(string path) => path.Replace('\\', '/');
}
