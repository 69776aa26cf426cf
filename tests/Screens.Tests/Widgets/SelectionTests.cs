/*
 * Checks the rules by which Selection accepts, refuses, replaces and drops its members. Build
 * links an owner, a Selection and a few Selectables, and logs each change as + or - followed by
 * the member's name, so the order of events can be compared. A tap is simulated with OnInteracted,
 * which applies the deselection and replacement rules; TrySelectSelectable and
 * TryDeselectSelectable are the direct way in and answer with a bool.
 */
using System.Collections.Generic;
using System.Linq;
using CVUI;
using Engine;
using Xunit;
using Selectable = CVUI.Selectable;

namespace Screens.Tests.Widgets;

/// <summary>The selection rules: how many, deselection by a second tap, replacement.</summary>
public class SelectionTests
{
    sealed class Owner : ISelection
    {
        public Selection Selection { get; set; } = null!;
    }

    static (Selection selection, Selectable[] members, List<string> events) Build(Selection.Settings settings, int count = 3)
    {
        var members = Enumerable.Range(0, count).Select(i => new GameObject("S" + i).AddComponent<Selectable>()).ToArray();
        var owner = new Owner();
        var selection = new Selection(owner, settings, members);
        // Owner and Selection refer to each other, so the owner is made first and its property
        // filled afterwards. It is null until this line.
        owner.Selection = selection;
        var events = new List<string>();
        selection.OnSelected = s => events.Add("+" + s.name);
        selection.OnDeselected = s => events.Add("-" + s.name);
        return (selection, members, events);
    }

    [Fact]
    public void Two_at_a_time_without_replacement_ignores_a_third_and_a_tap_on_a_selected_one_deselects_it()
    {
        using var host = new HeadlessHost();
        // The settings are, in order: the maximum, whether a tap deselects, and whether a new pick
        // replaces an old one.
        var (selection, m, events) = Build(new Selection.Settings(2, true, false));

        m[0].OnInteracted();
        m[1].OnInteracted();
        // Two places are taken and replacement is off, so this tap leaves no event at all.
        m[2].OnInteracted();
        Assert.Equal(new[] { "+S0", "+S1" }, events);
        Assert.False(m[2].IsSelected);

        m[0].OnInteracted();
        Assert.Equal("-S0", events[^1]);
        Assert.Equal(new[] { m[1] }, selection.SelectedSelectables);
    }

    [Fact]
    public void One_at_a_time_with_replacement_ignores_a_second_tap_and_replaces_on_another()
    {
        using var host = new HeadlessHost();
        var (selection, m, events) = Build(new Selection.Settings(1, false, true));

        m[0].OnInteracted();
        // Tapping the selected member again does nothing, since deselection by tap is off.
        m[0].OnInteracted();
        Assert.Equal(new[] { "+S0" }, events);

        m[1].OnInteracted();
        // The old member is dropped before the new one is added, so the limit of one holds at each
        // event.
        Assert.Equal(new[] { "+S0", "-S0", "+S1" }, events);
        Assert.True(m[1].IsSelected);
        Assert.False(m[0].IsSelected);
    }

    [Fact]
    public void TrySelect_on_a_full_selection_fails_and_TryDeselect_bypasses_the_tap_rule_by_default()
    {
        using var host = new HeadlessHost();
        var (selection, m, _) = Build(new Selection.Settings(1, false, true));
        Assert.True(selection.TrySelectSelectable(m[0]));

        // Replacement is on, yet the direct call does not use it: a full selection is simply
        // refused.
        Assert.False(selection.TrySelectSelectable(m[1]));
        Assert.False(selection.TrySelectSelectable(m[0]));
        // Passing false makes the call obey the tap rule, which forbids deselection here. The
        // default skips that rule, and a repeated call fails because the member is no longer
        // selected.
        Assert.False(selection.TryDeselectSelectable(m[0], false));
        Assert.True(selection.TryDeselectSelectable(m[0]));
        Assert.False(selection.TryDeselectSelectable(m[0]));
    }

    [Fact]
    public void Clearing_deselects_from_the_last_selected_to_the_first()
    {
        using var host = new HeadlessHost();
        var (selection, m, events) = Build(new Selection.Settings(3, true, false));
        m[1].OnInteracted();
        m[0].OnInteracted();
        m[2].OnInteracted();
        events.Clear();

        selection.ClearAllSelectedSelectables();

        // The picks were S1, S0, S2, so clearing runs through them backwards.
        Assert.Equal(new[] { "-S2", "-S0", "-S1" }, events);
        Assert.Empty(selection.SelectedSelectables);
    }

    [Fact]
    public void Removing_a_selected_member_also_takes_it_out_of_the_selected_list()
    {
        using var host = new HeadlessHost();
        var (selection, m, _) = Build(new Selection.Settings(1, false, false));
        m[0].OnInteracted();

        selection.RemoveSelectable(m[0]);
        // With a limit of one and no replacement, this tap succeeds only if the removal freed the
        // place.
        m[1].OnInteracted();

        Assert.DoesNotContain(m[0], selection.Selectables);
        Assert.Equal(new[] { m[1] }, selection.SelectedSelectables);
    }

    [Fact]
    public void A_selectable_raises_IsSelected_and_its_own_callbacks_only_on_a_change()
    {
        using var host = new HeadlessHost();
        var (selection, m, _) = Build(new Selection.Settings(1, true, true), 1);
        var changes = new List<string>();
        m[0].PropertyChanged += (_, e) => changes.Add(e.PropertyName + "=" + m[0].IsSelected);
        m[0].OnSelected = _ => changes.Add("selected");
        m[0].OnDeselected = _ => changes.Add("deselected");

        // The member is not selected yet, so this changes nothing and must not be logged.
        m[0].SetIsSelected(false);
        m[0].OnInteracted();
        m[0].OnInteracted();

        // The property notification comes before the callback, and IsSelected already holds the
        // new value by then.
        Assert.Equal(new[] { "IsSelected=True", "selected", "IsSelected=False", "deselected" }, changes);
        Assert.Same(selection, m[0].ParentSelection);
    }

    [Fact]
    public void Settings_made_without_arguments_allow_deselection_and_replacement()
    {
        var settings = new Selection.Settings();

        Assert.Equal(1, settings.MaxConcurrentSelectable);
        Assert.True(settings.CanDeselectSelected);
        Assert.True(settings.CanReplaceSelected);
        // Giving just the maximum is not the same as giving no arguments: deselection is then off.
        Assert.False(new Selection.Settings(1).CanDeselectSelected);
    }
}
