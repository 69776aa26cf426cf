/*
 * Drives a running level with scripted pointer and touch input and checks what reaches the
 * steering target, the head turn and the runner itself. Level starts a host around a RunnerTrack,
 * sets the screen size and starts the game, so a test begins inside the game phase. Swipes count
 * as a share of the screen width, so a pixel figure means something only together with the width,
 * which is 540 by default.
 */
using System;
using Engine;
using Xunit;

namespace Modules.Tests.Runner;

public class SteeringInputTests
{
    static HeadlessHost Level(out RunnerTrack track, float frameStep = 1f / 60f, int screenWidth = Screen.DefaultWidth)
    {
        // A lambda cannot capture an out parameter, so the scene builder fills this local and it
        // is copied out once the host has started.
        RunnerTrack t = null!;
        var host = Hosts.Started(frameStep, new DelegateSceneBuilder("Runner", () => t = RunnerTrack.Level()));
        Screen.SetResolution(screenWidth, Screen.DefaultHeight);
        t.StartGame();
        track = t;
        return host;
    }

    /// <summary>
    /// Euler angles may read as 0 to 360; DeltaAngle makes them signed, so a turn to the left
    /// compares as -30 and not 330.
    /// </summary>
    static float Yaw(Transform t) => Mathf.DeltaAngle(0f, t.localEulerAngles.y);

    /// <summary>
    /// 54 of 1080 pixels is 0.05 of the width, times 360 gives 18 degrees. On 540 pixels the same
    /// swipe would give 36 and is held to 30, and -81 would give -54 and is held to -30. The 1/30
    /// row shows that the turn does not depend on the frame time.
    /// </summary>
    [Theory]
    [InlineData(1080, 54f, 1f / 60f, 18f)]
    [InlineData(1080, 54f, 1f / 30f, 18f)]
    [InlineData(540, 54f, 1f / 60f, 30f)]
    [InlineData(540, -81f, 1f / 60f, -30f)]
    [InlineData(540, 9f, 1f / 60f, 6f)]
    public void A_swipe_frame_turns_the_head_by_the_screen_share_times_360_up_to_30_degrees(int width, float pixels, float frameStep, float expected)
    {
        using var host = Level(out var t, frameStep, width);
        var from = new Vector2(width * 0.5f, 480f);
        float? reported = null;
        // Keeps the first non-zero report only: a zero leaves the variable null, so a later report
        // can still fill it.
        t.Swipe.OnCharacterInputPerformed += d => reported ??= d.x == 0f ? null : d.x;

        Pointer.Press(host, from);
        Pointer.MoveTo(host, from + new Vector2(pixels, 0f));

        Assert.Equal(pixels / width, reported!.Value, 5);
        Assert.Equal(expected, t.HeadTurn.AngleValue, 3);
        Assert.Equal(expected, Yaw(t.Head), 3);

        Pointer.Release(host);
        // Letting go brings the head back to the middle at once, with no further step by the test.
        Assert.Equal(0f, t.HeadTurn.AngleValue);
        Assert.Equal(0f, Yaw(t.Head), 3);
    }

    [Fact]
    public void Outside_the_game_phase_swipes_neither_steer_nor_turn_the_head()
    {
        using var host = Level(out var t);
        var from = new Vector2(270f, 480f);
        Pointer.Press(host, from);
        Pointer.MoveTo(host, from + new Vector2(9f, 0f));
        Assert.Equal(6f, t.HeadTurn.AngleValue, 3);

        // Ends the game phase with the finger still down, so the rest of this drag, its release
        // and a whole new drag all fall outside it.
        t.Game.TraverseCompleted();
        int heard = 0;
        t.Swipe.OnCharacterInputPerformed += _ => heard++;
        Pointer.MoveTo(host, from + new Vector2(100f, 0f), 3);
        Pointer.Release(host);
        Pointer.Drag(host, from, from - new Vector2(120f, 0f));

        Assert.Equal(0, heard);
        // Both values stay as the first 9 pixels left them: 9 / 540 * 360 = 6 degrees, and 0.1
        // units of steering. Even the release does not recentre the head now.
        Assert.Equal(6f, t.HeadTurn.AngleValue, 3);
        Assert.Equal(0.1f, t.Steering.TargetX, 3);
    }

