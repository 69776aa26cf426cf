/*
 * Tests a boat-borne carrier that picks up paper and folders at one station and drops them at
 * another. Each scene is described in a StationScene callback, which places stations and carrier
 * before the scene comes to life. The tests then move the boat or wait with RunUntil, whose last
 * argument caps the frames, and compare the carrier's Resources with the stations' inputs and
 * outputs. The final test needs no scene and samples the station picker directly.
 */
using System.Collections.Generic;
using CVFramework.Utilities;
using Engine;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Stations;

public class CarrierTests
{
    /// <summary>
    /// Forty units from the origin, where stations are placed, so a carrier starting here neither
    /// loads nor unloads until the test moves the boat.
    /// </summary>
    static readonly Vector3 Far = new(0f, 0f, -40f);

    /// <summary>Stacks items on the carrier's load as its load behaviours do: a slot each, flying under the load's container.</summary>
    static List<BaseResource> Load(StationScene scene, params BaseResource[] templates)
    {
        var carrier = scene.Carrier!;
        var items = new List<BaseResource>();
        foreach (var template in templates)
        {
            var item = ResourcePoolManager.Instance!.LoadResource(template)!;
            item.gameObject.SetActive(true);
            // The slot is requested before the item joins Resources, and items are added in
            // template order, so list index and stacking order agree.
            item.Move(carrier.Layout.GetLastTargetTransform(item.transform), carrier.Deliverer.Container, ConfigAsset.CreateInstance<DampedResourceMovementBehaviour>());
            carrier.Deliverer.Resources.Add(item);
            items.Add(item);
        }
        // Gives the items time to finish their flight, so the tests start with a load at rest.
        scene.Host.Step(30);
        return items;
    }

    /// <summary>
    /// Unloading searches from the top for the type the station accepts and skips the rest. With
    /// paper, folder, paper at indexes 0, 1 and 2, the press receives 2 and then 0, and the folder
    /// between them has to sink one position at a time to the bottom.
    /// </summary>
    [Fact]
    public void A_mixed_load_unloads_its_last_paper_first_then_the_first_and_the_folder_moves_down_to_the_bottom_slot()
    {
        using var scene = new StationScene(s =>
        {
            // The long delays keep both stations from using up what is delivered, so the inputs
            // can still be counted at the end.
            s.Press = StationRigs.AddFolderStation("Press", Vector3.zero, 0f, StationScene.PressSettings with { Delay = 100f });
            s.Automat = StationRigs.AddMoneyStation("Automat", new Vector3(20f, 0f, 0f), 0f, StationScene.AutomatSettings with { Delay = 100f });
            s.AddCarrier(Far);
        });
        var carrier = scene.Carrier!;
        var load = Load(scene, StationRigs.Template<Paper>(), StationRigs.Template<Folder>(), StationRigs.Template<Paper>());
        Assert.Equal(1, carrier.Deliverer.GetLastResourceIndex<Folder>());
        Assert.Equal(2, carrier.Deliverer.GetLastResourceIndex<Paper>());
        // A type that is not in the load gives -1.
        Assert.Equal(-1, carrier.Deliverer.GetLastResourceIndex<Money>());

        // Sail the boat in front of the press's paper input.
        scene.Boat!.position = new Vector3(-0.95f, 0f, -3.4f);
        // Slot and container positions are taken after the boat has been placed, so the later
        // comparisons show movement within the load and not the boat's trip.
        var bottomSlot = carrier.Layout.TargetTransforms[0][1].position;
        var container = carrier.Deliverer.Container;
        var containerAt = container.position;
        var input = (PaperProvider)scene.Press!.Input!;
        Assert.True(scene.Host.RunUntil(() => input.Resources.Count == 2, 200));
        Assert.Same(load[2], input.Resources[0]);
        Assert.Same(load[0], input.Resources[1]);
        Assert.Equal(new[] { load[1] }, carrier.Deliverer.Resources);

        // The folder goes on the bottom slot when the last paper has arrived; the container keeps its place.
        scene.Host.Step(40);
        // Apart from the entry at index 0, one slot is left for the one remaining item; the two
        // slots of the papers are gone.
        Assert.Single(carrier.Layout.TargetTransforms[0], t => t != carrier.Layout.TargetTransforms[0][0]);
        Assert.True(Vector3.Distance(bottomSlot, load[1].transform.position) < 1e-4f, "the folder rests on the bottom slot");
        Assert.True(Vector3.Distance(containerAt, container.position) < 1e-6f, "the container stays where it is");

        // At a folder input only the folder goes.
        scene.Boat.position = new Vector3(20f - 0.95f, 0f, -3.4f);
        var folders = (FolderProvider)scene.Automat!.Input!;
        Assert.True(scene.Host.RunUntil(() => folders.Resources.Count == 1, 200));
        Assert.Same(load[1], folders.Resources[0]);
        Assert.Empty(carrier.Deliverer.Resources);
        Assert.Equal(2, input.Resources.Count);
    }

