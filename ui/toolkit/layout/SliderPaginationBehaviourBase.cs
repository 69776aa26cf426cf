/// <summary>A page of a slider pagination: activating shows its content, deactivating hides it; the lists are not read.</summary>
public abstract class SliderPaginationBehaviourBase<T> : UIBehaviourBase<T> where T : SliderPaginationBehaviourBase<T>
{
    public override void Activate(object[] parameters)
    {
        if (ContentCanvasGroup != null) ContentCanvasGroup.alpha = 1f;
    }

    public override void Deactivate(object[] parameters)
    {
        if (ContentCanvasGroup != null) ContentCanvasGroup.alpha = 0f;
    }

    public override void ResetUI(bool isActivate, object[] parameters)
    {
        if (isActivate) Activate(parameters);
        else Deactivate(parameters);
    }

    public override void StartTransition(bool isActivate, object[] parameters) { }

    public override void ShowContent() { }

    public override void HideContent() { }
}
