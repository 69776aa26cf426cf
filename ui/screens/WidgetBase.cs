namespace CVUI;

/// <summary>A view model that is a sub widget of another, activated and deactivated with its parent as its flags say.</summary>
public class WidgetBase : VMBase
{
    /// <summary>The parent activates this widget together with itself and waits for it (set when the parent resolves it).</summary>
    public bool ActivateTogetherWithParent { get; set; }

    /// <summary>The parent deactivates this widget together with itself and waits for it (set when the parent resolves it).</summary>
    public bool DeactivateTogetherWithParent { get; set; }
}
