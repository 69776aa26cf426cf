using System.Collections.Generic;
using Engine;

namespace UITweening;

/// <summary>
/// A tween component with a clock of its own. Every frame of a play it samples its easing at the current clock
/// time, lets the subclass turn the sample into a value and write it (<see cref="SetValue"/>, <see cref="PlayAnim"/>),
/// raises its update event and only then advances the clock, so the first update of a play writes the value at the
/// time the play started from.
/// </summary>
public abstract partial class UITweener : Behaviour
{
    /// <summary>A tween event's callback.</summary>
    public delegate void TweenCallback();

    public const string ZeroDurationWarningStart = "Tweener duration of ";
    public const string ZeroDurationWarningEnd = " is equal or below 0, setting it to 0.";

    public UITweeningEaseEnum Ease = UITweeningEaseEnum.Curve;
    public UITweeningLoopTypeEnum LoopType = UITweeningLoopTypeEnum.Once;
    public bool InitOnAwake;
    public Engine.AnimationCurve CustomAnimationCurve = new(
        new Keyframe(0f, 0f, 0f, 1f),
        new Keyframe(1f, 1f, 1f, 0f));
    public Engine.AnimationCurve ShakeAnimationCurve = new(
        new Keyframe(0f, 0f),
        new Keyframe(0.25f, 1f),
        new Keyframe(0.75f, -1f),
        new Keyframe(1f, 0f));
    public bool PlayAutomatically;
    public bool Delay;
    public bool CanPlayForward;
    public bool CanPlayReverse;
    public bool IsPaused;
    public bool IsPlaying;
    /// <summary>Seconds of real time to wait before the first update of a play (whatever <see cref="IgnoreTimeScale"/> says).</summary>
    public float DelayDuration;
    public bool IgnoreTimeScale = true;
    /// <summary>Length of the clock in seconds; 0 or less finishes a play at its first update.</summary>
    public float Duration;
    public float ShakePunchAmount;
    public Vector3 ShakePunchDirection;

    float _enableTime;
    bool _firstEnable = true;
    bool _enabled;
    bool _onHalfWayFired;

    /// <summary>Sign of the clock step; 0 until the first play or placement.</summary>
    public UITweeningDirection Direction { get; set; }

    /// <summary>Current clock time in seconds, kept within [0, Duration] by the step.</summary>
    public float CurDuration { get; set; }

    /// <summary>True while the per-frame step runs (a play started and has not finished, been killed or closed).</summary>
    public bool IsUpdating => _enabled;

    // The clock's usable length: a duration that is not above 0 (NaN included) counts as 0.
    float Length => Duration > 0f ? Duration : 0f;

    protected override void Awake()
    {
        if (!(Duration > 0f))
        {
            Debug.LogWarning(ZeroDurationWarningStart + name + ZeroDurationWarningEnd);
            Duration = 0f;
        }
        Wake();
    }

    protected override void OnEnable()
    {
        if (PlayAutomatically) PlayForward();
    }

    protected override void Update()
    {
        if (!_enabled || IsPaused) return;

        if (Delay)
        {
            if (_firstEnable && Time.realtimeSinceStartup - _enableTime < DelayDuration) return;
            _firstEnable = false;
        }

        // A clock without length has no sample (time / duration has no value); the finishing step places it.
        if (Length > 0f)
        {
            float sample = UITweeningUtilities.GetSample(CurDuration, Duration, Ease, CurrentCurve());
            SetValue(sample);
            PlayAnim();
            RaiseOnUpdate();
            // An update callback may have killed, closed or paused this tween.
            if (!_enabled || IsPaused) return;
        }

        if (CheckIfAnimShouldFinish()) return;
        CheckForDirectionChange();
        StepCurDuration();
    }

    Engine.AnimationCurve? CurrentCurve() => Ease switch
    {
        UITweeningEaseEnum.Shake => ShakeAnimationCurve,
        UITweeningEaseEnum.Curve => CustomAnimationCurve,
        _ => null,
    };

    /// <summary>Creation hook: places the tween at its start value when <see cref="InitOnAwake"/> is set.</summary>
    public virtual void Wake()
    {
        if (InitOnAwake) InitValueToFROM();
    }

