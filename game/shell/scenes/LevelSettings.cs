using System;
using Engine;

/// <summary>Per-level settings; none are defined yet.</summary>
[Serializable]
public sealed class LevelSettings
{
}

/// <summary>A configuration asset listing the level settings.</summary>
public sealed class LevelSettingsSO : ConfigAsset
{
    public LevelSettings[] LevelSettings = Array.Empty<LevelSettings>();
}

/// <summary>Holds the level settings asset for the scene; nothing reads it yet.</summary>
public sealed class LevelSettingsHolder : Behaviour
{
    static LevelSettingsHolder? _instance;

    [SerializeField] LevelSettingsSO? _levelSettingsSO;

    /// <summary>The holder found by type among the loaded scenes on first use and kept; none when there is none.</summary>
    public static LevelSettingsHolder? Instance
    {
        get
        {
            if (_instance == null) _instance = Engine.Object.FindObjectOfType<LevelSettingsHolder>();
            return _instance;
        }
    }

    public LevelSettingsSO? LevelSettingsSO { get => _levelSettingsSO; set => _levelSettingsSO = value; }
}
