/*
 * Feeds scripted fingers to the manager in place of a mouse and checks taps, cancelled touches and
 * two-finger pinches. Finger changes are queued on the scripted input and take effect at the next
 * host step, so the calls placed before one step belong to the same frame. Event names are counted
 * by exact match, which keeps Tap and LeftTap apart.
 */
using Engine;
using Xunit;

namespace Shell.Tests.Input;

/// <summary>The finger path, with the engine pretending to be a phone.</summary>
public class WorldInputTouchTests
{
    static readonly Vector2 A = new(100f, 400f);
    static readonly Vector2 B = new(300f, 600f);

    [Fact]
    public void A_finger_tap_raises_the_same_sequence_as_the_mouse()
    {
        using var f = new WorldInputFixture(touch: true);

        f.Input.TouchDown(0, A);
        // One down frame and one held frame: the drag begins but has no second still frame in
        // which to pause, so DragPaused is absent.
        f.Host.Step(2);
        f.Input.TouchUp(0);
        f.Host.Step();

        Assert.Equal(new[]
        {
            "FingerDown", "LeftFingerDown", "DragBegin", "Press", "LeftPress",
            "DragEnd", "FingerUp", "Tap", "LeftTap", "FingerUpOnStartPos", "LeftFingerUp",
        }, f.Log.Events);
    }

    [Fact]
    public void A_cancelled_touch_ends_its_slot_without_a_tap()
    {
        using var f = new WorldInputFixture(touch: true);
        f.Input.TouchDown(0, A);
        f.Host.Step(2);

        // The finger has not moved and was held only briefly, so a normal lift here would be a
        // tap; only the phase makes the difference.
        f.Input.Touch(0, A, TouchPhase.Canceled);
        f.Host.Step();

        Assert.False(f.Manager.GetTouch(0)!.IsTouchDown);
        Assert.Equal(1, f.Log.Count("FingerUp"));
        Assert.Equal(0, f.Log.Count("Tap"));
        Assert.Equal(0, f.Log.Count("LeftTap"));

        // A new finger shows that the manager still accepts touches after the cancellation.
        f.Input.TouchDown(1, B);
        f.Host.Step();
        Assert.Equal(2, f.Log.Count("FingerDown"));
    }

    [Fact]
    public void Two_fingers_pinch_until_the_reference_finger_lifts()
    {
        using var f = new WorldInputFixture(touch: true);
        f.Input.TouchDown(0, A);
        f.Input.TouchDown(1, B);
        f.Host.Step();

        f.Host.Step();
        f.Input.TouchMove(1, B + new Vector2(20f, 20f));
        f.Host.Step();
        f.Input.TouchUp(0);
        f.Host.Step();

        Assert.Equal(1, f.Log.Count("BeginPinchSpread"));
        Assert.Equal(2, f.Log.Count("PinchSpread"));
        Assert.Equal(1, f.Log.Count("EndPinchSpread"));
        // The last pinch belongs to the frame of the move, so it holds finger 1 before and after
        // its 20 pixel step.
        var pinch = f.Log.Pinches[^1];
        Assert.Equal(0, pinch.RefFingerID);
        Assert.Equal(1, pinch.FingerID);
        Assert.Equal(B, pinch.InputPrevPos);
        Assert.Equal(B + new Vector2(20f, 20f), pinch.InputCurPos);
        // The anchor is the midpoint of both fingers as a share of the screen: (210, 510) on 540 x
        // 960 gives about (0.389, 0.531).
        var mid = (A + B + new Vector2(20f, 20f)) / 2f;
        Assert.Equal(mid.x / Screen.width, pinch.PinchSpreadAnchorInViewport.x, 5);
        Assert.Equal(mid.y / Screen.height, pinch.PinchSpreadAnchorInViewport.y, 5);
    }

    [Fact]
    public void A_reference_finger_without_a_slot_gives_no_pinch_and_no_failure()
    {
        using var f = new WorldInputFixture(touch: true);
        using var log = new LogCapture();
        f.Input.TouchDown(7, A);
        f.Input.TouchDown(1, B);
        f.Host.Step();

        f.Host.Step(3);

        Assert.Empty(log.Exceptions);
        Assert.Equal(0, f.Log.Count("BeginPinchSpread"));
        // Six is what two held fingers give over three frames, so the missing pinch does not stop
        // the presses.
        Assert.Equal(6, f.Log.Count("Press"));
    }
}
