using System;
using Engine;

/// <summary>Random walkable destinations around a point.</summary>
public static class NavMeshExtensions
{
    // The navigation agent carries no height of its own; this is the usual agent height in world units.
    public const float AgentHeight = 2f;

    /// <summary>A walkable point at a random distance between the radii around the agent itself.</summary>
    public static Vector3 RandomPosition(this NavAgent agent, float maxRadius, float minRadius) =>
        RandomPosition(agent, agent.transform.position, maxRadius, minRadius, 0f);

    /// <summary>
    /// The walkable point nearest to a random spot between the radii around <paramref name="center"/>, at the
    /// agent's height, searched within <paramref name="maxDistance"/> (twice the agent's height when 0); the
    /// navigation answer as it is, positive infinity when nothing walkable is near.
    /// </summary>
    public static Vector3 RandomPosition(this NavAgent agent, Vector3 center, float maxRadius, float minRadius, float maxDistance)
    {
        float radius = Rand.Range(Math.Min(maxRadius, minRadius), maxRadius);
        var direction = Rand.onUnitSphere;
        var candidate = new Vector3(center.x + radius * direction.x, agent.transform.position.y, center.z + radius * direction.z);
        if (maxDistance == 0f) maxDistance = 2f * AgentHeight;
        NavMesh.SamplePosition(candidate, out var hit, maxDistance, NavMesh.AllAreas);
        return hit.position;
    }
}
