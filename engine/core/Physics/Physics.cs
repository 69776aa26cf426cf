namespace Engine;

/// <summary>
/// Physics queries and settings of the running host. Queries see the colliders that are enabled on
/// active objects, triggers included unless told otherwise, and never allocate (the allocating
/// <c>Overlap*</c> forms excepted). A ray or sphere that starts inside a collider does not hit it.
/// </summary>
public static class Physics
{
    public const int IgnoreRaycastLayer = 1 << 2;
    /// <summary>Every layer but "Ignore Raycast": the default mask of ray and sphere casts.</summary>
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;
    public const int AllLayers = ~0;

    static PhysicsWorld World => PhysicsWorld.Of();

    /// <summary>Acceleration of dynamic bodies that use gravity; (0, -9.81, 0) in a new host.</summary>
    public static Vector3 gravity { get => World.gravity; set => World.gravity = value; }

    /// <summary>Whether queries report triggers when they pass <see cref="QueryTriggerInteraction.UseGlobal"/>; true in a new host.</summary>
    public static bool queriesHitTriggers { get => World.queriesHitTriggers; set => World.queriesHitTriggers = value; }

    /// <summary>Colliders on these two layers pass through each other and raise no contacts (queries still see both).</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => World.IgnoreLayerCollision(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => World.GetIgnoreLayerCollision(layer1, layer2);

    /// <summary>Brings every collider's cached pose up to date with its transform now.</summary>
    public static void SyncTransforms() => World.SyncTransforms();

    // ---- overlap ----

    /// <summary>Writes up to results.Length colliders overlapping the sphere into results; returns how many. Entries past the count are left as they were.</summary>
    public static int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.OverlapRound(position, position, radius, results, layerMask, queryTriggerInteraction);

    /// <summary>Every collider overlapping the sphere, in a new array.</summary>
    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.OverlapRoundAll(position, position, radius, layerMask, queryTriggerInteraction);

    /// <summary>
    /// Writes up to results.Length colliders overlapping the capsule (the segment point0-point1 grown by
    /// radius) into results; returns how many. Entries past the count are left as they were.
    /// </summary>
    public static int OverlapCapsuleNonAlloc(Vector3 point0, Vector3 point1, float radius, Collider[] results, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.OverlapRound(point0, point1, radius, results, layerMask, queryTriggerInteraction);

    /// <summary>Every collider overlapping the capsule, in a new array.</summary>
    public static Collider[] OverlapCapsule(Vector3 point0, Vector3 point1, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.OverlapRoundAll(point0, point1, radius, layerMask, queryTriggerInteraction);

    // ---- rays ----

    /// <summary>Whether the ray meets a collider within maxDistance.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.Cast(origin, 0f, direction, maxDistance, layerMask, queryTriggerInteraction, out _);

    /// <summary>The nearest collider the ray meets within maxDistance.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.Cast(origin, 0f, direction, maxDistance, layerMask, queryTriggerInteraction, out hitInfo);

    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.Cast(ray.origin, 0f, ray.direction, maxDistance, layerMask, queryTriggerInteraction, out _);

    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.Cast(ray.origin, 0f, ray.direction, maxDistance, layerMask, queryTriggerInteraction, out hitInfo);

    // ---- swept spheres ----

    /// <summary>The nearest collider a sphere of the radius meets when swept from origin along direction; distance is its centre's travel.</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.Cast(origin, radius, direction, maxDistance, layerMask, queryTriggerInteraction, out hitInfo);

    public static bool SphereCast(Ray ray, float radius, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.Cast(ray.origin, radius, ray.direction, maxDistance, layerMask, queryTriggerInteraction, out _);

    public static bool SphereCast(Ray ray, float radius, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.Cast(ray.origin, radius, ray.direction, maxDistance, layerMask, queryTriggerInteraction, out hitInfo);
}
