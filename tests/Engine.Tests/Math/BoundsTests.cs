/*
 * Pins down how an axis-aligned box keeps its size, grows, and answers containment, overlap,
 * distance and ray queries. Every test but the first starts from a cube spanning -1 to 1 on each
 * axis, so expected numbers can be read off its faces. UnitBox builds a new value per call, so
 * growth in one test cannot reach another.
 */
using System;
using Engine;
using Xunit;

namespace Engine.Tests.Maths;

public class BoundsTests
{
    private static Bounds UnitBox() => new Bounds(Vector3.zero, new Vector3(2f, 2f, 2f));

    [Fact]
    public void Size_min_and_max_follow_centre_and_extents()
    {
        var b = new Bounds(new Vector3(1f, 2f, 3f), new Vector3(4f, 6f, 8f));
        Assert.True(b.extents.Equals(new Vector3(2f, 3f, 4f)));
        Assert.True(b.min.Equals(new Vector3(-1f, -1f, -1f)));
        Assert.True(b.max.Equals(new Vector3(3f, 5f, 7f)));
        // Moving max leaves min in place, so the box is resized rather than shifted: x now runs
        // from -1 to 5, a size of 6.
        b.max = new Vector3(5f, 5f, 7f);
        Assert.True(b.min.Equals(new Vector3(-1f, -1f, -1f)));
        Assert.True(b.size.Equals(new Vector3(6f, 6f, 8f)));
    }

    [Fact]
    public void Encapsulate_grows_to_hold_points_and_boxes()
    {
        Bounds b = UnitBox();
        b.Encapsulate(new Vector3(3f, 0f, 0f));
        Assert.True(b.min.Equals(new Vector3(-1f, -1f, -1f)));
        Assert.True(b.max.Equals(new Vector3(3f, 1f, 1f)));
        // Size 1 around y = -5 reaches half a unit further down, to -5.5.
        b.Encapsulate(new Bounds(new Vector3(0f, -5f, 0f), Vector3.one));
        Assert.Equal(-5.5f, b.min.y);
        b.Encapsulate(Vector3.zero);
        Assert.Equal(-5.5f, b.min.y);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, true)]
    [InlineData(1f, 1f, 1f, true)]
    [InlineData(1.001f, 0f, 0f, false)]
    public void Contains_includes_the_faces(float x, float y, float z, bool inside)
    {
        Assert.Equal(inside, UnitBox().Contains(new Vector3(x, y, z)));
    }

    [Theory]
    [InlineData(2f, true)]
    [InlineData(1.5f, true)]
    [InlineData(2.01f, false)]
    public void Intersects_counts_touching_boxes(float offset, bool expected)
    {
        // Both cubes have half-width 1, so at offset 2 they share just a face, which still counts.
        var other = new Bounds(new Vector3(offset, 0f, 0f), new Vector3(2f, 2f, 2f));
        Assert.Equal(expected, UnitBox().Intersects(other));
    }

    [Theory]
    [InlineData(0.5f, 0f, 0f, 0f, 0.5f, 0f, 0f)]
    [InlineData(3f, 0f, 0f, 4f, 1f, 0f, 0f)]
    [InlineData(2f, 2f, 0f, 2f, 1f, 1f, 0f)]
    public void Closest_point_and_squared_distance(float x, float y, float z, float sqrDistance, float cx, float cy, float cz)
    {
        // The point (2, 2, 0) lies 1 past the box on x and on y, giving 1 + 1 = 2.
        var p = new Vector3(x, y, z);
        Assert.Equal(sqrDistance, UnitBox().SqrDistance(p), 5);
        Assert.True(UnitBox().ClosestPoint(p).Equals(new Vector3(cx, cy, cz)));
    }

    [Fact]
    public void IntersectRay_reports_the_entry_distance()
    {
        Assert.True(UnitBox().IntersectRay(new Ray(new Vector3(-5f, 0f, 0f), Vector3.right), out float distance));
        Assert.Equal(4f, distance, 5);
        Assert.True(UnitBox().IntersectRay(new Ray(Vector3.zero, Vector3.up), out distance));
        Assert.Equal(0f, distance);
        Assert.False(UnitBox().IntersectRay(new Ray(new Vector3(-5f, 0f, 0f), Vector3.left)));
        Assert.False(UnitBox().IntersectRay(new Ray(new Vector3(-5f, 3f, 0f), Vector3.right)));
        // The direction has length √2, yet the distance comes back in world units: from (-5, -5)
        // to the corner (-1, -1) is 4√2, not 4.
        Assert.True(UnitBox().IntersectRay(new Ray(new Vector3(-5f, -5f, 0f), new Vector3(1f, 1f, 0f)), out distance));
        Assert.Equal(4f * MathF.Sqrt(2f), distance, 4);
    }
}
