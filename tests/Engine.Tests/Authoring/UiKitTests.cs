/*
 * Builds small interfaces with UiKit inside a hosted scene and checks them from outside, by
 * scripted pointer clicks and by screen rectangles. Objects are found again by name, so the names
 * given to the builder calls must match the paths in the lookups.
 */
using Engine;
using Engine.Authoring;
using Xunit;

namespace Engine.Tests.Authoring;

public class UiKitTests
{
    [Fact]
    public void A_kit_button_answers_a_press_of_the_scripted_mouse_over_its_label()
    {
        int clicks = 0;
        using var host = Hosts.Scene(() =>
        {
            UiKit.EventSystem();
            var canvas = UiKit.Canvas("Canvas", new Vector2(540f, 960f), 0.5f);
            var panel = UiKit.At(canvas.transform, "Panel", UiKit.TopCentre, new Vector2(0f, -20f), new Vector2(400f, 200f));
            UiKit.Panel(panel, Color.gray);
            // The button covers the middle 200 of the panel's 400 units in width and heights 10 to
            // 70 of its 200, which leaves the upper left corner to the panel alone.
            UiKit.Button(UiKit.At(panel, "Go", UiKit.BottomCentre, new Vector2(0f, 10f), new Vector2(200f, 60f)), "Go", Color.white, Color.black, 20f, () => clicks++);
        });

        var root = GameObject.Find("Canvas")!;
        Pointer.Click(host, root, "Go");
        Assert.Equal(1, clicks);

        // Beside the button, on the panel: the panel takes the press and the button hears nothing.
        var panelRect = Pointer.ScreenRect((RectTransform)GameObject.Find("Canvas/Panel")!.transform);
        Pointer.Click(host, new Vector2(panelRect.xMin + 10f, panelRect.yMax - 10f));
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// The anchor point also serves as the rectangle's own reference point: with a zero offset,
    /// anchor 0 puts the lower left corner at the screen's origin, and anchor 1 puts the upper
    /// right corner at its full size.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.5f, 0.5f)]
    [InlineData(1f, 1f, 0.5f, 0.5f)]
    public void At_places_the_rectangle_by_its_anchor_point(float ax, float ay, float w, float h)
    {
        using var host = Hosts.Scene(() =>
        {
            var canvas = UiKit.Canvas();
            UiKit.At(canvas.transform, "R", new Vector2(ax, ay), Vector2.zero, new Vector2(100f * w, 100f * h));
        });
        var rect = Pointer.ScreenRect((RectTransform)GameObject.Find("Canvas/R")!.transform);
        var screen = new Vector2(Screen.width, Screen.height);
        Assert.Equal(ax * screen.x, ax == 0f ? rect.xMin : rect.xMax, 3);
        Assert.Equal(ay * screen.y, ay == 0f ? rect.yMin : rect.yMax, 3);
    }

    [Fact]
    public void The_disc_is_opaque_in_the_middle_and_clear_in_the_corners()
    {
        var texture = UiKit.DiscSprite().texture!;
        Assert.Equal(1f, texture.GetPixel(32, 32).a, 3);
        Assert.Equal(0f, texture.GetPixel(0, 0).a, 3);
    }
}
