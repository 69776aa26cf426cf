namespace Engine;

/// <summary>One key of an AnimationCurve: the value at a time and the slopes (value per unit time) either side of it.</summary>
public struct Keyframe
{
    public float time;
    public float value;
    /// <summary>Slope arriving at the key; infinity holds the previous key's value up to this key.</summary>
    public float inTangent;
    /// <summary>Slope leaving the key; infinity holds this key's value up to the next key.</summary>
    public float outTangent;

    /// <summary>A key with flat tangents.</summary>
    public Keyframe(float time, float value)
    {
        this.time = time;
        this.value = value;
        inTangent = 0f;
        outTangent = 0f;
    }

    public Keyframe(float time, float value, float inTangent, float outTangent)
    {
        this.time = time;
        this.value = value;
        this.inTangent = inTangent;
        this.outTangent = outTangent;
    }
}
