using System;

namespace Engine;

/// <summary>
/// Base of the controls (buttons, toggles, sliders, scroll bars): interactable or not, and a visual state
/// (Normal, Highlighted, Pressed, Selected, Disabled) shown by tinting or swapping the sprite of its target
/// graphic. The state follows the pointer's enter, exit, down and up, the selection, and the canvas groups above.
/// </summary>
[RequireComponent(typeof(RectTransform))]
public class Selectable : UIBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    public enum Transition { None, ColorTint, SpriteSwap }
    public enum SelectionState { Normal, Highlighted, Pressed, Selected, Disabled }

    [SerializeField] bool interactableValue = true;
    [SerializeField] Transition transitionValue = Transition.ColorTint;
    [SerializeField] ColorBlock colorsValue = ColorBlock.defaultColorBlock;
    [SerializeField] SpriteState spriteStateValue;
    [SerializeField] Graphic? targetGraphicValue;

    bool pointerInside, pointerDown, hasSelection;
    SelectionState shown = SelectionState.Normal;
    bool shownOnce;

    /// <summary>Whether the control reacts to the pointer; a canvas group above can also forbid it.</summary>
    public bool interactable
    {
        get => interactableValue;
        set
        {
            if (interactableValue == value) return;
            interactableValue = value;
            if (!value && EventSystem.current != null && ReferenceEquals(EventSystem.current!.currentSelectedGameObject, gameObject))
                EventSystem.current.SetSelectedGameObject(null);
            Evaluate(false);
        }
    }

    public Transition transition { get => transitionValue; set { transitionValue = value; Evaluate(true); } }
    public ColorBlock colors { get => colorsValue; set { colorsValue = value; Evaluate(true); } }
    public SpriteState spriteState { get => spriteStateValue; set { spriteStateValue = value; Evaluate(true); } }

    /// <summary>The graphic tinted or sprite-swapped by the visual states (the object's own graphic unless set).</summary>
    public Graphic? targetGraphic { get => targetGraphicValue; set { targetGraphicValue = value; Evaluate(true); } }

    /// <summary>The target graphic when it is an image.</summary>
    public Image? image { get => targetGraphicValue as Image; set => targetGraphic = value; }

    /// <summary>The state computed from the pointer, the selection and interactability.</summary>
    protected SelectionState currentSelectionState
    {
        get
        {
            if (!IsInteractable()) return SelectionState.Disabled;
            if (pointerDown) return SelectionState.Pressed;
            if (hasSelection) return SelectionState.Selected;
            if (pointerInside) return SelectionState.Highlighted;
            return SelectionState.Normal;
        }
    }

    /// <summary>The state last shown.</summary>
    public SelectionState visualState => shown;

    /// <summary>Interactable, and every canvas group above allows interaction.</summary>
    public virtual bool IsInteractable() => interactableValue && CanvasGroup.InteractableOver(transform);

    protected bool IsPressed() => IsActive() && pointerDown;
    protected bool IsHighlighted() => IsActive() && pointerInside && !pointerDown && IsInteractable();

    /// <summary>Makes this the event system's selection.</summary>
    public virtual void Select()
    {
        var es = EventSystem.current;
        if (es == null || es!.alreadySelecting) return;
        es.SetSelectedGameObject(gameObject);
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        var es = EventSystem.current;
        if (IsInteractable() && es != null) es!.SetSelectedGameObject(gameObject, eventData);
        pointerDown = true;
        Evaluate(false);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        pointerDown = false;
        Evaluate(false);
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        pointerInside = true;
        Evaluate(false);
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        pointerInside = false;
        Evaluate(false);
    }

    public virtual void OnSelect(BaseEventData eventData)
    {
        hasSelection = true;
        Evaluate(false);
    }

    public virtual void OnDeselect(BaseEventData eventData)
    {
        hasSelection = false;
        Evaluate(false);
    }

    protected internal override void Awake()
    {
        if (targetGraphicValue == null) targetGraphicValue = GetComponent<Graphic>();
    }

    protected internal override void OnEnable()
    {
        UISystem.Current.Register(this);
        var es = EventSystem.current;
        hasSelection = es != null && ReferenceEquals(es!.currentSelectedGameObject, gameObject);
        Evaluate(true);
    }

    protected internal override void OnDisable()
    {
        var ui = EngineRuntime.Current.FindSystem<UISystem>();
        if (ui is not null) ui.Unregister(this);
        pointerInside = pointerDown = hasSelection = false;
        InstantClearState();
    }

    /// <summary>Shows a state: tints the target graphic or swaps its sprite, at once or over the fade duration.</summary>
    protected virtual void DoStateTransition(SelectionState state, bool instant)
    {
        if (!gameObject.activeInHierarchy) return;
        Color tint;
        Sprite? sprite;
        switch (state)
        {
            case SelectionState.Highlighted: tint = colorsValue.highlightedColor; sprite = spriteStateValue.highlightedSprite; break;
            case SelectionState.Pressed: tint = colorsValue.pressedColor; sprite = spriteStateValue.pressedSprite; break;
            case SelectionState.Selected: tint = colorsValue.selectedColor; sprite = spriteStateValue.selectedSprite; break;
            case SelectionState.Disabled: tint = colorsValue.disabledColor; sprite = spriteStateValue.disabledSprite; break;
            default: tint = colorsValue.normalColor; sprite = null; break;
        }
        switch (transitionValue)
        {
            case Transition.ColorTint:
                if (targetGraphicValue != null)
                    targetGraphicValue!.CrossFadeColor(tint * colorsValue.colorMultiplier, instant ? 0f : colorsValue.fadeDuration, true, true);
                break;
            case Transition.SpriteSwap:
                if (image != null) image!.overrideSprite = sprite;
                break;
        }
    }

    /// <summary>Drops the tint and the swapped sprite at once.</summary>
    protected virtual void InstantClearState()
    {
        switch (transitionValue)
        {
            case Transition.ColorTint:
                if (targetGraphicValue != null) targetGraphicValue!.CrossFadeColor(Color.white, 0f, true, true);
                break;
            case Transition.SpriteSwap:
                if (image != null) image!.overrideSprite = null;
                break;
        }
        shown = SelectionState.Normal;
        shownOnce = false;
    }

    /// <summary>Shows the current state when it changed (canvas groups can change it without an event).</summary>
    internal void RefreshState()
    {
        if (!IsActive()) return;
        if (!shownOnce || currentSelectionState != shown) Evaluate(false);
    }

    void Evaluate(bool instant)
    {
        if (!IsActive()) return;
        var state = currentSelectionState;
        shown = state;
        shownOnce = true;
        try { DoStateTransition(state, instant); }
        catch (Exception e) { Debug.LogException(e); }
    }
}
