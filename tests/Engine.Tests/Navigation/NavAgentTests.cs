/*
 * Runs NavAgent and NavMesh.SamplePosition against a small sea with a round island in the middle.
 * Each test creates a HeadlessHost, which advances frames on demand, and most then install the
 * graph through the static NavGraph.active, which agents and sampling consult. A destination is
 * only requested at first; the path and the movement come as the host steps. With a FrameStep of
 * 0.125 there are eight frames to a second, so distances per frame are easy to work out.
 */
using Engine;
using Xunit;

namespace Engine.Tests.Navigation;

public class NavAgentTests
{
    /// <summary>
    /// Builds a 40 by 40 grid of unit cells centred on the origin, blocks a circle of radius 5 and
    /// makes it the active graph. The rectangle's x and y stand for world x and z. Call it before
    /// SetDestination or SamplePosition.
    /// </summary>
    static NavGraph ActiveSea()
    {
        var graph = new NavGraph(new Rect(-20f, -20f, 40f, 40f), 1f);
        graph.BlockCircle(Vector3.zero, 5f);
        NavGraph.active = graph;
        return graph;
    }

    [Fact]
    public void A_follower_goes_around_the_island_reaches_the_end_and_stops()
    {
        using var host = new HeadlessHost { FrameStep = 0.125f };
        var graph = ActiveSea();
        var ship = new GameObject("Ship");
        ship.transform.position = new Vector3(-15f, 0.2f, 0.5f);
        var agent = ship.AddComponent<NavAgent>();
        agent.speed = 8f;
        var goal = new Vector3(15f, 0f, 0.5f);
        Assert.True(agent.SetDestination(goal));
        // SetDestination accepts the goal without producing a path yet, so the distance left is
        // unknown and reads as infinity.
        Assert.True(agent.pathPending);
        Assert.Equal(float.PositiveInfinity, agent.remainingDistance);

        int frames = 0;
        // The cap of 200 frames keeps an agent that gets stuck from looping forever.
        while (!agent.reachedEndOfPath && frames++ < 200)
        {
            host.Step();
            var p = ship.transform.position;
            Assert.True(graph.IsWalkable(p), $"the ship ran aground at {p}");
            Assert.Equal(0.2f, p.y); // the agent leaves its height alone
        }
        Assert.True(agent.reachedEndOfPath);
        Assert.True(agent.reachedDestination);
        Assert.InRange(frames, 30, 40); // about 32 units at 8 per second, 8 frames a second
        // Exact equality on x and z means the last step lands on the goal itself. The height stays
        // at the ship's 0.2, though the goal has y 0.
        Assert.Equal(new Vector3(15f, 0.2f, 0.5f), ship.transform.position);

        host.Step(10);
        Assert.Equal(new Vector3(15f, 0.2f, 0.5f), ship.transform.position);
        Assert.Equal(Vector3.zero, agent.velocity);
        Assert.Equal(0f, agent.remainingDistance);
    }

    [Fact]
    public void A_stopped_agent_holds_still_and_goes_on_when_resumed()
    {
        using var host = new HeadlessHost { FrameStep = 0.125f };
        ActiveSea();
        var agent = new GameObject("Boat").AddComponent<NavAgent>();
        agent.transform.position = new Vector3(-15f, 0f, -15f);
        agent.speed = 4f;
        agent.SetDestination(new Vector3(15f, 0f, -15f));
        host.Step(3);
        var held = agent.transform.position;
        agent.Stop();
        host.Step(5);
        Assert.Equal(held, agent.transform.position);
        Assert.True(agent.isStopped);
        agent.Resume();
        host.Step();
        // One frame at speed 4 is 4 × 0.125 = 0.5 units: the agent carries on from where it was
        // held and does not make up for the five stopped frames.
        Assert.Equal(held.x + 0.5f, agent.transform.position.x, 4);
        Assert.InRange(agent.remainingDistance, 27f, 29f);
    }

    [Fact]
    public void The_agent_turns_to_face_where_it_goes()
    {
        using var host = new HeadlessHost { FrameStep = 0.125f };
        ActiveSea();
        var agent = new GameObject("Boat").AddComponent<NavAgent>();
        agent.angularSpeed = 0f;
        agent.transform.position = new Vector3(-15f, 0f, -15f);
        agent.SetDestination(new Vector3(-15f, 0f, 15f));
        host.Step(3);
        var f = agent.transform.forward;
        // The goal lies straight along +z, so forward.z is the cosine of the heading error; 0.999
        // allows about 2.5 degrees.
        Assert.InRange(f.z, 0.999f, 1.001f);
    }

    [Fact]
    public void Without_a_graph_there_is_no_destination()
    {
        using var host = new HeadlessHost();
        var agent = new GameObject("Boat").AddComponent<NavAgent>();
        // Relies on no graph being active at this point, so one left over from another test would
        // break it.
        Assert.False(agent.SetDestination(Vector3.one));
        Assert.False(agent.pathPending);
    }

    [Theory]
    // source x, z, max distance: hit, found x, z
    [InlineData(-10f, 0f, 1f, true, -10f, 0f)]        // on water: the point itself at sea level
    [InlineData(4.6f, 0.5f, 2f, true, 5f, 0.5f)]      // on the island: the nearest shore cell's edge
    [InlineData(0f, 0f, 2f, false, 0f, 0f)]           // the middle of the island is too far from water
    public void Sample_position_finds_the_nearest_water(float x, float z, float maxDistance, bool hit, float hx, float hz)
    {
        using var host = new HeadlessHost();
        ActiveSea();
        // For (4.6, 0.5) the cell from x 4 to 5 is blocked, as its centre is about 4.53 from the
        // origin. The next cell is open, and its nearest edge is at x 5, 0.4 away.
        bool found = NavMesh.SamplePosition(new Vector3(x, 0f, z), out var result, maxDistance, NavMesh.AllAreas);
        Assert.Equal(hit, found);
        Assert.Equal(hit, result.hit);
        // A failed search reports infinity as its position, so it cannot be mistaken for a real
        // point such as the origin.
        if (hit) Assert.Equal(new Vector3(hx, 0f, hz), result.position);
        else Assert.Equal(Vector3.positiveInfinity, result.position);
    }

    [Fact]
    public void Sample_position_counts_height_and_the_area_mask()
    {
        using var host = new HeadlessHost();
        ActiveSea();
        // The point is 3 above the water, and that height counts towards the limit: 2 is too
        // little, 4 is enough. A mask of 0 allows no area, so even a point on the water fails.
        Assert.False(NavMesh.SamplePosition(new Vector3(-10f, 3f, 0f), out _, 2f, NavMesh.AllAreas));
        Assert.True(NavMesh.SamplePosition(new Vector3(-10f, 3f, 0f), out var hit, 4f, NavMesh.AllAreas));
        Assert.Equal(3f, hit.distance);
        Assert.False(NavMesh.SamplePosition(new Vector3(-10f, 0f, 0f), out _, 4f, 0));
    }
}
