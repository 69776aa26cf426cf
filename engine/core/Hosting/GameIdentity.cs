using System;

namespace Engine;

/// <summary>
/// The running game's name as the engine uses it: the data folder's name, the window title and the prefix of
/// the environment variables (name "Sea Game" reads SEA_GAME_DATA_DIR and SEA_GAME_SERVICE_FAULTS).
/// </summary>
public sealed record GameIdentity
{
    public GameIdentity(string name)
    {
        if (string.IsNullOrWhiteSpace(name) || name.IndexOfAny(System.IO.Path.GetInvalidFileNameChars()) >= 0)
            throw new ArgumentException($"\"{name}\" cannot name a game: it must be a valid folder name.", nameof(name));
        Name = name;
    }

    /// <summary>The identity of a host whose app gave none.</summary>
    public static GameIdentity Default { get; } = new("Game");

    public string Name { get; }

    /// <summary>The folder under the per-user data folder.</summary>
    public string DataFolderName => Name;

    public string WindowTitle => Name;

    /// <summary>When set and not empty, the data folder to use as it stands.</summary>
    public string DataDirVariable => VariablePrefix + "_DATA_DIR";

    /// <summary>Injected faults of the local services (see <c>ServiceFaults.Parse</c>).</summary>
    public string ServiceFaultsVariable => VariablePrefix + "_SERVICE_FAULTS";

    string VariablePrefix
    {
        get
        {
            var chars = Name.ToUpperInvariant().ToCharArray();
            for (int i = 0; i < chars.Length; i++)
                if (!char.IsAsciiLetterOrDigit(chars[i])) chars[i] = '_';
            return new string(chars);
        }
    }
}
