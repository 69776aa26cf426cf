/*
 * Checks text layout against numbers taken from the font itself. MakeText puts a Text of a known
 * size on a fresh canvas, a test reads its textInfo, and the expected positions come from Advance
 * and the font's line metrics at the shared Size. Visible gives the characters that would be
 * drawn, which is how paging, truncation and the visible limit are observed. A test that builds a
 * Text first opens a HeadlessHost, and apart from the size fitter test none steps a frame, so the
 * layout has to be current as soon as it is read.
 */
using Engine;
using Xunit;

namespace Engine.Tests.UI;

public class TextLayoutTests
{
    const float Size = 20f;

    static Text MakeText(string content, float width, float height, VerticalWrapMode vertical = VerticalWrapMode.Overflow)
    {
        var canvas = UiKit.Canvas();
        var text = UiKit.Box(canvas.transform, "Text", 0f, 0f, width, height).gameObject.AddComponent<Text>();
        text.fontSize = Size;
        text.verticalOverflow = vertical;
        text.text = content;
        return text;
    }

    /// <summary>
    /// Sums the single advances with nothing added between characters, so it equals a laid-out
    /// width only while the layout applies no kerning or extra spacing.
    /// </summary>
    static float Advance(string s)
    {
        float w = 0f;
        foreach (char c in s) w += Font.Default.GetAdvance(c, Size);
        return w;
    }

    [Fact]
    public void The_shipped_font_gives_the_advance_widths_of_its_file()
    {
        // DejaVu Sans: 2048 units per em; 'A' advances 1401 units, 'W' 2025, a space 651.
        Assert.Equal(2048, Font.Default.unitsPerEm);
        Assert.Equal(1401f, Font.Default.GetAdvance('A', 2048f));
        Assert.Equal(2025f, Font.Default.GetAdvance('W', 2048f));
        Assert.Equal(651f, Font.Default.GetAdvance(' ', 2048f));
        // Advances scale linearly with the size: 1401 * 20 / 2048 is about 13.68.
        Assert.Equal(1401f * 20f / 2048f, Font.Default.GetAdvance('A', 20f));
        Assert.True(Font.Default.HasCharacter('é'));
        Assert.NotSame(Font.Default, Font.Default.bold);
    }

    [Fact]
    public void Markup_is_not_counted_or_drawn_and_styles_the_characters_it_covers()
    {
        using var host = new HeadlessHost();
        var text = MakeText("a<b>b</b><color=red>c</color><color=#00FF0080>d</color><size=55>e</size><i>f</i><unknown>", 500f, 200f);
        // An unrecognised tag stays in the text as it was written. The count is six letters plus
        // the nine characters of "<unknown>", which makes 15, and indices 0 to 5 are the letters a
        // to f.
        Assert.Equal("abcdef<unknown>", text.GetParsedText());
        var info = text.textInfo;
        Assert.Equal(15, text.characterCount);
        Assert.True(info.characterInfo[1].bold);
        Assert.False(info.characterInfo[0].bold);
        Assert.Equal(Color.red, info.characterInfo[2].color);
        // The fourth colour byte is alpha: hexadecimal 80 is 128, hence 128 / 255.
        Assert.Equal(new Color(0f, 1f, 0f, 128f / 255f), info.characterInfo[3].color);
        Assert.Equal(55f, info.characterInfo[4].pointSize);
        // The closing size tag brings back the component's own size for the next character.
        Assert.Equal(Size, info.characterInfo[5].pointSize);
        Assert.True(info.characterInfo[5].italic);
        Assert.False(info.characterInfo[0].hasColor);
    }

    [Fact]
    public void Without_rich_text_the_tags_are_ordinary_characters()
    {
        using var host = new HeadlessHost();
        var text = MakeText("<b>x</b>", 500f, 100f);
        text.richText = false;
        // Three characters for the opening tag, one for x and four for the closing tag.
        Assert.Equal(8, text.characterCount);
    }

    [Fact]
    public void Lines_break_at_the_last_space_that_fits()
    {
        using var host = new HeadlessHost();
        // The extra unit keeps rounding from pushing "two" off the first line, and it is too
        // little for " three" to fit.
        float width = Advance("one two") + 1f;
        var text = MakeText("one two three", width, 200f);
        var info = text.textInfo;
        Assert.Equal(2, info.lineCount);
        Assert.Equal(0, info.lineInfo[0].firstCharacterIndex);
        // "one two" takes indices 0 to 6 and the space at the break is 7, so "three" starts at 8.
        // That space keeps its index but adds nothing to the width of the first line.
        Assert.Equal(8, info.lineInfo[1].firstCharacterIndex);
        Assert.Equal(Advance("one two"), info.lineInfo[0].width, 3);
        Assert.Equal(0f, info.characterInfo[8].origin.x, 3);
    }

