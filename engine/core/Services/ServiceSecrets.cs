using System.Collections.Generic;
using Engine.Json;

namespace Engine.Services;

/// <summary>
/// Keys, tokens and secrets handed to the local services. Each is written as <see cref="Mask"/> where it is
/// passed, and any later log or journal text that still holds one (a token passed by mistake as a plain value)
/// has it blotted out.
/// </summary>
internal sealed class ServiceSecrets
{
    public const string Mask = "***";

    // Shorter values are too likely to be ordinary text (a level number, a flag) to blot out everywhere.
    const int ShortestScrubbed = 4;

    readonly object gate = new();
    readonly List<string> values = new();

    /// <summary>Remembers the secret and returns what to write in its place.</summary>
    public string Hide(string? secret)
    {
        if (string.IsNullOrEmpty(secret)) return "";
        lock (gate)
        {
            if (secret.Length >= ShortestScrubbed && !values.Contains(secret)) AddForms(secret);
        }
        return Mask;
    }

    /// <summary>The text with every known secret (raw or JSON-escaped) replaced by the mask.</summary>
    public string Scrub(string text)
    {
        lock (gate)
        {
            foreach (var v in values)
                if (text.Contains(v, System.StringComparison.Ordinal)) text = text.Replace(v, Mask, System.StringComparison.Ordinal);
        }
        return text;
    }

    void AddForms(string secret)
    {
        values.Add(secret);
        string quoted = new JSONString(secret).ToString();
        string escaped = quoted[1..^1];
        if (escaped != secret && !values.Contains(escaped)) values.Add(escaped);
        // Longest first, so a secret that contains another is blotted out whole.
        values.Sort((a, b) => b.Length.CompareTo(a.Length));
    }
}
