using System;
using System.Collections.Generic;
using System.Text;

namespace Engine;

/// <summary>
/// A block of text laid out in its rectangle with the engine's font. Rich-text tags (&lt;b&gt;, &lt;i&gt;,
/// &lt;color=...&gt;, &lt;size=...&gt;) style parts of it and are not counted as characters. Characters at or past
/// <see cref="maxVisibleCharacters"/> are not drawn; with <see cref="VerticalWrapMode.Page"/> only the page
/// <see cref="pageToDisplay"/> (from 1) is drawn. Layout is recomputed whenever it is read after a change.
/// </summary>
public class Text : Graphic, ILayoutElement
{
    public const float DefaultFontSize = 14f;
    /// <summary>The visible-character limit of a new text: effectively none.</summary>
    public const int NoVisibleLimit = 99999;

    [SerializeField] string textValue = "";
    [SerializeField] float fontSizeValue = DefaultFontSize;
    [SerializeField] FontStyle fontStyleValue = FontStyle.Normal;
    [SerializeField] float lineSpacingValue = 1f;
    [SerializeField] TextAnchor alignmentValue = TextAnchor.UpperLeft;
    [SerializeField] HorizontalWrapMode horizontalOverflowValue = HorizontalWrapMode.Wrap;
    [SerializeField] VerticalWrapMode verticalOverflowValue = VerticalWrapMode.Truncate;
    [SerializeField] bool richTextValue = true;
    [SerializeField] int maxVisibleCharactersValue = NoVisibleLimit;
    [SerializeField] int pageToDisplayValue = 1;
    [SerializeField] Font? fontValue;

    readonly List<RichTextParser.StyledChar> parsed = new();
    readonly TextInfo info = new();
    string? parsedText;
    bool parsedRich;
    LayoutKey laidOut;
    bool hasLayout;
    MeasureKey widthKey, heightKey;
    bool widthKnown, heightKnown;
    float preferredWidthValue, preferredHeightValue;

    /// <summary>The text with its markup.</summary>
    public virtual string text { get => textValue; set { textValue = value ?? ""; NoteLayoutChange(); } }

    /// <summary>The font (the engine's shipped font unless set).</summary>
    public Font font { get => fontValue ?? Font.Default; set { fontValue = value; NoteLayoutChange(); } }

    /// <summary>Size in pixels per em (canvas units).</summary>
    public float fontSize { get => fontSizeValue; set { fontSizeValue = Math.Max(0f, value); NoteLayoutChange(); } }

    public FontStyle fontStyle { get => fontStyleValue; set { fontStyleValue = value; NoteLayoutChange(); } }

    /// <summary>Multiplier of the font's line height.</summary>
    public float lineSpacing { get => lineSpacingValue; set { lineSpacingValue = value; NoteLayoutChange(); } }

    public TextAnchor alignment { get => alignmentValue; set { alignmentValue = value; NoteLayoutChange(); } }
    public HorizontalWrapMode horizontalOverflow { get => horizontalOverflowValue; set { horizontalOverflowValue = value; NoteLayoutChange(); } }
    public VerticalWrapMode verticalOverflow { get => verticalOverflowValue; set { verticalOverflowValue = value; NoteLayoutChange(); } }

    /// <summary>Whether tags in the text are read as markup (on by default).</summary>
    public bool supportRichText { get => richTextValue; set { richTextValue = value; NoteLayoutChange(); } }
    public bool richText { get => richTextValue; set { richTextValue = value; NoteLayoutChange(); } }

    /// <summary>Characters with an index at or past this are not drawn (counted over the whole text, without markup).</summary>
    public int maxVisibleCharacters { get => maxVisibleCharactersValue; set { maxVisibleCharactersValue = Math.Max(0, value); NoteLayoutChange(); } }

    /// <summary>The page drawn, from 1 (clamped to the pages there are).</summary>
    public int pageToDisplay { get => pageToDisplayValue; set { pageToDisplayValue = Math.Max(1, value); NoteLayoutChange(); } }

    /// <summary>The layout as of now: characters without markup, lines and pages, with each character's visibility.</summary>
    public TextInfo textInfo
    {
        get
        {
            EnsureLayout();
            return info;
        }
    }

    /// <summary>Number of characters without markup.</summary>
    public int characterCount => textInfo.characterCount;

    /// <summary>Number of pages (1 unless the vertical overflow is Page and the text does not fit).</summary>
    public int pageCount => textInfo.pageCount;

    /// <summary>Index of the first character of a page (from 0); -1 when the page does not exist.</summary>
    public int GetFirstCharacterOfPage(int pageIndex)
    {
        var i = textInfo;
        return pageIndex >= 0 && pageIndex < i.pageCount ? i.pageInfo[pageIndex].firstCharacterIndex : -1;
    }

    /// <summary>The text without markup.</summary>
    public string GetParsedText()
    {
        Parse();
        var sb = new StringBuilder(parsed.Count);
        foreach (var c in parsed) sb.Append(char.ConvertFromUtf32(c.Codepoint));
        return sb.ToString();
    }

