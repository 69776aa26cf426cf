using System;

/// <summary>A component whose initialisation is deferred until its prerequisites hold.</summary>
public interface IInitializable
{
    void InitComponent();
    bool IsInitPrerequisitesSatisfied();
    InitializableBase Initializable { get; }
}

/// <summary>Initialisation queries on any <see cref="IInitializable"/>.</summary>
public static class IInitializableExtensions
{
    /// <summary>True when initialised; otherwise queues the callback (when given) and answers false.</summary>
    public static bool IsInited(this IInitializable initializable, Action? callback)
    {
        if (initializable.Initializable.IsInited) return true;
        if (callback != null) initializable.WaitForInit(callback);
        return false;
    }

    /// <summary>Queues the callback while not initialised; calls it at once when already initialised.</summary>
    public static void WaitForInit(this IInitializable initializable, Action? callback)
    {
        var initBase = initializable.Initializable;
        if (!initBase.IsInited)
        {
            if (callback != null) initBase.WaitForInit(callback);
            return;
        }
        callback?.Invoke();
    }
}
