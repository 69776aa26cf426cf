/*
 * Runs the coin chain, from pickup to balance to flying picture, in a headless scene stepped at 60
 * frames per second. A test builds a CoinScene, lays coins, moves the boat onto them and steps the
 * host, which triggers the collection. Results are read from the collector's event, the balance
 * and the static lists CoinListener.Heard and Haptics.Recorded, which are shared between scenes
 * and therefore cleared before the boat moves. The drop, the floating amount and number formatting
 * have tests of their own.
 */
using System.Collections.Generic;
using System.Linq;
using App.Scenes;
using Engine;
using Game.Tests.Support;
using Game.Tests.Stations;
using Xunit;

namespace Game.Tests.Workers;

public class CoinTests
{
    /// <summary>The item pools with the coin pool, a boat with the coin pickup and the flight on a canvas, a camera above.</summary>
    sealed class CoinScene : System.IDisposable
    {
        public readonly SaveFolder Folder = new();
        public readonly HeadlessHost Host;
        public SingleMoney Template = null!;
        public Transform Boat = null!;
        public SingleMoneyTweenBehaviour Flight = null!;

        /// <summary>
        /// The save is written before the host is built, so balances start at 20 and one coin of
        /// the default worth gives 25. The callback fills Flight during the build, so the pickup
        /// that needs it comes afterwards. The boat waits 20 units off, clear of the coins.
        /// </summary>
        public CoinScene(float worth = 5f)
        {
            Folder.Write("CurrencyInventoryData", "{\"Trackables\": [{\"TrackID\": \"Gold\", \"Count\": 20}]}");
            Host = EconomyScene.Host(Folder, more: () =>
            {
                SeaScenery.BuildCamera();
                Template = CoinRigs.AddCoinTemplate(StationRigs.AddResourcePools(5f), worth);
                Flight = CoinRigs.AddCoinFlight(SeaScenery.BuildCanvas(), null);
            });
            Host.FrameStep = 1f / 60f;
            Boat = new GameObject("Boat").transform;
            Boat.position = new Vector3(-20f, 0f, 0f);
            CoinRigs.AddCoinPickup(Boat, 1.5f, EconomyScene.Collector, Flight);
        }

        /// <summary>
        /// Counts active pictures only, so one that has been switched off after its flight drops
        /// out even while it still hangs under the spawn transform.
        /// </summary>
        public int Pictures => Flight.SpawnTransform.GetComponentsInChildren<RectTransform>().Count(r => r.name.StartsWith("Coin Picture") && r.gameObject.activeInHierarchy);

        public void Dispose()
        {
            Host.Dispose();
            Folder.Dispose();
        }
    }

    [Fact]
    public void A_coin_taps_pays_and_is_announced_before_it_leaves_then_its_picture_flies_to_the_counter()
    {
        using var c = new CoinScene();
        var coin = CoinRigs.PlaceCoin(ResourcePoolManager.Instance!, c.Template, new Vector3(0f, 0f, 0f));
        var seen = new List<string>();
        // Records the state at the moment of the event, which assertions after the steps could not
        // see. The text 25 is 20 + 5, so finding it in the file means the new balance was saved
        // while the coin was still active.
        EconomyScene.Collector.OnCollectedWorth += w => seen.Add($"collected {w.Count} tap {Haptics.Recorded.Contains(HapticPreset.SoftImpact)} " +
            $"file {c.Folder.Read("CurrencyInventoryData").Contains("25")} coin {coin.gameObject.activeSelf} pictures {c.Pictures}");
        CoinListener.Heard.Clear();
        Haptics.ClearRecorded();

        c.Boat.position = new Vector3(0.5f, 0f, 0f);
        c.Host.Step(5);

        Assert.Equal(new[] { "collected 5 tap True file True coin True pictures 0" }, seen);
        Assert.Equal(new[] { (ECurrency.Gold, 25f) }, CoinListener.Heard);
        Assert.False(coin.gameObject.activeSelf);
        Assert.Equal(new[] { HapticPreset.SoftImpact }, Haptics.Recorded);
        Assert.Equal(1, c.Pictures);
        c.Host.Step((int)(CoinRigs.FlightDuration * 60f) + 5);
        Assert.Equal(0, c.Pictures);
    }

