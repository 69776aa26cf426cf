/*
 * Sails the ship into the upgrade area and checks that the panel opens and the joystick is let go.
 * SailTowards sets the stick once and steps the host until a condition holds, so the ship must
 * reach the area on a straight course. A second test checks that the area starts hidden while the
 * tutorial is not done.
 */
using Engine;
using Game.Tests.Ship;
using Xunit;

namespace Game.Tests.Areas;

public class UpgradeAreaTests
{
    /// <summary>Steers towards a world point until the panel shows or the frames run out; answers the frames used.</summary>
    static int SailTowards(ShipLevel level, Vector3 point, System.Func<bool> until, int maxFrames = 1800)
    {
        var from = level.ShipTransform.position;
        // World x and z become the stick's x and y; the direction is taken once at the start and
        // not corrected on the way.
        var flat = new Vector2(point.x - from.x, point.z - from.z).normalized;
        level.PushStick(flat);
        for (int i = 0; i < maxFrames; i++)
        {
            // Asked before each step, so a condition that already holds gives 0, and maxFrames
            // means it was not met.
            if (until()) return i;
            level.Host.Step();
        }
        return maxFrames;
    }

    [Fact]
    public void Sailing_into_the_upgrade_area_lets_go_of_the_stick_and_opens_the_panel()
    {
        using var level = new ShipLevel();
        var panel = level.Level.UpgradePanel.Prompt;
        Assert.False(panel.IsDisplayed);

        int frames = SailTowards(level, level.Level.UpgradeArea.transform.position, () => panel.IsDisplayed);

        Assert.True(frames < 1800, "the ship reached the island");
        Assert.True(level.Ship.AreaDetector.IsInArea);
        Assert.Same(level.Level.UpgradeArea, level.Ship.AreaDetector.LastDetected);
        // The test itself does not release the stick, so a zero direction must come from entering
        // the area.
        Assert.Equal(Vector2.zero, level.Level.Joystick.Direction);
        Assert.Equal(Vector2.zero, level.Level.Joystick.Handle.anchoredPosition);
        Assert.False(MVVM.MoveInputManager.Instance!.JoystickController!.IsMoveInputStarted && level.Level.Joystick.Direction != Vector2.zero);
        // Gives the window time to finish scaling up before its final size and background are
        // compared.
        level.Host.Step(30);
        Assert.Equal(Vector3.one, level.Level.UpgradePanel.Frame.Window.localScale);
        Assert.Equal(ScaleUpDisplayPromptVM.BackgroundAlpha, level.Level.UpgradePanel.Frame.Background.color.a, 3);
    }

    [Fact]
    public void With_the_tutorial_running_the_island_waits_hidden_for_its_step()
    {
        using var level = new ShipLevel(tutorialDone: false);
        Assert.False(level.Level.UpgradeArea.gameObject.activeSelf);
    }
}
