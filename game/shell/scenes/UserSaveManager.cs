using CVFramework_2._0.PhaseSystem.Core;
using Engine;
using Engine.IO;

/// <summary>
/// The level saver: on its first frame it loads the level to resume (or a fixed starting level), and it
/// stores level progress in the preference store.
/// </summary>
public abstract class UserSaveManager : Behaviour
{
    public const string USER_LEVELID_KEY = "LastCompletedLevelID";
    public const string ALL_LEVELS_COMPLETED_COUNT = "AllLevelsCompletedCount";

    static UserSaveManager? _instance;

    [SerializeField] bool _loadSave = true;
    [SerializeField] int _startingLevelID = 1;
    [SerializeField] int _tutorialLevelCount;

    /// <summary>The level saver found by type among the loaded scenes on first use and kept; none when there is none.</summary>
    public static UserSaveManager? Instance
    {
        get
        {
            if (_instance == null) _instance = Object.FindObjectOfType<UserSaveManager>();
            return _instance;
        }
    }

    /// <summary>Resume from stored progress when true, else start at <see cref="StartingLevelID"/>.</summary>
    public bool LoadSaveEnabled { get => _loadSave; set => _loadSave = value; }

    /// <summary>The level number to start at when loading the save is off: scene m + this.</summary>
    public int StartingLevelID { get => _startingLevelID; set => _startingLevelID = value; }

    /// <summary>t: the first t level scenes are tutorials, played once.</summary>
    public int TutorialLevelCount { get => _tutorialLevelCount; set => _tutorialLevelCount = value; }

    /// <summary>The completed passes over the level list; 0 when missing (a negative stored count reads as 0).</summary>
    public static int GetAllLevelsCompletionCount() => System.Math.Max(0, Preferences.GetInt(ALL_LEVELS_COMPLETED_COUNT, 0));

    protected override void Awake() => PhaseBaseNode.OnTraverseStarted_Static += OnPhaseTraverseStarted;

    protected override void OnDestroy() => PhaseBaseNode.OnTraverseStarted_Static -= OnPhaseTraverseStarted;

    protected override void Start()
    {
        var sceneManager = GameManager.LoadedSceneManager(
            $"{nameof(UserSaveManager)}: no {nameof(GameManager)} is loaded; no level is loaded.");
        if (sceneManager == null || !IsBuildPlayable(sceneManager)) return;

        if (!_loadSave) sceneManager.LoadSceneWithIndexOf(sceneManager.ManagerSceneID + _startingLevelID);
        else LoadSave();
    }

    /// <summary>Loads the level after the last won one, or the first level when no usable progress is stored.</summary>
    public void LoadSave()
    {
        var sceneManager = GameManager.LoadedSceneManager(
            $"{nameof(UserSaveManager)}: no {nameof(GameManager)} is loaded; no level is loaded.");
        if (sceneManager == null || !IsBuildPlayable(sceneManager)) return;

        if (!Preferences.HasKey(USER_LEVELID_KEY))
        {
            sceneManager.LoadNextScene();
            return;
        }

        int last = Preferences.GetInt(USER_LEVELID_KEY, 0);
        int passes = Preferences.GetInt(ALL_LEVELS_COMPLETED_COUNT, 0);
        if (!LevelArithmetic.IsStoredProgressUsable(last, passes))
        {
            // A negative level would land on the manager or the bootstrap scene: start from the first level.
            Debug.LogWarning($"{nameof(UserSaveManager)}: stored progress \"{USER_LEVELID_KEY}\" = {last}, " +
                             $"\"{ALL_LEVELS_COMPLETED_COUNT}\" = {passes} is not usable; starting from the first level.");
            sceneManager.LoadNextScene();
            return;
        }

        int n = Engine.SceneManager.sceneCountInBuildSettings;
        sceneManager.LoadSceneWithIndexOf(LevelArithmetic.ResumeSceneID(sceneManager.ManagerSceneID, n, _tutorialLevelCount, last, passes));
    }

    /// <summary>
    /// Stores <paramref name="virtualLevelID"/> as the last won level, counts a completed pass when it closes
    /// one, and flushes the preference store (a failed write is logged, never thrown). Refused with an error in
    /// a build without playable levels.
    /// </summary>
    public void SaveCurLevel(int virtualLevelID)
    {
        var sceneManager = GameManager.LoadedSceneManager(
            $"{nameof(UserSaveManager)}: no {nameof(GameManager)} is loaded; level {virtualLevelID} is not saved.");
        if (sceneManager == null || !IsBuildPlayable(sceneManager)) return;

        int m = sceneManager.ManagerSceneID, n = Engine.SceneManager.sceneCountInBuildSettings;
        int passes = GetAllLevelsCompletionCount();
        if (LevelArithmetic.ClosesPass(virtualLevelID, passes, LevelArithmetic.LevelSceneCount(m, n), _tutorialLevelCount))
            Preferences.SetInt(ALL_LEVELS_COMPLETED_COUNT, passes + 1);
        Preferences.SetInt(USER_LEVELID_KEY, virtualLevelID);
        // A refused write (read-only folder) is logged once and play goes on: the win must still show.
        Preferences.TrySave();
    }

    /// <summary>Whether the build has more level scenes than tutorial levels; logs the start-up error when not.</summary>
    bool IsBuildPlayable(CVSceneManager sceneManager)
    {
        int m = sceneManager.ManagerSceneID, n = Engine.SceneManager.sceneCountInBuildSettings;
        if (LevelArithmetic.HasPlayableLevels(m, n, _tutorialLevelCount)) return true;
        Debug.LogError(LevelArithmetic.DescribeUnplayableBuild(m, n, _tutorialLevelCount));
        return false;
    }

    /// <summary>Called for every started phase node of every tree.</summary>
    protected abstract void OnPhaseTraverseStarted(PhaseBaseNode node);
}
