namespace Engine;

/// <summary>A change of one sphere's visibility, as reported to <see cref="CullingGroup.onStateChanged"/>.</summary>
public readonly struct CullingGroupEvent
{
    internal CullingGroupEvent(int index, bool isVisible, bool wasVisible)
    {
        this.index = index;
        this.isVisible = isVisible;
        this.wasVisible = wasVisible;
    }

    /// <summary>The sphere's index in the group's array.</summary>
    public int index { get; }
    public bool isVisible { get; }
    public bool wasVisible { get; }
    public bool hasBecomeVisible => isVisible && !wasVisible;
    public bool hasBecomeInvisible => !isVisible && wasVisible;
    /// <summary>Distance bands are not used: always 0.</summary>
    public int currentDistance => 0;
    public int previousDistance => 0;
}
