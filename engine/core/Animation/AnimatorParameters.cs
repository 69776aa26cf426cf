/*
 * Holds the current values that an animator's typed setters and getters work on, and tests
 * transition conditions against them. The constructor fills one slot table, which all the lookups
 * share. The typed accessors go through Find, which demands an exact type match and warns when it
 * fails; Magnitude, Holds and ConsumeTriggers read the table directly and apply their own rules
 * for missing names and types. A trigger stays set in its slot until ConsumeTriggers clears it, so
 * a transition's conditions must be tested before its triggers are consumed.
 */
using System;
using System.Collections.Generic;
using System.Globalization;

namespace Engine;

/// <summary>
/// One animator's parameter values, keyed by name hash, started from the controller's defaults. A parameter
/// that does not exist, or is of another type, logs one warning per animator and name and reads as 0/false.
/// </summary>
internal sealed class AnimatorParameters
{
    /// <summary>
    /// Definition.type decides which value field counts. Defaults are copied once at construction,
    /// so writes here leave the definition untouched.
    /// </summary>
    sealed class Slot
    {
        public readonly AnimatorControllerParameter Definition;
        public float Float;
        public int Int;
        public bool Bool;

        public Slot(AnimatorControllerParameter definition)
        {
            Definition = definition;
            Float = definition.defaultFloat;
            Int = definition.defaultInt;
            Bool = definition.defaultBool;
        }
    }

    readonly Animator animator;
    readonly Dictionary<int, Slot> byHash = new();
    readonly List<AnimatorControllerParameter> order = new();
    /// <summary>
    /// Keys of the warnings already logged: the plain hash for a missing parameter, a mix of hash
    /// and requested type for a mismatch.
    /// </summary>
    readonly HashSet<int> warned = new();

    public AnimatorParameters(Animator animator, IEnumerable<AnimatorControllerParameter> definitions)
    {
        this.animator = animator;
        foreach (var def in definitions)
        {
            if (def is null) continue;
            order.Add(def);
            // When two definitions share a hash, the later slot replaces the earlier one, while
            // both stay in the ordered list.
            byHash[def.nameHash] = new Slot(def);
        }
    }

    /// <summary>In controller order.</summary>
    public IReadOnlyList<AnimatorControllerParameter> Definitions => order;

    /// <summary>
    /// When Find returns null the write is dropped. The value is stored unchecked; a NaN then
    /// passes neither Greater nor Less.
    /// </summary>
    public void SetFloat(int hash, string? name, float value)
    {
        if (Find(hash, name, AnimatorControllerParameterType.Float) is { } p) p.Float = value;
    }

    public float GetFloat(int hash, string? name) => Find(hash, name, AnimatorControllerParameterType.Float)?.Float ?? 0f;

    public void SetInteger(int hash, string? name, int value)
    {
        if (Find(hash, name, AnimatorControllerParameterType.Int) is { } p) p.Int = value;
    }

    public int GetInteger(int hash, string? name) => Find(hash, name, AnimatorControllerParameterType.Int)?.Int ?? 0;

    /// <summary>Bools and triggers (type says which the caller meant).</summary>
    public void SetBool(int hash, string? name, bool value, AnimatorControllerParameterType type)
    {
        if (Find(hash, name, type) is { } p) p.Bool = value;
    }

    public bool GetBool(int hash, string? name, AnimatorControllerParameterType type) => Find(hash, name, type)?.Bool ?? false;

    /// <summary>The absolute value of a float or int parameter; 1 (and a warning) when there is none of that name.</summary>
    public float Magnitude(string name)
    {
        int hash = Animator.StringToHash(name);
        if (!byHash.TryGetValue(hash, out var p))
        {
            Warn(hash, $"parameter \"{name}\" does not exist.");
            return 1f;
        }
        // An Int of -3 gives 3. The int becomes a float before Abs, so int.MinValue does not
        // overflow. A bool or trigger yields its Float field, which still holds the default
        // because SetFloat rejects those types.
        return MathF.Abs(p.Definition.type == AnimatorControllerParameterType.Int ? p.Int : p.Float);
    }

    /// <summary>Whether a transition condition holds; false for a parameter that does not exist.</summary>
    public bool Holds(AnimatorCondition c)
    {
        // Unlike Find, this lookup logs nothing.
        if (!byHash.TryGetValue(Animator.StringToHash(c.parameter), out var p)) return false;
        switch (p.Definition.type)
        {
            case AnimatorControllerParameterType.Bool:
            case AnimatorControllerParameterType.Trigger:
                return c.mode switch { AnimatorConditionMode.If => p.Bool, AnimatorConditionMode.IfNot => !p.Bool, _ => false };
            case AnimatorControllerParameterType.Int:
                // Greater and Less use the full threshold, Equals and NotEqual the threshold cut
                // toward zero: with 2.5, the value 2 passes both Less and Equals.
                return c.mode switch
                {
                    AnimatorConditionMode.Greater => p.Int > c.threshold,
                    AnimatorConditionMode.Less => p.Int < c.threshold,
                    AnimatorConditionMode.Equals => p.Int == (int)c.threshold,
                    AnimatorConditionMode.NotEqual => p.Int != (int)c.threshold,
                    _ => false,
                };
            default:
                // Both tests are strict, so a value equal to the threshold passes neither.
                return c.mode switch
                {
                    AnimatorConditionMode.Greater => p.Float > c.threshold,
                    AnimatorConditionMode.Less => p.Float < c.threshold,
                    _ => false,
                };
        }
    }

    /// <summary>Clears the triggers a taken transition's conditions use.</summary>
    public void ConsumeTriggers(List<AnimatorCondition> conditions)
    {
        // Only triggers are cleared, whatever the condition's mode; plain bools keep their value.
        foreach (var c in conditions)
            if (c is not null && byHash.TryGetValue(Animator.StringToHash(c.parameter), out var p) && p.Definition.type == AnimatorControllerParameterType.Trigger)
                p.Bool = false;
    }

    Slot? Find(int hash, string? name, AnimatorControllerParameterType type)
    {
        if (!byHash.TryGetValue(hash, out var p))
        {
            Warn(hash, $"parameter \"{Shown(hash, name)}\" does not exist.");
            return null;
        }
        // Nothing is converted: an Int read as Float, or a Bool set as a Trigger, is refused.
        if (p.Definition.type != type)
        {
            // The mixed key gives each wrongly requested type its own warning. The product may
            // exceed the int range, so it must wrap: 100000000 * 31 + 1 becomes -1194967295.
            Warn(unchecked(hash * 31 + (int)type), $"parameter \"{Shown(hash, name)}\" is a {p.Definition.type}, not a {type}.");
            return null;
        }
        return p;
    }

    static string Shown(int hash, string? name) => name ?? hash.ToString(CultureInfo.InvariantCulture);

    void Warn(int key, string message)
    {
        if (warned.Add(key)) Debug.LogWarning($"Animator on \"{animator.name}\": {message}");
    }
}
