using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Engine.Desktop;

/// <summary>
/// Draws the open debug panel over the frame (through <see cref="DesktopDrawHooks.DrawOverlay"/>): a column with
/// the categories and their options, the one under the mouse highlighted. The toggle key, clicks and the wheel
/// are read by the engine at frame step 5, so the window and the headless host behave alike.
/// </summary>
public static class DebugPanelOverlay
{
    const int TitleFontSize = 22, HeaderFontSize = 18, RowFontSize = 17, TextInset = 10;

    static readonly RColor Background = new(18, 22, 30, 225);
    static readonly RColor TitleColor = new(255, 255, 255, 255);
    static readonly RColor HeaderColor = new(150, 200, 255, 255);
    static readonly RColor ButtonColor = new(52, 62, 80, 255);
    static readonly RColor ButtonHover = new(76, 96, 130, 255);
    static readonly RColor FieldColor = new(34, 40, 52, 255);
    static readonly RColor TextColor = new(235, 238, 245, 255);

    static bool installed;

    /// <summary>Subscribes the overlay to the desktop frame; calling it again does nothing.</summary>
    public static void Install()
    {
        if (installed) return;
        installed = true;
        DesktopDrawHooks.DrawOverlay += Draw;
    }

    static void Draw()
    {
        if (!EngineRuntime.HasCurrent || !DebugPanel.IsOpen) return;
        int height = Screen.height;
        Vector2 mouse = Input.mousePosition;
        foreach (var e in DebugPanel.Layout())
        {
            var r = ToRaylib(e.Rect, height);
            switch (e.Kind)
            {
                case DebugPanelElementKind.Background:
                    Raylib.DrawRectangleRounded(r, 0.03f, 6, Background);
                    break;
                case DebugPanelElementKind.Title:
                    Text(e.Label + "  (" + DebugPanel.ToggleKey + ")", r, TitleFontSize, TitleColor, centred: false);
                    break;
                case DebugPanelElementKind.Header:
                    Text(e.Label, r, HeaderFontSize, HeaderColor, centred: false);
                    break;
                case DebugPanelElementKind.Field:
                    Raylib.DrawRectangleRec(r, FieldColor);
                    Text(e.Label, r, RowFontSize, TextColor, centred: false);
                    break;
                case DebugPanelElementKind.Action:
                case DebugPanelElementKind.StepButton:
                    Raylib.DrawRectangleRec(r, e.Rect.Contains(mouse) ? ButtonHover : ButtonColor);
                    Text(e.Label, r, RowFontSize, TextColor, centred: e.Kind == DebugPanelElementKind.StepButton);
                    break;
            }
        }
    }

    // Engine rectangles have their origin at the bottom left; Raylib draws from the top left.
    static Rectangle ToRaylib(Rect r, int screenHeight) => new(r.x, screenHeight - r.yMax, r.width, r.height);

    static void Text(string text, Rectangle r, int size, RColor color, bool centred)
    {
        int limit = (int)r.Width - 2 * TextInset;
        string shown = Fit(text, size, limit);
        int width = Raylib.MeasureText(shown, size);
        int x = centred ? (int)(r.X + (r.Width - width) / 2f) : (int)r.X + TextInset;
        int y = (int)(r.Y + (r.Height - size) / 2f);
        Raylib.DrawText(shown, x, y, size, color);
    }

    // Cuts long labels with an ellipsis so they stay inside their row.
    static string Fit(string text, int size, int limit)
    {
        if (limit <= 0 || Raylib.MeasureText(text, size) <= limit) return text;
        for (int n = text.Length - 1; n > 0; n--)
        {
            string cut = text[..n] + "...";
            if (Raylib.MeasureText(cut, size) <= limit) return cut;
        }
        return "";
    }
}
