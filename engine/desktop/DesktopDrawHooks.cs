using System;
using System.Collections.Generic;

namespace Engine.Desktop;

/// <summary>
/// Where other drawers join the desktop frame. <see cref="DrawWorld"/> is raised inside the 3D pass after the
/// meshes, sprites and world texts, with the main camera's matrices active (world coordinates; the Z flip is
/// already in the view). <see cref="DrawOverlay"/> is raised after the 3D pass in Raylib's screen space
/// (pixels, origin top left: y = Screen.height - engine y), before the frame-time readout.
/// Drawers run in the order they joined; one that joins or leaves while the hook runs counts from the next frame.
/// </summary>
public static class DesktopDrawHooks
{
    static readonly Hook world = new(), overlay = new();

    public static event Action? DrawWorld { add => world.Add(value); remove => world.Remove(value); }
    public static event Action? DrawOverlay { add => overlay.Add(value); remove => overlay.Remove(value); }

    internal static void RaiseDrawWorld() => world.Raise();
    internal static void RaiseDrawOverlay() => overlay.Raise();

    /// <summary>The drawers of one hook, raised from a reused copy so that a frame allocates nothing.</summary>
    sealed class Hook
    {
        readonly List<Action> drawers = new();
        readonly List<Action> walk = new();

        public void Add(Action? drawer)
        {
            if (drawer is not null) drawers.Add(drawer);
        }

        // As for a delegate: the last occurrence leaves.
        public void Remove(Action? drawer)
        {
            if (drawer is null) return;
            int i = drawers.LastIndexOf(drawer);
            if (i >= 0) drawers.RemoveAt(i);
        }

        // One failing drawer must not take the others (or the frame) down.
        public void Raise()
        {
            if (drawers.Count == 0) return;
            walk.Clear();
            walk.AddRange(drawers);
            try
            {
                for (int i = 0; i < walk.Count; i++)
                {
                    try { walk[i](); }
                    catch (Exception e) { Debug.LogException(e); }
                }
            }
            finally { walk.Clear(); }
        }
    }
}
