/*
 * Checks that agents with a NavAvoidance component keep apart on crossing paths, still arrive, and
 * never leave the walkable graph. Each test starts a HeadlessHost at 60 frames a second, sets
 * NavGraph.active, creates agents through Walker and steps the host while watching positions.
 * Walkers move at 3 units a second, so a 10 unit crossing takes about 3.3 seconds and the frame
 * limits leave time for detours. One test drops the component to show that the separation really
 * comes from it.
 */
using Engine;
using Xunit;

namespace Engine.Tests.Navigation;

public class NavAvoidanceTests
{
    /// <summary>
    /// Creates an agent at the given place, without a destination. When avoids is false no
    /// NavAvoidance is added and radius goes unused.
    /// </summary>
    static NavAgent Walker(string name, Vector3 from, float radius, bool avoids = true)
    {
        var go = new GameObject(name);
        go.transform.position = from;
        var agent = go.AddComponent<NavAgent>();
        agent.speed = 3f;
        if (avoids) go.AddComponent<NavAvoidance>().radius = radius;
        return agent;
    }

    /// <summary>
    /// Distance on the ground only; a difference in height is left out.
    /// </summary>
    static float Apart(NavAgent a, NavAgent b)
    {
        var d = a.transform.position - b.transform.position;
        return new Vector2(d.x, d.z).magnitude;
    }

    [Theory]
    [InlineData(-5f, 0f, 5f, 0f, 5f, 0f, -5f, 0f)]       // head on
    [InlineData(-5f, 0f, 5f, 0f, 5f, 0.1f, -5f, 0.1f)]   // head on, a little apart
    [InlineData(-5f, 0f, 5f, 0f, 0f, -5f, 0f, 5f)]       // across
    [InlineData(-5f, 0f, 5f, 0.2f, 0f, -5f, 0.3f, 5f)]   // across, off the middle
    public void Two_walkers_crossing_never_overlap_and_both_arrive(float ax, float az, float atx, float atz, float bx, float bz, float btx, float btz)
    {
        using var host = new HeadlessHost { FrameStep = 1f / 60f };
        NavGraph.active = new NavGraph(new Rect(-10f, -10f, 20f, 20f), 0.5f);
        var a = Walker("A", new Vector3(ax, 0f, az), 0.35f);
        var b = Walker("B", new Vector3(bx, 0f, bz), 0.35f);
        a.SetDestination(new Vector3(atx, 0f, atz));
        b.SetDestination(new Vector3(btx, 0f, btz));
        float closest = float.MaxValue;
        for (int frame = 0; frame < 60 * 8 && !(a.reachedEndOfPath && b.reachedEndOfPath); frame++)
        {
            host.Step();
            // The gap counts only while both are under way. A walker that has arrived may be
            // approached more closely, as when a goal lies beside a standing agent.
            if (!a.reachedEndOfPath && !b.reachedEndOfPath) closest = Mathf.Min(closest, Apart(a, b));
        }
        // Two radii of 0.35 must not overlap, so centres stay 0.7 apart, less a thousandth for
        // rounding.
        Assert.True(closest >= 0.7f - 1e-3f, $"they came within {closest}");
        Assert.True(a.reachedEndOfPath && b.reachedEndOfPath, "a walker did not arrive");
        Assert.True(Vector3.Distance(a.transform.position, new Vector3(atx, 0f, atz)) < 0.01f);
        Assert.True(Vector3.Distance(b.transform.position, new Vector3(btx, 0f, btz)) < 0.01f);
    }

    [Fact]
    public void Without_the_component_walkers_cross_through_each_other()
    {
        using var host = new HeadlessHost { FrameStep = 1f / 60f };
        NavGraph.active = new NavGraph(new Rect(-10f, -10f, 20f, 20f), 0.5f);
        var a = Walker("A", new Vector3(-5f, 0f, 0f), 0.35f, avoids: false);
        var b = Walker("B", new Vector3(5f, 0f, 0f), 0.35f, avoids: false);
        a.SetDestination(new Vector3(5f, 0f, 0f));
        b.SetDestination(new Vector3(-5f, 0f, 0f));
        float closest = float.MaxValue;
        for (int frame = 0; frame < 60 * 5; frame++)
        {
            host.Step();
            closest = Mathf.Min(closest, Apart(a, b));
        }
        // Both walk the same line in opposite directions and close in by 2 × 3/60 = 0.1 a frame,
        // so some frame finds them within about 0.05.
        Assert.True(closest < 0.1f);
    }

    [Fact]
    public void A_standing_agent_is_not_pushed_and_a_walker_may_stop_beside_it()
    {
        using var host = new HeadlessHost { FrameStep = 1f / 60f };
        NavGraph.active = new NavGraph(new Rect(-10f, -10f, 20f, 20f), 0.5f);
        var standing = Walker("Standing", new Vector3(0f, 0f, 0f), 0.35f);
        var walker = Walker("Walker", new Vector3(-4f, 0f, 0f), 0.35f);
        // This goal is 0.2 from the standing agent, well inside the 0.7 that the two radii add up
        // to, so avoidance must not keep the walker from reaching it.
        walker.SetDestination(new Vector3(0.2f, 0f, 0f));
        Assert.True(host.RunUntil(() => walker.reachedEndOfPath, 60 * 5));
        // Exact equality: the standing agent may not shift even slightly.
        Assert.Equal(Vector3.zero, standing.transform.position);
        Assert.True(Vector3.Distance(walker.transform.position, new Vector3(0.2f, 0f, 0f)) < 0.01f);
    }

    [Fact]
    public void A_step_that_avoidance_would_put_off_the_graph_keeps_to_the_path()
    {
        using var host = new HeadlessHost { FrameStep = 1f / 60f };
        // A corridor one cell wide: there is no room to pass, so the walkers stay on it.
        var graph = new NavGraph(new Rect(-10f, -10f, 20f, 20f), 0.5f);
        // Of the 40 rows only row 20 stays open, a strip 0.5 wide, while passing side by side
        // would need centres 0.7 apart.
        for (int r = 0; r < graph.rows; r++)
            for (int c = 0; c < graph.columns; c++)
                graph.SetWalkable(c, r, r == graph.rows / 2);
        NavGraph.active = graph;
        // The middle of the open row: -10 + 20.5 × 0.5 = 0.25.
        float z = -10f + (graph.rows / 2 + 0.5f) * 0.5f;
        var a = Walker("A", new Vector3(-5f, 0f, z), 0.35f);
        var b = Walker("B", new Vector3(5f, 0f, z), 0.35f);
        a.SetDestination(new Vector3(5f, 0f, z));
        b.SetDestination(new Vector3(-5f, 0f, z));
        for (int frame = 0; frame < 60 * 4; frame++)
        {
            host.Step();
            // Checked after each frame, because a sidestep could leave the strip briefly and come
            // back. Neither arrival nor distance is asserted here, only that both stay on the
            // graph.
            Assert.True(graph.IsWalkable(a.transform.position) && graph.IsWalkable(b.transform.position));
        }
    }
}
