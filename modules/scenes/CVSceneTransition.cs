using System;
using Engine;

namespace CVFramework.SceneManagement;

/// <summary>Plays a transition (a fade, a wipe) and calls back when it is done.</summary>
public abstract class CVSceneTransition : Behaviour
{
    public abstract void Activate(Action onCompleteCallback);
}
