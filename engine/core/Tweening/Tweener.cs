using System;

namespace Engine;

/// <summary>A tween of one value from its start (captured when the tween first starts, after its delay) to an end value.</summary>
public abstract class Tweener : Tween
{
    internal bool isRelative;
    internal bool isSpeedBased;
    internal bool isFrom;
    internal bool snapping;

    internal Tweener() : base(TweenRunner.Current.DefaultEase, TweenRunner.Current.DefaultAutoKill) { }

    /// <summary>Speed-based tweeners take their duration from the distance to cover: the speed given in place of a duration.</summary>
    internal float SpeedToDuration(float distance)
    {
        float speed = duration;
        return distance <= 0f ? 0f : distance / speed;
    }

    internal override void RenderAt(int loop, float p, bool callbacks, float outerIncrements)
    {
        float q = LoopPosition(loop, p);
        float linear = duration > 0f ? q / duration : 1f;
        Apply(EaseAt(q), linear, Increments(loop, outerIncrements));
    }

    internal override void RewindValues(float outerIncrements)
    {
        float q = LoopPosition(0, 0f);
        float linear = duration > 0f ? q / duration : 1f;
        Apply(EaseAt(q), linear, outerIncrements * NetRunIncrements);
    }

    /// <summary>Writes the value at eased progress <paramref name="eased"/> (linear progress <paramref name="linear"/>), shifted by whole changes.</summary>
    internal abstract bool SupportsSpeedBased { get; }

    internal abstract void Apply(float eased, float linear, float increments);

    internal static void CheckDuration(float duration)
    {
        if (!(duration >= 0f)) throw new ArgumentOutOfRangeException(nameof(duration), duration, "A tween's duration must be zero or more.");
    }
}
