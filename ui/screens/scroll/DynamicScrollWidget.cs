using Engine;

namespace CVUI;

/// <summary>What the direction calculator needs of a recycling list widget.</summary>
public abstract class DynamicScrollWidget : WidgetBase
{
    /// <summary>The recycling scroll view on the widget's object.</summary>
    public abstract DynamicScrollRect? ScrollRect { get; }

    /// <summary>Stops the scroll movement and puts the content at <paramref name="clampedPosition"/>.</summary>
    public abstract void StopScrollAndChangeContentPosition(Vector2 clampedPosition);
}
