/*
 * Tests how an endless track lays pooled pieces ahead of a runner and drops them behind it. Scenes
 * are built inside Hosts.Scene, which has the track laid by the time it returns; a test then moves
 * the runner, steps the host and reads the pieces. PlatformPieces runs from the rearmost piece to
 * the foremost, and the tests rely on that order. The front and behind distances are measured from
 * the runner to the centres of the pieces.
 */
using System;
using System.Linq;
using CVFramework.EndlessPlatorm;
using Engine;
using Xunit;

namespace Modules.Tests.Endless;

public class PlatformTests
{
    /// <summary>
    /// Piece centres along the chosen axis, in list order, so the last entry is the front of the
    /// track.
    /// </summary>
    static float[] Centres(EndlessTrack track, Platform.EAxis axis = Platform.EAxis.Z) =>
        track.Platform.PlatformPieces.Select(p => axis == Platform.EAxis.Z ? p.transform.position.z : p.transform.position.x).ToArray();

    [Theory]
    [InlineData(Platform.EAxis.Z)]
    [InlineData(Platform.EAxis.X)]
    public void The_first_frame_butts_pieces_end_to_end_up_to_the_front_distance(Platform.EAxis axis)
    {
        EndlessTrack track = null!;
        using var host = Hosts.Scene(() => track = EndlessTrack.Build(50f, 30f, new[] { EndlessTrack.Piece("Deck", 10f, axis) }, axis));

        // The first piece is centred on the runner at 0 and others follow every 10 units until a
        // centre reaches the front distance of 50.
        Assert.Equal(new[] { 0f, 10f, 20f, 30f, 40f, 50f }, Centres(track, axis));
        Assert.All(track.Platform.PlatformPieces, p => Assert.True(p.gameObject.activeSelf));
    }

    [Fact]
    public void Pieces_of_different_lengths_touch_at_their_ends()
    {
        EndlessTrack track = null!;
        using var host = Hosts.Scene(() => track = EndlessTrack.Build(60f, 30f,
            new[] { EndlessTrack.Piece("Short", 4f), EndlessTrack.Piece("Long", 12f) }));

        var pieces = track.Platform.PlatformPieces;
        for (int i = 1; i < pieces.Count; i++)
            Assert.Equal(pieces[i - 1].BoundCollider.bounds.max.z, pieces[i].BoundCollider.bounds.min.z, 3);
        // Laying stops with the first piece whose centre reaches 60, so the last is at or past it
        // and the one before is short of it.
        Assert.True(pieces[^1].transform.position.z >= 60f);
        Assert.True(pieces[^2].transform.position.z < 60f);
    }

    /// <summary>
    /// The limit itself still counts as near enough: at 30 the first piece is exactly 30 back and
    /// stays, at 31 it is dropped and its object is switched off.
    /// </summary>
    [Theory]
    [InlineData(30f, true)]
    [InlineData(31f, false)]
    public void The_rearmost_piece_is_dropped_once_it_is_more_than_the_behind_distance_back(float runnerZ, bool stays)
    {
        EndlessTrack track = null!;
        using var host = Hosts.Scene(() => track = EndlessTrack.Build(50f, 30f, new[] { EndlessTrack.Piece("Deck", 10f) }));
        var first = track.Platform.PlatformPieces[0];

        track.Runner.position = new Vector3(0f, 0f, runnerZ);
        host.Step();

        Assert.Equal(stays, track.Platform.PlatformPieces.Contains(first));
        Assert.Equal(stays, first.gameObject.activeSelf);
    }

    [Fact]
    public void Without_a_reference_nothing_is_placed()
    {
        EndlessTrack track = null!;
        using var host = Hosts.Scene(() => track = EndlessTrack.Build(50f, 30f, new[] { EndlessTrack.Piece("Deck", 10f) }, withRunner: false));
        host.Step(5);

        Assert.Empty(track.Platform.PlatformPieces);
    }

    [Fact]
    public void A_second_activation_runs_on_after_one_deactivation()
    {
        EndlessTrack track = null!;
        using var host = Hosts.Scene(() => track = EndlessTrack.Build(50f, 30f, new[] { EndlessTrack.Piece("Deck", 10f) }));

        // The track is already active from being built, so this is the second activation.
        track.Platform.Activate();
        track.Platform.Deactivate();
        track.Runner.position = new Vector3(0f, 0f, 25f);
        host.Step();
        // The runner at 25 needs track up to 75, and the next centre on the 10 unit grid is 80.
        Assert.Equal(80f, Centres(track)[^1]);

        track.Platform.Deactivate();
        host.Step();
        track.Runner.position = new Vector3(0f, 0f, 45f);
        host.Step();
        // The track still follows after the second Deactivate: 45 plus 50 is 95, so the front
        // centre is 100.
        Assert.Equal(100f, Centres(track)[^1]);
    }

