using System;

namespace Engine;

/// <summary>Chained settings for tweens: each returns the tween it was called on.</summary>
public static class TweenSettingsExtensions
{
    /// <summary>Seconds to wait before the tween starts (its start values are captured when the delay is over).</summary>
    public static T SetDelay<T>(this T t, float delay) where T : Tween
    {
        EnsureLayoutOpen(t, nameof(SetDelay));
        if (!(delay >= 0f) || float.IsInfinity(delay)) throw new ArgumentOutOfRangeException(nameof(delay), delay, "A delay must be zero or more.");
        t.delay = delay;
        return t;
    }

    /// <summary>Plays the tween <paramref name="loops"/> times (-1: for ever).</summary>
    public static T SetLoops<T>(this T t, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        EnsureLayoutOpen(t, nameof(SetLoops));
        if (loops < -1) throw new ArgumentOutOfRangeException(nameof(loops), loops, "Loops must be -1 (endless) or more.");
        t.loops = loops == 0 ? 1 : loops;
        t.loopType = loopType;
        return t;
    }

    public static T SetEase<T>(this T t, Ease ease) where T : Tween
    {
        t.ease = ease;
        t.easeCurve = null;
        t.easeOvershoot = EaseFunctions.DefaultOvershoot;
        t.easePeriod = 0f;
        return t;
    }

    /// <summary>An ease with its overshoot (back eases) or amplitude (elastic eases).</summary>
    public static T SetEase<T>(this T t, Ease ease, float overshootOrAmplitude) where T : Tween
    {
        SetEase(t, ease);
        t.easeOvershoot = overshootOrAmplitude;
        return t;
    }

    /// <summary>An elastic ease with its amplitude and period.</summary>
    public static T SetEase<T>(this T t, Ease ease, float amplitude, float period) where T : Tween
    {
        SetEase(t, ease, amplitude);
        t.easePeriod = period;
        return t;
    }

    /// <summary>A keyframe curve as the ease, spanning its keys' times; its values are used as they are.</summary>
    public static T SetEase<T>(this T t, AnimationCurve curve) where T : Tween
    {
        t.easeCurve = curve ?? throw new ArgumentNullException(nameof(curve));
        return t;
    }

    /// <summary>With true the tween runs on the unscaled clock, so it plays at time scale 0 too.</summary>
    public static T SetUpdate<T>(this T t, bool isIndependentUpdate) where T : Tween
    {
        t.independentUpdate = isIndependentUpdate;
        return t;
    }

    /// <summary>Whether the tween is killed when it completes (default on). Keep it off to replay it with Restart.</summary>
    public static T SetAutoKill<T>(this T t, bool autoKill = true) where T : Tween
    {
        t.autoKill = autoKill;
        return t;
    }

    /// <summary>The object the tween animates, for the per-target calls (set by the shortcuts).</summary>
    public static T SetTarget<T>(this T t, object target) where T : Tween
    {
        t.target = target;
        return t;
    }

    /// <summary>An id for the per-target calls.</summary>
    public static T SetId<T>(this T t, object id) where T : Tween
    {
        t.id = id;
        return t;
    }

    /// <summary>Ties the tween to an object: it is killed when the object is destroyed, and may pause while it is inactive.</summary>
    public static T SetLink<T>(this T t, GameObject gameObject, LinkBehaviour behaviour = LinkBehaviour.KillOnDestroy) where T : Tween
    {
        if (ReferenceEquals(gameObject, null)) throw new ArgumentNullException(nameof(gameObject));
        t.link = gameObject;
        t.hasLink = true;
        t.linkBehaviour = behaviour;
        TweenRunner.Current.NoteLink();
        return t;
    }

    /// <summary>The end value is an offset from the start value.</summary>
    public static T SetRelative<T>(this T t, bool isRelative = true) where T : Tweener
    {
        t.EnsureNotStarted(nameof(SetRelative));
        t.isRelative = isRelative;
        return t;
    }

    /// <summary>The duration given is a speed (units, or degrees, per second); the duration follows from the distance at the start.</summary>
    public static T SetSpeedBased<T>(this T t, bool isSpeedBased = true) where T : Tweener
    {
        t.EnsureNotStarted(nameof(SetSpeedBased));
        if (t.IsNested) throw new InvalidOperationException("A speed-based tween cannot be inside a sequence.");
        if (isSpeedBased && !t.SupportsSpeedBased) throw new NotSupportedException("This kind of tween has no distance to base a speed on.");
        if (isSpeedBased && !(t.duration > 0f)) throw new ArgumentOutOfRangeException(nameof(isSpeedBased), t.duration, "A speed-based tween needs a speed above zero in place of its duration.");
        t.isSpeedBased = isSpeedBased;
        return t;
    }

    /// <summary>Runs when the tween first starts, after its delay (again after a restart or rewind).</summary>
    public static T OnStart<T>(this T t, Action callback) where T : Tween { t.onStart = callback; return t; }

    /// <summary>Runs when the tween starts playing after its delay, and each time it resumes from a pause.</summary>
    public static T OnPlay<T>(this T t, Action callback) where T : Tween { t.onPlay = callback; return t; }

    /// <summary>Runs every time the tween writes its values while playing.</summary>
    public static T OnUpdate<T>(this T t, Action callback) where T : Tween { t.onUpdate = callback; return t; }

    /// <summary>Runs at the end of every loop.</summary>
    public static T OnStepComplete<T>(this T t, Action callback) where T : Tween { t.onStepComplete = callback; return t; }

    /// <summary>Runs when the tween reaches its end (not when it is killed without completing).</summary>
    public static T OnComplete<T>(this T t, Action callback) where T : Tween { t.onComplete = callback; return t; }

    /// <summary>Runs when the tween is killed, by hand, by auto-kill or with its link.</summary>
    public static T OnKill<T>(this T t, Action callback) where T : Tween { t.onKill = callback; return t; }

    static void EnsureLayoutOpen(Tween t, string setting)
    {
        if (t.IsNested) throw new InvalidOperationException(setting + " must be called before the tween is put into a sequence.");
    }
}
