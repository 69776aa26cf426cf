using Engine;

/// <summary>
/// The world gesture thresholds, in inches so that gestures feel the same on every screen; the manager turns
/// them into squared pixels with the screen's dpi.
/// </summary>
public class WorldInputSettings : ConfigAsset
{
    public const float DefaultFixedDPI = 350f;
    public const float DefaultMoveFromStartPosInchTreshold = 1f;
    public const float DefaultTapInchTreshold = 0.2f;
    public const float DefaultTapDuration = 0.2f;
    public const float DefaultSwipeInchTreshold = 0.3f;
    public const float DefaultMoveForSwipeInchTreshold = 0.2f;
    public const float DefaultSwipeHorAngleTrashold = 45f;

    /// <summary>Cap the screen's dpi at <see cref="FixedDPI"/>.</summary>
    public bool IsFixedDPI;
    public float FixedDPI = DefaultFixedDPI;

    /// <summary>Distance from the start point that counts as having left it.</summary>
    public float MoveFromStartPosInchTreshold = DefaultMoveFromStartPosInchTreshold;

    /// <summary>Largest distance between the start and the end of a tap.</summary>
    public float TapInchTreshold = DefaultTapInchTreshold;

    /// <summary>Longest tap, in seconds.</summary>
    public float TapDuration = DefaultTapDuration;

    /// <summary>Distance from the start point at which a drag begins.</summary>
    public float InitialDragInchTreshold;

    /// <summary>Movement per frame above which a drag moves (else it pauses).</summary>
    public float PerFrameDragInchTreshold;

    /// <summary>Distance from the swipe start point at which a swipe fires.</summary>
    public float SwipeInchTreshold = DefaultSwipeInchTreshold;

    /// <summary>Distance that fixes a swipe's direction; also the least distance of a finger-up swipe.</summary>
    public float MoveForSwipeInchTreshold = DefaultMoveForSwipeInchTreshold;

    /// <summary>Angle in degrees from the horizontal below which a swipe is horizontal.</summary>
    public float SwipeHorAngleTrashold = DefaultSwipeHorAngleTrashold;

    /// <summary>Movement per frame below which the finger-up swipe pivot moves to the finger.</summary>
    public float PerFrameSwipeInchTreshold;

    /// <summary>The dpi the thresholds use: the screen's, capped at <see cref="FixedDPI"/> when <see cref="IsFixedDPI"/> is set.</summary>
    public float ResolveDPI(float screenDpi) => IsFixedDPI && screenDpi > FixedDPI ? FixedDPI : screenDpi;
}
