using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>
/// Local avoidance for the <see cref="NavAgent"/> on its object. While the agent walks a path it steers round
/// other walking agents in its way (away from the side they are on, to its right when they come head on, so two
/// agents meeting both keep right and pass), and it never ends a step closer to a walking agent than their two
/// radii (agents that are already closer move apart by at most a step a frame). Agents that stand (no path, arrived or stopped) neither avoid nor are avoided, so helpers may stand
/// together at one goal. A step that avoidance would put off the graph keeps to the path instead.
/// </summary>
public sealed class NavAvoidance : Behaviour
{
    /// <summary>How far round its centre the agent keeps others, in units.</summary>
    public float radius = 0.35f;
    /// <summary>Seconds of walking ahead in which agents in the way are steered round.</summary>
    public float lookAhead = 0.6f;
    /// <summary>How hard it turns away from an agent in its way (1: up to 45 degrees at once).</summary>
    public float steering = 1f;

    NavAgent? agent;

    /// <summary>Walking a path: it avoids and is avoided.</summary>
    public bool isWalking => agent != null && agent.isActiveAndEnabled && agent.hasPath && !agent.reachedEndOfPath && !agent.isStopped;

    protected internal override void OnEnable()
    {
        agent = GetComponent<NavAgent>();
        if (agent != null) agent.avoidance = this;
        AvoidanceRegistry.Current.Add(this);
    }

    protected internal override void OnDisable()
    {
        if (agent != null && ReferenceEquals(agent.avoidance, this)) agent.avoidance = null;
        AvoidanceRegistry.Current.Remove(this);
    }

    /// <summary>The end of a step from <paramref name="from"/> that the path would take to <paramref name="to"/>, with others avoided.</summary>
    internal Vector3 Adjust(Vector3 from, Vector3 to, float dt)
    {
        var step = new Vector3(to.x - from.x, 0f, to.z - from.z);
        float length = step.magnitude;
        if (length < 1e-6f || dt <= 0f) return to;
        var dir = step / length;
        var right = new Vector3(dir.z, 0f, -dir.x);
        float look = MathF.Max(length / dt * lookAhead, radius * 2f);

        var others = AvoidanceRegistry.Current.Agents;
        var steer = Vector3.zero;
        for (int i = 0; i < others.Count; i++)
        {
            var other = others[i];
            if (ReferenceEquals(other, this) || !other.isWalking) continue;
            var p = other.transform.position;
            var offset = new Vector3(p.x - from.x, 0f, p.z - from.z);
            float keep = radius + other.radius;
            float ahead = Vector3.Dot(offset, dir);
            if (ahead <= 0f || ahead > look + keep) continue;
            float side = Vector3.Dot(offset, right);
            if (MathF.Abs(side) >= keep) continue;
            float urgency = (1f - ahead / (look + keep)) * (1f - MathF.Abs(side) / keep);
            steer += (side <= 0f ? right : -right) * urgency;
        }

        var end = to;
        if (steer != Vector3.zero)
        {
            var turned = (dir + steer * steering).normalized;
            end = new Vector3(from.x + turned.x * length, to.y, from.z + turned.z * length);
        }

        // Never closer than the two radii to a walking agent. Agents already closer (two that set off from one
        // spot) part at no more than their step a frame, so nobody jumps.
        for (int i = 0; i < others.Count; i++)
        {
            var other = others[i];
            if (ReferenceEquals(other, this) || !other.isWalking) continue;
            var p = other.transform.position;
            var away = new Vector3(end.x - p.x, 0f, end.z - p.z);
            float keep = radius + other.radius;
            float d = away.magnitude;
            if (d >= keep) continue;
            away = d < 1e-5f ? right : away / d;
            float push = MathF.Min(keep - d, length);
            end = new Vector3(end.x + away.x * push, end.y, end.z + away.z * push);
        }

        var graph = agent != null ? agent.graph ?? NavGraph.active : NavGraph.active;
        if (graph != null && !graph.IsWalkable(end) && graph.IsWalkable(to)) return to;
        return end;
    }
}

/// <summary>The enabled avoidance components of the running game.</summary>
internal sealed class AvoidanceRegistry : EngineSystem
{
    readonly List<NavAvoidance> agents = new();

    public static AvoidanceRegistry Current => EngineRuntime.Current.GetSystem<AvoidanceRegistry>();

    public List<NavAvoidance> Agents => agents;

    public void Add(NavAvoidance a)
    {
        if (!agents.Contains(a)) agents.Add(a);
    }

    public void Remove(NavAvoidance a) => agents.Remove(a);

    protected internal override void Shutdown() => agents.Clear();
}
