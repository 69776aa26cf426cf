using System;

namespace Engine;

/// <summary>
/// An on/off control: a click flips <see cref="isOn"/> and raises <see cref="onValueChanged"/>. Its
/// <see cref="graphic"/> (a check mark) shows while on. In a <see cref="ToggleGroup"/> at most one is on.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler
{
    public enum ToggleTransition { None, Fade }

    [Serializable]
    public class ToggleEvent : EngineEvent<bool> { }

    /// <summary>Seconds the check mark takes to fade.</summary>
    public const float FadeSeconds = 0.1f;

    [SerializeField] bool isOnValue;
    [SerializeField] ToggleTransition toggleTransitionValue = ToggleTransition.Fade;
    [SerializeField] Graphic? graphicValue;
    [SerializeField] ToggleGroup? groupValue;
    ToggleEvent onValueChangedValue = new();

    public ToggleTransition toggleTransition { get => toggleTransitionValue; set => toggleTransitionValue = value; }

    /// <summary>The graphic shown while the toggle is on.</summary>
    public Graphic? graphic { get => graphicValue; set { graphicValue = value; PlayEffect(true); } }

    public ToggleEvent onValueChanged { get => onValueChangedValue; set => onValueChangedValue = value ?? new ToggleEvent(); }

    /// <summary>The group this toggle belongs to (null for none).</summary>
    public ToggleGroup? group
    {
        get => groupValue;
        set => SetGroup(value, true);
    }

    /// <summary>On or off; setting it raises <see cref="onValueChanged"/> when it changes.</summary>
    public bool isOn { get => isOnValue; set => Set(value, true); }

    /// <summary>Sets the state without raising <see cref="onValueChanged"/>.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        if (!IsActive() || !IsInteractable()) return;
        isOn = !isOnValue;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        SetGroup(groupValue, false);
        PlayEffect(true);
    }

    protected internal override void OnDisable()
    {
        SetGroup(null, false);
        base.OnDisable();
    }

    void SetGroup(ToggleGroup? newGroup, bool remember)
    {
        if (groupValue != null) groupValue!.UnregisterToggle(this);
        if (remember) groupValue = newGroup;
        if (newGroup != null && isActiveAndEnabled) newGroup!.RegisterToggle(this);
        if (newGroup != null && isOnValue && isActiveAndEnabled) newGroup!.NotifyToggleOn(this);
    }

    void Set(bool value, bool notify)
    {
        if (isOnValue == value) return;
        bool old = isOnValue;
        isOnValue = value;
        var g = groupValue;
        if (g != null && isActiveAndEnabled && g!.IsActive())
        {
            if (isOnValue || (!g.AnyTogglesOn() && !g.allowSwitchOff))
            {
                isOnValue = true;
                g.NotifyToggleOn(this, notify);
            }
        }
        PlayEffect(toggleTransitionValue == ToggleTransition.None);
        // The last toggle of a group that may not be switched off stays on: nothing changed, nothing to report.
        if (notify && isOnValue != old) onValueChangedValue.Invoke(isOnValue);
    }

    void PlayEffect(bool instant)
    {
        if (graphicValue == null) return;
        graphicValue!.CrossFadeAlpha(isOnValue ? 1f : 0f, instant ? 0f : FadeSeconds, true);
    }
}
