/*
 * Checks when the level-end poll announces a win. Poll builds the islands, a ProgressionManager
 * and its LevelSuccess_Unlocked checker, and collects the announcements in a list; the tests then
 * unlock islands, step frames and compare that list. Unlocked islands are saved with the user's
 * data, so a second host on the same folder can start with a level already won.
 */
using Engine;
using Game.Tests.Support;
using ProgressionSystem;
using Xunit;

namespace Game.Tests.LevelEnd;

public class LevelEndTests
{
    /// <summary>A level-end poll whose checker lists <paramref name="count"/> free islands; the announcements it made.</summary>
    static (UnlockableObject[] Islands, LevelSuccess_Unlocked Checker, System.Collections.Generic.List<EProgressionResult> Results) Poll(int count, bool needsTutorial)
    {
        var islands = new UnlockableObject[count];
        for (int i = 0; i < count; i++) islands[i] = ProgressionRigs.AddUnlockable(null, "enemy_island_" + i, ECurrency.Gold, 0);
        var go = new GameObject("ProgressionManager");
        var manager = go.AddComponent<ProgressionManager>();
        var checker = go.AddComponent<LevelSuccess_Unlocked>();
        checker.Unlockables = islands;
        checker.NeedsTutorialCompleted = needsTutorial;
        var results = new System.Collections.Generic.List<EProgressionResult>();
        // Subscribes before any frame is stepped, so an announcement made at the very first poll
        // is caught too.
        manager.OnProgressionUpdated += results.Add;
        return (islands, checker, results);
    }

    /// <summary>
    /// An empty island list never wins, so the first row reports nothing. When the tutorial is
    /// needed, both conditions must hold: neither the islands alone nor the tutorial alone is
    /// enough.
    /// </summary>
    [Theory]
    // islands, how many unlocked, tutorial needed, tutorial done, reports
    [InlineData(0, 0, false, false, false)]
    [InlineData(2, 1, false, false, false)]
    [InlineData(2, 2, false, false, true)]
    [InlineData(1, 1, true, false, false)]
    [InlineData(1, 1, true, true, true)]
    [InlineData(1, 0, true, true, false)]
    public void The_level_is_won_once_every_listed_island_is_unlocked(int islands, int unlocked, bool needsTutorial, bool tutorialDone, bool reports)
    {
        using var folder = new SaveFolder();
        using var host = EconomyScene.Host(folder);
        // The flag is static and outlives a test case, so each row sets it, including those that
        // want false.
        TutorialManager.IsTutorialCompleted = tutorialDone;
        var (list, _, results) = Poll(islands, needsTutorial);
        host.Step(2);
        Assert.Empty(results);

        for (int i = 0; i < unlocked; i++) list[i].Unlock();
        // Three frames pass after the unlocking, yet exactly one Success is expected, so a poll
        // that repeated itself would fail.
        host.Step(3);

        Assert.Equal(reports ? new[] { EProgressionResult.Success } : System.Array.Empty<EProgressionResult>(), results);
    }

    [Fact]
    public void Islands_conquered_in_an_earlier_run_win_the_level_at_its_first_poll()
    {
        using var folder = new SaveFolder();
        // The block closes the first host before the second opens the same folder, so the conquest
        // can only arrive through the save. The price of 0 lets TryToUnlock succeed without
        // collecting gold.
        using (var first = EconomyScene.Host(folder))
        {
            Assert.True(ProgressionRigs.AddUnlockable(null, "enemy_island_0", ECurrency.Gold, 0).TryToUnlock());
            first.Step();
        }
        using var host = EconomyScene.Host(folder);
        var (_, _, results) = Poll(1, needsTutorial: false);
        host.Step();
        Assert.Equal(new[] { EProgressionResult.Success }, results);
    }
}
