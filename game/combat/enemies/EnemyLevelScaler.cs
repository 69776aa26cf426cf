/*
 * Sets an enemy's strength relative to the player each time the component is enabled. OnEnable
 * calls ScaleEnemy, which picks an option through DecideScaleOption, derives health from the
 * player's maximum and a displayed level from the player's level, writes both to the enemy, and
 * raises OnLevelScalerCompleted last. The player's health store is cached once found and looked up
 * again while it is missing. The kill reward is added to, not replaced, so it carries over from
 * one enabling to the next.
 */
using System;
using CVFramework.Utilities;
using Engine;

/// <summary>
/// Rolls, each time the enemy ship is enabled, whether it is weaker than, equal to or stronger than the player, and
/// sets its health, displayed level, weapon-level offset and a growing kill reward from that.
/// </summary>
public class EnemyLevelScaler : Behaviour
{
    public enum EScaleOptions
    {
        EQUAL = 0,
        WEAKER = 1,
        STRONGER = 2,
    }

    /// <summary>
    /// Overwritten by every ScaleEnemy call, so a value set in the editor lasts only until the
    /// first one.
    /// </summary>
    [SerializeField] EScaleOptions _scaleOption;
    /// <summary>
    /// Follows the chosen option: 1 for stronger, 0 for equal, -1 for weaker.
    /// </summary>
    [SerializeField] int _levelScalerAttributeLevelDifference;
    [SerializeField] HealthProvider? _playerHealthProvider;
    /// <summary>
    /// This and the next two are percentages of the player's maximum health; this one is
    /// subtracted, the others are added. With a maximum of 100 the defaults give 90, 150 and 350.
    /// </summary>
    [SerializeField] float _healthWeakerIncreasePercent = 10f;
    [SerializeField] float _healthEqualIncreasePercent = 50f;
    [SerializeField] float _healthStrongerIncreasePercent = 250f;
    [SerializeField] int _moneyIncreaseRate = 20;
    [SerializeField] int _levelCountIncreaseRate = 3;
    [SerializeField] int _equalPercent = 70;
    [SerializeField] int _strongerPercent = 15;
    [SerializeField] int _weakerPercent = 15;
    [SerializeField] HealthProvider _enemyHealthProvider;
    [SerializeField] EnemyShip _enemyShip;

    /// <summary>
    /// Raised after health, level and reward are all written, so a handler reads the finished
    /// values.
    /// </summary>
    public event Action? OnLevelScalerCompleted;

    public EScaleOptions ScaleOption => _scaleOption;
    public int LevelScalerAttributeLevelDifference => _levelScalerAttributeLevelDifference;
    public HealthProvider? PlayerHealthProvider { get => _playerHealthProvider; set => _playerHealthProvider = value; }
    public HealthProvider EnemyHealthProvider { get => _enemyHealthProvider; set => _enemyHealthProvider = value; }
    public EnemyShip EnemyShip { get => _enemyShip; set => _enemyShip = value; }
    public int MoneyIncreaseRate { get => _moneyIncreaseRate; set => _moneyIncreaseRate = value; }
    public int LevelCountIncreaseRate { get => _levelCountIncreaseRate; set => _levelCountIncreaseRate = value; }
    public int EqualPercent { get => _equalPercent; set => _equalPercent = value; }
    public int StrongerPercent { get => _strongerPercent; set => _strongerPercent = value; }
    public int WeakerPercent { get => _weakerPercent; set => _weakerPercent = value; }

    /// <summary>
    /// An early attempt only; if the player does not exist yet, ScaleEnemy tries again.
    /// </summary>
    protected override void Awake()
    {
        if (_playerHealthProvider == null) _playerHealthProvider = PlayerHealth();
    }

    protected override void OnEnable() => ScaleEnemy();

    // The player's health store: the ship's, else the one on the ship registered with the battle hub.
    static HealthProvider? PlayerHealth()
    {
        var character = Character.Instance;
        if (character != null && character.PlayerHealthProvider != null) return character.PlayerHealthProvider;
        var battles = BattleManager.Instance;
        return battles == null || battles.PlayerShip == null ? null : battles.PlayerShip.GetComponent<HealthProvider>();
    }

    /// <summary>
    /// Boss is tested before ForceWeaker, so a ship with both flags is stronger. Otherwise one roll
    /// is compared with running totals: with 70 and 15, a roll of 69 is equal, 70 to 84 is
    /// stronger, and 85 or more is weaker. Weaker takes whatever the other two leave, so raising
    /// either of them shrinks it.
    /// </summary>
    public EScaleOptions DecideScaleOption()
    {
        if (_enemyShip != null && _enemyShip.IsBoss) return EScaleOptions.STRONGER;
        if (_enemyShip != null && _enemyShip.ForceWeaker) return EScaleOptions.WEAKER;
        int r = Utilities.NextInt(0, 101);
        if (r < _equalPercent) return EScaleOptions.EQUAL;
        if (r < _equalPercent + _strongerPercent) return EScaleOptions.STRONGER;
        return EScaleOptions.WEAKER;
    }

    public void ScaleEnemy()
    {
        Logger.Log("TEST");
        _scaleOption = DecideScaleOption();
        var experience = ExperienceManager.Instance;
        // Without an experience manager the player counts as level 1.
        int level = experience != null ? experience.CurrentLevel : 1;
        if (_playerHealthProvider == null) _playerHealthProvider = PlayerHealth();
        float maxHealth = _playerHealthProvider != null ? _playerHealthProvider.GetMaxHealth() : 0f;

        float health;
        int displayed;
        switch (_scaleOption)
        {
            case EScaleOptions.STRONGER:
                Logger.Log("STRONGER ENEMY SPAWNED");
                health = maxHealth + maxHealth * _healthStrongerIncreasePercent / 100f;
                displayed = level + Utilities.NextInt(1, _levelCountIncreaseRate + 1);
                _levelScalerAttributeLevelDifference = 1;
                break;
            case EScaleOptions.WEAKER:
                Logger.Log("WEAKER ENEMY SPAWNED");
                health = maxHealth - maxHealth * _healthWeakerIncreasePercent / 100f;
                // The random drop is used only above the rate, where there are enough levels to
                // take away. With a rate of 3, level 3 becomes 2 without a roll, and level 1 stays
                // 1 through the Max.
                displayed = level > _levelCountIncreaseRate
                    ? level - Utilities.NextInt(1, _levelCountIncreaseRate + 1)
                    : Math.Max(1, level - 1);
                _levelScalerAttributeLevelDifference = -1;
                break;
            default:
                Logger.Log("EQUAL ENEMY SPAWNED");
                health = maxHealth + maxHealth * _healthEqualIncreasePercent / 100f;
                displayed = level;
                _levelScalerAttributeLevelDifference = 0;
                break;
        }

        if (_enemyHealthProvider != null) _enemyHealthProvider.SetMaxHealth(health, true);
        Logger.Log("ENEMY health Set to: " + health);
        if (_enemyShip != null)
        {
            _enemyShip.EnemyShipDisplayLevel = displayed;
            Logger.Log("ENEMY LEVEL SET TO: " + displayed);
            // Whole-number arithmetic, multiplied before dividing so that small rates are not lost
            // at once: rate 20 at level 5 adds 100 / 100 = 1, while level 4 adds 80 / 100 = 0. It
            // uses the displayed level, so a stronger roll also raises the reward faster.
            _enemyShip.EnemyKillReward += _moneyIncreaseRate * displayed / 100;
        }
        OnLevelScalerCompleted?.Invoke();
    }
}
