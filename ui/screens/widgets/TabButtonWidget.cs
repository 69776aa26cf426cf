using System;
using Engine;

namespace CVUI;

/// <summary>
/// A button that selects its tab: a click is a tap on the <see cref="CVUI.Selectable"/> of its own object. The
/// tab click handler is live from the start of an activation to the start of a deactivation.
/// </summary>
public class TabButtonWidget : ButtonWidget
{
    [SerializeField] TabWidgetBase? _tab;
    Selectable? _selectable;
    Action? _tabClickHandler;
    Action<Selectable>? _selectedHandler;
    Action<Selectable>? _deselectedHandler;

    /// <summary>The tab this button shows (designer setting).</summary>
    public TabWidgetBase? Tab { get => _tab; set => _tab = value; }

    /// <summary>The selectable on this object, looked up again while none is cached.</summary>
    public Selectable? Selectable
    {
        get
        {
            if (_selectable == null) _selectable = GetComponent<Selectable>();
            return _selectable;
        }
    }

    protected override void ActivatingCustomActions()
    {
        var button = Button;
        if (button != null) button.onClick.AddListener(TabClickHandler);
        var selectable = Selectable;
        if (selectable != null)
        {
            selectable.OnSelected += SelectedHandler;
            selectable.OnDeselected += DeselectedHandler;
        }
    }

    protected override void DeactivatingCustomActions()
    {
        var button = Button;
        if (button != null) button.onClick.RemoveListener(TabClickHandler);
        var selectable = Selectable;
        if (selectable != null)
        {
            selectable.OnSelected -= SelectedHandler;
            selectable.OnDeselected -= DeselectedHandler;
        }
    }

    protected virtual void OnSelected(Selectable selectable) { }

    protected virtual void OnDeselected(Selectable selectable) { }

    Action TabClickHandler => _tabClickHandler ??= OnTabClicked;
    Action<Selectable> SelectedHandler => _selectedHandler ??= OnSelected;
    Action<Selectable> DeselectedHandler => _deselectedHandler ??= OnDeselected;

    void OnTabClicked()
    {
        var selectable = Selectable;
        if (selectable != null) selectable.OnInteracted();
    }
}
