/*
 * Closes and reopens the shipyard scene over the same data folder to show that a saved countdown
 * follows the wall clock and not the time the game was open. Open starts a host at a chosen clock
 * time, and the second host starts six minutes after the first.
 */
using System;
using System.IO;
using Engine;
using Xunit;

namespace Modules.Tests.Timers;

public class ShipyardSceneTests
{
    static readonly DateTime Morning = new(2026, 6, 1, 8, 0, 0, DateTimeKind.Utc);

    static HeadlessHost Open(string folder, DateTime wallClock)
    {
        var host = new HeadlessHost(new HostOptions { BuildList = new[] { ShipyardScene.Builder() }, PersistentDataPath = folder, WallClockStart = wallClock })
        {
            FrameStep = 0.25f,
        };
        host.Step(2);
        return host;
    }

    [Fact]
    public void A_hull_started_before_a_restart_goes_on_counting_and_is_ready_after_ten_minutes_of_wall_clock()
    {
        string folder = Path.Combine(Path.GetTempPath(), "seaidle-shipyard-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = Open(folder, Morning))
            {
                var yard = ShipyardScene.Last!;
                Assert.Equal(Shipyard.Idle, yard.Label.text);
                Pointer.Click(first, yard.BuildButton);
                // Four frames of 0.25 seconds pass one second, which takes the ten minutes down
                // into the ninth.
                first.Step(4);
                Assert.StartsWith("Hull in 9M:", yard.Label.text);
            }

            // Closed for six minutes.
            using (var second = Open(folder, Morning.AddMinutes(6)))
            {
                var yard = ShipyardScene.Last!;
                Assert.StartsWith("Hull in 4M:", yard.Label.text);
                Assert.Equal(0, yard.Completions);

                // The limit is 1200 frames, or five minutes at four frames a second, enough for
                // the four or so minutes left.
                second.RunUntil(() => yard.Completions > 0, 4 * 60 * 5);

                Assert.Equal(Shipyard.Ready, yard.Label.text);
                Assert.Equal(1, yard.Completions);
                var startedAt = yard.Tracker.Trackables[0].TrackData.Timer.RegisterTime;
                // Completion is reported at the exact end of the countdown, not at the frame that
                // noticed it.
                Assert.Equal(startedAt.AddSeconds(Shipyard.BuildSeconds), yard.CompletedAt);
                second.Step(8);
                Assert.Equal(1, yard.Completions);
            }
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
