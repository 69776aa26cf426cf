using Engine;

/// <summary>
/// One shot of the game: the virtual camera on the same object, tagged with a camera type. Raised means
/// priority 1, lowered priority 0, so the camera manager keeps exactly one shot on top.
/// </summary>
public class VirtualCameraBase : Behaviour
{
    /// <summary>The priority of the raised camera.</summary>
    public const int ActivePriority = 1;

    /// <summary>The priority of every lowered camera.</summary>
    public const int InactivePriority = 0;

    [SerializeField] ECameraType _cameraType;

    VirtualCamera? _virtualCamera;

    /// <summary>The shot this camera is; set by the designer, not by the subclass.</summary>
    public ECameraType CameraType { get => _cameraType; set => _cameraType = value; }

    /// <summary>The virtual camera component on the same object, found on first use.</summary>
    public VirtualCamera? VirtualCamera
    {
        get
        {
            if (_virtualCamera == null) _virtualCamera = GetComponent<VirtualCamera>();
            return _virtualCamera;
        }
    }

    public bool IsActive { get; private set; }

    /// <summary>The scene object's name, by which the blend table refers to the camera.</summary>
    public string CameraName => gameObject.name;

    /// <summary>Called once by the camera manager when it is created.</summary>
    public virtual void Initialize() { }

    /// <summary>Raises the camera: priority 1, then the subclass's hook.</summary>
    public void Activate()
    {
        SetPriority(ActivePriority);
        ActivateCustomActions();
        IsActive = true;
    }

    /// <summary>Lowers the camera: priority 0, then the subclass's hook.</summary>
    public void Deactivate()
    {
        SetPriority(InactivePriority);
        DeactivateCustomActions();
        IsActive = false;
    }

    protected virtual void ActivateCustomActions() { }
    protected virtual void DeactivateCustomActions() { }

    protected override void OnDestroy() => Deactivate();

    void SetPriority(int priority)
    {
        var camera = VirtualCamera;
        if (camera != null) camera.Priority = priority;
    }
}
