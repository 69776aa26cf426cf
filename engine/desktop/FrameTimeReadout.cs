using System;
using System.Buffers.Text;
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
        int written = Write(text, ms, fps);
        text[written] = 0;
        hasText = true;
        textWidth = -1;
        accumulated = 0f;
        frames = 0;
    }

    // "12.3 ms  81 fps", written with integer formatting (a custom number format allocates).
    static int Write(byte[] into, float ms, float fps)
    {
        var span = new System.Span<byte>(into, 0, into.Length - 1);
        int tenths = (int)MathF.Min(MathF.Round(ms * 10f), 9_999_999f);
        int at = 0;
        bool ok = Utf8Formatter.TryFormat(tenths / 10, span, out int n);
        at += n;
        ok &= Append(span, ref at, ".");
        ok &= Utf8Formatter.TryFormat(tenths % 10, span[at..], out n);
        at += n;
        ok &= Append(span, ref at, " ms  ");
        ok &= Utf8Formatter.TryFormat((int)MathF.Min(MathF.Round(fps), 9_999_999f), span[at..], out n);
        at += n;
        ok &= Append(span, ref at, " fps");
        return ok ? at : 0;
    }

    static bool Append(System.Span<byte> span, ref int at, string ascii)
    {
        if (at + ascii.Length > span.Length) return false;
        foreach (char c in ascii) span[at++] = (byte)c;
        return true;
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
