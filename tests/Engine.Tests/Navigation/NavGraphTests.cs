/*
 * Checks a grid navigation graph: which cells can be walked, what paths are found across them and
 * when a requested path is answered. The island tests get their graph from Sea, and AssertOnWater
 * samples a found path to prove it keeps off the blocked cells. The other tests block cells by
 * hand or build the graph from bounds, on grids small enough to work out the expected cells on
 * paper. Each test opens a HeadlessHost before it touches the graph, but only the request test
 * steps it, because its answer comes with a later frame.
 */
using System.Collections.Generic;
using Engine;
using Xunit;

namespace Engine.Tests.Navigation;

public class NavGraphTests
{
    // A 40 x 40 sea around the origin with a round island of radius 5 in the middle.
    static readonly Vector3 Island = Vector3.zero;
    const float IslandRadius = 5f;

    /// <summary>
    /// The rect's second axis is world z, so the graph spans -20 to 20 on x and z. With cells of
    /// size 1 the centres fall on halves, such as (5.5, 0.5).
    /// </summary>
    static NavGraph Sea()
    {
        var graph = new NavGraph(new Rect(-20f, -20f, 40f, 40f), 1f);
        graph.BlockCircle(Island, IslandRadius);
        return graph;
    }

    static float FlatDistance(Vector3 a, Vector3 b) => new Vector2(a.x - b.x, a.z - b.z).magnitude;

    /// <summary>Every point along the path, in small steps, on walkable sea.</summary>
    static void AssertOnWater(NavGraph graph, NavPath path)
    {
        var corners = path.vectorPath;
        for (int i = 1; i < corners.Count; i++)
            for (float t = 0f; t <= 1f; t += 0.01f)
            {
                var p = Vector3.Lerp(corners[i - 1], corners[i], t);
                Assert.True(graph.IsWalkable(p), $"path point {p} is not on water");
                // The limit is 4, not the radius 5, because cells are whole squares: one centred
                // at (4.5, 2.5) is 5.15 from the middle, yet its corner at (4, 2) is only 4.47
                // away.
                Assert.True(FlatDistance(p, Island) > 4f, $"path point {p} cuts the island");
            }
    }

    [Fact]
    public void An_a_star_path_goes_around_the_island()
    {
        using var host = new HeadlessHost();
        var graph = Sea();
        var start = new Vector3(-15f, 0f, 0.5f);
        var end = new Vector3(15f, 0f, 0.5f);
        var path = graph.FindPath(start, end);
        Assert.False(path.error);
        // The ends must be the exact points asked for, not cell centres: x = -15 lies on a cell
        // border.
        Assert.Equal(start, path.vectorPath[0]);
        Assert.Equal(end, path.vectorPath[^1]);
        AssertOnWater(graph, path);
        // Longer than the blocked straight line, but not much longer than hugging the shore (about 31.8).
        float length = path.GetTotalLength();
        Assert.InRange(length, 30.5f, 34f);
        Assert.InRange(path.vectorPath.Count, 3, 6); // straightened: a few corners, not every cell
    }

    [Fact]
    public void A_clear_line_is_a_single_straight_segment()
    {
        using var host = new HeadlessHost();
        var path = Sea().FindPath(new Vector3(-15f, 0f, -15f), new Vector3(15f, 0f, -12f));
        Assert.Equal(2, path.vectorPath.Count);
    }

    [Fact]
    public void A_path_request_is_answered_on_the_next_frame()
    {
        using var host = new HeadlessHost();
        var graph = Sea();
        var answers = new List<(NavPath path, int frame)>();
        // Puts the request in frame 1, so the answer is due in frame 2. The three steps that
        // follow would also expose a late or repeated answer.
        host.Step();
        graph.RequestPath(new Vector3(-15f, 0f, 0f), new Vector3(15f, 0f, 0f), p => answers.Add((p, Time.frameCount)));
        Assert.Empty(answers);
        host.Step(3);
        var answer = Assert.Single(answers);
        Assert.Equal(2, answer.frame);
        Assert.False(answer.path.error);
    }

