using System.Linq;
using Engine;
using Game.Tests.Ship;
using Xunit;

namespace Game.Tests.Stations;

/// <summary>The tutorial level as the game builds it, its stations placed from the layout file, the ship steered with the joystick.</summary>
public class ShipCarryingTests
{
    static Vector3 StackOf(StationRig station, bool input) => (input ? station.Input! : station.Output).transform.position;

    /// <summary>
    /// Holds the stick and aims it at <paramref name="point"/> from wherever the ship is, every frame, until the
    /// condition holds; the ship slides along a shore in its way.
    /// </summary>
    static bool Steer(ShipLevel level, Vector3 point, System.Func<bool> until, int maxFrames = 1800)
    {
        // A fresh press: a press in the frame of a release is lost.
        level.ReleaseStick();
        level.Host.Step();
        level.PushStick(Aim(level, point));
        for (int i = 0; i < maxFrames; i++)
        {
            if (until()) return true;
            level.Host.Input.MoveMouse(ShipLevel.StickPoint + Aim(level, point) * ShipLevel.StickRadius);
            level.Host.Step();
        }
        return until();
    }

    static Vector2 Aim(ShipLevel level, Vector3 point)
    {
        var from = level.ShipTransform.position;
        return new Vector2(point.x - from.x, point.z - from.z).normalized;
    }

    /// <summary>A point on the water 2 units out in front of a stack, where a ship stops to be served.</summary>
    static Vector3 InFront(StationRig station, bool input) => StackOf(station, input) - station.Root.transform.forward * 2f;

    [Fact]
    public void The_ship_loads_sheets_at_the_mill_and_unloads_them_at_the_press_and_its_notes_are_credited_at_the_automat()
    {
        using var level = new ShipLevel();
        var stations = level.Level.Stations;
        Assert.Equal(3, stations.Count);
        var mill = stations.Single(s => s.Producer is PaperProducer);
        var press = stations.Single(s => s.Producer is FolderProducer);
        var automat = stations.Single(s => s.Producer is MoneyProducer);
        var carrier = level.Level.Carrier!;
        level.Host.Step(5 * 60);
        Assert.Equal(5, mill.Output.GetResourceCount());

        // Out in front of the mill, then pressed against the shore there while it loads.
        Assert.True(Steer(level, InFront(mill, false), () => carrier.Deliverer.Resources.Count >= 1), "the ship reached the mill");
        Assert.True(Steer(level, StackOf(mill, false), () => carrier.Deliverer.Resources.Count >= 4, 600), "the ship loaded sheets");
        level.ReleaseStick();
        Assert.All(carrier.Deliverer.Resources, r => Assert.IsType<Paper>(r));
        Assert.True(carrier.Deliverer.Resources.All(r => r.transform.parent == carrier.Deliverer.Container));

        Assert.True(Steer(level, InFront(press, true), () => press.Input!.GetResourceCount() >= 1), "the ship reached the press");
        Assert.True(Steer(level, StackOf(press, true), () => press.Output.GetResourceCount() >= 1, 900), "the press made a folder from the ship's sheets");

        // Folders on board, then to the automat: its notes fly to the ship and are credited.
        Assert.True(Steer(level, StackOf(press, false), () => carrier.Deliverer.Resources.OfType<Folder>().Any(), 900), "the ship loaded a folder");
        float gold = level.Gold;
        int notes = 0;
        carrier.MoneyLoad.OnMoneyLoaded += _ => notes++;
        Assert.True(Steer(level, InFront(automat, true), () => automat.Input!.GetResourceCount() >= 1), "the ship reached the automat");
        Assert.True(Steer(level, StackOf(automat, false), () => notes >= 1, 900), "a note was credited");
        level.ReleaseStick();
        Assert.Equal(gold + 5f * notes, level.Gold);
    }
}
