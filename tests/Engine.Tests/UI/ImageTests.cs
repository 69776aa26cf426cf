/*
 * Checks how an Image turns its fill, sprite and group settings into geometry, size and colour.
 * Each test opens a HeadlessHost first, builds one image on a fresh canvas through MakeImage, sets
 * properties and then reads the result back. No frame is stepped: the geometry tests hand an empty
 * UIMesh to PopulateMesh and measure what it receives, while the others read properties directly.
 */
using Engine;
using Xunit;

namespace Engine.Tests.UI;

public class ImageTests
{
    /// <summary>
    /// Needs a live HeadlessHost in the caller. The default 100x100 makes the full area 10000, so a
    /// fill amount maps straight to an expected area.
    /// </summary>
    static Image MakeImage(float width = 100f, float height = 100f)
    {
        var canvas = UiKit.Canvas();
        return UiKit.Image(canvas.transform, "Image", 0f, 0f, width, height);
    }

    /// <summary>
    /// The area is the fill amount times 10000, for example 0.125 gives 1250. Radial90 at 0.5
    /// sweeps to the diagonal of the square and so also covers exactly half. The last two rows pin
    /// the ends: a full sweep covers everything and a zero sweep nothing.
    /// </summary>
    [Theory]
    [InlineData(Image.FillMethod.Horizontal, 0, 0.25f, 2500f)]
    [InlineData(Image.FillMethod.Vertical, 1, 0.5f, 5000f)]
    [InlineData(Image.FillMethod.Radial90, 0, 0.5f, 5000f)]
    [InlineData(Image.FillMethod.Radial180, 0, 0.5f, 5000f)]
    [InlineData(Image.FillMethod.Radial360, 0, 0.25f, 2500f)]
    [InlineData(Image.FillMethod.Radial360, 2, 0.125f, 1250f)]
    [InlineData(Image.FillMethod.Radial360, 0, 1f, 10000f)]
    [InlineData(Image.FillMethod.Radial360, 0, 0f, 0f)]
    public void A_filled_image_covers_its_fill_amount_of_the_rectangle(Image.FillMethod method, int origin, float amount, float area)
    {
        using var host = new HeadlessHost();
        var image = MakeImage();
        image.type = Image.Type.Filled;
        image.fillMethod = method;
        image.fillOrigin = origin;
        image.fillAmount = amount;
        var mesh = new UIMesh();
        image.PopulateMesh(mesh);
        Assert.Equal(area, mesh.Area(), 1);
    }

    /// <summary>
    /// A 0.3 fill of a 100 wide image from the right spans x 70 to 100. The area alone could not
    /// tell right from left, so vertex positions are checked, with 0.001 allowed for float
    /// rounding.
    /// </summary>
    [Fact]
    public void A_horizontal_fill_from_the_right_keeps_the_right_part()
    {
        using var host = new HeadlessHost();
        var image = MakeImage();
        image.type = Image.Type.Filled;
        image.fillMethod = Image.FillMethod.Horizontal;
        image.fillOrigin = (int)Image.OriginHorizontal.Right;
        image.fillAmount = 0.3f;
        var mesh = new UIMesh();
        image.PopulateMesh(mesh);
        foreach (var p in mesh.positions) Assert.True(p.x >= 70f - 0.001f);
    }

    /// <summary>
    /// A quarter turn from twelve o'clock ends at three o'clock, which leaves the quadrant with x
    /// and y from 50 to 100. The clockwise direction is not set here, so this also pins the
    /// default.
    /// </summary>
    [Fact]
    public void A_clockwise_quarter_from_the_top_covers_the_upper_right()
    {
        using var host = new HeadlessHost();
        var image = MakeImage();
        image.type = Image.Type.Filled;
        image.fillMethod = Image.FillMethod.Radial360;
        image.fillOrigin = (int)Image.Origin360.Top;
        image.fillAmount = 0.25f;
        var mesh = new UIMesh();
        image.PopulateMesh(mesh);
        foreach (var p in mesh.positions)
        {
            Assert.True(p.x >= 50f - 0.001f);
            Assert.True(p.y >= 50f - 0.001f);
        }
    }

    [Fact]
    public void The_fill_amount_is_kept_between_zero_and_one()
    {
        using var host = new HeadlessHost();
        var image = MakeImage();
        image.fillAmount = 3f;
        Assert.Equal(1f, image.fillAmount);
        image.fillAmount = -1f;
        Assert.Equal(0f, image.fillAmount);
    }

    /// <summary>
    /// The image starts at 10x10 so that a SetNativeSize without effect would show. A 64x32 sprite
    /// must give 64x32 units, one unit per pixel.
    /// </summary>
    [Fact]
    public void Native_size_is_the_sprite_in_canvas_units()
    {
        using var host = new HeadlessHost();
        var image = MakeImage(10f, 10f);
        image.sprite = Sprite.Create(64, 32, Color.white);
        image.SetNativeSize();
        Assert.Equal(new Vector2(64f, 32f), image.rectTransform.sizeDelta);
        Assert.Equal(64f, image.preferredWidth);
    }

    /// <summary>
    /// A 2:1 sprite in a 100x100 box is limited by the width: it is drawn 100x50, an area of 5000.
    /// </summary>
    [Fact]
    public void Preserve_aspect_fits_the_sprite_inside_the_rectangle()
    {
        using var host = new HeadlessHost();
        var image = MakeImage(100f, 100f);
        image.sprite = Sprite.Create(40, 20, Color.white);
        image.preserveAspect = true;
        var mesh = new UIMesh();
        image.PopulateMesh(mesh);
        Assert.Equal(5000f, mesh.Area(), 1);
    }

    /// <summary>
    /// The canvas group halves the image's own alpha, 0.8 * 0.5 = 0.4. A group on the image that
    /// ignores its parents cuts off that factor and adds none of its own, which brings back 0.8.
    /// </summary>
    [Fact]
    public void The_drawn_colour_carries_the_canvas_group_alpha()
    {
        using var host = new HeadlessHost();
        var image = MakeImage();
        image.color = new Color(1f, 0.5f, 0.5f, 0.8f);
        var group = image.transform.parent!.gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0.5f;
        Assert.Equal(0.4f, image.drawColor.a, 5);
        var inner = image.gameObject.AddComponent<CanvasGroup>();
        inner.ignoreParentGroups = true;
        Assert.Equal(0.8f, image.drawColor.a, 5);
    }
}
