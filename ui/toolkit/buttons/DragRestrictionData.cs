using System;

namespace MVVM;

/// <summary>A forbidden range of drag directions, in degrees, both bounds included.</summary>
[Serializable]
public class DragRestrictionData
{
    public float MinDegree;
    public float MaxDegree;
}
