namespace Engine;

public enum PlayState
{
    Paused = 0,
    Playing = 1,
}

/// <summary>What a director does at the end of its asset.</summary>
public enum DirectorWrapMode
{
    /// <summary>Stays on the last frame and keeps playing (no stopped event).</summary>
    Hold = 0,
    Loop = 1,
    /// <summary>Shows the last frame, then stops (time back to 0, stopped event).</summary>
    None = 2,
}

public enum DirectorUpdateMode
{
    /// <summary>Scaled frame time.</summary>
    GameTime = 1,
    UnscaledGameTime = 2,
    /// <summary>Time moves only when code sets it and calls Evaluate.</summary>
    Manual = 3,
}
