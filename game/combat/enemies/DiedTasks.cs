/*
 * Carries out what happens after a death, as tasks entered through Execute. The enemy ship task
 * records its spawn pose in Awake; Execute then switches the ship off, sinks its hull, grants
 * experience and subscribes Respawn to the battle manager's OnBattleScreenClose. Its Respawn only
 * starts a coroutine that waits until the spawn point is out of view before restoring the ship.
 * The player task uses the same subscription but restores everything at once inside the event
 * handler. The island task has no way back: it unlocks the island and hides its battle objects.
 * Both respawning tasks hold one subscription at a time and drop it on respawn and on destruction.
 */
using System.Collections;
using System.Collections.Generic;
using CVFramework.TasksV2;
using Engine;

/// <summary>An enemy ship's death: it sinks, grants its experience and respawns off screen after the result screen.</summary>
public class EnemyOnDiedTask : CVTask
{
    WaitForSeconds? _wfs;
    WaitForSeconds? _respawnOnScreenWait;
    /// <summary>
    /// Local position of the active hull, read at death before the sink tween moves it and written
    /// back on respawn.
    /// </summary>
    Vector3 _shipVisualInitialPosition;
    Vector3 _enemyInitialPosition;
    Vector3 _initialScale;
    Quaternion _initialRotation;
    Camera? _mainCamera;
    [SerializeField] float _sinkDownPos = -3f;
    [SerializeField] float _sinkDuration = 1f;
    [SerializeField] Transform _shipVisualContainer;
    [SerializeField] Vector3 _tweenStartScale = new(0.2f, 0.2f, 0.2f);
    [SerializeField] float _tweenDuration = 0.3f;
    [SerializeField] float _respawnTime = 3f;
    [SerializeField] float _respawnOnScreenCheckTime = 0.5f;
    public List<Collider> Colliders = new();
    [SerializeField] GameObject _healthCanvas;
    [SerializeField] GameObject _enemyOject;
    [SerializeField] GameObject _battleOfferArea;
    [SerializeField] Transform _weaponContainer;
    [SerializeField] EnemyLevelScaler _levelScaler;
    [SerializeField] EnemyShip _ship;

    /// <summary>
    /// The manager that Respawn is subscribed to, kept so that unsubscribing reaches the same
    /// object even if BattleManager.Instance has changed since; null while no respawn is pending.
    /// </summary>
    BattleManager? _respawnSubscription;

    public Transform ShipVisualContainer { get => _shipVisualContainer; set => _shipVisualContainer = value; }
    public GameObject HealthCanvas { get => _healthCanvas; set => _healthCanvas = value; }
    public GameObject EnemyObject { get => _enemyOject; set => _enemyOject = value; }
    public GameObject BattleOfferArea { get => _battleOfferArea; set => _battleOfferArea = value; }
    public Transform WeaponContainer { get => _weaponContainer; set => _weaponContainer = value; }
    public EnemyLevelScaler LevelScaler { get => _levelScaler; set => _levelScaler = value; }
    public EnemyShip Ship { get => _ship; set => _ship = value; }
    public float RespawnTime { get => _respawnTime; set => _respawnTime = value; }
    public float RespawnOnScreenCheckTime { get => _respawnOnScreenCheckTime; set => _respawnOnScreenCheckTime = value; }
    public float SinkDuration { get => _sinkDuration; set => _sinkDuration = value; }
    public float SinkDownPos { get => _sinkDownPos; set => _sinkDownPos = value; }
    public Vector3 InitialPosition => _enemyInitialPosition;

    /// <summary>Whether the respawn waits for its place to leave the screen, or for its time.</summary>
    public bool IsRespawning { get; private set; }

