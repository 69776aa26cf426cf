using Engine;

/// <summary>
/// Whatever takes part in a sea battle: its kind, its receiver, where weapons aim, where its arena stands,
/// its reward and whether it is fighting now.
/// </summary>
public class Fightable : Behaviour
{
    [SerializeField] float _enemyCurrentLevelExperience;
    [SerializeField] EPlayerType fightableType;
    [SerializeField] ShipShakeController _shipShakeController;
    [SerializeField] int _enemyShipDisplayLevel;
    [SerializeField] int _killReward;
    [SerializeField] int _KillXP;
    [SerializeField] Sprite _icon;

    public Damagable Damagable = null!;

    /// <summary>The point weapons aim at.</summary>
    public Transform TargetPoint = null!;

    /// <summary>The centre of this combatant's battle arena.</summary>
    public Transform BattleAreaTransform = null!;

    [SerializeField] bool _enableBattleAreaGizmos = true;

    /// <summary>Shown as the experience-bar fill of this combatant on the battle offer.</summary>
    public float EnemyCurrentLevelExperience { get => _enemyCurrentLevelExperience; set => _enemyCurrentLevelExperience = value; }

    public EPlayerType FightableType { get => fightableType; set => fightableType = value; }

    /// <summary>The hull's shake; islands have none.</summary>
    public ShipShakeController ShipShakeController { get => _shipShakeController; set => _shipShakeController = value; }

    public int EnemyShipDisplayLevel { get => _enemyShipDisplayLevel; set => _enemyShipDisplayLevel = value; }

    /// <summary>Money paid for defeating it.</summary>
    public int EnemyKillReward { get => _killReward; set => _killReward = value; }

    /// <summary>Experience granted for sinking it.</summary>
    public int EnemyKillXP { get => _KillXP; set => _KillXP = value; }

    public Sprite Icon { get => _icon; set => _icon = value; }

    public bool EnableBattleAreaGizmos { get => _enableBattleAreaGizmos; set => _enableBattleAreaGizmos = value; }

    /// <summary>True from battle start to battle end.</summary>
    public bool IsFighting { get; set; }
}
