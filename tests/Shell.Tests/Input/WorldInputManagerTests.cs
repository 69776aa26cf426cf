/*
 * Drives a world input manager frame by frame with a scripted mouse and checks the events, slot
 * state and swipe directions that result. Apart from the multi-touch test, each test builds its
 * own fixture, which owns the host, manager and log. Press, Move and Release each step one frame,
 * so the order and number of calls set the timing as well as the path. At 96 dpi the default tap,
 * move-for-swipe and swipe limits come to 19.2, 19.2 and 28.8 pixels, and the distances are picked
 * around them.
 */
using System.Linq;
using Engine;
using Xunit;

namespace Shell.Tests.Input;

public class WorldInputManagerTests
{
    /// <summary>
    /// The screen is 540 pixels wide with its middle at x = 270, so 100 lies in the left half and
    /// 400 in the right.
    /// </summary>
    static readonly Vector2 Left = new(100f, 500f);
    static readonly Vector2 Right = new(400f, 500f);

    [Fact]
    public void A_still_tap_on_the_left_half_raises_the_full_sequence_in_order()
    {
        using var f = new WorldInputFixture();

        f.Press(Left);
        // These are the three held frames between the down frame and the up frame. Press repeats
        // on all three, while the pause is reported on the second one only.
        f.Host.Step(3);
        f.Release();

        Assert.Equal(new[]
        {
            "FingerDown", "LeftFingerDown",
            "DragBegin", "Press", "LeftPress",
            "DragPaused", "Press", "LeftPress",
            "Press", "LeftPress",
            "DragEnd", "FingerUp", "Tap", "LeftTap", "FingerUpOnStartPos", "LeftFingerUp",
        }, f.Log.Events);
    }

    [Fact]
    public void A_touch_that_began_on_the_right_half_reports_the_right_variants()
    {
        using var f = new WorldInputFixture();

        f.Press(Right);
        f.Host.Step();
        // The side is fixed where the touch began. Without this crossing the test could not tell
        // the starting side from the current one.
        f.Move(Left);
        f.Release();

        Assert.Contains("RightFingerDown", f.Log.Events);
        Assert.Contains("RightPress", f.Log.Events);
        Assert.Contains("RightFingerUp", f.Log.Events);
        Assert.DoesNotContain(f.Log.Events, e => e.StartsWith("Left"));
    }

    [Theory]
    [InlineData(24f, 3, true)]
    [InlineData(25f, 3, false)]
    [InlineData(0f, 6, true)]
    [InlineData(0f, 7, false)]
    public void A_tap_ends_close_enough_to_its_start_within_the_tap_time(float distance, int heldFrames, bool tapped)
    {
        // 0.25 inch at 96 dpi is 24 pixels; 0.1875 s is six frames of 1/32 s.
        using var f = new WorldInputFixture(settings: s =>
        {
            // 0.25, 0.1875 and the 1/32 s frame are exact binary fractions, so the cases that sit
            // on a limit do not hang on rounding.
            s.TapInchTreshold = 0.25f;
            s.TapDuration = 0.1875f;
        });

        f.Press(Left);
        // Move and Release take one frame each, hence the minus two: for 7 the release comes 5 + 1
        // + 1 = 7 frames, or 0.21875 s, after the press. The argument must be at least 2.
        f.Host.Step(heldFrames - 2);
        f.Move(Left + new Vector2(distance, 0f));
        f.Release();

        Assert.Equal(tapped, f.Log.Events.Contains("Tap"));
    }

    [Theory]
    [InlineData(48f, false)]
    [InlineData(49f, true)]
    public void A_swipe_fires_only_beyond_its_distance(float distance, bool swiped)
    {
        // 0.5 inch at 96 dpi is 48 pixels.
        using var f = new WorldInputFixture(settings: s => s.SwipeInchTreshold = 0.5f);

        f.Press(Left);
        f.Move(Left + new Vector2(distance, 0f));

        // The swipe is raised in the frame of the move, before any release. Exactly 48 pixels
        // gives none, whereas a tap exactly on its limit still counts.
        Assert.Equal(swiped ? 1 : 0, f.Log.Count("Swipe"));
    }

    [Fact]
    public void A_touch_fires_one_swipe_and_its_half_twin()
    {
        using var f = new WorldInputFixture();

        f.Press(Left);
        // These 40 pixels already pass the 28.8 pixel default, so each later move is a chance for
        // a wrongly repeated swipe.
        f.Move(Left + new Vector2(40f, 0f));
        f.Move(Left + new Vector2(80f, 0f));
        f.Move(Left + new Vector2(120f, 0f));

        Assert.Equal(1, f.Log.Count("Swipe"));
        Assert.Equal(1, f.Log.Count("LeftSwipe"));
        Assert.Equal((ESwipeDirection.Right, Left), f.Log.Swipes.Single());
    }

    [Theory]
    [InlineData(100f, 100f, ESwipeDirection.Up)]
    [InlineData(100f, 99f, ESwipeDirection.Right)]
    [InlineData(-100f, -100f, ESwipeDirection.Down)]
    [InlineData(-100f, -99f, ESwipeDirection.Left)]
    [InlineData(0f, 50f, ESwipeDirection.Up)]
    [InlineData(0f, 0f, ESwipeDirection.None)]
    public void Exactly_45_degrees_counts_as_vertical(float dx, float dy, ESwipeDirection expected)
    {
        using var f = new WorldInputFixture();
        // No touch is involved, only a vector. Equal parts go to the vertical, so (100, 100) is
        // Up, while one pixel less height, (100, 99), is Right.
        Assert.Equal(expected, f.Manager.SwipeDirectionOf(new Vector2(dx, dy)));
    }

