using System;

namespace Engine;

/// <summary>The wave shapes of punch and shake tweens: offsets that start and end at exactly zero.</summary>
internal static class Oscillation
{
    const float MinimumShakeAxis = 1e-6f;

    /// <summary>
    /// A decaying wave of <paramref name="vibrato"/> half-swings over the tween: swings toward the punch are full,
    /// swings back are scaled by <paramref name="elasticity"/> (0 to 1).
    /// </summary>
    public static float Punch(float t, int vibrato, float elasticity)
    {
        if (t <= 0f || t >= 1f) return 0f;
        float wave = MathF.Sin(t * Math.Max(1, vibrato) * MathF.PI);
        if (wave < 0f) wave *= Math.Clamp(elasticity, 0f, 1f);
        return wave * (1f - t);
    }

    /// <summary>
    /// Offsets for a shake: zero, then one random point per shake (each roughly opposite the last, turned by up to
    /// <paramref name="randomness"/> degrees), then zero again. Only axes with a non-zero strength move.
    /// </summary>
    public static Vector3[] ShakePoints(float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        int count = Math.Max(2, (int)MathF.Round(Math.Max(1, vibrato) * duration));
        var points = new Vector3[count + 2];
        Vector3 direction = RandomDirection(strength);
        for (int i = 1; i <= count; i++)
        {
            if (i > 1)
            {
                Quaternion turn = Quaternion.AngleAxis(Rand.Range(-randomness, randomness), Rand.onUnitSphere);
                direction = Restrict(turn * -direction, strength);
            }
            float fade = fadeOut ? 1f - (i - 1f) / count : 1f;
            points[i] = Vector3.Scale(direction, strength) * fade;
        }
        return points;
    }

    /// <summary>The offset at progress t along the points, piecewise straight.</summary>
    public static Vector3 Sample(Vector3[] points, float t)
    {
        if (t <= 0f || t >= 1f) return Vector3.zero;
        float s = t * (points.Length - 1);
        int i = (int)MathF.Floor(s);
        return Vector3.LerpUnclamped(points[i], points[i + 1], s - i);
    }

    static Vector3 RandomDirection(Vector3 strength) => Restrict(Rand.onUnitSphere, strength);

    static Vector3 Restrict(Vector3 d, Vector3 strength)
    {
        if (MathF.Abs(strength.x) < MinimumShakeAxis) d.x = 0f;
        if (MathF.Abs(strength.y) < MinimumShakeAxis) d.y = 0f;
        if (MathF.Abs(strength.z) < MinimumShakeAxis) d.z = 0f;
        Vector3 n = d.normalized;
        if (n.sqrMagnitude > 0f) return n;
        if (MathF.Abs(strength.x) >= MinimumShakeAxis) return Vector3.right;
        if (MathF.Abs(strength.y) >= MinimumShakeAxis) return Vector3.up;
        return Vector3.forward;
    }
}
