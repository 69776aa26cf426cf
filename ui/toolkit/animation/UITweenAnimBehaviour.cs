using System;
using System.Collections.Generic;
using UITweening;

namespace MVVM;

/// <summary>
/// Intro and outro made of toolkit tweeners: the intro plays its tweeners forward from their start values; the
/// outro plays its own tweeners forward, or, with <see cref="UseIntroTweenersAsOutro"/>, the intro tweeners back
/// from their end values. It reports when the last tweener of the running list has finished.
/// </summary>
public class UITweenAnimBehaviour : UIAnimBehaviourImplementer
{
    public bool UseIntroTweenersAsOutro;
    public List<UITweener> IntroTweenList = new();
    public List<UITweener> OutroTweenList = new();

    int _activeTweenCount;
    Action? _callback;
    List<UITweener>? _activeTweenList;

    public override void PlayIntro(Action? callback)
    {
        _callback = null;
        ResetAllEventDelegates();
        foreach (var tweener in Live(OutroTweenList)) tweener.KillTween();
        _activeTweenList = IntroTweenList;
        _activeTweenCount = LiveCount(IntroTweenList);
        _callback = callback;
        foreach (var tweener in Live(IntroTweenList)) tweener.InitValueToFROM();
        if (_activeTweenCount == 0)
        {
            OnTweenFinished();
            return;
        }
        foreach (var tweener in Live(IntroTweenList))
            tweener.AddOnFinish(OnTweenFinished, false).PlayForward();
    }

    public override void PlayOutro(Action? callback)
    {
        _callback = null;
        ResetAllEventDelegates();
        _callback = callback;
        if (UseIntroTweenersAsOutro)
        {
            _activeTweenList = IntroTweenList;
            foreach (var tweener in Live(IntroTweenList)) tweener.InitValueToTO();
        }
        else
        {
            foreach (var tweener in Live(IntroTweenList)) tweener.KillTween();
            _activeTweenList = OutroTweenList;
            foreach (var tweener in Live(OutroTweenList)) tweener.InitValueToFROM();
        }
        var active = _activeTweenList;
        _activeTweenCount = LiveCount(active);
        if (_activeTweenCount == 0)
        {
            OnTweenFinished();
            return;
        }
        foreach (var tweener in Live(active))
        {
            tweener.AddOnFinish(OnTweenFinished, false);
            if (UseIntroTweenersAsOutro) tweener.PlayReverse();
            else tweener.PlayForward();
        }
    }

    /// <summary>Jumps the running tweeners to the end of their direction (their finish reports withdrawn) and reports at once.</summary>
    public override void FinishSequence(Action? callback)
    {
        _callback = callback;
        if (_activeTweenList is not null)
        {
            foreach (var tweener in Live(_activeTweenList))
            {
                tweener.ResetEventDelegates();
                tweener.FinishTween();
            }
        }
        var report = _callback;
        _callback = null;
        _activeTweenList = null;
        _activeTweenCount = 0;
        report?.Invoke();
    }

    public override void ResetAnim()
    {
        ResetAllEventDelegates();
        foreach (var tweener in Live(OutroTweenList)) tweener.InitValueToFROM();
        foreach (var tweener in Live(IntroTweenList)) tweener.InitValueToFROM();
    }

    /// <summary>One tweener of the running list finished; the last one reports.</summary>
    public void OnTweenFinished()
    {
        _activeTweenCount -= 1;
        if (_activeTweenCount > 0) return;
        var report = _callback;
        _callback = null;
        _activeTweenList = null;
        report?.Invoke();
    }

    void ResetAllEventDelegates()
    {
        foreach (var tweener in Live(IntroTweenList)) tweener.ResetEventDelegates();
        foreach (var tweener in Live(OutroTweenList)) tweener.ResetEventDelegates();
    }

    // Entries of a designer list can be empty or destroyed; those never report, so they are not counted.
    static int LiveCount(List<UITweener> tweeners)
    {
        int count = 0;
        foreach (var tweener in tweeners)
            if (tweener != null) count++;
        return count;
    }

    static IEnumerable<UITweener> Live(List<UITweener> tweeners)
    {
        foreach (var tweener in tweeners.ToArray())
            if (tweener != null) yield return tweener;
    }
}
