using Engine;

/// <summary>Brings up the manager scene by name, replacing every open scene; scene wiring calls it.</summary>
public sealed class Preloader : Behaviour
{
    public const string ManagerSceneName = "ManagerScene";

    static Preloader? _instance;

    /// <summary>The preloader found by type among the loaded scenes on first use and kept; none when there is none.</summary>
    public static Preloader? Instance
    {
        get
        {
            if (_instance == null) _instance = Object.FindObjectOfType<Preloader>();
            return _instance;
        }
    }

    /// <summary>Loads "ManagerScene" in single mode on the next frame.</summary>
    public void LoadManagerScene() => Engine.SceneManager.LoadScene(ManagerSceneName, LoadSceneMode.Single);
}
