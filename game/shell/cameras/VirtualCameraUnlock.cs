using Engine;

/// <summary>The unlock reveal's shot, aimed at whatever is being revealed.</summary>
public class VirtualCameraUnlock : VirtualCameraBase
{
    public void SetFollowTarget(Transform? target)
    {
        var camera = VirtualCamera;
        if (camera != null) camera.Follow = target;
    }

    public void SetLookAt(Transform? target)
    {
        var camera = VirtualCamera;
        if (camera != null) camera.LookAt = target;
    }
}