    [Fact]
    public void Three_coins_picked_up_in_turn_pay_three_times_the_worth_once_each()
    {
        using var c = new CoinScene();
        var coins = new[] { 0f, 4f, 8f }.Select(x => CoinRigs.PlaceCoin(ResourcePoolManager.Instance!, c.Template, new Vector3(x, 0f, 0f))).ToArray();
        var order = new List<float>();
        CoinListener.Heard.Clear();
        EconomyScene.Collector.OnCollectedWorth += _ => order.Add(c.Boat.position.x);

        // There and back over the same spots.
        for (int i = 0; i <= 120; i++)
        {
            // Goes from x = -2 to x = 10 in steps of 0.1, past the coins at 0, 4 and 8. The second
            // loop crosses the same spots, where a coin paid twice would add a fourth entry to
            // order.
            c.Boat.position = new Vector3(-2f + i * 0.1f, 0f, 0f);
            c.Host.Step();
        }
        for (int i = 120; i >= 0; i--)
        {
            c.Boat.position = new Vector3(-2f + i * 0.1f, 0f, 0f);
            c.Host.Step();
        }

        Assert.Equal(3, order.Count);
        Assert.True(order[0] < order[1] && order[1] < order[2]);
        Assert.Equal(new[] { 25f, 30f, 35f }, CoinListener.Heard.Select(h => h.Item2));
        Assert.Equal(35f, EconomyScene.Gold);
        Assert.All(coins, coin => Assert.False(coin.gameObject.activeSelf));
    }

    [Fact]
    public void Two_coins_in_one_view_check_are_collected_one_after_the_other_each_with_its_flight()
    {
        using var c = new CoinScene();
        CoinRigs.PlaceCoin(ResourcePoolManager.Instance!, c.Template, new Vector3(0f, 0f, 0.3f));
        CoinRigs.PlaceCoin(ResourcePoolManager.Instance!, c.Template, new Vector3(0f, 0f, -0.3f));
        CoinListener.Heard.Clear();
        c.Boat.position = Vector3.zero;
        c.Host.Step(5);
        // The listener hears balances, not amounts: 25 and then 30 mean two payments, where a
        // merged one would give a single 30.
        Assert.Equal(new[] { 25f, 30f }, CoinListener.Heard.Select(h => h.Item2));
        Assert.Equal(2, c.Pictures);
    }

    [Fact]
    public void A_drop_of_three_lands_three_coins_at_the_drop_height_within_the_scatter_radius()
    {
        using var c = new CoinScene();
        var centre = new Vector3(30f, 0f, 10f);
        var drop = CoinRigs.AddCoinDrop("Drop", centre, c.Template, 3, 2f, 0.5f);
        c.Host.Step(60);
        var landed = Object.FindObjectsOfType<SingleMoney>().Where(m => m.gameObject.activeInHierarchy).ToArray();
        Assert.Equal(3, landed.Length);
        foreach (var coin in landed)
        {
            var p = coin.transform.position;
            Assert.Equal(0f, p.y, 3);
            // The distance is taken on the ground plane, as the height is checked separately; 1e-4
            // absorbs float rounding at the rim.
            Assert.True(new Vector2(p.x - centre.x, p.z - centre.z).magnitude <= 2f + 1e-4f);
        }
    }

    [Fact]
    public void The_floating_amount_shows_plus_the_count_rises_and_hides_again_at_its_start()
    {
        using var c = new CoinScene();
        var anchor = new GameObject("Anchor").transform;
        var feedback = CoinRigs.AddFloatingText(anchor);
        // The parent is what rises, so its local position is watched, and it must be back at zero
        // once the text is hidden.
        var parent = feedback.FloatingText.transform.parent;
        var renderer = feedback.FloatingText.meshRenderer!;

        feedback.PlayFeedbacks(new CurrencyWorth(ECurrency.Gold, 5f));
        Assert.Equal("+5", feedback.FloatingText.text);
        Assert.True(renderer.enabled);
        // The text fades in: its alpha is 0 right after the call and above 0.9 half a second
        // later.
        Assert.Equal(0f, feedback.FloatingText.color.a);
        c.Host.RunFor(0.5f);
        Assert.InRange(parent.localPosition.y, 1f, SingleMoneyFloatingTextAndParticles.RiseHeight - 1f);
        Assert.True(feedback.FloatingText.color.a > 0.9f, "alpha " + feedback.FloatingText.color.a);
        c.Host.RunFor(1.25f);
        Assert.False(renderer.enabled);
        Assert.False(feedback.CurrencyIcon[ECurrency.Gold].enabled);
        Assert.Equal(Vector3.zero, parent.localPosition);
    }

    /// <summary>
    /// Thousands and above are divided and rounded: 2345678 / 1000000 = 2.345678 reads 2.346M with
    /// three decimals, while billions keep four, as in 1234.5679B. The sign stays and trailing
    /// zeros go. The numbers are strings because C# allows no decimal in attribute arguments.
    /// </summary>
    [Theory]
    [InlineData("999", "999")]
    [InlineData("1500", "1.5K")]
    [InlineData("-1500", "-1.5K")]
    [InlineData("1000", "1K")]
    [InlineData("2345678", "2.346M")]
    [InlineData("1000000000", "1B")]
    [InlineData("1234567890123", "1234.5679B")]
    [InlineData("-999", "-999")]
    [InlineData("12.5", "12.5")]
    public void Large_numbers_read_with_K_M_and_B(string number, string expected) =>
        Assert.Equal(expected, GameUtilities.FormatNumber(decimal.Parse(number, System.Globalization.CultureInfo.InvariantCulture)));
}
