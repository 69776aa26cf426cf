using System;
using Engine;

namespace MVVM;

/// <summary>The scene-component base of the intro and outro behaviours.</summary>
public abstract class UIAnimBehaviourImplementer : Behaviour, IUIAnimBehaviour
{
    bool isFinished;
    bool isPlaying;

    public virtual bool IsFinished { get => isFinished; set => isFinished = value; }
    public virtual bool IsPlaying { get => isPlaying; set => isPlaying = value; }

    public abstract void PlayIntro(Action? callback);
    public abstract void PlayOutro(Action? callback);
    public abstract void FinishSequence(Action? callback);
    public abstract void ResetAnim();
}
