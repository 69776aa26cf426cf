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

    /// <summary>An empty answer for an agent to have filled again and again.</summary>
    internal NavPath() => vectorPath = new List<Vector3>(ReusedCapacity);

    // Room for the corners of any path a graph of a few islands gives; a longer one grows the list.
    const int ReusedCapacity = 256;

    /// <summary>Turns a reused answer into a path through its corners, which the caller has just filled in.</summary>
    internal NavPath Succeed(bool partial)
    {
        error = false;
        errorLog = "";
        isPartial = partial;
        return this;
    }

    /// <summary>Turns a reused answer into an error without corners.</summary>
    internal NavPath Fail(string log)
    {
        vectorPath.Clear();
        error = true;
        errorLog = log;
        isPartial = false;
        return this;
    }

    /// <summary>From the start to the end, at the graph's height; empty when there is no path.</summary>
    public List<Vector3> vectorPath { get; }
    public bool error { get; private set; }
    public string errorLog { get; private set; } = "";
    /// <summary>The end was out of reach: the path ends at the reachable point nearest to it.</summary>
    public bool isPartial { get; private set; }

    public float GetTotalLength()
    {
        float total = 0f;
        for (int i = 1; i < vectorPath.Count; i++) total += Vector3.Distance(vectorPath[i - 1], vectorPath[i]);
        return total;
    }
}
