/*
 * Builds the hosts, colliders and controllers that the physics tests share, and records contact
 * callbacks. Each builder creates a new object, places it, adds one component and then sets its
 * sizes, returning the component so that a test can go on to change it or its object. Objects
 * belong to the running scene, so a test opens Host first and keeps it until its checks are done.
 * ContactLog is a behaviour to be added to an object whose contacts a test wants to read back as
 * text lines.
 */
using System.Collections.Generic;
using Engine;

namespace Engine.Tests.Physics;

/// <summary>Small scene pieces for physics tests.</summary>
internal static class PhysicsFixture
{
    /// <summary>One frame is one fixed step.</summary>
    public static HeadlessHost Host() => new() { FrameStep = Time.DefaultFixedDeltaTime };

    public static SphereCollider Sphere(Vector3 position, float radius = 0.5f, bool trigger = false, string name = "Sphere")
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var c = go.AddComponent<SphereCollider>();
        c.radius = radius;
        c.isTrigger = trigger;
        return c;
    }

    public static BoxCollider Box(Vector3 position, Vector3 size, bool trigger = false, string name = "Box", float yaw = 0f)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        // Yaw is in degrees about the y axis; 45 turns a vertical edge of a unit box towards z.
        go.transform.rotation = Quaternion.Euler(0f, yaw, 0f);
        var c = go.AddComponent<BoxCollider>();
        c.size = size;
        c.isTrigger = trigger;
        return c;
    }

    /// <summary>
    /// Height is the full length including both caps, so radius 0.5 and height 3 leave a core of
    /// length 2. Direction picks the long axis: 0 is x, 1 is y and 2 is z.
    /// </summary>
    public static CapsuleCollider Capsule(Vector3 position, float radius, float height, int direction = 1, string name = "Capsule")
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var c = go.AddComponent<CapsuleCollider>();
        c.radius = radius;
        c.height = height;
        c.direction = direction;
        return c;
    }

    /// <summary>A floor whose top face is at y = top.</summary>
    public static BoxCollider Floor(float top = 0f, float extent = 40f) =>
        Box(new Vector3(0f, top - 0.5f, 0f), new Vector3(extent, 1f, extent), name: "Floor");

    public static CharacterController Controller(Vector3 position, float radius = 0.5f, float height = 2f)
    {
        var go = new GameObject("Controller");
        go.transform.position = position;
        var cc = go.AddComponent<CharacterController>();
        cc.radius = radius;
        cc.height = height;
        return cc;
    }
}

/// <summary>Records the contact callbacks of its object with the frame (= fixed step) they came in.</summary>
internal sealed class ContactLog : Behaviour
{
    /// <summary>
    /// Entries stay in callback order and start with the frame number, for example "3 trigger enter
    /// Sphere", so one comparison checks order, timing and partner.
    /// </summary>
    public readonly List<string> Lines = new();
    /// <summary>
    /// Only enter callbacks add here, so the nth entry belongs to the nth "collision enter" line;
    /// exits appear in Lines alone.
    /// </summary>
    public readonly List<Collision> Collisions = new();

    protected internal override void OnTriggerEnter(Collider other) => Lines.Add($"{Time.frameCount} trigger enter {other.name}");
    protected internal override void OnTriggerExit(Collider other) => Lines.Add($"{Time.frameCount} trigger exit {other.name}");

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Collisions.Add(collision);
        Lines.Add($"{Time.frameCount} collision enter {collision.gameObject.name}");
    }

    protected internal override void OnCollisionExit(Collision collision) => Lines.Add($"{Time.frameCount} collision exit {collision.gameObject.name}");
}
