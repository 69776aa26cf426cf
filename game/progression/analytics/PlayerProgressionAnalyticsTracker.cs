/*
 * Subscribes to static events raised across the game and turns each into an analytics event passed
 * to Send. StartListeningEvents must run first, because it sets the start time that elapsed times
 * are measured from; FinishListeningEvents reports the session, adds its length to the stored
 * total and detaches the handlers. Between the two, level phases go straight to Send, while
 * battles, ads, upgrades, panels, weapon choices and tutorial steps go through SendLogged, which
 * also logs the total play time. LevelID carries the number from a level's start to its win, its
 * fail and the session's end.
 */
using System;
using System.Globalization;
using CVFramework_2._0.PhaseSystem.Core;
using Engine.IO;
using Debug = Engine.Debug;

/// <summary>
/// Turns what happens in the game into analytics events: level starts and ends, battles, interstitials, purchases
/// and upgrades, panels, weapon choices and tutorial steps. Keeps the battle and interstitial counts and the play
/// time of all sessions in the preference store. Session time is the host's real time, a monotonic clock, so
/// changing the device's clock cannot bend it.
/// </summary>
public sealed class PlayerProgressionAnalyticsTracker : CVAnalyticsTrackerBase
{
    /// <summary>
    /// These strings are the keys of values kept between sessions, so changing one makes its total
    /// or count start again from zero on devices that already hold data.
    /// </summary>
    public const string TOTAL_SESSION_TIME = "TotalSessionTime";
    public const string InterAdCountKey = "InterAdCount";
    public const string BattleStartCountKey = "BattleStartCount";
    public const string BattleWinCountKey = "BattleWinCount";
    public const string BattleFailCountKey = "BattleFailCount";

    /// <summary>
    /// Only differences between two readings are used, so the clock's zero point does not matter,
    /// but it must not run backwards.
    /// </summary>
    readonly Func<TimeSpan> _clock;
    TimeSpan _sessionStartTime;

    /// <param name="clock">A monotonic clock; the host's real time when none is given (tests give their own).</param>
    public PlayerProgressionAnalyticsTracker(Func<TimeSpan>? clock = null) => _clock = clock ?? DefaultClock;

    static TimeSpan DefaultClock() => TimeSpan.FromSeconds(Engine.Time.realtimeSinceStartupAsDouble);

    /// <summary>The virtual level number of the level that started last; 0 until a level starts.</summary>
    public int LevelID { get; private set; }

    /// <summary>
    /// The start time is taken and the session event sent before any handler is attached, so no
    /// game event from these sources is reported ahead of the session start.
    /// </summary>
    public override void StartListeningEvents()
    {
        _sessionStartTime = _clock();
        Send(new SessionStartedEvent());

        // Static events keep a reference to this tracker until it is removed, so each subscription
        // here needs its matching removal in FinishListeningEvents. Calling this twice without
        // finishing would report everything twice.
        PhaseBaseNode.OnTraverseStarted_Static += PhaseStarted;
        BattleManager.OnBattleStartStatic += BattleStarted;
        BattleManager.OnBattleWinStatic += BattleWon;
        BattleManager.OnBattleFailStatic += BattleFailed;
        ButtonInterstatialAdRequester.OnInterstatialShowStatic += InterstitialShown;
        UpgradeItemDisplayer.OnUpgradeItemBoguhtWithMoneyStatic += ShipUpgraded;
        ShipUpgradeRWButtonWidget.OnShipUpgradedRWStatic += ShipUpgraded;
        WeaponShopRWButtonWidget.OnWeaponUpgradedWithRWStatic += WeaponUpgradedWithVideo;
        WeaponBuyButtonWidget.OnWeaponBoughtStatic += WeaponUpgradedWithMoney;
        WeaponUpgradeButtonWidget.OnWeaponUpgradedWithMoneyStatic += WeaponUpgradedWithMoney;
        LighthouseArea.OnLighthousePanelActivatedStatic += LighthousePanelOpened;
        UpgradeArea.OnUpgradePanelActivatedStatic += UpgradePanelOpened;
        BattleOfferArea.OnBattleOfferPanelActivatedStatic += BattleOfferPanelOpened;
        WeaponShopArea.OnWeaponPanelActivatedStatic += WeaponPanelOpened;
        PanelClosedAnalyticEventRaiser.OnPanelClosedStatic += PanelClosed;
        WeaponSelectionController.OnWeaponSelectedStatic += WeaponSelected;
        TutorialStep.OnTutorialStepStartedStatic += TutorialStepStarted;
    }