    /// <summary>
    /// Being full is reported repeatedly, on each load tick, not once on reaching the capacity. The
    /// second half shows that the state clears as soon as an item leaves.
    /// </summary>
    [Fact]
    public void A_full_load_takes_no_more_and_reports_full_on_every_tick_until_an_item_is_unloaded()
    {
        using var scene = new StationScene(s =>
        {
            s.Paper = StationRigs.AddPaperStation("Mill", Vector3.zero, 0f, StationScene.PaperSettings);
            s.Press = StationRigs.AddFolderStation("Press", new Vector3(20f, 0f, 0f), 0f, StationScene.PressSettings with { Delay = 100f });
            s.AddCarrier(new Vector3(0f, 0f, -3.4f), StationScene.CarrierSettings with { LoadCapacity = 3 });
        });
        var carrier = scene.Carrier!;
        int full = 0;
        carrier.PaperLoad.OnCapacityFull += () => full++;
        Assert.True(scene.Host.RunUntil(() => carrier.Deliverer.Resources.Count == 3, 600));
        // Lets the third sheet settle; the counter is then cleared so that reports made while
        // filling up do not count.
        scene.Host.Step(60);
        full = 0;
        int tick = StationScene.FramesPerTick(0.2f);
        // Ten whole ticks of 0.2 s contain ten load attempts wherever in a tick the counting
        // starts.
        scene.Host.Step(10 * tick);
        Assert.Equal(10, full);
        Assert.Equal(3, carrier.Deliverer.Resources.Count);
        Assert.True(scene.Paper!.Output.GetResourceCount() > 0, "the mill has sheets the full load leaves there");

        // One sheet unloaded at the press makes room for one more.
        scene.Boat!.position = new Vector3(20f - 0.95f, 0f, -3.4f);
        Assert.True(scene.Host.RunUntil(() => carrier.Deliverer.Resources.Count < 3, 200));
        scene.Boat.position = new Vector3(0f, 0f, -3.4f);
        // Both conditions are needed: a full load alone would not show that the missing sheet went
        // to the press.
        Assert.True(scene.Host.RunUntil(() => carrier.Deliverer.Resources.Count == 3 && scene.Press!.Input!.GetResourceCount() > 0, 400));
    }

    /// <summary>
    /// A requirement the test opens by hand. It starts unmet, since Met defaults to false, and it
    /// ignores the caller.
    /// </summary>
    sealed class SwitchRequirement : BaseRequirement
    {
        public bool Met;

        public override bool IsRequirementMet(object caller) => Met;
    }

