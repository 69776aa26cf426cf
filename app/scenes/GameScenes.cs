using Engine;

namespace App.Scenes;

/// <summary>
/// The game's build list: the bootstrap scene, the manager scene, then the level scenes, the tutorial levels
/// first. The manager scene's level saver is told the tutorial count from here, so the two cannot disagree.
/// </summary>
public static class GameScenes
{
    public const int BootstrapSceneID = 0;
    public const int ManagerSceneID = 1;

    /// <summary>How many of the level scenes, from the first, are tutorial levels played once.</summary>
    public const int TutorialLevelCount = 1;

    /// <summary>The level scenes in build order, tutorials first.</summary>
    public static readonly string[] LevelSceneNames = { "TutorialLevel", "Level1", "Level2", "Level3" };

    /// <summary>A new builder per scene, in build-index order.</summary>
    public static SceneBuilder[] BuildList()
    {
        var list = new SceneBuilder[2 + LevelSceneNames.Length];
        list[BootstrapSceneID] = new BootstrapSceneBuilder();
        list[ManagerSceneID] = new ManagerSceneBuilder();
        for (int i = 0; i < LevelSceneNames.Length; i++)
            list[ManagerSceneID + 1 + i] = new LevelSceneBuilder(LevelSceneNames[i], i);
        return list;
    }
}
