using CVFramework_2._0.PhaseSystem.Core;
using Engine;

/// <summary>The manager scene's owner of the global scene manager and of the level numbers derived from it.</summary>
public sealed class GameManager : Behaviour
{
    static GameManager? _instance;
    CVSceneManager? _sceneManager;

    /// <summary>The component found by type among the loaded scenes on first use and kept; none when there is none.</summary>
    public static GameManager? Instance
    {
        get
        {
            if (_instance == null) _instance = Object.FindObjectOfType<GameManager>();
            return _instance;
        }
    }

    /// <summary>
    /// The global scene manager, created on first use with the build index of the scene active at that moment
    /// (the manager scene at start-up) as the manager scene.
    /// </summary>
    public CVSceneManager SceneManager
    {
        get
        {
            if (_sceneManager == null)
            {
                var saver = UserSaveManager.Instance;
                int tutorialLevelCount = saver == null ? 0 : saver.TutorialLevelCount;
                _sceneManager = new CVSceneManager(Engine.SceneManager.GetActiveScene().buildIndex, tutorialLevelCount);
            }
            return _sceneManager;
        }
    }

    /// <summary>
    /// The scene manager of the loaded game manager; none, with <paramref name="missingManagerError"/> logged,
    /// when no game manager is loaded.
    /// </summary>
    public static CVSceneManager? LoadedSceneManager(string missingManagerError)
    {
        var gameManager = Instance;
        if (gameManager == null)
        {
            Debug.LogError(missingManagerError);
            return null;
        }
        return gameManager.SceneManager;
    }

    /// <summary>Set only by <see cref="StartFlowController"/>, which the game does not call.</summary>
    public PhaseFlowController? PhaseFlowController { get; private set; }

    /// <summary>Stores the controller and starts its phases.</summary>
    public void StartFlowController(PhaseFlowController phaseFlowController)
    {
        PhaseFlowController = phaseFlowController;
        phaseFlowController.StartPhases();
    }

    /// <summary>The current level's number within the build: 1 for the first level scene.</summary>
    public int GetCurLevelID() => SceneManager.CurSceneID - SceneManager.ManagerSceneID;

    /// <summary>The level number counted across repeated passes over the level list, tutorials counted once.</summary>
    public int GetVirtualLevelID()
    {
        var saver = UserSaveManager.Instance;
        int tutorialLevelCount = saver == null ? 0 : saver.TutorialLevelCount;
        return LevelArithmetic.VirtualLevelID(SceneManager.ManagerSceneID, Engine.SceneManager.sceneCountInBuildSettings,
            tutorialLevelCount, UserSaveManager.GetAllLevelsCompletionCount(), SceneManager.CurSceneID);
    }

    protected override void OnDestroy()
    {
        if (_sceneManager == null) return;
        _sceneManager.Dispose();
    }
}
