/*
 * Tests the pure calculations that map between build indices, virtual level ids and completed
 * passes. Here m is the manager scene's index, n the number of scenes in the build and t the
 * number of tutorial levels, so level scenes run from m + 1 to n - 1 with the tutorials first.
 * Tutorials are played only in the first pass; later passes cover the game scenes alone. The main
 * theory chains the functions as a win does, from virtual id to pass count to resume scene, and
 * the others cover limits and unusable input.
 */
using Xunit;

namespace Shell.Tests.Scenes;

public class LevelArithmeticTests
{
    // m, n, t; the won scene and the passes before; then the virtual id v, the passes after, the scene the
    // saved progress resumes at and the scene LoadNextScene starts. The first four rows are the worked
    // example (tutorial scene 2, game scenes 3 to 6); then a build without tutorials and one with two.
    public static TheoryData<int, int, int, int, int, int, int, int, int> WonLevels => new()
    {
        { 1, 7, 1, 2, 0, 1, 0, 3, 3 },
        { 1, 7, 1, 6, 0, 5, 1, 3, 3 },
        { 1, 7, 1, 3, 1, 6, 1, 4, 4 },
        { 1, 7, 1, 6, 1, 9, 2, 3, 3 },
        { 1, 5, 0, 4, 0, 3, 1, 2, 2 },
        { 1, 5, 0, 2, 1, 4, 1, 3, 3 },
        { 1, 8, 2, 3, 0, 2, 0, 4, 4 },
        { 1, 8, 2, 7, 0, 6, 1, 4, 4 },
        { 1, 8, 2, 5, 1, 8, 1, 6, 6 },
        { 1, 8, 2, 7, 1, 10, 2, 4, 4 },
        { 1, 8, 2, 7, 2, 14, 3, 4, 4 },
        { 0, 4, 1, 3, 0, 3, 1, 2, 2 },
    };

    [Theory]
    [MemberData(nameof(WonLevels))]
    public void Won_level_gives_its_virtual_id_pass_count_resume_scene_and_next_scene(
        int m, int n, int t, int won, int passesBefore, int v, int passesAfter, int resumed, int next)
    {
        // In the expected rows, each earlier pass adds the game scenes only. With m = 1, n = 7, t
        // = 1 there are five level scenes, four of them game scenes, so winning scene 6 gives 6 -
        // 1 = 5 in the first pass and 5 + 4 = 9 in the second.
        int virtualID = LevelArithmetic.VirtualLevelID(m, n, t, passesBefore, won);
        bool closes = LevelArithmetic.ClosesPass(virtualID, passesBefore, LevelArithmetic.LevelSceneCount(m, n), t);
        // ClosesPass takes the count from before the win, while ResumeSceneID below takes the
        // updated one. Scene 6 won with no passes closes the first, so the count becomes 1 and
        // play resumes at scene 3.
        int passes = passesBefore + (closes ? 1 : 0);

        Assert.Equal(v, virtualID);
        Assert.Equal(passesAfter, passes);
        Assert.Equal(resumed, LevelArithmetic.ResumeSceneID(m, n, t, virtualID, passes));
        // Within a session the next scene follows from the won scene alone. In each row it equals
        // the resumed scene, so quitting after a win leads to the same level as playing on.
        Assert.Equal(next, LevelArithmetic.NextSceneID(won, m, n, t));
    }

    [Fact]
    public void Virtual_id_in_the_second_pass_at_the_first_game_scene_is_the_level_count_plus_one()
    {
        // The level scenes are 2 to 6 and the first game scene is 3, so the id is 5 + 1 = 6:
        // numbering continues across passes without a gap for the skipped tutorial.
        const int m = 1, n = 7, t = 1;
        int levels = LevelArithmetic.LevelSceneCount(m, n);

        Assert.Equal(levels + 1, LevelArithmetic.VirtualLevelID(m, n, t, 1, LevelArithmetic.FirstGameSceneID(m, t)));
    }

    /// <summary>
    /// For n = 7 the last index is 6, so a request for 7 wraps to scene 3 with one tutorial and to
    /// scene 2 with none. An index inside the build, such as 4, is returned unchanged.
    /// </summary>
    [Theory]
    [InlineData(1, 7, 1, 7, 3)]
    [InlineData(1, 7, 1, 4, 4)]
    [InlineData(1, 7, 0, 7, 2)]
    public void Requested_index_one_past_the_build_means_the_first_game_scene(int m, int n, int t, int requested, int started)
    {
        Assert.Equal(started, LevelArithmetic.RequestedSceneID(requested, m, n, t));
    }

    /// <summary>
    /// Covers stored numbers that do not fit five level scenes, as can happen when progress
    /// outlives a change to the build. The result must still be a scene that exists.
    /// </summary>
    [Theory]
    [InlineData(1, 7, 1, 100, 0, 2)]
    [InlineData(1, 7, 1, 7, 0, 4)]
    [InlineData(1, 7, 1, 4, 3, 4)]
    public void Stored_level_beyond_the_build_is_brought_into_range(int m, int n, int t, int last, int passes, int resumed)
    {
        Assert.Equal(resumed, LevelArithmetic.ResumeSceneID(m, n, t, last, passes));
    }

    [Fact]
    public void Resume_of_the_largest_stored_numbers_stays_a_level_scene()
    {
        int resumed = LevelArithmetic.ResumeSceneID(1, 7, 3, int.MaxValue, int.MaxValue);

        // Only the range is pinned, 2 to 6 being the level scenes. Both inputs are at the limit of
        // int, so a sum that overflowed could turn negative and land outside it.
        Assert.InRange(resumed, 2, 6);
    }

    /// <summary>
    /// The level scenes number n - m - 1 and must exceed t, so that a game scene remains to repeat:
    /// 1, 3, 0 leaves 1 &gt; 0, but 1, 3, 1 leaves 1 &gt; 1. A negative t would pass that
    /// comparison, yet it is expected to be refused.
    /// </summary>
    [Theory]
    [InlineData(1, 7, 1, true)]
    [InlineData(1, 3, 0, true)]
    [InlineData(1, 3, 1, false)]
    [InlineData(1, 4, 5, false)]
    [InlineData(1, 2, 0, false)]
    [InlineData(1, 1, 0, false)]
    [InlineData(1, 7, -1, false)]
    public void Build_is_playable_only_with_more_level_scenes_than_tutorial_levels(int m, int n, int t, bool playable)
    {
        Assert.Equal(playable, LevelArithmetic.HasPlayableLevels(m, n, t));
    }

    /// <summary>
    /// Zero is valid for both numbers; either one being negative rules out the pair.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(5, 2, true)]
    [InlineData(-1, 0, false)]
    [InlineData(int.MinValue, 0, false)]
    [InlineData(3, -1, false)]
    public void Stored_progress_with_a_negative_number_is_not_usable(int last, int passes, bool usable)
    {
        Assert.Equal(usable, LevelArithmetic.IsStoredProgressUsable(last, passes));
    }

    /// <summary>
    /// Both ends are exclusive: with m = 1 and n = 7, indices 2 and 6 are levels while 1 and 7 are
    /// not.
    /// </summary>
    [Theory]
    [InlineData(1, 7, 2, true)]
    [InlineData(1, 7, 6, true)]
    [InlineData(1, 7, 1, false)]
    [InlineData(1, 7, 7, false)]
    [InlineData(1, 7, 0, false)]
    public void Level_scenes_lie_after_the_manager_scene_inside_the_build(int m, int n, int index, bool isLevel)
    {
        Assert.Equal(isLevel, LevelArithmetic.IsLevelScene(index, m, n));
    }
}