    /// <summary>Clock to 0, only a forward play accepted, and the start value written.</summary>
    public virtual void InitValueToFROM()
    {
        PlaceClockAtStart();
        SetValue(0f);
        PlayAnim();
    }

    /// <summary>Clock to the end, only a reverse play accepted, and the end value written.</summary>
    public virtual void InitValueToTO()
    {
        PlaceClockAtEnd();
        SetValue(1f);
        PlayAnim();
    }

    /// <summary>
    /// The end placement of a shake: the shake curve ends at rest, so the property keeps where the last frame put
    /// it. False (nothing done) for any other ease.
    /// </summary>
    protected bool PlaceShakeAtRest()
    {
        if (Ease != UITweeningEaseEnum.Shake) return false;
        PlaceClockAtEnd();
        SetValue(0f);
        PlayAnim();
        return true;
    }

    /// <summary>The clock placement of <see cref="InitValueToFROM"/> without writing a value.</summary>
    protected void PlaceClockAtStart()
    {
        CurDuration = 0f;
        CanPlayForward = true;
        CanPlayReverse = false;
        Direction = UITweeningDirection.Forward;
    }

    /// <summary>The clock placement of <see cref="InitValueToTO"/> without writing a value.</summary>
    protected void PlaceClockAtEnd()
    {
        CanPlayForward = false;
        CanPlayReverse = true;
        CurDuration = Length;
        Direction = UITweeningDirection.Reverse;
    }

    /// <summary>Turns a sample (not bounded to [0, 1]) into the subclass's value.</summary>
    public abstract void SetValue(float clampedValue);

    /// <summary>Writes the current value into the scene object.</summary>
    public abstract void PlayAnim();

    /// <summary>Hook run when the tween finishes.</summary>
    public abstract void Finish();

    /// <summary>Hook run when the tween is killed.</summary>
    public abstract void Kill();

    /// <summary>Starts playing toward the end when a forward play is accepted; a paused tween is resumed first.</summary>
    public void PlayForward()
    {
        if (!CanPlayForward) return;
        if (IsPaused)
        {
            IsPaused = false;
            IsPlaying = true;
            RaiseOnResume();
        }
        Play(true);
    }

    /// <summary>Starts playing toward the start when a reverse play is accepted; a paused tween is resumed first.</summary>
    public void PlayReverse()
    {
        if (!CanPlayReverse) return;
        if (IsPaused)
        {
            IsPaused = false;
            IsPlaying = true;
            RaiseOnResume();
        }
        Play(false);
    }

    /// <summary>Starts a play from the current clock time (the clock is not reset); raises the start event first.</summary>
    public void Play(bool forward)
    {
        RaiseOnStart();
        SetPlayingDirection(forward);
        _enabled = true;
        _enableTime = Time.realtimeSinceStartup;
        IsPaused = false;
        IsPlaying = true;
    }

    /// <summary>Holds the clock and raises the pause event.</summary>
    public void PauseTween()
    {
        IsPaused = true;
        IsPlaying = false;
        RaiseOnPause();
    }

    /// <summary>Releases the clock and raises the resume event (whether or not the tween was paused).</summary>
    public void ResumeTween()
    {
        IsPaused = false;
        IsPlaying = true;
        RaiseOnResume();
    }

    /// <summary>Stops where the tween stands (the property keeps the value last written) and raises the kill event.</summary>
    public void KillTween()
    {
        IsPaused = false;
        IsPlaying = false;
        _enableTime = 0f;
        _firstEnable = true;
        _enabled = false;
        Kill();
        RaiseOnKill();
    }

    /// <summary>Places the tween on the value at the end of its current direction and raises the finish event.</summary>
    public void FinishTween()
    {
        if (Direction == UITweeningDirection.Forward) InitValueToTO();
        else InitValueToFROM();
        IsPlaying = false;
        Finish();
        _enableTime = 0f;
        _firstEnable = true;
        _enabled = false;
        RaiseOnFinish();
    }

