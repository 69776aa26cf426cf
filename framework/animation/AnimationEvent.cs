using System;
using Engine;

namespace CVFramework.AnimationSystem;

/// <summary>A timed event of an <see cref="AnimationEventController"/>: fires once when its state's normalised time passes <see cref="Duration"/>.</summary>
[Serializable]
public class AnimationEvent
{
    [SerializeField] float _duration;
    bool _isFired;

    public AnimationEvent(float duration, Action callback)
    {
        _duration = duration;
        OnInvoke += callback;
    }

    /// <summary>The normalised time at which the event fires.</summary>
    public float Duration { get => _duration; private set => _duration = value; }

    public Action? OnInvoke { get; set; }

    public bool IsFired => _isFired;

    public void Reset() => _isFired = false;

    /// <summary>Calls the callbacks unless already fired, then marks it fired.</summary>
    public void TryFire()
    {
        if (_isFired) return;
        OnInvoke?.Invoke();
        _isFired = true;
    }
}
