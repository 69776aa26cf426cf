using Engine;

/// <summary>
/// The tutorial's images from the app's resources, made into sprites with their pivots and slicing; none when
/// an image is missing, and the piece then draws as a plain shape.
/// </summary>
public static class TutorialImages
{
    public const string HandPath = "Images/Tutorial/Hand";
    public const string TooltipFramePath = "Images/Tutorial/TooltipFrame";
    public const string ArrowPath = "Images/Tutorial/Arrow";

    /// <summary>Where the fingertip lies in the hand image (0..1 from the lower left): the hand points there.</summary>
    public static readonly Vector2 HandFingertip = new(0.36f, 0.967f);

    // The frame is drawn at twice its on-screen size and sliced at its rounded corners.
    const float FramePixelsPerUnit = 200f;
    const float FrameSlice = 72f;

    /// <summary>The arrow's tip, at the bottom middle of its image.</summary>
    static readonly Vector2 ArrowTip = new(0.5f, 0.1f);

    public static Sprite? Hand => Load(HandPath, HandFingertip, Sprite.DefaultPixelsPerUnit, Vector4.zero);

    public static Sprite? TooltipFrame =>
        Load(TooltipFramePath, new Vector2(0.5f, 0.5f), FramePixelsPerUnit, new Vector4(FrameSlice, FrameSlice, FrameSlice, FrameSlice));

    public static Sprite? Arrow => Load(ArrowPath, ArrowTip, Sprite.DefaultPixelsPerUnit, Vector4.zero);

    static Sprite? Load(string path, Vector2 pivot, float pixelsPerUnit, Vector4 border)
    {
        var texture = Resources.Load<Texture2D>(path);
        if (texture == null) return null;
        var sprite = Sprite.Create(texture, new Rect(0f, 0f, texture.width, texture.height), pivot, pixelsPerUnit, border);
        sprite.name = texture.name;
        return sprite;
    }
}
