/*
 * Gathers a layout group's items and turns their gestures into typed calls that a concrete
 * controller can override. A gesture travels from an item's button through the item's own hook and
 * callback field to a Trigger method here, which checks the interaction flag and calls the
 * matching OnSubContainer method. Tween notices take a separate path that skips the flag. Awake
 * builds the list and the subscriptions that everything else relies on, so an override calls the
 * base version before touching the items; OnDestroy undoes both.
 */
using System;
using System.Collections.Generic;
using Engine;

/// <summary>The root of a layout group; while <see cref="Interactable"/> is false it ignores its items' gestures.</summary>
public abstract class UIBehaviourControllerBase : Behaviour
{
    /// <summary>
    /// Read afresh at each gesture, so a change takes effect from the next one; a gesture that
    /// arrives while it is false is dropped, not queued.
    /// </summary>
    public bool Interactable;
}

/// <summary>
/// A layout controller: on creation it collects the active items of type T in its object and children (hierarchy
/// order), listens to their gestures and tween notices and gives each item the controller's size delta.
/// </summary>
public abstract class UIBehaviourControllerBase<T> : UIBehaviourControllerBase where T : UIBehaviourBase<T>
{
    /// <summary>
    /// Receives only the flag the item passed on, not the item itself, so a listener cannot tell
    /// from it which item finished.
    /// </summary>
    public Action<bool>? OnBehaviourTweenFinished;

    /// <summary>The group's items, in hierarchy order; null after destruction.</summary>
    public List<T>? BehaviourList { get; protected set; }

    protected override void Awake()
    {
        // The list is a snapshot: items added or activated later are neither listened to nor
        // initialised.
        BehaviourList = new List<T>(GetComponentsInChildren<T>());
        var size = ((RectTransform)transform).sizeDelta;
        foreach (var item in BehaviourList)
        {
            // Method groups on the same target compare equal, so OnDestroy can remove these
            // without stored delegates.
            item.OnButtonDoubleTapCallback += TriggerSubContainerDoubleTap;
            item.OnButtonDragBeginCallback += TriggerSubContainerDragBegin;
            item.OnButtonDragCallback += TriggerSubContainerDrag;
            item.OnButtonDragEndCallback += TriggerSubContainerDragEnd;
            item.OnButtonPressCancelCallback += TriggerSubContainerPressCancel;
            item.OnButtonPressDownCallback += TriggerSubContainerPressDown;
            item.OnButtonPressUpCallback += TriggerSubContainerPressUp;
            item.OnButtonDelayedPressDownCallback += TriggerSubContainerDelayedPressDown;
            item.OnTweenFinished += FireOnBehaviourTweenFinished;
            // Fills the item's RectTransform and InitialSize, which derived Awake code may read
            // right after the base call, as the infinite scroll view does for its item width. Size
            // tweens scale InitialSize: 600 along the axis with a coefficient of 0.5 gives 300.
            item.Init(size);
        }
    }

    protected override void OnDestroy()
    {
        if (BehaviourList == null) return;
        foreach (var item in BehaviourList)
        {
            // An item may be destroyed before its controller; the engine's null comparison catches
            // that.
            if (item == null) continue;
            item.OnButtonDoubleTapCallback -= TriggerSubContainerDoubleTap;
            item.OnButtonDragBeginCallback -= TriggerSubContainerDragBegin;
            item.OnButtonDragCallback -= TriggerSubContainerDrag;
            item.OnButtonDragEndCallback -= TriggerSubContainerDragEnd;
            item.OnButtonPressCancelCallback -= TriggerSubContainerPressCancel;
            item.OnButtonPressDownCallback -= TriggerSubContainerPressDown;
            item.OnButtonPressUpCallback -= TriggerSubContainerPressUp;
            item.OnButtonDelayedPressDownCallback -= TriggerSubContainerDelayedPressDown;
            item.OnTweenFinished -= FireOnBehaviourTweenFinished;
        }
        BehaviourList = null;
    }

    /// <summary>
    /// These hooks are empty so that a controller overrides only the gestures it reacts to.
    /// </summary>
    public virtual void OnSubContainerDoubleTap(T interactedContainer, PointerEventData eventData) { }
    public virtual void OnSubContainerDragBegin(T interactedContainer, PointerEventData eventData) { }
    public virtual void OnSubContainerDrag(T interactedContainer, PointerEventData eventData) { }
    public virtual void OnSubContainerDragEnd(T interactedContainer, PointerEventData eventData) { }
    public virtual void OnSubContainerPressCancel(T interactedContainer, PointerEventData eventData) { }
    public virtual void OnSubContainerPressDown(T interactedContainer, PointerEventData eventData) { }
    public virtual void OnSubContainerPressUp(T interactedContainer, PointerEventData eventData) { }
    public virtual void OnSubContainerDelayedPressDown(T interactedContainer, PointerEventData eventData) { }

    public void TriggerSubContainerDoubleTap(UIBehaviourBase interactedContainer, PointerEventData eventData)
    {
        // The cast holds for listed items, which are all of type T; a direct call with another
        // item type throws while Interactable is true.
        if (Interactable) OnSubContainerDoubleTap((T)interactedContainer, eventData);
    }

    public void TriggerSubContainerDragBegin(UIBehaviourBase interactedContainer, PointerEventData eventData)
    {
        if (Interactable) OnSubContainerDragBegin((T)interactedContainer, eventData);
    }

    public void TriggerSubContainerDrag(UIBehaviourBase interactedContainer, PointerEventData eventData)
    {
        if (Interactable) OnSubContainerDrag((T)interactedContainer, eventData);
    }

    public void TriggerSubContainerDragEnd(UIBehaviourBase interactedContainer, PointerEventData eventData)
    {
        if (Interactable) OnSubContainerDragEnd((T)interactedContainer, eventData);
    }

    public void TriggerSubContainerPressCancel(UIBehaviourBase interactedContainer, PointerEventData eventData)
    {
        if (Interactable) OnSubContainerPressCancel((T)interactedContainer, eventData);
    }

    public void TriggerSubContainerPressDown(UIBehaviourBase interactedContainer, PointerEventData eventData)
    {
        if (Interactable) OnSubContainerPressDown((T)interactedContainer, eventData);
    }

    public void TriggerSubContainerPressUp(UIBehaviourBase interactedContainer, PointerEventData eventData)
    {
        // The flag is checked separately for press and release, so if it turns true in between,
        // the controller sees a release without its press.
        if (Interactable) OnSubContainerPressUp((T)interactedContainer, eventData);
    }

    public void TriggerSubContainerDelayedPressDown(UIBehaviourBase interactedContainer, PointerEventData eventData)
    {
        if (Interactable) OnSubContainerDelayedPressDown((T)interactedContainer, eventData);
    }

    public void FireOnBehaviourTweenFinished(bool isActive) => OnBehaviourTweenFinished?.Invoke(isActive);
}
