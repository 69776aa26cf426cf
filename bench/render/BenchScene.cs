namespace Bench.Render;

/// <summary>What both loops draw: a grid of cubes seen from straight above and a grid of flat rectangles (UI images in the engine).</summary>
internal static class BenchScene
{
    public const int Cubes = 2_000;
    public const int CubeColumns = 40;
    public const float CubeSpacing = 1.5f;
    public const float CameraHeight = 100f;
    public const float FieldOfView = 60f;

    public const int Rectangles = 200;
    public const int RectangleColumns = 10;
    public const int RectangleWidth = 44, RectangleHeight = 20, RectangleGap = 8;

    // Longer than one pass of the mouse over the images, so that first-time work is done before measuring.
    public const int WarmupFrames = 240;
    public const int MeasuredFrames = 600;

    /// <summary>The centre of cube i on the ground grid.</summary>
    public static (float x, float z) CubePosition(int i)
    {
        int rows = Cubes / CubeColumns;
        float x = (i % CubeColumns - (CubeColumns - 1) * 0.5f) * CubeSpacing;
        float z = (i / CubeColumns - (rows - 1) * 0.5f) * CubeSpacing;
        return (x, z);
    }

    /// <summary>The top-left corner of rectangle i, in pixels from the top-left of the window.</summary>
    public static (int x, int y) RectanglePosition(int i)
    {
        int x = 12 + i % RectangleColumns * (RectangleWidth + RectangleGap);
        int y = 40 + i / RectangleColumns * (RectangleHeight + RectangleGap);
        return (x, y);
    }

    /// <summary>One of a few colours, as a scene would share a few materials.</summary>
    public static (byte r, byte g, byte b) Colour(int i) => (i % 4) switch
    {
        0 => (230, 120, 90),
        1 => (90, 180, 120),
        2 => (240, 210, 120),
        _ => (110, 150, 220),
    };
}
