using System;
using System.IO;
using Engine;
using Engine.IO;

namespace Services.Shared;

/// <summary>Writes the preference store to disk now, for marks that must survive a crash of this very run.</summary>
internal static class PreferenceFlush
{
    /// <summary>Flushes the store; a disk that refuses is a warning naming the writer and the mark, and the run goes on.</summary>
    public static void Now(string writer, string mark)
    {
        try { Preferences.Save(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"{writer}: {mark} was not stored: {e.Message}");
        }
    }
}
