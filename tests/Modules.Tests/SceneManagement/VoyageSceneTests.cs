/*
 * Drives scene switching through a headless host that steps frames by hand: clicks or direct
 * LoadScene calls start a change, the host runs until an expected line reaches the logbook, and
 * the tests then compare the log, the manager's current and previous scene, and the overlay's
 * alpha. Scene objects are reached through the statics of VoyageScenes, so a host has to be built
 * and stepped before they are read. Further tests cover a manager that starts inside an already
 * mapped scene, and the two-way Map of scene types and names.
 */
using System;
using System.Collections.Generic;
using CVFramework;
using CVFramework.SceneManagement;
using Engine;
using Xunit;

namespace Modules.Tests.SceneManagement;

public sealed class VoyageSceneTests : IDisposable
{
    readonly HeadlessHost host;

    /// <summary>
    /// xUnit builds a new instance through this public constructor for each test, so each one gets
    /// its own host. The private overload exists for the debugging test, which needs a build list
    /// made with debug on.
    /// </summary>
    public VoyageSceneTests() : this(false) { }

    VoyageSceneTests(bool debug)
    {
        host = new HeadlessHost(new HostOptions { BuildList = VoyageScenes.BuildList(debug) }) { FrameStep = 0.125f };
        host.Step();
    }

    public void Dispose()
    {
        // The hook is static and outlives the instance, so a handler left here would also run for
        // masters built by later tests.
        VoyageMaster.Constructed = null;
        host.Dispose();
    }

    /// <summary>
    /// Read again from the static on each use, so it follows whichever host set it last; a test
    /// that builds a second host sees that host's objects here.
    /// </summary>
    VoyageObjects O => VoyageScenes.Last!;

    List<string> Log => O.Logbook.Lines;

    /// <summary>
    /// The lookup happens at the call and the cast is unchecked: asking for a part under the wrong
    /// component type throws rather than giving null.
    /// </summary>
    T Part<T>(string scene, string name) where T : Component => (T)VoyageScenes.Parts[scene][name];

    bool Loaded(string scene) => SceneManager.GetSceneByName(scene).isLoaded;

    void Click(Component target) => Pointer.Click(host, target);

    /// <summary>
    /// Waits for the post-loaded line, which comes after the fade-in, so tests start with a clear
    /// overlay. Clearing the log then lets them compare its whole content without Harbour's own
    /// arrival lines.
    /// </summary>
    void ToHarbour()
    {
        Click(O.HarbourButton);
        host.RunUntil(() => Log.Contains("post loaded Harbour"), 40);
        Log.Clear();
    }

    [Fact]
    public void Bringing_a_scene_in_beside_boot_announces_nothing_until_it_has_loaded_then_fades_it_in()
    {
        Click(O.HarbourButton);
        Assert.Empty(Log);
        // Stops as soon as the scene is loaded, while the fade-in has barely begun: that is why
        // only the first line is logged and the overlay is still at least half opaque below.
        host.RunUntil(() => Loaded(VoyageScenes.Harbour), 5);

        Assert.Equal(new[] { "loaded Harbour" }, Log);
        Assert.Equal(EVoyageScene.Harbour, O.Manager.CurSceneType);
        Assert.Equal(EVoyageScene.None, O.Manager.PrevScene);
        Assert.Same(Part<VoyageMaster>(VoyageScenes.Harbour, "Master"), O.Manager.CurMasterScene);
        Assert.InRange(Part<Image>(VoyageScenes.Harbour, "Overlay").color.a, 0.5f, 1f);

        host.RunUntil(() => Log.Count == 2, 40);

        Assert.Equal(new[] { "loaded Harbour", "post loaded Harbour" }, Log);
        Assert.Equal(0f, Part<Image>(VoyageScenes.Harbour, "Overlay").color.a);
        Assert.True(Loaded(VoyageScenes.Boot));
    }

