using System;
using System.Collections.Generic;
using Engine;

namespace MVVM;

/// <summary>
/// Runs one intro or outro at a time over its behaviours, all started together, and announces the start and the
/// end. A sequence ends when every behaviour has reported; each sequence ends once, and reports left over from an
/// earlier sequence change nothing.
/// </summary>
public class UIAnimController : Behaviour
{
    public enum EUIAnimState
    {
        None = 0,
        PreIntro = 1,
        PostIntro = 2,
        PreOutro = 3,
        PostOutro = 4,
    }

    public Action<UIAnimController>? OnPreIntro;
    public Action<UIAnimController>? OnPostIntro;
    public Action<UIAnimController>? OnPreOutro;
    public Action<UIAnimController>? OnPostOutro;

    [SerializeField] UIAnimTriggerBase? _trigger;
    [SerializeField] List<UIAnimBehaviourImplementer> _animBehavColl = new();

    // Identifies the running sequence; a report carries the number of the sequence it was given for.
    int _sequence;
    bool _listening;

    public EUIAnimState CurState { get; private set; } = EUIAnimState.None;

    /// <summary>The trigger listened to (designer setting; set before the controller is created).</summary>
    public UIAnimTriggerBase? Trigger { get => _trigger; set => _trigger = value; }

    /// <summary>The behaviours run together, in start order (designer setting).</summary>
    public List<UIAnimBehaviourImplementer> AnimBehavColl { get => _animBehavColl; set => _animBehavColl = value ?? new(); }

    protected override void Awake()
    {
        ResetSequence();
        if (_trigger == null) return;
        _trigger!.OnIntroTriggered += OnIntroTriggered;
        _trigger.OnOutroTriggered += OnOutroTriggered;
        _listening = true;
    }

    protected override void OnDestroy()
    {
        if (!_listening || ReferenceEquals(_trigger, null)) return;
        _trigger.OnIntroTriggered -= OnIntroTriggered;
        _trigger.OnOutroTriggered -= OnOutroTriggered;
        _listening = false;
    }

    public void TriggerIntroManually() => OnIntroTriggered();

    public void TriggerOutroManually() => OnOutroTriggered();

    /// <summary>Resets every behaviour, in list order, and returns to None; pending reports are withdrawn.</summary>
    public void ResetSequence()
    {
        _sequence++;
        foreach (var behaviour in _animBehavColl)
        {
            if (behaviour == null) continue;
            behaviour.IsPlaying = false;
            behaviour.ResetAnim();
        }
        CurState = EUIAnimState.None;
    }

    /// <summary>Ignored during or after an intro; otherwise resets and plays the intro.</summary>
    public void OnIntroTriggered()
    {
        if (CurState is EUIAnimState.PreIntro or EUIAnimState.PostIntro) return;
        ResetSequence();
        PlayIntroSequence();
    }

    /// <summary>Ignored during or after an outro; otherwise plays the outro from wherever the intro stands.</summary>
    public void OnOutroTriggered()
    {
        if (CurState is EUIAnimState.PreOutro or EUIAnimState.PostOutro) return;
        PlayOutroSequence();
    }

    public void PlayIntroSequence() => PlaySequence(EUIAnimState.PreIntro);

    public void PlayOutroSequence() => PlaySequence(EUIAnimState.PreOutro);

    /// <summary>Ends the intro when no behaviour is still playing.</summary>
    public void OnIntroSequenceFinished() => FinishSequenceIfDone(_sequence, EUIAnimState.PreIntro);

    /// <summary>Ends the outro when no behaviour is still playing.</summary>
    public void OnOutroSequenceFinished() => FinishSequenceIfDone(_sequence, EUIAnimState.PreOutro);

    void PlaySequence(EUIAnimState running)
    {
        int sequence = ++_sequence;
        CurState = running;
        if (running == EUIAnimState.PreIntro) OnPreIntro?.Invoke(this);
        else OnPreOutro?.Invoke(this);
        // A start listener may have begun another sequence.
        if (sequence != _sequence) return;

        var behaviours = _animBehavColl.ToArray();
        foreach (var behaviour in behaviours)
            if (behaviour != null) behaviour.IsPlaying = true;
        foreach (var behaviour in behaviours)
        {
            if (behaviour == null) continue;
            var reporter = behaviour;
            Action report = () => OnBehaviourReported(sequence, running, reporter);
            if (running == EUIAnimState.PreIntro) behaviour.PlayIntro(report);
            else behaviour.PlayOutro(report);
            if (sequence != _sequence) return;
        }
        // Covers an empty list and behaviours that all reported inside their own start.
        FinishSequenceIfDone(sequence, running);
    }

    void OnBehaviourReported(int sequence, EUIAnimState running, UIAnimBehaviourImplementer behaviour)
    {
        if (sequence != _sequence) return;
        behaviour.IsPlaying = false;
        FinishSequenceIfDone(sequence, running);
    }

    void FinishSequenceIfDone(int sequence, EUIAnimState running)
    {
        if (sequence != _sequence || CurState != running) return;
        foreach (var behaviour in _animBehavColl)
            if (behaviour != null && behaviour.IsPlaying) return;
        if (running == EUIAnimState.PreIntro)
        {
            CurState = EUIAnimState.PostIntro;
            OnPostIntro?.Invoke(this);
        }
        else
        {
            CurState = EUIAnimState.PostOutro;
            OnPostOutro?.Invoke(this);
        }
    }
}
