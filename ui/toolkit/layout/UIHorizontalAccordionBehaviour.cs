using Engine;

/// <summary>An item of a horizontal accordion (sized along x).</summary>
public class UIHorizontalAccordionBehaviour : AccordionBehaviourBase<UIHorizontalAccordionBehaviour>
{
    protected override RectTransform.Axis Axis => RectTransform.Axis.Horizontal;
}
