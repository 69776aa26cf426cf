namespace Engine;

/// <summary>
/// A motion that swings around the start value and ends back on it (punches and shakes): the end is the
/// start, the change is the type's rest value, and neither from-tweens nor speed-based durations apply.
/// </summary>
internal abstract class AroundStartPlugin<T> : TweenPlugin<T>
{
    /// <summary>The change of a motion that comes back to where it began.</summary>
    protected abstract T Rest { get; }

    public sealed override bool SupportsFrom => false;
    public sealed override bool SupportsSpeedBased => false;

    public sealed override void Startup(Tweener<T> t)
    {
        t.startValue = t.Get();
        t.endValue = t.startValue;
        t.changeValue = Rest;
        Prepare(t);
    }

    /// <summary>Work a motion does once its start is known (drawing random points).</summary>
    protected virtual void Prepare(Tweener<T> t) { }
}