    [Fact]
    public void Deactivating_stops_the_track()
    {
        EndlessTrack track = null!;
        using var host = Hosts.Scene(() => track = EndlessTrack.Build(50f, 30f, new[] { EndlessTrack.Piece("Deck", 10f) }));

        track.Platform.Deactivate();
        track.Runner.position = new Vector3(0f, 0f, 45f);
        host.Step(3);

        // A running track would have reached 100; the front stays where the first frame put it.
        // Here no extra activation came before Deactivate.
        Assert.Equal(50f, Centres(track)[^1]);
    }

    /// <summary>
    /// Pairs a part of the expected error text with a factory for the pieces. A factory is used
    /// because templates are engine objects and have to be made inside the scene, not when the test
    /// data is listed.
    /// </summary>
    public static TheoryData<string, Func<PlatformPiece[]>> Unlayable => new()
    {
        { "no piece templates", () => Array.Empty<PlatformPiece>() },
        { "zero length", () => new[] { EndlessTrack.Piece("Flat A", 0f), EndlessTrack.Piece("Flat B", 0f) } },
    };

    [Theory]
    [MemberData(nameof(Unlayable))]
    public void A_track_that_can_never_be_laid_is_refused_with_an_error(string expected, Func<PlatformPiece[]> pieces)
    {
        // Opened before the scene is built, so that an error logged while the track switches on is
        // caught.
        using var log = new LogCapture();
        EndlessTrack track = null!;
        using var host = Hosts.Scene(() => track = EndlessTrack.Build(50f, 30f, pieces()));
        track.Platform.Activate();
        host.Step(3);

        Assert.Empty(track.Platform.PlatformPieces);
        Assert.Empty(track.Pools.Pools);
        // One error in total: neither the extra Activate nor the three frames repeat it.
        Assert.Equal(1, log.Count(LogType.Error, expected));
    }

    [Fact]
    public void Five_minutes_of_running_keep_a_bounded_number_of_pieces()
    {
        const float speed = 12f;
        EndlessTrack track = null!;
        using var host = Hosts.Scene(() => track = EndlessTrack.Build(50f, 30f,
            new[] { EndlessTrack.Piece("Short", 6f), EndlessTrack.Piece("Mid", 10f), EndlessTrack.Piece("Long", 15f) }, runnerSpeed: speed));

        int mostActive = 0, mostMade = 0;
        float lastFront = 0f;
        // Advances one second at a time and checks the track at the end of each, keeping the
        // highest counts seen.
        for (int second = 0; second < 300; second++)
        {
            host.RunFor(1f);
            var pieces = track.Platform.PlatformPieces;
            mostActive = Math.Max(mostActive, pieces.Count);
            mostMade = Math.Max(mostMade, track.Pools.Pools.Sum(p => p.AllPoolObjects.Count));
            var runnerZ = track.Runner.position.z;
            // The slack of 0.5 is what the runner covers in 1/24 s at speed 12.
            Assert.True(pieces[^1].transform.position.z >= runnerZ + 50f - 0.5f, $"the track ends short at {second} s");
            Assert.True(pieces[0].transform.position.z >= runnerZ - 30f - 0.5f, $"a piece lingers behind at {second} s");
            lastFront = pieces[^1].transform.position.z;
        }

        // 300 s at speed 12 is about 3600 units; 3500 leaves room for rounding.
        Assert.True(track.Runner.position.z > 3500f);
        Assert.True(lastFront > 3500f);
        // 80 units of track at least 6 long each, plus one piece at each end.
        Assert.InRange(mostActive, 6, 16);
        // Three templates have a pool each, and no pool should need more than the 16 pieces
        // allowed for the whole track. A count that grows with distance would mean pieces are not
        // reused.
        Assert.InRange(mostMade, mostActive, 3 * 16);
        // Dropped pieces must also have left their pool's active list, or the two counts drift
        // apart.
        Assert.Equal(track.Platform.PlatformPieces.Count, track.Pools.Pools.Sum(p => p.ActiveList.Count));
    }
}
