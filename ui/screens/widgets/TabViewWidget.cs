using System;
using Engine;

namespace CVUI;

/// <summary>
/// Shows the tab of the selected tab button: deactivates the tab shown and, when that has finished, activates
/// the new one. Switches run one at a time; a selection made during a switch is served when it ends, so
/// exactly one tab ends active.
/// </summary>
public abstract class TabViewWidget<TTab> : WidgetBase where TTab : TabWidgetBase
{
    [SerializeField] TabButtonSelectionWidget? _tabButtonSelection;
    TTab[]? _tabs;
    ObservableList<TTab>? _observableTabs;
    Action<TabButtonWidget>? _buttonSelectedHandler;
    bool _isSwitching;
    TTab? _requestedTab;

    /// <summary>The tab bar whose selection this view follows (designer setting); a sub widget.</summary>
    [SubWidget(true, true)]
    public TabButtonSelectionWidget? TabButtonSelectionWidget { get => _tabButtonSelection; set => _tabButtonSelection = value; }

    /// <summary>The tab shown last; kept over a deactivation of the view.</summary>
    public TTab? ActiveTab { get; private set; }

    /// <summary>The tabs found when first read; they deactivate with the view but are not activated by it.</summary>
    [SubWidget(false, true)]
    public ObservableList<TTab> ObservableTabs => _observableTabs ??= new ObservableList<TTab>(_Tabs);

    public Action<TTab>? OnTabActivated { get; set; }

    // The tabs on this object and its descendants that are active when first read, in hierarchy order.
    TTab[] _Tabs => _tabs ??= GetComponentsInChildren<TTab>(false);

    protected sealed override void ActivatingCustomActions()
    {
        if (_tabButtonSelection != null) _tabButtonSelection.OnTabButtonSelected += ButtonSelectedHandler;
        ShowActiveTab();
        base.ActivatingCustomActions();
    }

    protected override void DeactivatingCustomActions()
    {
        if (_tabButtonSelection != null) _tabButtonSelection.OnTabButtonSelected -= ButtonSelectedHandler;
        base.DeactivatingCustomActions();
    }

    Action<TabButtonWidget> ButtonSelectedHandler => _buttonSelectedHandler ??= OnButtonSelected;

    void OnButtonSelected(TabButtonWidget button)
    {
        // A destroyed tab passes the type test, so it is refused here like a missing one.
        if (button.Tab is TTab tab && tab != null) SwitchToTab(tab);
        else Debug.LogError(string.Format(TabTypeError, button.name, typeof(TTab).Name));
    }

    /// <summary>Logged when a selected button's tab is not a tab of this view.</summary>
    public const string TabTypeError = "The tab of {0} is not a {1}";

    void ShowActiveTab()
    {
        if (ActiveTab == null)
        {
            if (_tabButtonSelection != null) _tabButtonSelection.InitTabButtonSelection();
            return;
        }
        SwitchToTab(ActiveTab);
    }

    void SwitchToTab(TTab tab)
    {
        _requestedTab = tab;
        if (_isSwitching) return;
        RunSwitch();
    }

    void RunSwitch()
    {
        _isSwitching = true;
        var shown = ActiveTab;
        if (shown == null)
        {
            ActivateRequestedTab();
            return;
        }
        shown.TryDeactivate(true, didDeactivate =>
        {
            if (!didDeactivate)
            {
                _isSwitching = false;
                return;
            }
            ActivateRequestedTab();
        });
    }

    void ActivateRequestedTab()
    {
        var tab = _requestedTab!;
        tab.TryActivate(true, _ =>
        {
            ActiveTab = tab;
            _isSwitching = false;
            OnTabActivated?.Invoke(ActiveTab);
            // A selection made while this switch ran is served now.
            if (_requestedTab != null && _requestedTab != ActiveTab && !_isSwitching) RunSwitch();
        });
    }
}
