using System;
using Engine;

namespace MVVM;

/// <summary>
/// Intro and outro played as animator states: "EntranceAnim" for the intro, "ExitAnim" for the outro; it reports
/// when layer 0's current state has played to its end.
/// </summary>
public class UIAnimatorAnimBehaviour : UIAnimBehaviourImplementer
{
    public const string ENTRANCE_ANIM = "EntranceAnim";
    public const string EXIT_ANIM = "ExitAnim";
    const int BaseLayer = 0;
    const float FirstFrame = 0f;
    const float LastFrame = 1f;

    public Animator? Animator;

    string _activeAnimName = "";
    Action? _callback;

    public override void PlayIntro(Action? callback)
    {
        _activeAnimName = ENTRANCE_ANIM;
        PlayAnim(callback);
    }

    public override void PlayOutro(Action? callback)
    {
        _activeAnimName = EXIT_ANIM;
        PlayAnim(callback);
    }

    /// <summary>Shows the intro's last frame and reports at once.</summary>
    public override void FinishSequence(Action? callback)
    {
        WithdrawCallback();
        if (Animator != null) Animator!.Play(ENTRANCE_ANIM, BaseLayer, LastFrame);
        callback?.Invoke();
    }

    /// <summary>Withdraws any pending report and shows the intro's first frame.</summary>
    public override void ResetAnim()
    {
        WithdrawCallback();
        if (Animator != null) Animator!.Play(ENTRANCE_ANIM, BaseLayer, FirstFrame);
    }

    void PlayAnim(Action? callback)
    {
        WithdrawCallback();
        _callback = callback;
        if (Animator == null)
        {
            // Nothing to play: an outro must not hold its view model's canvas on for ever.
            _callback = null;
            callback?.Invoke();
            return;
        }
        Animator!.Play(_activeAnimName);
        AnimatorExtentions.OnComplete(Animator, this, callback);
    }

    void WithdrawCallback()
    {
        if (Animator != null && _callback is not null) AnimatorExtentions.UnregisterOnComplete(Animator!, this, _callback);
        _callback = null;
    }
}
