using System;

namespace Engine;

/// <summary>A tweener of a value of type <typeparamref name="T"/>, read and written through a getter and a setter.</summary>
public sealed partial class Tweener<T> : Tweener
{
    // Read and written either through the caller's delegates or, for the shortcuts, through shared delegates
    // given the target (no closure per tween).
    readonly Func<T>? getter;
    readonly Action<T>? setter;
    readonly object? owner;
    readonly Func<object, T>? ownerGetter;
    readonly Action<object, T>? ownerSetter;
    internal readonly TweenPlugin<T> plugin;
    internal T givenEnd;
    internal T startValue = default!;
    internal T endValue = default!;
    internal T changeValue = default!;

    internal Tweener(Func<T> getter, Action<T> setter, T endValue, float duration, TweenPlugin<T> plugin)
    {
        CheckDuration(duration);
        this.getter = getter ?? throw new ArgumentNullException(nameof(getter));
        this.setter = setter ?? throw new ArgumentNullException(nameof(setter));
        this.plugin = plugin;
        givenEnd = endValue;
        this.duration = duration;
        Register();
    }

    internal Tweener(object owner, Func<object, T> getter, Action<object, T> setter, T endValue, float duration, TweenPlugin<T> plugin)
    {
        CheckDuration(duration);
        this.owner = owner ?? throw new ArgumentNullException(nameof(owner));
        ownerGetter = getter ?? throw new ArgumentNullException(nameof(getter));
        ownerSetter = setter ?? throw new ArgumentNullException(nameof(setter));
        this.plugin = plugin;
        givenEnd = endValue;
        this.duration = duration;
        Register();
    }

    /// <summary>The animated value now.</summary>
    internal T Get() => getter is not null ? getter() : ownerGetter!(owner!);

    internal void Set(T value)
    {
        if (setter is not null) setter(value);
        else ownerSetter!(owner!, value);
    }

    /// <summary>The value at the start; known once the tween has started (or after <see cref="From"/>).</summary>
    public T StartValue => startValue;

    /// <summary>The value at the end; known once the tween has started (or after <see cref="From"/>).</summary>
    public T EndValue => endValue;

    /// <summary>
    /// Turns the tween around: the target jumps at once to the given end value (added to the current value when
    /// <paramref name="relative"/>) and tweens back to the value it has now.
    /// </summary>
    public Tweener<T> From(bool relative = false)
    {
        EnsureNotStarted(nameof(From));
        if (!plugin.SupportsFrom) throw new NotSupportedException("This kind of tween cannot be played from its end.");
        isFrom = true;
        plugin.SetupFrom(this, relative);
        if (isSpeedBased) duration = SpeedToDuration(plugin.Distance(this));
        started = true;
        if (duration <= 0f) loops = 1;
        Set(plugin.Snap(this, startValue));
        return this;
    }

    internal override void OnStartup()
    {
        plugin.Startup(this);
        if (!isSpeedBased) return;
        // The speed stays known for a replay, which works the duration out again.
        if (speed < 0f) speed = duration;
        duration = speed;
        duration = SpeedToDuration(plugin.Distance(this));
    }

    float speed = -1f;

    internal override bool SupportsSpeedBased => plugin.SupportsSpeedBased;

    internal override void Apply(float eased, float linear, float increments) =>
        Set(plugin.Snap(this, plugin.Evaluate(this, eased, linear, increments)));
}
