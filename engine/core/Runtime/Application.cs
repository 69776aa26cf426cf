using System;

namespace Engine;

public enum RuntimePlatform { LinuxPlayer, WindowsPlayer, OSXPlayer, Android, IPhonePlayer }

/// <summary>Application-level settings and facts.</summary>
public static class Application
{
    internal static bool mobileOverride;
    internal static bool editorFlag;

    /// <summary>Frames per second the desktop host aims for; -1 leaves it to the display.</summary>
    public static int targetFrameRate { get; set; } = -1;

    public static bool isPlaying => EngineRuntime.HasCurrent;

    /// <summary>False on the desktop; tests may pretend to be a phone.</summary>
    public static bool isMobilePlatform { get => mobileOverride; set => mobileOverride = value; }

    /// <summary>False in the playable build; tests may set it.</summary>
    public static bool isEditor { get => editorFlag; set => editorFlag = value; }

    public static RuntimePlatform platform =>
        OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer
        : OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer
        : RuntimePlatform.LinuxPlayer;

    public static string version { get; set; } = "1.0.0";

    /// <summary>The per-user folder for the player's data.</summary>
    public static string persistentDataPath => EngineRuntime.Current.PersistentDataPath;

    /// <summary>Asks the host to stop after the current frame.</summary>
    public static void Quit() => EngineRuntime.Current.QuitRequested = true;

    internal static void Reset()
    {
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
