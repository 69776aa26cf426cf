using System.Collections.Generic;
using Engine;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Stations;

public class MoneyTests
{
    // Mill at x = -6, press at 0, automat at 6; one boat at z = -3.4 with a view wide enough for all six stacks.
    static StationScene WholeChain(float noteWorth, string goldSeed) => new(s =>
    {
        s.Paper = StationRigs.AddPaperStation("Mill", new Vector3(-5f, 0f, 0f), 0f, StationScene.PaperSettings);
        s.Press = StationRigs.AddFolderStation("Press", Vector3.zero, 0f, StationScene.PressSettings);
        s.Automat = StationRigs.AddMoneyStation("Automat", new Vector3(5f, 0f, 0f), 0f, StationScene.AutomatSettings);
        s.AddCarrier(new Vector3(0f, 0f, -3.4f), StationScene.CarrierSettings with { ViewRadius = 6.5f });
    }, noteWorth, goldSeed);

    [Fact]
    public void Two_notes_of_10_from_250_rewrite_the_currency_file_with_270_and_the_listeners_hear_260_then_270()
    {
        using var scene = WholeChain(10f, "250");
        var collector = EconomyScene.Collector;
        var files = new List<string>();
        collector.OnCollectedWorth += _ => files.Add(scene.Folder.Read("CurrencyInventoryData"));
        var money = new List<Money>();
        scene.Carrier!.MoneyLoad.OnMoneyLoaded += note => money.Add(note);
        CoinListener.Heard.Clear();

        Assert.True(scene.Host.RunUntil(() => money.Count >= 2, 3000), "two notes were collected");

        Assert.Equal(new[] { (ECurrency.Gold, 260f), (ECurrency.Gold, 270f) }, CoinListener.Heard.GetRange(0, 2));
        Assert.Contains("\"Count\": 260", files[0]);
        Assert.Contains("\"Count\": 270", files[1]);
        Assert.Contains("\"Count\": 270", scene.Folder.Read("CurrencyInventoryData"));
        Assert.Equal(270f, EconomyScene.Controller.GetCurrentCurrencyWithType(ECurrency.Gold));
        // A credited note is back in its pool, switched off.
        Assert.False(money[0].gameObject.activeSelf);
    }

    [Fact]
    public void Notes_in_view_leave_the_automat_one_per_frame_and_each_credit_comes_before_its_money_loaded_event()
    {
        using var scene = WholeChain(5f, "0");
        var automat = scene.Automat!;
        var carrier = scene.Carrier!;
        // Keep the notes on the automat's stack until a few are there, then let the carrier see it.
        carrier.MoneyLoad.Deactivate();
        Assert.True(scene.Host.RunUntil(() => automat.Output.GetResourceCount() >= 3, 4000));
        int before = automat.Output.GetResourceCount();
        var order = new List<string>();
        EconomyScene.Collector.OnCollectedWorth += w => order.Add("credit " + w.Count);
        carrier.MoneyLoad.OnMoneyLoaded += _ => order.Add("loaded");

        // The routine's first tick runs inside the activation: the first note leaves at once.
        carrier.MoneyLoad.Activate();
        var counts = new List<int> { automat.Output.GetResourceCount() };
        for (int i = 0; i < 2; i++)
        {
            scene.Host.Step();
            counts.Add(automat.Output.GetResourceCount());
        }
        Assert.Equal(new[] { before - 1, before - 2, before - 3 }, counts);
        Assert.True(scene.Host.RunUntil(() => order.Count >= 6, 120));
        Assert.Equal(new[] { "credit 5", "loaded", "credit 5", "loaded", "credit 5", "loaded" }, order.GetRange(0, 6));
        // Notes take no slot on the carrier and are not part of its load.
        Assert.Empty(carrier.Deliverer.Resources);
    }

    [Fact]
    public void The_automat_capacity_requirement_reports_at_once_so_a_folder_becomes_a_note()
    {
        using var scene = WholeChain(5f, "0");
        var requirement = (AutomatCapacityRequirement)scene.Automat!.Requirements[0];
        int reports = 0;
        requirement.ExecuteRequirement(() => reports++);
        Assert.Equal(1, reports);
        Assert.True(scene.Host.RunUntil(() => scene.Carrier!.MoneyLoad.Producers.Count > 0 && EconomyScene.Gold > 0f, 4000));
    }
}
