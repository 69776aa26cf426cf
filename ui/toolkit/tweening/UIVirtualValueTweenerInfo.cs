using System;

namespace UITweening;

/// <summary>The settings of a virtual value tween, filled by its caller and shared with the tween.</summary>
public class UIVirtualValueTweenerInfo
{
    public float From;
    public float To;
    /// <summary>Length in seconds; 0 or less reports <see cref="To"/> as finished at the first update.</summary>
    public float Duration;
    public bool IgnoreTimeScale = true;
    /// <summary>A formula ease; virtual tweens carry no curve, so Curve and Shake run as Linear.</summary>
    public UITweeningEaseEnum Ease = UITweeningEaseEnum.Linear;
    /// <summary>Receives (value, isFinished) at each update.</summary>
    public Action<float, bool>? Callback;
}
