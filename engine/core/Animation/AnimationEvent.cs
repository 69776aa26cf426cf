using System;

namespace Engine;

/// <summary>
/// A call at a point of a clip: when the playing clip's time crosses <see cref="time"/>, the method named
/// <see cref="functionName"/> is called on every component of the animator's object that has it.
/// </summary>
[Serializable]
public sealed class AnimationEvent
{
    /// <summary>Seconds into the clip.</summary>
    public float time;
    public string functionName = "";
    public int intParameter;
    public float floatParameter;
    public string stringParameter = "";
    public Object? objectReferenceParameter;

    public AnimationEvent() { }

    public AnimationEvent(float time, string functionName)
    {
        this.time = time;
        this.functionName = functionName;
    }

    /// <summary>The state that was playing the clip when the event fired (set just before the call).</summary>
    public AnimatorStateInfo animatorStateInfo { get; internal set; }

    /// <summary>The clip the event fired from (set just before the call).</summary>
    public AnimationClip? animationClip { get; internal set; }

    internal AnimationEvent CopyForDispatch() => (AnimationEvent)MemberwiseClone();
}
