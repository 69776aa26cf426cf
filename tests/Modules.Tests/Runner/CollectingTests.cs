/*
 * Checks what happens between seeing a collectible and being paid for it: the places in a
 * formation, the re-stack after a formation change, and the flight of a coin. Most tests build a
 * StandingRunner, feed its scripted detector with See, step the host frame by frame and then read
 * the collectibles and the user's gold. The last test uses a real field of view instead. Apart
 * from the re-stack and column tests, no game phase is started, so the runner moves only when the
 * test moves it.
 */
using System.Linq;
using Engine;
using Xunit;

namespace Modules.Tests.Runner;

/// <summary>A runner standing at the origin whose detectors the test feeds.</summary>
public sealed class StandingRunner
{
    public RunnerTrack T = null!;
    public HeadlessHost Host = null!;

    /// <summary>
    /// Crate i stands at z = 3 + 2i, so six crates reach from 3 to 13. Scripted detectors ignore
    /// that distance: nothing is collected until See is called.
    /// </summary>
    public static StandingRunner Build(BaseCollectCommand? collect, EFormationGroupType formation = EFormationGroupType.Single, int crates = 0,
        BaseUncollectCommand? uncollect = null)
    {
        var r = new StandingRunner();
        r.Host = Hosts.Scene(() =>
        {
            var worth = RunnerTrack.AddServices();
            r.T = RunnerTrack.AddRunner(worth, collect, uncollect, formation: formation, scripted: true);
            r.T.Character.transform.position = new Vector3(0f, 1.3f, 0f);
            // The floor's top is at 0.25 and the runner's controller, 2 high around y = 1.3, ends
            // at 0.3, so the runner starts just above the floor.
            new GameObject("Floor").AddComponent<BoxCollider>().size = new Vector3(20f, 0.5f, 200f);
            for (int i = 0; i < crates; i++) r.T.AddCrate(new Vector3(0f, 1.3f, 3f + 2f * i));
        });
        return r;
    }

    public static float Gold()
    {
        // The lookup's return value is ignored; a missing record shows as null and counts as zero
        // gold.
        UserManager.Instance!.LocalUser.GetUserData<UserCurrencyInventoryData>()!.Tracker.TryGetSingle(ECurrency.Gold, out var gold);
        return gold == null ? 0f : gold.TrackData.CurrentCount;
    }

    /// <summary>
    /// The index follows the order in which the crates were added, and the same crate may be fed
    /// again to imitate a repeated sighting.
    /// </summary>
    public void See(int crate) => T.SeenCollectibles.See(T.Crates[crate]);
}

public class CollectingTests
{
    [Fact]
    public void Three_columns_are_filled_row_by_row_and_each_collectible_follows_the_one_ahead_in_its_column()
    {
        // The horizontal group has three leading transforms, so collectible i lands in row i / 3
        // and column i % 3: number 3 opens row 1 in column 0.
        var r = StandingRunner.Build(RunnerTrack.LoosyStack(), EFormationGroupType.Horizontal, crates: 6);
        using var host = r.Host;
        r.T.StartGame();

        for (int i = 0; i < 6; i++) r.See(i);
        host.Step(60);

        var places = r.T.Crates.Select(c => { var cmd = (FormationCollectCommand)c.CollectCommand!; return (cmd.Row, cmd.Column); });
        Assert.Equal(new[] { (0, 0), (0, 1), (0, 2), (1, 0), (1, 1), (1, 2) }, places);
        // Index 0 of a column holds its leading transform, so the crate of row r sits at index r +
        // 1 and is what row r + 1 follows.
        Assert.Same(r.T.Crates[0].transform, r.T.Formation.TargetTransforms[0][1]);
        Assert.Same(r.T.Crates[3].transform, r.T.Formation.TargetTransforms[0][2]);
        var first = r.T.Crates[0].transform.position;
        var fourth = r.T.Crates[3].transform.position;
        Assert.Equal(first.x, fourth.x, 2);
        Assert.Equal(first.z - RunnerTrack.RowDistance, fourth.z, 3);
        Assert.All(r.T.Crates, c => Assert.False(c.Collider.enabled));
        Assert.Equal(6f, StandingRunner.Gold());
    }

