/*
 * Shows how a battle ended and delivers the loot of a won one. When the manager reports the end of
 * a won battle, the spawner places a crate where the enemy ship is; when the battle screen closes,
 * it sends that crate to the player's ship, where the crate destroys itself. Both handlers check
 * for PlayerWin, so the manager's status has to be set before the end is raised and still hold
 * when the screen closes.
 */
using System;
using Engine;

/// <summary>A result screen; it announces when it starts to hide.</summary>
public class BattleScreen : ScaleUpDisplayPromptVM
{
    public event Action? OnScreenClose;

    protected override void CustomHidePanelAction() => OnScreenClose?.Invoke();
}

/// <summary>The won battle's screen with the money earned.</summary>
public class BattleSuccessVM : BattleScreen
{
    [SerializeField] Text _earnedAmountText;

    public Text EarnedAmountText { get => _earnedAmountText; set => _earnedAmountText = value; }

    public void SetEarnedAmount(int amount)
    {
        if (_earnedAmountText != null) _earnedAmountText.text = "$" + amount;
    }
}

/// <summary>The lost battle's screen.</summary>
public class BattleFailScreen : BattleScreen { }

/// <summary>Drops a crate where the enemy sank and sends it to the player when the success screen closes.</summary>
public class LootCrateSpawner : Behaviour
{
    [SerializeField] LootCrate _template;
    LootCrate? _spawnedCrate;
    /// <summary>
    /// Kept so that OnDestroy removes the handlers from the manager they were added to.
    /// </summary>
    BattleManager? _battles;

    public LootCrate Template { get => _template; set => _template = value; }
    public LootCrate? SpawnedCrate => _spawnedCrate;

    protected override void Awake()
    {
        _battles = BattleManager.Instance;
        if (_battles == null) return;
        _battles.OnBattleEnd += SpawnCrate;
        _battles.OnBattleScreenClose += MoveCrateToPlayer;
    }

    protected override void OnDestroy()
    {
        if (_battles != null)
        {
            _battles.OnBattleEnd -= SpawnCrate;
            _battles.OnBattleScreenClose -= MoveCrateToPlayer;
        }
        _battles = null;
    }

    public void SpawnCrate()
    {
        var battles = BattleManager.Instance;
        if (battles == null || battles.BattleStatus != EBattleStatus.PlayerWin || battles.EnemyShip == null || _template == null) return;
        var at = battles.EnemyShip.transform.position;
        // Only x and z come from the ship: one at (12, -4, 7) drops its crate at (12, 0, 7).
        at.y = 0f;
        var copy = Instantiate(_template.gameObject, at, Quaternion.identity);
        copy.SetActive(true);
        // Holds the latest crate only; a further win replaces the reference that MoveCrateToPlayer
        // uses.
        _spawnedCrate = copy.GetComponent<LootCrate>();
    }

    public void MoveCrateToPlayer()
    {
        var battles = BattleManager.Instance;
        if (battles == null || battles.BattleStatus != EBattleStatus.PlayerWin || _spawnedCrate == null || battles.PlayerShip == null) return;
        _spawnedCrate.MoveToLocalZero(battles.PlayerShip.transform);
    }
}

/// <summary>The reward crate: bobs on the water, then jumps onto the player's ship and is gone.</summary>
public class LootCrate : Behaviour
{
    /// <summary>
    /// A world height to move to, not an offset: a crate spawned at height 0 swings between 0 and
    /// -0.1.
    /// </summary>
    [SerializeField] float _verticalMovement = -0.1f;
    [SerializeField] float _bouyancyDuration = 0.1f;
    [SerializeField] float _collectJumpHeight = 2f;
    [SerializeField] float _collectJumpDuration = 2f;
    Tween? _bouncyAnim;

    public float CollectJumpDuration { get => _collectJumpDuration; set => _collectJumpDuration = value; }
    public float BouyancyDuration { get => _bouyancyDuration; set => _bouyancyDuration = value; }

    /// <summary>Whether the crate is on its way to the ship.</summary>
    public bool IsCollecting { get; private set; }

    protected override void Start() => PlayIdleAnim();

    public void PlayIdleAnim()
    {
        _bouncyAnim = transform.TweenMoveY(_verticalMovement, _bouyancyDuration).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InSine).SetLink(gameObject);
    }

    public void MoveToLocalZero(Transform targetTransform)
    {
        // The idle loop drives the crate's height and never ends by itself, so it must stop before
        // the jump takes over the position.
        if (_bouncyAnim != null) _bouncyAnim.Kill();
        IsCollecting = true;
        // Keeping the world position avoids a visible snap on reparenting. From then on local zero
        // is the ship's own origin, so the jump lands there even if the ship moves.
        transform.SetParent(targetTransform, true);
        transform.TweenLocalJump(Vector3.zero, _collectJumpHeight, 1, _collectJumpDuration).SetLink(gameObject)
            .OnComplete(() => { if (this != null) Destroy(gameObject); });
    }
}
