using App.Scenes;
using Engine;

namespace App;

/// <summary>The scenes of the build, in build-index order.</summary>
public static class BuildList
{
    public static SceneBuilder[] Create() => new SceneBuilder[] { new StartSceneBuilder() };
}
