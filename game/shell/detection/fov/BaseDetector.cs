using System;
using Engine;

/// <summary>
/// Remembers the last detected target and re-raises detections to the rest of the game; concrete detectors
/// feed it from a field-of-view controller or a contact.
/// </summary>
public abstract class BaseDetector<T> : Behaviour
{
    /// <summary>The target of the last detection; kept when that target's detection ends.</summary>
    public T? LastDetected { get; protected set; }

    public Action<T>? OnDetected;
    public Action<T>? OnEnded;

    /// <summary>Records the target and raises <see cref="OnDetected"/>.</summary>
    protected void Detected(T target)
    {
        LastDetected = target;
        OnDetected?.Invoke(target);
    }

    /// <summary>Raises <see cref="OnEnded"/>; <see cref="LastDetected"/> stays.</summary>
    protected void Ended(T target) => OnEnded?.Invoke(target);
}
