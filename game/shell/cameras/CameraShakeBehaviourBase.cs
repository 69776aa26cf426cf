using Engine;

/// <summary>A shake of one designer-set virtual camera's noise.</summary>
public abstract class CameraShakeBehaviourBase : Behaviour
{
    [SerializeField] protected VirtualCamera _shakeCamera;

    VirtualCameraNoise? _channelPerlin;

    public VirtualCamera ShakeCamera { get => _shakeCamera; set => _shakeCamera = value; }

    /// <summary>The shake camera's noise stage, found on first use.</summary>
    protected VirtualCameraNoise? ChannelPerlin
    {
        get
        {
            if (_channelPerlin == null && _shakeCamera != null) _channelPerlin = _shakeCamera.GetComponent<VirtualCameraNoise>();
            return _channelPerlin;
        }
    }

    public abstract void ActivateShake(CameraShakeArgs args);
    public abstract void DeactivateShake();
}
