/*
 * Checks the list behind the debug panel: the order of options, lookup by name, replacement,
 * removal and what happens when an action throws. The tests call the static DebugPanel directly
 * and use actions that add to a list, so the list shows which one ran and in what order. The
 * options live as long as the host, which is why each test makes one before registering anything.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Engine;
using Xunit;

namespace Engine.Tests.DebugOptions;

public class DebugPanelRegistryTests
{
    /// <summary>
    /// Gives the names in listed order as an array, so that one comparison checks both content and
    /// order.
    /// </summary>
    static string[] Names(string category) => DebugPanel.OptionsIn(category).Select(o => o.Name).ToArray();

    [Fact]
    public void Categories_and_options_are_listed_in_registration_order()
    {
        using var host = new HeadlessHost();
        DebugPanel.Register("Utilities", "Clear", () => { });
        DebugPanel.Register("Coins", "Add 10", () => { });
        DebugPanel.Register("Utilities", "Reload", () => { });
        DebugPanel.Register("Coins", "Add 100", () => { });

        // Registrations of the two categories are interleaved, yet a category keeps the place of
        // its first option and gathers the later ones.
        Assert.Equal(new[] { "Utilities", "Coins" }, DebugPanel.Categories);
        Assert.Equal(new[] { "Clear", "Reload" }, Names("Utilities"));
        Assert.Equal(new[] { "Add 10", "Add 100" }, Names("Coins"));
        Assert.Empty(DebugPanel.OptionsIn("Nothing"));
    }

    [Fact]
    public void Run_by_name_runs_the_action_and_reports_unknown_names()
    {
        using var host = new HeadlessHost();
        var ran = new List<string>();
        DebugPanel.Register("A", "Same", () => ran.Add("A"));
        DebugPanel.Register("B", "Same", () => ran.Add("B"));

        // Without a category the first option registered under the name is run, which is the one
        // in A. With a category the search stays inside it, so asking for C fails although the
        // name exists elsewhere.
        Assert.True(DebugPanel.Run("Same"));
        Assert.True(DebugPanel.Run("Same", "B"));
        Assert.False(DebugPanel.Run("Missing"));
        Assert.False(DebugPanel.Run("Same", "C"));
        Assert.Equal(new[] { "A", "B" }, ran);
    }

    [Fact]
    public void Registering_a_name_again_replaces_it_in_its_place()
    {
        using var host = new HeadlessHost();
        var ran = new List<int>();
        DebugPanel.Register("A", "One", () => ran.Add(1));
        DebugPanel.Register("A", "Two", () => ran.Add(2));
        // The category and name together identify an option. A second registration swaps the
        // action but keeps the position, so One still comes before Two and running it adds 3, not
        // 1.
        DebugPanel.Register("A", "One", () => ran.Add(3));
        DebugPanel.Run("One");
        Assert.Equal(new[] { "One", "Two" }, Names("A"));
        Assert.Equal(new[] { 3 }, ran);
    }

    [Fact]
    public void A_removed_option_is_gone_and_an_emptied_category_too()
    {
        using var host = new HeadlessHost();
        DebugPanel.Register("A", "One", () => { });
        DebugPanel.Register("B", "Two", () => { });
        Assert.True(DebugPanel.Remove("A", "One"));
        // The second removal finds nothing and returns false. As One was the sole option of A, the
        // category goes with it.
        Assert.False(DebugPanel.Remove("A", "One"));
        Assert.Equal(new[] { "B" }, DebugPanel.Categories);
        Assert.False(DebugPanel.Run("One"));
    }

    [Fact]
    public void An_option_that_throws_is_logged_and_the_caller_goes_on()
    {
        using var host = new HeadlessHost();
        var logged = new List<LogEntry>();
        // Kept in a variable so that the same delegate is added and later removed from the static
        // event.
        Action<LogEntry> sink = logged.Add;
        Debug.MessageLogged += sink;
        try
        {
            DebugPanel.Register("A", "Broken", () => throw new InvalidOperationException("boom"));
            // The result tells whether an option was found, not whether it succeeded, so it is
            // true here even though the action threw.
            Assert.True(DebugPanel.Run("Broken"));
        }
        finally { Debug.MessageLogged -= sink; }
        Assert.Contains(logged, e => e.Type == LogType.Exception && e.Message.Contains("boom"));
    }

    [Fact]
    public void Options_belong_to_their_host()
    {
        // The first host is disposed at the end of this statement, and its option must not show up
        // under the next one.
        using (new HeadlessHost()) DebugPanel.Register("A", "One", () => { });
        using var host = new HeadlessHost();
        Assert.Empty(DebugPanel.Categories);
    }
}
