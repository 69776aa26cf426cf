using System;
using System.IO;

namespace Engine.IO;

/// <summary>Finds the per-user folder that holds the player's data.</summary>
public static class PersistentPaths
{
    /// <summary>When set and not empty, this folder is used as it stands (tests and CI point it at temporary folders).</summary>
    public const string DataDirVariable = "SEAIDLE_DATA_DIR";

    /// <summary>The game's folder under the platform's per-user data folder.</summary>
    public const string GameFolderName = "SeaIdle";

    const string XdgDataHomeVariable = "XDG_DATA_HOME";

    /// <summary>
    /// The persistent data folder, created when missing: $SEAIDLE_DATA_DIR, else (Windows)
    /// LocalApplicationData/SeaIdle, else $XDG_DATA_HOME/SeaIdle, else ~/.local/share/SeaIdle.
    /// </summary>
    public static string Resolve()
    {
        string path = Locate(
            Environment.GetEnvironmentVariable,
            OperatingSystem.IsWindows(),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify),
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify));
        Directory.CreateDirectory(path);
        return path;
    }

    /// <summary>The folder <see cref="Resolve"/> would use, from the given environment; creates nothing.</summary>
    internal static string Locate(Func<string, string?> environment, bool isWindows, string home, string localAppData)
    {
        string? overridden = environment(DataDirVariable);
        if (!string.IsNullOrEmpty(overridden)) return Path.GetFullPath(overridden);

        if (isWindows)
        {
            if (string.IsNullOrEmpty(localAppData)) throw NoFolder();
            return Path.Combine(localAppData, GameFolderName);
        }

        // The XDG rules say a relative value is invalid and must be ignored.
        string? xdg = environment(XdgDataHomeVariable);
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, GameFolderName);

        if (string.IsNullOrEmpty(home)) throw NoFolder();
        return Path.Combine(home, ".local", "share", GameFolderName);
    }

    static InvalidOperationException NoFolder() =>
        new($"No per-user data folder could be found; set {DataDirVariable} to the folder to use.");
}