    [Fact]
    public void Centred_text_is_placed_in_the_middle_of_its_rectangle()
    {
        using var host = new HeadlessHost();
        var text = MakeText("Hi", 200f, 100f);
        text.alignment = TextAnchor.MiddleCenter;
        var info = text.textInfo;
        float lineHeight = Font.Default.LineHeight(Size);
        var r = text.rectTransform.rect;
        Assert.Equal(r.xMin + (200f - Advance("Hi")) / 2f, info.characterInfo[0].origin.x, 3);
        // The origin lies on the baseline and y grows upwards: go down from the top by half of the
        // spare height, then by the ascent.
        Assert.Equal(r.yMax - (100f - lineHeight) / 2f - Font.Default.Ascent(Size), info.characterInfo[0].origin.y, 3);
    }

    [Fact]
    public void Pages_split_by_the_rectangle_and_only_the_displayed_page_and_the_visible_limit_are_drawn()
    {
        using var host = new HeadlessHost();
        float lineHeight = Font.Default.LineHeight(Size);
        // Two lines fit; the markup is not counted in the character indices.
        var text = MakeText("<b>one</b>\n<color=red>two</color>\nthree\nfour\nfive", 400f, lineHeight * 2f + 1f, VerticalWrapMode.Page);
        var info = text.textInfo;
        Assert.Equal(23, text.characterCount);
        Assert.Equal(3, text.pageCount);
        // Line breaks count as characters: "one" and "two" with their breaks fill 0 to 7, "three"
        // and "four" fill 8 to 18, and "five" fills 19 to 22. Page numbers passed here start at 0.
        Assert.Equal(new[] { 0, 8, 19 }, new[] { text.GetFirstCharacterOfPage(0), text.GetFirstCharacterOfPage(1), text.GetFirstCharacterOfPage(2) });
        Assert.Equal(7, info.pageInfo[0].lastCharacterIndex);
        Assert.Equal(22, info.pageInfo[2].lastCharacterIndex);

        Assert.Equal("onetwo", Visible(text));
        text.maxVisibleCharacters = 5;
        // The limit counts the undrawn line break too: five characters are o, n, e, the break and
        // t.
        Assert.Equal("onet", Visible(text));
        text.maxVisibleCharacters = Text.NoVisibleLimit;
        // Unlike the page argument above, pageToDisplay starts at 1, so 2 shows the page that
        // begins at index 8.
        text.pageToDisplay = 2;
        Assert.Equal("threefour", Visible(text));
        text.maxVisibleCharacters = 10;
        // The limit runs from the start of the whole text, not of the page: 10 admits indices 0 to
        // 9, and only 8 and 9 are on this page.
        Assert.Equal("th", Visible(text));
        // A number past the end shows the last page, here the third.
        text.pageToDisplay = 9;
        text.maxVisibleCharacters = Text.NoVisibleLimit;
        Assert.Equal("five", Visible(text));
    }

    [Fact]
    public void Each_page_starts_at_the_top_of_the_rectangle()
    {
        using var host = new HeadlessHost();
        float lineHeight = Font.Default.LineHeight(Size);
        var text = MakeText("a\nb\nc", 400f, lineHeight * 2f + 1f, VerticalWrapMode.Page);
        var info = text.textInfo;
        // Index 4 is "c", the first character of the second page, because the two line breaks take
        // 1 and 3.
        Assert.Equal(info.characterInfo[0].origin.y, info.characterInfo[4].origin.y, 3);
    }

    [Fact]
    public void Truncated_lines_are_not_drawn_but_still_counted()
    {
        using var host = new HeadlessHost();
        float lineHeight = Font.Default.LineHeight(Size);
        var text = MakeText("a\nb\nc", 400f, lineHeight * 2f + 1f, VerticalWrapMode.Truncate);
        Assert.Equal(5, text.characterCount);
        Assert.Equal("ab", Visible(text));
    }

    [Fact]
    public void Preferred_sizes_are_the_widest_line_and_the_wrapped_height()
    {
        using var host = new HeadlessHost();
        // The height of 10 is less than one line, which shows that the preferred height does not
        // depend on the height the rectangle has.
        var text = MakeText("abc\nabcdef", 1000f, 10f);
        Assert.Equal(Advance("abcdef"), text.preferredWidth, 3);
        Assert.Equal(2f * Font.Default.LineHeight(Size), text.preferredHeight, 3);
    }

    [Fact]
    public void A_size_fitted_text_grows_to_its_text()
    {
        using var host = new HeadlessHost();
        var text = MakeText("Hello", 10f, 10f);
        var fitter = text.gameObject.AddComponent<ContentSizeFitter>();
        fitter.horizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        fitter.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        // The fitter resizes the rectangle during a frame's layout, so one step has to run before
        // the size is read.
        host.Step();
        Assert.Equal(Advance("Hello"), text.rectTransform.rect.width, 3);
        Assert.Equal(Font.Default.LineHeight(Size), text.rectTransform.rect.height, 3);
    }

    static string Visible(Text text)
    {
        var sb = new System.Text.StringBuilder();
        foreach (var c in text.textInfo.characterInfo)
            if (c.isVisible) sb.Append(c.character);
        return sb.ToString();
    }
}
