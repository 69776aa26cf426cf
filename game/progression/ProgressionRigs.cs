using Engine;

/// <summary>
/// Builds the game's record keepers as the manager scene holds them: the configuration manager and the
/// user's managers. Scene builders and tests build them through here.
/// </summary>
public static class ProgressionRigs
{
    /// <summary>"GameConfigManager" holding the configuration (read from the app's data file when none is given).</summary>
    public static GameConfigManager AddGameConfigManager(GameConfig? config = null)
    {
        // Inactive while it is filled, so that its creation callback already sees the configuration.
        var go = new GameObject("GameConfigManager");
        go.SetActive(false);
        var manager = go.AddComponent<GameConfigManager>();
        manager.SetGameConfig(config ?? GameConfigFile.Load());
        go.SetActive(true);
        return manager;
    }

    /// <summary>"UserManager": creates and loads the local user before the default components run.</summary>
    public static UserManager AddUserManager() => new GameObject("UserManager").AddComponent<UserManager>();
}
