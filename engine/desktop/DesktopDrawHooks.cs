using System;

namespace Engine.Desktop;

/// <summary>
/// Where other drawers join the desktop frame. <see cref="DrawWorld"/> is raised inside the 3D pass after the
/// meshes, sprites and world texts, with the main camera's matrices active (world coordinates; the Z flip is
/// already in the view). <see cref="DrawOverlay"/> is raised after the 3D pass in Raylib's screen space
/// (pixels, origin top left: y = Screen.height - engine y), before the frame-time readout.
/// </summary>
public static class DesktopDrawHooks
{
    public static event Action? DrawWorld;
    public static event Action? DrawOverlay;

    internal static void RaiseDrawWorld() => Raise(DrawWorld);
    internal static void RaiseDrawOverlay() => Raise(DrawOverlay);

    // One failing drawer must not take the others (or the frame) down.
    static void Raise(Action? hook)
    {
        if (hook is null) return;
        if (hook.HasSingleTarget)
        {
            try { hook(); }
            catch (Exception e) { Debug.LogException(e); }
            return;
        }
        foreach (var d in hook.GetInvocationList())
        {
            try { ((Action)d)(); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }
}
