using Engine;

/// <summary>A place in the world that opens something while the ship is at it.</summary>
public abstract class BaseArea : Behaviour
{
    /// <summary>The ship has come to the area.</summary>
    public abstract void EnterArea();

    /// <summary>The ship has left the area.</summary>
    public abstract void ExitArea();
}
