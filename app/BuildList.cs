using App.Scenes;
using Engine;

namespace App;

/// <summary>The scenes of the build, in build-index order.</summary>
public static class BuildList
{
    /// <summary>The game's build list, or the engine's start scene alone (the --start-scene switch).</summary>
    public static SceneBuilder[] Create(bool startScene = false, bool iconSheet = false) =>
        iconSheet ? new SceneBuilder[] { new IconSheetSceneBuilder() }
        : startScene ? new SceneBuilder[] { new StartSceneBuilder() } : GameScenes.BuildList();
}
