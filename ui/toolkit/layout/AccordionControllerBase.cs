using Engine;
using UITweening;

/// <summary>
/// An accordion: exactly one item open. The open item takes E = 1 − MinSize × (n − 1) of the group's length and
/// the others MinSize each, so the sizes add up to the length; a press opens the pressed item and closes the rest.
/// </summary>
public abstract class AccordionControllerBase<T> : UIBehaviourControllerBase<T> where T : AccordionBehaviourBase<T>
{
    /// <summary>Share of the group's length each closed item keeps.</summary>
    public float MinSize;
    /// <summary>Seconds of real time of the open and close animation.</summary>
    public float Duration;
    /// <summary>Index of the item open after creation; at or above the item count it falls back to 0.</summary>
    public int DefaultOpenedPage;
    /// <summary>Set in the editor; no operation reads it.</summary>
    public RectTransform AccordionContainer;
    public UITweeningEaseEnum Ease;

    /// <summary>The open item's share of the group's length.</summary>
    public float OpenSize => 1f - MinSize * ((BehaviourList == null ? 0 : BehaviourList.Count) - 1);

    protected override void Awake()
    {
        base.Awake();
        var items = BehaviourList!;
        if (items.Count == 0) return;
        if (DefaultOpenedPage >= items.Count) DefaultOpenedPage = 0;
        var closed = new object[] { MinSize };
        foreach (var item in items) item.ResetUI(false, closed);
        items[DefaultOpenedPage].ResetUI(true, new object[] { OpenSize });
    }

    public override void OnSubContainerPressDown(T interactedContainer, PointerEventData eventData)
    {
        interactedContainer.Activate(new object[] { OpenSize, Duration, Ease });
        var closing = new object[] { MinSize, Duration, Ease };
        foreach (var item in BehaviourList!)
            if (item != interactedContainer) item.Deactivate(closing);
        base.OnSubContainerPressDown(interactedContainer, eventData);
    }
}
