/*
 * Checks a Spline as a curve addressed by distance: how distances past the ends are treated, how
 * long it is, and which way it faces. Most tests use one of two shapes, a closed square-like
 * Course or a straight Line on which distance equals x, so expected points can be worked out by
 * hand. The container test adds a transform and expects points, distances and directions in world
 * space.
 */
using Engine;
using Xunit;

namespace Engine.Tests.Splines;

public class SplineTests
{
    const float Tolerance = 1e-3f;

    /// <summary>
    /// Compares each axis on its own, so a failure shows which component is off.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual, float tolerance = Tolerance)
    {
        Assert.InRange(actual.x, expected.x - tolerance, expected.x + tolerance);
        Assert.InRange(actual.y, expected.y - tolerance, expected.y + tolerance);
        Assert.InRange(actual.z, expected.z - tolerance, expected.z + tolerance);
    }

    // A loop of four knots round a square of side 20: a smooth closed course.
    static Spline Course() => new(new[]
    {
        new Vector3(-10f, 0f, -10f), new Vector3(10f, 0f, -10f), new Vector3(10f, 0f, 10f), new Vector3(-10f, 0f, 10f),
    }, closed: true);

    /// <summary>
    /// Runs from x = 0 to x = 10 with evenly spaced knots, so the point at distance d is simply (d,
    /// 0, 0).
    /// </summary>
    static Spline Line() => new(new[] { new Vector3(0f, 0f, 0f), new Vector3(5f, 0f, 0f), new Vector3(10f, 0f, 0f) });

    [Theory]
    // distance as a multiple of the length, and the same point within one length
    [InlineData(1.25f, 0.25f)]
    [InlineData(3.5f, 0.5f)]
    [InlineData(-0.25f, 0.75f)]
    [InlineData(1f, 0f)]
    public void A_point_past_the_end_of_a_closed_spline_loops(float laps, float within)
    {
        var course = Course();
        float length = course.GetLength();
        // Only the fraction of a lap matters: 3.5 laps equal 0.5, -0.25 counts back from the end
        // to 0.75, and exactly one lap is the start again.
        Near(course.GetPointAtDistance(within * length), course.GetPointAtDistance(laps * length), 2e-3f);
    }

    /// <summary>
    /// Beyond either end the point stays on the end knot: 15 gives x = 10 and -3 gives x = 0.
    /// </summary>
    [Theory]
    [InlineData(15f, 10f)]
    [InlineData(-3f, 0f)]
    [InlineData(4f, 4f)]
    public void An_open_spline_clamps_at_its_ends(float distance, float expectedX)
    {
        Near(new Vector3(expectedX, 0f, 0f), Line().GetPointAtDistance(distance));
    }

    [Fact]
    public void Loop_mode_wraps_an_open_spline_too()
    {
        // The argument overrides the clamping of an open spline: 12 on a length of 10 wraps to 2.
        Near(new Vector3(2f, 0f, 0f), Line().GetPointAtDistance(12f, SplineEnd.Loop));
    }

    [Fact]
    public void A_straight_spline_is_as_long_as_its_line()
    {
        Assert.InRange(Line().GetLength(), 10f - Tolerance, 10f + Tolerance);
    }

    [Fact]
    public void The_curve_passes_through_every_knot()
    {
        var course = Course();
        foreach (var knot in course.knots)
        {
            float best = float.MaxValue;
            // With samples 0.05 apart, some sample lies within about 0.025 of each point of the
            // curve, so a curve through the knot must come closer than the 0.05 allowed below.
            for (float d = 0f; d < course.GetLength(); d += 0.05f)
                best = Mathf.Min(best, Vector3.Distance(knot, course.GetPointAtDistance(d)));
            Assert.True(best < 0.05f, $"knot {knot} is {best} from the curve");
        }
    }

    [Fact]
    public void The_rotation_at_a_distance_faces_along_the_curve()
    {
        var line = Line();
        // Turning the forward axis by the rotation gives the direction of travel, here +X. The
        // tangent has the same value, so it comes back with length 1.
        Near(Vector3.right, line.GetRotationAtDistance(3f) * Vector3.forward);
        Near(Vector3.right, line.EvaluateTangent(0.5f));
        Near(new Vector3(5f, 0f, 0f), line.EvaluatePosition(0.5f));
        // On the course, a quarter of the way round runs along +Z on the right-hand side.
        var course = Course();
        // By symmetry each side is a quarter of the length, so 0.375 is the middle of the second
        // side, which runs from z = -10 to z = 10 at x = 10.
        float quarter = course.GetLength() * 0.375f;
        var forward = course.GetRotationAtDistance(quarter) * Vector3.forward;
        Assert.True(forward.z > 0.9f, $"forward {forward}");
    }

    [Fact]
    public void Edits_change_the_length()
    {
        var line = Line();
        line.Add(new Vector3(20f, 0f, 0f));
        // The length has to be measured anew after the edit. The knots are no longer evenly
        // spaced, and the tolerance is wider here.
        Assert.InRange(line.GetLength(), 20f - 0.05f, 20f + 0.05f);
        line.closed = true;
        // Closing adds the way back from x = 20 to x = 0, about 20 more, for roughly 40 in all.
        Assert.True(line.GetLength() > 39f);
    }

    [Fact]
    public void A_container_answers_in_world_space()
    {
        using var host = new HeadlessHost();
        var container = new GameObject("Track").AddComponent<SplineContainer>();
        container.Spline = Line();
        container.transform.position = new Vector3(0f, 0f, 5f);
        container.transform.localScale = new Vector3(2f, 2f, 2f);
        Assert.InRange(container.GetLength(), 20f - Tolerance, 20f + Tolerance);
        // Distance is in world units: 6 along the doubled spline is local x = 3, which scales back
        // to x = 6, and the position adds z = 5.
        Near(new Vector3(6f, 0f, 5f), container.GetPointAtDistance(6f));
        container.transform.rotation = Quaternion.Euler(0f, -90f, 0f);
        // A turn of -90 degrees about Y takes +X to +Z, so the same 6 units now add to z: 5 + 6 =
        // 11.
        Near(new Vector3(0f, 0f, 11f), container.GetPointAtDistance(6f));
        Near(Vector3.forward, container.GetRotationAtDistance(6f) * Vector3.forward);
    }

    /// <summary>
    /// Without knots the answer is the zero vector, and a lone knot is the answer at any distance,
    /// with a length of 0.
    /// </summary>
    [Fact]
    public void Degenerate_splines_answer_without_failing()
    {
        Assert.Equal(Vector3.zero, new Spline().GetPointAtDistance(3f));
        var single = new Spline(new[] { new Vector3(1f, 2f, 3f) });
        Assert.Equal(new Vector3(1f, 2f, 3f), single.GetPointAtDistance(3f));
        Assert.Equal(0f, single.GetLength());
    }
}