    /// <summary>
    /// Sends this session's own length, not the total of all sessions, together with the last
    /// started level, or 0 if none started.
    /// </summary>
    public override void FinishListeningEvents()
    {
        double current = (_clock() - _sessionStartTime).TotalSeconds;
        Send(new SessionEndedEvent((float)current, LevelID));
        // Storing comes after the length is measured and adds to the earlier total: with 100
        // seconds stored and a session of 30, the store then holds 130.
        SetTotalSessionTime((float)current);

        PhaseBaseNode.OnTraverseStarted_Static -= PhaseStarted;
        BattleManager.OnBattleStartStatic -= BattleStarted;
        BattleManager.OnBattleWinStatic -= BattleWon;
        BattleManager.OnBattleFailStatic -= BattleFailed;
        ButtonInterstatialAdRequester.OnInterstatialShowStatic -= InterstitialShown;
        UpgradeItemDisplayer.OnUpgradeItemBoguhtWithMoneyStatic -= ShipUpgraded;
        ShipUpgradeRWButtonWidget.OnShipUpgradedRWStatic -= ShipUpgraded;
        WeaponShopRWButtonWidget.OnWeaponUpgradedWithRWStatic -= WeaponUpgradedWithVideo;
        WeaponBuyButtonWidget.OnWeaponBoughtStatic -= WeaponUpgradedWithMoney;
        WeaponUpgradeButtonWidget.OnWeaponUpgradedWithMoneyStatic -= WeaponUpgradedWithMoney;
        LighthouseArea.OnLighthousePanelActivatedStatic -= LighthousePanelOpened;
        UpgradeArea.OnUpgradePanelActivatedStatic -= UpgradePanelOpened;
        BattleOfferArea.OnBattleOfferPanelActivatedStatic -= BattleOfferPanelOpened;
        WeaponShopArea.OnWeaponPanelActivatedStatic -= WeaponPanelOpened;
        PanelClosedAnalyticEventRaiser.OnPanelClosedStatic -= PanelClosed;
        WeaponSelectionController.OnWeaponSelectedStatic -= WeaponSelected;
        TutorialStep.OnTutorialStepStartedStatic -= TutorialStepStarted;
    }

    /// <summary>Seconds since this session started plus the stored play time of the sessions before.</summary>
    public float GetTotalSessionTime()
    {
        // Summed as double and narrowed once at the end. The stored part covers finished sessions
        // only, as the running one is added to the store when listening ends.
        double seconds = (_clock() - _sessionStartTime).TotalSeconds;
        if (Preferences.HasKey(TOTAL_SESSION_TIME)) seconds += Preferences.GetFloat(TOTAL_SESSION_TIME);
        return (float)seconds;
    }

