/*
 * Puts a user together from the bottom up: PathOf names each save file, a JSON tracker IO is made
 * for it, a data part wraps the IO, and the updaters and the currency inventory are built over
 * those same parts. A change made through an updater therefore lands in the part that the user
 * later saves. The user comes back with IsDataLoaded false, so the caller must call LoadData, as
 * UserManager does.
 */
using System.IO;
using Brinehold.InventorySystem;
using CVFramework.TrackerSystem;

/// <summary>Builds the local user over its five save files under "SaveData/UserData/".</summary>
public static class UserFactory
{
    public const string UserDataFolder = "SaveData/UserData/";
    public const string CurrencyInventoryFile = "CurrencyInventoryData";
    public const string UnlockableFile = "UnlockableData";
    public const string UpgradableFile = "UpgradableData";
    public const string WeaponSlotFile = "WeaponSlotData";
    public const string ExperienceFile = "UserExperienceData";

    public static User CreateDefaultUser()
    {
        var currencyData = new UserCurrencyInventoryData(new JSONTrackerIO<CurrencyTrackData, ECurrency>(PathOf(CurrencyInventoryFile)));
        // Takes the part's own tracker, so the inventory and the saved part work on the same
        // records.
        var currencyInventory = new CurrencyInventory(currencyData.Tracker);
        var inventoryController = new InventoryController<EInventory>(currencyInventory);

        var unlockableData = new UserUnlockableData(new JSONTrackerIO<UnlockableTrackData, string>(PathOf(UnlockableFile)));
        var unlockableUpdater = new UnlockableUpdater(unlockableData);

        var upgradableData = new UserUpgradableData(new JSONTrackerIO<UpgradableTrackData, string>(PathOf(UpgradableFile)));
        var experienceData = new UserExperienceData(new JSONTrackerIO<ExperienceTrackData, string>(PathOf(ExperienceFile)));
        var upgradableUpdater = new UpgradableUpdater(upgradableData);

        var weaponSlotData = new WeaponSlotData(new JSONTrackerIO<WeaponSlotTrackData, string>(PathOf(WeaponSlotFile)));
        var experienceUpdater = new ExperienceUpdater(experienceData);

        // The parts load and save in this order. User keys them by runtime type, so two parts of
        // one type would throw.
        return new User(true, inventoryController, unlockableUpdater, upgradableUpdater, experienceUpdater,
            currencyData, unlockableData, upgradableData, weaponSlotData, experienceData);
    }

    public static User CreateUser() => CreateDefaultUser();

    /// <summary>A save file's path relative to the persistent data folder, without extension.</summary>
    public static string PathOf(string fileName) => Path.Combine(UserDataFolder, fileName);
}
