using System;
using System.Collections.Generic;
using Corvale.AbilitySystem;
using CVFramework.TasksV2;
using Engine;
using Modules.Tests.Tools;

namespace Modules.Tests.Abilities;

/// <summary>A plain timed ability.</summary>
public class SkillAbility : AbilityBase
{
    public int Casts;
    public ETarget LastTargetType;

    protected override void CastCustomActions(ETarget targetType, List<Transform>? targets, List<Vector3>? positions, List<Vector3>? directions)
    {
        Casts++;
        LastTargetType = targetType;
    }
}

/// <summary>Writes the state of the ability that runs it, so a test sees when the tasks ran.</summary>
public class CVTask_NoteState : CVTask
{
    public readonly List<string> Notes = new();

    public override ETaskStatus Execute(Component caller)
    {
        Notes.Add(((AbilityBase)caller).State.ToString());
        return ETaskStatus.Completed;
    }
}

/// <summary>A character with a caster and its abilities under a carrier, as a scene wires them.</summary>
public sealed class AbilityRig : IDisposable
{
    public const float Frame = 0.125f;

    public readonly HeadlessHost Host = new() { FrameStep = Frame };
    public readonly GameObject Character;
    public readonly AbilityCaster Caster;
    public readonly Transform Carrier;

    public AbilityRig()
    {
        Host.Step();
        Character = new GameObject("Hero");
        Carrier = new GameObject("Abilities").transform;
        Carrier.SetParent(Character.transform);
        Caster = Character.AddComponent<AbilityCaster>();
        Caster.AbilityCarrier = Carrier;
    }

    /// <summary>An ability on its own child of the carrier, with a cooldown provider and a state-noting task in each list.</summary>
    public SkillAbility Add(int index, float duration, float cooldown, AbilityBase.ECompleteType type = AbilityBase.ECompleteType.Duration, bool withProvider = true)
    {
        var go = new GameObject("Skill" + index);
        go.SetActive(false);
        go.transform.SetParent(Carrier);
        var ability = go.AddComponent<SkillAbility>();
        ability.AbilityIndex = index;
        ability.AbilityDuration = duration;
        ability.CompleteType = type;
        if (withProvider) ability.Cooldown.DurationProvider = SecondsProvider.On(go, cooldown);
        ability.CastingTaskExecutor = new CVTaskExecutor(Tasks(go.transform, "Casting"));
        ability.CompletedTaskExecutor = new CVTaskExecutor(Tasks(go.transform, "Completed"));
        ability.InterruptedTaskExecutor = new CVTaskExecutor(Tasks(go.transform, "Interrupted"));
        go.SetActive(true);
        ability.Init(Caster);
        return ability;
    }

    public static List<string> Notes(CVTaskExecutor executor) => executor.TaskCarrier.GetComponent<CVTask_NoteState>()!.Notes;

    static Transform Tasks(Transform parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent);
        go.AddComponent<CVTask_NoteState>();
        return go.transform;
    }

    public void Dispose() => Host.Dispose();
}
