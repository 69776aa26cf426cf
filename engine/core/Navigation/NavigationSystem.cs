using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>Holds the active navigation graph and answers path requests at the start of the next frame (frame step 2).</summary>
internal sealed class NavigationSystem : EngineSystem
{
    // An agent's request names the agent and its request id instead of a callback, so asking makes no delegate.
    readonly record struct Request(NavGraph Graph, Vector3 Start, Vector3 End, bool Partial, Action<NavPath>? Callback, int Frame, NavAgent? Agent = null, int Id = 0);

    readonly List<Request> queue = new();
    readonly List<Request> due = new();

    public NavGraph? Active;

    public static NavigationSystem Current => EngineRuntime.Current.GetSystem<NavigationSystem>();

    public void Enqueue(NavGraph graph, Vector3 start, Vector3 end, bool partial, Action<NavPath> callback) =>
        queue.Add(new Request(graph, start, end, partial, callback, Time.frameCount));

    /// <summary>A request whose answer goes to the agent's <see cref="NavAgent.OnPath"/>, filled into one of the agent's own answers.</summary>
    public void Enqueue(NavGraph graph, Vector3 start, Vector3 end, bool partial, NavAgent agent, int id) =>
        queue.Add(new Request(graph, start, end, partial, null, Time.frameCount, agent, id));

    protected internal override void PollInput()
    {
        int frame = Time.frameCount;
        foreach (var r in queue)
            if (r.Frame < frame) due.Add(r);
        if (due.Count == 0) return;
        int kept = 0;
        for (int i = 0; i < queue.Count; i++)
            if (queue[i].Frame >= frame) queue[kept++] = queue[i];
        queue.RemoveRange(kept, queue.Count - kept);
        foreach (var r in due)
        {
            try
            {
                if (r.Agent is not null) r.Agent.OnPath(r.Id, r.Graph.FindPath(r.Start, r.End, r.Partial, r.Agent.SpareAnswer()));
                else r.Callback!(r.Graph.FindPath(r.Start, r.End, r.Partial));
            }
            catch (Exception e) { Debug.LogException(e); }
        }
        due.Clear();
    }

    protected internal override void Shutdown()
    {
        queue.Clear();
        Active = null;
    }
}
