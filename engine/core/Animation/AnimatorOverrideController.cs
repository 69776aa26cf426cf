using System.Collections.Generic;

namespace Engine;

/// <summary>
/// A controller that plays another controller's state machine with some clips replaced, matched by the
/// original clip's name. Changes take effect on the animator's next update.
/// </summary>
public sealed class AnimatorOverrideController : RuntimeAnimatorController
{
    [SerializeField] RuntimeAnimatorController? baseController;
    [SerializeField] Dictionary<string, AnimationClip?> overrides = new();

    public AnimatorOverrideController() { }

    public AnimatorOverrideController(RuntimeAnimatorController controller) => baseController = controller;

    /// <summary>The controller whose states are played.</summary>
    public RuntimeAnimatorController? runtimeAnimatorController
    {
        get => baseController;
        set => baseController = ReferenceEquals(value, this) ? null : value;
    }

    /// <summary>The replacement for the base clip of that name; null when it is not replaced. Setting null removes the replacement.</summary>
    public AnimationClip? this[string originalClipName]
    {
        get => overrides.TryGetValue(originalClipName, out var c) && c != null ? c : null;
        set
        {
            if (value == null) overrides.Remove(originalClipName);
            else overrides[originalClipName] = value;
        }
    }

    public AnimationClip? this[AnimationClip originalClip]
    {
        get => this[originalClip.name];
        set => this[originalClip.name] = value;
    }

    /// <summary>Number of base clips (every clip the base states play).</summary>
    public int overridesCount => BaseClips().Count;

    /// <summary>Fills the list with (base clip, replacement or null) for every base clip.</summary>
    public void GetOverrides(List<KeyValuePair<AnimationClip, AnimationClip?>> result)
    {
        result.Clear();
        foreach (var clip in BaseClips()) result.Add(new(clip, this[clip.name]));
    }

    public void ApplyOverrides(IList<KeyValuePair<AnimationClip, AnimationClip?>> pairs)
    {
        foreach (var pair in pairs) this[pair.Key.name] = pair.Value;
    }

    // Override chains deeper than this are treated as broken (they can only come from a loop).
    const int MaxChainDepth = 32;

    internal override RuntimeAnimatorController Graph
    {
        get
        {
            RuntimeAnimatorController current = this;
            for (int depth = 0; depth < MaxChainDepth; depth++)
            {
                if (current is not AnimatorOverrideController o) return current;
                if (o.baseController == null) return this;
                current = o.baseController;
            }
            return this;
        }
    }

    /// <summary>The outermost replacement for the clip's name along the chain, else the clip itself.</summary>
    internal override AnimationClip? ResolveClip(AnimationClip? original)
    {
        if (original == null) return null;
        RuntimeAnimatorController? current = this;
        for (int depth = 0; depth < MaxChainDepth && current is AnimatorOverrideController o; depth++)
        {
            var replacement = o[original.name];
            if (replacement != null) return replacement;
            current = o.baseController;
        }
        return original;
    }

    List<AnimationClip> BaseClips()
    {
        var clips = new List<AnimationClip>();
        var graph = Graph;
        if (ReferenceEquals(graph, this)) return clips;
        foreach (var s in graph.states)
            if (s.motion != null && !clips.Contains(s.motion)) clips.Add(s.motion);
        return clips;
    }
}
