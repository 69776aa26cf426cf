using Engine;
using ResetableSystem;

namespace CVFramework.AnimationSystem;

/// <summary>Gives its animator a private copy of an override-controller asset; every reset gives a fresh copy.</summary>
public class CVAnimatorOverrideController : Behaviour, IResetable
{
    [SerializeField] AnimatorOverrideController _overrideController;
    [SerializeField] Animator _animator;
    RuntimeAnimatorController? _runtimeAnimatorController;

    public AnimatorOverrideController OverrideController { get => _overrideController; set => _overrideController = value; }
    public Animator Animator { get => _animator; set => _animator = value; }

    /// <summary>The controller the animator got from this component, made first when there is none.</summary>
    public RuntimeAnimatorController? RuntimeAnimatorController
    {
        get
        {
            if (_runtimeAnimatorController == null) InitRuntimeAnimatorController();
            return _runtimeAnimatorController;
        }
    }

    protected override void Awake()
    {
        if (_runtimeAnimatorController == null) InitRuntimeAnimatorController();
    }

    public void ResetResetable() => InitRuntimeAnimatorController();

    void InitRuntimeAnimatorController()
    {
        if (_overrideController == null || _animator == null)
        {
            Debug.LogWarning(name + ": an override controller and an animator are both needed; the animator keeps its controller.");
            return;
        }
        _animator.runtimeAnimatorController = Instantiate(_overrideController);
        _runtimeAnimatorController = _animator.runtimeAnimatorController;
    }
}
