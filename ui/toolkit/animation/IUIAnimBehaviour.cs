using System;

namespace MVVM;

/// <summary>One kind of intro and outro animation run by a <see cref="UIAnimController"/>.</summary>
public interface IUIAnimBehaviour
{
    bool IsFinished { get; set; }
    /// <summary>From the moment the controller starts the behaviour until it reports.</summary>
    bool IsPlaying { get; set; }

    /// <summary>Plays the intro; the behaviour calls <paramref name="callback"/> when it has ended.</summary>
    void PlayIntro(Action? callback);
    /// <summary>Plays the outro; the behaviour calls <paramref name="callback"/> when it has ended.</summary>
    void PlayOutro(Action? callback);
    /// <summary>Brings the animation to its end and reports through <paramref name="callback"/>.</summary>
    void FinishSequence(Action? callback);
    /// <summary>Places the animation back on the intro's start, withdrawing any pending report.</summary>
    void ResetAnim();
}
