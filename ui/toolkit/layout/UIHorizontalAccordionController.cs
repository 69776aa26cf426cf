/// <summary>A row of accordion items of which one is open.</summary>
public class UIHorizontalAccordionController : AccordionControllerBase<UIHorizontalAccordionBehaviour>
{
}