    [Fact]
    public void Sailing_fades_the_harbour_out_unloads_it_fades_the_sea_in_and_going_below_switches_to_the_cabin_through_black()
    {
        ToHarbour();
        // Taken while Harbour is loaded, so the fade can be followed on this same overlay during
        // the unload.
        var harbourOverlay = Part<Image>(VoyageScenes.Harbour, "Overlay");

        Click(Part<Button>(VoyageScenes.Harbour, "SetSail"));
        // No frame has run since the click, so the unloading announcement must be made within the
        // click itself, ahead of the fade.
        Assert.Equal(new[] { "unloading Harbour" }, Log);
        // Two frames are 0.25 seconds, enough to be partway through the fade-out; the scene must
        // stay loaded until that fade is over.
        host.Step(2);
        Assert.InRange(harbourOverlay.color.a, 0.01f, 0.99f);
        Assert.True(Loaded(VoyageScenes.Harbour));

        host.RunUntil(() => Log.Contains("loaded OpenSea"), 40);
        Assert.Equal(new[] { "unloading Harbour", "unloaded Harbour", "loaded OpenSea" }, Log);
        Assert.False(Loaded(VoyageScenes.Harbour));
        Assert.Equal(EVoyageScene.Harbour, O.Manager.PrevScene);
        Assert.Equal(EVoyageScene.OpenSea, O.Manager.CurSceneType);
        var seaMaster = Part<VoyageMaster>(VoyageScenes.OpenSea, "Master");
        Assert.Same(seaMaster, O.Manager.CurMasterScene);
        var seaOverlay = Part<Image>(VoyageScenes.OpenSea, "Overlay");
        Assert.InRange(seaOverlay.color.a, 0.5f, 1f);

        host.RunUntil(() => Log.Contains("post loaded OpenSea"), 40);
        Assert.Equal(0f, seaOverlay.color.a);
        Assert.Equal(EVoyageScene.Deck, seaMaster.CurSubSceneType);
        Assert.True(Part<Text>(VoyageScenes.OpenSea, "DeckView").gameObject.activeInHierarchy);

        Click(Part<Button>(VoyageScenes.OpenSea, "GoBelow"));
        // The sub-scene switch fades with the same overlay as the scene change. Midway the deck
        // must still be showing, because the views are swapped only behind full black.
        host.Step(2);
        Assert.InRange(seaOverlay.color.a, 0.01f, 0.99f);
        Assert.True(Part<Text>(VoyageScenes.OpenSea, "DeckView").gameObject.activeInHierarchy);
        host.RunUntil(() => Log.Contains("sub post loaded Cabin"), 40);

        // The log has not been cleared since ToHarbour, so this is the whole voyage in order.
        // Starting on Deck adds no sub line; the first one comes from leaving it.
        Assert.Equal(new[]
        {
            "unloading Harbour", "unloaded Harbour", "loaded OpenSea", "post loaded OpenSea",
            "sub unloading Deck", "sub unloaded Deck", "sub loaded Cabin", "sub post loaded Cabin",
        }, Log);
        Assert.Equal(0f, seaOverlay.color.a);
        Assert.False(Part<Text>(VoyageScenes.OpenSea, "DeckView").gameObject.activeInHierarchy);
        Assert.True(Part<Text>(VoyageScenes.OpenSea, "CabinView").gameObject.activeInHierarchy);
        Assert.Equal(EVoyageScene.Deck, seaMaster.PrevSubSceneType);
    }

    [Fact]
    public void A_scene_brought_in_beside_another_becomes_current_with_its_own_master_and_fade()
    {
        ToHarbour();

        // With false as the second argument Harbour is not unloaded, so no unloading line appears
        // and both scenes stay loaded.
        O.Manager.LoadScene(EVoyageScene.OpenSea, false, LoadSceneMode.Additive);
        host.RunUntil(() => Log.Contains("post loaded OpenSea"), 40);

        Assert.Equal(new[] { "loaded OpenSea", "post loaded OpenSea" }, Log);
        Assert.True(Loaded(VoyageScenes.Harbour));
        Assert.Same(Part<VoyageMaster>(VoyageScenes.OpenSea, "Master"), O.Manager.CurMasterScene);
        Assert.Equal(0f, Part<Image>(VoyageScenes.OpenSea, "Overlay").color.a);
        Assert.Equal(0f, Part<Image>(VoyageScenes.Harbour, "Overlay").color.a);
    }

    [Fact]
    public void Asking_for_the_current_sub_scene_or_one_the_master_lacks_does_nothing()
    {
        ToHarbour();
        Click(Part<Button>(VoyageScenes.Harbour, "SetSail"));
        // The limit is twice the usual 40 because this wait spans a fade-out, an unload, a load
        // and a fade-in.
        host.RunUntil(() => Log.Contains("post loaded OpenSea"), 80);
        Log.Clear();
        var seaMaster = Part<VoyageMaster>(VoyageScenes.OpenSea, "Master");

        // Deck is already current and Harbour is not among this master's sub scenes. Both requests
        // must be dropped before any announcement, and eight frames give a full second for a wrong
        // one to show.
        seaMaster.LoadScene(EVoyageScene.Deck, true, true);
        seaMaster.LoadScene(EVoyageScene.Harbour, true, true);
        host.Step(8);

        Assert.Empty(Log);
        Assert.Equal(EVoyageScene.Deck, seaMaster.CurSubSceneType);
    }

    [Fact]
    public void Reloading_the_current_scene_still_unloads_it_first()
    {
        ToHarbour();
        // Fetched before the request, so Plays is read from the fade that was in the scene when
        // the reload was asked for.
        var fadeOut = Part<Fade>(VoyageScenes.Harbour, "FadeOut");

        O.Manager.LoadScene(EVoyageScene.Harbour, true, LoadSceneMode.Additive);
        host.RunUntil(() => Log.Contains("unloaded Harbour"), 40);
        // Two frames after the unload a scene named Harbour is loaded again, yet the log holds
        // only the two unload lines.
        host.Step(2);

        Assert.Equal(1, fadeOut.Plays);
        Assert.Equal(new[] { "unloading Harbour", "unloaded Harbour" }, Log);
        Assert.True(Loaded(VoyageScenes.Harbour));
    }

