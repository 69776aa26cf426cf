namespace Engine;

/// <summary>Where a canvas is drawn.</summary>
public enum RenderMode
{
    /// <summary>Over everything, in screen pixels.</summary>
    ScreenSpaceOverlay = 0,
    /// <summary>On a plane in front of a camera, filling its view; like the overlay without a camera.</summary>
    ScreenSpaceCamera = 1,
    /// <summary>A rectangle placed in the world like any object.</summary>
    WorldSpace = 2,
}
