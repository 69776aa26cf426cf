using System;

namespace Engine;

/// <summary>A scene load or unload that completes on a later frame. A handler added after completion runs at once.</summary>
public sealed class AsyncOperation : YieldInstruction
{
    Action<AsyncOperation>? completedHandlers;

    public bool isDone { get; private set; }
    public float progress => isDone ? 1f : 0f;

    /// <summary>Unused by the engine's loads, which always finish in one frame; kept for callers that set it.</summary>
    public bool allowSceneActivation { get; set; } = true;

    public event Action<AsyncOperation> completed
    {
        add
        {
            if (isDone) { Invoke(value); return; }
            completedHandlers += value;
        }
        remove => completedHandlers -= value;
    }

    internal void Complete()
    {
        if (isDone) return;
        isDone = true;
        var handlers = completedHandlers;
        completedHandlers = null;
        if (handlers is null) return;
        foreach (Action<AsyncOperation> h in handlers.GetInvocationList()) Invoke(h);
    }

    void Invoke(Action<AsyncOperation> h)
    {
        try { h(this); }
        catch (Exception e) { Debug.LogException(e); }
    }
}
