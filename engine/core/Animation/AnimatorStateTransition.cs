using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>
/// An automatic cross-fade to another state, taken when every condition holds and, with an exit time, once
/// the source state has reached it. Triggers used by its conditions are cleared when it is taken.
/// </summary>
[Serializable]
public sealed class AnimatorStateTransition
{
    public string destinationState = "";
    public List<AnimatorCondition> conditions = new();
    public bool hasExitTime;
    /// <summary>Normalised time of the source state; below 1 on a looping state it is tested on every loop.</summary>
    public float exitTime = 1f;
    /// <summary>Seconds when <see cref="hasFixedDuration"/>, else a fraction of the source state's length.</summary>
    public float duration = 0.25f;
    public bool hasFixedDuration = true;
    /// <summary>Normalised start time in the destination state.</summary>
    public float offset;
    /// <summary>For transitions from any state: whether it may restart the state it leads to.</summary>
    public bool canTransitionToSelf;

    public AnimatorStateTransition() { }

    public AnimatorStateTransition(string destinationState) => this.destinationState = destinationState;

    public AnimatorStateTransition AddCondition(AnimatorConditionMode mode, string parameter, float threshold = 0f)
    {
        conditions.Add(new AnimatorCondition(mode, parameter, threshold));
        return this;
    }
}
