namespace Engine;

public enum AnimatorUpdateMode
{
    /// <summary>Scaled frame time.</summary>
    Normal = 0,
    /// <summary>Unscaled frame time: plays on while the game is paused by time scale 0.</summary>
    UnscaledTime = 2,
}
