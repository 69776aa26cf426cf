using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>
/// An animator's state machine (one layer, "Base Layer"): named states, parameters with defaults and
/// transitions from any state. The first state added is the default unless <see cref="defaultState"/> names another.
/// </summary>
public class RuntimeAnimatorController : ConfigAsset
{
    public List<AnimatorState> states = new();
    public List<AnimatorControllerParameter> parameters = new();
    public List<AnimatorStateTransition> anyStateTransitions = new();
    /// <summary>The state entered when the animator starts; empty means the first state.</summary>
    public string defaultState = "";

    /// <summary>Every clip the states play (after overrides), without repeats.</summary>
    public AnimationClip[] animationClips
    {
        get
        {
            var clips = new List<AnimationClip>();
            foreach (var s in Graph.states)
            {
                var clip = ResolveClip(s.motion);
                if (clip != null && !clips.Contains(clip)) clips.Add(clip);
            }
            return clips.ToArray();
        }
    }

    public AnimatorState AddState(string stateName, AnimationClip? clip = null, float speed = 1f)
    {
        if (string.IsNullOrEmpty(stateName)) throw new ArgumentException("A state needs a name.", nameof(stateName));
        foreach (var s in states)
            if (s.name == stateName) throw new ArgumentException($"The controller already has a state named \"{stateName}\".", nameof(stateName));
        var state = new AnimatorState(stateName, clip, speed);
        states.Add(state);
        return state;
    }

    public AnimatorControllerParameter AddParameter(string parameterName, AnimatorControllerParameterType type)
    {
        var p = new AnimatorControllerParameter(parameterName, type);
        parameters.Add(p);
        return p;
    }

    public AnimatorStateTransition AddAnyStateTransition(string destinationState)
    {
        var t = new AnimatorStateTransition(destinationState);
        anyStateTransitions.Add(t);
        return t;
    }

    /// <summary>The controller that holds the states: itself, or the base of an override chain.</summary>
    internal virtual RuntimeAnimatorController Graph => this;

    /// <summary>The clip that plays in place of <paramref name="original"/>.</summary>
    internal virtual AnimationClip? ResolveClip(AnimationClip? original) => original;

    internal AnimatorState? FindState(int hash)
    {
        foreach (var s in Graph.states)
            if (s.fullPathHash == hash || s.shortNameHash == hash) return s;
        return null;
    }

    internal AnimatorState? DefaultState
    {
        get
        {
            var graph = Graph;
            if (graph.states.Count == 0) return null;
            if (!string.IsNullOrEmpty(graph.defaultState))
                foreach (var s in graph.states)
                    if (s.name == graph.defaultState) return s;
            return graph.states[0];
        }
    }
}
