/*
 * Checks Ray and Plane geometry with numbers that can be worked out by hand: signed distances,
 * sides, closest points and raycasts. Most cases use a horizontal plane whose normal is up, so a
 * distance is simply a height above it.
 */
using System;
using Engine;
using Xunit;

namespace Engine.Tests.Maths;

public class RayAndPlaneTests
{
    [Fact]
    public void Ray_direction_is_normalised_and_GetPoint_walks_it()
    {
        var ray = new Ray(new Vector3(1f, 0f, 0f), new Vector3(0f, 0f, 10f));
        Assert.True(ray.direction.Equals(Vector3.forward));
        Assert.True(ray.GetPoint(3f).Equals(new Vector3(1f, 0f, 3f)));
    }

    [Fact]
    public void Plane_distance_is_signed_by_the_normal()
    {
        var plane = new Plane(Vector3.up, new Vector3(0f, 2f, 0f));
        // The stored distance is minus the dot product of normal and point, here -2. A point's
        // signed distance adds it back: height 5 gives 5 - 2 = 3.
        Assert.Equal(-2f, plane.distance);
        Assert.Equal(3f, plane.GetDistanceToPoint(new Vector3(7f, 5f, -1f)));
        Assert.Equal(-2f, plane.GetDistanceToPoint(Vector3.zero));
        Assert.True(plane.GetSide(new Vector3(0f, 3f, 0f)));
        // A point on the plane itself has distance 0 and does not count as being on the normal's
        // side.
        Assert.False(plane.GetSide(new Vector3(0f, 2f, 0f)));
        Assert.True(plane.ClosestPointOnPlane(new Vector3(4f, 9f, 1f)).Equals(new Vector3(4f, 2f, 1f)));
    }

    [Fact]
    public void Raycast_hits_a_plane_ahead()
    {
        var sea = new Plane(Vector3.up, Vector3.zero);
        Assert.True(sea.Raycast(new Ray(new Vector3(0f, 10f, 0f), new Vector3(0f, -1f, 1f)), out float enter));
        // The ray's direction is normalised, so it drops 1/√2 per unit travelled and needs 10·√2
        // units to fall 10.
        Assert.Equal(10f * MathF.Sqrt(2f), enter, 4);
    }

    [Fact]
    public void Raycast_misses_a_plane_behind_or_parallel()
    {
        var sea = new Plane(Vector3.up, Vector3.zero);
        // A miss still writes enter: the negative distance for a plane behind, and 0 for a
        // parallel ray.
        Assert.False(sea.Raycast(new Ray(new Vector3(0f, 10f, 0f), Vector3.up), out float enter));
        Assert.Equal(-10f, enter, 5);
        Assert.False(sea.Raycast(new Ray(new Vector3(0f, 10f, 0f), Vector3.forward), out enter));
        Assert.Equal(0f, enter);
    }

    [Fact]
    public void Plane_through_three_points()
    {
        // The order of the points decides the normal: forward cross right is up, and swapping the
        // last two would point it down.
        var plane = new Plane(Vector3.zero, Vector3.forward, Vector3.right);
        MathAssert.Near(Vector3.up, plane.normal);
        Assert.Equal(0f, plane.distance);
        MathAssert.Near(Vector3.down, plane.flipped.normal);
    }
}