    /// <summary>
    /// Reads the pose once, so every respawn returns to where the enemy stood at this moment, not
    /// to where it died. Both waits are built here from the current times, and the routine reuses
    /// them, so setting RespawnTime or RespawnOnScreenCheckTime later does not change them.
    /// </summary>
    protected override void Awake()
    {
        _wfs = new WaitForSeconds(_respawnTime);
        _respawnOnScreenWait = new WaitForSeconds(_respawnOnScreenCheckTime);
        if (_enemyOject != null)
        {
            _initialScale = _enemyOject.transform.localScale;
            _initialRotation = _enemyOject.transform.rotation;
            _enemyInitialPosition = _enemyOject.transform.position;
        }
        _mainCamera = Camera.main;
    }

    /// <summary>
    /// Without this the battle manager would keep a handler to a destroyed task and call it at the
    /// next screen close.
    /// </summary>
    protected override void OnDestroy() => Unsubscribe();

    /// <summary>
    /// Returns Completed at once; the sinking and the respawn go on afterwards through the tween
    /// callback and the event. Each reference is checked separately, so an enemy without, say, a
    /// health canvas still runs the other steps.
    /// </summary>
    public override ETaskStatus Execute(Component caller)
    {
        foreach (var collider in Colliders)
            if (collider != null) collider.enabled = false;
        if (_healthCanvas != null) _healthCanvas.SetActive(false);
        if (_battleOfferArea != null) _battleOfferArea.SetActive(false);
        // Passing false limits the search to weapons on active objects.
        if (_weaponContainer != null)
            foreach (var shooter in _weaponContainer.GetComponentsInChildren<WeaponShootBehaviour>(false)) shooter.StopShooting();
        if (_shipVisualContainer != null)
        {
            for (int i = 0; i < _shipVisualContainer.childCount; i++)
            {
                var hull = _shipVisualContainer.GetChild(i);
                // Inactive children are skipped, so they neither sink nor overwrite the stored
                // position; respawn applies the same test.
                if (!hull.gameObject.activeSelf) continue;
                _shipVisualInitialPosition = hull.localPosition;
                hull.TweenMoveY(_sinkDownPos, _sinkDuration).SetLink(hull.gameObject).OnComplete(Sunk);
            }
        }
        var experience = ExperienceManager.Instance;
        if (experience != null && _ship != null) experience.AddExperience(_ship.EnemyKillXP);
        // Dropping an earlier subscription first keeps a repeated Execute from leaving two
        // handlers, which would start two respawn routines on one screen close.
        Unsubscribe();
        _respawnSubscription = BattleManager.Instance;
        if (_respawnSubscription != null) _respawnSubscription.OnBattleScreenClose += Respawn;
        return ETaskStatus.Completed;
    }

    /// <summary>
    /// Called when a hull's sink tween completes. Deactivating the enemy object here, not in
    /// Execute, keeps the hull visible while it goes down.
    /// </summary>
    void Sunk()
    {
        if (_enemyOject == null) return;
        _enemyOject.transform.localScale = _tweenStartScale;
        _enemyOject.transform.TweenScale(_initialScale, _tweenDuration).SetLink(_enemyOject);
        _enemyOject.SetActive(false);
    }

    /// <summary>
    /// Handles one screen close per death, because it unsubscribes before anything else. With no
    /// enemy object left it stops before IsRespawning is set, so the flag cannot stay true without
    /// a routine to clear it.
    /// </summary>
    public void Respawn()
    {
        Unsubscribe();
        Logger.Log("RespawnRoutineStart");
        if (_enemyOject == null) return;
        IsRespawning = true;
        // The routine belongs to the level's enemy: it ends with it.
        CoroutineRunner.Instance.StartRoutineFor(_enemyOject, RespawnRoutine());
    }

