using System;

namespace Engine;

/// <summary>A selectable that raises <see cref="onClick"/> when clicked with the left button while interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    [Serializable]
    public class ButtonClickedEvent : EngineEvent { }

    ButtonClickedEvent onClickValue = new();

    public ButtonClickedEvent onClick { get => onClickValue; set => onClickValue = value ?? new ButtonClickedEvent(); }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        Press();
    }

    void Press()
    {
        if (!IsActive() || !IsInteractable()) return;
        onClickValue.Invoke();
    }
}
