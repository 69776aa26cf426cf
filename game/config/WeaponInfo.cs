using System;
using Engine;

/// <summary>A weapon kind's statistics at one level; all zero when nothing was found.</summary>
[Serializable]
public struct WeaponInfo
{
    public int Level;
    public float Damage;
    public float Range;
    public Vector3 Scale;
    public float WaitInterval;

    public WeaponInfo(int level, float damage, float range, Vector3 scale, float waitInterval)
    {
        Level = level;
        Damage = damage;
        Range = range;
        Scale = scale;
        WaitInterval = waitInterval;
    }
}
