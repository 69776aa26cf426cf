/*
 * Holds the values typed into the debug panel and passes them on when an action is chosen.
 * DebugOptionsHelper creates the instance and registers it with the panel. Coins and clearing go
 * through that helper, experience goes to ExperienceManager, and an action whose singleton is
 * absent does nothing. Both weapon actions end in Unlock, which finds the unlock through a
 * replaceable lookup.
 */
using System;
using System.ComponentModel;
using Engine;

/// <summary>The game's cheats in the debug panel (F1): clear the saved data, add coins or experience, unlock weapons.</summary>
public class DebugOptions
{
    public const string UtilitiesCategory = "Utilities";
    public const string AddCoinCategory = "Add Coin";
    public const string AddExperienceCategory = "Add Experience";
    public const string UnlockWeaponCategory = "UnlockWeapon";

    int _coinAmount;
    int _experienceAmount;
    /// <summary>
    /// Starts on a real weapon because Unlock ignores None.
    /// </summary>
    EWeaponType _weaponType = EWeaponType.Turret;

    /// <summary>
    /// Where the unlock options find a weapon kind's availability unlock; by default the level's
    /// <see cref="UnlockableWeaponManager"/>.
    /// </summary>
    public static Func<EWeaponType, UnlockableObject?>? WeaponAvailabilityUnlockable { get; set; }

    [Category(AddCoinCategory), DisplayName("Coin amount")]
    public int CoinAmount { get => _coinAmount; set => _coinAmount = value; }

    [Category(AddExperienceCategory), DisplayName("Experience amount")]
    public int ExperienceAmount { get => _experienceAmount; set => _experienceAmount = value; }

    [Category(UnlockWeaponCategory), DisplayName("Weapon")]
    public EWeaponType WeaponType { get => _weaponType; set => _weaponType = value; }

    /// <summary>Marks the saved data for deletion; it is deleted when the game closes.</summary>
    [Category(UtilitiesCategory), DisplayName("Clear saved data (on quit)")]
    public void ClearSavedData()
    {
        var helper = DebugOptionsHelper.Instance;
        // Only a flag is set here; the helper reads it in its OnDestroy, so the saved files stay
        // in place until then.
        if (helper != null) helper.IsDeleteTriggered = true;
    }

    [Category(AddCoinCategory), DisplayName("Add coin")]
    public void AddCoin()
    {
        var helper = DebugOptionsHelper.Instance;
        if (helper != null) helper.CollectCoin(_coinAmount);
    }

    [Category(AddExperienceCategory), DisplayName("Add experience")]
    public void AddExperience()
    {
        var manager = ExperienceManager.Instance;
        // One call gains at most one level: with a curve value of 100, adding 250 to an empty
        // record leaves 250 % 100 = 50 and raises the level by one.
        if (manager != null) manager.AddExperience(_experienceAmount);
    }

    [Category(UnlockWeaponCategory), DisplayName("Unlock weapon")]
    public void UnlockWeapon() => Unlock(_weaponType);

    [Category(UnlockWeaponCategory), DisplayName("Unlock all weapons")]
    public void UnlockAllWeapon()
    {
        // The enum's values include None, which Unlock skips; a kind with no unlock only logs a
        // warning, and the loop goes on.
        foreach (EWeaponType type in Enum.GetValues(typeof(EWeaponType))) Unlock(type);
    }

    static void Unlock(EWeaponType type)
    {
        if (type == EWeaponType.None) return;
        // A lookup that has been set replaces the manager's entirely: if it returns null, the
        // manager is not asked.
        var unlockable = (WeaponAvailabilityUnlockable ?? FromWeaponManager)(type);
        if (unlockable == null)
        {
            Debug.LogWarning($"{nameof(DebugOptions)}: no unlock is known for {type}; it stays as it is.");
            return;
        }
        unlockable.TryToUnlock();
    }

    static UnlockableObject? FromWeaponManager(EWeaponType type)
    {
        var manager = UnlockableWeaponManager.Instance;
        if (manager == null) return null;
        // Null entries are skipped and the first entry of the kind decides, even when its unlock
        // is null.
        foreach (var data in manager.Weapons)
            if (data != null && data.weaponType == type) return data.AvailabilityUnlockable;
        return null;
    }
}
