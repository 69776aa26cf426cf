using Engine;

/// <summary>One contact as a collision receiver reports it: the other collider's transform and whether it is an entry.</summary>
public class CollisionData
{
    public CollisionData(Transform other, bool isCollisionEnter)
    {
        Other = other;
        IsCollisionEnter = isCollisionEnter;
    }

    public Transform Other { get; }

    /// <summary>True for trigger and collision entries, false for exits.</summary>
    public bool IsCollisionEnter { get; }
}
