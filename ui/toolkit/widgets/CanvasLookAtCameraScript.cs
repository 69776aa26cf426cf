using Engine;

namespace MVVM;

/// <summary>Turns a world-space canvas toward the main camera after the frame's updates.</summary>
public class CanvasLookAtCameraScript : Behaviour
{
    public const string WorldSpaceWarningStart = "The canvas on the ";
    public const string WorldSpaceWarningEnd = " must be set to world space rendering, to be able to use look at functionality!";

    /// <summary>Face the camera's direction instead of the camera's position.</summary>
    public bool LookToDir;

    protected override void OnEnable()
    {
        var canvas = GetComponent<Canvas>();
        if (canvas == null || canvas!.renderMode != RenderMode.WorldSpace)
            Debug.LogWarning(WorldSpaceWarningStart + name + WorldSpaceWarningEnd);
    }

    protected override void LateUpdate()
    {
        var camera = Camera.main;
        if (camera == null) return;
        transform.LookAt(camera!.transform.position, Vector3.up);
        if (LookToDir) transform.forward = camera.transform.forward;
    }
}
