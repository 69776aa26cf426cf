using Engine;

namespace CVFramework.Utilities;

public static partial class Utilities
{
    /// <summary>
    /// Whether the position projects into the camera's viewport square [0, 1] × [0, 1], edges included. Depth is
    /// not tested, so a point behind the camera whose mirrored projection falls inside counts as visible.
    /// </summary>
    public static bool IsTargetVisible(Camera camera, Vector3 targetPosition)
    {
        Vector3 viewport = camera.WorldToViewportPoint(targetPosition);
        return viewport.x >= 0f && viewport.x <= 1f && viewport.y >= 0f && viewport.y <= 1f;
    }
}
