using Engine;

/// <summary>The tutorial's images from the app's resources; none when an image is missing, and the piece then draws as a plain shape.</summary>
public static class TutorialImages
{
    public const string HandPath = "Images/Tutorial/Hand";
    public const string TooltipFramePath = "Images/Tutorial/TooltipFrame";
    public const string ArrowPath = "Images/Tutorial/Arrow";

    /// <summary>Where the fingertip lies in the hand image (0..1 from the lower left): the hand points there.</summary>
    public static readonly Vector2 HandFingertip = new(0.36f, 0.97f);

    public static Sprite? Hand => Resources.Load<Sprite>(HandPath);
    public static Sprite? TooltipFrame => Resources.Load<Sprite>(TooltipFramePath);
    public static Sprite? Arrow => Resources.Load<Sprite>(ArrowPath);
}
