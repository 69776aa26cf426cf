using System;
using Engine;

namespace CVUI;

/// <summary>
/// A widget wrapping the button on its own object. Its own click handler is live from the completion of an
/// activation to the completion of a deactivation, and can report every click to <see cref="OnButtonClick"/>.
/// </summary>
public class ButtonWidget : WidgetBase
{
    [SerializeField] bool _fireOnClickStaticEvent;
    Button? _button;
    Action? _clickHandler;

    /// <summary>Shared by every button widget: the simple class name of the widget clicked.</summary>
    public static Action<string>? OnButtonClick { get; set; }

    /// <summary>Designer setting: report clicks to <see cref="OnButtonClick"/>.</summary>
    public bool FireOnClickStaticEvent { get => _fireOnClickStaticEvent; set => _fireOnClickStaticEvent = value; }

    /// <summary>The button on this object, looked up again while none is cached.</summary>
    public Button? Button
    {
        get
        {
            if (_button == null) _button = GetComponent<Button>();
            return _button;
        }
    }

    protected override void ActivatedCustomActions()
    {
        var button = Button;
        if (button != null) button.onClick.AddListener(ClickHandler);
    }

    protected override void DeactivatedCustomActions()
    {
        var button = Button;
        if (button != null) button.onClick.RemoveListener(ClickHandler);
    }

    Action ClickHandler => _clickHandler ??= OnClicked;

    void OnClicked()
    {
        if (_fireOnClickStaticEvent) OnButtonClick?.Invoke(GetType().Name);
    }
}
