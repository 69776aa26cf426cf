namespace Engine;

/// <summary>Walkable-area queries answered from the active <see cref="NavGraph"/>.</summary>
public static class NavMesh
{
    /// <summary>Every area.</summary>
    public const int AllAreas = -1;

    /// <summary>The one area a graph has: its walkable cells.</summary>
    public const int WalkableArea = 1;

    /// <summary>
    /// The walkable point nearest to sourcePosition within maxDistance (3D, the graph's height counts), on
    /// the active graph. False, with the hit's position at infinity, when there is no graph, the mask
    /// excludes the walkable area, or nothing walkable is that close.
    /// </summary>
    public static bool SamplePosition(Vector3 sourcePosition, out NavMeshHit hit, float maxDistance, int areaMask)
    {
        hit = new NavMeshHit { position = Vector3.positiveInfinity, distance = float.PositiveInfinity };
        var graph = NavGraph.active;
        if (graph is null || (areaMask & WalkableArea) == 0) return false;
        if (!graph.TryGetNearestPoint(sourcePosition, out var point)) return false;
        float d = Vector3.Distance(sourcePosition, point);
        if (d > maxDistance) return false;
        hit = new NavMeshHit { position = point, normal = Vector3.up, distance = d, mask = WalkableArea, hit = true };
        return true;
    }
}
