using System;

namespace Engine;

/// <summary>One character of a laid-out text (markup removed). Positions are in the text's local space.</summary>
public struct TextCharacterInfo
{
    /// <summary>Index among the text's characters (markup not counted).</summary>
    public int index;
    /// <summary>The Unicode code point.</summary>
    public int codepoint;
    /// <summary>Drawn now: not blank, on the displayed page, inside the rectangle and below the visible-character limit.</summary>
    public bool isVisible;
    public int lineNumber;
    /// <summary>Page of the character, counting from 0.</summary>
    public int pageNumber;
    /// <summary>Pen position on the baseline where the character starts.</summary>
    public Vector2 origin;
    public float advance;
    /// <summary>Size in pixels per em (the text's size, or a size tag's).</summary>
    public float pointSize;
    public bool bold;
    public bool italic;
    /// <summary>Whether a colour tag gave this character its own colour.</summary>
    public bool hasColor;
    public Color color;
    /// <summary>On a line that did not fit a truncating rectangle.</summary>
    internal bool clipped;
    /// <summary>Lower-left corner of the character's box (pen to pen + advance, descender to ascender).</summary>
    public Vector2 bottomLeft;
    public Vector2 topRight;

    /// <summary>The character as text (a surrogate pair for code points beyond the Basic Multilingual Plane).</summary>
    public readonly string character => char.ConvertFromUtf32(codepoint);
}

/// <summary>One line of a laid-out text.</summary>
public struct TextLineInfo
{
    public int firstCharacterIndex;
    public int lastCharacterIndex;
    public int characterCount => lastCharacterIndex - firstCharacterIndex + 1;
    /// <summary>Width without trailing spaces.</summary>
    public float width;
    public float baseline;
    /// <summary>Distance from this line's top to the next line's top.</summary>
    public float lineHeight;
    public int pageNumber;
}

/// <summary>One page of a text laid out with <see cref="VerticalWrapMode.Page"/> (a single page otherwise).</summary>
public struct TextPageInfo
{
    public int firstCharacterIndex;
    /// <summary>Index of the page's last character (-1 for an empty text).</summary>
    public int lastCharacterIndex;
    public int firstLine;
    public int lastLine;
}

/// <summary>The result of laying a text out: its characters without markup, lines and pages.</summary>
public sealed class TextInfo
{
    public TextCharacterInfo[] characterInfo = Array.Empty<TextCharacterInfo>();
    public TextLineInfo[] lineInfo = Array.Empty<TextLineInfo>();
    public TextPageInfo[] pageInfo = Array.Empty<TextPageInfo>();

    /// <summary>Characters without markup.</summary>
    public int characterCount;
    public int lineCount;
    /// <summary>Pages (at least 1).</summary>
    public int pageCount = 1;
}
