using System;

namespace MVVM;

/// <summary>The view-model base specialised for its concrete type T, which asks the scene's manager to open and close it.</summary>
public abstract class VMBase<T> : VMBase where T : VMBase<T>
{
    public const string MissingManagerMessage = "ActivateUI needs a VMManager in the loaded scenes.";

    /// <summary>Opens this view model through the manager unless the manager counts it active; fails loudly without a manager.</summary>
    public override void ActivateUI()
    {
        var manager = VMManager.Instance;
        if (manager == null) throw new InvalidOperationException(MissingManagerMessage);
        if (!manager!.IsVMActive<T>(this)) manager.OpenVM(this);
    }

    /// <summary>Closes this view model through the manager when there is one and it counts this view model active.</summary>
    public override void DeactivateUI()
    {
        var manager = VMManager.Instance;
        if (manager == null) return;
        if (manager!.IsVMActive<T>(this)) manager.CloseVM(this, null);
    }
}
