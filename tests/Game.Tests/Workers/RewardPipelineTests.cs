using System;
using System.Collections.Generic;
using Engine;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Workers;

public class RewardPipelineTests
{
    /// <summary>
    /// Static because the components are created by type through AddComponent and cannot be handed
    /// a list. It is shared by the tests of this class, so each Pipeline empties it.
    /// </summary>
    static readonly List<string> Log = new();

    /// <summary>Writes down the options it sees and may double the first worth.</summary>
    public sealed class LoggingDecorator : WorthDecoratorBase
    {
        /// <summary>
        /// Only logs how many options there are and leaves the list unchanged, so the amounts
        /// collected are those the test put in.
        /// </summary>
        public override void DecorateWorthOptions(List<WorthOption> options) => Log.Add("decorate " + options.Count);
    }

    public sealed class LoggingSelector : Behaviour, IWorthOptionSelector
    {
        /// <summary>
        /// Answers at once within the call and needs at least one option, as indexing an empty list
        /// throws.
        /// </summary>
        public void SelectOption(List<WorthOption> options, Action<WorthOption> onSelected)
        {
            Log.Add("select");
            onSelected(options[0]);
        }
    }

    /// <summary>An option the player refused.</summary>
    public sealed class RefusedOption : WorthOption
    {
        public RefusedOption(List<IWorth> worths) : base(worths) { }

        /// <summary>
        /// Answers false straight away, which is how an option tells the controller that it must
        /// not be paid out.
        /// </summary>
        public override void Select(Action<bool> onConfirmed)
        {
            Log.Add("refused");
            onConfirmed(false);
        }
    }

    public sealed class RefusingProvider : IWorthProvider
    {
        public List<WorthOption> GetWorthOptions() => new() { new RefusedOption(new List<IWorth> { new CurrencyWorth(ECurrency.Gold, 10f) }) };
    }

    /// <summary>A worth of another kind, for which the scene has no collector.</summary>
    public sealed class OtherWorth : IWorth { }

    sealed class Pipeline : IDisposable
    {
        public readonly SaveFolder Folder = new();
        public readonly HeadlessHost Host;
        public WorthCollectorController Controller = null!;
        public CurrencyWorthCollector? Collector;

        /// <summary>
        /// The add callback puts decorators, selectors or a calculator on the controller's own
        /// object while the scene is being built. The collector goes on a child object, because the
        /// controller looks for collectors below itself; withCollector: false leaves that child
        /// out.
        /// </summary>
        public Pipeline(bool withCollector = true, Action<GameObject>? add = null)
        {
            Folder.Write("CurrencyInventoryData", "{\"Trackables\": [{\"TrackID\": \"Gold\", \"Count\": 20}]}");
            Host = EconomyScene.Host(Folder, more: () =>
            {
                var go = new GameObject("Rewards");
                Controller = go.AddComponent<WorthCollectorController>();
                add?.Invoke(go);
                if (withCollector)
                {
                    var collectorObject = new GameObject("Currency Collector");
                    collectorObject.transform.SetParent(go.transform, false);
                    collectorObject.AddComponent<LocalUserProvider>();
                    Collector = collectorObject.AddComponent<CurrencyWorthCollector>();
                    Collector.CurrencyController = CurrencyController.Instance!;
                }
            });
            // Cleared after the build, so entries from an earlier test or from start-up do not
            // count, and before the handlers are attached.
            Log.Clear();
            CoinListener.Heard.Clear();
            Controller.OnWorthingEventRaiser.OnRaised += (_, e) => Log.Add("worthing " + e.Options.Count);
            Controller.OnOptionWorthedEventRaiser.OnRaised += (_, e) => Log.Add("worthed");
            if (Collector != null) Collector.OnCollectedWorth += w => Log.Add("collected " + w.Count);
        }

        public void Dispose()
        {
            Host.Dispose();
            Folder.Dispose();
        }
    }

    [Fact]
    public void Options_pass_the_decorators_the_announcement_and_the_selector_before_each_worth_is_collected_in_order()
    {
        using var p = new Pipeline(add: go =>
        {
            go.AddComponent<LoggingDecorator>();
            go.AddComponent<LoggingSelector>();
        });
        // The worth in the middle has no collector. It must be passed over without stopping the
        // one behind it: 20 + 10 + 5 = 35, and the log shows 10 before 5.
        var worths = new List<IWorth> { new CurrencyWorth(ECurrency.Gold, 10f), new OtherWorth(), new CurrencyWorth(ECurrency.Gold, 5f) };

        p.Controller.Worth(new WorthProvider(worths));

        Assert.Equal(new[] { "decorate 1", "worthing 1", "select", "worthed", "collected 10", "collected 5" }, Log);
        Assert.Equal(35f, EconomyScene.Gold);
    }

