using System;
using System.Collections;
using Engine;

/// <summary>
/// Keeps exactly one virtual camera raised, switches to another camera type on request and times the blend
/// itself from the main camera's blend table, so that it can announce when the blend is over.
/// </summary>
public class CameraManager : Behaviour
{
    /// <summary>The blend table's wildcard camera name.</summary>
    const string _anyCamera = CameraBlendTable.AnyCamera;

    static CameraManager? _instance;

    [SerializeField] ECameraType _initialCamera;

    Camera? _mainCamera;
    VirtualCameraBase[]? _virtualCameraList;
    CameraBlendTable? _blenderSettings;
    VirtualCameraBase? _curCamera;
    Routine? _blendRoutine;

    /// <summary>A switch began; carries the camera type now raised.</summary>
    public Action<ECameraType>? OnCameraBlendStarted;

    /// <summary>The blend to the raised camera is over, or a request named the type already raised.</summary>
    public Action<ECameraType>? OnCameraBlendFinished;

    /// <summary>The manager of the loaded scenes, found on first use and kept until it is destroyed.</summary>
    public static CameraManager? Instance
    {
        get
        {
            if (_instance == null) _instance = FindObjectOfType<CameraManager>();
            return _instance;
        }
    }

    /// <summary>The camera raised when the manager is created.</summary>
    public ECameraType InitialCamera { get => _initialCamera; set => _initialCamera = value; }

    /// <summary>The raised camera's type; None before the first activation.</summary>
    public ECameraType CurCameraType { get; private set; }

    /// <summary>The raised camera.</summary>
    public VirtualCameraBase? CurCamera => _curCamera;

    /// <summary>The main camera, found on first use.</summary>
    public Camera? MainCamera
    {
        get
        {
            if (_mainCamera == null) _mainCamera = Camera.main;
            return _mainCamera;
        }
    }

    /// <summary>Whether a blend timer is running.</summary>
    public bool IsBlending => _blendRoutine != null && _blendRoutine.IsRunning;

    VirtualCameraBase[] VirtualCameras => _virtualCameraList ??= FindObjectsOfType<VirtualCameraBase>();

    CameraBrain? Brain
    {
        get
        {
            var main = MainCamera;
            return main == null ? null : main.GetComponent<CameraBrain>();
        }
    }

    CameraBlendTable? BlenderSettings
    {
        get
        {
            if (_blenderSettings == null)
            {
                var brain = Brain;
                if (brain != null) _blenderSettings = brain.CustomBlends;
            }
            return _blenderSettings;
        }
    }

    /// <summary>
    /// Raises the camera of the requested type and lowers every other one; the arguments' targets are not applied.
    /// A type without a camera is logged and the raised camera stays.
    /// </summary>
    public void ActivateCamera(CameraActivationArgs e)
    {
        if (CurCameraType == e.CameraType)
        {
            OnCameraBlendFinished?.Invoke(CurCameraType);
            return;
        }
        var to = GetCamera(e.CameraType);
        if (to == null)
        {
            Debug.LogWarning($"{nameof(CameraManager)}: no virtual camera has the type {e.CameraType}; the {CurCameraType} camera stays.");
            return;
        }
        var from = GetCamera(CurCameraType);

        CurCameraType = to.CameraType;
        _curCamera = to;
        foreach (var camera in VirtualCameras)
            if (camera != null && camera.CameraType != CurCameraType) camera.Deactivate();
        to.Activate();
        OnCameraBlendStarted?.Invoke(CurCameraType);
        if (from != null) CheckCameraBlendCompletion(from, to);
    }

    /// <summary>The first camera of that type, or none.</summary>
    public VirtualCameraBase? GetCamera(ECameraType cameraType)
    {
        foreach (var camera in VirtualCameras)
            if (camera != null && camera.CameraType == cameraType) return camera;
        return null;
    }

    /// <summary>Sets the raised camera's look-at and follow targets; none clears them.</summary>
    public void UpdateCameraFollowAndLookAt(CameraActivationArgs e)
    {
        UpdateCameraLookAt(e.LookAt);
        UpdateCameraTarget(e.Target);
    }

    public void UpdateCameraLookAt(Transform? lookAt)
    {
        var camera = RaisedVirtualCamera();
        if (camera != null) camera.LookAt = lookAt;
    }

    public void UpdateCameraTarget(Transform? target)
    {
        var camera = RaisedVirtualCamera();
        if (camera != null) camera.Follow = target;
    }

    /// <summary>Restarts the blend timer for the pair; the finish is raised when the pair's blend time has passed.</summary>
    public void CheckCameraBlendCompletion(VirtualCameraBase from, VirtualCameraBase to)
    {
        StopBlendRoutine();
        _blendRoutine = StartRoutine(BlendTimer(GetBlendTime(from, to)));
    }

    public void StopBlendRoutine()
    {
        if (_blendRoutine == null) return;
        StopRoutine(_blendRoutine);
        _blendRoutine = null;
    }

    /// <summary>
    /// Seconds of the blend between two cameras from the blend table (from → to, from → any, any → to, any → any);
    /// without a matching row, the main camera's default blend, which is what the screen shows.
    /// </summary>
    public float GetBlendTime(VirtualCameraBase from, VirtualCameraBase to)
    {
        var table = BlenderSettings;
        if (table != null && table.TryFindBlend(from.CameraName, to.CameraName, out var row)) return row.Blend.Duration;
        var brain = Brain;
        return brain != null ? brain.DefaultBlend.Duration : 0f;
    }

    protected override void Awake()
    {
        foreach (var camera in VirtualCameras)
            if (camera != null) camera.Initialize();
        foreach (var camera in VirtualCameras)
            if (camera != null && camera.CameraType != CurCameraType) camera.Deactivate();
        ActivateCamera(new CameraActivationArgs(_initialCamera, null, null));
        var initial = GetCamera(_initialCamera);
        if (initial != null) CurCameraType = initial.CameraType;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    VirtualCamera? RaisedVirtualCamera() => _curCamera == null ? null : _curCamera.VirtualCamera;

    // Subtract the frame first, then wait: the finish comes on the first frame after the frame times reached the blend time.
    IEnumerator BlendTimer(float blendTime)
    {
        float remaining = blendTime;
        while (remaining > 0f)
        {
            remaining -= Time.deltaTime;
            yield return null;
        }
        _blendRoutine = null;
        OnCameraBlendFinished?.Invoke(CurCameraType);
    }
}
