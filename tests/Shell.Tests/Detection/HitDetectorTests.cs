/*
 * Checks the life cycle of hit detectors, the hits they report and the controllers that switch
 * them. RecordingDetector logs the hooks of the base class, which makes the order of flag, event
 * and hook visible. ColliderHitDetector is driven by moving a body in and out of its trigger while
 * the host steps, and the field-of-view detector by a controller that polls a field. Detection has
 * to be started before contacts count as hits.
 */
using System.Collections.Generic;
using Corvale.HitDetector;
using Engine;
using Xunit;
using static Shell.Tests.Detection.DetectionRig;

namespace Shell.Tests.Detection;

/// <summary>Records the order of the base's steps and its hooks.</summary>
public class RecordingDetector : HitDetectorBase
{
    public readonly List<string> Log = new();

    /// <summary>
    /// Writing the flag into the line shows on which side of the flag's change the hook ran.
    /// </summary>
    protected override void StartDetectingCustomActions() => Log.Add("start hook, detecting " + IsDetecting);
    protected override void StopDetectingCustomActions() => Log.Add("stop hook, detecting " + IsDetecting);
}

public class HitDetectorTests
{
    static Rigidbody Mover(string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.AddComponent<SphereCollider>().radius = 0.5f;
        var body = go.AddComponent<Rigidbody>();
        // Kinematic and without gravity, the body stays where the test puts it, so contacts come
        // from the test's own moves.
        body.isKinematic = true;
        body.useGravity = false;
        return body;
    }

    /// <summary>
    /// The object stays inactive until the end, which lets a test call StartDetecting or
    /// StopDetecting before the detector wakes.
    /// </summary>
    static ColliderHitDetector TriggerDetector(bool startBeforeCreation = false, bool stopBeforeCreation = false)
    {
        var go = new GameObject("Detector");
        go.SetActive(false);
        var collider = go.AddComponent<SphereCollider>();
        collider.radius = 1f;
        collider.isTrigger = true;
        var detector = go.AddComponent<ColliderHitDetector>();
        if (startBeforeCreation) detector.StartDetecting();
        if (stopBeforeCreation) detector.StopDetecting();
        go.SetActive(true);
        return detector;
    }

    /// <summary>
    /// Waking switches the collider off by default, but it must not undo an earlier start: the
    /// second row has to stay enabled.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    public void The_trigger_collider_is_off_from_creation_unless_detection_started_before(bool start, bool stop, bool enabled)
    {
        using var host = new HeadlessHost();

        var detector = TriggerDetector(start, stop);

        Assert.Equal(enabled, detector.GetComponent<Collider>()!.enabled);
    }

    [Fact]
    public void While_detecting_a_trigger_entry_and_exit_become_hits()
    {
        using var host = new HeadlessHost { FrameStep = 0.02f };
        var detector = TriggerDetector();
        var log = new List<string>();
        // A hit that names another detector gets a suffix, so the one comparison of the log checks
        // the sender too.
        detector.OnHitStarted += h => log.Add("hit " + h.Other.name + (ReferenceEquals(h.Detector, detector) ? "" : " (wrong detector)"));
        detector.OnHitEnded += h => log.Add("end " + h.Other.name);
        var ball = Mover("Ball", new Vector3(10f, 0f, 0f));
        detector.StartDetecting();

        // Setting the position raises nothing by itself; the trigger messages arrive during the
        // host steps that follow.
        ball.position = Vector3.zero;
        host.Step(2);
        ball.position = new Vector3(10f, 0f, 0f);
        host.Step(2);

        Assert.Equal(new[] { "hit Ball", "end Ball" }, log);
    }

    /// <summary>
    /// Makes the same move as the test above without calling StartDetecting, so the missing hit
    /// comes from the detector's state and not from the distance.
    /// </summary>
    [Fact]
    public void A_stopped_detector_reports_nothing()
    {
        using var host = new HeadlessHost { FrameStep = 0.02f };
        var detector = TriggerDetector();
        int hits = 0;
        detector.OnHitStarted += _ => hits++;
        var ball = Mover("Ball", new Vector3(10f, 0f, 0f));

        ball.position = Vector3.zero;
        host.Step(2);

        Assert.Equal(0, hits);
    }

    /// <summary>
    /// On start the hook runs, the flag rises, then the event fires, so the hook still sees False
    /// and the event True. On stop the flag falls first, then the event fires and the hook runs
    /// last, so both see False.
    /// </summary>
    [Fact]
    public void The_hook_runs_first_on_start_and_last_on_stop()
    {
        using var host = new HeadlessHost();
        var detector = new GameObject("D").AddComponent<RecordingDetector>();
        detector.OnDetectionStarted += () => detector.Log.Add("started, detecting " + detector.IsDetecting);
        detector.OnDetectionEnded += () => detector.Log.Add("ended, detecting " + detector.IsDetecting);

        detector.StartDetecting();
        detector.StopDetecting();

        Assert.Equal(new[]
        {
            "start hook, detecting False", "started, detecting True",
            "ended, detecting False", "stop hook, detecting False",
        }, detector.Log);
    }

    /// <summary>
    /// Four calls leave two lines: the controller passes on changes of its state and swallows
    /// repeats. It works on the detector that sits on the same object.
    /// </summary>
    [Fact]
    public void A_controller_switches_its_detector_once_per_change()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("D");
        var detector = go.AddComponent<RecordingDetector>();
        var controller = go.AddComponent<SimpleHitDetectorController>();

        controller.SetActive(true);
        controller.SetActive(true);
        controller.SetActive(false);
        controller.SetActive(false);

        Assert.Equal(new[] { "start hook, detecting False", "stop hook, detecting False" }, detector.Log);
    }

    [Fact]
    public void An_animation_controller_stops_its_detector_when_deactivated()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("D");
        var detector = go.AddComponent<RecordingDetector>();
        var controller = go.AddComponent<AnimationEventHitDetectorController>();
        controller.Windows = new[] { new AnimationEventHitDetectorController.DetectionData(0.2f, 0.6f) };

        controller.SetActive(true);
        // Activation alone does not start detection; the log stays empty until the controller is
        // switched off.
        Assert.Empty(detector.Log);
        controller.SetActive(false);

        // The stop hook runs although detection never started, so a stop hook must cope with
        // having nothing to undo.
        Assert.Equal(new[] { "stop hook, detecting False" }, detector.Log);
    }

    [Fact]
    public void Restarting_a_field_of_view_detector_reports_every_target_still_in_view_as_a_new_hit()
    {
        using var host = new HeadlessHost();
        var fov = Field(angle: 360f);
        var go = new GameObject("Detector");
        var controller = go.AddComponent<TransformFOVController>();
        controller.FovColl.Add(fov);
        var detector = go.AddComponent<TransformFOVHitDetectorBase>();
        detector.FovController = controller;
        var hits = new List<string>();
        detector.OnHitStarted += h => hits.Add("hit " + h.Other.name);
        detector.OnHitEnded += h => hits.Add("end " + h.Other.name);
        var buoy = Target("Buoy", new Vector3(0f, 0f, 2f));

        detector.StartDetecting();
        detector.StopDetecting();
        detector.StartDetecting();
        // Two hits with no end between them: stopping forgets the targets silently, so code that
        // pairs hits with ends cannot rely on an end after a stop.
        Assert.Equal(new[] { "hit Buoy", "hit Buoy" }, hits);

        buoy.position = new Vector3(30f, 0f, 0f);
        // Starting reported its hits at once, but the loss of a target is noticed by the poll,
        // which needs a host step.
        host.Step();
        Assert.Equal("end Buoy", hits[^1]);
    }
}
