/*
 * Checks how anchors, pivot, position and size combine into a rectangle, and how the setters
 * convert back. One theory runs a table of placements through a scaled canvas at two window sizes.
 * The other tests use the plain canvas, where one unit is one of the 540x960 screen pixels, and
 * read results without stepping a frame, so each write must take effect at once. Expected
 * rectangles are in screen pixels from the lower left.
 */
using Engine;
using Xunit;

namespace Engine.Tests.UI;

/// <summary>
/// The placement rows trace like this. "top bar" at 540x960: the pivot is on the top edge, 50 units
/// down, and at scale 0.5 that is 25 pixels, so the top is 960 - 25 = 935. The height of 200 units
/// is 100 pixels, so the bottom is 835. Stretched rows store a size relative to the anchors: -20
/// leaves 10 units on each side, 5 pixels at that scale.
/// </summary>
public class RectTransformLayoutTests
{
    // Reference 1080x1920, matching width and height half and half.
    // At 540x960 the scale is 0.5 (canvas 1080x1920); at 1080x1080 it is 2^(0.5*log2(0.5625)) = 0.75 (canvas 1440x1440).
    public static TheoryData<string, float[], float[], float[]> Placements => new()
    {
        // name, { anchorMin.x, .y, anchorMax.x, .y, pivot.x, .y, pos.x, .y, size.x, .y }, screen rect at 540x960, at 1080x1080
        { "centred", new[] { 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 200f, 100f }, new[] { 220f, 455f, 320f, 505f }, new[] { 465f, 502.5f, 615f, 577.5f } },
        { "lower-left corner", new[] { 0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 100f }, new[] { 5f, 10f, 55f, 60f }, new[] { 7.5f, 15f, 82.5f, 90f } },
        { "stretched with a margin", new[] { 0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -20f }, new[] { 5f, 5f, 535f, 955f }, new[] { 7.5f, 7.5f, 1072.5f, 1072.5f } },
        { "top bar", new[] { 0f, 1f, 1f, 1f, 0.5f, 1f, 0f, -50f, 0f, 200f }, new[] { 0f, 835f, 540f, 935f }, new[] { 0f, 892.5f, 1080f, 1042.5f } },
        { "right edge, pivot lower right", new[] { 1f, 0.5f, 1f, 0.5f, 1f, 0f, -20f, 0f, 300f, 100f }, new[] { 380f, 480f, 530f, 530f }, new[] { 840f, 540f, 1065f, 615f } },
    };

    /// <summary>
    /// The ten numbers in p are read in the order given above the table, two for each vector. The
    /// two expected arrays hold edges, not a position and a size.
    /// </summary>
    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchors_pivot_and_offsets_place_the_rectangle_on_the_screen_at_two_window_sizes(string name, float[] p, float[] small, float[] square)
    {
        using var host = new HeadlessHost();
        var canvas = UiKit.Canvas(referenceResolution: new Vector2(1080f, 1920f), match: 0.5f);
        var rt = UiKit.Rect(canvas.transform, name, new Vector2(p[0], p[1]), new Vector2(p[2], p[3]), new Vector2(p[4], p[5]), new Vector2(p[6], p[7]), new Vector2(p[8], p[9]));

        // The scale factor is worked out during a frame, so one must run before the rectangle is
        // read.
        host.Step();
        AssertRect(small, Pointer.ScreenRect(rt));
        Assert.Equal(0.5f, canvas.scaleFactor, 5);

        // Only the window changes here; the element is not touched. The new rectangle must follow
        // from the new scale and canvas size alone, after one more frame.
        Screen.SetResolution(1080, 1080);
        host.Step();
        Assert.Equal(0.75f, canvas.scaleFactor, 4);
        AssertRect(square, Pointer.ScreenRect(rt));
    }