    public static TheoryData<string> Commands => new() { "none", "loose", "coin" };

    /// <summary>
    /// Any other kind, "none" among them, gives null, which covers a collector that has no command
    /// to copy.
    /// </summary>
    static BaseCollectCommand? Command(string kind) => kind switch
    {
        "loose" => RunnerTrack.LoosyStack(),
        "coin" => ConfigAsset.CreateInstance<CoinCollectCommand>(),
        _ => null,
    };

    [Theory]
    [MemberData(nameof(Commands))]
    public void A_collectible_seen_again_is_paid_once(string kind)
    {
        var r = StandingRunner.Build(Command(kind), crates: 1);
        using var host = r.Host;
        // The runner stands: a coin arrives only at a runner slower than its arrival distance per frame.
        int announced = 0;
        r.T.Collector.OnCollectibleCollected += _ => announced++;

        // Two sightings come before any frame has run and a third after sixty frames, so both a
        // collection in progress and a finished one must turn the repeat away; Reformat must not
        // pay again either.
        r.See(0);
        r.See(0);
        host.Step(60);
        r.See(0);
        r.T.Formation.Reformat();
        host.Step(2);

        Assert.Equal(1f, StandingRunner.Gold());
        Assert.Equal(1, announced);
    }

    [Fact]
    public void A_re_stack_keeps_the_old_order_leaves_out_the_collided_makes_fresh_commands_and_pays_nothing()
    {
        var r = StandingRunner.Build(RunnerTrack.LoosyStack(), crates: 4);
        using var host = r.Host;
        r.T.StartGame();
        for (int i = 0; i < 4; i++) r.See(i);
        host.Step(30);
        // ToArray takes the commands now; a lazy Select would read the fresh ones when it is
        // compared after the re-stack.
        var oldCommands = r.T.Crates.Select(c => c.CollectCommand).ToArray();
        var oldList = r.T.Collectibles.CollectedCollectibles;
        // The crate is marked as collided by hand, with no obstacle involved, so that the next
        // re-stack has something to leave out.
        r.T.Collectibles.CollidedCollectibles.Add(r.T.Crates[1]);

        r.T.Formation.ChangeFormationGroupType(EFormationGroupType.Horizontal);
        host.Step(60);

        var crates = r.T.Crates;
        Assert.Equal(new[] { crates[0], crates[2], crates[3] }, r.T.Collectibles.CollectedCollectibles);
        Assert.NotSame(oldList, r.T.Collectibles.CollectedCollectibles);
        Assert.Empty(r.T.Collectibles.CollidedCollectibles);
        // The survivors are renumbered without a gap: crates 0, 2 and 3 take columns 0, 1 and 2 of
        // the first row.
        Assert.Equal(new[] { (0, 0), (0, 1), (0, 2) },
            new[] { crates[0], crates[2], crates[3] }.Select(c => { var cmd = (FormationCollectCommand)c.CollectCommand!; return (cmd.Row, cmd.Column); }));
        Assert.All(new[] { 0, 2, 3 }, i => Assert.NotSame(oldCommands[i], crates[i].CollectCommand));
        // The crate left out keeps its old command and loses its parent, but the gold paid for it
        // stays, hence four gold for three stacked crates.
        Assert.Same(oldCommands[1], crates[1].CollectCommand);
        Assert.Null(crates[1].transform.parent);
        Assert.Equal(4f, StandingRunner.Gold());
        // The columns are the new formation's: three leading transforms side by side.
        Assert.Equal(3, r.T.Formation.TargetTransforms.Length);
        Assert.Equal(r.T.Formation.TargetTransforms[2][0].position.x, crates[3].transform.position.x, 2);
    }

