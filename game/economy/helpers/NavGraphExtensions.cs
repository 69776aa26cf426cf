using Engine;

/// <summary>Questions about points and the helpers' navigation graph.</summary>
public static class NavGraphExtensions
{
    static NavGraph? Graph(NavAgent? agent = null) => agent != null && agent.graph != null ? agent.graph : NavGraph.active;

    /// <summary>Whether the nearest node of <paramref name="to"/> can be reached from the nearest node of <paramref name="from"/>.</summary>
    public static bool IsPathPossibleFrom(this Vector3 from, Vector3 to)
    {
        var graph = Graph();
        return graph != null && graph.PathExists(from, to);
    }

    /// <summary>Whether the nearest graph point lies within <paramref name="distanceThreshold"/> of <paramref name="point"/>.</summary>
    public static bool IsOnGraph(this Vector3 point, float distanceThreshold, out Vector3 position, bool walkableOnly = true, bool ignoreHeight = true)
    {
        position = point;
        var graph = Graph();
        if (graph == null) return false;
        var node = walkableOnly ? graph.GetNearest(point) : graph.GetNode(point);
        if (!node.isValid) return false;
        position = node.position;
        var a = ignoreHeight ? new Vector3(point.x, 0f, point.z) : point;
        var b = ignoreHeight ? new Vector3(position.x, 0f, position.z) : position;
        return Vector3.Distance(a, b) <= distanceThreshold;
    }

    public static bool IsOnGraph(this NavAgent pathRequester, float distanceThreshold, out Vector3 position, bool ignoreHeight = true) =>
        pathRequester.transform.position.IsOnGraph(distanceThreshold, out position, true, ignoreHeight);

    /// <summary>The nearest graph point to a random point between the two radii round the requester, on the horizontal plane.</summary>
    public static Vector3 RandomPosition(this NavAgent pathRequester, float maxRadius, float minRadius)
    {
        var graph = Graph(pathRequester);
        var at = pathRequester.transform.position;
        var circle = CVFramework.Utilities.Utilities.RandomOnCircle(CVFramework.Utilities.Utilities.NextFloat(minRadius, maxRadius));
        var point = new Vector3(at.x + circle.x, at.y, at.z + circle.y);
        if (graph == null) return point;
        var node = graph.GetNearest(point);
        return node.isValid ? node.position : point;
    }
}
