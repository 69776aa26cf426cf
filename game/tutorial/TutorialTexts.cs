/// <summary>The tooltips the tutorial shows, shared by the tutorial's own watchers and the places that show them.</summary>
public static class TutorialTexts
{
    /// <summary>
    /// Being const, these strings are compiled into the code that uses them, so another assembly
    /// keeps the old wording until it is rebuilt.
    /// </summary>
    public const string SailTheShip = "Hold and drag to sail!";
    public const string GoToUpgradeIsland = "Go to Upgrade Island!";
    /// <summary>
    /// A serialized tooltip field, such as the one in AreaTutorialController, holds its own string;
    /// editing a constant here does not change text already stored there.
    /// </summary>
    public const string UpgradePanelDescription = "You can upgrade your ship!";
    public const string BuyShipUpgrade = "Tap to make your ship better!";
    public const string ClosePanel = "Close this panel to continue";
    public const string GoToWeaponIsland = "Go to Weapon Island";
    public const string SelectWeaponSlot = "Pick a slot for your weapon";
    public const string EquipWeapon = "Tap a weapon to mount it!";
    public const string GoToBattle = "Sail to the pirate ship!";
    public const string AcceptBattle = "Start Fighting!";
    public const string WinBattle = "Sink the pirate ship!";
    public const string GoToLighthouse = "Go to lighthouse!";
    /// <summary>
    /// Differs from the ship panel's description only in its last word, so keep the two apart when
    /// rewording.
    /// </summary>
    public const string LighthouseDescription = "You can upgrade your area!";
    public const string UpgradeLighthouseRange = "Tap to light up more sea!";
    public const string LighthouseRangeReveal = "Your light reaches further!";
}
