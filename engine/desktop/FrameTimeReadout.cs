using System.Globalization;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>A small frame-time readout (mean ms and fps over the last half second) in the bottom-left corner.</summary>
internal sealed unsafe class FrameTimeReadout
{
    const float WindowSeconds = 0.5f;
    const int FontSize = 14, Margin = 6, Padding = 4;

    float accumulated;
    int frames;
    // The text as nul-terminated UTF-8, written in place so that the frame allocates nothing.
    readonly byte[] text = new byte[64];
    bool hasText;
    int textWidth = -1;

    /// <summary>Adds one frame of real time; the text changes every half second.</summary>
    public void Add(float unscaledDelta)
    {
        accumulated += unscaledDelta;
        frames++;
        if (accumulated < WindowSeconds && hasText) return;
        float ms = frames > 0 ? accumulated * 1000f / frames : 0f;
        float fps = accumulated > 0f ? frames / accumulated : 0f;
        var span = new System.Span<byte>(text, 0, text.Length - 1);
        if (!System.Text.Unicode.Utf8.TryWrite(span, CultureInfo.InvariantCulture, $"{ms:0.0} ms  {fps:0} fps", out int written)) written = 0;
        text[written] = 0;
        hasText = true;
        textWidth = -1;
        accumulated = 0f;
        frames = 0;
    }

    /// <summary>Draws in Raylib's screen space (origin top left).</summary>
    public void Draw(int screenHeight)
    {
        fixed (byte* p = text) Draw(screenHeight, (sbyte*)p);
    }

    void Draw(int screenHeight, sbyte* chars)
    {
        if (textWidth < 0) textWidth = Raylib.MeasureText(chars, FontSize);
        int width = textWidth;
        int y = screenHeight - Margin - FontSize - Padding * 2;
        Raylib.DrawRectangle(Margin, y, width + Padding * 2, FontSize + Padding * 2, new Raylib_cs.Color(0, 0, 0, 110));
        Raylib.DrawText(chars, Margin + Padding, y + Padding, FontSize, new Raylib_cs.Color(255, 255, 255, 230));
    }
}
