using Engine;

namespace Engine.Tests.Rendering;

/// <summary>Small scene pieces for camera tests.</summary>
internal static class CameraFixture
{
    /// <summary>A main camera at a position and rotation (Euler degrees).</summary>
    public static Camera MainCamera(Vector3 position, Vector3 euler, bool orthographic = false)
    {
        var go = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        go.transform.position = position;
        go.transform.rotation = Quaternion.Euler(euler);
        var camera = go.AddComponent<Camera>();
        camera.orthographic = orthographic;
        return camera;
    }
}
