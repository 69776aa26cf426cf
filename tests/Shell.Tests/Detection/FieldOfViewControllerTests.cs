/*
 * Checks how a controller turns the contents of its fields of view into enter and exit events for
 * targets that carry one component type. Each test opens a HeadlessHost before it makes scene
 * objects. Most then let Rig.Build wire a field, a controller and a text log together. Checks run
 * either through a direct CheckTargetsInFOV call or through the polling that activation starts,
 * and the log is compared in order, so the sequence of events is part of what is tested.
 * NameFilter and DropPostFilter stand on either side of target collection: one judges single
 * candidates, the other trims the collected set.
 */
using System.Collections.Generic;
using Engine;
using Xunit;
using static Shell.Tests.Detection.DetectionRig;

namespace Shell.Tests.Detection;

/// <summary>A component a controller looks for on its targets.</summary>
public class Buoy : Behaviour { }

/// <summary>
/// Closes the generic controller over Buoy so that AddComponent has a concrete type to create; the
/// behaviour is inherited.
/// </summary>
public class BuoyFOVController : FieldOfViewController<Buoy> { }

/// <summary>Lets through only buoys whose name is not on its list; counts its resets.</summary>
public class NameFilter : FOVFilterBase
{
    public readonly HashSet<string> Refused = new();
    public int Resets;
    /// <summary>
    /// Starts at -1 so that a recorded 0 proves the filter was called with an empty dictionary, not
    /// that it was never called.
    /// </summary>
    public int PreviousCountSeen = -1;

    public override bool CanPassFilterCustomActions<TComponent>(IReadOnlyDictionary<Transform, TComponent> targets, TComponent comp)
    {
        // Overwritten on each call, so after a check it holds what the last candidate saw.
        PreviousCountSeen = targets.Count;
        // The detour through object lets the cast compile for a type parameter; a candidate that
        // is not a Component would throw InvalidCastException.
        return !Refused.Contains(((Component)(object)comp).name);
    }

    public override void ResetResetable() => Resets++;
}

/// <summary>Removes every collected target named in its list.</summary>
public class DropPostFilter : FOVPostFilterBase
{
    public readonly HashSet<string> Dropped = new();

    public override void FilterTargets<TComponent>(IDictionary<Transform, TComponent> newTargets)
    {
        // Walks a copy of the keys, because a dictionary may refuse removals while its own keys
        // are being enumerated.
        foreach (var key in new List<Transform>(newTargets.Keys))
            if (Dropped.Contains(key.name)) newTargets.Remove(key);
    }
}

public class FieldOfViewControllerTests
{
    sealed class Rig
    {
        public FieldOfView Fov = null!;
        public BuoyFOVController Controller = null!;
        public readonly List<string> Log = new();

        public static Rig Build(float interval = 0f, bool withFilter = false, bool activeOnAwake = false)
        {
            var rig = new Rig();
            // A full circle takes the angle out of play, so tests move a target out of view by
            // distance alone, for example to x = 50.
            rig.Fov = Field(angle: 360f);
            var go = new GameObject("Controller");
            // Kept inactive while it is assembled, so the controller wakes with its field,
            // interval and log handlers already in place.
            go.SetActive(false);
            rig.Controller = go.AddComponent<BuoyFOVController>();
            rig.Controller.FovColl.Add(rig.Fov);
            rig.Controller.UpdateInterval = interval;
            if (withFilter) go.AddComponent<NameFilter>();
            rig.Controller.OnTargetEnteredFieldOfView += b => rig.Log.Add("enter " + b.name);
            rig.Controller.OnTargetExitedFieldOfView += b => rig.Log.Add("exit " + b.name);
            go.SetActive(true);
            return rig;
        }
    }

    /// <summary>
    /// Shares its name with the component type; as a type argument Buoy means the class, as a call
    /// it means this method.
    /// </summary>
    static Transform Buoy(string name, Vector3 position)
    {
        var t = Target(name, position);
        t.gameObject.AddComponent<Buoy>();
        return t;
    }

