using System;
using Engine;

/// <summary>A camera request: which shot, and optionally what it follows and looks at.</summary>
public class CameraActivationArgs : EventArgs
{
    public ECameraType CameraType;

    /// <summary>The transform to follow; may be none.</summary>
    public Transform? Target;

    /// <summary>The transform to look at; may be none.</summary>
    public Transform? LookAt;

    public CameraActivationArgs(ECameraType cameraType, Transform? target, Transform? lookAt)
    {
        CameraType = cameraType;
        Target = target;
        LookAt = lookAt;
    }
}
