/*
 * Runs paper and automat stations frame by frame and checks when they produce, where the items
 * come to rest and how an upgrade value changes the production delay. Each test builds a
 * StationScene whose callback adds the stations, then steps the host itself, so time passes only
 * as far as the test asks. Rhythm is measured in frames: StationScene.FramesPerTick turns a delay
 * into a frame count, and FramesWhenCountGrew records the frames in which a stack grew. The tests
 * compare gaps between those frames, because building the scene has already run a step before
 * counting starts.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Xunit;

namespace Game.Tests.Stations;

public class ProductionTests
{
    /// <summary>
    /// Steps the scene the given number of frames and returns the 1-based frames in which the stack
    /// grew. Growth of two or more in one frame fails the test, so each entry stands for exactly
    /// one item. A shrinking count is accepted and becomes the new base for comparison.
    /// </summary>
    static List<int> FramesWhenCountGrew(StationScene scene, BaseResourceProvider stack, int frames)
    {
        var grew = new List<int>();
        int last = stack.GetResourceCount();
        for (int f = 1; f <= frames; f++)
        {
            scene.Host.Step();
            int now = stack.GetResourceCount();
            Assert.True(now - last <= 1, $"frame {f}: at most one item per attempt");
            if (now > last) grew.Add(f);
            last = now;
        }
        return grew;
    }

    [Fact]
    public void A_paper_station_of_capacity_5_and_delay_half_a_second_makes_one_sheet_per_tick_until_its_stack_holds_5()
    {
        using var scene = new StationScene(s => s.Paper = StationRigs.AddPaperStation("Mill", Vector3.zero, 0f, StationScene.PaperSettings));
        var stack = scene.Paper!.Output;
        int tick = StationScene.FramesPerTick(0.5f);
        // In float32 thirty steps of 1/60 already pass 0.5 (in exact arithmetic they would only reach it).
        Assert.Equal(30, tick);

        // Eight ticks are 240 frames, time enough for eight sheets. Only five may appear, so the
        // spare ticks show that production stops at capacity instead of merely being slow.
        var grew = FramesWhenCountGrew(scene, stack, 8 * tick);

        Assert.Equal(5, grew.Count);
        Assert.Equal(5, stack.GetResourceCount());
        for (int i = 1; i < grew.Count; i++) Assert.Equal(tick, grew[i] - grew[i - 1]);
    }

    [Fact]
    public void Each_new_sheet_hops_to_the_next_slot_of_its_column_one_row_height_above_the_last()
    {
        using var scene = new StationScene(s => s.Paper = StationRigs.AddPaperStation("Mill", new Vector3(2f, 0f, 1f), 0f, StationScene.PaperSettings));
        var rig = scene.Paper!;
        var layout = rig.OutputLayout;
        // Entry 0 of a column is the base marker, which exists without any item. Item k therefore
        // belongs to entry k + 1, and a column with n items has n + 1 entries.
        var baseOfStack = layout.TargetTransforms[0][0].position;
        var stack = (PaperProvider)rig.Output;

        for (int frame = 0; frame < 6 * StationScene.FramesPerTick(0.5f); frame++)
        {
            scene.Host.Step();
            // Every frame: one slot marker per item on the stack, marker k at k + 1 row heights above the base.
            Assert.Equal(stack.GetResourceCount(), layout.AddedTransformCount);
            Assert.Equal(stack.GetResourceCount() + 1, layout.TargetTransforms[0].Count);
            for (int k = 0; k < stack.GetResourceCount(); k++)
            {
                var expected = baseOfStack + layout.Distance * (k + 1);
                Assert.True(Vector3.Distance(expected, layout.TargetTransforms[0][k + 1].position) < 1e-4f, $"frame {frame}: slot {k}");
            }
        }
        // The last sheet may still be in flight when the loop ends. Another 60 frames let it land
        // before the sheets themselves, and not just their markers, are compared with the slots.
        scene.Host.Step(60);
        for (int k = 0; k < 5; k++)
        {
            var sheet = stack.Resources[k].transform;
            Assert.True(Vector3.Distance(layout.TargetTransforms[0][k + 1].position, sheet.position) < 1e-4f, $"sheet {k} rests on its slot");
            Assert.Same(stack.ResourceContainer, sheet.parent);
        }
    }

    [Fact]
    public void A_station_with_an_empty_requirement_list_produces_one_item_per_delay()
    {
        // The list is emptied during the build, before the station has run a frame. The settings
        // still give a capacity of 5, yet seven items are expected, so the limit comes from the
        // requirement list and not from the production loop.
        using var scene = new StationScene(s =>
        {
            s.Paper = StationRigs.AddPaperStation("Mill", Vector3.zero, 0f, StationScene.PaperSettings);
            ((PaperProductionController)s.Paper.Production).ProductionRequirements = System.Array.Empty<BaseRequirement>();
        });
        int tick = StationScene.FramesPerTick(0.5f);
        // With gaps of 30 frames, 211 frames hold exactly seven items when the first one comes in
        // frames 2 to 31.
        var grew = FramesWhenCountGrew(scene, scene.Paper!.Output, 7 * tick + 1);
        Assert.Equal(7, grew.Count);
        for (int i = 1; i < grew.Count; i++) Assert.Equal(tick, grew[i] - grew[i - 1]);
    }

    [Theory]
    [InlineData(4f, 0.25f)]
    [InlineData(2f, 0.5f)]
    [InlineData(0.5f, 2f)]
    public void An_automat_upgrade_value_sets_the_production_delay_to_its_inverse(float value, float delay)
    {
        using var scene = new StationScene(s => s.Automat = StationRigs.AddMoneyStation("Automat", Vector3.zero, 0f, StationScene.AutomatSettings));
        var production = (MoneyProductionController)scene.Automat!.Production;
        ((IProductionDelayUpdatable)production).UpdateProductionDelay(value);
        // Exact equality is fine here because the values and their inverses are all powers of two,
        // which floats hold without rounding.
        Assert.Equal(delay, production.ProductionDelay);
    }

    [Fact]
    public void An_upgrade_controller_above_an_automat_sets_its_delay_from_the_upgrade_value()
    {
        using var scene = new StationScene(s =>
        {
            s.Automat = StationRigs.AddMoneyStation("Automat", Vector3.zero, 0f, StationScene.AutomatSettings);
            var controller = new GameObject("Automat Upgrade");
            // The controller stays inactive until its category, type and child station are set, so
            // its activation finds all of them in place.
            controller.SetActive(false);
            var upgrade = controller.AddComponent<UpgradableUpgradeController>();
            upgrade.AttributeCategory = EAttributeCategory.SHIP;
            upgrade.UpgradableType = EUpgradable.SHIP_SPEED;
            s.Automat.Root.transform.SetParent(controller.transform, true);
            controller.SetActive(true);
        });
        scene.Host.Step();
        // SHIP_SPEED level 0 is 6 in the shipped balance file.
        Assert.Equal(1f / 6f, ((MoneyProductionController)scene.Automat!.Production).ProductionDelay);
    }
}
