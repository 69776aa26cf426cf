/*
 * Checks the tweens offered on Transform: moves, jumps, rotations, scales, punches, shakes and
 * paths. Each test makes a fresh object, starts a tween and compares the transform after some
 * frames of an eighth of a second. Ease.Linear is set where a value in mid-flight is checked, so
 * that half the frames mean half the way. Results that pass through rotation maths are mostly
 * compared with a tolerance, while landing positions are compared directly, because a tween must
 * end on its exact end value.
 */
using System;
using Engine;
using Xunit;

namespace Engine.Tests.Tweening;

public class TransformShortcutTests
{
    static Transform Make(Vector3 position = default)
    {
        var t = new GameObject("T").transform;
        t.position = position;
        return t;
    }

    /// <summary>
    /// The tolerance is a distance between the two points, not a limit for each component.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True((expected - actual).magnitude <= tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void Axis_moves_change_only_their_axis()
    {
        using var host = TweenHost.Create();
        var t = Make(new Vector3(1f, 2f, 3f));
        // Both tweens run on one transform at once. Half way, x has gone from 1 to 3 and z from 3
        // to 5; if either wrote back a whole captured position, it would undo the other's axis.
        t.TweenMoveX(5f, 1f).SetEase(Ease.Linear);
        t.TweenLocalMoveZ(7f, 1f).SetEase(Ease.Linear);
        host.Step(4);
        Assert.Equal(new Vector3(3f, 2f, 5f), t.position);
    }

    [Fact]
    public void Local_moves_work_in_the_parents_space()
    {
        using var host = TweenHost.Create();
        var parent = Make(new Vector3(10f, 0f, 0f));
        var child = new GameObject("C").transform;
        // Passing false keeps the local position at zero, so the child starts at the parent's (10,
        // 0, 0) and not at the world origin.
        child.SetParent(parent, false);
        child.TweenLocalMove(new Vector3(0f, 4f, 0f), 0.5f);
        host.Step(4);
        Assert.Equal(new Vector3(10f, 4f, 0f), child.position);
    }

    [Fact]
    public void A_jump_peaks_at_its_power_half_way_and_lands_exactly()
    {
        using var host = TweenHost.Create();
        var t = Make();
        t.TweenJump(new Vector3(4f, 0f, 0f), 2f, 1, 1f).SetEase(Ease.Linear);
        host.Step(4);
        Assert.Equal(new Vector3(2f, 2f, 0f), t.position);
        host.Step(4);
        Assert.Equal(new Vector3(4f, 0f, 0f), t.position);
    }

    [Fact]
    public void Several_jumps_touch_the_line_between_hops()
    {
        using var host = TweenHost.Create();
        var t = Make();
        // Two hops share the second, so each takes 4 frames: frame 2 is the top of the first, and
        // frame 4 is the touch-down between them at z = 2.
        t.TweenJump(new Vector3(0f, 0f, 4f), 1f, 2, 1f).SetEase(Ease.Linear);
        host.Step(2);
        Assert.Equal(new Vector3(0f, 1f, 1f), t.position);
        host.Step(2);
        Assert.Equal(new Vector3(0f, 0f, 2f), t.position);
    }

    [Fact]
    public void A_fast_rotation_turns_the_short_way()
    {
        using var host = TweenHost.Create();
        var t = Make();
        // The short way to 270 degrees is 90 backwards. Half of that is -45, read as 315; the long
        // way would show 135.
        t.TweenRotate(new Vector3(0f, 270f, 0f), 1f).SetEase(Ease.Linear);
        host.Step(4);
        Assert.Equal(315f, t.eulerAngles.y, 2);
    }

    [Fact]
    public void A_rotation_beyond_360_keeps_its_full_turns()
    {
        using var host = TweenHost.Create();
        var t = Make();
        // Two full turns in 8 frames are 90 degrees a frame: back after two, left after three, and
        // forward again after four. The short way would not move at all.
        t.TweenRotate(new Vector3(0f, 720f, 0f), 1f, RotateMode.FastBeyond360).SetEase(Ease.Linear);
        host.Step(2);
        Near(new Vector3(0f, 0f, -1f), t.forward);
        host.Step(1);
        Near(new Vector3(-1f, 0f, 0f), t.forward);
        host.Step(1);
        Near(new Vector3(0f, 0f, 1f), t.forward);
    }

    [Fact]
    public void Look_at_turns_to_face_the_point()
    {
        using var host = TweenHost.Create();
        var t = Make();
        t.TweenLookAt(new Vector3(10f, 0f, 0f), 0.5f);
        host.Step(4);
        Near(Vector3.right, t.forward);
    }

    [Fact]
    public void Look_at_with_a_y_constraint_only_turns_about_y()
    {
        using var host = TweenHost.Create();
        var t = Make();
        // The point lies 45 degrees up, but the constraint ignores its height, so the transform
        // ends level, facing right.
        t.TweenLookAt(new Vector3(10f, 10f, 0f), 0.5f, AxisConstraint.Y);
        host.Step(4);
        Near(Vector3.right, t.forward);
    }

