using System;
using System.IO;

namespace Engine.IO;

/// <summary>Finds the per-user folder that holds the player's data.</summary>
public static class PersistentPaths
{
    const string XdgDataHomeVariable = "XDG_DATA_HOME";

    /// <summary>
    /// The persistent data folder, created when missing: the game's data-folder variable, else (Windows)
    /// LocalApplicationData/&lt;game&gt;, else $XDG_DATA_HOME/&lt;game&gt;, else ~/.local/share/&lt;game&gt;.
    /// Throws <see cref="DataFolderException"/> (one line naming the path and the cause) when it cannot be used.
    /// </summary>
    public static string Resolve(GameIdentity game)
    {
        string path;
        try
        {
            path = Locate(
                Environment.GetEnvironmentVariable,
                OperatingSystem.IsWindows(),
                Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify),
                Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
                game);
        }
        catch (InvalidOperationException e) { throw new DataFolderException(e.Message); }
        return Prepare(path);
    }

    /// <summary>Makes sure the folder exists and is a folder; the error names the path and why it cannot be used.</summary>
    public static string Prepare(string? path)
    {
        if (string.IsNullOrWhiteSpace(path)) throw new DataFolderException("The data folder was given as an empty path.");
        string full;
        try { full = Path.GetFullPath(path); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new DataFolderException($"The data folder \"{path}\" is not a valid path ({e.Message}).");
        }
        if (File.Exists(full)) throw new DataFolderException($"The data folder \"{full}\" is a file, not a folder.");
        try { Directory.CreateDirectory(full); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException($"The data folder \"{full}\" cannot be created ({e.Message}).");
        }
        return full;
    }

    /// <summary>The folder <see cref="Resolve"/> would use, from the given environment; creates nothing.</summary>
    internal static string Locate(Func<string, string?> environment, bool isWindows, string home, string localAppData, GameIdentity game)
    {
        string? overridden = environment(game.DataDirVariable);
        if (!string.IsNullOrEmpty(overridden)) return Path.GetFullPath(overridden);

        if (isWindows)
        {
            if (string.IsNullOrEmpty(localAppData)) throw NoFolder(game);
            return Path.Combine(localAppData, game.DataFolderName);
        }

        // The XDG rules say a relative value is invalid and must be ignored.
        string? xdg = environment(XdgDataHomeVariable);
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, game.DataFolderName);

        if (string.IsNullOrEmpty(home)) throw NoFolder(game);
        return Path.Combine(home, ".local", "share", game.DataFolderName);
    }

    static InvalidOperationException NoFolder(GameIdentity game) =>
        new($"No per-user data folder could be found; set {game.DataDirVariable} to the folder to use.");
}

/// <summary>The data folder cannot be used; the message is one line for the player.</summary>
public sealed class DataFolderException : Exception
{
    public DataFolderException(string message) : base(message) { }
}
