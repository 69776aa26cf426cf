using System;
using System.Collections;
using Engine;

/// <summary>
/// A weapon's range circle: grows in at battle start to its level's size, pulses at each shot and shrinks away at
/// battle end. It follows its weapon on the water and is destroyed with it.
/// </summary>
public class FOVVisualController : Behaviour
{
    public const string RadiusProperty = "_Radius";
    public const float PulseStep = 0.01f, PulseEnd = 0.5f;

    [SerializeField] Material? _fovMat;
    [SerializeField] Renderer _fovImage;
    [SerializeField] Weapon _weapon;
    [SerializeField] BaseShootBehaviour _baseShootBehaviour;
    [SerializeField] float[] _upgradeLevelsToFovImageSize = Array.Empty<float>();
    [SerializeField] Vector3 _tweenStartScale = Vector3.zero;
    [SerializeField] float _tweenDuration = 0.3f;

    BattleManager? _battles;
    BaseShootBehaviour? _subscribedShooter;
    Transform? _follow;
    Vector3 _offset;
    Routine? _pulse;

    public Renderer FovImage { get => _fovImage; set => _fovImage = value; }
    public Weapon Weapon { get => _weapon; set => _weapon = value; }
    public BaseShootBehaviour BaseShootBehaviour { get => _baseShootBehaviour; set => _baseShootBehaviour = value; }
    public float[] UpgradeLevelsToFovImageSize { get => _upgradeLevelsToFovImageSize; set => _upgradeLevelsToFovImageSize = value ?? Array.Empty<float>(); }
    public float TweenDuration { get => _tweenDuration; set => _tweenDuration = value; }
    public Material? FovMaterial => _fovMat;

    /// <summary>Whether the circle is shown.</summary>
    public bool IsShown => _fovImage != null && _fovImage.gameObject.activeSelf;

    /// <summary>How many frames the last pulse has written so far.</summary>
    public int PulseFrames { get; private set; }

    protected override void Awake()
    {
        if (_fovImage != null)
        {
            if (_fovImage.sharedMaterial != null) _fovMat = new Material(_fovImage.sharedMaterial);
            _fovImage.material = _fovMat;
            _fovImage.gameObject.SetActive(false);
        }
        // The circle lies flat on the water whatever the weapon turns, so it leaves the weapon's tree and follows
        // its position instead; it goes when the weapon goes.
        _follow = transform.parent;
        if (_follow != null) _offset = transform.position - _follow.position;
        transform.SetParent(null, true);
        if (_baseShootBehaviour != null)
        {
            _subscribedShooter = _baseShootBehaviour;
            _subscribedShooter.OnWeaponShoot += OnWeaponShoot;
        }
        _battles = BattleManager.Instance;
        if (_battles != null)
        {
            _battles.OnBattleStart += UpdateFov;
            _battles.OnBattleEnd += BattleEnded;
        }
    }

    protected override void LateUpdate()
    {
        if (_follow == null)
        {
            if (_weapon == null) Destroy(gameObject);
            return;
        }
        transform.position = _follow.position + _offset;
    }

    protected override void OnDestroy()
    {
        if (_subscribedShooter != null) _subscribedShooter.OnWeaponShoot -= OnWeaponShoot;
        _subscribedShooter = null;
        if (_battles != null)
        {
            _battles.OnBattleStart -= UpdateFov;
            _battles.OnBattleEnd -= BattleEnded;
        }
        _battles = null;
    }

    /// <summary>Shows the circle, growing to its level's size.</summary>
    public void UpdateFov()
    {
        if (_fovImage == null) return;
        var upgradable = _baseShootBehaviour == null ? null : _baseShootBehaviour.WeaponUpgradable;
        int level = upgradable == null ? 0 : upgradable.UpgradableTrackData.Level;
        float size = _upgradeLevelsToFovImageSize.Length == 0 ? 1f : _upgradeLevelsToFovImageSize[Mathf.Clamp(level, 0, _upgradeLevelsToFovImageSize.Length - 1)];
        var image = _fovImage.transform;
        Tween.Kill(image, false);
        _fovImage.gameObject.SetActive(true);
        image.localScale = _tweenStartScale;
        image.TweenScale(new Vector3(size, image.localScale.y == 0f ? size : size, size), _tweenDuration).SetLink(_fovImage.gameObject);
    }

