namespace Engine;

/// <summary>What a layer's state is doing: which state, how far it has played and how long it lasts.</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(AnimatorState state, float normalizedTime, float length, bool loop)
    {
        fullPathHash = state.fullPathHash;
        shortNameHash = state.shortNameHash;
        tagHash = state.tagHash;
        this.normalizedTime = normalizedTime;
        this.length = length;
        this.loop = loop;
        speed = state.speed;
    }

    /// <summary>Hash of "Base Layer.&lt;state&gt;".</summary>
    public int fullPathHash { get; }
    public int shortNameHash { get; }
    /// <summary>The same as <see cref="fullPathHash"/>.</summary>
    public int nameHash => fullPathHash;
    public int tagHash { get; }
    /// <summary>Played time over the clip length: the integer part counts loops, so it grows past 1 on a looping state.</summary>
    public float normalizedTime { get; }
    /// <summary>Seconds one pass of the state takes at its own speed.</summary>
    public float length { get; }
    public bool loop { get; }
    public float speed { get; }
    public float speedMultiplier => 1f;

    /// <summary>Whether the state's short name or its full path ("Base Layer.Idle") is the given name.</summary>
    public bool IsName(string name)
    {
        int h = Animator.StringToHash(name);
        return h == fullPathHash || h == shortNameHash;
    }

    public bool IsTag(string tag) => Animator.StringToHash(tag) == tagHash;
}
