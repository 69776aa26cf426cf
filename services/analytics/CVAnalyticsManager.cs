using System;
using System.Collections.Generic;
using Engine;

/// <summary>
/// The manager scene's analytics hub: hands every event record its trackers send to every active tool. The
/// tools are chosen by four switches; the trackers are the app-general tracker and those the app's composition
/// registered (the game's progression tracker among them), so that this layer needs no knowledge of the game.
/// </summary>
public sealed class CVAnalyticsManager : Behaviour
{
    public const string ANALYTICS_TOOL_GAMEANALYTICS = "GameAnalytics";
    public const string ANALYTICS_TOOL_FACEBOOK = "Facebook";
    public const string ANALYTICS_TOOL_ORRERY = "Orrery";
    public const string ANALYTICS_TOOL_GANTRY = "Gantry";
    public const string APP_GENERAL_ANALYTICS_MODULE = "General Analytics Module";
    public const string PLAYER_PROGRESSION_ANALYTICS_MODULE = "Player Progression";

    static readonly List<(string Name, Func<CVAnalyticsTrackerBase> Create)> TrackerFactories = new();

    public bool GameAnalytics;
    public bool FacebookAnalytics;
    public bool OrreryAnalytics;
    public bool GantryAnalytics;

    readonly List<CVAnalyticsToolInfo> _analyticsTools = new();

    public CVAnalyticsManager()
    {
        AnalyticsModules = new List<CVAnalyticsModule>
        {
            new(APP_GENERAL_ANALYTICS_MODULE, new AppGeneralAnalyticsTracker()),
        };
        foreach (var (moduleName, create) in TrackerFactories) AnalyticsModules.Add(new CVAnalyticsModule(moduleName, create()));
    }

    /// <summary>The trackers: the app-general one first, then the registered ones in registration order.</summary>
    public List<CVAnalyticsModule> AnalyticsModules { get; }

    /// <summary>The tools built from the switches when the manager was created.</summary>
    public IReadOnlyList<CVAnalyticsToolInfo> AnalyticsTools => _analyticsTools;

    /// <summary>
    /// Adds a tracker that every manager created from now on runs after the app-general one (a module of the same
    /// name is replaced in its place). The app's composition registers the game's progression tracker here.
    /// </summary>
    public static void RegisterTrackerFactory(string moduleName, Func<CVAnalyticsTrackerBase> create)
    {
        ArgumentNullException.ThrowIfNull(moduleName);
        ArgumentNullException.ThrowIfNull(create);
        int i = IndexOf(moduleName);
        if (i >= 0) TrackerFactories[i] = (moduleName, create);
        else TrackerFactories.Add((moduleName, create));
    }

    /// <summary>Removes a registered tracker; false when none has the name.</summary>
    public static bool UnregisterTrackerFactory(string moduleName)
    {
        int i = IndexOf(moduleName);
        if (i < 0) return false;
        TrackerFactories.RemoveAt(i);
        return true;
    }

    /// <summary>The names of the registered trackers, in order.</summary>
    public static IReadOnlyList<string> RegisteredTrackerNames => TrackerFactories.ConvertAll(f => f.Name);

    protected override void Awake()
    {
        if (GameAnalytics) _analyticsTools.Add(new CVAnalyticsToolInfo(ANALYTICS_TOOL_GAMEANALYTICS, new CVGameAnalyticsTool()));
        if (FacebookAnalytics) _analyticsTools.Add(new CVAnalyticsToolInfo(ANALYTICS_TOOL_FACEBOOK, new CVFacebookAnalyticsTool()));
        if (OrreryAnalytics) _analyticsTools.Add(new CVAnalyticsToolInfo(ANALYTICS_TOOL_ORRERY, new CVOrreryAnalyticsTool()));
        if (GantryAnalytics) _analyticsTools.Add(new CVAnalyticsToolInfo(ANALYTICS_TOOL_GANTRY, new CVGantryAnalyticsTool()));

        foreach (var module in AnalyticsModules)
        {
            module.Tracker.AnalyticsManager = this;
            if (module.IsActive) module.Tracker.ActivateTracker();
        }
    }

    protected override void OnDestroy()
    {
        foreach (var module in AnalyticsModules) module.Tracker.Dispose();
    }

    /// <summary>Raised with every record a tracker sends, before the tools get it (for tools outside this layer and for tests).</summary>
    public event Action<CVAnalyticsCustomEvent>? OnEventSent;

    /// <summary>
    /// Hands the record to every active tool in list order. A tool that throws is logged and the others still get
    /// the record: an analytics fault never reaches the game code that reported what happened.
    /// </summary>
    public void SendCustomEvent(CVAnalyticsCustomEvent e)
    {
        OnEventSent?.Invoke(e);
        foreach (var info in _analyticsTools)
        {
            if (!info.IsActive) continue;
            try { info.Tool.TryHandleEvent(e); }
            catch (Exception error)
            {
                Debug.LogError($"{name}: the {info.Name} tool failed on {e.GetType().Name}: {error.GetType().Name}: {error.Message}");
                Debug.LogException(error);
            }
        }
    }

    static int IndexOf(string moduleName) => TrackerFactories.FindIndex(f => f.Name == moduleName);
}
