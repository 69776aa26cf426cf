// The plain shots: the camera type comes from the designer's field, not from the class.

/// <summary>The shot before the game starts.</summary>
public class VirtualCameraPreGame : VirtualCameraBase { }

/// <summary>The shot while the ship sails idle.</summary>
public class VirtualCameraGame : VirtualCameraBase { }

/// <summary>The shot after the game.</summary>
public class VirtualCameraEndGame : VirtualCameraBase { }

/// <summary>The shot of a failed level.</summary>
public class VirtualCameraFail : VirtualCameraBase { }

/// <summary>The shot while the ship moves.</summary>
public class VirtualCameraMovement : VirtualCameraBase { }

/// <summary>The shot of a sea battle.</summary>
public class VirtualCameraBattle : VirtualCameraBase { }

namespace CameraSystem
{
    /// <summary>The shot behind the main menu.</summary>
    public class VirtualCameraMainMenu : VirtualCameraBase { }
}