    [Fact]
    public void The_simple_selector_takes_the_first_option()
    {
        using var p = new Pipeline(add: go => go.AddComponent<SimpleWorthOptionSelector>());
        p.Controller.Worth(new WorthProvider(new List<IWorth> { new CurrencyWorth(ECurrency.Gold, 10f), new CurrencyWorth(ECurrency.Gold, 5f) }));
        Assert.Equal(new[] { "worthing 1", "worthed", "collected 10", "collected 5" }, Log);
        Assert.True(p.Controller.TryGetWorthCollector<CurrencyWorthCollector>(out var found));
        Assert.Same(p.Collector, found);
    }

    [Fact]
    public void A_refused_option_collects_nothing_and_confirms_nothing()
    {
        using var p = new Pipeline(add: go => go.AddComponent<SimpleWorthOptionSelector>());
        p.Controller.Worth(new RefusingProvider());
        // Takes the second way in: a result handed directly to the controller but marked as not
        // confirmed. It must leave no trace in the log either, and the balance stays at the saved
        // 20.
        p.Controller.Worthed(new WorthResult(new List<IWorth> { new CurrencyWorth(ECurrency.Gold, 7f) }, false));
        Assert.Equal(new[] { "worthing 1", "refused" }, Log);
        Assert.Equal(20f, EconomyScene.Gold);
    }

    [Fact]
    public void Collectors_are_matched_by_exact_type_and_found_below_the_controller_only()
    {
        using var without = new Pipeline(withCollector: false, add: go => go.AddComponent<SimpleWorthOptionSelector>());
        Assert.False(without.Controller.TryGetWorthCollector<CurrencyWorthCollector>(out var none));
        Assert.Null(none);

        // The result is confirmed, so only the missing collector keeps the 7 from being paid; the
        // call must get through without an exception.
        without.Controller.Worthed(new WorthResult(new List<IWorth> { new CurrencyWorth(ECurrency.Gold, 7f) }, true));
        Assert.Equal(20f, EconomyScene.Gold);
    }

    [Fact]
    public void Results_and_options_answer_their_first_worth_of_a_type()
    {
        var gold = new CurrencyWorth(ECurrency.Gold, 1f);
        var list = new List<IWorth> { new OtherWorth(), gold, new CurrencyWorth(ECurrency.Gem, 2f) };
        var option = new WorthOption(list);
        // Emptying the caller's list afterwards shows that the option keeps its own copy;
        // otherwise the next line would find nothing.
        list.Clear();
        // Skips the worth of another type and stops at the first match, so Gold is returned and
        // not the Gem behind it.
        Assert.Same(gold, option.GetWorth<CurrencyWorth>());
        Assert.Same(gold, new WorthResult(option.WorthList, true).GetWorth<CurrencyWorth>());
        Assert.Null(new WorthOption(new List<IWorth>()).GetWorth<CurrencyWorth>());
        Assert.Throws<NotImplementedException>(() => new TreasureWorthProvider(new List<Treasure.EType>()).GetWorthOptions());
    }

    public sealed class GoldCalculator : WorthCalculatorBase<WorthProvider>
    {
        public override List<WorthOption> CalculateWorth(WorthProvider provider) => provider.GetWorthOptions();
    }

    [Fact]
    public void The_calculator_registry_answers_the_one_calculator_of_a_provider_type_and_refuses_two()
    {
        using var p = new Pipeline(add: go => go.AddComponent<WorthCalculatorManager>().gameObject.AddComponent<GoldCalculator>());
        var manager = WorthCalculatorManager.Instance!;
        Assert.IsType<GoldCalculator>(manager.GetCalculator<WorthProvider>());
        Assert.Null(manager.GetCalculator<TreasureWorthProvider>());
        Assert.Single(manager.CalculateWorth(new WorthProvider(new List<IWorth> { new CurrencyWorth(ECurrency.Gold, 1f) })));

        // This manager is asked directly rather than through Instance. With two calculators of the
        // same type below it, the lookup throws instead of silently taking one of them.
        var two = new GameObject("Two").AddComponent<WorthCalculatorManager>();
        two.gameObject.AddComponent<GoldCalculator>();
        two.gameObject.AddComponent<GoldCalculator>();
        Assert.Throws<InvalidOperationException>(() => two.GetCalculatorWithType<GoldCalculator>());
    }
}
