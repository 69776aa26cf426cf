using System.Collections.Generic;
using Engine;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Stations;

/// <summary>A paper mill feeding a folder press through a carrier that sees the mill's output and the press's input.</summary>
public class ChainTests
{
    // The mill at x = -3, the press at x = 3 (its paper input at x = 2.05, its folder output at 3.95); the boat
    // between them sees the first two stacks and not the press's output.
    static StationScene MillAndPress() => new(s =>
    {
        s.Paper = StationRigs.AddPaperStation("Mill", new Vector3(-3f, 0f, 0f), 0f, StationScene.PaperSettings);
        s.Press = StationRigs.AddFolderStation("Press", new Vector3(3f, 0f, 0f), 0f, StationScene.PressSettings);
        s.AddCarrier(new Vector3(-0.5f, 0f, -3f));
    });

    [Fact]
    public void Sheets_go_from_the_mill_over_the_carrier_to_the_press_and_a_folder_comes_only_after_both_sheets_have_arrived()
    {
        using var scene = MillAndPress();
        var mill = scene.Paper!;
        var press = scene.Press!;
        var carrier = scene.Carrier!;
        var consumer = (PaperConsumer)press.Consumer!;
        var folders = press.Output;
        int arrived = 0;
        var arrivals = new List<int>();
        int frame = 0;
        consumer.OnConsumed += () => { arrived++; arrivals.Add(frame); };
        int firstFolder = -1;
        bool unloaded = false;
        int carried = 0;
        carrier.Deliverer.OnContainerEmpty += _ => carried++;

        for (frame = 1; frame <= 900 && firstFolder < 0; frame++)
        {
            int inFlightBefore = press.PaperConsumption!.ConsumptionCount;
            scene.Host.Step();
            if (press.Input!.GetResourceCount() > 0) unloaded = true;
            // The press's slot markers follow its input stack one for one, every frame.
            Assert.Equal(press.Input!.GetResourceCount(), press.InputLayout!.AddedTransformCount);
            Assert.Equal(mill.Output.GetResourceCount(), mill.OutputLayout.AddedTransformCount);
            if (folders.GetResourceCount() > 0)
            {
                firstFolder = frame;
                Assert.True(arrived >= 2, "the folder waits for both sheets");
                Assert.Equal(frame, arrivals[1]);
            }
            else Assert.True(arrived < 2 || arrivals.Count > 2, $"frame {frame}: two sheets arrived and no folder");
        }

        // Loaded and unloaded in the same frames (both behaviours tick every 0.2 s), so the load is seen only by its events.
        Assert.True(carried >= 4 && unloaded);
        Assert.True(firstFolder > 0, "a folder was made");
        Assert.Equal(2, arrived);
        Assert.True(press.PaperConsumption!.IsAvailable);
    }

    [Fact]
    public void A_press_with_three_sheets_consumes_the_top_two_and_the_third_waits_for_the_next_attempt()
    {
        using var scene = new StationScene(s => s.Press = StationRigs.AddFolderStation("Press", Vector3.zero, 0f, StationScene.PressSettings));
        var press = scene.Press!;
        var input = (PaperProvider)press.Input!;
        var consumer = (PaperConsumer)press.Consumer!;
        var sheets = new List<Paper>();
        for (int i = 0; i < 3; i++)
        {
            var sheet = (Paper)ResourcePoolManager.Instance!.LoadResource(StationRigs.Template<Paper>())!;
            sheet.gameObject.SetActive(true);
            sheet.Move(press.InputLayout!.GetLastTargetTransform(sheet.transform), input.ResourceContainer, ConfigAsset.CreateInstance<DampedResourceMovementBehaviour>());
            consumer.AddToResourceProvider(sheet);
            sheets.Add(sheet);
        }
        var consumed = new List<Paper>();
        consumer.OnConsumeFinished += (_, item) => consumed.Add(item);

        Assert.True(scene.Host.RunUntil(() => press.Output.GetResourceCount() == 1, 200));
        Assert.Equal(new[] { sheets[2], sheets[1] }, consumed);
        Assert.Same(sheets[0], input.Resources[0]);
        Assert.Single(input.Resources);

        // The next attempt needs two sheets: one is not enough.
        scene.Host.Step(3 * StationScene.FramesPerTick(1f));
        Assert.Equal(1, press.Output.GetResourceCount());
        Assert.Single(input.Resources);
    }
}
