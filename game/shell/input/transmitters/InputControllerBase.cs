using System;
using System.Collections.Generic;
using Engine;

/// <summary>
/// A source of input events with an on/off switch and a stack of earlier states, so that a screen or a
/// tutorial step can mute it and later put it back as it was. A new controller is on with nothing to restore.
/// </summary>
public abstract class InputControllerBase : IDisposable
{
    /// <summary>Logged when a restore finds no earlier state.</summary>
    public const string RestoreFailedMessage = "couldn't restore transmission";

    Stack<bool>? _transmissionStack;
    bool _isInputEnabled = true;
    bool disposedValue;

    public bool IsInputEnabled => _isInputEnabled;

    /// <summary>Whether disposal ran.</summary>
    public bool IsDisposed => disposedValue;

    Stack<bool> TransmissionStack => _transmissionStack ??= new Stack<bool>();

    /// <summary>Remembers the current state, then turns input on.</summary>
    public void EnableInputTransmission()
    {
        TransmissionStack.Push(_isInputEnabled);
        _isInputEnabled = true;
    }

    /// <summary>Remembers the current state, then turns input off.</summary>
    public void DisableInputTransmission()
    {
        TransmissionStack.Push(_isInputEnabled);
        _isInputEnabled = false;
    }

    /// <summary>Goes back to the state before the last enable or disable; with none left it logs and keeps the state.</summary>
    public void RestoreInputTransmission()
    {
        if (TransmissionStack.Count == 0)
        {
            Debug.LogWarning($"{GetType().Name}: {RestoreFailedMessage}");
            return;
        }
        _isInputEnabled = TransmissionStack.Pop();
    }

    /// <summary>Forgets every remembered state.</summary>
    public void ResetTransmissionStack() => TransmissionStack.Clear();

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Runs the disposal once; with false it only marks the controller disposed.</summary>
    protected virtual void Dispose(bool disposing)
    {
        if (disposedValue) return;
        if (disposing) DisposeCustomActions();
        disposedValue = true;
    }

    /// <summary>The base leaves the manager of controllers.</summary>
    protected virtual void DisposeCustomActions() => InputControllerManager.Instance.UnregisterInputController(this);
}
