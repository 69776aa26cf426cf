namespace Engine;

/// <summary>What a tween does at the end of each loop.</summary>
public enum LoopType
{
    /// <summary>Jump back to the start and play again.</summary>
    Restart,
    /// <summary>Play backwards, then forwards again, and so on.</summary>
    Yoyo,
    /// <summary>Go on from the end: each loop adds the whole change once more.</summary>
    Incremental,
}

/// <summary>How a rotation tween travels to its end angles.</summary>
public enum RotateMode
{
    /// <summary>The shortest way, never more than 180 degrees.</summary>
    Fast,
    /// <summary>Euler angles interpolated as given, so 720 degrees turns twice.</summary>
    FastBeyond360,
}

/// <summary>The shape of a path between its waypoints.</summary>
public enum PathType
{
    Linear,
    CatmullRom,
}

/// <summary>The one Euler axis a look-at tween may turn about; None turns freely.</summary>
public enum AxisConstraint
{
    None,
    X,
    Y,
    Z,
}

/// <summary>What a tween does when the object it is linked to changes state. Every kind kills the tween when the object is destroyed.</summary>
public enum LinkBehaviour
{
    KillOnDestroy,
    /// <summary>Pause while the object is inactive in the hierarchy; stay paused afterwards.</summary>
    PauseOnDisable,
    /// <summary>Pause while the object is inactive in the hierarchy and play again when it is active.</summary>
    PauseOnDisablePlayOnEnable,
}

/// <summary>Where a tween is in its life.</summary>
internal enum TweenState
{
    Playing,
    Paused,
    Complete,
    Killed,
}
