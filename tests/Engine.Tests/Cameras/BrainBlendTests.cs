/*
 * Follows CameraBrain through cuts and blends frame by frame: when they start and finish, which
 * pose and lens the real camera has in between, and which virtual cameras are live. The usual path
 * is to add cameras to a CameraRig, step once so that A is shown, change a Priority, then step on
 * and read the recorded events or the camera. That first step must come before the change, or B
 * would be the first camera and be cut to without a blend. Frames count from 1 and last 0.125 s.
 */
using System.Linq;
using Engine;
using Xunit;

namespace Engine.Tests.Cameras;

public class BrainBlendTests
{
    /// <summary>
    /// Holds one directed row, so tests that want this blend time must name their cameras A and B
    /// and switch from A to B.
    /// </summary>
    static CameraBlendTable Table(float time)
    {
        var t = ConfigAsset.CreateInstance<CameraBlendTable>();
        t.Add("A", "B", time);
        return t;
    }

    [Fact]
    public void The_first_camera_is_cut_to_on_the_first_frame()
    {
        using var rig = new CameraRig();
        rig.Add("A", 10, new Vector3(1f, 2f, 3f));
        rig.Host.Step();
        // The from name is null because nothing was shown before, and a cut starts and finishes in
        // the same frame.
        Assert.Equal(new[] { (1, (string?)null, "A") }, rig.Started);
        Assert.Equal(new[] { (1, "A") }, rig.Finished);
        Assert.Equal(new Vector3(1f, 2f, 3f), rig.Camera.transform.position);
    }

    /// <summary>
    /// The frame count is the blend time divided by 0.125, rounded up. For 0.3 s, two frames cover
    /// 0.25 s and the third reaches 0.375 s, so it finishes on frame 2 + 3. A time of zero finishes
    /// on the frame it starts.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 4)]
    [InlineData(0.25f, 2)]
    [InlineData(0.125f, 1)]
    [InlineData(0.3f, 3)]
    [InlineData(0f, 0)]
    public void A_blend_finishes_on_the_first_frame_its_time_has_passed(float blendTime, int framesAfterStart)
    {
        using var rig = new CameraRig(Table(blendTime));
        rig.Add("A", 10);
        var b = rig.Add("B", 5, new Vector3(8f, 0f, 0f));
        rig.Host.Step();
        b.Priority = 20;
        rig.Host.Step(10);

        Assert.Equal((2, "A", "B"), rig.Started.Last());
        Assert.Equal((2 + framesAfterStart, "B"), rig.Finished.Last());
        // One finish is the opening cut to A and the other is the blend to B; the frames left over
        // after the blend must not raise it again.
        Assert.Equal(2, rig.Finished.Count);
    }

    [Fact]
    public void A_pair_without_a_row_takes_the_default_blend()
    {
        // The row runs from B to A while the switch below goes from A to B, so it must not apply.
        // The 1 s default takes 8 frames and ends on frame 10; the row's 0.5 s would have ended on
        // frame 6.
        using var rig = new CameraRig(ConfigAsset.CreateInstance<CameraBlendTable>().Add("B", "A", 0.5f));
        rig.Brain.DefaultBlend = new CameraBlendDefinition(CameraBlendStyle.Linear, 1f);
        var a = rig.Add("A", 10);
        rig.Add("B", 5);
        rig.Host.Step();
        // B is not raised here: it takes over because its 5 is now the highest priority.
        a.Priority = 0;
        rig.Host.Step(12);
        Assert.Equal((2 + 8, "B"), rig.Finished.Last());
    }

