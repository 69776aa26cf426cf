/// <summary>An item of an infinite scroll view: the operations only keep the active flag; the controller moves the item.</summary>
public abstract class InfiniteScrollViewBehaviourBase<T> : UIBehaviourBase<T> where T : InfiniteScrollViewBehaviourBase<T>
{
    public override void Activate(object[] parameters) => IsActive = true;

    public override void Deactivate(object[] parameters) => IsActive = false;

    public override void ResetUI(bool isActivate, object[] parameters) => IsActive = isActivate;

    public override void StartTransition(bool isActivate, object[] parameters) => IsActive = isActivate;

    public override void ShowContent() { }

    public override void HideContent() { }
}
