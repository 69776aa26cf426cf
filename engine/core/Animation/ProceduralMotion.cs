using System;

namespace Engine;

public enum ProceduralMotionKind
{
    None = 0,
    /// <summary>Up and down along local Y.</summary>
    Bob = 1,
    /// <summary>Roll about local Z.</summary>
    Sway = 2,
    /// <summary>Flattens and stretches: Y scale against X and Z scale.</summary>
    Squash = 3,
    /// <summary>Pitch about local X, like a nod.</summary>
    Nod = 4,
}

/// <summary>
/// The visible effect of a clip: a periodic offset of the object's pose, phased by the clip's normalised
/// time so that a looping clip loops without a seam.
/// </summary>
[Serializable]
public sealed class ProceduralMotion
{
    public ProceduralMotionKind kind;
    /// <summary>Units for Bob, degrees for Sway and Nod, a scale fraction for Squash.</summary>
    public float amplitude = 0.1f;
    /// <summary>Whole cycles per clip loop.</summary>
    public int cyclesPerLoop = 1;
    /// <summary>When set, the amplitude is multiplied by the absolute value of this float parameter.</summary>
    public string amplitudeParameter = "";

    public ProceduralMotion() { }

    public ProceduralMotion(ProceduralMotionKind kind, float amplitude, int cyclesPerLoop = 1)
    {
        this.kind = kind;
        this.amplitude = amplitude;
        this.cyclesPerLoop = cyclesPerLoop;
    }

    /// <summary>Adds this motion's offset at the given normalised time, scaled by weight, to the pose sample.</summary>
    internal void Accumulate(float normalizedTime, float weight, float amplitudeScale, ref MotionSample sample)
    {
        if (kind == ProceduralMotionKind.None || weight == 0f) return;
        float wave = MathF.Sin(2f * Mathf.PI * normalizedTime * cyclesPerLoop);
        float a = amplitude * amplitudeScale * weight * wave;
        switch (kind)
        {
            case ProceduralMotionKind.Bob: sample.position.y += a; break;
            case ProceduralMotionKind.Sway: sample.euler.z += a; break;
            case ProceduralMotionKind.Nod: sample.euler.x += a; break;
            case ProceduralMotionKind.Squash:
                sample.scale.x += a;
                sample.scale.y -= a;
                sample.scale.z += a;
                break;
        }
    }
}

/// <summary>A pose offset: added position, added Euler angles and a per-axis scale factor.</summary>
internal struct MotionSample
{
    public Vector3 position;
    public Vector3 euler;
    public Vector3 scale;

    public static MotionSample Rest => new() { scale = Vector3.one };

    public bool SameAs(in MotionSample o) =>
        position.x == o.position.x && position.y == o.position.y && position.z == o.position.z &&
        euler.x == o.euler.x && euler.y == o.euler.y && euler.z == o.euler.z &&
        scale.x == o.scale.x && scale.y == o.scale.y && scale.z == o.scale.z;
}
