/// <summary>
/// The level numbers of a build whose manager scene has build index m, with n scenes in the build and t
/// tutorial levels: the L = n − m − 1 level scenes follow the manager scene, tutorials first, and the game
/// goes back to the first level after the tutorials when the last one is done.
/// </summary>
public static class LevelArithmetic
{
    /// <summary>L: the scenes after the manager scene.</summary>
    public static int LevelSceneCount(int managerSceneID, int sceneCount) => sceneCount - managerSceneID - 1;

    /// <summary>The formulas hold only when there are more level scenes than tutorial levels (L > t ≥ 0).</summary>
    public static bool HasPlayableLevels(int managerSceneID, int sceneCount, int tutorialLevelCount) =>
        tutorialLevelCount >= 0 && LevelSceneCount(managerSceneID, sceneCount) > tutorialLevelCount;

    /// <summary>Why a build cannot run its levels, for the start-up error.</summary>
    public static string DescribeUnplayableBuild(int managerSceneID, int sceneCount, int tutorialLevelCount) =>
        $"The build has {LevelSceneCount(managerSceneID, sceneCount)} level scene(s) after the manager scene " +
        $"(build index {managerSceneID}, {sceneCount} scenes in all) and {tutorialLevelCount} tutorial level(s); " +
        "it needs more level scenes than tutorial levels. No level is loaded.";

    /// <summary>m + t + 1: the first level after the tutorials, where every later pass starts.</summary>
    public static int FirstGameSceneID(int managerSceneID, int tutorialLevelCount) => managerSceneID + tutorialLevelCount + 1;

    /// <summary>True for a build index that is a level scene (after the manager scene, inside the build).</summary>
    public static bool IsLevelScene(int buildIndex, int managerSceneID, int sceneCount) =>
        buildIndex > managerSceneID && buildIndex < sceneCount;

    /// <summary>The scene after <paramref name="curSceneID"/>: the first game scene after the last level scene.</summary>
    public static int NextSceneID(int curSceneID, int managerSceneID, int sceneCount, int tutorialLevelCount) =>
        curSceneID + 1 == sceneCount ? FirstGameSceneID(managerSceneID, tutorialLevelCount) : curSceneID + 1;

    /// <summary>A requested build index, where index n stands for the first game scene.</summary>
    public static int RequestedSceneID(int buildIndex, int managerSceneID, int sceneCount, int tutorialLevelCount) =>
        buildIndex == sceneCount ? FirstGameSceneID(managerSceneID, tutorialLevelCount) : buildIndex;

    /// <summary>
    /// m + 1 + ((last + t × passes) mod L): the scene after the last won level, in the pass it belongs to. A
    /// stored level beyond the build is brought back into range by the remainder. The caller checks
    /// <see cref="IsStoredProgressUsable"/> and <see cref="HasPlayableLevels"/> first.
    /// </summary>
    public static int ResumeSceneID(int managerSceneID, int sceneCount, int tutorialLevelCount, int lastCompletedLevelID, int allLevelsCompletedCount)
    {
        // Long arithmetic: t × passes of a long play (or of a tampered store) must not wrap to a negative index.
        long levels = LevelSceneCount(managerSceneID, sceneCount);
        long played = lastCompletedLevelID + (long)tutorialLevelCount * allLevelsCompletedCount;
        return managerSceneID + 1 + (int)(played % levels);
    }

    /// <summary>Stored progress counts only when neither number is negative; anything else is no progress.</summary>
    public static bool IsStoredProgressUsable(int lastCompletedLevelID, int allLevelsCompletedCount) =>
        lastCompletedLevelID >= 0 && allLevelsCompletedCount >= 0;

    /// <summary>(n − t − 1 − m) × passes + (cur − m): the level number counted across passes, tutorials once.</summary>
    public static int VirtualLevelID(int managerSceneID, int sceneCount, int tutorialLevelCount, int allLevelsCompletedCount, int curSceneID) =>
        (sceneCount - tutorialLevelCount - 1 - managerSceneID) * allLevelsCompletedCount + (curSceneID - managerSceneID);

    /// <summary>
    /// Whether winning the level with virtual id v closes a pass over the level list: in the first pass
    /// (passes below 1) when v is a multiple of L, later when max(v − t, 0) is a multiple of L − t. The
    /// caller checks <see cref="HasPlayableLevels"/> first, so neither span is 0.
    /// </summary>
    public static bool ClosesPass(int virtualLevelID, int allLevelsCompletedCount, int levelSceneCount, int tutorialLevelCount)
    {
        int span, counted;
        if (allLevelsCompletedCount < 1)
        {
            span = levelSceneCount;
            counted = virtualLevelID;
        }
        else
        {
            span = levelSceneCount - tutorialLevelCount;
            counted = System.Math.Max(virtualLevelID - tutorialLevelCount, 0);
        }
        return counted % span == 0;
    }
}
