using System.Collections;
using Engine;

namespace CVUI;

/// <summary>
/// Publishes a fill width for data binding and, every frame while active, moves it toward
/// <see cref="TargetNormalizedValue"/>, at once or at a fixed speed. It snaps to the target on activation.
/// </summary>
public abstract class FillBarWidget : WidgetBase
{
    /// <summary>Name of the property published on every width write.</summary>
    public const string CurFillWidthProperty = "CurFillWidth";

    [SerializeField] bool _isInstant;
    [SerializeField] float _updateSpeed;
    float _curNormalizedValue;
    float _curFillWidth;
    Routine? _updateCurValueRoutine;

    protected FillBarWidget() => _isInstant = true;

    /// <summary>The width of a full bar.</summary>
    public abstract float FillBarSize { get; }

    /// <summary>The value the bar heads for (normally 0 to 1, not clamped).</summary>
    public float TargetNormalizedValue { get; set; }

    /// <summary>Designer setting: jump to the target instead of moving toward it.</summary>
    public bool IsInstant { get => _isInstant; set => _isInstant = value; }

    /// <summary>Designer setting: normalised units per second of game time.</summary>
    public float UpdateSpeed { get => _updateSpeed; set => _updateSpeed = value; }

    /// <summary>The value shown now.</summary>
    public float CurNormalizedValue => _curNormalizedValue;

    /// <summary>The shown value times <see cref="FillBarSize"/>; every write raises "CurFillWidth", also when unchanged.</summary>
    public float CurFillWidth
    {
        get => _curFillWidth;
        private set
        {
            _curFillWidth = value;
            OnPropertyChanged(CurFillWidthProperty);
        }
    }

    protected override void ActivatingCustomActions()
    {
        _curNormalizedValue = TargetNormalizedValue;
        CurFillWidth = _curNormalizedValue * FillBarSize;
        StopUpdateRoutine();
        if (gameObject.activeInHierarchy) _updateCurValueRoutine = StartRoutine(UpdateCurValue());
        base.ActivatingCustomActions();
    }

    protected override void DeactivatingCustomActions()
    {
        StopUpdateRoutine();
        base.DeactivatingCustomActions();
    }

    void StopUpdateRoutine()
    {
        if (_updateCurValueRoutine != null) StopRoutine(_updateCurValueRoutine);
        _updateCurValueRoutine = null;
    }

    void SetCurNormalizedValue(float value)
    {
        _curNormalizedValue = value;
        CurFillWidth = FillBarSize * value;
    }

    IEnumerator UpdateCurValue()
    {
        while (true)
        {
            float target = TargetNormalizedValue;
            float current = _curNormalizedValue;
            if (SameValue(target, current))
            {
                yield return null;
                continue;
            }
            if (_isInstant)
            {
                // Next pass, in this same frame, finds them equal and waits.
                SetCurNormalizedValue(target);
                continue;
            }
            float direction = target - current >= 0f ? 1f : -1f;
            float next = current + direction * _updateSpeed * Time.deltaTime;
            SetCurNormalizedValue(next);
            if ((direction > 0f && target < next) || (direction < 0f && target > next))
                SetCurNormalizedValue(target);
            yield return null;
        }
    }

    // A NaN target equals a NaN value: otherwise the instant path would snap to NaN for ever within one frame.
    static bool SameValue(float a, float b) => a == b || (float.IsNaN(a) && float.IsNaN(b));
}
