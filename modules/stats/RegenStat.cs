using System.Collections;
using Engine;

namespace CVFramework.StatSystem;

/// <summary>
/// Adds to a fillable stat once a second (scaled time) while it is below full: the amount stat's final value
/// itself, or that percentage of the target's final value. It runs on the routine host until it is stopped or
/// either stat is destroyed.
/// </summary>
public class RegenStat
{
    /// <summary>How the amount stat's final value is read.</summary>
    public enum EType
    {
        Add = 0,
        Perc = 1,
    }

    /// <summary>Seconds between two regeneration steps.</summary>
    public const float RegenInterval = 1f;

    readonly StatBase _stat;
    readonly IFillableStat _targetStat;
    readonly EType _regenType;
    Routine? _regenRoutine;

    public RegenStat(StatBase stat, IFillableStat targetStat, EType regenType)
    {
        _stat = stat;
        _targetStat = targetStat;
        _regenType = regenType;
    }

    public bool IsRegenerating => _regenRoutine != null && _regenRoutine.IsRunning;

    /// <summary>Restarts the regeneration; the first step comes at once.</summary>
    public void StartRegenProgress()
    {
        StopRegenProgress();
        _regenRoutine = CoroutineRunner.Instance.StartRoutine(Regenerate());
    }

    public void StopRegenProgress()
    {
        var routine = _regenRoutine;
        _regenRoutine = null;
        if (routine != null) routine.Stop();
    }

    IEnumerator Regenerate()
    {
        while (true)
        {
            if (_stat == null || (_targetStat is Object target && target == null)) yield break;
            var fillable = _targetStat.Fillable;
            if (fillable.CurPerc == FillableStat.FullPerc)
            {
                yield return null;
                continue;
            }
            if (_regenType == EType.Add) fillable.SetCurValue(fillable.CurValue + _stat.FinalValue);
            else fillable.IncreaseCurValueByPerc(_stat.FinalValue);
            yield return new WaitForSeconds(RegenInterval);
        }
    }
}
