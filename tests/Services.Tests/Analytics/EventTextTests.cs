/*
 * Pins the strings that analytics event records return from ToString, the kind that upgrade
 * records report and the numbers behind two enumerations. Texts pairs records with their expected
 * strings and feeds them to the theory one at a time. The records are built and read directly, so
 * no host is needed.
 */
using Xunit;

namespace Services.Tests.Analytics;

/// <summary>The text forms of the event records, as the outside services receive them.</summary>
public class EventTextTests
{
    /// <summary>
    /// Colons separate the levels and commas join details within the last one, as in
    /// Speed,2,150,Money. Measured values stay out of the text: 31.5 in the InterAd row and 4 in
    /// the onboarding row. The last two rows give the bare type name, so level 3 does not show.
    /// </summary>
    public static TheoryData<CVAnalyticsCustomEvent, string> Texts => new()
    {
        { new InGameEvent(InGameEvent.EInGameEventType.Fight, InGameEvent.EFightStatus.Win, EPlayerType.Enemy, 3), "InGame:Fight:Win:Enemy:3" },
        { new InGameEvent(InGameEvent.EInGameEventType.Fight, InGameEvent.EFightStatus.Start, EPlayerType.Island, 12), "InGame:Fight:Start:Island:12" },
        { new InGameEvent(InGameEvent.EInGameEventType.InterAd, 4, 31.5f), "InGame:InterAd:4" },
        { new UpgradeEvent(UpgradeEvent.EShipUpgradeType.Speed, 2, "150", UpgradeEvent.EPurchaseType.Money), "UI:Upgrade:ShipUpgrade:Speed,2,150,Money" },
        { new UpgradeEvent(EWeaponType.GuidedMissile, 5, "1200", UpgradeEvent.EPurchaseType.Rw), "UI:Upgrade:WeaponUpgrade:GuidedMissile,5,1200,Rw" },
        { new PanelEvent(PanelEvent.EPanelType.Weapon, PanelEvent.EPanelStatus.Enabled), "UI:Panel:Weapon,Enabled" },
        { new PanelEvent(PanelEvent.EPanelType.BattleOffer, PanelEvent.EPanelStatus.Disabled), "UI:Panel:BattleOffer,Disabled" },
        { new InventoryEvent(EWeaponType.FlameThrower), "UI:Inventory:FlameThrower:Equipped" },
        { new OnBoardingEvent("MoveShip", 4f), "OnBoarding:TutorialStep:MoveShip" },
        { new SessionStartedEvent(), "SessionStartedEvent" },
        { new LevelStartedEvent(3), "LevelStartedEvent" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Each_record_reads_as_the_services_expect(CVAnalyticsCustomEvent e, string text) => Assert.Equal(text, e.ToString());

    /// <summary>
    /// The type of the first argument picks the constructor, and the kind follows from that choice;
    /// callers do not pass it.
    /// </summary>
    [Fact]
    public void The_two_upgrade_records_say_which_kind_of_upgrade_they_are()
    {
        Assert.Equal(UpgradeEvent.EUpgradeType.ShipUpgrade, new UpgradeEvent(UpgradeEvent.EShipUpgradeType.Health, 1, "1", UpgradeEvent.EPurchaseType.Money).UpgradeType);
        Assert.Equal(UpgradeEvent.EUpgradeType.WeaponUpgrade, new UpgradeEvent(EWeaponType.Mine, 1, "1", UpgradeEvent.EPurchaseType.Money).UpgradeType);
    }

    /// <summary>
    /// Inserting or reordering members would shift these numbers without a compile error, and this
    /// test would then fail.
    /// </summary>
    [Fact]
    public void The_enumerations_keep_their_values()
    {
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5, 6 }, new[] { (int)EWeaponType.Turret, (int)EWeaponType.Cannon, (int)EWeaponType.FlameThrower,
            (int)EWeaponType.GuidedMissile, (int)EWeaponType.Mine, (int)EWeaponType.Mortar, (int)EWeaponType.None });
        Assert.Equal(new[] { 0, 1, 2 }, new[] { (int)EPlayerType.Enemy, (int)EPlayerType.Player, (int)EPlayerType.Island });
    }
}
