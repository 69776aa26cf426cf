/*
 * Checks that InputQueue spreads quick presses and releases over frames, so a click that begins
 * and ends between two polls is still seen. The first test feeds scripted events straight to a
 * queue and writes each polled frame as letters. The second puts a queue behind an installed input
 * provider and clicks a button of the consent pop-up.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Engine.Services;
using Engine.Tests.Services;
using Xunit;

namespace Engine.Tests.Input;

/// <summary>A device's presses and releases in order, however fast: none may be lost between two frames.</summary>
public class InputQueueTests
{
    /// <summary>A window that reports its button events in order, as the desktop provider does.</summary>
    sealed class QueuedDevice : IInputProvider
    {
        public readonly InputQueue Queue = new();
        public Vector2 Position;

        public void Poll(InputFrame frame)
        {
            // Buttons come from the queue in order, whereas the position is whatever is current at
            // the poll.
            Queue.Poll(frame);
            frame.MousePresent = true;
            frame.MousePosition = Position;
        }
    }

    static string Read(InputFrame f, KeyCode k)
    {
        // Enum subtraction gives the button index; a result outside 0 to MouseButtonCount - 1
        // means a keyboard key, read from the key sets.
        int b = k - KeyCode.Mouse0;
        bool mouse = b >= 0 && b < InputFrame.MouseButtonCount;
        bool p = mouse ? f.MousePressed[b] : f.KeysPressed.Contains(k);
        bool r = mouse ? f.MouseReleased[b] : f.KeysReleased.Contains(k);
        bool h = mouse ? f.MouseHeld[b] : f.KeysHeld.Contains(k);
        // The + binds tighter than "is", so the pattern tests the whole joined string: a new press
        // gives "PH", an idle frame falls to "-".
        return (p ? "P" : "") + (r ? "R" : "") + (h ? "H" : "") is { Length: > 0 } s ? s : "-";
    }

    // Events between frames ("|" is a frame), then frames until nothing waits, then one more.
    [Theory]
    [InlineData("dn up", "PH R -")]
    [InlineData("dn|up", "PH R -")]
    [InlineData("dn up dn up", "PH R PH R -")]
    [InlineData("dn|up dn up", "PH R PH R -")]
    [InlineData("dn dn|up up", "PH R - -")]
    public void Every_press_and_release_gets_a_frame_of_its_own(string script, string expected)
    {
        foreach (var key in new[] { KeyCode.Mouse0, KeyCode.Space })
        {
            var queue = new InputQueue();
            var frames = new List<string>();
            string Poll()
            {
                var f = new InputFrame();
                queue.Poll(f);
                return Read(f, key);
            }
            // For "dn dn|up up" the two batches give PH and R. One event still waits, so the while
            // loop adds a frame that shows nothing, and the last poll adds another.
            foreach (var batch in script.Split('|'))
            {
                foreach (var e in batch.Split(' ', System.StringSplitOptions.RemoveEmptyEntries))
                    if (e == "dn") queue.Press(key); else queue.Release(key);
                frames.Add(Poll());
            }
            while (queue.Pending > 0) frames.Add(Poll());
            frames.Add(Poll());
            Assert.Equal(expected, string.Join(" ", frames));
        }
    }

    [Fact]
    public void A_click_with_no_hold_between_two_frames_answers_the_consent_pop_up()
    {
        using var host = new ServiceHost();
        var device = new QueuedDevice();
        InputSystem.Install(device);
        ConsentResponse? response = null;
        LocalServices.Consent.ShowFirstLayer(r => response = r);
        host.Host.Step();
        var popup = LocalServices.Consent.Popup!;
        var text = popup.GetComponentsInChildren<Text>().First(t => t.text == ConsentPopup.AcceptAllLabel);
        var corners = new Vector3[4];
        ((RectTransform)text.transform).GetWorldCorners(corners);
        // Corners 0 and 2 are diagonal, so half their sum is the centre of the label.
        device.Position = (corners[0] + corners[2]) * 0.5f;
        host.Host.Step();

        device.Queue.Press(KeyCode.Mouse0);
        device.Queue.Release(KeyCode.Mouse0);
        // The press and the release take a frame each, so a single step would not complete the
        // click.
        host.Host.Step(3);

        Assert.True(host.StepUntil(() => response is not null));
        Assert.Equal(ConsentChoice.AcceptAll, response!.Choice);
    }
}
