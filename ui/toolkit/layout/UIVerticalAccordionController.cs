/// <summary>A column of accordion items of which one is open.</summary>
public class UIVerticalAccordionController : AccordionControllerBase<UIVerticalAccordionBehaviour>
{
}
