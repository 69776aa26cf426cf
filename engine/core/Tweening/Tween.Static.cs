using System;
using System.Collections.Generic;

namespace Engine;

public abstract partial class Tween
{
    /// <summary>The ease new tweeners get (sequences always start Linear). Out-quad unless changed; kept per running engine.</summary>
    public static Ease DefaultEase
    {
        get => TweenRunner.Current.DefaultEase;
        set => TweenRunner.Current.DefaultEase = value;
    }

    /// <summary>Whether new tweens are killed when they complete. On unless changed; kept per running engine.</summary>
    public static bool DefaultAutoKill
    {
        get => TweenRunner.Current.DefaultAutoKill;
        set => TweenRunner.Current.DefaultAutoKill = value;
    }

    /// <summary>A new, empty sequence, playing (it starts in the next tween step).</summary>
    public static Sequence Sequence() => new();

    /// <summary>Tweens a value read by <paramref name="getter"/> and written by <paramref name="setter"/> to <paramref name="endValue"/>.</summary>
    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        new(getter, setter, endValue, duration, ValuePlugin<float>.For(FloatMath.Instance));

    /// <summary>Tweens a whole number; in-between values are rounded (halves to even).</summary>
    public static Tweener<int> To(Func<int> getter, Action<int> setter, int endValue, float duration) =>
        new(getter, setter, endValue, duration, ValuePlugin<int>.For(IntMath.Instance));

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        new(getter, setter, endValue, duration, ValuePlugin<Vector2>.For(Vector2Math.Instance));

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        new(getter, setter, endValue, duration, ValuePlugin<Vector3>.For(Vector3Math.Instance));

    public static Tweener<Vector4> To(Func<Vector4> getter, Action<Vector4> setter, Vector4 endValue, float duration) =>
        new(getter, setter, endValue, duration, ValuePlugin<Vector4>.For(Vector4Math.Instance));

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        new(getter, setter, endValue, duration, ValuePlugin<Color>.For(ColorMath.Instance));

    /// <summary>Tweens only the alpha of a colour; red, green and blue are read fresh at every step and kept.</summary>
    public static Tweener<float> ToAlpha(Func<Color> getter, Action<Color> setter, float endAlpha, float duration)
    {
        if (getter is null) throw new ArgumentNullException(nameof(getter));
        if (setter is null) throw new ArgumentNullException(nameof(setter));
        return To(() => getter().a, a =>
        {
            Color c = getter();
            c.a = a;
            setter(c);
        }, endAlpha, duration);
    }

    /// <summary>Kills every top-level tween whose target or id is <paramref name="targetOrId"/>; the number killed.</summary>
    public static int Kill(object targetOrId, bool complete = false)
    {
        int n = 0;
        var matching = Matching(targetOrId, false, Rent());
        try
        {
            foreach (var t in matching)
            {
                if (!t.IsActive()) continue;
                t.Kill(complete);
                n++;
            }
        }
        finally { GiveBack(matching); }
        return n;
    }

    /// <summary>Completes every top-level tween whose target or id is <paramref name="targetOrId"/>; the number completed.</summary>
    public static int Complete(object targetOrId, bool withCallbacks = true)
    {
        int n = 0;
        var matching = Matching(targetOrId, false, Rent());
        try
        {
            foreach (var t in matching)
            {
                if (!t.IsActive() || t.completed || t.loops < 0) continue;
                t.Complete(withCallbacks);
                n++;
            }
        }
        finally { GiveBack(matching); }
        return n;
    }

    /// <summary>Kills every top-level tween; the number killed.</summary>
    public static int KillAll(bool complete = false)
    {
        int n = 0;
        foreach (var t in TweenRunner.Current.Live())
        {
            if (!t.IsActive()) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    /// <summary>Whether a live (not killed) top-level tween has this target or id; with <paramref name="playingOnly"/>, a playing one.</summary>
    public static bool IsTweening(object targetOrId, bool playingOnly = false)
    {
        var matching = Matching(targetOrId, playingOnly, Rent());
        bool any = matching.Count > 0;
        GiveBack(matching);
        return any;
    }

    /// <summary>The live top-level tweens with this target or id, in creation order.</summary>
    public static List<Tween> TweensOf(object targetOrId, bool playingOnly = false) => Matching(targetOrId, playingOnly, new List<Tween>());

    // The live tweens matching, gathered into the list given: the list is a snapshot, so callbacks run while
    // walking it may start or kill tweens freely.
    static List<Tween> Matching(object targetOrId, bool playingOnly, List<Tween> result)
    {
        if (ReferenceEquals(targetOrId, null)) return result;
        TweenRunner.Current.CollectLive(result, targetOrId, playingOnly);
        return result;
    }

    /// <summary>Whether a live tween matches: playing when asked, and its target or id is <paramref name="targetOrId"/>.</summary>
    internal static bool Matches(Tween t, object targetOrId, bool playingOnly) =>
        (!playingOnly || t.state == TweenState.Playing) && (Same(t.target, targetOrId) || Same(t.id, targetOrId));

    // Lists for the per-target calls; a callback may call one again, so each call takes its own.
    static readonly Stack<List<Tween>> spareLists = new();

    static List<Tween> Rent() => spareLists.Count > 0 ? spareLists.Pop() : new List<Tween>();

    static void GiveBack(List<Tween> list)
    {
        list.Clear();
        spareLists.Push(list);
    }

    // Engine objects match by reference only (a destroyed one still finds its tweens); other ids by value.
    static bool Same(object? a, object b) =>
        !ReferenceEquals(a, null) && (ReferenceEquals(a, b) || (a is not Object && a.Equals(b)));
}