    /// <summary>
    /// Waits the full respawn time first, then polls the spawn point until it is off screen. With
    /// the defaults the checks come at about 3, 3.5 and 4 seconds, so a point that leaves the view
    /// at 3.7 brings the enemy back at about 4.
    /// </summary>
    IEnumerator RespawnRoutine()
    {
        yield return _wfs ??= new WaitForSeconds(_respawnTime);
        while (IsOnScreen(_enemyInitialPosition)) yield return _respawnOnScreenWait ??= new WaitForSeconds(_respawnOnScreenCheckTime);
        // Cleared before the null check, so the flag also drops when the enemy object was
        // destroyed during the waits.
        IsRespawning = false;
        if (_enemyOject == null) yield break;
        // Ends any scale tween left from Sunk; otherwise it and the one started below would both
        // write the scale.
        Tween.Kill(_enemyOject.transform, false);
        _enemyOject.SetActive(true);
        _enemyOject.transform.position = _enemyInitialPosition;
        _enemyOject.transform.rotation = _initialRotation;
        // Starts small so that the tween below grows the ship back to the scale recorded in Awake.
        _enemyOject.transform.localScale = _tweenStartScale;
        _enemyOject.transform.TweenScale(_initialScale, _tweenDuration).SetLink(_enemyOject);
        foreach (var collider in Colliders)
            if (collider != null) collider.enabled = true;
        if (_healthCanvas != null) _healthCanvas.SetActive(true);
        if (_battleOfferArea != null) _battleOfferArea.SetActive(true);
        if (_shipVisualContainer != null)
        {
            for (int i = 0; i < _shipVisualContainer.childCount; i++)
            {
                var hull = _shipVisualContainer.GetChild(i);
                if (!hull.gameObject.activeSelf) continue;
                // A sink tween still running, possible when SinkDuration is longer than the wait,
                // would pull the hull down again after its position is restored.
                Tween.Kill(hull, false);
                hull.localPosition = _shipVisualInitialPosition;
            }
        }
    }

    /// <summary>Strictly inside the screen and in front of the camera; a point behind it is off screen.</summary>
    public bool IsOnScreen(Vector3 position)
    {
        // Looks the camera up again when the one found in Awake was missing or has been destroyed.
        if (_mainCamera == null) _mainCamera = Camera.main;
        // No camera counts as off screen, which lets the respawn loop end instead of polling until
        // a camera appears.
        if (_mainCamera == null) return false;
        var p = _mainCamera.WorldToScreenPoint(position);
        // A point behind the camera can still project to x and y values within the screen, so
        // depth has to be tested before the bounds.
        if (p.z <= 0f) return false;
        return p.x > 0f && p.y > 0f && p.x < Screen.width && p.y < Screen.height;
    }

    /// <summary>
    /// Clearing the field makes a second call do nothing, so Execute, Respawn and OnDestroy can
    /// each call it without checking first.
    /// </summary>
    void Unsubscribe()
    {
        if (_respawnSubscription != null) _respawnSubscription.OnBattleScreenClose -= Respawn;
        _respawnSubscription = null;
    }
}

/// <summary>An enemy island's death: the island is conquered (unlocked), its offer and health bar go away.</summary>
public class EnemyIslandOnDiedTask : CVTask
{
    [SerializeField] Island _island;
    [SerializeField] GameObject _battleOfferArea;
    [SerializeField] GameObject _healthCanvas;

    public Island Island { get => _island; set => _island = value; }
    public GameObject BattleOfferArea { get => _battleOfferArea; set => _battleOfferArea = value; }
    public GameObject HealthCanvas { get => _healthCanvas; set => _healthCanvas = value; }

    /// <summary>
    /// The unlock attempt is the last part of the condition, so it runs only when the island and
    /// its unlockable object exist. If it fails, the offer area and health bar stay as they are and
    /// no quest event is raised, yet the task still reports Completed.
    /// </summary>
    public override ETaskStatus Execute(Component caller)
    {
        if (_island == null || _island.UnlockableObject == null || !_island.UnlockableObject.TryToUnlock()) return ETaskStatus.Completed;
        if (_battleOfferArea != null) _battleOfferArea.SetActive(false);
        if (_healthCanvas != null) _healthCanvas.SetActive(false);
        var quest = IslandUnlockableQuestManager.Instance;
        if (quest != null && quest.OnIslandUnlocked != null) quest.OnIslandUnlocked.Invoke();
        return ETaskStatus.Completed;
    }
}

