using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>A named state of a controller: the clip it plays, its speed, its behaviours and its transitions.</summary>
[Serializable]
public sealed class AnimatorState
{
    /// <summary>The length of a state without a clip, in seconds.</summary>
    public const float EmptyStateLength = 1f;

    public string name = "";
    public string tag = "";
    public AnimationClip? motion;
    public float speed = 1f;
    /// <summary>Used when the state has no clip; a clip's own loop flag wins otherwise.</summary>
    public bool loopWithoutClip;
    public List<StateMachineBehaviour> behaviours = new();
    public List<AnimatorStateTransition> transitions = new();

    public AnimatorState() { }

    public AnimatorState(string name, AnimationClip? motion = null, float speed = 1f)
    {
        this.name = name;
        this.motion = motion;
        this.speed = speed;
    }

    [NonSerialized] string? hashedName;
    [NonSerialized] string? hashedTag;
    [NonSerialized] int fullHash, shortHash, tagHashValue;

    /// <summary>Hash of "Base Layer.&lt;name&gt;".</summary>
    public int fullPathHash { get { RefreshHashes(); return fullHash; } }
    public int shortNameHash { get { RefreshHashes(); return shortHash; } }
    public int tagHash { get { RefreshHashes(); return tagHashValue; } }

    // States are looked up by hash every update: hash a name once, again only when it changes.
    void RefreshHashes()
    {
        if (!ReferenceEquals(hashedName, name))
        {
            hashedName = name;
            shortHash = Animator.StringToHash(name);
            fullHash = Animator.StringToHash(Animator.BaseLayerName + "." + name);
        }
        if (!ReferenceEquals(hashedTag, tag))
        {
            hashedTag = tag;
            tagHashValue = Animator.StringToHash(tag);
        }
    }

    public AnimatorState AddBehaviour(StateMachineBehaviour behaviour)
    {
        behaviours.Add(behaviour);
        return this;
    }

    public AnimatorStateTransition AddTransition(string destinationState)
    {
        var t = new AnimatorStateTransition(destinationState);
        transitions.Add(t);
        return t;
    }
}
