/*
 * Checks how a Resetter reaches the components it resets through the ResetableProvider on its
 * object, and how that provider validates its list. Each test opens its own HeadlessHost before it
 * creates objects and disposes it at the end. Counter writes its object's name to a static list,
 * so the order of resets can be read back, while Plain plays the entry that cannot be reset.
 * Warnings and errors are caught by hooking Debug.MessageLogged around the call under test.
 */
using System.Collections.Generic;
using Engine;
using ResetableSystem;
using Xunit;

namespace Framework.Tests.Settings;

public class ResetterTests
{
    sealed class Counter : Behaviour, IResetable
    {
        /// <summary>
        /// Static, so every Counter writes here and the names outlive a test; clear it before an
        /// act whose order is asserted.
        /// </summary>
        public static readonly List<string> Order = new();
        public void ResetResetable() => Order.Add(name);
    }

    sealed class Plain : Behaviour { }

    static Counter CounterOn(string name) => new GameObject(name).AddComponent<Counter>();

    [Fact]
    public void Resetter_resets_the_providers_resetables_in_list_order_skipping_the_others()
    {
        using var host = new HeadlessHost();
        Counter.Order.Clear();
        var go = new GameObject("Resetter");
        var provider = go.AddComponent<ResetableProvider>();
        // The names run b, then a, so a sorted result would fail, and the Plain between them must
        // leave no trace.
        provider.Resetables = new List<Component> { CounterOn("b"), new GameObject("x").AddComponent<Plain>(), CounterOn("a") };
        var resetter = go.AddComponent<Resetter>();

        resetter.ResetResetables();

        Assert.Equal(new[] { "b", "a" }, Counter.Order);
        Assert.Same(provider, resetter.ResetableProvider);
    }

    [Fact]
    public void The_resetable_array_keeps_the_length_of_its_first_call()
    {
        using var host = new HeadlessHost();
        var provider = new GameObject("P").AddComponent<ResetableProvider>();
        provider.Resetables = new List<Component> { CounterOn("a") };
        var first = provider.GetResetables();
        // The list now holds two entries, but the array handed out earlier has room for one and is
        // returned again.
        provider.Resetables.Add(CounterOn("b"));

        var second = provider.GetResetables();

        Assert.Same(first, second);
        Assert.Single(second);
    }

    [Fact]
    public void A_resetter_without_provider_warns_and_resets_nothing()
    {
        using var host = new HeadlessHost();
        var types = new List<LogType>();
        void Capture(LogEntry e) => types.Add(e.Type);
        Debug.MessageLogged += Capture;
        try { new GameObject("R").AddComponent<Resetter>().ResetResetables(); }
        finally { Debug.MessageLogged -= Capture; }
        Assert.Equal(new[] { LogType.Warning }, types);
    }

    [Fact]
    public void Validation_swaps_an_entry_for_the_resetable_on_its_object_or_drops_it_with_an_error()
    {
        using var host = new HeadlessHost();
        var withCounter = new GameObject("WithCounter");
        var plainThere = withCounter.AddComponent<Plain>();
        var counter = withCounter.AddComponent<Counter>();
        var lonely = new GameObject("Lonely").AddComponent<Plain>();
        var provider = new GameObject("P").AddComponent<ResetableProvider>();
        // The first entry shares its object with counter and is replaced by it; the second has no
        // resetable beside it, so it is dropped and causes the single error.
        provider.Resetables = new List<Component> { plainThere, lonely };
        var errors = new List<string>();
        void Capture(LogEntry e) { if (e.Type == LogType.Error) errors.Add(e.Message); }
        Debug.MessageLogged += Capture;
        try { provider.OnValidate(); }
        finally { Debug.MessageLogged -= Capture; }

        Assert.Equal(new Component[] { counter }, provider.Resetables);
        Assert.Single(errors);
        Assert.EndsWith(" is not IResetable!", errors[0]);
    }
}
