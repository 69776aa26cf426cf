/*
 * Drives the debug panel the way a player would, with simulated keys, mouse and wheel. Input is
 * queued on the host and takes effect when Step runs a frame, while DebugPanel.Click acts
 * directly. CentreOf looks up a label in the current layout to find where to point, so the tests
 * do not depend on fixed pixel positions.
 */
using System.Linq;
using Engine;
using Xunit;

namespace Engine.Tests.DebugOptions;

public class DebugPanelInputTests
{
    /// <summary>
    /// Takes the first element with that label and throws when there is none, so a label must be
    /// unique or come first. The layout can be read while the panel is closed too.
    /// </summary>
    static Vector2 CentreOf(string label) =>
        DebugPanel.Layout().First(e => e.Label == label).Rect.center;

    [Fact]
    public void F1_opens_and_closes_the_panel()
    {
        using var host = new HeadlessHost();
        Assert.False(DebugPanel.IsOpen);
        host.Input.Tap(KeyCode.F1);
        host.Step();
        Assert.True(DebugPanel.IsOpen);
        host.Input.Tap(KeyCode.F1);
        host.Step();
        Assert.False(DebugPanel.IsOpen);
    }

    [Fact]
    public void A_click_on_an_option_of_the_open_panel_runs_it()
    {
        using var host = new HeadlessHost();
        int ran = 0, other = 0;
        DebugPanel.Register("Utilities", "Clear saved data", () => ran++);
        DebugPanel.Register("Utilities", "Other", () => other++);
        host.Input.Tap(KeyCode.F1);
        host.Step();

        // The panel was opened in the frame before, so the click meets an open panel. Press and
        // release fall in separate frames, and the action must still run just once over both.
        host.Input.MoveMouse(CentreOf("Clear saved data"));
        host.Input.MouseDown();
        host.Step();
        host.Input.MouseUp();
        host.Step();
        Assert.Equal((1, 0), (ran, other));
    }

    [Fact]
    public void Clicks_do_nothing_while_the_panel_is_closed()
    {
        using var host = new HeadlessHost();
        int ran = 0;
        DebugPanel.Register("Utilities", "Clear saved data", () => ran++);
        // The pointer is placed exactly where the option would be, so the closed panel is the
        // reason that nothing runs.
        host.Input.MoveMouse(CentreOf("Clear saved data"));
        host.Input.MouseDown();
        host.Step();
        Assert.Equal(0, ran);
        // The direct call is refused as well and returns false to say that the click was not used.
        Assert.False(DebugPanel.Click(CentreOf("Clear saved data")));
    }

    [Fact]
    public void The_step_buttons_of_a_value_change_it()
    {
        using var host = new HeadlessHost();
        int amount = 0;
        // The option keeps no value of its own: it reads and writes the captured variable through
        // these two functions.
        DebugPanel.RegisterField("Add Coin", "CoinAmount", () => amount, v => amount = v);
        DebugPanel.IsOpen = true;
        // The position is looked up again before each click, since the layout may change with the
        // value. The clicks give 0 + 10 + 10 - 1 = 19, and the label shows the new value.
        Assert.True(DebugPanel.Click(CentreOf("+10")));
        Assert.True(DebugPanel.Click(CentreOf("+10")));
        Assert.True(DebugPanel.Click(CentreOf("-1")));
        Assert.Equal(19, amount);
        Assert.Contains(DebugPanel.Layout(), e => e.Label == "CoinAmount: 19");
    }

    [Fact]
    public void Rows_past_the_bottom_are_reached_by_scrolling()
    {
        using var host = new HeadlessHost();
        // Sixty rows are more than the panel can show, and the layout leaves out the rows that are
        // out of view.
        for (int i = 0; i < 60; i++) DebugPanel.Register("Many", "Option " + i, () => { });
        DebugPanel.IsOpen = true;
        Assert.DoesNotContain(DebugPanel.Layout(), e => e.Label == "Option 59");

        // The pointer is placed over the panel before the wheel is turned.
        host.Input.MoveMouse(DebugPanel.PanelRect.center);
        for (int i = 0; i < 100; i++)
        {
            // A negative amount moves towards the later rows. The last row must still be in view
            // after a hundred turns, so scrolling may not run on past the end of the list.
            host.Input.Scroll(-1f);
            host.Step();
        }
        Assert.Contains(DebugPanel.Layout(), e => e.Label == "Option 59");
        Assert.DoesNotContain(DebugPanel.Layout(), e => e.Label == "Option 0");
    }
}
