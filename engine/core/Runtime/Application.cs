using System;

namespace Engine;

public enum RuntimePlatform { LinuxPlayer, WindowsPlayer, OSXPlayer, Android, IPhonePlayer }

/// <summary>Application-level settings and facts.</summary>
public static class Application
{
    internal static bool mobileOverride;
    internal static bool editorFlag;

    /// <summary>The frame rate a window runs at when the game sets none.</summary>
    public const int DefaultFrameRate = 60;

    /// <summary>Frames per second the desktop host aims for; -1 (or 0) uses <see cref="DefaultFrameRate"/>.</summary>
    public static int targetFrameRate { get; set; } = -1;

    /// <summary>The frame rate the window is held to, whether or not vertical sync works on the display.</summary>
    public static int frameRateCap => targetFrameRate > 0 ? targetFrameRate : DefaultFrameRate;

    public static bool isPlaying => EngineRuntime.HasCurrent;

    /// <summary>False on the desktop; tests may pretend to be a phone.</summary>
    public static bool isMobilePlatform { get => mobileOverride; set => mobileOverride = value; }

    /// <summary>False in the playable build; tests may set it.</summary>
    public static bool isEditor { get => editorFlag; set => editorFlag = value; }

    public static RuntimePlatform platform =>
        OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer
        : OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer
        : RuntimePlatform.LinuxPlayer;

    public const string DefaultVersion = "1.0.0";

    /// <summary>The game's version; each host starts from the one its options give.</summary>
    public static string version { get; set; } = DefaultVersion;

    /// <summary>The per-user folder for the player's data.</summary>
    public static string persistentDataPath => EngineRuntime.Current.PersistentDataPath;

    /// <summary>Asks the host to stop after the current frame.</summary>
    public static void Quit() => EngineRuntime.Current.QuitRequested = true;

    internal static void Reset(string version = DefaultVersion)
    {
        Application.version = version;
        targetFrameRate = -1;
        mobileOverride = false;
        editorFlag = false;
        QualitySettings.vSyncCount = 1;
    }
}

public static class SystemInfo
{
    public static string deviceModel { get; set; } = Environment.MachineName;
    public static string operatingSystem => Environment.OSVersion.ToString();
}

public static class QualitySettings
{
    /// <summary>0 turns vertical sync off; 1 syncs every frame.</summary>
    public static int vSyncCount { get; set; } = 1;
}
