using System;
using System.Collections.Generic;

namespace MVVM;

/// <summary>
/// Intro made of flip-books: every one is started from its beginning, and the intro reports when the non-looping
/// ones have ended (at once when all loop). It has no outro animation: its outro reports at once.
/// </summary>
public class UISpriteAnimBehaviour : UIAnimBehaviourImplementer
{
    public List<UISpriteFrameAnimation> SpriteAnimList = new();

    int _remAnimCount;
    Action? _callback;

    public override void PlayIntro(Action? callback)
    {
        _remAnimCount = 0;
        foreach (var animation in SpriteAnimList)
            if (animation != null && !animation.Loop) _remAnimCount++;
        _callback = callback;
        foreach (var animation in SpriteAnimList.ToArray())
            if (animation != null) animation.Play(OnSpriteAnimFinished, true);
        if (_remAnimCount == 0) CheckForCallback();
    }

    public override void PlayOutro(Action? callback)
    {
        _callback = callback;
        _remAnimCount = 1;
        OnSpriteAnimFinished();
    }

    public override void FinishSequence(Action? callback)
    {
        _callback = callback;
        foreach (var animation in SpriteAnimList.ToArray())
            if (animation != null && !animation.Loop) animation.Finish();
        _remAnimCount = 1;
        OnSpriteAnimFinished();
    }

    public override void ResetAnim()
    {
        foreach (var animation in SpriteAnimList.ToArray())
            if (animation != null) animation.Stop(true);
    }

    public virtual void OnSpriteAnimFinished()
    {
        _remAnimCount -= 1;
        if (_remAnimCount <= 0) CheckForCallback();
    }

    /// <summary>Reports through the current callback, which stays set.</summary>
    public virtual void CheckForCallback() => _callback?.Invoke();
}
