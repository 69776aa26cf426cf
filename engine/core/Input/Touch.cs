namespace Engine;

/// <summary>One finger on the screen in the current frame. Positions are pixels, origin at the bottom left.</summary>
public struct Touch
{
    public int fingerId { get; set; }
    public Vector2 position { get; set; }
    /// <summary>Where the finger first touched the screen.</summary>
    public Vector2 rawPosition { get; set; }
    /// <summary>Movement since the previous frame (zero on the frame it began).</summary>
    public Vector2 deltaPosition { get; set; }
    /// <summary>Seconds since the touch last changed.</summary>
    public float deltaTime { get; set; }
    /// <summary>1 for a single tap, 2 for a double tap, and so on.</summary>
    public int tapCount { get; set; }
    public TouchPhase phase { get; set; }
}
