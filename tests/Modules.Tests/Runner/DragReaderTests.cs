/*
 * Checks how PlayerInputController turns a pointer drag into a direction, a length and a speed
 * step. Each test gets a fresh reader from Reader, moves the simulated pointer from a fixed start
 * point and reads the reader's public state, in one case its events too. The cases cover the steps
 * of the speed multiplier, the two distance limits, the resting vector and touches that begin on
 * the interface.
 */
using Engine;
using Xunit;

namespace Modules.Tests.Runner;

public class DragReaderTests
{
    /// <summary>
    /// The vector reported at touch-down and after release. A reader that has accepted no touch yet
    /// still holds zero, a difference the interface test relies on.
    /// </summary>
    static readonly Vector3 Rest = new(0f, 7f, 0f);

    static HeadlessHost Reader(out PlayerInputController reader, float maxDistance = 300f)
    {
        // A lambda cannot capture an out parameter, so the component is stored in a local and
        // handed over at the end.
        PlayerInputController r = null!;
        var host = Hosts.Scene(() =>
        {
            ShellRigs.AddWorldInput();
            var go = new GameObject("Drag Reader");
            r = go.AddComponent<PlayerInputController>();
            r.MAXDISTANCE = maxDistance;
            go.AddComponent<WorldInputTransmitterWrapper>();
        });
        // The screen must hold the longest drag, which ends at (800, 900).
        Screen.SetResolution(1280, 1024);
        reader = r;
        return host;
    }

    static readonly Vector2 Start = new(200f, 100f);

    [Theory]
    [InlineData(40f, 0f)]
    [InlineData(60f, 0.35f)]
    [InlineData(100f, 0.7f)]
    [InlineData(125f, 1f)]
    [InlineData(400f, 1f)]
    public void The_speed_step_follows_the_drag_length(float pixels, float step)
    {
        using var host = Reader(out var reader);

        Pointer.DragAndHold(host, Start, Start + new Vector2(pixels, 0f), frames: 4);

        Assert.True(reader.IsDown);
        Assert.Equal(step, reader.distanceMultiplier);
        // The length is capped at the default maximum: a drag of 400 pixels reads 300.
        Assert.Equal(Mathf.Min(pixels, 300f), reader.dragDistance, 3);
    }

    [Theory]
    [InlineData(300f, 300f)]
    [InlineData(500f, 500f)]
    public void A_long_drag_caps_the_start_distance_at_300_whatever_the_maximum(float maxDistance, float dragDistance)
    {
        using var host = Reader(out var reader, maxDistance);

        // The drag is 1000 pixels long (600 by 800), beyond both maxima, so each limit shows:
        // dragDistance follows MAXDISTANCE while distanceFromStart stops at 300.
        Pointer.DragAndHold(host, Start, Start + new Vector2(600f, 800f), frames: 10);

        Assert.Equal(300f, reader.distanceFromStart, 3);
        Assert.Equal(dragDistance, reader.dragDistance, 3);
    }

    [Fact]
    public void The_vector_points_along_the_finger_at_most_unit_long_and_rests_at_touch_down_and_up()
    {
        using var host = Reader(out var reader);
        int downs = 0, ups = 0;
        Vector2 lastOffset = default;
        reader.OnDown += _ => downs++;
        reader.OnDragged += d => lastOffset = d.DistanceToStart;
        // Asserting inside the handler shows that the vector is already back at rest when the
        // event is raised.
        reader.OnUp += u => { ups++; Assert.Equal(Rest, u.InputVector); };

        Pointer.Press(host, Start);
        Assert.Equal(Rest, reader.InputVector);
        Assert.Equal(1, downs);

        Pointer.MoveTo(host, Start + new Vector2(10f, 0f));
        Pointer.MoveTo(host, Start + new Vector2(20f, 0f));
        Assert.Equal(new Vector3(1f, 0f, 0f), reader.InputVector);
        Assert.Equal(1f, reader.Horizontal());
        // The offset runs from the finger back to the start, so 20 pixels to the right gives -20.
        Assert.Equal(new Vector2(-20f, 0f), lastOffset);

        // Direction is measured from the touch-down point, not from the last position: going from
        // (20, 0) to (0, -40) gives straight down, and screen y becomes world z.
        Pointer.MoveTo(host, Start + new Vector2(0f, -40f));
        Assert.Equal(new Vector3(0f, 0f, -1f), reader.InputVector);
        Assert.Equal(-1f, reader.Vertical());
        Assert.True(reader.IsMoving);
        Assert.False(reader.IsAutoShooting);

        Pointer.Release(host);
        Assert.False(reader.IsDown);
        Assert.Equal(Rest, reader.InputVector);
        Assert.Equal(0f, reader.dragDistance);
        Assert.Equal(1, ups);
        Assert.True(reader.IsAutoShooting);
        Assert.False(reader.IsAiming);
    }

    [Fact]
    public void A_touch_that_starts_on_the_interface_is_ignored_until_the_next_touch_down()
    {
        using var host = Reader(out var reader);
        var canvas = UiKit.Canvas("Hud", new Vector2(1280f, 1024f), 0.5f);
        UiKit.EventSystem();
        UiKit.Panel(UiKit.Box(canvas.transform, "Bar", 0f, 0f, 1280f, 300f), new Color(0f, 0f, 0f, 0.5f));
        host.Step();

        // The start at y = 100 lies on the bar, so the whole drag is ignored even while it moves;
        // the later touch at y = 600 is clear of it.
        Pointer.Drag(host, Start, Start + new Vector2(200f, 0f), frames: 4);
        Assert.False(reader.IsDown);
        Assert.Equal(Vector3.zero, reader.InputVector);

        var above = new Vector2(200f, 600f);
        Pointer.DragAndHold(host, above, above + new Vector2(200f, 0f), frames: 4);
        Assert.True(reader.IsDown);
        Assert.Equal(new Vector3(1f, 0f, 0f), reader.InputVector);
    }
}