    [Fact]
    public void A_type_without_a_scene_name_loads_nothing_and_announces_nothing()
    {
        ToHarbour();

        // Cabin exists only as a sub scene. Even with unloading requested, the missing name must
        // stop the call before Harbour is announced as unloading or faded.
        O.Manager.LoadScene(EVoyageScene.Cabin, true, LoadSceneMode.Additive);
        host.Step(8);

        Assert.Empty(Log);
        Assert.Equal(EVoyageScene.Harbour, O.Manager.CurSceneType);
    }

    [Fact]
    public void A_master_that_starts_on_itself_announces_itself_once_and_switches_nothing()
    {
        var announced = new List<string>();
        // Set before Harbour loads, because its master is constructed during that load;
        // subscribing at construction catches events raised before the test could reach the
        // master.
        VoyageMaster.Constructed = master =>
        {
            master.OnSubSceneLoaded += t => announced.Add("loaded " + t);
            master.OnSubSceneUnloading += t => announced.Add("unloading " + t);
        };

        ToHarbour();

        // The master's starting sub scene is its own scene type, so one loaded event is expected
        // and no unloading event: nothing was left behind.
        Assert.Equal(new[] { "loaded Harbour" }, announced);
        Assert.Equal(EVoyageScene.Harbour, Part<VoyageMaster>(VoyageScenes.Harbour, "Master").CurSubSceneType);
    }

    [Fact]
    public void With_debugging_on_each_step_is_logged_in_its_colour()
    {
        // Ends this instance's host before a second one starts. xUnit still calls Dispose
        // afterwards, so the host has to accept being disposed twice.
        host.Dispose();
        // Declared before the second fixture so that it captures from that host's start, and, as
        // usings end in reverse order, is released only after it.
        using var log = new LogCapture();
        using var debugged = new VoyageSceneTests(true);
        var o = VoyageScenes.Last!;
        debugged.ToHarbour();
        o.Manager.LoadScene(EVoyageScene.OpenSea, true, LoadSceneMode.Additive);
        debugged.host.RunUntil(() => o.Logbook.Lines.Contains("post loaded OpenSea"), 80);

        // Only lines with the green prefix are compared, so other log output does not disturb the
        // expected order.
        Assert.Equal(new[]
        {
            "<color=green>On Scene Loaded: Harbour</color>",
            "<color=green>On Scene Post Loaded: Harbour</color>",
            "<color=green>On Scene Unloading: Harbour</color>",
            "<color=green>On Scene Unloaded: Harbour</color>",
            "<color=green>On Scene Loaded: OpenSea</color>",
            "<color=green>On Scene Post Loaded: OpenSea</color>",
        }, log.Infos.FindAll(line => line.StartsWith("<color=green>", StringComparison.Ordinal)));
    }
}

public class SceneManagerStartTests
{
    [Fact]
    public void A_manager_created_in_a_mapped_scene_takes_it_as_current_with_its_master()
    {
        // Harbour is the starting scene and holds the manager itself. No LoadScene call is made,
        // so the manager has to find its scene type and master while starting up, within one step.
        using var host = HeadlessHost.WithScenes(VoyageScenes.HarbourWithManager());
        host.Step();

        var manager = VoyageScenes.Last!.Manager;
        Assert.Equal(EVoyageScene.Harbour, manager.CurSceneType);
        Assert.Same(VoyageScenes.Parts[VoyageScenes.Harbour]["Master"], manager.CurMasterScene);
    }
}

public class MapTests
{
    [Fact]
    public void A_pair_is_found_both_ways_and_removing_it_by_either_side_removes_both()
    {
        var map = new Map<EVoyageScene, string>();
        map.Add(EVoyageScene.Harbour, "Harbour");
        map.Add(EVoyageScene.OpenSea, "OpenSea");
        Assert.Equal(EVoyageScene.OpenSea, map.Reverse["OpenSea"]);

        // Removes by the string side, which must also clear the enum side; the two checks below
        // would catch a half-removed pair.
        map.Remove("Harbour");

        Assert.False(map.Forward.Contains(EVoyageScene.Harbour));
        Assert.False(map.Reverse.Contains("Harbour"));
        Assert.Equal(new[] { new KeyValuePair<EVoyageScene, string>(EVoyageScene.OpenSea, "OpenSea") }, map);
        // Deck is a new key but its name is taken, so Add must throw. The last assertion checks
        // that the failed call left no forward entry for Deck behind.
        Assert.Throws<ArgumentException>(() => map.Add(EVoyageScene.Deck, "OpenSea"));
        Assert.True(map.Forward.TryGetValue(EVoyageScene.OpenSea, out var name) && name == "OpenSea");
        Assert.False(map.Forward.Contains(EVoyageScene.Deck));
    }
}