    [Fact]
    public void During_a_blend_the_camera_moves_between_the_two_poses_and_ends_on_the_target()
    {
        using var rig = new CameraRig(Table(0.5f));
        rig.Add("A", 10, Vector3.zero).Lens.FieldOfView = 40f;
        var b = rig.Add("B", 5, new Vector3(8f, 0f, 0f));
        b.Lens.FieldOfView = 80f;
        rig.Host.Step();
        b.Priority = 20;

        rig.Host.Step(); // frame 2: the blend starts from A's pose
        Assert.Equal(0f, rig.Camera.transform.position.x);
        rig.Host.Step(2); // frame 4: halfway in time, ease-in-out is at one half
        // Two of the blend's four frames have passed, so x is half of 0 to 8 and the field of view
        // is half way from 40 to 80.
        Assert.Equal(4f, rig.Camera.transform.position.x, 4);
        Assert.Equal(60f, rig.Camera.fieldOfView, 3);
        Assert.True(rig.Brain.IsBlending);
        rig.Host.Step(2); // frame 6: over
        Assert.Equal(8f, rig.Camera.transform.position.x);
        Assert.Equal(80f, rig.Camera.fieldOfView);
        Assert.False(rig.Brain.IsBlending);
    }

    [Fact]
    public void A_new_request_during_a_blend_starts_from_the_pose_on_screen_and_only_its_finish_is_raised()
    {
        var table = ConfigAsset.CreateInstance<CameraBlendTable>().Add("A", "B", 1f).Add("B", "C", 0.5f);
        using var rig = new CameraRig(table);
        rig.Add("A", 10, Vector3.zero);
        var b = rig.Add("B", 5, new Vector3(8f, 0f, 0f));
        var c = rig.Add("C", 1, new Vector3(0f, 8f, 0f));
        rig.Host.Step();
        b.Priority = 20;
        rig.Host.Step(3); // frames 2-4: A → B under way
        var onScreen = rig.Camera.transform.position;
        // Guards the premise of the test: the camera must be well between A and B when the next
        // request arrives.
        Assert.InRange(onScreen.x, 0.1f, 7.9f);

        c.Priority = 30;
        rig.Host.Step(); // frame 5: B → C starts from the blended pose
        Assert.Equal(onScreen, rig.Camera.transform.position);
        Assert.Equal((5, "B", "C"), rig.Started.Last());
        // The blend starts from a frozen pose and not from a camera, so From is null, while
        // FromName still says which camera was being left.
        Assert.Null(rig.Brain.ActiveBlend!.From);
        Assert.Equal("B", rig.Brain.ActiveBlend.FromName);

        rig.Host.Step(10);
        // The interrupted blend to B leaves no entry. C finishes four frames after frame 5, which
        // matches the 0.5 s of the B to C row.
        Assert.Equal(new[] { (1, "A"), (5 + 4, "C") }, rig.Finished);
        Assert.Equal(new Vector3(0f, 8f, 0f), rig.Camera.transform.position);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void At_time_scale_zero_only_an_unscaled_brain_finishes_its_blend(bool ignoreTimeScale, int finishes)
    {
        using var rig = new CameraRig(Table(0.5f));
        rig.Brain.IgnoreTimeScale = ignoreTimeScale;
        rig.Add("A", 10);
        var b = rig.Add("B", 5);
        rig.Host.Step();
        Time.timeScale = 0f;
        b.Priority = 20;
        rig.Host.Step(10);
        // Counts finishes for B alone, since the opening cut to A finished before time stopped.
        // With scaled time the blend gets no further than its start; unscaled, its 0.5 s are over
        // well within the ten frames.
        Assert.Equal(finishes, rig.Finished.Count(f => f.to == "B"));
    }

    [Fact]
    public void Both_cameras_of_a_blend_are_live_and_only_the_target_after_it()
    {
        using var rig = new CameraRig(Table(0.5f));
        var a = rig.Add("A", 10);
        var b = rig.Add("B", 5);
        var c = rig.Add("C", 1);
        rig.Host.Step();
        Assert.True(a.IsLive);
        Assert.False(b.IsLive);

        b.Priority = 20;
        rig.Host.Step();
        Assert.True(a.IsLive);
        Assert.True(b.IsLive);
        Assert.False(c.IsLive);

        // Four frames of 0.125 s use up the 0.5 s blend, so A stops being live on the last of
        // them.
        rig.Host.Step(4);
        Assert.False(a.IsLive);
        Assert.True(b.IsLive);
    }
}
