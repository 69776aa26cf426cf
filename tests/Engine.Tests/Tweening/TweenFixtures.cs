using System.Collections.Generic;
using Engine;

namespace Engine.Tests.Tweening;

/// <summary>A value to tween through a getter and a setter.</summary>
public sealed class Box
{
    public float Value;

    public Tweener<float> To(float end, float duration) =>
        Tween.To(() => Value, v => Value = v, end, duration).SetEase(Ease.Linear);
}

/// <summary>Hosts with the binary-exact frame step of 1/8 s and a log of "frame:event" lines.</summary>
public static class TweenHost
{
    public const float Step = 0.125f;

    public static HeadlessHost Create() => new() { FrameStep = Step };

    public static System.Action Note(List<string> log, string what) => () => log.Add(Time.frameCount + ":" + what);
}
