using Services;
using Engine;

namespace App.Scenes;

/// <summary>
/// "ManagerScene": the one base scene of the run. It holds the managers that outlive level changes; the level
/// saver loads the level scenes beside it.
/// </summary>
public sealed class ManagerSceneBuilder : SceneBuilder
{
    public override string Name => Preloader.ManagerSceneName;

    public override void Build()
    {
        new GameObject("GameManager").AddComponent<GameManager>();

        var saver = new GameObject("LevelSaver").AddComponent<SledwrightSaveManager>();
        saver.LoadSaveEnabled = true;
        saver.StartingLevelID = 1;
        saver.TutorialLevelCount = GameScenes.TutorialLevelCount;

        new GameObject("PhaseTracker").AddComponent<PhaseTracker>();

        // Routines of objects that are not components run here, beyond level changes.
        new GameObject(CoroutineRunner.ObjectName).AddComponent<CoroutineRunner>();

        // The balance tables and the player's records, read before any level component asks for them.
        ProgressionRigs.AddGameConfigManager(GameConfigFile.Load());
        ProgressionRigs.AddUserManager();
        ProgressionRigs.AddExperienceManager();
        var currency = EconomyRigs.AddCurrency();
        ProgressionRigs.AddUpgradableManager(currency.Controller);

        // The tutorial runs across the level scenes; it starts the due step whenever a level's game phase starts.
        TutorialRigs.AddTutorialManager();

        // The level canvases' pointer events need one event system; kept here, it outlives the levels.
        new GameObject("EventSystem").AddComponent<EventSystem>();

        // World gestures with the default thresholds; the move input steers with the joystick.
        ShellRigs.AddWorldInput(ConfigAsset.CreateInstance<WorldInputSettings>());
        ShellRigs.AddMoveInput(enableJoystick: true, enableKeyboard: false);

        // The game's cheats in the debug panel (F1). Kept here, it is destroyed only when the game closes, so
        // its deferred clearing of the saved data never runs in the middle of a run.
        new GameObject("DebugOptionsHelper").AddComponent<DebugOptionsHelper>();

        // Ads and analytics managers, which outlive the levels too.
        ManagerSceneServices.Build();
    }
}
