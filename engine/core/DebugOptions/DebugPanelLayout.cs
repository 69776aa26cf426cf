using System.Collections.Generic;

namespace Engine;

/// <summary>
/// Where the debug panel's pieces go on a screen of a given size: a column on the left with the title, then each
/// category's header and options in registration order, scrolled by a pixel offset. Headless and desktop share it,
/// so a click lands on the same option in both.
/// </summary>
public static class DebugPanelLayout
{
    public const float Margin = 12f;
    public const float MaxWidth = 440f;
    public const float Padding = 8f;
    public const float TitleHeight = 40f;
    public const float HeaderHeight = 28f;
    public const float RowHeight = 34f;
    public const float RowGap = 4f;
    public const float StepButtonWidth = 44f;
    public const string Title = "Debug options";

    static readonly int[] NumberSteps = { -10, -1, 1, 10 };
    static readonly int[] CycleSteps = { -1, 1 };

    /// <summary>
    /// The panel's outline on a screen of the given size: at the top left, as tall as its content needs, at most
    /// the screen's height less the margins.
    /// </summary>
    public static Rect PanelRect(float screenWidth, float screenHeight, float contentHeight)
    {
        float width = Mathf.Max(0f, Mathf.Min(screenWidth - 2f * Margin, MaxWidth));
        float height = Mathf.Max(0f, Mathf.Min(screenHeight - 2f * Margin, 2f * Padding + TitleHeight + contentHeight));
        return new Rect(Margin, screenHeight - Margin - height, width, height);
    }

    /// <summary>How far the content can scroll within the panel.</summary>
    public static float MaxScroll(float screenHeight, float contentHeight)
    {
        float visible = screenHeight - 2f * Margin - 2f * Padding - TitleHeight;
        return Mathf.Max(0f, contentHeight - visible);
    }

    /// <summary>Height of everything below the title, before scrolling.</summary>
    public static float ContentHeight(IReadOnlyList<string> categories, System.Func<string, IReadOnlyList<DebugOption>> optionsIn)
    {
        float h = 0f;
        foreach (var category in categories)
            h += HeaderHeight + RowGap + optionsIn(category).Count * (RowHeight + RowGap);
        return h;
    }

    /// <summary>The pieces to draw, back to front; rows scrolled out of the panel are left out.</summary>
    public static List<DebugPanelElement> Build(
        IReadOnlyList<string> categories,
        System.Func<string, IReadOnlyList<DebugOption>> optionsIn,
        float screenWidth, float screenHeight, float scroll)
    {
        var elements = new List<DebugPanelElement>();
        var panel = PanelRect(screenWidth, screenHeight, ContentHeight(categories, optionsIn));
        elements.Add(new DebugPanelElement(DebugPanelElementKind.Background, panel, ""));
        float left = panel.x + Padding;
        float width = panel.width - 2f * Padding;
        float top = panel.yMax - Padding;
        elements.Add(new DebugPanelElement(DebugPanelElementKind.Title, new Rect(left, top - TitleHeight, width, TitleHeight), Title));

        float visibleTop = top - TitleHeight;
        float visibleBottom = panel.y + Padding;
        float y = visibleTop + scroll;
        foreach (var category in categories)
        {
            var header = new Rect(left, y - HeaderHeight, width, HeaderHeight);
            if (Inside(header, visibleTop, visibleBottom))
                elements.Add(new DebugPanelElement(DebugPanelElementKind.Header, header, category));
            y -= HeaderHeight + RowGap;
            foreach (var option in optionsIn(category))
            {
                var row = new Rect(left, y - RowHeight, width, RowHeight);
                if (Inside(row, visibleTop, visibleBottom)) AddRow(elements, option, row);
                y -= RowHeight + RowGap;
            }
        }
        return elements;
    }

    /// <summary>The clickable piece under a screen point, if any.</summary>
    public static DebugPanelElement? HitTest(List<DebugPanelElement> elements, Vector2 point)
    {
        for (int i = elements.Count - 1; i >= 0; i--)
            if (elements[i].IsClickable && elements[i].Rect.Contains(point)) return elements[i];
        return null;
    }

    static void AddRow(List<DebugPanelElement> elements, DebugOption option, Rect row)
    {
        if (option is DebugFieldOption field)
        {
            int[] steps = field.IsNumeric ? NumberSteps : field.ValueType == typeof(string) ? System.Array.Empty<int>() : CycleSteps;
            float buttons = steps.Length * (StepButtonWidth + RowGap);
            elements.Add(new DebugPanelElement(DebugPanelElementKind.Field,
                new Rect(row.x, row.y, Mathf.Max(0f, row.width - buttons), row.height), field.Name + ": " + field.ValueText, field));
            float x = row.xMax - buttons + RowGap;
            foreach (int step in steps)
            {
                elements.Add(new DebugPanelElement(DebugPanelElementKind.StepButton,
                    new Rect(x, row.y, StepButtonWidth, row.height), StepLabel(field, step), field, step));
                x += StepButtonWidth + RowGap;
            }
            return;
        }
        elements.Add(new DebugPanelElement(DebugPanelElementKind.Action, row, option.Name, option));
    }

    static string StepLabel(DebugFieldOption field, int step) =>
        field.IsNumeric ? (step > 0 ? "+" + step : step.ToString(System.Globalization.CultureInfo.InvariantCulture)) : step < 0 ? "<" : ">";

    static bool Inside(Rect r, float top, float bottom) => r.yMax <= top + 0.5f && r.y >= bottom - 0.5f;
}
