using Engine;

/// <summary>An item of a vertical accordion (sized along y).</summary>
public class UIVerticalAccordionBehaviour : AccordionBehaviourBase<UIVerticalAccordionBehaviour>
{
    protected override RectTransform.Axis Axis => RectTransform.Axis.Vertical;
}
