/*
 * Drives a trigger-based detector with kinematic bodies on a headless host and checks the exact
 * order of its callbacks. Bodies are built out of range, moved onto the sensor and back, and each
 * callback appends a line to a log that is compared at the end.
 */
using System.Collections.Generic;
using Engine;
using Xunit;

namespace Game.Tests.Ship;

public class CharacterDetectorTests
{
    const int ShipLayer = 9;

    static Rigidbody Body(string name, bool isShip)
    {
        var go = new GameObject(name) { layer = ShipLayer };
        go.transform.position = new Vector3(20f, 0f, 0f);
        go.AddComponent<TriggerObject>();
        if (isShip) go.AddComponent<Character>();
        go.AddComponent<SphereCollider>().radius = 0.5f;
        var body = go.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        return body;
    }

    [Fact]
    public void A_trigger_detector_reports_the_ship_on_contact_and_its_end_and_other_objects_with_no_ship()
    {
        using var host = new HeadlessHost { FrameStep = 0.02f };
        var sensor = new GameObject("Sensor");
        // Kept inactive while its parts are wired, so the receiver, mask and hit controller are
        // set before any of them is enabled.
        sensor.SetActive(false);
        sensor.AddComponent<SphereCollider>().isTrigger = true;
        var receiver = sensor.AddComponent<SimpleCollisionReceiver>();
        var hits = sensor.AddComponent<TriggerObjectHitController>();
        hits.CollisionReceiver = receiver;
        hits.TargetTriggerObjectMask = 1 << ShipLayer;
        var detector = sensor.AddComponent<TriggerBasedCharacterDetector>();
        detector.CharacterHitController = hits;
        var log = new List<string>();
        detector.OnDetected += c => log.Add("detected " + (c == null ? "none" : c.name));
        detector.OnEnded += c => log.Add("ended " + (c == null ? "none" : c.name));
        sensor.SetActive(true);

        // Each body starts 20 units from the sensor at the origin, clear of contact; the two steps
        // after a move let the contact, or its end, be reported.
        foreach (var body in new[] { Body("Ship", true), Body("Crate", false) })
        {
            body.position = Vector3.zero;
            host.Step(2);
            body.position = new Vector3(20f, 0f, 0f);
            host.Step(2);
        }

        Assert.Equal(new[] { "detected Ship", "ended Ship", "detected none", "ended none" }, log);
        Assert.True(detector.LastDetected == null);
    }
}
