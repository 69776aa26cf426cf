/*
 * Turns battle events into start and stop calls on a shoot behaviour. Enabling the component hooks
 * it to the battle manager; at battle start a weapon without field of view shoots at once with no
 * target, while one with it switches on its detector object, whose events then pick the targets.
 * When a shoot behaviour is set, battle end stops it, unhooks the detector and switches that
 * object off. The manager and detector in use are remembered in fields, so handlers come off the
 * same objects they were added to.
 */
using Engine;

/// <summary>Binds a weapon to the battles: it looks for fighting targets from battle start and stops at battle end.</summary>
public class WeaponShootBehaviour : Behaviour
{
    [SerializeField] Weapon _weapon;
    [SerializeField] BaseShootBehaviour _shootBehaviour;
    [SerializeField] bool _useFov = true;
    [SerializeField] FovBasedFightableDetector _enemyDetector;
    [SerializeField] bool _useLookAt;
    [SerializeField] Transform _movablePart;

    BattleManager? _battles;
    /// <summary>
    /// The detector whose events are hooked now, or null. It is kept apart from _enemyDetector
    /// because that one can be replaced through its property while the old one is still hooked.
    /// </summary>
    FovBasedFightableDetector? _subscribedDetector;

    public Weapon Weapon { get => _weapon; set => _weapon = value; }
    public BaseShootBehaviour ShootBehaviour { get => _shootBehaviour; set => _shootBehaviour = value; }
    public bool UseFov { get => _useFov; set => _useFov = value; }
    public FovBasedFightableDetector EnemyDetector { get => _enemyDetector; set => _enemyDetector = value; }
    public bool UseLookAt { get => _useLookAt; set => _useLookAt = value; }
    public Transform MovablePart { get => _movablePart; set => _movablePart = value; }

    protected override void Awake()
    {
        if (_useFov && _enemyDetector != null) _enemyDetector.gameObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        _battles = BattleManager.Instance;
        if (_battles == null) return;
        _battles.OnBattleStart += OnBattleStarted;
        _battles.OnBattleEnd += OnBattleEnded;
    }

    protected override void OnDisable()
    {
        if (_battles == null) return;
        _battles.OnBattleStart -= OnBattleStarted;
        _battles.OnBattleEnd -= OnBattleEnded;
        // Called directly because the end event no longer reaches this component once unhooked;
        // without it a weapon disabled in mid-battle would go on shooting.
        OnBattleEnded();
        _battles = null;
    }

    protected override void OnDestroy() => UnsubscribeDetector();

    public void OnBattleStarted()
    {
        if (!_useFov)
        {
            StartShooting(null);
            return;
        }
        if (_weapon == null || _weapon.OwnerShip == null || !_weapon.OwnerShip.IsFighting || _enemyDetector == null) return;
        // Unhooks first, so two battle starts without an end between them don't make each
        // detection start the shooting twice.
        UnsubscribeDetector();
        _subscribedDetector = _enemyDetector;
        _subscribedDetector.OnDetected += OnDetected;
        _subscribedDetector.OnEnded += OnEnded;
        // Switched on only after the handlers are attached, so a detection raised as the object
        // wakes is not missed.
        _enemyDetector.gameObject.SetActive(true);
    }

    public void OnBattleEnded()
    {
        if (_shootBehaviour == null) return;
        var battles = BattleManager.Instance;
        _shootBehaviour.StopShooting(battles == null ? null : battles.EnemyShip);
        if (!_useFov) return;
        _shootBehaviour.StopShooting(null);
        UnsubscribeDetector();
        if (_enemyDetector != null) _enemyDetector.gameObject.SetActive(false);
    }

    public void OnDetected(Fightable target)
    {
        // The detector can report the weapon's own ship, so the owner is ruled out here along with
        // targets that are not fighting.
        if (target == null || _weapon == null || target == _weapon.OwnerShip || !target.IsFighting) return;
        StartShooting(target);
    }

    // Any fightable leaving the view stops the weapon until a fighting target comes into view again.
    public void OnEnded(Fightable target)
    {
        if (_shootBehaviour != null) _shootBehaviour.StopShooting(target);
    }

    public void StartShooting(Fightable? target)
    {
        if (_shootBehaviour == null) return;
        // A weapon at the root of the scene has no parent and passes its own transform instead.
        var parent = transform.parent != null ? transform.parent : transform;
        if (_useLookAt) _shootBehaviour.StartShooting(target, parent, _movablePart);
        else _shootBehaviour.StartShooting(target, parent);
    }

    public void StopShooting()
    {
        if (_shootBehaviour != null) _shootBehaviour.StopShooting(null);
    }

    void UnsubscribeDetector()
    {
        if (_subscribedDetector == null) return;
        _subscribedDetector.OnDetected -= OnDetected;
        _subscribedDetector.OnEnded -= OnEnded;
        _subscribedDetector = null;
    }
}
