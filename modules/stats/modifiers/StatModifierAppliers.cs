using System.Collections;
using CVFramework.Modifiers;
using Engine;

namespace CVFramework.StatSystem;

/// <summary>Keeps final and base modifiers in the stat's list.</summary>
public class AttachableStatModifierApplier : ModifierApplierBase
{
    /// <summary>Appends an attachable modifier; the same modifier may be in the list more than once.</summary>
    public override void Apply<TModifier, TData>(Modifyable<TModifier, TData> modifyable, TModifier modifier)
    {
        if (modifier is IAttachableModifier attachable) modifyable.AttachedModifiers.Add(attachable);
    }

    /// <summary>Removes the first occurrence.</summary>
    public override void Unapply<TModifier, TData>(Modifyable<TModifier, TData> modifyable, TModifier modifier)
    {
        if (modifier is IAttachableModifier attachable) modifyable.AttachedModifiers.Remove(attachable);
    }
}

/// <summary>Changes a fillable stat's current value once; nothing is kept, so unapplying does nothing.</summary>
public class FillableStatModifierApplier : ModifierApplierBase
{
    public override void Apply<TModifier, TData>(Modifyable<TModifier, TData> modifyable, TModifier modifier)
    {
        if (modifier is not FillableStatModifier fillableModifier) return;
        if (modifyable.ParentModifyable is not StatBase stat || stat is not IFillableStat fillableStat) return;
        var fillable = fillableStat.Fillable;
        fillable.SetCurValue(StatCalculator.CalculateCurStatValue(fillable.CurValue, stat.FinalValue, fillableModifier));
    }

    public override void Unapply<TModifier, TData>(Modifyable<TModifier, TData> modifyable, TModifier modifier) { }
}

/// <summary>
/// Keeps a regeneration modifier in the stat's list and changes the stat's current value by it once a second
/// (scaled time) while it is below full, until the modifier is unapplied or the stat is destroyed.
/// </summary>
public class FillableStatRegenModifierApplier : ModifierApplierBase, IKeptModifierApplier
{
    /// <summary>Seconds between two regeneration steps.</summary>
    public const float RegenInterval = 1f;

    FillableStatRegenModifier _modifier;
    Routine? _regenRoutine;

    public StatBase TargetStat { get; set; }

    /// <summary>Whether this applier's regeneration is still running.</summary>
    public bool IsRegenerating => _regenRoutine != null && _regenRoutine.IsRunning;

    public bool IsHolding => IsRegenerating;

    public override void Apply<TModifier, TData>(Modifyable<TModifier, TData> modifyable, TModifier modifier)
    {
        if (modifier is not FillableStatRegenModifier regenModifier) return;
        if (modifyable.ParentModifyable is not StatBase stat || stat is not IFillableStat) return;
        TargetStat = stat;
        _modifier = regenModifier;
        modifyable.AttachedModifiers.Add(regenModifier);
        _regenRoutine = CoroutineRunner.Instance.StartRoutine(Regenerate());
    }

    public override void Unapply<TModifier, TData>(Modifyable<TModifier, TData> modifyable, TModifier modifier)
    {
        Release();
        if (modifier is IAttachableModifier attachable) modifyable.AttachedModifiers.Remove(attachable);
    }

    /// <summary>Stops the regeneration.</summary>
    public void Release()
    {
        var routine = _regenRoutine;
        _regenRoutine = null;
        if (routine != null) routine.Stop();
    }

    IEnumerator Regenerate()
    {
        while (true)
        {
            if (TargetStat == null) yield break;
            var fillable = ((IFillableStat)TargetStat).Fillable;
            if (fillable.CurPerc == FillableStat.FullPerc)
            {
                yield return null;
                continue;
            }
            fillable.SetCurValue(StatCalculator.CalculateCurStatValue(fillable.CurValue, TargetStat.FinalValue, _modifier));
            yield return new WaitForSeconds(RegenInterval);
        }
    }
}
