/*
 * Checks the path of a physics contact from a sensor to whoever listens. In the Rig tests a
 * receiver turns trigger messages into collision data, and a TriggerObjectHitController sifts them
 * by layer, trigger object, condition and trigger-once before it raises events and runs tasks. The
 * last two tests use a CollisionTransmitter instead, which hands each contact to its registered
 * receivers. Bodies start at x = 20, clear of the sensor at the origin, and a contact needs a move
 * followed by host steps.
 */
using System.Collections.Generic;
using CVFramework.TasksV2;
using Engine;
using Xunit;

namespace Shell.Tests.Detection;

/// <summary>Counts how often its executor ran it.</summary>
public class CountingTask : CVTask
{
    public int Runs;

    public override ETaskStatus Execute(Component caller)
    {
        Runs++;
        // Completes within the call, so Runs grows by one for each time the executor runs the
        // task.
        return ETaskStatus.Completed;
    }
}

/// <summary>Refuses every trigger object of the kinds on its list.</summary>
public class KindCondition : TriggerObjectHitConditionBase
{
    public readonly HashSet<ETriggerObject> Refused = new();

    /// <summary>
    /// Kinds that are not listed pass, so an empty set refuses nothing.
    /// </summary>
    public override bool CanDetectHit(TriggerObject triggerObject) => !Refused.Contains(triggerObject.TriggerObjectType);
}

/// <summary>Records what a collision transmitter passes on; may unregister itself during a pass.</summary>
public class RecordingReceiver : ICollisionReceiver
{
    /// <summary>
    /// Shared between receivers by the test, so one list shows the order in which they were called.
    /// </summary>
    public readonly List<string> Log;
    public readonly string Name;
    /// <summary>
    /// Null means that the receiver stays registered.
    /// </summary>
    public CollisionTransmitter? UnregisterFrom;

    public RecordingReceiver(string name, List<string> log)
    {
        Name = name;
        Log = log;
    }

    public void OnTriggerEnterReceived(Collider other)
    {
        Log.Add(Name + " trigger " + other.name);
        // Happens while the transmitter is still handing out the contact, so its set of receivers
        // changes in the middle of the pass.
        if (UnregisterFrom != null) UnregisterFrom.Unregister(this);
    }

    public void OnCollisionEnterReceived(Collision collision) => Log.Add(Name + " collision " + collision.gameObject.name);
}

public class TriggerObjectTests
{
    const int CountedLayer = 10;
    const int OtherLayer = 11;

    /// <summary>
    /// Owns the host: tests take it into a using variable, so that it is disposed when the test
    /// ends.
    /// </summary>
    sealed class Rig
    {
        public HeadlessHost Host = null!;
        public TriggerObjectHitController Controller = null!;
        public SimpleCollisionReceiver Receiver = null!;
        public CountingTask HitTask = null!;
        public CountingTask EndTask = null!;
        public readonly List<string> Log = new();

        public static Rig Build(bool once = false)
        {
            var rig = new Rig { Host = new HeadlessHost { FrameStep = 0.02f } };
            var sensor = new GameObject("Sensor");
            // The sensor stays inactive until the receiver, mask, executors and trigger-once flag
            // are set, so the controller does not wake half configured.
            sensor.SetActive(false);
            var trigger = sensor.AddComponent<SphereCollider>();
            trigger.radius = 1f;
            trigger.isTrigger = true;
            rig.Receiver = sensor.AddComponent<SimpleCollisionReceiver>();
            // Hit and end tasks live on separate objects, so each executor finds its own task and
            // the two counts cannot mix.
            rig.HitTask = new GameObject("Hit Tasks").AddComponent<CountingTask>();
            rig.EndTask = new GameObject("End Tasks").AddComponent<CountingTask>();
            rig.Controller = sensor.AddComponent<TriggerObjectHitController>();
            rig.Controller.CollisionReceiver = rig.Receiver;
            // The mask has one bit for each layer: 1 << 10 is 1024, while layer 11 would need 2048
            // and so does not match.
            rig.Controller.TargetTriggerObjectMask = 1 << CountedLayer;
            rig.Controller.HitTriggerObjectTaskExecutor = new CVTaskExecutor(rig.HitTask.transform);
            rig.Controller.HitEndedTriggerObjectTaskExecutor = new CVTaskExecutor(rig.EndTask.transform);
            rig.Controller.TriggerOnce = once;
            rig.Controller.OnHitTriggerObject += t => rig.Log.Add("hit " + t.name);
            rig.Controller.OnHitEndedTriggerObject += t => rig.Log.Add("end " + t.name);
            sensor.SetActive(true);
            return rig;
        }

