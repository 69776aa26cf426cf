using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>
/// Plays haptic presets. The desktop has no vibration motor: a played preset is written to the engine log
/// ("Haptic: LightImpact"), added to <see cref="Recorded"/> and raised through <see cref="played"/>. While
/// <see cref="enabled"/> is off nothing is played, logged or recorded. The state belongs to the running host.
/// </summary>
public static class Haptics
{
    /// <summary>The start of the log line of a played preset.</summary>
    public const string LogPrefix = "Haptic: ";

    /// <summary>Whether presets play at all (the player's setting).</summary>
    public static bool enabled
    {
        get => HapticsState.Current.Enabled;
        set => HapticsState.Current.Enabled = value;
    }

    /// <summary>Every preset played since the host started (or since <see cref="ClearRecorded"/>), in order.</summary>
    public static IReadOnlyList<HapticPreset> Recorded => HapticsState.Current.Recorded;

    /// <summary>Raised for every preset played.</summary>
    public static event Action<HapticPreset>? played
    {
        add => HapticsState.Current.Played += value;
        remove => HapticsState.Current.Played -= value;
    }

    public static void Play(HapticPreset preset)
    {
        var state = HapticsState.Current;
        if (!state.Enabled) return;
        if (!Enum.IsDefined(preset))
        {
            Debug.LogWarning($"Haptics: unknown preset {(int)preset}.");
            return;
        }
        state.Recorded.Add(preset);
        Debug.Log(LogLine(preset));
        try { state.Played?.Invoke(preset); }
        catch (Exception e) { Debug.LogException(e); }
    }

    static readonly Dictionary<HapticPreset, string> LogLines = new();

    // The log line of each preset, made once.
    static string LogLine(HapticPreset preset)
    {
        lock (LogLines)
        {
            if (!LogLines.TryGetValue(preset, out var line)) LogLines[preset] = line = LogPrefix + preset;
            return line;
        }
    }

    public static void ClearRecorded() => HapticsState.Current.Recorded.Clear();
}
