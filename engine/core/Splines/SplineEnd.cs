namespace Engine;

/// <summary>What a distance past either end of a spline means.</summary>
public enum SplineEnd
{
    /// <summary>Loop on a closed spline, clamp on an open one.</summary>
    Default = 0,
    /// <summary>Wrap round to the start (and from the start back to the end for negative distances).</summary>
    Loop = 1,
    /// <summary>Stay at the nearer end.</summary>
    Clamp = 2,
}
