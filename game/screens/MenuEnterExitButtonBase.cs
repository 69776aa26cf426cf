/*
 * Runs Swap on a click: the listener goes on in the widget's set-up hook and comes off in its
 * teardown hook, so both must keep naming the same method.
 */
using CVUI;
using Engine;

/// <summary>A button that swaps one screen for another: the previous one deactivates, the next one activates, both animated.</summary>
public class MenuEnterExitButtonBase : ButtonWidget
{
    [SerializeField] protected VMBase _previousVM;
    [SerializeField] protected VMBase _nextVM;

    public VMBase PreviousVM { get => _previousVM; set => _previousVM = value; }
    public VMBase NextVM { get => _nextVM; set => _nextVM = value; }

    protected override void AwakeCustomActions()
    {
        base.AwakeCustomActions();
        var button = Button;
        if (button != null) button.onClick.AddListener(Swap);
    }

    protected override void OnDestroyCustomActions()
    {
        base.OnDestroyCustomActions();
        var button = Button;
        if (button != null) button.onClick.RemoveListener(Swap);
    }

    /// <summary>
    /// Reads both screens at click time, so they may be assigned after the listener is added; an
    /// empty one is skipped, which lets a button only open or only close.
    /// </summary>
    void Swap()
    {
        if (_previousVM != null) _previousVM.TryDeactivate(true, null);
        if (_nextVM != null) _nextVM.TryActivate(true, null);
    }
}
