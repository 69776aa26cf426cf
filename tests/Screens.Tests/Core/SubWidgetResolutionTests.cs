/*
 * Checks how a parent fills its Widgets list from the properties that carry the SubWidget
 * attribute. ParentProbe and DerivedParentProbe supply the marked and unmarked properties. Tests
 * that need those properties filled beforehand add the parent to an inactive GameObject, set them,
 * and then activate the object, because the properties are read when the parent wakes. The others
 * wake the parent with empty lists and change the lists afterwards, which tells watched lists from
 * those read only once.
 */
using System.Collections.Generic;
using System.ComponentModel;
using System.Linq;
using CVUI;
using Engine;
using Screens.Tests.Fixtures;
using Xunit;

namespace Screens.Tests.Core;

/// <summary>Which properties become sub widgets, in which order, and how observable lists keep the list up to date.</summary>
public class SubWidgetResolutionTests
{
    /// <summary>
    /// The new object is active, so the widget wakes here, on its own and before any parent knows
    /// it. Callers create their host first.
    /// </summary>
    static ProbeWidget Widget(string name) => new GameObject(name).AddComponent<ProbeWidget>();

    [Fact]
    public void Single_widgets_come_first_then_list_elements_and_unmarked_or_empty_properties_are_ignored()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Parent");
        // Keeps the parent from waking in AddComponent; otherwise its properties would be read
        // while still empty.
        go.SetActive(false);
        var parent = go.AddComponent<ParentProbe>();
        // First stays null, so this also covers a marked property with no value.
        parent.Second = Widget("Single");
        parent.Unmarked = Widget("Unmarked");
        parent.ObservableItems.Add(Widget("Listed1"));
        parent.ObservableItems.Add(Widget("Listed2"));
        parent.PlainItems.Add(Widget("Plain"));
        // Must be set before activation, since the count messages are logged while the object is
        // being activated.
        parent.IsDebugEnabled = true;
        var lines = new List<string>();
        void Capture(LogEntry e) => lines.Add(e.Message);
        Debug.MessageLogged += Capture;
        // The log event is static, so the handler has to come off even if activation throws, or it
        // would keep listening during later tests.
        try { go.SetActive(true); }
        finally { Debug.MessageLogged -= Capture; }

        Assert.Equal(new[] { "Single", "Listed1", "Listed2", "Plain" }, parent.Widgets.Select(w => w.name));
        // Four is one single widget, two observable elements and one plain element. The next count
        // is of lists, not of their elements, hence 1.
        Assert.Contains(typeof(ParentProbe).FullName + " has 4 sub widgets", lines);
        Assert.Contains(typeof(ParentProbe).FullName + " has 1 observable collections", lines);
    }

    [Fact]
    public void The_run_time_type_s_own_properties_come_before_those_of_its_bases()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Parent");
        go.SetActive(false);
        var parent = go.AddComponent<DerivedParentProbe>();
        // The base properties are filled first on purpose: the order of the result follows the
        // declaring type, not the order of assignment.
        parent.First = Widget("Base1");
        parent.Second = Widget("Base2");
        parent.OwnWidget = Widget("Own");
        go.SetActive(true);

        Assert.Equal(new[] { "Own", "Base1", "Base2" }, parent.Widgets.Select(w => w.name));
    }

    [Theory]
    [InlineData("single", true, true)]
    [InlineData("observable", false, true)]
    [InlineData("plain", true, false)]
    public void Each_sub_widget_takes_the_flags_of_the_attribute_that_found_it(string where, bool activate, bool deactivate)
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Parent");
        go.SetActive(false);
        // ParentProbe marks its three kinds of property with different flags: no arguments for the
        // single ones, (false, true) for the observable list and (true, false) for the plain one.
        // Flags taken from the wrong attribute would therefore show up.
        var parent = go.AddComponent<ParentProbe>();
        var w = Widget("W");
        if (where == "single") parent.First = w;
        else if (where == "observable") parent.ObservableItems.Add(w);
        else parent.PlainItems.Add(w);
        go.SetActive(true);

        Assert.Same(w, Assert.Single(parent.Widgets));
        Assert.Equal(activate, w.ActivateTogetherWithParent);
        Assert.Equal(deactivate, w.DeactivateTogetherWithParent);
    }

    [Fact]
    public void A_watched_list_adds_with_its_flags_ignores_a_second_add_and_removes_on_remove_and_clear()
    {
        using var host = new HeadlessHost();
        // The object is active, so the parent wakes with empty lists and everything below reaches
        // it through change notifications.
        var parent = new GameObject("Parent").AddComponent<ParentProbe>();
        var a = Widget("A");
        var b = Widget("B");

        parent.ObservableItems.Add(a);
        // The list now holds A twice, but Widgets must hold it once.
        parent.ObservableItems.Add(a);
        parent.ObservableItems.Add(b);
        Assert.Equal(new[] { "A", "B" }, parent.Widgets.Select(w => w.name));
        Assert.False(a.ActivateTogetherWithParent);
        Assert.True(a.DeactivateTogetherWithParent);

        parent.ObservableItems.Remove(b);
        Assert.Equal(new[] { "A" }, parent.Widgets.Select(w => w.name));

        // The list still holds A twice here; clearing it must leave no trace in Widgets.
        parent.ObservableItems.Clear();
        Assert.Empty(parent.Widgets);
    }

    [Fact]
    public void A_plain_list_is_read_once()
    {
        using var host = new HeadlessHost();
        // The parent wakes here and reads PlainItems while it is empty. A List raises no change
        // events, so the later add goes unseen.
        var parent = new GameObject("Parent").AddComponent<ParentProbe>();

        parent.PlainItems.Add(Widget("Late"));

        Assert.Empty(parent.Widgets);
    }

    [Fact]
    public void A_destroyed_parent_stops_watching_its_lists()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("Parent").AddComponent<ParentProbe>();
        // The list is held separately so that it can still be changed once its owner is gone.
        var list = parent.ObservableItems;
        Object.DestroyImmediate(parent.gameObject);

        list.Add(Widget("After"));

        Assert.Empty(parent.Widgets);
    }

    [Fact]
    public void OnPropertyChanged_reaches_a_subscriber_with_the_view_model_and_the_name()
    {
        using var host = new HeadlessHost();
        var vm = Widget("VM");
        // Raising a change with no subscriber must not throw. The handler is attached afterwards,
        // so this name is absent from what was heard.
        vm.Notify("Nobody");
        var heard = new List<(object? sender, string? name)>();
        vm.PropertyChanged += (s, e) => heard.Add((s, e.PropertyName));

        vm.Notify("Value");

        Assert.Equal(new[] { ((object?)vm, (string?)"Value") }, heard);
    }

    /// <summary>
    /// A string is itself a sequence of characters, so it needs an explicit exclusion, or a text
    /// property would be walked like a list of widgets. Null gives false instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(typeof(string), false)]
    [InlineData(typeof(int), false)]
    [InlineData(typeof(List<int>), true)]
    [InlineData(typeof(int[]), true)]
    [InlineData(null, false)]
    public void Text_is_not_a_sequence_for_the_resolver(System.Type? type, bool expected) =>
        Assert.Equal(expected, VMBaseResolver.IsNonStringEnumerable(type));
}