    /// <summary>Recomputes the layout now, also on an inactive object; <paramref name="forceTextReparsing"/> reads the markup again.</summary>
    public void ForceMeshUpdate(bool ignoreActiveState = false, bool forceTextReparsing = false)
    {
        if (forceTextReparsing) parsedText = null;
        hasLayout = false;
        EnsureLayout();
    }

    public virtual float minWidth => 0f;

    /// <summary>Width of the widest line when nothing wraps.</summary>
    public virtual float preferredWidth
    {
        get
        {
            Parse();
            var key = new MeasureKey(font, fontSizeValue, fontStyleValue, lineSpacingValue, float.PositiveInfinity);
            if (!widthKnown || !key.Equals(widthKey))
            {
                preferredWidthValue = TextLayout.Measure(Settings(), parsed, float.PositiveInfinity).x;
                widthKey = key;
                widthKnown = true;
            }
            return preferredWidthValue;
        }
    }

    public virtual float flexibleWidth => -1f;
    public virtual float minHeight => 0f;

    /// <summary>Height of all lines when wrapped to the current width.</summary>
    public virtual float preferredHeight
    {
        get
        {
            Parse();
            var rt = transform as RectTransform;
            float width = rt == null ? 0f : rt!.rect.width;
            float wrap = horizontalOverflowValue == HorizontalWrapMode.Wrap && width > 0f ? width : float.PositiveInfinity;
            var key = new MeasureKey(font, fontSizeValue, fontStyleValue, lineSpacingValue, wrap);
            if (!heightKnown || !key.Equals(heightKey))
            {
                preferredHeightValue = TextLayout.Measure(Settings(), parsed, wrap).y;
                heightKey = key;
                heightKnown = true;
            }
            return preferredHeightValue;
        }
    }

    public virtual float flexibleHeight => -1f;
    public virtual int layoutPriority => 0;

    /// <summary>Preferred sizes are measured when read; nothing to prepare.</summary>
    public virtual void CalculateLayoutInputHorizontal() { }
    public virtual void CalculateLayoutInputVertical() { }

    /// <summary>Measures a text with this component's settings: (widest line unwrapped, height wrapped to the current width).</summary>
    public Vector2 GetPreferredValues(string sample)
    {
        var chars = new List<RichTextParser.StyledChar>();
        RichTextParser.Parse(sample ?? "", richTextValue, chars);
        float width = rectTransform.rect.width;
        bool wrap = horizontalOverflowValue == HorizontalWrapMode.Wrap && width > 0f;
        return new Vector2(TextLayout.Measure(Settings(), chars, float.PositiveInfinity).x,
            TextLayout.Measure(Settings(), chars, wrap ? width : float.PositiveInfinity).y);
    }

    void Parse()
    {
        if (ReferenceEquals(parsedText, textValue) && parsedRich == richTextValue) return;
        RichTextParser.Parse(textValue, richTextValue, parsed);
        parsedText = textValue;
        parsedRich = richTextValue;
        hasLayout = false;
        widthKnown = heightKnown = false;
    }

    TextLayout.Settings Settings() => new()
    {
        Font = font,
        Size = fontSizeValue,
        Style = fontStyleValue,
        LineSpacing = lineSpacingValue,
        Alignment = alignmentValue,
        Horizontal = horizontalOverflowValue,
        Vertical = verticalOverflowValue,
    };

    void EnsureLayout()
    {
        Parse();
        var rt = transform as RectTransform;
        var rect = rt == null ? new Rect(0f, 0f, 0f, 0f) : rt!.rect;
        var key = new LayoutKey(font, fontSizeValue, fontStyleValue, lineSpacingValue, alignmentValue, horizontalOverflowValue, verticalOverflowValue, rect);
        if (!hasLayout || !key.Equals(laidOut))
        {
            TextLayout.Build(Settings(), parsed, rect, info);
            laidOut = key;
            hasLayout = true;
        }
        ApplyVisibility();
    }

    // Visibility changes with the limit and the page without a new layout.
    void ApplyVisibility()
    {
        int page = Math.Clamp(pageToDisplayValue, 1, Math.Max(1, info.pageCount)) - 1;
        var baseColor = color;
        bool paged = verticalOverflowValue == VerticalWrapMode.Page;
        var chars = info.characterInfo;
        for (int i = 0; i < chars.Length; i++)
        {
            ref var c = ref chars[i];
            c.isVisible = !c.clipped && !TextLayout.IsBlank(c.codepoint) && (!paged || c.pageNumber == page) && i < maxVisibleCharactersValue;
            if (!c.hasColor) c.color = baseColor;
        }
    }

    readonly record struct MeasureKey(Font Font, float Size, FontStyle Style, float LineSpacing, float WrapWidth);

    readonly record struct LayoutKey(Font Font, float Size, FontStyle Style, float LineSpacing, TextAnchor Alignment,
        HorizontalWrapMode Horizontal, VerticalWrapMode Vertical, Rect Rect);
}
