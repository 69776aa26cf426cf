using Engine;

namespace MVVM;

/// <summary>
/// Makes the device's back key (escape) close the top view model while <see cref="CanEscape"/> is true. Abstract:
/// a scene that wants the back key places a subclass. It stops hearing scene notifications after the first unload.
/// </summary>
public abstract class UIListener : Behaviour
{
    /// <summary>The back key closes the top view model only while this is true.</summary>
    public static bool CanEscape = true;

    bool subscribed;

    protected override void Awake()
    {
        SceneManager.sceneLoaded += OnSceneLoaded;
        SceneManager.sceneUnloaded += OnSceneUnloaded;
        subscribed = true;
    }

    protected virtual void OnSceneLoaded(Scene scene, LoadSceneMode mode) { }

    protected virtual void OnSceneUnloaded(Scene scene) => Unsubscribe();

    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Escape) || !CanEscape) return;
        var manager = VMManager.Instance;
        if (manager != null) manager!.OnBackPressed();
    }

    // The scene notifications outlive this component; a destroyed listener must not keep hearing them.
    protected override void OnDestroy() => Unsubscribe();

    void Unsubscribe()
    {
        if (!subscribed) return;
        subscribed = false;
        SceneManager.sceneLoaded -= OnSceneLoaded;
        SceneManager.sceneUnloaded -= OnSceneUnloaded;
    }
}
