using System;
using System.Collections.Generic;
using CVUI;
using Engine;

namespace Screens.Tests.Fixtures;

/// <summary>A widget that writes every hook it runs to a log as "name:Hook".</summary>
public class ProbeWidget : WidgetBase
{
    public List<string> Log { get; set; } = new();

    protected override void AwakeCustomActions() => Log.Add(name + ":Awake");
    protected override void StartCustomActions() => Log.Add(name + ":Start");
    protected override void ActivatingCustomActions() => Log.Add(name + ":Activating");
    protected override void ActivatedCustomActions() => Log.Add(name + ":Activated");
    protected override void DeactivatingCustomActions() => Log.Add(name + ":Deactivating");
    protected override void DeactivatedCustomActions() => Log.Add(name + ":Deactivated");
    protected override void OnDestroyCustomActions() => Log.Add(name + ":Destroy");

    /// <summary>Raises a property change as a bound property would.</summary>
    public void Notify(string property) => OnPropertyChanged(property);

    public CanvasGroup? Group => CanvasGroup;
}

/// <summary>A parent with two single sub widgets, one unmarked widget and two marked lists.</summary>
public class ParentProbe : ProbeWidget
{
    [SubWidget]
    public ProbeWidget? First { get; set; }

    [SubWidget]
    public ProbeWidget? Second { get; set; }

    public ProbeWidget? Unmarked { get; set; }

    [SubWidget(false, true)]
    public ObservableList<ProbeWidget> ObservableItems { get; } = new();

    [SubWidget(true, false)]
    public List<ProbeWidget> PlainItems { get; } = new();
}

/// <summary>A parent class whose subclass adds its own marked property: the subclass's come first.</summary>
public class DerivedParentProbe : ParentProbe
{
    [SubWidget]
    public ProbeWidget? OwnWidget { get; set; }
}

/// <summary>A transition completed by the test: it records its calls and reports when told to.</summary>
public class ManualTransition : TransitionBase
{
    Action? _pending;

    public List<string> Calls { get; } = new();

    public bool IsRunning => _pending != null;

    /// <summary>A killed run still reports when finished, as a tween that cannot be stopped would.</summary>
    public bool IgnoresKill { get; set; }

    /// <summary>The completion callback of every run started, in order.</summary>
    public List<Action> Runs { get; } = new();

    protected override void Activate(VMBase vm, Action? onCompleteCallback)
    {
        Calls.Add("Activate:" + vm.name);
        _pending = onCompleteCallback ?? (() => { });
        Runs.Add(_pending);
    }

    /// <summary>Reports the end of the run with the given number, as a tween of that run would.</summary>
    public void ReportRun(int run)
    {
        IsCompleted = true;
        Runs[run]();
    }

    protected override void ResetTransitionCustomActions(VMBase vm) => Calls.Add("Reset:" + vm.name);

    public override void CompleteInstantly(VMBase vm)
    {
        Calls.Add("Instant:" + vm.name);
        _pending = null;
        IsCompleted = true;
    }

    public override void Kill()
    {
        Calls.Add("Kill");
        if (!IgnoresKill) _pending = null;
    }

    /// <summary>Ends the running animation: completed, then the callback.</summary>
    public void Finish()
    {
        var pending = _pending;
        _pending = null;
        IsCompleted = true;
        pending?.Invoke();
    }
}

/// <summary>Collects request results.</summary>
public sealed class Results
{
    public List<bool> Heard { get; } = new();

    public Action<bool> Callback => Heard.Add;
}
