using System.IO;
using App.Scenes;
using CVFramework_2._0.PhaseSystem.Core;
using Engine;
using Engine.IO;
using Engine.Services;

namespace Bench.Level;

/// <summary>
/// Puts a returning player's save in a fresh folder (tutorial done, three helpers hired, three weapon slots filled,
/// the level after the tutorial next) and, once the game runs, plays the level for the bench: it answers consent,
/// leaves the main menu, starts a battle with the level's fort (made too tough to fall during the run) and keeps the
/// ship sailing in circles round it. A bench drives the game directly; the tests drive it through the screen.
/// </summary>
public sealed class LevelDriver : Behaviour
{
    public static readonly (string Slot, EWeaponType Kind)[] Loadout =
    {
        ("weapon_slot_bow", EWeaponType.FlameThrower),
        ("weapon_slot_sides", EWeaponType.GuidedMissile),
        ("weapon_slot_stern", EWeaponType.Mine),
    };

    /// <summary>In a window run: frames of play before measuring, frames measured, then the game quits.</summary>
    public int WarmupFrames = 300, MeasuredFrames = 1000;
    public bool QuitWhenMeasured;

    /// <summary>The real time and the allocation count at the measured frames' start and end.</summary>
    public double Started, Ended;
    public long AllocatedBefore, AllocatedAfter;

    /// <summary>In a window: counts the slot markers' bytes over the frames whose bytes are counted (headless, the bench's loop does).</summary>
    internal Program.MarkerBytes? Markers;

    /// <summary>The frames whose bytes are counted: all measured frames but the first.</summary>
    public int CountedFrames => MeasuredFrames - 1;

    /// <summary>The real time of each measured frame, in milliseconds (Update to Update).</summary>
    public double[] FrameMilliseconds = System.Array.Empty<double>();
    long lastStamp;

    /// <summary>What the level drew in the first measured frame, for the bare loop to draw the same.</summary>
    public readonly DrawnFrame Drawn = new();

    /// <summary>Where to write the window's picture of the first measured frame (null: none).</summary>
    public string? ScreenshotPath;

    /// <summary>Frames counted from the battle's start.</summary>
    public int BattleFrames { get; private set; } = -1;

    public LevelSceneRig? Level { get; private set; }

    public static void WriteSave(string folder)
    {
        var user = Path.Combine(folder, "SaveData", "UserData");
        Directory.CreateDirectory(user);
        File.WriteAllText(Path.Combine(user, "UserExperienceData.json"),
            "{\"Trackables\": [{\"TrackID\": \"ExperienceData\", \"Level\": 8, \"CurExperience\": 0}]}");
        File.WriteAllText(Path.Combine(user, "UpgradableData.json"), "{\"Trackables\": [" +
            "{\"TrackID\": \"helper_hire\", \"Level\": 1, \"Type\": \"HELPER_HIRE\", \"Category\": \"SHIP\"}," +
            "{\"TrackID\": \"ship_slots\", \"Level\": 2, \"Type\": \"SLOTS\", \"Category\": \"SHIP\"}," +
            "{\"TrackID\": \"ship_health\", \"Level\": 10, \"Type\": \"HEALTH\", \"Category\": \"SHIP\"}]}");
        var slots = new System.Collections.Generic.List<string>();
        var unlocks = new System.Collections.Generic.List<string>();
        foreach (var (slot, kind) in Loadout)
        {
            slots.Add($"{{\"TrackID\": \"{slot}\", \"SelectedWeapon\": \"{kind}\"}}");
            foreach (var id in new[] { ShopRigs.PurchaseId(kind), ShopRigs.AvailabilityId(kind) })
                unlocks.Add($"{{\"TrackID\": \"{id}\", \"IsUnlocked\": true, \"Currency\": {{\"TrackID\": \"Gold\", \"Count\": 0}}}}");
        }
        File.WriteAllText(Path.Combine(user, "WeaponSlotData.json"), "{\"Trackables\": [" + string.Join(",", slots) + "]}");
        File.WriteAllText(Path.Combine(user, "UnlockableData.json"), "{\"Trackables\": [" + string.Join(",", unlocks) + "]}");
        var store = new PreferenceStore(folder);
        store.SetInt(TutorialManager.IsTutorialCompletedKey, 1);
        store.SetInt(TutorialManager.CurrentTutorialStepKey, TutorialContentStepCount);
        store.SetInt(StartingWeaponGiver.FirstTimeKey, 1);
        store.SetInt("LastCompletedLevelID", 1);
        store.Save();
    }

