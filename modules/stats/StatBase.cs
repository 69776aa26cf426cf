using System;
using System.Globalization;
using CVFramework.Modifiers;
using Engine;
using ResetableSystem;

namespace CVFramework.StatSystem;

/// <summary>
/// A stat: its final value is its base value folded through the attached modifiers, recalculated after every
/// apply and unapply. A fillable stat's current value follows a change of the final value proportionally.
/// </summary>
public abstract class StatBase : Behaviour, IModifyable<StatModifierBase, StatModifyData>, IResetable
{
    [SerializeField] bool _isDebugEnabled;

    Modifyable<StatModifierBase, StatModifyData>? _modifyable;

    public bool IsDebugEnabled { get => _isDebugEnabled; set => _isDebugEnabled = value; }

    /// <summary>The controller that initialised this stat.</summary>
    public StatController StatController { get; private set; }

    /// <summary>The last calculated value.</summary>
    public float FinalValue { get; set; }

    public float BaseValue => GetBaseValue();

    /// <summary>After every recalculation.</summary>
    public event Action? OnFinalValueUpdated;

    public virtual Modifyable<StatModifierBase, StatModifyData> Modifyable => _modifyable ??= new Modifyable<StatModifierBase, StatModifyData>(this);

    /// <summary>Sets the owner, calculates the final value, fills a fillable stat and activates a regenerating stat's controller.</summary>
    public void InitStat(StatController controller)
    {
        StatController = controller;
        UpdateFinalValue();
        if (this is IFillableStat fillable) fillable.Fillable.Refill();
        if (this is IRegenStat regen && regen.RegenController != null) regen.RegenController.SetActive(true);
    }

    /// <summary>
    /// Recalculates the final value. A fillable stat's current value grows by new · (new / old − 1), clamped to
    /// [0, new]; from an old value of 0 to a positive one it fills.
    /// </summary>
    public void UpdateFinalValue()
    {
        if (_isDebugEnabled)
        {
            Debug.Log("<color=green>Modifier Count: " + Modifyable.AttachedModifiers.Count + "</color>");
            Debug.Log("<color=green>Before Modifier Final Value " + Text(FinalValue) + "</color>");
        }
        float oldValue = FinalValue;
        FinalValue = StatCalculator.CalculateFinalValue(GetBaseValue(), Modifyable.AttachedModifiers);
        if (_isDebugEnabled) Debug.Log("<color=green>After Modifier Final Value " + Text(FinalValue) + "</color>");

        if (this is IFillableStat fillableStat)
        {
            var fillable = fillableStat.Fillable;
            if (_isDebugEnabled) Debug.Log("Before Modifier Cur value: " + Text(fillable.CurValue));
            if (oldValue == 0f)
            {
                if (FinalValue > 0f) fillable.Refill();
            }
            else
            {
                fillable.IncreaseCurValueByPerc((FinalValue / oldValue - 1f) * 100f);
            }
            if (_isDebugEnabled) Debug.Log("After Modifier Cur value: " + Text(fillable.CurValue));
        }

        OnFinalValueUpdated?.Invoke();
    }

    public virtual void ModifyableUpdated() => UpdateFinalValue();

    /// <summary>Empties the modifier list without recalculating, then <see cref="ResetResetablesCustomActions"/>.</summary>
    public virtual void ResetResetable()
    {
        Modifyable.ResetResetable();
        ResetResetablesCustomActions();
    }

    public abstract float GetBaseValue();

    protected virtual void ResetResetablesCustomActions() { }

    /// <summary>Regenerations stop with the stat. Subclasses that override this call it.</summary>
    protected override void OnDestroy()
    {
        if (_modifyable != null) _modifyable.ReleaseKeptAppliers();
        if (this is IRegenStat regen)
        {
            var controller = regen.RegenController;
            if (controller != null) controller.SetActive(false);
            else if (regen.RegenStat != null) regen.RegenStat.StopRegenProgress();
        }
    }

    static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);
}

/// <summary>A stat keyed by a stat enum.</summary>
public abstract class StatBase<TEStat> : StatBase, ITypedStat<TEStat>
{
    public TEStat StatType => GetStatType();

    public abstract TEStat GetStatType();
}
