using System;
using System.Collections;
using System.Globalization;
using Engine;

namespace MVVM;

/// <summary>
/// A number text that counts from <see cref="StartingValue"/> to <see cref="TargetValue"/> in steps of
/// <see cref="StepSize"/> (the last steps below one step size go one by one), optionally with a sign prefix.
/// </summary>
public class NumericalCounterScript : Behaviour
{
    public const string PlusPrefix = "+";
    public const string MinusPrefix = "-";

    /// <summary>Steps per frame time: each step waits (this frame's time) / Speed seconds of scaled time. 0 becomes 1.</summary>
    public float Speed;
    /// <summary>The size of one counting step; 0 becomes 1.</summary>
    public int StepSize;

    Text? _textRenderer;
    Routine? _counterRoutine;
    Action<int>? _updateCallback;
    Action? _callback;
    bool _usePrefix;

    public int TargetValue { get; set; }
    public int StartingValue { get; set; }

    /// <summary>True while a count runs.</summary>
    public bool IsCounting => _counterRoutine != null && _counterRoutine.IsRunning;

    /// <summary>The text on this object, looked up on first use and again when the cached one is gone.</summary>
    public Text? TextRenderer
    {
        get
        {
            if (_textRenderer == null) _textRenderer = GetComponent<Text>();
            return _textRenderer;
        }
    }

    protected override void Awake()
    {
        if (Speed == 0f) Speed = 1f;
        if (StepSize == 0) StepSize = 1;
    }

    /// <summary>Stops a running count, then shows <paramref name="value"/> at once or counts to it from <paramref name="startingValue"/>.</summary>
    public void SetCounter(int startingValue, int value, bool instant, bool usePrefix, Action<int>? onValueUpdateCallback, Action? callback)
    {
        StopCounting();
        StartingValue = startingValue;
        if (instant) SetInstantly(value, usePrefix, callback);
        else PrepareRoutine(value, usePrefix, onValueUpdateCallback, callback);
    }

    /// <summary>Shows the value and calls the callback; the counter's values are left as they are.</summary>
    public void SetInstantly(int value, bool usePrefix, Action? callback)
    {
        Show(value, usePrefix);
        _callback = callback;
        _callback?.Invoke();
    }

    /// <summary>Stores the callbacks and the target and starts counting on this component.</summary>
    public void PrepareRoutine(int value, bool usePrefix, Action<int>? onValueUpdateCallback, Action? callback)
    {
        _updateCallback = onValueUpdateCallback;
        _callback = callback;
        TargetValue = value;
        _usePrefix = usePrefix;
        _counterRoutine = StartRoutine(CounterRoutine());
    }

    /// <summary>Stops the count, shows the target and calls the finish callback (replaced first when one is given).</summary>
    public void FinishCounting(bool usePrefix, Action? callback)
    {
        StopCounting();
        if (callback != null) _callback = callback;
        Show(TargetValue, usePrefix);
        _callback?.Invoke();
    }

    /// <summary>"+" above 0, "-" below 0, nothing for 0.</summary>
    public string GetPrefix(int value) => value > 0 ? PlusPrefix : value < 0 ? MinusPrefix : "";

    public void FireOnCountFinished() => _callback?.Invoke();

    /// <summary>The prefix (when used) and the digits without their own sign; without it the plain integer form.</summary>
    public string Format(int value, bool usePrefix) =>
        usePrefix
            ? GetPrefix(value) + Math.Abs((long)value).ToString(CultureInfo.CurrentCulture)
            : value.ToString(CultureInfo.CurrentCulture);

    void Show(int value, bool usePrefix)
    {
        var text = TextRenderer;
        if (text != null) text!.text = Format(value, usePrefix);
    }

    void StopCounting()
    {
        if (_counterRoutine != null) StopRoutine(_counterRoutine);
        _counterRoutine = null;
    }

    IEnumerator CounterRoutine()
    {
        int sign = TargetValue < StartingValue ? -1 : 1;
        while (true)
        {
            if (TargetValue == StartingValue)
            {
                _counterRoutine = null;
                _callback?.Invoke();
                yield break;
            }
            long gap = Math.Abs((long)TargetValue - StartingValue);
            StartingValue += sign * (gap < StepSize ? 1 : StepSize);
            Show(StartingValue, _usePrefix);
            _updateCallback?.Invoke(StartingValue);
            yield return new WaitForSeconds(Time.deltaTime / Speed);
        }
    }
}
