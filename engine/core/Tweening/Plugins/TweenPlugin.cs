namespace Engine;

/// <summary>How a kind of tweener captures its start, finds its end and computes its value.</summary>
internal abstract class TweenPlugin<T>
{
    public abstract ValueMath<T> Math { get; }

    public virtual bool SupportsFrom => true;

    public virtual bool SupportsSpeedBased => true;

    /// <summary>Captures the start value and works out the end (relative ends are added to the start).</summary>
    public virtual void Startup(Tweener<T> t)
    {
        t.startValue = t.Get();
        t.endValue = t.isRelative ? Math.Add(t.startValue, t.givenEnd) : t.givenEnd;
        t.changeValue = Math.Subtract(t.endValue, t.startValue);
    }

    /// <summary>Start at the given value (or current plus it) and end at the current value.</summary>
    public virtual void SetupFrom(Tweener<T> t, bool relative)
    {
        T current = t.Get();
        t.startValue = relative ? Math.Add(current, t.givenEnd) : t.givenEnd;
        t.endValue = current;
        t.changeValue = Math.Subtract(current, t.startValue);
    }

    /// <summary>The distance a speed-based tween covers.</summary>
    public virtual float Distance(Tweener<T> t) => Math.Distance(t.startValue, t.endValue);

    public virtual T Evaluate(Tweener<T> t, float eased, float linear, float increments)
    {
        if (increments == 0f) return Math.Lerp(t.startValue, t.endValue, eased);
        T shift = Math.Scale(t.changeValue, increments);
        return Math.Lerp(Math.Add(t.startValue, shift), Math.Add(t.endValue, shift), eased);
    }

    public T Snap(Tweener<T> t, T value) => t.snapping ? Math.Round(value) : value;
}

/// <summary>A straight interpolation between start and end.</summary>
internal sealed class ValuePlugin<T> : TweenPlugin<T>
{
    readonly ValueMath<T> math;

    static ValuePlugin<T>? shared;

    public ValuePlugin(ValueMath<T> math) => this.math = math;

    /// <summary>One plugin per kind of value: it holds no state of a tween, so every tweener shares it.</summary>
    public static ValuePlugin<T> For(ValueMath<T> math)
    {
        var s = shared;
        if (s is not null && ReferenceEquals(s.math, math)) return s;
        return shared = new ValuePlugin<T>(math);
    }

    public override ValueMath<T> Math => math;
}
