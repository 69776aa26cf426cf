using System;

namespace Engine;

/// <summary>One tween or callback of a sequence, placed at a time on its timeline.</summary>
internal sealed class SequenceEntry
{
    public float Start;
    public readonly Tween? Tween;
    public readonly Action? Callback;
    public readonly int Order;

    public SequenceEntry(float start, Tween? tween, Action? callback, int order)
    {
        Start = start;
        Tween = tween;
        Callback = callback;
        Order = order;
    }

    /// <summary>Where the tween's own time starts: after its delay.</summary>
    public float ActiveStart => Start + Tween!.delay;

    /// <summary>Where the tween ends on the sequence's timeline.</summary>
    public float End => ActiveStart + Tween!.FullDuration;

    /// <summary>Follows the sequence's play head from <paramref name="previous"/> to <paramref name="next"/>.</summary>
    public void Step(float previous, float next, bool callbacks, float increments)
    {
        if (Callback is not null)
        {
            bool passed = next > previous
                ? previous < Start && Start <= next
                : next <= Start && Start < previous;
            if (passed && callbacks) Engine.Tween.Invoke(Callback);
            return;
        }
        var t = Tween!;
        if (t.state == TweenState.Killed) return;
        if (t.TargetDestroyed)
        {
            t.KillNow();
            return;
        }
        float activeStart = ActiveStart;
        if (next < activeStart)
        {
            if (t.entered) t.ResetToStart(increments);
            return;
        }
        // Compared with the same sums the sequence used for its events and length, so the end is reached exactly.
        float at = next >= End ? t.FullDuration : MathF.Min(next - activeStart, t.FullDuration);
        if (t.entered && at == t.elapsed) return;
        t.Render(at, callbacks && next > previous, increments);
    }
}
