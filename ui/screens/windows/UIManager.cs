using System;
using System.Collections.Generic;
using Engine;

namespace CVUI;

/// <summary>
/// Knows the registered canvases and the one window shown. A window switch deactivates the window shown
/// before and only then activates the new one. Switches run one at a time: a request made while one runs
/// waits its turn, and every request's callback hears exactly one result, its own.
/// </summary>
public class UIManager : Behaviour
{
    static UIManager? _instance;

    IUIWindow? _activeWindow;
    readonly List<UICanvas> _registeredCanvases = new();
    bool _anyWindowTransition;
    readonly Queue<WindowRequest> _pendingRequests = new();

    /// <summary>The cached manager, or the first active one in the loaded scenes; none when none is loaded (nothing is created).</summary>
    public static UIManager? Instance
    {
        get
        {
            if (_instance == null) _instance = FindObjectOfType<UIManager>();
            return _instance;
        }
    }

    /// <summary>The window shown last; it becomes the active window before its activation completes.</summary>
    public IUIWindow? ActiveWindow => _activeWindow;

    /// <summary>The registered canvases, in registration order.</summary>
    public IReadOnlyList<UICanvas> RegisteredCanvases => _registeredCanvases;

    /// <summary>Whether a window switch is running.</summary>
    public bool AnyWindowTransition => _anyWindowTransition;

    public void RegisterCanvas(UICanvas canvas)
    {
        if (!_registeredCanvases.Contains(canvas)) _registeredCanvases.Add(canvas);
    }

    public void UnregisterCanvas(UICanvas canvas) => _registeredCanvases.Remove(canvas);

    /// <summary>
    /// Shows a window after hiding the active one. The callback hears the new window's activation result, or
    /// false when the old window's deactivation was cut off (the active window then stays the old one).
    /// </summary>
    public void TryActivateWindow(IUIWindow window, bool animate, Action<bool>? onResulted)
    {
        _pendingRequests.Enqueue(new WindowRequest(window, animate, onResulted));
        RunNextRequest();
    }

    /// <summary>Forgets the window when it is the active one.</summary>
    public void WindowDestroyed(IUIWindow window)
    {
        if (ReferenceEquals(_activeWindow, window)) _activeWindow = null;
    }

    /// <summary>Switches the graphic raycaster of every registered canvas off.</summary>
    public void BlockScreenInput() => SetScreenInput(false);

    /// <summary>Switches them all on again; the calls are not counted.</summary>
    public void UnblockScreenInput() => SetScreenInput(true);

    void SetScreenInput(bool enabled)
    {
        foreach (var canvas in _registeredCanvases.ToArray())
        {
            if (canvas == null) continue;
            var raycaster = canvas.GraphicsRaycaster;
            if (raycaster != null) raycaster.enabled = enabled;
        }
    }

    void RunNextRequest()
    {
        if (_anyWindowTransition || _pendingRequests.Count == 0) return;
        var request = _pendingRequests.Dequeue();
        _anyWindowTransition = true;
        var previous = _activeWindow.AsVM();
        if (previous == null)
        {
            OnPreviousWindowDeactivated(request, true);
            return;
        }
        previous.TryDeactivate(request.Animate, didDeactivate => OnPreviousWindowDeactivated(request, didDeactivate));
    }

    void OnPreviousWindowDeactivated(WindowRequest request, bool didDeactivate)
    {
        if (!didDeactivate)
        {
            Finish(request, false);
            return;
        }
        _activeWindow = request.Window;
        var vm = request.Window.AsVM();
        if (vm == null)
        {
            Finish(request, false);
            return;
        }
        vm.TryActivateVM(request.Animate, didActivate => Finish(request, didActivate));
    }

    void Finish(WindowRequest request, bool result)
    {
        _anyWindowTransition = false;
        request.OnResulted?.Invoke(result);
        RunNextRequest();
    }

    readonly struct WindowRequest
    {
        public WindowRequest(IUIWindow window, bool animate, Action<bool>? onResulted)
        {
            Window = window;
            Animate = animate;
            OnResulted = onResulted;
        }

        public IUIWindow Window { get; }
        public bool Animate { get; }
        public Action<bool>? OnResulted { get; }
    }
}
