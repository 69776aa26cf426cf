using System;

namespace CVFramework.StatSystem;

/// <summary>A change of a fillable stat's current value: the value now and how much it moved.</summary>
public readonly record struct UpdateInfo(float NewValue, float ChangeAmount);

/// <summary>A current value kept in [0, the owning stat's final value], with change events.</summary>
public class FillableStat
{
    /// <summary>The percentage of a full stat.</summary>
    public const float FullPerc = 100f;

    readonly StatBase _stat;

    public FillableStat(StatBase stat) => _stat = stat;

    public float CurValue { get; set; }

    /// <summary>The current value as a percentage of the final value; 0 while the final value is 0.</summary>
    public float CurPerc { get; set; }

    public bool IsFull => CurPerc == FullPerc;

    public event Action<UpdateInfo>? OnCurValueUpdated;

    public event Action<float>? OnCurPercentageUpdated;

    /// <summary>When a set takes a non-zero value to 0.</summary>
    public event Action? OnDrained;

    /// <summary>Sets the value clamped to [0, final value], then raises the percentage, the value and, from non-zero to zero, the drained events.</summary>
    public UpdateInfo SetCurValue(float value)
    {
        float previous = CurValue;
        float finalValue = _stat.FinalValue;
        if (value >= finalValue) CurValue = finalValue;
        else if (value <= 0f) CurValue = 0f;
        else CurValue = value;

        UpdateCurPerc();
        var info = new UpdateInfo(CurValue, CurValue - previous);
        OnCurValueUpdated?.Invoke(info);
        if (previous != 0f && CurValue == 0f) OnDrained?.Invoke();
        return info;
    }

    public UpdateInfo IncreaseCurValue(float amount) => SetCurValue(CurValue + amount);

    /// <summary>Adds that percentage of the final value.</summary>
    public UpdateInfo IncreaseCurValueByPerc(float perc) => SetCurValue(CurValue + _stat.FinalValue * perc / 100f);

    public void Refill() => SetCurValue(_stat.FinalValue);

    public bool CanAfford(float value) => value <= CurValue;

    /// <summary>Recomputes the percentage from the current value and raises <see cref="OnCurPercentageUpdated"/>.</summary>
    public void UpdateCurPerc()
    {
        float finalValue = _stat.FinalValue;
        CurPerc = finalValue == 0f ? 0f : CurValue * FullPerc / finalValue;
        OnCurPercentageUpdated?.Invoke(CurPerc);
    }
}
