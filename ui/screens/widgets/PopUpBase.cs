namespace CVUI;

/// <summary>A view model that draws itself over its siblings whenever it starts to activate.</summary>
public class PopUpBase : VMBase
{
    protected override void ActivatingCustomActions() => transform.SetAsLastSibling();
}
