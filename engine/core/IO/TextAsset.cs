using System;

namespace Engine;

/// <summary>A text resource: its text and its name (the file name without its extension).</summary>
public sealed class TextAsset : Object
{
    public TextAsset(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        this.text = text;
    }

    public string text { get; }

    internal override void DestroyNow() => isDestroyed = true;
}
