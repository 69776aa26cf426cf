namespace Engine;

/// <summary>The face of a text (rich-text tags can add bold and italic to parts of it).</summary>
public enum FontStyle { Normal = 0, Bold = 1, Italic = 2, BoldAndItalic = 3 }

/// <summary>What a text does with a line wider than its rectangle.</summary>
public enum HorizontalWrapMode
{
    /// <summary>Breaks lines at spaces (inside a word when a word is wider than the line).</summary>
    Wrap = 0,
    /// <summary>Lines break only at line breaks and may run past the rectangle.</summary>
    Overflow = 1,
}

/// <summary>What a text does with lines below its rectangle.</summary>
public enum VerticalWrapMode
{
    /// <summary>Lines that do not fit are not drawn.</summary>
    Truncate = 0,
    /// <summary>Lines run past the rectangle.</summary>
    Overflow = 1,
    /// <summary>Lines that do not fit go to the next page; <see cref="Text.pageToDisplay"/> picks the page drawn.</summary>
    Page = 2,
}
