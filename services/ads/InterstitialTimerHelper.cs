using System.Collections;
using Engine;

/// <summary>
/// The interstitial cooldown: counts in whole steps of scaled time (so it stands still at time scale 0). The
/// first countdown starts when the component is created; each interstitial shown to its end starts the next,
/// of the second length. Until a countdown has run out, no interstitial passes.
/// </summary>
public sealed class InterstitialTimerHelper : Singleton<InterstitialTimerHelper>
{
    /// <summary>The shortest step: a shorter one could never end the countdown.</summary>
    public const int MinimumWaitInterval = 1;

    bool _isTimerDone;
    float _timer;
    Routine? _timerRoutine;
    [SerializeField] int _waitInterval = 1;
    WaitForSeconds? _wfs;
    [SerializeField] float _interCooldownDuration = 180f;
    [SerializeField] float _secondInterstitialCooldownDuration = 120f;

    public bool IsTimerDone => _isTimerDone;

    /// <summary>Seconds counted in the running countdown.</summary>
    public float Timer => _timer;

    public int WaitInterval { get => _waitInterval; set => _waitInterval = value; }
    public float InterCooldownDuration { get => _interCooldownDuration; set => _interCooldownDuration = value; }
    public float SecondInterstitialCooldownDuration { get => _secondInterstitialCooldownDuration; set => _secondInterstitialCooldownDuration = value; }

    protected override void Awake()
    {
        if (_waitInterval < MinimumWaitInterval) _waitInterval = MinimumWaitInterval;
        _wfs = new WaitForSeconds(_waitInterval);
        _isTimerDone = true;
        StartTimer();
    }

    /// <summary>Starts a new countdown of the current length, replacing a running one.</summary>
    public void StartTimer()
    {
        if (_timerRoutine != null) StopAllRoutines();
        _timerRoutine = StartRoutine(Countdown());
    }

    IEnumerator Countdown()
    {
        _timer = 0f;
        _isTimerDone = false;
        while (_timer < _interCooldownDuration)
        {
            yield return _wfs;
            _timer += _waitInterval;
        }
        _isTimerDone = true;
        _timerRoutine = null;
        _interCooldownDuration = _secondInterstitialCooldownDuration;
        StopAllRoutines();
    }
}
