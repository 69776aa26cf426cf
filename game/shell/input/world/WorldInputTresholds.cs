/// <summary>
/// The settings' inch thresholds as squared pixel distances at one dpi, so that every gesture test compares
/// squared distances without a square root.
/// </summary>
public readonly struct WorldInputTresholds
{
    public readonly float Tap;
    public readonly float InitialDrag;
    public readonly float PerFrameDrag;
    public readonly float PerFrameSwipe;
    public readonly float Swipe;
    public readonly float MoveForSwipe;
    public readonly float MoveFromStartPos;

    public WorldInputTresholds(WorldInputSettings settings, float dpi)
    {
        Tap = Squared(settings.TapInchTreshold, dpi);
        InitialDrag = Squared(settings.InitialDragInchTreshold, dpi);
        PerFrameDrag = Squared(settings.PerFrameDragInchTreshold, dpi);
        PerFrameSwipe = Squared(settings.PerFrameSwipeInchTreshold, dpi);
        Swipe = Squared(settings.SwipeInchTreshold, dpi);
        MoveForSwipe = Squared(settings.MoveForSwipeInchTreshold, dpi);
        MoveFromStartPos = Squared(settings.MoveFromStartPosInchTreshold, dpi);
    }

    /// <summary>(inches × dpi)².</summary>
    public static float Squared(float inches, float dpi)
    {
        float pixels = inches * dpi;
        return pixels * pixels;
    }
}
