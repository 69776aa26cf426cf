using System.Collections;
using Engine;

namespace CVFramework.StatSystem;

/// <summary>Tops up the fillable stat on its own object.</summary>
public abstract class StatRefillerBase : Behaviour, IStatRefiller
{
    StatBase? _statBase;
    IFillableStat? _fillable;

    protected StatBase StatBase => _statBase ??= GetComponent<StatBase>()!;

    protected IFillableStat Fillable => _fillable ??= GetComponent<IFillableStat>()!;

    public abstract void StartRefill();

    public abstract void StopRefill();
}

/// <summary>
/// After a drop of its stat's current value, adds a fixed amount every interval (scaled seconds) while the
/// value is below the smaller of the base and the final value. Its own steps are increases and do not restart it.
/// </summary>
public class IntervalBasedStatRefiller : StatRefillerBase
{
    [SerializeField] float _refillAmount = 1f;
    [SerializeField] float _refillInterval = 2f;
    Routine? _refillRoutine;

    public float RefillAmount { get => _refillAmount; set => _refillAmount = value; }

    public float RefillInterval { get => _refillInterval; set => _refillInterval = value; }

    public bool IsRefilling => _refillRoutine != null && _refillRoutine.IsRunning;

    protected override void Awake() => Fillable.Fillable.OnCurValueUpdated += OnCurValueUpdated;

    protected override void OnDestroy() => Fillable.Fillable.OnCurValueUpdated -= OnCurValueUpdated;

    public override void StartRefill()
    {
        StopRefill();
        _refillRoutine = StartRoutine(Refill());
    }

    public override void StopRefill()
    {
        if (_refillRoutine != null) StopRoutine(_refillRoutine);
        _refillRoutine = null;
    }

    void OnCurValueUpdated(UpdateInfo info)
    {
        if (info.ChangeAmount <= 0f) StartRefill();
    }

    IEnumerator Refill()
    {
        // Below the smaller of the two: a final value under the base value would otherwise never be reached.
        while (Fillable.Fillable.CurValue < Mathf.Min(StatBase.GetBaseValue(), StatBase.FinalValue))
        {
            yield return new WaitForSeconds(_refillInterval);
            Fillable.Fillable.IncreaseCurValue(_refillAmount);
        }
    }
}