    [Fact]
    public void The_runner_runs_straight_at_its_forward_speed_towards_its_own_lane()
    {
        using var host = Level(out var t);
        var runner = t.Character.transform;
        var start = runner.position;
        host.RunFor(1f);

        Assert.Equal(start.x, runner.position.x, 3);
        // One second at 8 units a second, compared to one decimal place.
        Assert.Equal(start.z + 8f, runner.position.z, 1);
        Assert.Equal(0f, Yaw(t.Model), 3);
    }

    [Fact]
    public void Steering_pulls_the_runner_sideways_and_turns_its_model_towards_the_target()
    {
        using var host = Level(out var t);
        var runner = t.Character.transform;
        Pointer.Drag(host, new Vector2(270f, 480f), new Vector2(270f + 180f, 480f), frames: 6);
        // A full screen width is worth 6 units of steering, so 180 of 540 pixels gives 2.
        Assert.Equal(2f, t.Steering.TargetX, 3);
        host.Step();

        // Far from the target the model turns fully (the width is 2 units); it straightens as the runner arrives.
        Assert.True(Yaw(t.Model) > 20f, $"yaw {Yaw(t.Model)}");
        host.RunFor(2f);
        Assert.Equal(2f, runner.position.x, 1);
        Assert.InRange(Yaw(t.Model), -1f, 1f);
    }

    [Fact]
    public void Swipes_steer_no_further_than_the_track_boundaries()
    {
        using var host = Level(out var t);
        var runner = t.Character.transform;
        var bounds = LevelBoundaryProvider.Instance!;

        // Each drag covers 500 of 540 pixels, about 5.6 units, far more than the 2.5 units from
        // the middle to the left edge, so the target has to be held at the boundary.
        Pointer.Drag(host, new Vector2(20f, 480f), new Vector2(520f, 480f), frames: 10);
        Assert.Equal(bounds.GetRightBoundary().x, t.Steering.TargetX, 3);
        Pointer.Drag(host, new Vector2(520f, 480f), new Vector2(20f, 480f), frames: 10);
        Pointer.Drag(host, new Vector2(520f, 480f), new Vector2(20f, 480f), frames: 10);
        Assert.Equal(bounds.GetLeftBoundary().x, t.Steering.TargetX, 3);
        host.RunFor(1.5f);
        Assert.Equal(-2.5f, runner.position.x, 1);
    }

    [Fact]
    public void A_second_finger_moves_the_drag_reader_but_not_the_swipe_steering()
    {
        using var host = Level(out var t);
        // Set after the host starts, which resets it.
        Application.isMobilePlatform = true;
        try
        {
            var reader = new GameObject("Drag Reader");
            var drag = reader.AddComponent<PlayerInputController>();
            reader.AddComponent<WorldInputTransmitterWrapper>();
            var input = host.Input;
            int starts = 0;
            t.Swipe.OnCharacterInputStarted += _ => starts++;
            var first = new Vector2(270f, 300f);
            var second = new Vector2(270f, 600f);

            input.TouchDown(0, first);
            host.Step();
            input.TouchDown(1, second);
            host.Step();
            for (int i = 1; i <= 4; i++)
            {
                // Offsets are taken from the second finger's first position, so it ends 120 pixels
                // to the right while finger 0 never moves.
                input.TouchMove(1, second + new Vector2(30f * i, 0f));
                host.Step();
            }

            Assert.True(drag.IsDown);
            Assert.Equal(1, starts);
            // The vector is a direction of length 1, whatever the distance dragged.
            Assert.Equal(new Vector3(1f, 0f, 0f), drag.InputVector);
            Assert.Equal(0.7f, drag.distanceMultiplier);
            Assert.Equal(0f, t.Steering.TargetX);
            Assert.Equal(0f, t.HeadTurn.AngleValue);
        }
        finally
        {
            // The flag is static and would carry over into other tests, so it is put back even
            // when an assertion throws.
            Application.isMobilePlatform = false;
        }
    }
}
