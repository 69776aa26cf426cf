using System;

/// <summary>The gold price of reaching a level; {-1, 0} means there is no next level.</summary>
[Serializable]
public struct RequirementInfo
{
    public int Level;
    public int Value;

    public RequirementInfo(int level, int value)
    {
        Level = level;
        Value = value;
    }

    /// <summary>The answer when a stat is at its maximum level.</summary>
    public static RequirementInfo None => new(-1, 0);
}