    [Fact]
    public void Uniform_scale_sets_every_axis()
    {
        using var host = TweenHost.Create();
        var t = Make();
        t.TweenScale(0.5f, 0.25f);
        host.Step(2);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), t.localScale);
    }

    [Fact]
    public void A_punch_swings_out_and_comes_back_exactly()
    {
        using var host = TweenHost.Create();
        var t = Make(new Vector3(1f, 1f, 1f));
        t.TweenPunchPosition(new Vector3(0f, 2f, 0f), 1f, vibrato: 4).SetEase(Ease.Linear);
        host.Step(1);
        // More than half of the 2-unit punch must show after one frame, so a tween that never
        // moved could not pass.
        Assert.True(t.position.y > 2f);
        host.Step(7);
        Assert.Equal(new Vector3(1f, 1f, 1f), t.position);
    }

    [Fact]
    public void A_punch_rotation_returns_to_its_start()
    {
        using var host = TweenHost.Create();
        var t = Make();
        t.localRotation = Quaternion.Euler(0f, 30f, 0f);
        // Read back after the assignment, so that the last comparison is with what the transform
        // itself reports.
        var start = t.localRotation;
        t.TweenPunchRotation(new Vector3(0f, 0f, 20f), 0.5f);
        host.Step(1);
        Assert.True(Quaternion.Angle(start, t.localRotation) > 1f);
        host.Step(3);
        Assert.Equal(start, t.localRotation);
    }

    [Fact]
    public void A_shake_stays_within_its_strength_and_ends_where_it_began()
    {
        using var host = TweenHost.Create();
        var t = Make(new Vector3(3f, 0f, 0f));
        // Y has no strength, so its offset must stay at exactly 0 throughout. The loop takes 7 of
        // the 8 frames and leaves the last for the return.
        t.TweenShakePosition(1f, new Vector3(0.5f, 0f, 0.5f), vibrato: 20);
        float most = 0f;
        for (int i = 0; i < 7; i++)
        {
            host.Step(1);
            Vector3 offset = t.position - new Vector3(3f, 0f, 0f);
            Assert.Equal(0f, offset.y);
            most = MathF.Max(most, offset.magnitude);
        }
        // The upper bound is the length of the strength vector, about 0.707, plus a rounding
        // margin; the lower one proves that it shook.
        Assert.InRange(most, 0.01f, 0.5f * MathF.Sqrt(2f) + 1e-4f);
        host.Step(1);
        Assert.Equal(new Vector3(3f, 0f, 0f), t.position);
    }

    [Fact]
    public void A_linear_path_moves_at_constant_speed_through_its_waypoints()
    {
        using var host = TweenHost.Create();
        var t = Make();
        // The path starts at the transform's own position and is 2 units long, so two frames, a
        // quarter of the time, cover 0.5 units.
        t.TweenPath(new[] { new Vector3(1f, 0f, 0f), new Vector3(1f, 1f, 0f) }, 1f).SetEase(Ease.Linear);
        host.Step(2);
        Assert.Equal(new Vector3(0.5f, 0f, 0f), t.position);
        host.Step(2);
        Assert.Equal(new Vector3(1f, 0f, 0f), t.position);
        host.Step(4);
        Assert.Equal(new Vector3(1f, 1f, 0f), t.position);
    }

    [Fact]
    public void A_curved_path_passes_through_its_waypoints_and_ends_on_the_last()
    {
        using var host = TweenHost.Create();
        var t = Make();
        var peak = new Vector3(2f, 3f, 0f);
        var tween = t.TweenPath(new[] { Vector3.zero, peak, new Vector3(4f, 0f, 0f) }, 1f, PathType.CatmullRom).SetEase(Ease.Linear);
        float nearest = float.MaxValue;
        for (int i = 0; i <= 200; i++)
        {
            // Goto places the tween at a time directly, which samples the curve far more finely
            // than frames could. The height check shows that the curve does not dip below its
            // ends.
            tween.Goto(i / 200f);
            nearest = MathF.Min(nearest, Vector3.Distance(peak, t.position));
            Assert.True(t.position.y >= -1e-4f);
        }
        Assert.True(nearest < 0.05f, $"nearest {nearest}");
        Assert.Equal(new Vector3(4f, 0f, 0f), t.position);
    }

    [Fact]
    public void A_speed_based_path_takes_its_duration_from_its_length()
    {
        using var host = TweenHost.Create();
        var t = Make();
        // The 2 is a speed here, not a duration: 3 + 4 = 7 units at 2 a second take 3.5 seconds.
        // It is read once the tween has started.
        var tween = t.TweenPath(new[] { new Vector3(3f, 0f, 0f), new Vector3(3f, 4f, 0f) }, 2f).SetSpeedBased().SetEase(Ease.Linear);
        host.Step(1);
        Assert.Equal(3.5f, tween.Duration());
    }

    [Fact]
    public void A_relative_move_can_sink_an_object_from_wherever_it_is()
    {
        using var host = TweenHost.Create();
        var t = Make(new Vector3(5f, 2f, 0f));
        // The -3 is added to the height of 2 and gives -1; taken as an absolute goal it would end
        // at -3.
        t.TweenMoveY(-3f, 0.5f).SetRelative();
        host.Step(4);
        Assert.Equal(new Vector3(5f, -1f, 0f), t.position);
    }
}
