namespace Engine;

public abstract partial class Behaviour
{
    /// <summary>In the fixed step, when another collider started to overlap a trigger of this object (or this object's collider a trigger).</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    /// <summary>In the fixed step, every step after the enter while the overlap lasts.</summary>
    protected internal virtual void OnTriggerStay(Collider other) { }

    /// <summary>In the fixed step, when the overlap ended; not raised when either collider was turned off or destroyed.</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>In the fixed step, when a solid collider of this object started touching another solid collider.</summary>
    protected internal virtual void OnCollisionEnter(Collision collision) { }

    /// <summary>In the fixed step, when the touch ended; not raised when either collider was turned off or destroyed.</summary>
    protected internal virtual void OnCollisionExit(Collision collision) { }

    /// <summary>Inside <see cref="CharacterController.Move"/>, after the move, once for each solid collider it ran into.</summary>
    protected internal virtual void OnControllerColliderHit(ControllerColliderHit hit) { }
}
