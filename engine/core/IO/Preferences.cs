using System;

namespace Engine.IO;

/// <summary>
/// The game's preference calls, forwarded to the store the running host has attached.
/// Every call throws <see cref="InvalidOperationException"/> while no store is attached.
/// </summary>
public static class Preferences
{
    static PreferenceStore? store;

    /// <summary>The attached store, or null.</summary>
    internal static PreferenceStore? Store => store;

    /// <summary>Makes the store the one every call uses, replacing any other.</summary>
    internal static void Attach(PreferenceStore preferenceStore)
    {
        ArgumentNullException.ThrowIfNull(preferenceStore);
        store = preferenceStore;
    }

    /// <summary>Detaches the store without saving it.</summary>
    internal static void Detach() => store = null;

    public static int GetInt(string key, int defaultValue = 0) => Current.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => Current.SetInt(key, value);
    public static float GetFloat(string key, float defaultValue = 0f) => Current.GetFloat(key, defaultValue);
    public static void SetFloat(string key, float value) => Current.SetFloat(key, value);
    public static string GetString(string key, string defaultValue = "") => Current.GetString(key, defaultValue);
    public static void SetString(string key, string? value) => Current.SetString(key, value);
    public static bool HasKey(string key) => Current.HasKey(key);
    public static void DeleteKey(string key) => Current.DeleteKey(key);
    public static void DeleteAll() => Current.DeleteAll();

    /// <summary>Writes unsaved changes to the store's file.</summary>
    public static void Save() => Current.Save();

    /// <summary>Writes unsaved changes; false when the disk refused them (said once in the log, never thrown).</summary>
    public static bool TrySave() => Current.TrySave();

    static PreferenceStore Current => store ?? throw new InvalidOperationException(
        $"No preference store is attached; the host attaches one when it starts ({nameof(Preferences)}.{nameof(Attach)}).");
}
