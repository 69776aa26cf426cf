/*
 * Reports progress through an animator state by callbacks, driven by the engine's enter and update
 * calls. Entering re-arms the events and the exit flag; each update then fires the events whose
 * time has passed and, last, OnExit. OnExit depends on playing time alone, so a state left before
 * 0.9 does not raise it.
 */
using System.Collections.Generic;
using Engine;

namespace CVFramework.AnimationSystem;

/// <summary>
/// A state behaviour that calls back when its state is entered, when the state's normalised time passes
/// registered points, and once it has played past nine tenths; each at most once per entry.
/// </summary>
public class AnimationEventController : StateMachineBehaviour
{
    const float EXIT_TRESHOLD = 0.9f;
    const string ExitedText = "Exited: ";

    [SerializeField] bool _isDebugEnabled;
    bool _isOnExitFired;
    readonly List<AnimationEvent> _events = new();

    public bool IsDebugEnabled { get => _isDebugEnabled; set => _isDebugEnabled = value; }

    public System.Action? OnEnter { get; set; }
    public System.Action? OnExit { get; set; }

    public AnimationEvent RegisterEvent(float duration, System.Action callback)
    {
        var animationEvent = new AnimationEvent(duration, callback);
        _events.Add(animationEvent);
        return animationEvent;
    }

    public void UnregisterEvent(AnimationEvent animationEvent) => _events.Remove(animationEvent);

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        _isOnExitFired = false;
        foreach (var e in _events) e.Reset();
        OnEnter?.Invoke();
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        float t = stateInfo.normalizedTime;
        // A looping state compares only the fraction, so 2.25 becomes 0.25 and a Duration of 1 or
        // more never fires there. Events are re-armed on entry alone, so later loops do not repeat
        // them.
        float p = stateInfo.loop ? t - Mathf.Floor(t) : t;
        // Indexed because a callback may register or unregister events, which would make a foreach
        // throw.
        for (int i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            if (!(p > e.Duration)) continue;
            if (_isDebugEnabled) Debug.Log(p);
            e.TryFire();
        }
        if (t > EXIT_TRESHOLD && !_isOnExitFired)
        {
            if (_isDebugEnabled) Debug.Log(ExitedText + stateInfo.fullPathHash.ToString(System.Globalization.CultureInfo.InvariantCulture));
            OnExit?.Invoke();
            _isOnExitFired = true;
        }
    }
}
