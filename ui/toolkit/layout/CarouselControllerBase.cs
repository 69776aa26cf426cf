using Engine;
using UITweening;

/// <summary>
/// A carousel: items placed over one another, one shown at a time. A drag that begins toward the lower end of the
/// axis (delta below 0) brings the next item, any other the previous one, wrapping around at both ends.
/// </summary>
public abstract class CarouselControllerBase<T> : UIBehaviourControllerBase<T> where T : CarouselBehaviourBase<T>
{
    /// <summary>Seconds of real time of an animated swap.</summary>
    public float Duration;
    /// <summary>Share of the group's length a hidden item keeps.</summary>
    public float MinSize;
    /// <summary>Index of the item shown after creation; at or above the item count it falls back to 0.</summary>
    public int DefaultOpenedPage;
    /// <summary>Set in the editor; no operation reads it.</summary>
    public RectTransform CarouselContainer;
    public UITweeningEaseEnum Ease;
    public CarouselTransitionEnum Transition;

    protected abstract RectTransform.Axis Axis { get; }

    protected override void Awake()
    {
        base.Awake();
        var items = BehaviourList!;
        if (items.Count == 0) return;
        if (DefaultOpenedPage >= items.Count) DefaultOpenedPage = 0;
        var hidden = new object[] { MinSize };
        foreach (var item in items) item.ResetUI(false, hidden);
        items[DefaultOpenedPage].ResetUI(true, new object[] { 1f - MinSize });
    }

    /// <summary>The neighbour a drag brings: the next item for a drag toward the lower end, else the previous, wrapping.</summary>
    public T GetNextBehavContainer(PointerEventData eventData, int closingContainerIndex)
    {
        var items = BehaviourList!;
        int i = TowardLowerEnd(eventData) ? closingContainerIndex + 1 : closingContainerIndex - 1;
        if (i >= items.Count) i = 0;
        if (i < 0) i = items.Count - 1;
        return items[i];
    }

    /// <summary>The pivot of the arriving (isAppear) or leaving item: each keeps the edge it grows from or shrinks toward.</summary>
    public Vector2 GetPivotForContainer(PointerEventData eventData, bool isAppear)
    {
        bool lower = TowardLowerEnd(eventData);
        float p = lower ? (isAppear ? 1f : 0f) : (isAppear ? 0f : 1f);
        return Axis == RectTransform.Axis.Horizontal ? new Vector2(p, 0.5f) : new Vector2(0.5f, p);
    }

    public override void OnSubContainerDragBegin(T interactedContainer, PointerEventData eventData)
    {
        var items = BehaviourList!;
        interactedContainer.transform.SetAsLastSibling();
        var next = GetNextBehavContainer(eventData, items.IndexOf(interactedContainer));
        next.transform.SetAsLastSibling();
        if (Transition != CarouselTransitionEnum.Instant)
        {
            interactedContainer.Deactivate(new object[] { Transition, Duration, Ease, MinSize, GetPivotForContainer(eventData, false) });
            next.Activate(new object[] { Transition, Duration, Ease, 1f - MinSize, GetPivotForContainer(eventData, true) });
        }
        else
        {
            interactedContainer.Deactivate(new object[] { CarouselTransitionEnum.Instant, MinSize });
            next.Activate(new object[] { CarouselTransitionEnum.Instant, 1f - MinSize });
        }
        base.OnSubContainerDragBegin(interactedContainer, eventData);
    }

    // A delta of 0 or above, or one that is not a number, counts as toward the upper end.
    bool TowardLowerEnd(PointerEventData eventData) => LayoutParameters.Along(eventData.delta, Axis) < 0f;
}