/// <summary>The player's death: the hull sinks and is put back at the start, at full health, when the result screen closes.</summary>
public class PlayerOnDieTask : CVTask
{
    WaitForSeconds? _wfs;
    Vector3 _initialPosition;
    Vector3 _initialScale;
    float _initialHealth;
    CurrencyWorth? _currencyWorth;
    [SerializeField] float _respawnTime = 0.5f;
    [SerializeField] float _sinkDownPos = -3f;
    [SerializeField] float _sinkDuration = 1f;
    [SerializeField] Transform _shipVisualContainer;
    /// <summary>
    /// Local position of the hull container, read in Execute before it sinks. Respawn writes it
    /// back, so Execute must have run first; until then it is the zero vector.
    /// </summary>
    Vector3 _initialVisualPos;
    [SerializeField] GameObject _playerObject;
    [SerializeField] HealthProvider _healthProvider;

    BattleManager? _respawnSubscription;

    public Transform ShipVisualContainer { get => _shipVisualContainer; set => _shipVisualContainer = value; }
    public GameObject PlayerObject { get => _playerObject; set => _playerObject = value; }
    public HealthProvider HealthProvider { get => _healthProvider; set => _healthProvider = value; }
    public float SinkDuration { get => _sinkDuration; set => _sinkDuration = value; }
    public Vector3 InitialPosition => _initialPosition;

    /// <summary>The maximum health when the level began; the respawn uses the current maximum instead.</summary>
    public float InitialHealth => _initialHealth;

    public CurrencyWorth? CurrencyWorth => _currencyWorth;

    /// <summary>
    /// Records the start position and scale that Respawn restores; the rotation is not recorded, so
    /// the player keeps the one it has.
    /// </summary>
    protected override void Awake()
    {
        _wfs = new WaitForSeconds(_respawnTime);
        if (_healthProvider != null) _initialHealth = _healthProvider.GetMaxHealth();
        if (_playerObject != null)
        {
            _initialPosition = _playerObject.transform.position;
            _initialScale = _playerObject.transform.localScale;
        }
    }

    protected override void OnDestroy() => Unsubscribe();

    public override ETaskStatus Execute(Component caller)
    {
        Unsubscribe();
        _respawnSubscription = BattleManager.Instance;
        if (_respawnSubscription != null) _respawnSubscription.OnBattleScreenClose += Respawn;
        if (_shipVisualContainer != null)
        {
            // Must be read before the tween starts, or a partly sunk position would be restored.
            _initialVisualPos = _shipVisualContainer.localPosition;
            _shipVisualContainer.TweenLocalMoveY(_sinkDownPos, _sinkDuration).SetLink(_shipVisualContainer.gameObject);
        }
        return ETaskStatus.Completed;
    }

    // The maximum is read now: a HEALTH upgrade bought during the level counts.
    public void Respawn()
    {
        Unsubscribe();
        // If the maximum was 100 at the start and is 120 now, the player comes back with 120,
        // while InitialHealth still says 100.
        if (_healthProvider != null) _healthProvider.SetCurHealth(_healthProvider.GetMaxHealth());
        // Stopped before the container is put back below, since a running sink tween would
        // overwrite that position.
        if (_shipVisualContainer != null) Tween.Kill(_shipVisualContainer, false);
        if (_playerObject != null)
        {
            var controller = _playerObject.GetComponent<CharacterController>();
            bool wasEnabled = controller != null && controller.enabled;
            // An enabled CharacterController can override a position written directly to the
            // transform, so it is off during the move and then returned to its earlier state,
            // which may have been disabled.
            if (controller != null) controller.enabled = false;
            _playerObject.transform.position = _initialPosition;
            _playerObject.transform.localScale = _initialScale;
            if (controller != null) controller.enabled = wasEnabled;
        }
        if (_shipVisualContainer != null) _shipVisualContainer.localPosition = _initialVisualPos;
    }

    void Unsubscribe()
    {
        if (_respawnSubscription != null) _respawnSubscription.OnBattleScreenClose -= Respawn;
        _respawnSubscription = null;
    }
}