        /// <summary>
        /// Puts the body at the sensor's centre and steps the host, as the trigger message is
        /// delivered during a step and not by the assignment.
        /// </summary>
        public void Enter(Rigidbody body)
        {
            body.position = Vector3.zero;
            Host.Step(2);
        }

        public void Leave(Rigidbody body)
        {
            body.position = new Vector3(20f, 0f, 0f);
            Host.Step(2);
        }
    }

    /// <summary>
    /// With colliderOnChild the collider moves to a child object, while the TriggerObject and the
    /// Rigidbody stay on the parent. The contact then arrives on an object that has no
    /// TriggerObject of its own.
    /// </summary>
    static Rigidbody Body(string name, int layer, ETriggerObject kind = ETriggerObject.Collectible, bool colliderOnChild = false)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = new Vector3(20f, 0f, 0f);
        go.AddComponent<TriggerObject>().TriggerObjectType = kind;
        var carrier = go;
        if (colliderOnChild)
        {
            carrier = new GameObject(name + " Hull") { layer = layer };
            // False keeps the child's local position at zero, so the hull lands on its parent at x
            // = 20. With true it would keep its world position at the origin, inside the sensor.
            carrier.transform.SetParent(go.transform, false);
        }
        carrier.AddComponent<SphereCollider>().radius = 0.5f;
        var body = go.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        return body;
    }

    [Fact]
    public void An_accepted_hit_runs_its_tasks_and_its_end_runs_the_end_tasks()
    {
        var rig = Rig.Build();
        using var _ = rig.Host;
        var coin = Body("Coin", CountedLayer);

        rig.Enter(coin);
        rig.Leave(coin);

        Assert.Equal(new[] { "hit Coin", "end Coin" }, rig.Log);
        Assert.Equal(1, rig.HitTask.Runs);
        Assert.Equal(1, rig.EndTask.Runs);
        Assert.Equal("Coin", rig.Controller.LastHitTriggerObject!.name);
        // Still marks an entry although the coin has left since, so exits do not overwrite the
        // stored data.
        Assert.True(rig.Controller.LastCollisionData!.IsCollisionEnter);
    }

    /// <summary>
    /// The first visit logs a hit and an end, the second just an end. Trigger-once guards hits
    /// alone, so listeners may get more ends than hits.
    /// </summary>
    [Fact]
    public void With_trigger_once_a_second_hit_is_refused_but_its_end_is_still_reported()
    {
        var rig = Rig.Build(once: true);
        using var _ = rig.Host;
        var coin = Body("Coin", CountedLayer);
        rig.Enter(coin);
        rig.Leave(coin);

        rig.Enter(coin);
        rig.Leave(coin);

        Assert.Equal(new[] { "hit Coin", "end Coin", "end Coin" }, rig.Log);
        Assert.Equal(1, rig.HitTask.Runs);
    }

    [Fact]
    public void Contacts_on_other_layers_or_without_a_trigger_object_are_ignored()
    {
        var rig = Rig.Build();
        using var _ = rig.Host;
        var other = Body("Other", OtherLayer);
        // On the counted layer but without a TriggerObject, so it passes the mask and fails at the
        // next stage.
        var bare = new GameObject("Bare") { layer = CountedLayer };
        bare.AddComponent<SphereCollider>().radius = 0.5f;
        var bareBody = bare.AddComponent<Rigidbody>();
        bareBody.isKinematic = true;
        bareBody.useGravity = false;

        rig.Enter(other);
        rig.Enter(bareBody);

        Assert.Empty(rig.Log);
        // The contact is stored before the search for a trigger object, so this property can name
        // something that was never reported as a hit.
        Assert.Equal("Bare", rig.Controller.LastCollisionData!.Other.name);
    }

    [Fact]
    public void A_contact_on_a_child_collider_reports_the_carrier_trigger_object()
    {
        var rig = Rig.Build();
        using var _ = rig.Host;
        var ship = Body("Ship", CountedLayer, colliderOnChild: true);

        rig.Enter(ship);

        // The collider that touched belongs to "Ship Hull"; the hit names the parent that carries
        // the TriggerObject.
        Assert.Equal(new[] { "hit Ship" }, rig.Log);
    }

    /// <summary>
    /// Rock leaves no line at all, neither for its entry nor for its exit, whereas trigger-once
    /// lets ends through. The condition is added after the sensor woke and is still consulted.
    /// </summary>
    [Fact]
    public void A_condition_refuses_hits_and_ends_alike()
    {
        var rig = Rig.Build();
        using var _ = rig.Host;
        rig.Controller.gameObject.AddComponent<KindCondition>().Refused.Add(ETriggerObject.Obstacle);
        var rock = Body("Rock", CountedLayer, ETriggerObject.Obstacle);
        var coin = Body("Coin", CountedLayer);

        rig.Enter(rock);
        rig.Leave(rock);
        rig.Enter(coin);

        Assert.Equal(new[] { "hit Coin" }, rig.Log);
    }

    [Fact]
    public void Collision_data_marks_entries_and_exits()
    {
        var rig = Rig.Build();
        using var _ = rig.Host;
        var data = new List<string>();
        // Listens on the receiver itself, ahead of the controller's sifting, so the flag is seen
        // as the receiver set it.
        rig.Receiver.OnTriggerEnterEvent += c => data.Add("trigger enter " + c.IsCollisionEnter);
        rig.Receiver.OnTriggerExitEvent += c => data.Add("trigger exit " + c.IsCollisionEnter);
        var coin = Body("Coin", CountedLayer);

        rig.Enter(coin);
        rig.Leave(coin);

        Assert.Equal(new[] { "trigger enter True", "trigger exit False" }, data);
    }

    /// <summary>A trigger sphere of radius 1 at the origin whose contacts a collision transmitter fans out.</summary>
    static CollisionTransmitter SensorTransmitter()
    {
        var sensor = new GameObject("Sensor");
        var trigger = sensor.AddComponent<SphereCollider>();
        trigger.radius = 1f;
        trigger.isTrigger = true;
        return sensor.AddComponent<CollisionTransmitter>();
    }

    /// <summary>
    /// The first contact reaches both receivers, though the first one unregisters while it is being
    /// served. The second contact reaches just the second receiver.
    /// </summary>
    [Fact]
    public void A_receiver_that_unregisters_during_a_pass_does_not_stop_the_later_ones()
    {
        using var host = new HeadlessHost { FrameStep = 0.02f };
        var transmitter = SensorTransmitter();
        var log = new List<string>();
        var first = new RecordingReceiver("first", log) { UnregisterFrom = transmitter };
        var second = new RecordingReceiver("second", log);
        transmitter.Register(first);
        // A repeated registration counts once; otherwise the first contact would log "first
        // trigger Ball" twice.
        transmitter.Register(first);
        transmitter.Register(second);
        var ball = Body("Ball", CountedLayer);

        ball.position = Vector3.zero;
        host.Step(2);
        // The ball has to leave before it returns, because staying inside the trigger raises no
        // new entry.
        ball.position = new Vector3(20f, 0f, 0f);
        host.Step(2);
        ball.position = Vector3.zero;
        host.Step(2);

        Assert.Equal(new[] { "first trigger Ball", "second trigger Ball", "second trigger Ball" }, log);
    }

    [Fact]
    public void A_receiver_destroyed_without_unregistering_is_skipped()
    {
        using var host = new HeadlessHost { FrameStep = 0.02f };
        var transmitter = SensorTransmitter();
        var log = new List<string>();
        var gone = new GameObject("Gone").AddComponent<SimpleCollisionReceiver>();
        // Would leave a line if the destroyed receiver were still called.
        gone.OnTriggerEnterEvent += c => log.Add("gone " + c.Other.name);
        var kept = new RecordingReceiver("kept", log);
        transmitter.Register(gone);
        transmitter.Register(kept);
        Object.Destroy(gone.gameObject);
        // Destroy is carried out by the end of the frame, so a step has to pass before the
        // receiver is really gone. The transmitter's reference to it does not become null by that,
        // and a plain null comparison through the interface would not notice the destruction.
        host.Step();
        var ball = Body("Ball", CountedLayer);

        ball.position = Vector3.zero;
        host.Step(2);

        Assert.Equal(new[] { "kept trigger Ball" }, log);
    }
}
