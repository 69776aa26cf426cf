/*
 * Plays the start scene in a headless host and checks what a player would see: the moving ship,
 * the sliding panel, the sail button and the debug panel. Each test boots its own host and steps
 * it before looking up objects by name or type. Time passes only through Step and RunFor, and
 * input goes in through the host.
 */
using System.Linq;
using App.Scenes;
using Engine;
using Xunit;

namespace App.Tests;

public class StartSceneTests
{
    static HeadlessHost Boot() => HeadlessHost.WithScenes(new StartSceneBuilder());

    [Fact]
    public void The_ship_sails_its_route_and_leaves_a_wake()
    {
        using var host = Boot();
        host.Step();
        var ship = GameObject.Find("Ship")!;
        var start = ship.transform.position;
        host.RunFor(3f);

        var follower = ship.GetComponent<SplineFollower>()!;
        Assert.True(follower.Travelled > 4f);
        Assert.True(Vector3.Distance(start, ship.transform.position) > 1f);
        Assert.True(ship.GetComponentInChildren<ParticleSystem>()!.particleCount > 10);
    }

    [Fact]
    public void The_panel_slides_in_from_above_and_stops_in_place()
    {
        using var host = Boot();
        host.Step();
        var panel = (RectTransform)GameObject.Find("Canvas/Panel")!.transform;
        const float PlaceY = -24f;
        // After one step the panel is still above y = 176, which is -24 + 200.
        Assert.True(panel.anchoredPosition.y > PlaceY + 200f);
        host.RunFor(0.6f);
        // The range runs from -64 to 176, so the panel must have moved, and it may pass its place
        // by up to 40.
        Assert.InRange(panel.anchoredPosition.y, PlaceY - 40f, PlaceY + 200f);
        host.RunFor(2f);
        Assert.Equal(PlaceY, panel.anchoredPosition.y, 3);
    }

    [Fact]
    public void The_sail_button_and_the_debug_option_both_change_the_sail()
    {
        using var host = Boot();
        host.RunFor(2f);
        var colours = Object.FindObjectOfType<SailColours>()!;
        // The index goes from 0 to 1 by the debug option and from 1 to 2 by the button, so both
        // act on the same state.
        Assert.Equal(0, colours.Current);

        Assert.Contains(DebugPanel.OptionsIn(StartSceneDebugOptions.Category), o => o.Name == "Next sail colour");
        Assert.True(DebugPanel.Run("Next sail colour", StartSceneDebugOptions.Category));
        Assert.Equal(1, colours.Current);

        var button = (RectTransform)GameObject.Find("Canvas/Panel/Sail Button")!.transform;
        Pointer.Click(host, button);
        Assert.Equal(2, colours.Current);
        Assert.Equal("Sail: Lagoon", button.GetComponentInChildren<Text>()!.text);
    }

    [Fact]
    public void F1_opens_the_debug_panel()
    {
        using var host = Boot();
        host.Step();
        Assert.False(DebugPanel.IsOpen);
        host.Input.Press(KeyCode.F1);
        // A step between press and release gives the game a frame in which the key is down.
        host.Step();
        host.Input.Release(KeyCode.F1);
        host.Step();
        Assert.True(DebugPanel.IsOpen);
    }
}