    /// <summary>
    /// A, B and C are tracked; then A and C move out and D appears. The backward walk meets C
    /// before A, and D is reported after both exits.
    /// </summary>
    [Fact]
    public void All_exits_come_before_any_entry_and_exits_walk_from_the_last_tracked()
    {
        using var host = new HeadlessHost();
        var rig = Rig.Build();
        var a = Buoy("A", new Vector3(0f, 0f, 1f));
        Buoy("B", new Vector3(0f, 0f, 2f));
        var c = Buoy("C", new Vector3(0f, 0f, 3f));
        rig.Controller.CheckTargetsInFOV();
        // Drops the three entries of the first check, so the log holds just what the second check
        // raised.
        rig.Log.Clear();
        a.position = c.position = new Vector3(50f, 0f, 0f);
        Buoy("D", new Vector3(0f, 0f, 4f));

        rig.Controller.CheckTargetsInFOV();

        Assert.Equal(new[] { "exit C", "exit A", "enter D" }, rig.Log);
        // Survivors keep their place and newcomers follow, hence B before D.
        Assert.Equal(new[] { "B", "D" }, Keys(rig.Controller));
    }

    /// <summary>
    /// The field accepts Rock like any other target; the controller drops it for want of a Buoy
    /// component.
    /// </summary>
    [Fact]
    public void Targets_without_the_component_are_ignored()
    {
        using var host = new HeadlessHost();
        var rig = Rig.Build();
        Target("Rock", new Vector3(0f, 0f, 2f));
        Buoy("Buoy", new Vector3(0f, 0f, 3f));

        rig.Controller.CheckTargetsInFOV();

        Assert.Equal(new[] { "enter Buoy" }, rig.Log);
    }

    /// <summary>
    /// The log stays at two lines across deactivation, which shows that no exits are raised.
    /// Controller and field both end up empty, so the next activation takes A and B for newcomers
    /// and the log grows to four.
    /// </summary>
    [Fact]
    public void Deactivation_forgets_silently_and_reactivation_reports_every_target_again()
    {
        using var host = new HeadlessHost();
        var rig = Rig.Build();
        Buoy("A", new Vector3(0f, 0f, 1f));
        Buoy("B", new Vector3(0f, 0f, 2f));
        rig.Controller.SetActive(true);
        Assert.Equal(new[] { "enter A", "enter B" }, rig.Log);

        rig.Controller.SetActive(false);
        Assert.Empty(rig.Controller.Targets);
        Assert.Empty(rig.Fov.Targets);
        Assert.Equal(2, rig.Log.Count);

        rig.Controller.SetActive(true);
        Assert.Equal(new[] { "enter A", "enter B", "enter A", "enter B" }, rig.Log);
    }

    [Fact]
    public void A_destroyed_target_is_skipped_and_reported_as_exited()
    {
        using var host = new HeadlessHost();
        var rig = Rig.Build();
        var a = Buoy("A", new Vector3(0f, 0f, 1f));
        rig.Controller.CheckTargetsInFOV();

        // Takes effect at once, so the next check meets a tracked target that is already dead. The
        // exit handler still reads its name, so the name has to stay readable after destruction.
        Object.DestroyImmediate(a.gameObject);
        rig.Controller.CheckTargetsInFOV();

        Assert.Equal(new[] { "enter A", "exit A" }, rig.Log);
        Assert.Empty(rig.Controller.Targets);
    }

    /// <summary>
    /// Steps last 0.25 s and activation itself performs the first check. Three steps follow: with
    /// interval 0 each one checks, 1 + 3 = 4; with 0.5 the 0.75 s that pass hold one more check, 1
    /// + 1 = 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 4, 4)]
    [InlineData(0.5f, 4, 2)]
    public void The_poll_checks_at_once_and_then_every_interval(float interval, int frames, int checks)
    {
        using var host = new HeadlessHost { FrameStep = 0.25f };
        var rig = Rig.Build(interval);
        int seen = 0;
        // With no targets in the scene each check raises this event, so it serves as a counter of
        // checks.
        rig.Fov.OnNoTargetLeft += () => seen++;

        rig.Controller.SetActive(true);
        host.Step(frames - 1);

        Assert.Equal(checks, seen);
    }