    /// <summary>
    /// The lower-left corner is minus pivot times size: -0.25 * 200 = -50 and -1 * 100 = -100. The
    /// anchors and the position play no part in the local rectangle.
    /// </summary>
    [Fact]
    public void The_local_rectangle_is_centred_on_the_pivot()
    {
        using var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        var rt = UiKit.Rect(canvas.transform, "R", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.25f, 1f), Vector2.zero, new Vector2(200f, 100f));
        Assert.Equal(new Rect(-50f, -100f, 200f, 100f), rt.rect);
    }

    /// <summary>
    /// The anchors span the whole canvas. The size delta is offsetMax - offsetMin, so x is -30 - 10
    /// = -40 and y is -40 - 20 = -60. The anchored position is offsetMin plus pivot times size
    /// delta, so x is 10 - 20 = -10 and y is 20 - 30 = -10. Reading offsetMin again after offsetMax
    /// was written shows that the first corner stayed.
    /// </summary>
    [Fact]
    public void Offsets_are_the_corners_against_their_anchors_and_setting_them_keeps_the_other_corner()
    {
        using var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        var rt = UiKit.Rect(canvas.transform, "R", Vector2.zero, Vector2.one, new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero);
        rt.offsetMin = new Vector2(10f, 20f);
        rt.offsetMax = new Vector2(-30f, -40f);
        Assert.Equal(new Vector2(-40f, -60f), rt.sizeDelta);
        Assert.Equal(new Vector2(-10f, -10f), rt.anchoredPosition);
        Assert.Equal(new Rect(10f, 20f, 500f, 900f), Pointer.ScreenRect(rt));
        Assert.Equal(new Vector2(10f, 20f), rt.offsetMin);
        Assert.Equal(new Vector2(-30f, -40f), rt.offsetMax);
    }

    /// <summary>
    /// The child hangs on the parent's upper right corner. With the parent at 300x400 its own upper
    /// right corner is at 290, 390, and the 50x50 size puts the lower left at 240, 340.
    /// </summary>
    [Fact]
    public void A_child_keeps_its_anchored_position_when_its_parent_is_resized()
    {
        using var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        var parent = UiKit.Box(canvas.transform, "Parent", 0f, 0f, 200f, 200f);
        var child = UiKit.Rect(parent, "Child", Vector2.one, Vector2.one, Vector2.one, new Vector2(-10f, -10f), new Vector2(50f, 50f));
        parent.sizeDelta = new Vector2(300f, 400f);
        Assert.Equal(new Rect(240f, 340f, 50f, 50f), Pointer.ScreenRect(child));
        Assert.Equal(new Vector2(-10f, -10f), child.anchoredPosition);
    }

    /// <summary>
    /// The box is anchored to the canvas's lower left with its pivot in its own lower left corner,
    /// so the world position and the anchored position are the same numbers here.
    /// </summary>
    [Fact]
    public void Writing_the_position_through_the_transform_moves_the_anchored_position()
    {
        using var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        var rt = UiKit.Box(canvas.transform, "R", 0f, 0f, 100f, 100f);
        rt.position = new Vector3(300f, 400f, 0f);
        Assert.Equal(new Vector2(300f, 400f), rt.anchoredPosition);
    }

    /// <summary>
    /// The anchors span half of the 540 wide canvas, which is 270. To reach 300 the size delta has
    /// to be only the missing 30.
    /// </summary>
    [Fact]
    public void Set_size_with_current_anchors_accounts_for_the_anchor_span()
    {
        using var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        var rt = UiKit.Rect(canvas.transform, "R", new Vector2(0.25f, 0f), new Vector2(0.75f, 0f), new Vector2(0.5f, 0f), Vector2.zero, new Vector2(0f, 50f));
        rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, 300f);
        Assert.Equal(30f, rt.sizeDelta.x);
        Assert.Equal(300f, rt.rect.width);
    }

    /// <summary>
    /// The element starts 10 wide at the centre, so both its place and its size must change. From
    /// the right, the far edge is 540 - 20 = 520 and the near one 520 - 100 = 420.
    /// </summary>
    [Theory]
    [InlineData(RectTransform.Edge.Left, 20f, 100f, 20f, 120f)]
    [InlineData(RectTransform.Edge.Right, 20f, 100f, 420f, 520f)]
    public void Inset_from_a_parent_edge_places_the_rectangle_that_far_from_it(RectTransform.Edge edge, float inset, float size, float xMin, float xMax)
    {
        using var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        var rt = UiKit.Rect(canvas.transform, "R", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(10f, 10f));
        rt.SetInsetAndSizeFromParentEdge(edge, inset, size);
        var r = Pointer.ScreenRect(rt);
        Assert.Equal(xMin, r.xMin, 3);
        Assert.Equal(xMax, r.xMax, 3);
    }

    /// <summary>
    /// The copy keeps its offset from the corner, not its place on the screen. The corner of Big is
    /// at 500, 500, so the copy ends at 495 and starts at 475. Keeping the screen position would
    /// have left it at 75.
    /// </summary>
    [Fact]
    public void An_instantiated_element_keeps_its_anchored_position_under_its_new_parent()
    {
        using var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        var small = UiKit.Box(canvas.transform, "Small", 0f, 0f, 100f, 100f);
        var big = UiKit.Box(canvas.transform, "Big", 200f, 200f, 300f, 300f);
        var item = UiKit.Rect(small, "Item", Vector2.one, Vector2.one, Vector2.one, new Vector2(-5f, -5f), new Vector2(20f, 20f));
        var copy = Object.Instantiate(item, big);
        Assert.Equal(new Vector2(-5f, -5f), copy.anchoredPosition);
        Assert.Equal(new Rect(475f, 475f, 20f, 20f), Pointer.ScreenRect(copy));
    }

    /// <summary>
    /// Compares edge by edge in the order xMin, yMin, xMax, yMax, to three decimals, because the
    /// scaled values carry float rounding.
    /// </summary>
    static void AssertRect(float[] expected, Rect actual)
    {
        Assert.Equal(expected[0], actual.xMin, 3);
        Assert.Equal(expected[1], actual.yMin, 3);
        Assert.Equal(expected[2], actual.xMax, 3);
        Assert.Equal(expected[3], actual.yMax, 3);
    }
}