    void BattleEnded()
    {
        if (_fovImage == null) return;
        var image = _fovImage;
        Tween.Kill(image.transform, false);
        image.transform.TweenScale(_tweenStartScale, _tweenDuration).SetLink(image.gameObject)
            .OnComplete(() => { if (image != null) image.gameObject.SetActive(false); });
    }

    public void OnWeaponShoot(float waitInterval)
    {
        if (_fovMat == null) return;
        _fovMat.SetFloat(RadiusProperty, 0f);
        // The pulse still running ends at its next step without writing; a free set of steps runs the new one.
        if (_running != null) _running.Stopped = true;
        var steps = _pulseA is { IsFree: true } ? _pulseA : _pulseB is { IsFree: true } ? _pulseB : null;
        if (steps == null)
        {
            if (_pulseA == null)
            {
                steps = _pulseA = new PulseSteps(this);
                // The second set is made with the first, on a finished handle: a pulse cut short makes nothing.
                _pulseB = new PulseSteps(this);
                if (gameObject.activeInHierarchy) _pulseB.Handle = StartRoutine(EndedSteps.Instance);
            }
            else
            {
                // Both still winding down (two shots in one frame): the older one ends now.
                steps = ReferenceEquals(_running, _pulseA) ? _pulseB : _pulseA;
                if (steps.Handle != null) StopRoutine(steps.Handle);
            }
        }
        steps.Begin();
        _pulse = steps.Handle = StartRoutine(steps, steps.Handle);
        _running = steps;
    }

    PulseSteps? _pulseA, _pulseB, _running;

    /// <summary>Steps that end at once: a finished handle to run a later pulse on.</summary>
    sealed class EndedSteps : IEnumerator
    {
        public static readonly EndedSteps Instance = new();

        public object? Current => null;

        public bool MoveNext() => false;

        public void Reset() { }
    }

    /// <summary>The pulse: the radius grows a step a frame until past its end. Kept and run again by later shots.</summary>
    sealed class PulseSteps : IEnumerator
    {
        readonly FOVVisualController _visual;
        float _radius;
        bool _begun;

        public PulseSteps(FOVVisualController visual) => _visual = visual;

        public bool Stopped;
        public Routine? Handle;

        public bool IsFree => Handle == null || !Handle.IsRunning;

        public object? Current => null;

        public void Begin()
        {
            Stopped = false;
            _begun = false;
        }

        public bool MoveNext()
        {
            if (Stopped) return false;
            if (!_begun)
            {
                _begun = true;
                _radius = 0f;
                _visual.PulseFrames = 0;
            }
            _radius += PulseStep;
            _visual._fovMat!.SetFloat(RadiusProperty, _radius);
            _visual.PulseFrames++;
            return _radius <= PulseEnd;
        }

        public void Reset() => throw new NotSupportedException();
    }
}

/// <summary>Scales a weapon's model with its level.</summary>
public class WeaponVisualController : Behaviour
{
    [SerializeField] Upgradable? _weaponUpgradable;
    [SerializeField] Transform _visual;
    [SerializeField] Weapon _weapon;
    [SerializeField] int _upgradableOffset;

    public Transform Visual { get => _visual; set => _visual = value; }
    public Weapon Weapon { get => _weapon; set => _weapon = value; }
    public int UpgradableOffset { get => _upgradableOffset; set => _upgradableOffset = value; }

    protected override void Start()
    {
        var upgradables = UpgradableManager.Instance;
        if (upgradables == null || _weapon == null) return;
        _weaponUpgradable = upgradables.GetUpgradable(EAttributeCategory.WEAPON, (EUpgradable)((int)_weapon.WeaponType + 5 + _upgradableOffset));
        if (_weaponUpgradable == null) return;
        Rescale(_weaponUpgradable.UpgradableTrackData);
        _weaponUpgradable.OnUpgraded += Rescale;
    }

    protected override void OnDestroy()
    {
        if (_weaponUpgradable != null) _weaponUpgradable.OnUpgraded -= Rescale;
    }

    void Rescale(UpgradableTrackData record)
    {
        var config = GameConfigManager.Instance;
        if (config == null || _visual == null || _weapon == null) return;
        var scale = config.GetAttributeWeaponUpgradeValues(_weapon.WeaponType, record).Scale;
        if (scale != Vector3.zero) _visual.localScale = scale;
    }
}