    [Theory]
    [InlineData(0f, 60f, ESwipeDirection.Up)]
    [InlineData(0f, -60f, ESwipeDirection.Down)]
    [InlineData(45f, 45f, ESwipeDirection.Up)]
    public void Screen_positions_grow_upward_from_the_bottom_left(float dx, float dy, ESwipeDirection expected)
    {
        using var f = new WorldInputFixture();

        f.Press(Left);
        // Each offset is longer than the 28.8 pixel limit, (45, 45) being about 63.6, so Single
        // finds exactly one swipe.
        f.Move(Left + new Vector2(dx, dy));

        Assert.Equal(expected, f.Log.Swipes.Single().Direction);
    }

    [Fact]
    public void A_reversal_restarts_the_swipe_measurement_with_no_direction()
    {
        using var f = new WorldInputFixture();
        f.Press(Left);
        // 25 pixels lies between the 19.2 that gives the slot a direction and the 28.8 that fires
        // the swipe.
        f.Move(Left + new Vector2(25f, 0f));
        // The slot is a live object: this same reference is read again after the next move.
        var slot = f.Manager.GetTouch(0)!;
        Assert.Equal(ESwipeDirection.Right, slot.SwipeDirection);

        // One pixel back is enough to count as a reversal, and measuring starts afresh from this
        // point instead of from the press.
        var back = Left + new Vector2(24f, 0f);
        f.Move(back);

        Assert.Equal(ESwipeDirection.None, slot.SwipeDirection);
        Assert.False(slot.IsMovedForSwipe);
        Assert.Equal(back, slot.SwipeStartPoint);
        Assert.Equal(0, f.Log.Count("Swipe"));
    }

    [Fact]
    public void Leaving_the_start_area_is_reported_once_and_again_at_finger_up()
    {
        // One inch at 96 dpi is 96 pixels.
        using var f = new WorldInputFixture();

        f.Press(Left);
        f.Move(Left + new Vector2(0f, 96f));
        f.Move(Left + new Vector2(0f, 97f));
        f.Move(Left + new Vector2(0f, 200f));
        // The finger is lifted exactly where it began, yet it counts as not on the start position,
        // because having left once is remembered until the touch ends.
        f.Move(Left);
        f.Release();

        Assert.Equal(1, f.Log.Count("FingerMovedFromStartPos"));
        Assert.Equal(1, f.Log.Count("FingerUpNotOnStartPos"));
        Assert.Equal(0, f.Log.Count("FingerUpOnStartPos"));
    }

    [Fact]
    public void A_drag_moves_pauses_once_per_pause_and_ends_with_a_finger_up_swipe()
    {
        using var f = new WorldInputFixture();

        f.Press(Left);
        f.Host.Step();
        f.Move(Left + new Vector2(10f, 0f));
        // Three still frames give one DragPaused, and the move after them resumes the drag with a
        // second DragMove.
        f.Host.Step(3);
        f.Move(Left + new Vector2(40f, 0f));
        f.Release();

        var drag = f.Log.Events.Where(e => e.StartsWith("Drag") || e == "FingerUpSwipe").ToArray();
        Assert.Equal(new[] { "DragBegin", "DragMove", "DragPaused", "DragMove", "DragEnd", "FingerUpSwipe" }, drag);
    }

    [Fact]
    public void The_right_mouse_button_drives_slot_one()
    {
        using var f = new WorldInputFixture();

        f.Press(Left, button: 1);

        Assert.True(f.Manager.GetTouch(1)!.IsTouchDown);
        Assert.False(f.Manager.GetTouch(0)!.IsTouchDown);
    }

    [Fact]
    public void A_scroll_is_announced_once_per_frame()
    {
        using var f = new WorldInputFixture();

        f.Input.Scroll(1f);
        f.Host.Step();

        Assert.Single(f.Log.Scrolls);
        Assert.True(f.Log.Scrolls[0] > 0f);
    }

    [Fact]
    public void A_switched_off_manager_keeps_its_slots_and_resumes_them()
    {
        using var f = new WorldInputFixture();
        f.Press(Left);
        f.Manager.gameObject.SetActive(false);
        f.Host.Step(5);
        Assert.DoesNotContain("Press", f.Log.Events);

        f.Manager.gameObject.SetActive(true);
        // The button is still held, so the kept slot carries on: the first Press arrives now, and
        // FingerDown is not raised again.
        f.Host.Step();

        Assert.True(f.Manager.GetTouch(0)!.IsTouchDown);
        Assert.Equal(1, f.Log.Count("Press"));
        Assert.Equal(1, f.Log.Count("FingerDown"));
    }

    [Fact]
    public void Creating_the_manager_switches_multi_touch_on()
    {
        // A bare host is used because the flag must be cleared before the manager exists, and the
        // fixture creates its manager in its constructor.
        using var host = new HeadlessHost();
        // The full name is needed because a plain Input would resolve to the enclosing namespace
        // Shell.Tests.Input.
        Engine.Input.multiTouchEnabled = false;

        new GameObject("W").AddComponent<WorldInputManager>();

        Assert.True(Engine.Input.multiTouchEnabled);
    }
}
