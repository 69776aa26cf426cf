using System.Collections.Generic;

namespace Engine;

/// <summary>
/// Keeps the enabled virtual cameras and brains, and places the cameras at frame step 10: every enabled virtual
/// camera computes its pose once, then every brain shows its pick.
/// </summary>
internal sealed class CameraBrainSystem : EngineSystem
{
    readonly List<VirtualCamera> cameras = new();
    readonly List<CameraBrain> brains = new();
    readonly List<VirtualCamera> cameraWalk = new();
    readonly List<CameraBrain> brainWalk = new();
    long stamp;

    public static CameraBrainSystem Current => EngineRuntime.Current.GetSystem<CameraBrainSystem>();

    public long NextStamp() => ++stamp;

    public void Add(VirtualCamera camera)
    {
        if (!cameras.Contains(camera)) cameras.Add(camera);
    }

    public void Remove(VirtualCamera camera) => cameras.Remove(camera);

    public void Add(CameraBrain brain)
    {
        if (!brains.Contains(brain)) brains.Add(brain);
    }

    public void Remove(CameraBrain brain) => brains.Remove(brain);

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
            if (b.Shows(camera)) return true;
        return false;
    }

    protected internal override void PlaceCameras()
    {
        if (cameras.Count == 0 && brains.Count == 0) return;
        float dt = brains.Count > 0 && brains[0].IgnoreTimeScale ? Time.unscaledDeltaTime : Time.deltaTime;
        // Walk copies (reused, so the frame allocates nothing): a camera's or brain's callback may enable
        // or disable others while we walk.
        cameraWalk.Clear();
        cameraWalk.AddRange(cameras);
        foreach (var c in cameraWalk)
            if (c != null && c.isActiveAndEnabled) c.UpdateState(dt);
        brainWalk.Clear();
        brainWalk.AddRange(brains);
        foreach (var b in brainWalk)
            if (b != null && b.isActiveAndEnabled) b.Place();
        cameraWalk.Clear();
        brainWalk.Clear();
    }

    protected internal override void ComponentRemoved(Component c)
    {
        if (c is VirtualCamera v) cameras.Remove(v);
        else if (c is CameraBrain b) brains.Remove(b);
    }
}
