using System;
using System.Collections.Generic;

/// <summary>
/// The registry of input controllers, created on first use with the world and highlighter controllers;
/// switches all of them, or all but some, at once.
/// </summary>
public sealed class InputControllerManager
{
    static InputControllerManager? _instance;

    readonly List<InputControllerBase> _activeControllers = new();

    InputControllerManager()
    {
        _activeControllers.Add(WorldInputController.Instance);
        _activeControllers.Add(WorldHighlighterInputController.Instance);
    }

    public static InputControllerManager Instance => _instance ??= new InputControllerManager();

    /// <summary>The registered controllers in registration order.</summary>
    public IReadOnlyList<InputControllerBase> ActiveControllers => _activeControllers;

    /// <summary>A new list of the registered controllers that are world input controllers.</summary>
    public List<WorldInputControllerBase> ActiveWorldInputControllers
    {
        get
        {
            var list = new List<WorldInputControllerBase>();
            foreach (var c in _activeControllers)
                if (c is WorldInputControllerBase w) list.Add(w);
            return list;
        }
    }

    /// <summary>Appends the controller unless it is registered already.</summary>
    public void RegisterInputController(InputControllerBase controller)
    {
        if (!_activeControllers.Contains(controller)) _activeControllers.Add(controller);
    }

    public void UnregisterInputController(InputControllerBase controller) => _activeControllers.Remove(controller);

    public void EnableInputControllerTransmissions()
    {
        foreach (var c in _activeControllers.ToArray()) c.EnableInputTransmission();
    }

    public void DisableInputControllerTransmissions()
    {
        foreach (var c in _activeControllers.ToArray()) c.DisableInputTransmission();
    }

    public void RestoreInputControllerTransmissions()
    {
        foreach (var c in _activeControllers.ToArray()) c.RestoreInputTransmission();
    }

    /// <summary>Disables every controller whose exact type is not in <paramref name="types"/>.</summary>
    public void DisableInputControllerTransmissionsExcept(params Type[] types)
    {
        foreach (var c in _activeControllers.ToArray())
            if (Array.IndexOf(types, c.GetType()) < 0) c.DisableInputTransmission();
    }

    /// <summary>Restores every controller whose exact type is not in <paramref name="types"/>.</summary>
    public void RestoreInputControllerTransmissionsExcept(params Type[] types)
    {
        foreach (var c in _activeControllers.ToArray())
            if (Array.IndexOf(types, c.GetType()) < 0) c.RestoreInputTransmission();
    }

    /// <summary>Disables every controller that is not a <typeparamref name="T"/> (subtypes count as one).</summary>
    public void DisableInputControllerTransmissionsExcept<T>() where T : InputControllerBase
    {
        foreach (var c in _activeControllers.ToArray())
            if (c is not T) c.DisableInputTransmission();
    }

    /// <summary>The first registered controller that is a <typeparamref name="T"/>, or none.</summary>
    public T? GetActiveInputController<T>() where T : InputControllerBase
    {
        foreach (var c in _activeControllers)
            if (c is T t) return t;
        return null;
    }
}
