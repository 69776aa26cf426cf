/*
 * Checks, through one scene with a camera rig and a camera changer, that a step's start switches
 * the manager's current camera after a delay and that a second step's end restores the one before
 * it.
 */
using Engine;
using Xunit;

namespace Game.Tests.Tutorial;

public class CameraChangerTests
{
    [Fact]
    public void The_camera_changer_raises_its_camera_after_its_delay_and_the_earlier_one_when_the_return_step_ends()
    {
        var shot = StepLog.Step("Shot");
        var back = StepLog.Step("Back");
        using var host = Hosts.Scene(() =>
        {
            ShellRigs.AddCameraRig(initialCamera: ECameraType.Game);
            TutorialRigs.AddCameraChanger(new GameObject("Watchers").transform, shot, ECameraType.LighthouseUpgrade, back);
        });
        var cameras = CameraManager.Instance!;
        Assert.Equal(ECameraType.Game, cameras.CurCameraType);

        shot.StartStep();
        // One frame in, the delay is still running, so the game camera must hold; the further 0.1
        // s carries the run past it.
        host.Step();
        Assert.Equal(ECameraType.Game, cameras.CurCameraType);
        host.RunFor(0.1f);
        Assert.Equal(ECameraType.LighthouseUpgrade, cameras.CurCameraType);

        // Its own step's end changes nothing; the return step's end brings the earlier camera back.
        shot.CompleteStep();
        back.StartStep();
        Assert.Equal(ECameraType.LighthouseUpgrade, cameras.CurCameraType);
        back.CompleteStep();
        Assert.Equal(ECameraType.Game, cameras.CurCameraType);
    }
}
