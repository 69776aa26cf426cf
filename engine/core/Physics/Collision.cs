using System;

namespace Engine;

/// <summary>A collision as one of its two colliders sees it: the members describe the other collider.</summary>
public sealed class Collision
{
    static readonly ContactPoint[] NoContacts = Array.Empty<ContactPoint>();
    readonly ContactPoint[] contactPoints;

    internal Collision(Collider other, Vector3 relativeVelocity, ContactPoint[]? contacts)
    {
        collider = other;
        this.relativeVelocity = relativeVelocity;
        contactPoints = contacts ?? NoContacts;
    }

    /// <summary>The other collider.</summary>
    public Collider collider { get; }

    public GameObject gameObject => collider.gameObject;

    /// <summary>The other collider's rigid body, or null.</summary>
    public Rigidbody? rigidbody => collider.attachedRigidbody;

    /// <summary>The transform of the other collider's rigid body, or of the collider.</summary>
    public Transform transform
    {
        get
        {
            var rb = collider.attachedRigidbody;
            return rb != null ? rb!.transform : collider.transform;
        }
    }

    /// <summary>The other collider's velocity minus this one's, when the contact began (or ended).</summary>
    public Vector3 relativeVelocity { get; }

    /// <summary>The contact points (empty on an exit).</summary>
    public ContactPoint[] contacts => contactPoints;

    public int contactCount => contactPoints.Length;

    public ContactPoint GetContact(int index) => contactPoints[index];
}
