/*
 * Compares a state and transition pair by value through each type's default comparer, so
 * separately built instances find the same entry in a hash table.
 */
using System;
using System.Collections.Generic;

namespace CVFramework.FSMSystem;

/// <summary>The key of a transition table: (current state, transition).</summary>
public sealed class StateTransition<T1, T2> : IEquatable<StateTransition<T1, T2>>
{
    /// <summary>
    /// With int values, (2, 3) gives (2 + 3) * 31 + 17 = 172, as does (3, 2); Equals tells them
    /// apart.
    /// </summary>
    const int HashMultiplier = 31;
    const int HashOffset = 17;

    /// <summary>
    /// Both fields feed the hash, so neither may change while the object is a key in a table.
    /// </summary>
    public T1 CurState;
    public T2 Transition;

    public StateTransition(T1 curState, T2 transition)
    {
        CurState = curState;
        Transition = transition;
    }

    public bool Equals(StateTransition<T1, T2>? other) =>
        other is not null
        && EqualityComparer<T1>.Default.Equals(CurState, other.CurState)
        && EqualityComparer<T2>.Default.Equals(Transition, other.Transition);

    public override bool Equals(object? obj) => obj is StateTransition<T1, T2> other && Equals(other);

    /// <summary>(hash of the state + hash of the transition) * 31 + 17, wrapping.</summary>
    public override int GetHashCode() => unchecked(
        (EqualityComparer<T1>.Default.GetHashCode(CurState!) + EqualityComparer<T2>.Default.GetHashCode(Transition!)) * HashMultiplier + HashOffset);

    public override string ToString() => "(" + CurState + ", " + Transition + ")";
}