    const int Uncapped = 100_000;

    // The tutorial's length; the completed flag is what the game reads.
    const int TutorialContentStepCount = 17;

    protected override void Update()
    {
        // The game holds the window to its frame rate; a measured run goes as fast as it can.
        if (QuitWhenMeasured) Application.targetFrameRate = Uncapped;
        var popup = LocalServices.Consent.Popup;
        if (popup != null && !popup.IsAnswered) popup.AcceptAll();
        var tracker = PhaseTracker.Instance;
        var phase = tracker == null ? null : tracker.CurrentPhase;
        if (phase is MainMenuPhase { IsRunning: true } menu) menu.CompletePhase();
        if (BattleFrames < 0)
        {
            if (phase is not GamePhase { IsRunning: true }) return;
            Level = LevelSceneBuilder.LastBuilt;
            if (Level == null || Level.EnemyIslands.Count == 0) return;
            var fort = Level.EnemyIslands[0];
            fort.Health.SetMaxHealth(1e9f, true);
            var ship = Level.Ship.Root.transform;
            ship.position = fort.Root.transform.position + new Vector3(0f, 0f, -14f);
            Level.Battles.StartBattle(fort.Island);
            Level.Ship.Input.OnInputStarted(new Vector2(1f, 0f));
            BattleFrames = 0;
            return;
        }
        BattleFrames++;
        long stamp = System.Diagnostics.Stopwatch.GetTimestamp();
        int measuredFrame = BattleFrames - WarmupFrames - 1;
        if (measuredFrame >= 0 && measuredFrame < FrameMilliseconds.Length)
            FrameMilliseconds[measuredFrame] = (stamp - lastStamp) * 1000.0 / System.Diagnostics.Stopwatch.Frequency;
        lastStamp = stamp;
        if (Markers is Program.AllocationProbe pieces) pieces.Frame = measuredFrame;
        if (BattleFrames == WarmupFrames)
        {
            if (FrameMilliseconds.Length != MeasuredFrames) FrameMilliseconds = new double[MeasuredFrames];
            snapshotDue = true;
            Started = Time.realtimeSinceStartup;
        }
        // Bytes are counted from the frame after the snapshot, which allocates its lists of what was drawn.
        if (BattleFrames == WarmupFrames + 1 && Markers != null)
        {
            EngineRuntime.Current.Probe = Markers;
            AllocatedBefore = System.GC.GetAllocatedBytesForCurrentThread();
        }
        if (BattleFrames == WarmupFrames + MeasuredFrames)
        {
            Ended = Time.realtimeSinceStartup;
            AllocatedAfter = System.GC.GetAllocatedBytesForCurrentThread();
            if (Markers != null) EngineRuntime.Current.Probe = null;
            if (QuitWhenMeasured) Application.Quit();
        }
        float angle = BattleFrames * 0.02f;
        Level!.Ship.Input.OnInputPerformed(new Vector2(Mathf.Cos(angle), Mathf.Sin(angle)));
    }

    bool snapshotDue, hooked;

    protected override void OnEnable()
    {
        if (hooked) return;
        Engine.Desktop.DesktopDrawHooks.DrawOverlay += TakeSnapshot;
        hooked = true;
    }

    protected override void OnDisable()
    {
        if (!hooked) return;
        Engine.Desktop.DesktopDrawHooks.DrawOverlay -= TakeSnapshot;
        hooked = false;
    }

    // In the overlay pass: culling has marked what the camera sees and the UI is laid out for this frame.
    void TakeSnapshot()
    {
        if (!snapshotDue) return;
        snapshotDue = false;
        Drawn.Capture();
        if (ScreenshotPath != null) DrawnFrame.WriteScreen(ScreenshotPath);
    }

    /// <summary>The game's build list with this driver added to its first scene and kept across loads.</summary>
    public static SceneBuilder[] BuildList(System.Action<LevelDriver> created)
    {
        var list = GameScenes.BuildList();
        var boot = list[GameScenes.BootstrapSceneID];
        list[GameScenes.BootstrapSceneID] = new DelegateSceneBuilder(boot.Name, () =>
        {
            boot.Build();
            var go = new GameObject("Bench Driver");
            DontDestroyOnLoad(go);
            created(go.AddComponent<LevelDriver>());
        });
        return list;
    }
}
