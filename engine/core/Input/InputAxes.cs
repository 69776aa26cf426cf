using System;

namespace Engine;

/// <summary>
/// The named axes. "Horizontal" and "Vertical" read the arrow keys and WASD: the raw value is -1, 0 or 1 and the
/// smoothed value moves toward it at <see cref="Sensitivity"/> units per second (back to 0 at
/// <see cref="Gravity"/>), jumping to 0 first when the direction reverses. "Mouse ScrollWheel" is the wheel.
/// </summary>
internal sealed class InputAxes
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    public const string MouseScrollWheel = "Mouse ScrollWheel";

    /// <summary>Units per second toward a held direction.</summary>
    public const float Sensitivity = 3f;
    /// <summary>Units per second back to rest.</summary>
    public const float Gravity = 3f;
    /// <summary>Smoothed values smaller than this read as 0.</summary>
    public const float DeadZone = 0.001f;
    /// <summary>Axis units per wheel notch.</summary>
    public const float ScrollWheelSensitivity = 0.1f;

    static readonly KeyCode[] HorizontalPositive = { KeyCode.RightArrow, KeyCode.D };
    static readonly KeyCode[] HorizontalNegative = { KeyCode.LeftArrow, KeyCode.A };
    static readonly KeyCode[] VerticalPositive = { KeyCode.UpArrow, KeyCode.W };
    static readonly KeyCode[] VerticalNegative = { KeyCode.DownArrow, KeyCode.S };

    float horizontal, vertical, rawHorizontal, rawVertical, scroll;

    public void Update(InputSystem input, float dt)
    {
        rawHorizontal = Raw(input, HorizontalPositive, HorizontalNegative);
        rawVertical = Raw(input, VerticalPositive, VerticalNegative);
        horizontal = Smooth(horizontal, rawHorizontal, dt);
        vertical = Smooth(vertical, rawVertical, dt);
        scroll = input.Frame.ScrollDelta.y * ScrollWheelSensitivity;
    }

    public float Get(string axisName) => axisName switch
    {
        Horizontal => MathF.Abs(horizontal) < DeadZone ? 0f : horizontal,
        Vertical => MathF.Abs(vertical) < DeadZone ? 0f : vertical,
        MouseScrollWheel => scroll,
        _ => throw Unknown(axisName),
    };

    public float GetRaw(string axisName) => axisName switch
    {
        Horizontal => rawHorizontal,
        Vertical => rawVertical,
        MouseScrollWheel => scroll,
        _ => throw Unknown(axisName),
    };

    public void Reset()
    {
        horizontal = vertical = rawHorizontal = rawVertical = scroll = 0f;
    }

    static ArgumentException Unknown(string? axisName) =>
        new($"Input axis \"{axisName}\" is not set up; the axes are \"{Horizontal}\", \"{Vertical}\" and \"{MouseScrollWheel}\".", nameof(axisName));

    static float Raw(InputSystem input, KeyCode[] positive, KeyCode[] negative)
    {
        float v = 0f;
        foreach (var k in positive) if (input.KeyHeld(k)) { v += 1f; break; }
        foreach (var k in negative) if (input.KeyHeld(k)) { v -= 1f; break; }
        return v;
    }

    static float Smooth(float value, float raw, float dt)
    {
        if (raw == 0f) return Mathf.MoveTowards(value, 0f, Gravity * dt);
        if (value != 0f && MathF.Sign(value) != MathF.Sign(raw)) value = 0f;
        return Mathf.MoveTowards(value, raw, Sensitivity * dt);
    }
}
