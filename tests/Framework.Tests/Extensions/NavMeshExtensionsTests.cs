/*
 * Checks that RandomPosition picks walkable points near a centre, and answers with infinity when
 * there is no walkable area.
 */
using Engine;
using Xunit;

namespace Framework.Tests.Extensions;

public class NavMeshExtensionsTests
{
    [Fact]
    public void Random_positions_lie_on_the_walkable_sea_within_the_outer_radius()
    {
        using var host = new HeadlessHost();
        NavGraph.active = new NavGraph(new Rect(-50f, -50f, 100f, 100f), 0.5f);
        var agent = new GameObject("Worker").AddComponent<NavAgent>();
        var center = new Vector3(10f, 0f, -10f);

        // The answers are random, so fifty are sampled. The circle spans x 4 to 16 and z -16 to
        // -4, well inside the graph, so its border plays no part.
        for (int i = 0; i < 50; i++)
        {
            var p = agent.RandomPosition(center, 6f, 3f, 0f);
            // The random direction is taken on the unit sphere and flattened, so it may fall inside the inner radius.
            Assert.InRange(p.GetXZPlanarDistance(center), 0f, 6f + 0.5f);
            Assert.Equal(0f, p.y);
        }
    }

    [Fact]
    public void Without_a_walkable_area_the_answer_is_at_infinity()
    {
        // No graph is made active here, so one set by another test must not outlive its host.
        using var host = new HeadlessHost();
        var agent = new GameObject("Worker").AddComponent<NavAgent>();
        var p = agent.RandomPosition(5f, 1f);
        Assert.True(float.IsPositiveInfinity(p.x));
    }
}
