using System;
using System.Collections.Generic;
using CVFramework.Utilities;
using Engine;

namespace CVFramework.AnimationSystem;

/// <summary>Plays animations by meaning: cross-fades the animator to the state name a designer list gives an enumeration value.</summary>
public abstract class BaseAnimationController<TAnimation> : Behaviour where TAnimation : struct, Enum
{
    /// <summary>One pair of animation value and animator state name.</summary>
    [Serializable]
    public class AnimationInfo
    {
        [SerializeField] TAnimation _animationType;
        [SerializeField] string _animationName = "";

        public AnimationInfo() { }

        public AnimationInfo(TAnimation animationType, string animationName)
        {
            _animationType = animationType;
            _animationName = animationName;
        }

        public TAnimation AnimationType => _animationType;
        public string AnimationName => _animationName;
    }

    public const float DefaultTransitionDuration = 0.1f;
    const int BaseLayer = 0;

    [SerializeField] Animator _animator;
    [SerializeField] List<AnimationInfo> _animationInfo = new();

    // The delay before the latest callback joins the animator's completion waiter.
    Routine? _pendingRegistration;

    public Animator Animator { get => _animator; set => _animator = value; }

    /// <summary>The designer's pairs, searched from the front; the first pair of a value wins.</summary>
    public List<AnimationInfo> AnimationInfos { get => _animationInfo; set => _animationInfo = value ?? new List<AnimationInfo>(); }

    /// <summary>The value last played.</summary>
    protected TAnimation CurrentAnimationType { get; private set; }

    /// <summary>
    /// Cross-fades in fixed time to the value's state on layer 0. A callback replaces the animator's pending
    /// completion callbacks and fires once the state, entered after the transition, has played to its end.
    /// Does nothing for a value without a pair or without an animator.
    /// </summary>
    public void PlayAnimation(TAnimation animationType, float transitionDuration = DefaultTransitionDuration, float normalizedAnimTime = 0f,
        float fixedTimeOffset = 0f, Action? callback = null, float speed = 1f)
    {
        var animationName = GetAnimationName(animationType);
        if (animationName == null || _animator == null) return;
        _animator.speed = speed;
        CurrentAnimationType = animationType;
        _animator.CrossFadeInFixedTime(animationName, transitionDuration, BaseLayer, fixedTimeOffset, normalizedAnimTime);
        if (callback != null) RegisterAfterTransition(transitionDuration, callback);
    }

    // Apart from PlayAnimation, so that a play without a callback makes no closure.
    void RegisterAfterTransition(float transitionDuration, Action callback)
    {
        _animator.UnregisterOnComplete(this);
        // A callback still waiting for its own delay belongs to the animation this call replaces.
        if (_pendingRegistration != null) _pendingRegistration.Stop();
        _pendingRegistration = Utilities.Utilities.WaitForSeconds(CoroutineRunner.Instance, transitionDuration, () =>
        {
            _pendingRegistration = null;
            if (_animator == null) return;
            _animator.OnComplete(this, callback);
        });
    }

    /// <summary>Stops the animator's playback; registered callbacks stay.</summary>
    public void StopAnimation()
    {
        if (_animator != null) _animator.StopPlayback();
    }

    string? GetAnimationName(TAnimation animationType)
    {
        var comparer = EqualityComparer<TAnimation>.Default;
        foreach (var info in _animationInfo)
            if (info != null && comparer.Equals(info.AnimationType, animationType)) return info.AnimationName;
        return null;
    }
}
