/*
 * Tests two ways an ability reaches the world: the executor that runs a list of actions, and the
 * detector that turns targets in a field of view into hits. Action tests share one list of notes,
 * so the order of runs and cancels can be compared. Detector tests move dummies in and out of view
 * and step the host to let the field of view notice. In both, objects are wired while inactive and
 * then switched on, so that components wake with their references in place.
 */
using System.Collections.Generic;
using Corvale.AbilitySystem;
using Corvale.HitDetector;
using Engine;
using Xunit;

namespace Modules.Tests.Abilities;

/// <summary>Notes each run in a shared list.</summary>
public class NoteAction : AbilityActionBase
{
    /// <summary>
    /// Must be set before the action runs or is cancelled, since both write to it.
    /// </summary>
    public List<string> Notes;

    public override void Execute(AbilityCaster caster, AbilityBase ability, AbilityActionBase? callerAction, List<Transform>? targets, Vector3 targetPosition) =>
        Notes.Add(name + " at " + targetPosition.x);

    public override void Cancel() => Notes.Add(name + " cancelled");
}

/// <summary>
/// Covers which actions the executor holds: those found on its children when it wakes, not those
/// made later through AddAction.
/// </summary>
public class ActionExecutorTests
{
    [Fact]
    public void The_executor_runs_its_childrens_actions_in_order_and_not_one_added_later()
    {
        using var rig = new AbilityRig();
        var notes = new List<string>();
        var root = new GameObject("Actions");
        root.SetActive(false);
        foreach (var name in new[] { "Swing", "Plain", "Shout" })
        {
            var child = new GameObject(name);
            child.transform.SetParent(root.transform);
            // Plain gets no action, which shows that a child without one is passed over.
            if (name != "Plain") child.AddComponent<NoteAction>().Notes = notes;
        }
        var executor = root.AddComponent<AbilityActionExecutor>();
        root.SetActive(true);
        var skill = rig.Add(0, 1f, 0f);

        // AddAction makes a child of the executor's object, named after the action type and placed
        // at local zero, but the action stays out of the run below.
        var added = executor.AddAction<NoteAction>();
        added.Notes = notes;
        executor.Executue(rig.Caster, skill, null, null, new Vector3(2f, 0f, 0f));
        executor.Cancel();

        Assert.Equal(new[] { "Swing at 2", "Shout at 2", "Swing cancelled", "Shout cancelled" }, notes);
        Assert.Equal("NoteAction", added.gameObject.name);
        Assert.True(added.transform.parent == root.transform);
        Assert.Equal(Vector3.zero, added.transform.localPosition);

        var swing = executor.AttackActions[0];
        executor.RemoveAction(swing);
        // Destruction takes effect with the frame, so a step is needed before the removed action
        // compares equal to null.
        rig.Host.Step();
        Assert.True(swing == null);
        // Shout is left; the action from AddAction is not counted either.
        Assert.Single(executor.AttackActions);
    }
}

public class TargetHitDetectorTests
{
    /// <summary>
    /// Dummies are put on this layer and the field of view masks for it, so both must use the same
    /// number.
    /// </summary>
    const int TargetLayer = 9;

    sealed class Field
    {
        public TargetFOVController Controller;
        public TargetFOVHitDetector Detector;
        public readonly List<string> Hits = new();
    }

    static Field Build()
    {
        var eye = new GameObject("Eye");
        eye.SetActive(false);
        var fov = eye.AddComponent<FieldOfView>();
        fov.FovRadius = 3f;
        fov.FovAngle = FieldOfView.FullCircle;
        fov.TargetMask = 1 << TargetLayer;
        var field = new Field { Controller = eye.AddComponent<TargetFOVController>() };
        field.Controller.FovColl.Add(fov);
        field.Detector = eye.AddComponent<TargetFOVHitDetector>();
        field.Detector.FovController = field.Controller;
        eye.SetActive(true);
        field.Detector.OnHitStarted += h => field.Hits.Add("start " + h.Other.name);
        field.Detector.OnHitEnded += h => field.Hits.Add("end " + h.Other.name);
        return field;
    }

    /// <summary>
    /// A target needs the layer, a collider for the view to find and a Target component. It is seen
    /// within 3 units of the eye at the origin, so x = 1 is in view and x = 10 is out.
    /// </summary>
    static GameObject Dummy(string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.layer = TargetLayer;
        go.transform.position = at;
        go.AddComponent<SphereCollider>().radius = 0.5f;
        go.AddComponent<Target>();
        return go;
    }

    [Fact]
    public void Targets_that_enter_and_leave_become_hit_starts_and_ends_until_detection_stops()
    {
        using var host = new HeadlessHost();
        host.Step();
        var field = Build();
        var dummy = Dummy("Dummy", new Vector3(10f, 0f, 0f));

        // Starting the detector also switches its controller on, and stopping it switches the
        // controller off.
        field.Detector.StartDetecting();
        Assert.True(field.Controller.IsActive);
        dummy.transform.position = new Vector3(1f, 0f, 0f);
        host.Step(2);
        dummy.transform.position = new Vector3(10f, 0f, 0f);
        host.Step(2);
        field.Detector.StopDetecting();
        // Back in view after the stop; the missing second start proves that detection has ended.
        dummy.transform.position = new Vector3(1f, 0f, 0f);
        host.Step(2);

        Assert.Equal(new[] { "start Dummy", "end Dummy" }, field.Hits);
        Assert.False(field.Controller.IsActive);
    }

    [Fact]
    public void Starting_on_a_running_controller_reports_each_target_in_view_once()
    {
        using var host = new HeadlessHost();
        host.Step();
        var field = Build();
        Dummy("Near", new Vector3(1f, 0f, 0f));
        field.Controller.SetActive(true);
        host.Step();
        // Created after the last step, so the running controller has not had a frame to see it.
        // StartDetecting itself must look again to report it.
        Dummy("Late", new Vector3(-1f, 0f, 0f));

        field.Detector.StartDetecting();

        Assert.Equal(new[] { "start Near", "start Late" }, field.Hits);
    }
}