    [Fact]
    public void A_coin_close_to_the_runner_still_moves_one_frame_before_it_is_switched_off_and_paid()
    {
        var r = StandingRunner.Build(ConfigAsset.CreateInstance<CoinCollectCommand>(), crates: 1);
        using var host = r.Host;
        var coin = r.T.Crates[0];
        var character = r.T.Character.transform.position;
        // 0.04 is well below one frame's flight of 20 / 60 = 0.33, so the coin is within reach
        // from the start.
        coin.transform.position = character + new Vector3(0.04f, 0f, 0f);

        r.See(0);
        // The sighting itself makes the first move and puts the coin on the runner; switching off
        // and payment wait for the next frame.
        Assert.Equal(character, coin.transform.position);
        Assert.True(coin.gameObject.activeSelf);
        Assert.True(coin.Collider.enabled);
        Assert.Equal(0f, StandingRunner.Gold());

        host.Step();
        Assert.False(coin.gameObject.activeSelf);
        Assert.Equal(1f, StandingRunner.Gold());
        // A coin is paid without joining the stack.
        Assert.Empty(r.T.Collectibles.CollectedCollectibles);
    }

    [Fact]
    public void A_coin_flies_in_at_twenty_units_a_second()
    {
        var r = StandingRunner.Build(ConfigAsset.CreateInstance<CoinCollectCommand>(), crates: 1);
        using var host = r.Host;
        var coin = r.T.Crates[0];
        coin.transform.position = r.T.Character.transform.position + new Vector3(0f, 0f, 10f);

        r.See(0);
        host.Step(15);
        // Fifteen steps make sixteen moves, because the sighting already made one: 10 - 20 * 16 /
        // 60 leaves about 4.67.
        Assert.Equal(10f - 20f * 16 / 60f, coin.transform.position.z - r.T.Character.transform.position.z, 2);
        Assert.Equal(0f, StandingRunner.Gold());
        // The remaining 4.67 units take 14 moves of a third of a unit, so twenty steps leave room
        // for arrival and payment.
        host.Step(20);
        Assert.False(coin.gameObject.activeSelf);
        Assert.Equal(1f, StandingRunner.Gold());
    }

    [Fact]
    public void A_coin_catches_a_runner_sailing_away_at_eight_units_a_second_and_pays_once()
    {
        var r = StandingRunner.Build(ConfigAsset.CreateInstance<CoinCollectCommand>(), crates: 1);
        using var host = r.Host;
        var coin = r.T.Crates[0];
        var runner = r.T.Character.transform;
        coin.transform.position = runner.position + new Vector3(0f, 0f, -4f);

        r.See(0);
        // The coin gains 20 - 8 = 12 units a second and closes the gap of 4 in about twenty
        // frames; the limit of 120 ends the loop if it never arrives, and the assertion below then
        // fails.
        for (int frame = 0; frame < 120 && coin.gameObject.activeSelf; frame++)
        {
            runner.position += new Vector3(0f, 0f, 8f / 60f);
            host.Step();
        }
        Assert.False(coin.gameObject.activeSelf);
        Assert.Equal(1f, StandingRunner.Gold());
        host.Step(30);
        Assert.Equal(1f, StandingRunner.Gold());
    }

    [Fact]
    public void A_field_of_view_detects_each_coin_that_comes_into_it_once()
    {
        RunnerTrack t = null!;
        using var host = Hosts.Scene(() =>
        {
            var worth = RunnerTrack.AddServices();
            // A radius of 3 around the origin takes in the crate at z = 2 but not the one at z =
            // 8.
            t = RunnerTrack.AddRunner(worth, ConfigAsset.CreateInstance<CoinCollectCommand>(), null, viewRadius: 3f);
            t.AddCrate(new Vector3(0f, 1.3f, 2f));
            t.AddCrate(new Vector3(0f, 1.3f, 8f));
        });
        host.Step(30);

        Assert.False(t.Crates[0].gameObject.activeSelf);
        Assert.False(t.Crates[1].IsCollected);
        Assert.Equal(1f, StandingRunner.Gold());

        // From z = 6 the second crate is 2 units away and comes into view; the first stays paid
        // once, so the total is 2.
        t.Character.transform.position = new Vector3(0f, 1.3f, 6f);
        host.Step(30);

        Assert.False(t.Crates[1].gameObject.activeSelf);
        Assert.Equal(2f, StandingRunner.Gold());
    }
}
