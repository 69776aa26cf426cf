namespace Engine;

/// <summary>
/// An engine service that takes part in the frame (physics, UI events, tweens, camera brain, rendering).
/// Get one with <see cref="EngineRuntime.GetSystem{T}"/>; it lives as long as the runtime.
/// </summary>
public abstract class EngineSystem
{
    /// <summary>Frame step 2: read input.</summary>
    protected internal virtual void PollInput() { }

    /// <summary>Frame step 3, once per fixed step, after the fixed updates: simulate and raise contacts.</summary>
    protected internal virtual void FixedStep(float dt) { }

    /// <summary>Frame step 5: dispatch UI pointer events.</summary>
    protected internal virtual void DispatchPointerEvents() { }

    /// <summary>Frame step 8: advance tweens.</summary>
    protected internal virtual void AdvanceTweens() { }

    /// <summary>Frame step 10: place the camera.</summary>
    protected internal virtual void PlaceCameras() { }

    /// <summary>Frame step 11: draw (3D, then canvases).</summary>
    protected internal virtual void Render() { }

    /// <summary>A component was added to an object (any object, any scene).</summary>
    protected internal virtual void ComponentAdded(Component c) { }

    /// <summary>A component was destroyed or its object was.</summary>
    protected internal virtual void ComponentRemoved(Component c) { }

    /// <summary>The runtime is shutting down.</summary>
    protected internal virtual void Shutdown() { }
}
