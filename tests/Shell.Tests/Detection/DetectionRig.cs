using Engine;

namespace Shell.Tests.Detection;

/// <summary>Small builders for field-of-view scenes: targets and obstacles on their own layers.</summary>
public static class DetectionRig
{
    public const int TargetLayer = 8;
    public const int ObstacleLayer = 9;
    public static readonly LayerMask TargetMask = 1 << TargetLayer;
    public static readonly LayerMask ObstacleMask = 1 << ObstacleLayer;

    /// <summary>A field at the origin facing +Z.</summary>
    public static FieldOfView Field(float radius = 10f, float angle = 90f, bool obstacles = false, EShape shape = EShape.Sphere, string name = "Field")
    {
        var go = new GameObject(name);
        var fov = go.AddComponent<FieldOfView>();
        fov.FovRadius = radius;
        fov.FovAngle = angle;
        fov.TargetMask = TargetMask;
        fov.ShapeType = shape;
        if (obstacles) fov.ObstacleMask = ObstacleMask;
        return fov;
    }

    /// <summary>A small sphere collider on the target layer.</summary>
    public static Transform Target(string name, Vector3 position)
    {
        var go = new GameObject(name) { layer = TargetLayer };
        go.transform.position = position;
        go.AddComponent<SphereCollider>().radius = 0.25f;
        return go.transform;
    }

    /// <summary>A box on the obstacle layer.</summary>
    public static Transform Obstacle(Vector3 center, Vector3 size)
    {
        var go = new GameObject("Obstacle") { layer = ObstacleLayer };
        go.transform.position = center;
        go.AddComponent<BoxCollider>().size = size;
        return go.transform;
    }
}
