using Engine;

namespace App.Scenes;

/// <summary>
/// Build index 0 until the publisher SDK's bootstrap scene takes its place: one object that opens build
/// scene 1, the manager scene, in single mode as soon as it starts.
/// </summary>
public sealed class BootstrapPlaceholderBuilder : SceneBuilder
{
    public const string SceneName = "Bootstrap";

    public override string Name => SceneName;

    public override void Build()
    {
        new GameObject("Bootstrap").AddComponent<BootstrapPlaceholder>();
    }
}

/// <summary>Replaces the bootstrap scene with build scene 1 on its first frame.</summary>
public sealed class BootstrapPlaceholder : Behaviour
{
    protected override void Start() => SceneManager.LoadSceneAsync(GameScenes.ManagerSceneID, LoadSceneMode.Single);
}
