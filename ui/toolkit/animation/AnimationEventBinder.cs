using System;
using Engine;

namespace MVVM;

/// <summary>An animation event id and the wired event it calls.</summary>
[Serializable]
public class AnimationEventBinder
{
    public int AnimEventID;
    public EngineEvent Event = new();

    public void Callback() => Event.Invoke();
}
