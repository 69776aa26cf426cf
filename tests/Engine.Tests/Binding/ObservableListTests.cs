/*
 * Checks the notices that ObservableList raises on changes. Make returns a list with a collector
 * attached, and Describe turns a notice into compact text, so a whole sequence of changes can be
 * compared as one string.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Xunit;

namespace Engine.Tests.Binding;

public class ObservableListTests
{
    static (ObservableList<string> list, List<CollectionChange> notices) Make(params string[] items)
    {
        var list = new ObservableList<string>(items);
        var notices = new List<CollectionChange>();
        // Attached after the list is filled, so the starting items leave no notices.
        list.CollectionChanged += (sender, change) =>
        {
            Assert.Same(list, sender);
            notices.Add(change);
        };
        return (list, notices);
    }

    static string Describe(CollectionChange c) =>
        $"{(int)c.Action} +[{string.Join(",", c.NewItems.Cast<object>())}]@{c.NewIndex} -[{string.Join(",", c.OldItems.Cast<object>())}]@{c.OldIndex}";

    /// <summary>
    /// A range is a single notice with the index of its first item. Replacing by index raises two,
    /// joined here by a bar: the removal of b at 1, then the addition of c at 1. Reset and clear
    /// carry the old items without an index.
    /// </summary>
    [Theory]
    [InlineData("add", "0 +[c]@2 -[]@-1")]
    [InlineData("add range", "0 +[c,d]@2 -[]@-1")]
    [InlineData("insert", "0 +[c]@0 -[]@-1")]
    [InlineData("remove", "1 +[]@-1 -[b]@1")]
    [InlineData("remove at", "1 +[]@-1 -[a]@0")]
    [InlineData("clear", "2 +[]@-1 -[a,b]@-1")]
    [InlineData("reset", "2 +[x,y,z]@-1 -[a,b]@-1")]
    [InlineData("replace", "1 +[]@-1 -[b]@1|0 +[c]@1 -[]@-1")]
    public void Each_change_raises_its_notice_with_new_and_old_items(string change, string expected)
    {
        var (list, notices) = Make("a", "b");
        switch (change)
        {
            case "add": list.Add("c"); break;
            case "add range": list.AddRange(new[] { "c", "d" }); break;
            case "insert": list.Insert(0, "c"); break;
            case "remove": list.Remove("b"); break;
            case "remove at": list.RemoveAt(0); break;
            case "clear": list.Clear(); break;
            case "reset": list.Reset(new[] { "x", "y", "z" }); break;
            case "replace": list[1] = "c"; break;
        }
        Assert.Equal(expected, string.Join("|", notices.Select(Describe)));
    }

    [Fact]
    public void The_actions_are_numbered_add_0_remove_1_reset_2()
    {
        Assert.Equal(0, (int)CollectionAction.Add);
        Assert.Equal(1, (int)CollectionAction.Remove);
        Assert.Equal(2, (int)CollectionAction.Reset);
    }

    [Fact]
    public void Removing_an_absent_item_changes_nothing_and_raises_nothing()
    {
        var (list, notices) = Make("a");
        Assert.False(list.Remove("b"));
        // Adding an empty range is silent too.
        list.AddRange(new string[0]);
        Assert.Empty(notices);
        Assert.Equal(new[] { "a" }, list);
    }

    [Fact]
    public void A_handler_sees_the_list_already_changed()
    {
        var list = new ObservableList<int> { 1 };
        // Starts at -1, a count no list can have, so a handler that did not run would be noticed.
        int countSeen = -1;
        list.CollectionChanged += (_, _) => countSeen = list.Count;
        list.Add(2);
        Assert.Equal(2, countSeen);
    }
}
