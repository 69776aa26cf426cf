using Engine;

namespace UITweening;

/// <summary>A float tween without a scene object: it hands each new value to its info's callback.</summary>
public class UIVirtualValueTweener
{
    public const string MissingCallbackWarning = "Callback did not set";

    public UIVirtualValueTweener(UIVirtualValueTweenerInfo tweenInfo) => TweenInfo = tweenInfo;

    public UIVirtualValueTweenerInfo TweenInfo { get; }

    /// <summary>The tween advances at its updates; false at construction.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Clock in seconds, kept at or below the info's duration.</summary>
    public float CurDuration { get; private set; }

    /// <summary>The last value handed to the callback.</summary>
    public float Value { get; private set; }

    public void Play() => IsPlaying = true;

    public void Stop() => IsPlaying = false;

    /// <summary>
    /// One step: the value for the sample taken before this step (so the first callback receives From), then the
    /// clock advances; the callback hears isFinished when the sample is exactly 1.
    /// </summary>
    public void UpdateValue(float clampedValue)
    {
        if (!IsPlaying) return;
        var info = TweenInfo;
        float dt = info.IgnoreTimeScale ? Time.unscaledDeltaTime : Time.deltaTime;
        CurDuration = Mathf.Min(CurDuration + dt, info.Duration);
        Value = info.From + (info.To - info.From) * clampedValue;
        if (info.Callback != null) info.Callback(Value, clampedValue == 1f);
        else Debug.LogWarning(MissingCallbackWarning);
    }
}
