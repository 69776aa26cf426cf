/*
 * Gives upgradables of different kinds their own component types, so that they can be told apart
 * by type alone. The subclasses add no members: state, events and upgrading all come from
 * Upgradable. The id generator is an empty component, and the task is a step that finishes as soon
 * as it is executed.
 */
using CVFramework.TasksV2;
using Engine;

public class AIHelperCapacityUpgradable : Upgradable { }
public class AIHelperHireUpgradable : Upgradable { }
public class AIHelperSpeedUpgradable : Upgradable { }
public class AIHelperStoreSpeedUpgradable : Upgradable { }
public class AutomatCapacityUpgradable : Upgradable { }
public class CharacterCapacityUpgradable : Upgradable { }
public class CharacterRotationalSpeedUpgradable : Upgradable { }
public class CharacterSpeedUpgradable : Upgradable { }
public class CharacterStoreSpeed : Upgradable { }
public class HealthUpgradable : Upgradable { }
public class SlotUpgradable : Upgradable { }
public class WeaponCannonUpgrade : Upgradable { }
public class WeaponFlameThrowerUpgrade : Upgradable { }
public class WeaponGuidedMissileUpgrade : Upgradable { }
public class WeaponMineUpgrade : Upgradable { }
public class WeaponTurretUpgrade : Upgradable { }

/// <summary>Gives upgradables their ids in the editor; nothing at run time.</summary>
public class UpgradableIdGenerator : Behaviour { }

/// <summary>A task run after an upgrade; it completes at once.</summary>
public class Task_OnUpgraded : CVTask
{
    [SerializeField] CurrencyController _currencyController;

    public CurrencyController CurrencyController { get => _currencyController; set => _currencyController = value; }

    /// <summary>
    /// The caller and the currency controller are not read, so the result is Completed whatever
    /// their state, null included.
    /// </summary>
    public override ETaskStatus Execute(Component caller) => ETaskStatus.Completed;
}