    /// <summary>
    /// The boat reaches both stations at once, so only the requirement can keep the sheets on
    /// board. Three loaded sheets with an empty press input show that loading goes on while
    /// unloading is blocked.
    /// </summary>
    [Fact]
    public void An_unmet_unload_requirement_stops_unloading_until_it_is_met()
    {
        SwitchRequirement gate = null!;
        using var scene = new StationScene(s =>
        {
            s.Paper = StationRigs.AddPaperStation("Mill", new Vector3(-3f, 0f, 0f), 0f, StationScene.PaperSettings);
            s.Press = StationRigs.AddFolderStation("Press", new Vector3(3f, 0f, 0f), 0f, StationScene.PressSettings);
            s.AddCarrier(new Vector3(-0.5f, 0f, -3f));
            // Still being built: the behaviour reads its requirements when the scene comes to life.
            var carrier = new GameObject("Unload Requirements");
            gate = carrier.AddComponent<SwitchRequirement>();
            s.Carrier!.PaperUnload.UnloadRequirementsTransform = carrier.transform;
        });
        var carrierRig = scene.Carrier!;
        Assert.True(scene.Host.RunUntil(() => carrierRig.Deliverer.Resources.Count >= 3, 600));
        Assert.Equal(0, scene.Press!.Input!.GetResourceCount());

        gate.Met = true;
        // The change is picked up without rebuilding the scene, so the requirement is asked again
        // while the carrier runs.
        Assert.True(scene.Host.RunUntil(() => scene.Press.Input.GetResourceCount() >= 1, 60));
    }

    [Fact]
    public void The_first_load_and_the_first_unload_of_paper_are_announced_once()
    {
        using var scene = new StationScene(s =>
        {
            s.Paper = StationRigs.AddPaperStation("Mill", new Vector3(-3f, 0f, 0f), 0f, StationScene.PaperSettings);
            s.Press = StationRigs.AddFolderStation("Press", new Vector3(3f, 0f, 0f), 0f, StationScene.PressSettings);
            s.AddCarrier(new Vector3(-0.5f, 0f, -3f));
        });
        int loaded = 0, unloaded = 0;
        scene.Carrier!.PaperLoad.OnFistLoaded += () => loaded++;
        scene.Carrier.PaperUnload.OnFistUnloaded += () => unloaded++;
        // Three sheets in the press mean at least three loads and three unloads, so a count of 1
        // shows that repeats stay silent.
        Assert.True(scene.Host.RunUntil(() => scene.Press!.Input!.GetResourceCount() >= 3, 900));
        Assert.Equal(1, loaded);
        Assert.Equal(1, unloaded);
    }

    /// <summary>
    /// The upgrade value acts as items per second: 6 gives a delay of about 0.167 s and 6.5 about
    /// 0.154 s. The delay must be current right after the upgrade, as no frame is stepped in
    /// between.
    /// </summary>
    [Fact]
    public void The_load_delay_is_the_inverse_of_its_upgrade_value_and_follows_each_upgrade()
    {
        using var scene = new StationScene(s =>
        {
            s.AddCarrier(Far);
            s.Carrier!.PaperLoad.LoadSpeedUpgradeType = EUpgradable.SHIP_SPEED;
        });
        scene.Host.Step();
        var load = scene.Carrier!.PaperLoad;
        // SHIP_SPEED is 6 at level 0 and 6.5 at level 1 in the shipped balance file.
        Assert.Equal(1f / 6f, load.LoadDelay);
        Assert.True(EconomyScene.Upgradable(EAttributeCategory.SHIP, EUpgradable.SHIP_SPEED).TryUpgrade(true));
        Assert.Equal(1f / 6.5f, load.LoadDelay);
        // The folder load names no upgrade and keeps the designer's delay.
        Assert.Equal(0.2f, scene.Carrier.FolderLoad.LoadDelay);
    }

    [Fact]
    public void Among_three_stations_in_view_the_first_two_are_picked_with_1_in_2_9_and_the_last_with_0_9_in_2_9()
    {
        // A fixed seed makes the draws repeatable. The comparisons round to two decimals, and 1 /
        // 2.9 = 0.3448 lies just under the rounding edge of 0.345, so another seed or number of
        // draws can change the outcome.
        Utilities.Seed(12345);
        var counts = new int[3];
        // Chosen so that the expected counts are round: 100000, 100000 and 90000, from weights 1,
        // 1 and 0.9.
        const int draws = 290_000;
        // The array has three places, so an index outside 0 to 2 would fail the test by throwing.
        for (int i = 0; i < draws; i++) counts[BaseLoadBehaviour.PickIndex(3)]++;
        Assert.Equal(1f / 2.9f, counts[0] / (float)draws, 2);
        Assert.Equal(1f / 2.9f, counts[1] / (float)draws, 2);
        Assert.Equal(0.9f / 2.9f, counts[2] / (float)draws, 2);
    }
}
