/// <summary>The physics query shape of a field of view.</summary>
public enum EShape
{
    Sphere = 0,
    Capsule = 1,
}
