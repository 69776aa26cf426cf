/*
 * Checks which virtual camera CameraBrain picks: the highest Priority and, among equals, the one
 * enabled or raised last. The tests change cameras through a CameraRig and call Shown, which runs
 * a frame before it reads the choice. ActiveVirtualCamera already names the new camera on the
 * frame of the switch, so no test waits for a blend.
 */
using Engine;
using Xunit;

namespace Engine.Tests.Cameras;

public class PriorityTests
{
    /// <summary>
    /// Needs at least one enabled camera; with none to show there would be no name to read.
    /// </summary>
    static string Shown(CameraRig rig)
    {
        rig.Host.Step();
        return rig.Brain.ActiveVirtualCamera!.Name;
    }

    [Fact]
    public void The_highest_priority_is_shown()
    {
        using var rig = new CameraRig();
        rig.Add("A", 10);
        rig.Add("B", 20);
        rig.Add("C", 15);
        Assert.Equal("B", Shown(rig));
    }

    [Fact]
    public void Among_equals_the_camera_enabled_last_is_shown()
    {
        using var rig = new CameraRig();
        rig.Add("A", 10);
        rig.Add("B", 10);
        Assert.Equal("B", Shown(rig));
    }

    [Fact]
    public void Among_equals_the_camera_raised_last_is_shown()
    {
        using var rig = new CameraRig();
        var a = rig.Add("A", 0);
        var b = rig.Add("B", 0);
        b.Priority = 1;
        // A was added first but is raised last, so the order of raises outweighs the order of
        // adding.
        a.Priority = 1;
        Assert.Equal("A", Shown(rig));
    }

    [Fact]
    public void Setting_the_same_priority_again_is_not_a_raise()
    {
        using var rig = new CameraRig();
        var a = rig.Add("A", 10);
        rig.Add("B", 10);
        // B stays ahead because it was added later; writing the value A already has must not move
        // A in front.
        a.Priority = 10;
        Assert.Equal("B", Shown(rig));
    }

    [Fact]
    public void Lowering_then_raising_counts_as_a_raise()
    {
        using var rig = new CameraRig();
        var a = rig.Add("A", 10);
        rig.Add("B", 10);
        Assert.Equal("B", Shown(rig));
        // No frame runs between the two writes, so the raise has to be noticed when Priority is
        // set, not by comparing one frame with the next.
        a.Priority = 0;
        a.Priority = 10;
        Assert.Equal("A", Shown(rig));
    }

    [Fact]
    public void A_disabled_camera_is_never_shown_and_a_reenabled_one_counts_as_latest()
    {
        using var rig = new CameraRig();
        var a = rig.Add("A", 10);
        var b = rig.Add("B", 10);
        b.enabled = false;
        Assert.Equal("A", Shown(rig));
        // A is enabled again before B, so both count as fresh and B, the later of the two, wins
        // the tie.
        a.enabled = false;
        a.enabled = true;
        b.enabled = true;
        Assert.Equal("B", Shown(rig));
    }

    [Fact]
    public void When_the_shown_camera_is_destroyed_the_next_highest_takes_over()
    {
        using var rig = new CameraRig();
        rig.Add("A", 5);
        var b = rig.Add("B", 10);
        Assert.Equal("B", Shown(rig));
        // The object is gone when this call returns, so the next frame has to choose without B.
        Object.DestroyImmediate(b.gameObject);
        Assert.Equal("A", Shown(rig));
    }
}
