using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>
/// Advances every top-level tween once per frame (frame step 8). Tweens created before that step advance in
/// the same frame; tweens created inside a tween callback first advance in the next frame.
/// </summary>
internal sealed class TweenRunner : EngineSystem
{
    readonly List<Tween> active = new();
    readonly List<Tween> added = new();
    readonly List<Tween> snapshot = new();

    /// <summary>The ease of new tweeners.</summary>
    public Ease DefaultEase = Ease.OutQuad;

    /// <summary>Whether new tweens are killed when they complete.</summary>
    public bool DefaultAutoKill = true;

    internal static TweenRunner Current => EngineRuntime.Current.GetSystem<TweenRunner>();

    bool anyLinks;

    internal void Add(Tween tween) => added.Add(tween);

    /// <summary>Whether the tween step is running (a tween replayed from one of its callbacks waits for the next frame).</summary>
    internal bool Advancing { get; private set; }

    internal void NoteLink() => anyLinks = true;

    /// <summary>A destroyed object takes its linked tweens with it at once, not at the next tween step.</summary>
    protected internal override void ComponentRemoved(Component c)
    {
        if (!anyLinks || c is not Transform) return;
        var go = c.gameObject;
        KillLinked(active, go);
        KillLinked(added, go);
    }

    static void KillLinked(List<Tween> list, GameObject go)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (t.hasLink && ReferenceEquals(t.link, go) && t.parent is null && t.state != TweenState.Killed) t.KillNow();
        }
    }

    protected internal override void AdvanceTweens()
    {
        active.AddRange(added);
        added.Clear();
        float scaled = Time.deltaTime;
        float unscaled = Time.unscaledDeltaTime;
        int count = active.Count;
        var probe = EngineRuntime.Current.Probe;
        Advancing = true;
        for (int i = 0; i < count; i++)
        {
            var tween = active[i];
            if (tween.state == TweenState.Killed || tween.parent is not null) continue;
            probe?.Enter(FrameWork.Tween, tween);
            try
            {
                tween.Tick(unscaled, scaled);
            }
            catch (Exception e)
            {
                Debug.LogException(e);
                tween.KillAfterFault();
            }
            probe?.Exit(FrameWork.Tween, tween);
        }
        Advancing = false;
        active.RemoveAll(static t => t.state == TweenState.Killed || t.parent is not null);
    }

    /// <summary>Every live top-level tween, in creation order (a copy, safe to change tweens while walking it).</summary>
    internal List<Tween> Live()
    {
        snapshot.Clear();
        Collect(active);
        Collect(added);
        return new List<Tween>(snapshot);
    }

    void Collect(List<Tween> list) => Collect(list, snapshot);

    /// <summary>Adds every live top-level tween, in creation order, to the list given (which the caller owns).</summary>
    internal void CollectLive(List<Tween> into)
    {
        Collect(active, into);
        Collect(added, into);
    }

    /// <summary>As <see cref="CollectLive(List{Tween})"/>, only the tweens that match a target or id (see <see cref="Tween.Matches"/>).</summary>
    internal void CollectLive(List<Tween> into, object targetOrId, bool playingOnly)
    {
        Collect(active, into, targetOrId, playingOnly);
        Collect(added, into, targetOrId, playingOnly);
    }

    static void Collect(List<Tween> list, List<Tween> into, object targetOrId, bool playingOnly)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (t.state != TweenState.Killed && t.parent is null && Tween.Matches(t, targetOrId, playingOnly)) into.Add(t);
        }
    }

    static void Collect(List<Tween> list, List<Tween> into)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (t.state != TweenState.Killed && t.parent is null) into.Add(t);
        }
    }

    protected internal override void Shutdown()
    {
        active.Clear();
        added.Clear();
    }
}
