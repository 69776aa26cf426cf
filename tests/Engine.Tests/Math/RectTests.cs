/*
 * Checks how Rect and RectInt treat their edges when they are set, tested for containment or
 * overlap, and converted to and from normalised points. The shared rule is that a rectangle owns
 * its minimum edges but not its maximum ones.
 */
using Engine;
using Xunit;

namespace Engine.Tests.Maths;

public class RectTests
{
    [Fact]
    public void Edge_setters_keep_the_opposite_edge()
    {
        var r = new Rect(10f, 20f, 100f, 50f);
        // Moving the left edge to 30 leaves the right one at 10 + 100 = 110, so the width shrinks
        // to 80. The steps below build on each other, since r is changed in place.
        r.xMin = 30f;
        Assert.Equal(110f, r.xMax);
        Assert.Equal(80f, r.width);
        r.yMax = 100f;
        Assert.Equal(20f, r.yMin);
        Assert.Equal(80f, r.height);
        r.min = new Vector2(0f, 0f);
        Assert.True(r.max.Equals(new Vector2(110f, 100f)));
    }

    [Fact]
    public void Center_moves_and_keeps_size()
    {
        var r = new Rect(0f, 0f, 10f, 4f);
        Assert.True(r.center.Equals(new Vector2(5f, 2f)));
        r.center = Vector2.zero;
        // The position is the new centre minus half the size: 0 - 10/2 = -5 and 0 - 4/2 = -2.
        Assert.True(r.position.Equals(new Vector2(-5f, -2f)));
        Assert.True(r.size.Equals(new Vector2(10f, 4f)));
    }

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(5f, 2f, true)]
    [InlineData(10f, 2f, false)]
    [InlineData(5f, 4f, false)]
    [InlineData(-0.01f, 2f, false)]
    public void Contains_includes_minimum_edges_only(float x, float y, bool inside)
    {
        // With maximum edges excluded, a point on the border between two adjoining rectangles
        // belongs to just one of them.
        Assert.Equal(inside, new Rect(0f, 0f, 10f, 4f).Contains(new Vector2(x, y)));
    }

    [Theory]
    [InlineData(5f, 2f, true)]
    [InlineData(10f, 0f, false)]
    [InlineData(-3f, -3f, true)]
    [InlineData(20f, 0f, false)]
    public void Overlaps_needs_shared_area(float x, float y, bool overlaps)
    {
        var a = new Rect(0f, 0f, 10f, 4f);
        var b = new Rect(x, y, 4f, 4f);
        // At (10, 0) the two only touch, which is no overlap; at (-3, -3) the second reaches (1,
        // 1) and shares one unit square. Asking both ways round shows that the order does not
        // matter.
        Assert.Equal(overlaps, a.Overlaps(b));
        Assert.Equal(overlaps, b.Overlaps(a));
    }

    [Fact]
    public void Inverse_rects_are_read_mirrored_when_allowed()
    {
        // Negative sizes make this run from (10, 4) back to (0, 0). The plain test finds nothing
        // inside it; passing true makes it cover the same area as a 10 by 4 rectangle at the
        // origin.
        var inverted = new Rect(10f, 4f, -10f, -4f);
        Assert.False(inverted.Contains(new Vector3(5f, 2f, 0f)));
        Assert.True(inverted.Contains(new Vector3(5f, 2f, 0f), true));
        Assert.True(inverted.Overlaps(new Rect(1f, 1f, 1f, 1f), true));
    }

    [Fact]
    public void MinMaxRect_and_normalised_points()
    {
        Rect r = Rect.MinMaxRect(10f, 20f, 30f, 60f);
        Assert.True(r.Equals(new Rect(10f, 20f, 20f, 40f)));
        Assert.True(Rect.NormalizedToPoint(r, new Vector2(0.5f, 0.25f)).Equals(new Vector2(20f, 30f)));
        // Both conversions clamp to the rectangle: (2, -1) is taken as (1, 0), which is x 30 and y
        // 20.
        Assert.True(Rect.NormalizedToPoint(r, new Vector2(2f, -1f)).Equals(new Vector2(30f, 20f)));
        Assert.True(Rect.PointToNormalized(r, new Vector2(20f, 30f)).Equals(new Vector2(0.5f, 0.25f)));
        Assert.True(Rect.PointToNormalized(r, new Vector2(100f, 0f)).Equals(new Vector2(1f, 0f)));
    }

    [Fact]
    public void RectInt_contains_cells_below_its_maximum()
    {
        var r = new RectInt(0, 0, 3, 2);
        Assert.True(r.Contains(new Vector2Int(2, 1)));
        Assert.False(r.Contains(new Vector2Int(3, 1)));
        // The other rectangle starts at cell (2, 1), the last one inside r, so they share exactly
        // that cell.
        Assert.True(r.Overlaps(new RectInt(2, 1, 5, 5)));
        Assert.False(r.Overlaps(new RectInt(3, 0, 5, 5)));
        Rect widened = r;
        Assert.True(widened.Equals(new Rect(0f, 0f, 3f, 2f)));
    }
}
