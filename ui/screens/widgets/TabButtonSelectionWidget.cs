using System;
using System.Collections.Generic;
using Engine;

namespace CVUI;

/// <summary>
/// Puts its tab buttons into a selection of one, without deselection by a second tap and with replacement,
/// and reports which button was selected or deselected. Its buttons are sub widgets.
/// </summary>
public class TabButtonSelectionWidget : WidgetBase, ISelection
{
    [SerializeField] List<TabButtonWidget> _buttons = new();
    [SerializeField] TabButtonWidget? _defaultButton;
    List<Selectable>? _buttonSelectables;
    Selection? _selection;
    Action<Selectable>? _selectedHandler;
    Action<Selectable>? _deselectedHandler;

    /// <summary>The tab buttons (designer setting).</summary>
    public List<TabButtonWidget> ButtonList { get => _buttons; set => _buttons = value ?? new List<TabButtonWidget>(); }

    /// <summary>The button whose tab is shown first (designer setting).</summary>
    public TabButtonWidget? DefaultButton { get => _defaultButton; set => _defaultButton = value; }

    public Action<TabButtonWidget>? OnTabButtonSelected { get; set; }

    public Action<TabButtonWidget>? OnTabButtonDeselected { get; set; }

    /// <summary>A new list of the buttons on every read; they activate and deactivate with this widget.</summary>
    [SubWidget(true, true)]
    public ObservableList<ButtonWidget> Buttons => new(_buttons);

    /// <summary>The selection over the buttons' selectables, built on first use.</summary>
    public virtual Selection Selection =>
        _selection ??= new Selection(this, new Selection.Settings(1, false, true), _ButtonSelectables);

    List<Selectable> _ButtonSelectables
    {
        get
        {
            if (_buttonSelectables == null)
            {
                _buttonSelectables = new List<Selectable>();
                foreach (var button in _buttons)
                {
                    var selectable = button == null ? null : button.Selectable;
                    if (selectable != null) _buttonSelectables.Add(selectable);
                }
            }
            return _buttonSelectables;
        }
    }

    // Replaces the view model's own creation step, which then runs only when called by hand.
    protected override void Awake()
    {
        Selection.OnSelected += SelectedHandler;
        Selection.OnDeselected += DeselectedHandler;
    }

    // Replaces the view model's own destruction step.
    protected override void OnDestroy()
    {
        Selection.OnSelected -= SelectedHandler;
        Selection.OnDeselected -= DeselectedHandler;
    }

    /// <summary>Tells the listeners that the default button is selected, while the selection itself selects nothing.</summary>
    public void InitTabButtonSelection()
    {
        var selectable = _defaultButton == null ? null : _defaultButton.Selectable;
        if (selectable != null) OnSelectableSelected(selectable);
    }

    Action<Selectable> SelectedHandler => _selectedHandler ??= OnSelectableSelected;
    Action<Selectable> DeselectedHandler => _deselectedHandler ??= OnSelectableDeselected;

    void OnSelectableSelected(Selectable selectable)
    {
        var button = selectable.GetComponent<TabButtonWidget>();
        if (button != null) OnTabButtonSelected?.Invoke(button);
    }

    void OnSelectableDeselected(Selectable selectable)
    {
        var button = selectable.GetComponent<TabButtonWidget>();
        if (button != null) OnTabButtonDeselected?.Invoke(button);
    }
}