    /// <summary>Sets the direction; while playing one way only a play the other way is accepted.</summary>
    public void SetPlayingDirection(bool forward)
    {
        CanPlayForward = !forward;
        CanPlayReverse = forward;
        Direction = forward ? UITweeningDirection.Forward : UITweeningDirection.Reverse;
        float half = Length * 0.5f;
        if (forward ? CurDuration < half : CurDuration > half) _onHalfWayFired = false;
    }

    public void SetCanPlayDir(bool canPlayForward, bool canPlayReverse)
    {
        CanPlayForward = canPlayForward;
        CanPlayReverse = canPlayReverse;
    }

    public void SetDuration(float newDuration) => Duration = newDuration;

    /// <summary>Sets the ease; <see cref="UITweeningEaseEnum.Shake"/> is refused by the colour and alpha tweeners.</summary>
    public void SetEase(UITweeningEaseEnum easeType)
    {
        if (easeType == UITweeningEaseEnum.Shake && (GetType() == typeof(UITweenColor) || GetType() == typeof(UITweenAlpha))) return;
        Ease = easeType;
    }

    public void SetAnimationCurve(Engine.AnimationCurve curve) => CustomAnimationCurve = curve;

    /// <summary>Stops the per-frame step without raising anything.</summary>
    public void CloseUpdate() => _enabled = false;

    /// <summary>Makes the start delay apply again to the next play.</summary>
    public void ResetForFirstEnable()
    {
        _enableTime = 0f;
        _firstEnable = true;
    }

    /// <summary>Finishes a <see cref="UITweeningLoopTypeEnum.Once"/> tween whose clock stands on the end of its direction.</summary>
    public bool CheckIfAnimShouldFinish()
    {
        if (LoopType != UITweeningLoopTypeEnum.Once) return false;
        bool atStart = CurDuration == 0f && Direction == UITweeningDirection.Reverse;
        bool atEnd = CurDuration == Length && Direction == UITweeningDirection.Forward;
        if (!atStart && !atEnd) return false;
        FinishTween();
        return true;
    }

    /// <summary>Turns or restarts a looping tween whose clock reached an end.</summary>
    public void CheckForDirectionChange()
    {
        float length = Length;
        float half = length * 0.5f;
        switch (LoopType)
        {
            case UITweeningLoopTypeEnum.Loop:
                if (Direction == UITweeningDirection.Forward && CurDuration >= length)
                {
                    InitValueToFROM();
                    CanPlayForward = false;
                    CanPlayReverse = true;
                    Direction = UITweeningDirection.Forward;
                    _onHalfWayFired = false;
                }
                else if (Direction == UITweeningDirection.Reverse && CurDuration <= 0f)
                {
                    InitValueToTO();
                    CanPlayForward = true;
                    CanPlayReverse = false;
                    Direction = UITweeningDirection.Reverse;
                    if (CurDuration > half) _onHalfWayFired = false;
                }
                break;
            case UITweeningLoopTypeEnum.PingPong:
                if (CurDuration >= length)
                {
                    CanPlayForward = true;
                    CanPlayReverse = false;
                    Direction = UITweeningDirection.Reverse;
                    if (CurDuration > half) _onHalfWayFired = false;
                }
                else if (CurDuration <= 0f)
                {
                    CanPlayForward = false;
                    CanPlayReverse = true;
                    Direction = UITweeningDirection.Forward;
                    if (CurDuration < half) _onHalfWayFired = false;
                }
                break;
        }
    }

    /// <summary>Advances the clock by the frame time in the current direction, raising the half-way event once per pass.</summary>
    public void StepCurDuration()
    {
        float dt = IgnoreTimeScale ? Time.unscaledDeltaTime : Time.deltaTime;
        float length = Length;
        CurDuration += dt * (int)Direction;
        float half = length * 0.5f;
        if (((CanPlayReverse && CurDuration > half) || (CanPlayForward && CurDuration < half)) && !_onHalfWayFired)
        {
            _onHalfWayFired = true;
            RaiseOnHalfWay();
        }
        CurDuration = Mathf.Clamp(CurDuration, 0f, length);
    }
}
