namespace Engine;

public enum DebugPanelElementKind { Background, Title, Header, Action, Field, StepButton }

/// <summary>
/// One drawn piece of the debug panel, in screen pixels (origin at the bottom left). Actions and step buttons
/// can be clicked.
/// </summary>
public readonly struct DebugPanelElement
{
    public DebugPanelElement(DebugPanelElementKind kind, Rect rect, string label, DebugOption? option = null, int stepAmount = 0)
    {
        Kind = kind;
        Rect = rect;
        Label = label;
        Option = option;
        StepAmount = stepAmount;
    }

    public DebugPanelElementKind Kind { get; }
    public Rect Rect { get; }
    public string Label { get; }

    /// <summary>The option an action, field or step button belongs to.</summary>
    public DebugOption? Option { get; }

    /// <summary>How far a step button moves its field's value.</summary>
    public int StepAmount { get; }

    public bool IsClickable => Kind == DebugPanelElementKind.Action || Kind == DebugPanelElementKind.StepButton;
}
