using System.Collections.Generic;

namespace Engine;

/// <summary>The answer to a path query: the corners to travel through, or an error.</summary>
public sealed class NavPath
{
    internal NavPath(List<Vector3> corners, bool partial)
    {
        vectorPath = corners;
        isPartial = partial;
    }

    internal NavPath(string error)
    {
        vectorPath = new List<Vector3>();
        this.error = true;
        errorLog = error;
    }

    /// <summary>From the start to the end, at the graph's height; empty when there is no path.</summary>
    public List<Vector3> vectorPath { get; }
    public bool error { get; }
    public string errorLog { get; } = "";
    /// <summary>The end was out of reach: the path ends at the reachable point nearest to it.</summary>
    public bool isPartial { get; }

    public float GetTotalLength()
    {
        float total = 0f;
        for (int i = 1; i < vectorPath.Count; i++) total += Vector3.Distance(vectorPath[i - 1], vectorPath[i]);
        return total;
    }
}
