using System;

namespace Engine;

/// <summary>The shape of a blend's progress over its time.</summary>
public enum CameraBlendStyle { Cut, EaseInOut, EaseIn, EaseOut, Linear }

/// <summary>How one camera blends into another: a style and a time in seconds.</summary>
[Serializable]
public struct CameraBlendDefinition
{
    public CameraBlendStyle Style;

    /// <summary>Seconds the blend takes; a cut takes none whatever this says.</summary>
    public float Time;

    public CameraBlendDefinition(CameraBlendStyle style, float time)
    {
        Style = style;
        Time = time;
    }

    /// <summary>Seconds the blend really lasts: 0 for a cut or a time of 0 or less.</summary>
    public readonly float Duration => Style == CameraBlendStyle.Cut || !(Time > 0f) ? 0f : Time;

    /// <summary>The blend weight of the target camera at a progress of 0..1 (clamped).</summary>
    public readonly float Evaluate(float progress)
    {
        float t = Mathf.Clamp01(progress);
        return Style switch
        {
            CameraBlendStyle.Cut => 1f,
            CameraBlendStyle.Linear => t,
            CameraBlendStyle.EaseIn => t * t,
            CameraBlendStyle.EaseOut => 1f - (1f - t) * (1f - t),
            _ => t * t * (3f - 2f * t),
        };
    }
}