    /// <summary>Adds the session's seconds to the stored total and flushes the store.</summary>
    public void SetTotalSessionTime(float current)
    {
        // Each call adds to the total, so passing the same seconds twice counts them twice.
        if (Preferences.HasKey(TOTAL_SESSION_TIME)) current += Preferences.GetFloat(TOTAL_SESSION_TIME);
        Preferences.SetFloat(TOTAL_SESSION_TIME, current);
        // A failed write is only logged, which lets FinishListeningEvents go on to detach its
        // handlers; exceptions of other kinds still propagate.
        try { Preferences.Save(); }
        catch (Exception e) when (e is System.IO.IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"{nameof(PlayerProgressionAnalyticsTracker)}: the play time was not stored: {e.Message}");
        }
    }

    void PhaseStarted(PhaseBaseNode node)
    {
        // Phases of other types match no case and are ignored.
        switch (node)
        {
            case LevelPhase:
                var game = GameManager.Instance;
                // Read once at the start and kept, so the win or fail event reports the same
                // number as the start even if the game's level number has moved on by then.
                LevelID = game == null ? 0 : game.GetVirtualLevelID();
                Logger.Log("Level Started: " + LevelID);
                Send(new LevelStartedEvent(LevelID));
                break;
            case LevelWinPhase:
                Logger.Log("Level Completed: " + LevelID);
                Send(new LevelCompletedEvent(LevelID));
                break;
            case LevelFailPhase:
                Logger.Log("Level Failed: " + LevelID);
                Send(new LevelFailedEvent(LevelID));
                break;
        }
    }

    void BattleStarted(Fightable enemy) => Fight(BattleStartCountKey, InGameEvent.EFightStatus.Start, enemy);

    void BattleWon(Fightable enemy) => Fight(BattleWinCountKey, InGameEvent.EFightStatus.Win, enemy);

    void BattleFailed(Fightable enemy) => Fight(BattleFailCountKey, InGameEvent.EFightStatus.Fail, enemy);

    /// <summary>
    /// Raises the stored count first and sends the new value, so the first battle ever started is
    /// number 1 and numbering continues across sessions. Starts, wins and fails are counted
    /// separately under their own keys.
    /// </summary>
    void Fight(string counter, InGameEvent.EFightStatus status, Fightable enemy)
    {
        int n = Preferences.GetInt(counter, 0) + 1;
        Preferences.SetInt(counter, n);
        // Without an enemy the event is still counted and sent, with the default value of the
        // fightable type.
        var type = enemy == null ? default : enemy.FightableType;
        SendLogged(new InGameEvent(InGameEvent.EInGameEventType.Fight, status, type, n), ",");
    }

    void InterstitialShown()
    {
        // Same counting as for battles: a stored 4 becomes 5, and 5 is sent with the play time of
        // all sessions.
        int n = Preferences.GetInt(InterAdCountKey, 0) + 1;
        Preferences.SetInt(InterAdCountKey, n);
        SendLogged(new InGameEvent(InGameEvent.EInGameEventType.InterAd, n, GetTotalSessionTime()), ",");
    }

    void ShipUpgraded(UpgradeEvent.EShipUpgradeType type, int level, string price, UpgradeEvent.EPurchaseType purchase) =>
        SendLogged(new UpgradeEvent(type, level, price, purchase), ",");

    void WeaponUpgradedWithVideo(EWeaponType type, int level, string price) =>
        SendLogged(new UpgradeEvent(type, level, price, UpgradeEvent.EPurchaseType.Rw), ",");

    void WeaponUpgradedWithMoney(EWeaponType type, int level, string price) =>
        SendLogged(new UpgradeEvent(type, level, price, UpgradeEvent.EPurchaseType.Money), ",");

    void LighthousePanelOpened() => Panel(PanelEvent.EPanelType.Lighthouse, PanelEvent.EPanelStatus.Enabled);

    void UpgradePanelOpened() => Panel(PanelEvent.EPanelType.Upgrade, PanelEvent.EPanelStatus.Enabled);

    void BattleOfferPanelOpened() => Panel(PanelEvent.EPanelType.BattleOffer, PanelEvent.EPanelStatus.Enabled);

    void WeaponPanelOpened() => Panel(PanelEvent.EPanelType.Weapon, PanelEvent.EPanelStatus.Enabled);

    void PanelClosed(PanelEvent.EPanelType type) => Panel(type, PanelEvent.EPanelStatus.Disabled);

    void Panel(PanelEvent.EPanelType type, PanelEvent.EPanelStatus status) => SendLogged(new PanelEvent(type, status), "| ");

    void WeaponSelected(EWeaponType type) => SendLogged(new InventoryEvent(type), ",");

    void TutorialStepStarted(string stepId) => SendLogged(new OnBoardingEvent(stepId, GetTotalSessionTime()), ",");

    void SendLogged(CVAnalyticsCustomEvent e, string separator)
    {
        Send(e);
        // The invariant culture keeps a point as the decimal mark, so 12.5 is not written as 12,5,
        // where the comma would look like the separator.
        Logger.Log(e + separator + GetTotalSessionTime().ToString(CultureInfo.InvariantCulture));
    }
}