    [Fact]
    public void A_controller_set_to_start_on_creation_polls_from_creation()
    {
        using var host = new HeadlessHost();
        Buoy("A", new Vector3(0f, 0f, 1f));
        var fov = Field(angle: 360f);
        var go = new GameObject("Controller");
        go.SetActive(false);
        var controller = go.AddComponent<BuoyFOVController>();
        controller.FovColl.Add(fov);
        // Has to be set before the object is activated, since it is read as the controller wakes.
        // No later SetActive call on the controller and no host step follows, so the tracked
        // target comes from waking alone.
        controller.IsActiveOnAwake = true;

        go.SetActive(true);

        Assert.True(controller.IsActive);
        Assert.Single(controller.Targets);
    }

    [Fact]
    public void Filters_refuse_candidates_see_the_previous_targets_and_are_reset_per_field()
    {
        using var host = new HeadlessHost();
        var rig = Rig.Build(withFilter: true);
        var filter = rig.Controller.GetComponent<NameFilter>()!;
        filter.Refused.Add("B");
        Buoy("A", new Vector3(0f, 0f, 1f));
        Buoy("B", new Vector3(0f, 0f, 2f));

        rig.Controller.CheckTargetsInFOV();
        Assert.Equal(new[] { "enter A" }, rig.Log);
        // B was judged after A had passed and still saw 0, so filters get the targets of the
        // previous check, not the set being collected.
        Assert.Equal(0, filter.PreviousCountSeen);
        // The rig has one field, so one check gives one reset.
        Assert.Equal(1, filter.Resets);

        rig.Controller.CheckTargetsInFOV();
        Assert.Equal(1, filter.PreviousCountSeen);

        // A disabled filter is not consulted: B is still on the refused list and enters, while A,
        // already tracked, is not announced again.
        filter.IsEnabled = false;
        rig.Controller.CheckTargetsInFOV();
        Assert.Equal(new[] { "enter A", "enter B" }, rig.Log);
    }

    /// <summary>
    /// IsEnabled can be changed by code, but switching the component off and on sets it back to
    /// true.
    /// </summary>
    [Fact]
    public void A_filter_takes_its_designer_state_when_enabled()
    {
        using var host = new HeadlessHost();
        var filter = new GameObject("F").AddComponent<NameFilter>();
        Assert.True(filter.IsEnabled);
        filter.IsEnabled = false;

        filter.enabled = false;
        filter.enabled = true;

        Assert.True(filter.IsEnabled);
    }

    [Fact]
    public void Post_filters_remove_collected_targets_before_they_enter()
    {
        using var host = new HeadlessHost();
        var rig = Rig.Build();
        // Added after the controller woke, yet honoured by the next check. A is removed before
        // events are raised, so it leaves no enter line.
        rig.Controller.gameObject.AddComponent<DropPostFilter>().Dropped.Add("A");
        Buoy("A", new Vector3(0f, 0f, 1f));
        Buoy("B", new Vector3(0f, 0f, 2f));

        rig.Controller.CheckTargetsInFOV();

        Assert.Equal(new[] { "enter B" }, rig.Log);
    }

    /// <summary>
    /// No check runs between the refusal of A and the last assertions. CheckInFieldOfView consults
    /// the filters at the time of the call and turns false; IsInFOV goes by the tracked set and
    /// stays true.
    /// </summary>
    [Fact]
    public void A_tracked_target_is_in_view_only_while_a_field_holds_it_and_it_passes_the_filters()
    {
        using var host = new HeadlessHost();
        var rig = Rig.Build(withFilter: true);
        var a = Buoy("A", new Vector3(0f, 0f, 1f));
        rig.Controller.CheckTargetsInFOV();

        Assert.True(rig.Controller.IsInFOV(a));
        Assert.True(rig.Controller.CheckInFieldOfView(a));
        rig.Controller.GetComponent<NameFilter>()!.Refused.Add("A");
        Assert.False(rig.Controller.CheckInFieldOfView(a));
        Assert.True(rig.Controller.IsInFOV(a));
    }

    static List<string> Keys(BuoyFOVController controller)
    {
        var names = new List<string>();
        foreach (var pair in controller.Targets) names.Add(pair.Key.name);
        return names;
    }
}
