using System.Globalization;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>A small frame-time readout (mean ms and fps over the last half second) in the bottom-left corner.</summary>
internal sealed class FrameTimeReadout
{
    const float WindowSeconds = 0.5f;
    const int FontSize = 14, Margin = 6, Padding = 4;

    float accumulated;
    int frames;
    string text = "";
    int textWidth = -1;

    /// <summary>Adds one frame of real time; the text changes every half second.</summary>
    public void Add(float unscaledDelta)
    {
        accumulated += unscaledDelta;
        frames++;
        if (accumulated < WindowSeconds && text.Length > 0) return;
        float ms = frames > 0 ? accumulated * 1000f / frames : 0f;
        float fps = accumulated > 0f ? frames / accumulated : 0f;
        text = string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms  {1:0} fps", ms, fps);
        textWidth = -1;
        accumulated = 0f;
        frames = 0;
    }

    /// <summary>Draws in Raylib's screen space (origin top left).</summary>
    public void Draw(int screenHeight)
    {
        if (textWidth < 0) textWidth = Raylib.MeasureText(text, FontSize);
        int width = textWidth;
        int y = screenHeight - Margin - FontSize - Padding * 2;
        Raylib.DrawRectangle(Margin, y, width + Padding * 2, FontSize + Padding * 2, new Raylib_cs.Color(0, 0, 0, 110));
        Raylib.DrawText(text, Margin + Padding, y + Padding, FontSize, new Raylib_cs.Color(255, 255, 255, 230));
    }
}
