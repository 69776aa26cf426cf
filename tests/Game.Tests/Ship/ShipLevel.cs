using System;
using App.Scenes;
using Engine;
using MVVM;

namespace Game.Tests.Ship;

/// <summary>
/// The game's tutorial level scene, built by the level builder, beside a small manager scene with the move input
/// and the event system, at 60 frames per second; the test taps to start and steers with the scripted mouse.
/// The headless screen is 540 x 960 at canvas scale 1, so the joystick's radius is 110 pixels.
/// </summary>
public sealed class ShipLevel : IDisposable
{
    public const int LevelScene = 1;
    public const float StickRadius = ShellRigs.JoystickBackgroundSize / 2f;

    /// <summary>Where the stick is pressed: the lower middle of the screen, clear of the panels.</summary>
    public static readonly Vector2 StickPoint = new(270f, 250f);

    public readonly HeadlessHost Host;

    /// <param name="tutorialDone">Whether the tutorial counts as finished, so every island is there from the start.</param>
    /// <param name="levelIndex">The level's place among the level scenes, which turns its scenery; 0 unless asked.</param>
    public ShipLevel(string levelName = "TutorialLevel", bool start = true, bool tutorialDone = true, int levelIndex = 0)
    {
        Host = HeadlessHost.WithScenes(
            new DelegateSceneBuilder("Managers", () =>
            {
                var move = ShellRigs.AddMoveInput(enableJoystick: true, enableKeyboard: false);
                Engine.Object.DontDestroyOnLoad(move.gameObject);
                var events = new GameObject("EventSystem").AddComponent<EventSystem>();
                Engine.Object.DontDestroyOnLoad(events.gameObject);
                var tracker = new GameObject("PhaseTracker").AddComponent<PhaseTracker>();
                Engine.Object.DontDestroyOnLoad(tracker.gameObject);
                var config = ProgressionRigs.AddGameConfigManager();
                Engine.Object.DontDestroyOnLoad(config.gameObject);
                var user = ProgressionRigs.AddUserManager();
                Engine.Object.DontDestroyOnLoad(user.gameObject);
                var currency = EconomyRigs.AddCurrency();
                Engine.Object.DontDestroyOnLoad(currency.Observer.gameObject);
                var upgradables = ProgressionRigs.AddUpgradableManager(currency.Controller);
                Engine.Object.DontDestroyOnLoad(upgradables.gameObject);
                var ads = new GameObject("AdManager");
                ads.SetActive(false);
                ads.AddComponent<FakeAdModule>();
                var adManager = ads.AddComponent<AdManager>();
                adManager.InitialModule = AdManager.EAdModule.Fake;
                ads.SetActive(true);
                Engine.Object.DontDestroyOnLoad(ads);
            }),
            new LevelSceneBuilder(levelName, levelIndex));
        Host.FrameStep = 1f / 60f;
        Host.Step();
        TutorialManager.IsTutorialCompleted = tutorialDone;
        // A returning player: the first launch's starting money was granted in an earlier run.
        Engine.IO.Preferences.SetInt(StartingWeaponGiver.FirstTimeKey, 1);
        SceneManager.LoadScene(LevelScene);
        Host.Step(2);
        Level = LevelSceneBuilder.LastBuilt!;
        if (start) TapToStart();
    }

    public LevelSceneRig Level { get; }

    public ShipRig Ship => Level.Ship;

    /// <summary>The save folder's user files.</summary>
    public string UserDataFolder => System.IO.Path.Combine(Application.persistentDataPath, "SaveData", "UserData");

    /// <summary>Gives the player gold the way every gain goes: through the scene's worth collector.</summary>
    public void GiveGold(float amount) =>
        CurrencyObserver.Instance!.CurrencyWorthCollector.CollectWorth(new CurrencyWorth(ECurrency.Gold, amount));

    public float Gold => CurrencyController.Instance!.GetCurrentCurrencyWithType(ECurrency.Gold);

    /// <summary>Steers towards a world point until the condition holds; false when it did not within the frames.</summary>
    public bool SailTowards(Vector3 point, System.Func<bool> until, int maxFrames = 1800)
    {
        var from = ShipTransform.position;
        PushStick(new Vector2(point.x - from.x, point.z - from.z).normalized);
        for (int i = 0; i < maxFrames; i++)
        {
            if (until()) return true;
            Host.Step();
        }
        return until();
    }

    /// <summary>Sails into the upgrade area, lets go and waits until the panel has scaled up.</summary>
    public UpgradePanelRig OpenUpgradePanel()
    {
        var panel = Level.UpgradePanel;
        if (!SailTowards(Level.UpgradeArea.transform.position, () => panel.Prompt.IsDisplayed))
            throw new System.InvalidOperationException("The ship did not reach the upgrade island.");
        ReleaseStick();
        Host.Step(40);
        return panel;
    }

    public Transform ShipTransform => Ship.Root.transform;

    public CharacterFSMController.EState ShipState => Ship.MovementFsm.GetCurStateID();

    /// <summary>Taps the "Tap to start" prompt, which starts the game phase.</summary>
    public void TapToStart() => Pointer.Click(Host, Level.StartPrompt.gameObject, ScreenRigs.TapToStartText);

    /// <summary>Presses the stick and, in the next frame, pushes it to <paramref name="stick"/> (in stick radii); keeps holding.</summary>
    public void PushStick(Vector2 stick)
    {
        Host.Input.MoveMouse(StickPoint);
        Host.Input.MouseDown();
        Host.Step();
        Host.Input.MoveMouse(StickPoint + stick * StickRadius);
    }

    public void ReleaseStick() => Host.Input.MouseUp();

    public void Dispose() => Host.Dispose();
}
