/*
 * Checks a single field of view without a controller: which targets it accepts by angle, distance,
 * buffer size and line of sight, and which events it raises. DetectionRig supplies the field, the
 * targets and the obstacles inside a fresh HeadlessHost. CheckTargets sweeps the scene, replaces
 * the Targets set and raises the events, so tests call it again after moving things.
 * CheckSpesificTarget judges one given transform and needs no sweep before it.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Xunit;
using static Shell.Tests.Detection.DetectionRig;

namespace Shell.Tests.Detection;

public class FieldOfViewTests
{
    static string[] Names(FieldOfView fov) => fov.Targets.Select(t => t.name).ToArray();

    /// <summary>
    /// An opening of 90 allows 45 degrees to each side: (3.5, 3.6) lies at about 44.2 and is seen,
    /// (3.6, 3.5) at about 45.8 and is not. Straight behind is 180 degrees, past the 179.5 that an
    /// opening of 359 allows. The last row puts the target on the field itself, where there is no
    /// direction to measure, and it counts as seen.
    /// </summary>
    public static TheoryData<float, float, float, bool> AngleRows => new()
    {
        // opening angle, target x, target z, seen
        { 90f, 0f, 5f, true },
        { 90f, 3.5f, 3.6f, true },
        { 90f, 3.6f, 3.5f, false },
        { 359f, 0f, -5f, false },
        { 360f, 0f, -5f, true },
        { 360f, 5f, 0f, true },
        { 10f, 0f, 0f, true },
    };

    [Theory]
    [MemberData(nameof(AngleRows))]
    public void Targets_are_kept_to_half_the_opening_angle_either_side(float angle, float x, float z, bool seen)
    {
        using var host = new HeadlessHost();
        var fov = Field(angle: angle);
        Target("T", new Vector3(x, 0f, z));

        fov.CheckTargets();

        Assert.Equal(seen, fov.Targets.Count == 1);
    }

    /// <summary>
    /// In three dimensions the target is 90 degrees off forward, far outside the half degree
    /// allowed. It passes because height is left out of the angle, which leaves no horizontal
    /// offset to judge.
    /// </summary>
    [Fact]
    public void A_target_straight_above_the_field_passes_the_angle_test()
    {
        using var host = new HeadlessHost();
        var fov = Field(angle: 1f, obstacles: true);
        Target("Above", new Vector3(0f, 3f, 0f));

        fov.CheckTargets();

        Assert.Equal(new[] { "Above" }, Names(fov));
    }

    [Fact]
    public void Colliders_beyond_the_buffer_are_not_seen()
    {
        using var host = new HeadlessHost();
        var fov = Field(angle: 360f);
        // The furthest targets, at x = -5 and 5, are about 5.4 units away. The loop has to create
        // more targets than DefaultMaxTargetCount, or the limit is not reached and the test proves
        // nothing.
        for (int i = 0; i < 11; i++) Target("T" + i, new Vector3(i - 5f, 0f, 2f));

        fov.CheckTargets();

        Assert.Equal(FieldOfView.DefaultMaxTargetCount, fov.Targets.Count);
    }

    [Fact]
    public void Only_the_colliders_of_this_query_count_not_what_an_earlier_query_left_in_the_buffer()
    {
        using var host = new HeadlessHost();
        var fov = Field(angle: 360f);
        var a = Target("A", new Vector3(0f, 0f, 2f));
        var b = Target("B", new Vector3(1f, 0f, 2f));
        Target("C", new Vector3(2f, 0f, 2f));
        fov.CheckTargets();
        // The second query finds C alone, while the buffer may still hold entries of the first.
        // Reading past the new hit count would bring A or B back.
        a.position = new Vector3(50f, 0f, 0f);
        b.position = new Vector3(60f, 0f, 0f);
        var exited = new List<string>();
        fov.OnTargetExited += t => exited.Add(t.name);

        fov.CheckTargets();

        Assert.Equal(new[] { "C" }, Names(fov));
        // The field reports exits in tracked order, unlike the controller, which walks from the
        // last one.
        Assert.Equal(new[] { "A", "B" }, exited);
    }

    /// <summary>
    /// The event belongs to each empty check, not to the change from some targets to none. The
    /// controller's poll test relies on this to count checks.
    /// </summary>
    [Fact]
    public void Every_check_that_finds_nothing_raises_no_target_left()
    {
        using var host = new HeadlessHost();
        var fov = Field();
        int empty = 0;
        fov.OnNoTargetLeft += () => empty++;

        fov.CheckTargets();
        fov.CheckTargets();
        fov.CheckTargets();

        Assert.Equal(3, empty);
    }

    [Fact]
    public void An_obstacle_between_field_and_target_hides_it()
    {
        using var host = new HeadlessHost();
        var fov = Field(obstacles: true);
        Target("Hidden", new Vector3(0f, 0f, 6f));
        // The line to Open crosses z = 3 at x = 1.5, beside the box; the line to Hidden runs
        // through its centre.
        Target("Open", new Vector3(3f, 0f, 6f));
        Obstacle(new Vector3(0f, 0f, 3f), new Vector3(1f, 2f, 0.5f));

        fov.CheckTargets();

        Assert.Equal(new[] { "Open" }, Names(fov));
    }

    /// <summary>
    /// A full circle makes the angle test needless, but skipping the sight test along with it would
    /// let Hidden through.
    /// </summary>
    [Fact]
    public void A_full_circle_with_an_obstacle_mask_still_tests_for_obstacles()
    {
        using var host = new HeadlessHost();
        var fov = Field(angle: 360f, obstacles: true);
        Target("Behind", new Vector3(0f, 0f, -6f));
        Target("Hidden", new Vector3(0f, 0f, 6f));
        Obstacle(new Vector3(0f, 0f, 3f), new Vector3(1f, 2f, 0.5f));

        fov.CheckTargets();

        Assert.Equal(new[] { "Behind" }, Names(fov));
    }

    [Fact]
    public void A_check_raises_entries_then_exits_and_keeps_the_accepted_set()
    {
        using var host = new HeadlessHost();
        var fov = Field(angle: 360f);
        var a = Target("A", new Vector3(0f, 0f, 2f));
        fov.CheckTargets();
        a.position = new Vector3(40f, 0f, 0f);
        Target("B", new Vector3(0f, 0f, 3f));
        var log = new List<string>();
        fov.OnTargetEntered += t => log.Add("enter " + t.name);
        fov.OnTargetExited += t => log.Add("exit " + t.name);

        fov.CheckTargets();

        // Entries come first here; the controller raises its exits first.
        Assert.Equal(new[] { "enter B", "exit A" }, log);
        Assert.Equal(new[] { "B" }, Names(fov));
    }

    /// <summary>
    /// The target is 3 units away on the ground, inside the radius of 5, but about 8.5 in a
    /// straight line because of its height of 8. The capsule goes by the first distance, the sphere
    /// by the second.
    /// </summary>
    [Fact]
    public void The_one_target_check_on_a_capsule_ignores_the_height_difference()
    {
        using var host = new HeadlessHost();
        var capsule = Field(radius: 5f, angle: 360f, shape: EShape.Capsule);
        var sphere = Field(radius: 5f, angle: 360f, shape: EShape.Sphere, name: "Sphere");
        var high = Target("High", new Vector3(3f, 8f, 0f));

        Assert.True(capsule.CheckSpesificTarget(high));
        Assert.False(sphere.CheckSpesificTarget(high));
    }

    [Fact]
    public void An_obstacle_behind_the_target_does_not_hide_it_from_the_one_target_check()
    {
        using var host = new HeadlessHost();
        var fov = Field(obstacles: true);
        var target = Target("T", new Vector3(0f, 0f, 4f));
        // Two units beyond the target: a sight ray that ran on to the full radius would hit it and
        // wrongly hide the target.
        Obstacle(new Vector3(0f, 0f, 6f), new Vector3(2f, 2f, 0.5f));

        Assert.True(fov.CheckSpesificTarget(target));
        Obstacle(new Vector3(0f, 0f, 2f), new Vector3(2f, 2f, 0.5f));
        Assert.False(fov.CheckSpesificTarget(target));
    }

    [Fact]
    public void The_one_target_check_refuses_an_inactive_target()
    {
        using var host = new HeadlessHost();
        var fov = Field(angle: 360f);
        var target = Target("T", new Vector3(0f, 0f, 2f));
        target.gameObject.SetActive(false);

        Assert.False(fov.CheckSpesificTarget(target));
    }

    /// <summary>
    /// The z part is the cosine of the final angle. A local 90 with yaw 90 makes 180 and gives -1;
    /// a global 90 ignores the yaw and gives 0.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 0f, 1f)]
    [InlineData(90f, false, 90f, -1f)]
    [InlineData(90f, true, 90f, 0f)]
    [InlineData(0f, false, 90f, 0f)]
    public void Directions_from_angles_add_the_yaw_only_for_local_angles(float angle, bool global, float yaw, float expectedZ)
    {
        using var host = new HeadlessHost();
        var fov = Field();
        fov.transform.rotation = Quaternion.Euler(0f, yaw, 0f);

        var dir = fov.DirFromAngle(angle, global);

        // Compared to five decimals, as the cosine of 90 degrees is not exactly zero in floating
        // point.
        Assert.Equal(expectedZ, dir.z, 5);
        Assert.Equal(0f, dir.y);
    }
}
