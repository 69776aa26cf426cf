/*
 * Flings a recycling list of 1,000 records down to its last record and back up, then separately
 * checks that a fresh activation of the demonstration screen replaces the records. LiveIndices
 * reads the sorted indices of the live items, AssertWindow judges them, and Fling calls
 * AssertWindow after its drag and coasting frames. The number of live items measured once the
 * scene is built is the expected count for the whole fling test, so growth, loss or a gap fails in
 * the checked frame where it shows.
 */
using System.Linq;
using CVUI;
using Engine;
using Screens.Tests.Fixtures;
using Xunit;

namespace Screens.Tests.Scenes;

/// <summary>The recycling-list demonstration screen with 1,000 records, flung from the top to the bottom and back.</summary>
public class RecyclingDemoSceneTests
{
    const int Records = 1000;
    /// <summary>
    /// Bounds the flings in each direction, so a list that stops advancing fails the assertion
    /// after the loop instead of looping forever.
    /// </summary>
    const int MaxFlings = 400;
    const int CoastFrames = 30;

    /// <summary>
    /// Sorting makes the first and last elements the ends of the window and lets neighbours be
    /// compared.
    /// </summary>
    static int[] LiveIndices(RecyclingList list) =>
        ((VerticalItemPlacer)list.Placer).ActivatedItems.Select(i => i.Index).OrderBy(i => i).ToArray();

    /// <summary>
    /// Neighbours must differ by exactly one: 3, 4, 5 passes, while 3, 5 and 3, 3 fail. The
    /// placer's items and the pool's active list must have the same count, which exposes an item
    /// dropped by one but kept by the other.
    /// </summary>
    static void AssertWindow(RecyclingList list, int expectedCount)
    {
        var indices = LiveIndices(list);
        Assert.Equal(expectedCount, indices.Length);
        for (int i = 1; i < indices.Length; i++) Assert.Equal(indices[i - 1] + 1, indices[i]);
        Assert.Equal(expectedCount, list.Placer.Items.Count);
        Assert.Equal(expectedCount, list.Pool.ItemPool.ActiveList.Count);
    }

    // One flick: a quick three-frame drag, then the list coasts while every frame is checked.
    static void Fling(HeadlessHost host, RecyclingList list, Vector2 from, Vector2 to, int live)
    {
        host.Input.MoveMouse(from);
        host.Input.MouseDown();
        host.Step();
        for (int i = 1; i <= 3; i++)
        {
            host.Input.MoveMouse(Vector2.Lerp(from, to, i / 3f));
            host.Step();
            AssertWindow(list, live);
        }
        host.Input.MouseUp();
        for (int i = 0; i < CoastFrames; i++)
        {
            host.Step();
            AssertWindow(list, live);
        }
    }

    [Fact]
    public void Flung_from_top_to_bottom_and_back_the_list_keeps_a_constant_window_of_contiguous_items()
    {
        var list = new RecyclingList();
        using var host = Hosts.Scene(() => RecyclingList.Build(list, Records).gameObject.SetActive(true));
        Assert.Equal(Records, list.Widget.ItemDatum.Count);
        var start = LiveIndices(list);
        int live = start.Length;
        Assert.Equal(0, start[0]);
        Assert.True(live < 20, $"{live} widgets for {Records} records");
        AssertWindow(list, live);

        var view = Pointer.CentreOf((RectTransform)list.Scroll.transform);
        var low = view + new Vector2(0f, -220f);
        var high = view + new Vector2(0f, 220f);

        int flings = 0;
        while (LiveIndices(list)[^1] < Records - 1 && flings++ < MaxFlings) Fling(host, list, low, high, live);
        Assert.Equal(Records - 1, LiveIndices(list)[^1]);
        // The bottom edge is measured only at zero velocity, because coasting would still shift
        // the content.
        Assert.True(host.RunUntil(() => list.Scroll.velocity == Vector2.zero, 1200));
        AssertWindow(list, live);
        var lastItem = list.Placer.GetLastItem()!;
        // Item position plus content position minus item height gives the record's lower edge,
        // which must lie within 2 units of the view's bottom at -ViewHeight.
        float bottomEdge = lastItem.AnchoredPosition.y + list.Content.anchoredPosition.y - lastItem.CurrentHeight;
        Assert.InRange(bottomEdge, -RecyclingList.ViewHeight - 2f, -RecyclingList.ViewHeight + 2f);

        flings = 0;
        while (LiveIndices(list)[0] > 0 && flings++ < MaxFlings) Fling(host, list, high, low, live);
        Assert.Equal(0, LiveIndices(list)[0]);
        Assert.True(host.RunUntil(() => list.Scroll.velocity == Vector2.zero, 1200));
        AssertWindow(list, live);
        Assert.Equal(start, LiveIndices(list));
    }

    [Fact]
    public void The_demo_screen_gives_its_list_a_new_record_list_every_time_it_has_activated()
    {
        var list = new RecyclingList();
        using var host = Hosts.Scene(() => RecyclingList.Build(list, 40).gameObject.SetActive(true));
        var first = list.Widget.ItemDatum;

        // ItemCount changes between deactivation and activation, so the new count can only reach
        // the list through the second activation.
        list.Demo.TryDeactivate(false, null);
        list.Demo.ItemCount = 5;
        list.Demo.TryActivate(false, null);

        Assert.NotSame(first, list.Widget.ItemDatum);
        Assert.Equal(5, list.Widget.ItemDatum.Count);
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, LiveIndices(list));
    }
}
