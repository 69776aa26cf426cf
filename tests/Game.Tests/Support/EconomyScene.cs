/*
 * Sets up a headless game with the records, currency and upgradables that economy and station
 * tests share. Host builds the manager scene and runs one step; the properties and Collect then
 * reach the managers through their static Instance, so they work only while such a host exists.
 */
using System.Collections.Generic;
using Engine;
using TestSupport;

namespace Game.Tests.Support;

/// <summary>The manager scene's record keepers, currency path and upgradables, built through the game's rigs.</summary>
public static class EconomyScene
{
    public static readonly string[] SaveFiles = { "CurrencyInventoryData", "UnlockableData", "UpgradableData", "WeaponSlotData", "UserExperienceData" };

    /// <summary>Watches only the save files.</summary>
    public static FileWriteFaults Faults(System.Func<int, string, bool>? shouldFail = null) =>
        new(shouldFail, name => System.Array.IndexOf(SaveFiles, name) >= 0);

    /// <param name="configText">The configuration; the shipped file when none.</param>
    public static HeadlessHost Host(SaveFolder folder, string? configText = null, System.Action? more = null)
    {
        // Order matters: the upgradable rig takes the currency rig's controller, and the caller's
        // additions come last so they can rely on everything before them.
        var host = folder.Host(() =>
        {
            ProgressionRigs.AddGameConfigManager(configText == null ? GameConfigFile.Load() : GameConfigFile.Parse(configText));
            ProgressionRigs.AddUserManager();
            ProgressionRigs.AddExperienceManager();
            new GameObject("Coin Listener").AddComponent<CoinListener>();
            var currency = EconomyRigs.AddCurrency();
            ProgressionRigs.AddUpgradableManager(currency.Controller);
            more?.Invoke();
        });
        host.Step();
        return host;
    }

    public static CurrencyController Controller => CurrencyController.Instance!;

    public static CurrencyWorthCollector Collector => CurrencyObserver.Instance!.CurrencyWorthCollector;

    public static Upgradable Upgradable(EAttributeCategory category, EUpgradable type) => UpgradableManager.Instance!.GetUpgradable(category, type)!;

    /// <summary>
    /// Reads the count from the user's stored record, not from the controller, so tests can compare
    /// the two. A gold record must exist, since the result is dereferenced.
    /// </summary>
    public static float Gold
    {
        get
        {
            UserManager.Instance!.LocalUser.GetUserData<UserCurrencyInventoryData>()!.Tracker.TryGetSingle(ECurrency.Gold, out var gold);
            return gold!.TrackData.CurrentCount;
        }
    }

    public static void Collect(float gold) => Collector.CollectWorth(new CurrencyWorth(ECurrency.Gold, gold));
}

/// <summary>Hears every announced total from its creation on, as the coin counter does.</summary>
public sealed class CoinListener : Behaviour
{
    /// <summary>
    /// Static, so it outlives a scene; Awake empties it to keep totals from an earlier scene out.
    /// </summary>
    public static readonly List<(ECurrency, float)> Heard = new();

    protected override void Awake()
    {
        Heard.Clear();
        // CurrencyObserver.Instance must be set by the time this runs.
        CurrencyObserver.Instance!.OnCurrencyUpdated += w => Heard.Add((w.Currency, w.Count));
    }
}