    [Theory]
    // point, walkable
    [InlineData(-15f, 0f, true)]
    [InlineData(0f, 0f, false)]      // on the island
    [InlineData(4.4f, 0f, false)]
    [InlineData(6f, 0f, true)]
    [InlineData(25f, 0f, false)]     // outside the graph
    public void Walkable_cells_are_the_sea_without_the_island(float x, float z, bool walkable)
    {
        using var host = new HeadlessHost();
        Assert.Equal(walkable, Sea().IsWalkable(new Vector3(x, 0f, z)));
    }

    [Fact]
    public void Nearest_node_of_a_point_on_the_island_is_on_its_shore()
    {
        using var host = new HeadlessHost();
        var graph = Sea();
        // The point lies in the blocked cell centred at (4.5, 0.5); the next centre outwards is
        // 5.5.
        var node = graph.GetNearest(new Vector3(4.6f, 0f, 0.5f));
        Assert.True(node.isValid);
        Assert.True(node.walkable);
        Assert.Equal(new Vector3(5.5f, 0f, 0.5f), node.position);
    }

    [Fact]
    public void No_path_reaches_an_enclosed_lagoon()
    {
        using var host = new HeadlessHost();
        var graph = new NavGraph(new Rect(0f, 0f, 20f, 20f), 1f);
        // Draws a closed square ring: rows 5 and 14 and columns 5 and 14, which leaves cells 6 to
        // 13 enclosed.
        for (int i = 5; i <= 14; i++)
        {
            graph.SetWalkable(i, 5, false);
            graph.SetWalkable(i, 14, false);
            graph.SetWalkable(5, i, false);
            graph.SetWalkable(14, i, false);
        }
        var outside = new Vector3(1f, 0f, 1f);
        var lagoon = new Vector3(10f, 0f, 10f);
        Assert.False(graph.PathExists(outside, lagoon));
        Assert.True(graph.PathExists(outside, new Vector3(18f, 0f, 18f)));
        Assert.True(graph.FindPath(outside, lagoon).error);

        var partial = graph.FindPath(outside, lagoon, partial: true);
        Assert.False(partial.error);
        Assert.True(partial.isPartial);
        // Eight outside cells tie at 5.52 from (10, 10), among them (10.5, 4.5) and (9.5, 15.5),
        // so this also pins down the tie-break.
        Assert.Equal(new Vector3(9.5f, 0f, 4.5f), partial.vectorPath[^1]); // the first of the outside cells nearest to the end

        // Reachability was already queried above, so the next answer must reflect this edit and
        // not the earlier result.
        graph.SetWalkable(10, 5, true); // open a channel
        Assert.True(graph.PathExists(outside, lagoon));
    }

    [Fact]
    public void Paths_never_cut_the_corner_between_two_blocked_cells()
    {
        using var host = new HeadlessHost();
        var graph = new NavGraph(new Rect(0f, 0f, 3f, 3f), 1f);
        graph.SetWalkable(1, 0, false);
        graph.SetWalkable(0, 1, false);
        // With both side neighbours blocked, the diagonal is the only way out of cell (0, 0), and
        // it must be refused.
        Assert.False(graph.PathExists(new Vector3(0.5f, 0f, 0.5f), new Vector3(1.5f, 0f, 1.5f)));
    }

    [Fact]
    public void A_graph_built_from_collider_bounds_blocks_them_grown_by_the_clearance()
    {
        using var host = new HeadlessHost();
        // The rock covers 4 to 6 on x and z; a clearance of 1 widens that to 3 to 7, which takes
        // in the centre 3.5 but not 2.5.
        var rock = new Bounds(new Vector3(5f, 0f, 5f), new Vector3(2f, 4f, 2f));
        var graph = NavGraph.Build(new Rect(0f, 0f, 10f, 10f), 1f, new[] { rock }, clearance: 1f);
        Assert.False(graph.IsWalkable(new Vector3(5f, 0f, 5f)));
        Assert.False(graph.IsWalkable(new Vector3(3.5f, 0f, 5.5f)));  // within the clearance
        Assert.True(graph.IsWalkable(new Vector3(2.5f, 0f, 5.5f)));
    }
}
