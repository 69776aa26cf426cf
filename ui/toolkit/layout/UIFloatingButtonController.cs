using System.Collections.Generic;
using System.Linq;
using Engine;

/// <summary>
/// A group of floating buttons: a press toggles the pressed item; at most <see cref="MaxOpenFloatingButton"/> items
/// are open at once (0 or less: no limit), the oldest closing first.
/// </summary>
public class UIFloatingButtonController : UIBehaviourControllerBase<UIFloatingButtonBehaviour>
{
    public int MaxOpenFloatingButton;
    Queue<UIFloatingButtonBehaviour> _floatingButtonQueue = new();

    /// <summary>The open items in the order they were opened.</summary>
    public IReadOnlyCollection<UIFloatingButtonBehaviour> OpenQueue => _floatingButtonQueue;

    protected override void Awake()
    {
        base.Awake();
        _floatingButtonQueue = new Queue<UIFloatingButtonBehaviour>();
        foreach (var item in BehaviourList!) item.ResetUI(false, LayoutParameters.None);
    }

    public override void OnSubContainerPressDown(UIFloatingButtonBehaviour interactedContainer, PointerEventData eventData)
    {
        if (interactedContainer.IsActive)
        {
            if (_floatingButtonQueue.Contains(interactedContainer))
                _floatingButtonQueue = new Queue<UIFloatingButtonBehaviour>(_floatingButtonQueue.Where(item => item != interactedContainer));
            interactedContainer.Deactivate(LayoutParameters.None);
        }
        else
        {
            if (_floatingButtonQueue.Count > 0 && _floatingButtonQueue.Count == MaxOpenFloatingButton)
                _floatingButtonQueue.Dequeue().Deactivate(LayoutParameters.None);
            _floatingButtonQueue.Enqueue(interactedContainer);
            interactedContainer.Activate(LayoutParameters.None);
        }
        base.OnSubContainerPressDown(interactedContainer, eventData);
    }
}
