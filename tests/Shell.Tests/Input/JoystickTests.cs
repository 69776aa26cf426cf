/*
 * Builds a canvas, area, background and handle in code and sends hand-made pointer events to a
 * Joystick to check snapping, dead zone, clamping and release. Each test creates a HeadlessHost
 * before any object; most then call Stick for the hierarchy, step the host once and use PointAt to
 * place the pointer by angle and distance. The background's radius is 100, so distance / 100 is
 * the expected length of the direction, up to 1.
 */
using System;
using Engine;
using MVVM;
using Xunit;

namespace Shell.Tests.Input;

/// <summary>The plain joystick's arithmetic, driven by calling its pointer handlers.</summary>
public class JoystickTests
{
    /// <summary>
    /// Serves both as the background's anchored position and as the screen point PointAt measures
    /// from. The two agree only while the area fills the canvas from its lower left corner at scale
    /// 1.
    /// </summary>
    static readonly Vector2 Base = new(200f, 300f);
    const float Radius = 100f;

    static Joystick Stick(Action<Joystick>? setUp = null)
    {
        var canvasObject = new GameObject("Canvas");
        canvasObject.AddComponent<RectTransform>();
        canvasObject.AddComponent<Canvas>();
        var area = new GameObject("Area");
        var areaRect = area.AddComponent<RectTransform>();
        areaRect.SetParent(canvasObject.transform, false);
        // Anchors at opposite corners and a zero size delta stretch the area over the whole
        // canvas.
        areaRect.anchorMin = Vector2.zero;
        areaRect.anchorMax = Vector2.one;
        areaRect.sizeDelta = Vector2.zero;
        var background = Rect("Background", areaRect, Base, 2f * Radius);
        var handle = Rect("Handle", background, Vector2.zero, 40f);
        // The area stays inactive while the joystick is added, so its references and the settings
        // from setUp are in place when it first becomes active.
        area.SetActive(false);
        var stick = area.AddComponent<Joystick>();
        stick.Background = background;
        stick.Handle = handle;
        setUp?.Invoke(stick);
        area.SetActive(true);
        return stick;
    }

    static RectTransform Rect(string name, RectTransform parent, Vector2 position, float size)
    {
        var rect = new GameObject(name).AddComponent<RectTransform>();
        rect.SetParent(parent, false);
        // With both anchors in the parent's lower left corner, anchoredPosition counts from there.
        rect.anchorMin = rect.anchorMax = Vector2.zero;
        rect.sizeDelta = new Vector2(size, size);
        rect.anchoredPosition = position;
        return rect;
    }

    static void PointAt(Joystick stick, float degreesFromUp, float distance)
    {
        // Sine goes to x and cosine to y, so 0 is straight up and angles grow clockwise: 90
        // degrees gives (1, 0), to the right.
        float a = degreesFromUp * Mathf.Deg2Rad;
        var data = new PointerEventData(null) { position = Base + new Vector2(MathF.Sin(a), MathF.Cos(a)) * distance };
        // Pressing alone already sets the direction, so no drag event is needed.
        stick.OnPointerDown(data);
    }

    /// <summary>
    /// Close to the vertical (10, 170) only y snaps, close to the horizontal (80, 100) only x. In
    /// between both go to full, so a snapped diagonal is (1, 1) and longer than 1.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f, 1f)]
    [InlineData(30f, 1f, 1f)]
    [InlineData(-30f, -1f, 1f)]
    [InlineData(80f, 1f, 0f)]
    [InlineData(100f, 1f, 0f)]
    [InlineData(120f, 1f, -1f)]
    [InlineData(170f, 0f, -1f)]
    public void Snapping_uses_sectors_measured_from_straight_up(float degreesFromUp, float horizontal, float vertical)
    {
        using var host = new HeadlessHost();
        var stick = Stick(s => { s.SnapX = true; s.SnapY = true; });
        host.Step();

        PointAt(stick, degreesFromUp, 50f);

        Assert.Equal(horizontal, stick.Horizontal);
        Assert.Equal(vertical, stick.Vertical);
    }

    [Fact]
    public void A_single_axis_stick_snaps_by_sign_and_keeps_the_other_axis_at_zero()
    {
        using var host = new HeadlessHost();
        var stick = Stick(s => { s.AxisOptions = EAxisOptions.Horizontal; s.SnapX = true; s.SnapY = true; });
        host.Step();

        // At 10 degrees the sectors would give a horizontal 0, as in the first row above. With one
        // axis the sign decides: x is about +8.7 pixels, so the result is 1.
        PointAt(stick, 10f, 50f);

        Assert.Equal(1f, stick.Horizontal);
        Assert.Equal(0f, stick.Vertical);
    }

    [Fact]
    public void A_drag_beyond_the_radius_gives_length_one_and_inside_the_dead_zone_zero()
    {
        using var host = new HeadlessHost();
        // Set negative on purpose; it reads back as 0.25.
        var stick = Stick(s => s.DeadZone = -0.25f);
        host.Step();
        Assert.Equal(0.25f, stick.DeadZone);

        // 300 pixels over a radius of 100 would be 3; the direction is cut to 1 and the knob stops
        // at the rim.
        PointAt(stick, 90f, 3f * Radius);
        Assert.Equal(new Vector2(1f, 0f), stick.Direction);
        Assert.Equal(new Vector2(Radius, 0f), stick.Handle.anchoredPosition);

        // 25 / 100 lies exactly on the dead zone's edge and still counts as inside. Beyond it the
        // value is not rescaled: 50 pixels gives a plain 0.5.
        PointAt(stick, 90f, 0.25f * Radius);
        Assert.Equal(Vector2.zero, stick.Direction);

        PointAt(stick, 90f, 0.5f * Radius);
        Assert.Equal(new Vector2(0.5f, 0f), stick.Direction);
    }

    [Fact]
    public void Letting_go_centres_the_stick()
    {
        using var host = new HeadlessHost();
        var stick = Stick();
        host.Step();
        PointAt(stick, 45f, 50f);

        // The event has no position set, so centring cannot depend on where the pointer was let
        // go.
        stick.OnPointerUp(new PointerEventData(null));

        Assert.Equal(Vector2.zero, stick.Direction);
        Assert.Equal(Vector2.zero, stick.Handle.anchoredPosition);
    }

    [Fact]
    public void A_joystick_outside_any_canvas_logs_and_keeps_running()
    {
        using var host = new HeadlessHost();
        // Opened before the joystick is added, so the error is caught whether it comes on creation
        // or in the step.
        using var log = new LogCapture();
        var go = new GameObject("Loose");
        go.AddComponent<RectTransform>();
        go.AddComponent<Joystick>();

        host.Step();

        Assert.Contains(Joystick.NotInCanvasMessage, log.Errors);
    }
}
