using System;

namespace Engine;

/// <summary>
/// Tracks whether each of a set of bounding spheres is inside the target camera's view. The spheres are
/// tested once per frame in the render step (frame step 11, after the camera is placed);
/// each sphere whose visibility changed is reported once through <see cref="onStateChanged"/>. Every
/// sphere starts invisible, so the first test reports the visible ones. The group reads the caller's array
/// each frame: moving a sphere means writing its entry. Dispose the group when done with it.
/// </summary>
public sealed class CullingGroup : IDisposable
{
    public delegate void StateChanged(CullingGroupEvent sphere);

    readonly CullingSystem system;
    BoundingSphere[]? spheres;
    int sphereCount;
    bool[] visible = Array.Empty<bool>();
    bool disposed;

    /// <summary>Called for each sphere whose visibility changed this frame.</summary>
    public StateChanged? onStateChanged;

    /// <summary>The camera the spheres are tested against; nothing is tested without one.</summary>
    public Camera? targetCamera;

    /// <summary>Off: no tests and no reports; visibility keeps its last values.</summary>
    public bool enabled = true;

    public CullingGroup()
    {
        system = EngineRuntime.Current.GetSystem<CullingSystem>();
        system.Add(this);
    }

    /// <summary>Uses this array (not a copy); the sphere count becomes its length.</summary>
    public void SetBoundingSpheres(BoundingSphere[]? array)
    {
        spheres = array;
        SetBoundingSphereCount(array?.Length ?? 0);
    }

    /// <summary>Tests only the first <paramref name="count"/> spheres of the array.</summary>
    public void SetBoundingSphereCount(int count)
    {
        int n = Math.Clamp(count, 0, spheres?.Length ?? 0);
        if (n != visible.Length) Array.Resize(ref visible, n);
        sphereCount = n;
    }

    /// <summary>Whether the sphere was in view at the last test.</summary>
    public bool IsVisible(int index)
    {
        if (index < 0 || index >= sphereCount) throw new ArgumentOutOfRangeException(nameof(index), index, "No bounding sphere at this index.");
        return visible[index];
    }

    /// <summary>Stops testing; the group must not be used afterwards.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        system.Remove(this);
        onStateChanged = null;
        spheres = null;
        sphereCount = 0;
    }

    internal void Evaluate()
    {
        if (disposed || !enabled || spheres is null) return;
        var camera = targetCamera;
        if (camera == null) return;
        var view = CameraView.Of(camera);
        for (int i = 0; i < sphereCount && i < spheres.Length; i++)
        {
            bool now = view.Sees(spheres[i].position, spheres[i].radius);
            bool was = visible[i];
            if (now == was) continue;
            visible[i] = now;
            var handler = onStateChanged;
            if (handler is null) continue;
            try { handler(new CullingGroupEvent(i, now, was)); }
            catch (Exception e) { Debug.LogException(e); }
            if (disposed || spheres is null) return;
        }
    }
}
