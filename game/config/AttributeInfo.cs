using System;

/// <summary>A stat's value at one level.</summary>
[Serializable]
public struct AttributeInfo
{
    public int Level;
    public float Value;

    public AttributeInfo(int level, float value)
    {
        Level = level;
        Value = value;
    }
}
