using System.Collections.Generic;

namespace Engine;

/// <summary>
/// Keeps the enabled virtual cameras and brains, and places the cameras at frame step 10: every enabled virtual
/// camera that moves itself (follow, look-at) or is shown computes its pose once, then every brain shows its pick.
/// The lists are walked in place: one removed during the walk leaves a hole that is closed afterwards.
/// </summary>
internal sealed class CameraBrainSystem : EngineSystem
{
    readonly List<VirtualCamera?> cameras = new();
    readonly List<CameraBrain?> brains = new();
    long stamp;
    bool walking, holes;

    public static CameraBrainSystem Current => EngineRuntime.Current.GetSystem<CameraBrainSystem>();

    public long NextStamp() => ++stamp;

    public void Add(VirtualCamera camera)
    {
        if (!cameras.Contains(camera)) cameras.Add(camera);
    }

    public void Remove(VirtualCamera camera) => Remove(cameras, camera);

    public void Add(CameraBrain brain)
    {
        if (!brains.Contains(brain)) brains.Add(brain);
    }

    public void Remove(CameraBrain brain) => Remove(brains, brain);

    void Remove<T>(List<T?> list, T item) where T : class
    {
        int i = list.IndexOf(item);
        if (i < 0) return;
        if (walking) { list[i] = null; holes = true; }
        else list.RemoveAt(i);
    }

    /// <summary>The enabled camera with the highest priority; among equals the latest raised; null when none.</summary>
    public VirtualCamera? Highest()
    {
        VirtualCamera? best = null;
        foreach (var c in cameras)
        {
            if (c == null || !c.isActiveAndEnabled) continue;
            if (best == null || c.Priority > best.Priority || (c.Priority == best.Priority && c.raisedStamp > best.raisedStamp))
                best = c;
        }
        return best;
    }

    public bool IsLive(VirtualCamera camera)
    {
        foreach (var b in brains)
            if (b != null && b!.Shows(camera)) return true;
        return false;
    }

    protected internal override void PlaceCameras()
    {
        if (cameras.Count == 0 && brains.Count == 0) return;
        float dt = brains.Count > 0 && brains[0] != null && brains[0]!.IgnoreTimeScale ? Time.unscaledDeltaTime : Time.deltaTime;
        // Callbacks may enable or disable cameras and brains while we walk: ones added now wait for the next frame.
        walking = true;
        try
        {
            int cameraCount = cameras.Count;
            for (int i = 0; i < cameraCount; i++)
            {
                var c = cameras[i];
                if (c == null || !c!.isActiveAndEnabled) continue;
                // A camera that only sits where it is computes its pose when a brain shows it.
                if (c.MovesItself || IsLive(c!)) c.UpdateState(dt);
                else c.MarkStateStale();
            }
            int brainCount = brains.Count;
            for (int i = 0; i < brainCount; i++)
            {
                var b = brains[i];
                if (b != null && b!.isActiveAndEnabled) b.Place(dt);
            }
        }
        finally
        {
            walking = false;
            if (holes)
            {
                holes = false;
                cameras.RemoveAll(static c => c is null);
                brains.RemoveAll(static b => b is null);
            }
        }
    }

    protected internal override void ComponentRemoved(Component c)
    {
        if (c is VirtualCamera v) Remove(cameras, v);
        else if (c is CameraBrain b) Remove(brains, b);
    }
}
