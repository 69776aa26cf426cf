using System;
using System.Collections.Generic;
using Engine;
using MVVM;
using UITweening;

/// <summary>
/// A layout item: listens to its own gesture buttons, hands each gesture on to whoever listens (its layout
/// controller), and knows how to activate, deactivate, reset and show or hide itself. Parameter lists are loosely
/// typed arrays whose positions and types each layout fixes.
/// </summary>
public abstract class UIBehaviourBase : Behaviour
{
    /// <summary>The item's content; the layouts show and hide it through its alpha.</summary>
    public CanvasGroup ContentCanvasGroup;
    /// <summary>The item's tap target (optional).</summary>
    public CanvasUIButton? InteractionButton;
    /// <summary>The item's drag target (optional).</summary>
    public CanvasUIDraggableButton? DraggableInteractionButton;
    /// <summary>Set in the editor; no operation reads it.</summary>
    public List<UIVirtualValueTweener> TweenList = new();
    public Vector2 InitialSize;

    public Action<UIBehaviourBase, PointerEventData>? OnButtonDoubleTapCallback;
    public Action<UIBehaviourBase, PointerEventData>? OnButtonDragCallback;
    public Action<UIBehaviourBase, PointerEventData>? OnButtonDragBeginCallback;
    public Action<UIBehaviourBase, PointerEventData>? OnButtonDragEndCallback;
    public Action<UIBehaviourBase, PointerEventData>? OnButtonPressCancelCallback;
    public Action<UIBehaviourBase, PointerEventData>? OnButtonPressDownCallback;
    public Action<UIBehaviourBase, PointerEventData>? OnButtonPressUpCallback;
    public Action<UIBehaviourBase, PointerEventData>? OnButtonDelayedPressDownCallback;

    /// <summary>The item's active flag, kept by the layouts that use it.</summary>
    public bool IsActive { get; set; }

    /// <summary>The item's own rect transform, filled by <see cref="Init"/>.</summary>
    public RectTransform RectTransform { get; private set; }

    /// <summary>Subscribes the gesture hooks to the item's buttons (the most derived hooks receive them).</summary>
    protected override void Awake()
    {
        var drag = DraggableInteractionButton;
        if (drag != null)
        {
            drag!.OnButtonDoubleTapped += OnButtonDoubleTap;
            drag.OnButtonDragged += OnButtonDrag;
            drag.OnButtonDraggedBegin += OnButtonDragBegin;
            drag.OnButtonDraggedEnd += OnButtonDragEnd;
            drag.OnButtonPressedDown += OnButtonPressDown;
            drag.OnButtonPressedUp += OnButtonPressUp;
        }
        var tap = InteractionButton;
        if (tap != null)
        {
            tap!.OnButtonDoubleTapped += OnButtonDoubleTap;
            tap.OnButtonPressedDown += OnButtonPressDown;
            tap.OnButtonPressedUp += OnButtonPressUp;
        }
    }

    /// <summary>Removes exactly the subscriptions of creation, in the same order.</summary>
    protected override void OnDestroy()
    {
        var drag = DraggableInteractionButton;
        if (drag != null)
        {
            drag!.OnButtonDoubleTapped -= OnButtonDoubleTap;
            drag.OnButtonDragged -= OnButtonDrag;
            drag.OnButtonDraggedBegin -= OnButtonDragBegin;
            drag.OnButtonDraggedEnd -= OnButtonDragEnd;
            drag.OnButtonPressedDown -= OnButtonPressDown;
            drag.OnButtonPressedUp -= OnButtonPressUp;
        }
        var tap = InteractionButton;
        if (tap != null)
        {
            tap!.OnButtonDoubleTapped -= OnButtonDoubleTap;
            tap.OnButtonPressedDown -= OnButtonPressDown;
            tap.OnButtonPressedUp -= OnButtonPressUp;
        }
    }

    /// <summary>Takes the item's own rect transform and the controller's size delta.</summary>
    public virtual void Init(Vector2 controllerRectSize)
    {
        RectTransform = (RectTransform)transform;
        InitialSize = controllerRectSize;
    }

    public virtual void OnButtonDoubleTap(PointerEventData eventData) => FireOnButtonDoubleTap(eventData);
    public virtual void OnButtonDrag(PointerEventData eventData) => FireOnButtonDrag(eventData);
    public virtual void OnButtonDragBegin(PointerEventData eventData) => FireOnButtonDragBegin(eventData);
    public virtual void OnButtonDragEnd(PointerEventData eventData) => FireOnButtonDragEnd(eventData);
    public virtual void OnButtonPressCancel(PointerEventData eventData) => FireOnButtonPressCancel(eventData);
    public virtual void OnButtonPressDown(PointerEventData eventData) => FireOnButtonPressDown(eventData);
    public virtual void OnButtonPressUp(PointerEventData eventData) => FireOnButtonPressUp(eventData);
    public virtual void OnButtonDelayedPressDown(PointerEventData eventData) => FireOnButtonDelayedPressDown(eventData);

    public void FireOnButtonDoubleTap(PointerEventData eventData) => OnButtonDoubleTapCallback?.Invoke(this, eventData);
    public void FireOnButtonDrag(PointerEventData eventData) => OnButtonDragCallback?.Invoke(this, eventData);
    public void FireOnButtonDragBegin(PointerEventData eventData) => OnButtonDragBeginCallback?.Invoke(this, eventData);
    public void FireOnButtonDragEnd(PointerEventData eventData) => OnButtonDragEndCallback?.Invoke(this, eventData);
    public void FireOnButtonPressCancel(PointerEventData eventData) => OnButtonPressCancelCallback?.Invoke(this, eventData);
    public void FireOnButtonPressDown(PointerEventData eventData) => OnButtonPressDownCallback?.Invoke(this, eventData);
    public void FireOnButtonPressUp(PointerEventData eventData) => OnButtonPressUpCallback?.Invoke(this, eventData);
    public void FireOnButtonDelayedPressDown(PointerEventData eventData) => OnButtonDelayedPressDownCallback?.Invoke(this, eventData);

    /// <summary>Runs the animated transition toward the active look.</summary>
    public abstract void Activate(object[] parameters);

    /// <summary>Runs the animated transition toward the inactive look.</summary>
    public abstract void Deactivate(object[] parameters);

    /// <summary>Puts the item into the active or inactive look at once.</summary>
    public abstract void ResetUI(bool isActivate, object[] parameters);

    public abstract void StartTransition(bool isActivate, object[] parameters);

    public abstract void ShowContent();

    public abstract void HideContent();
}

/// <summary>A layout item of a concrete type; raises <see cref="OnTweenFinished"/> when its animated transition ends.</summary>
public abstract class UIBehaviourBase<T> : UIBehaviourBase where T : UIBehaviourBase<T>
{
    public Action<bool>? OnTweenFinished;

    public void FireOnTweenFinished(bool isActive) => OnTweenFinished?.Invoke(isActive);
}
