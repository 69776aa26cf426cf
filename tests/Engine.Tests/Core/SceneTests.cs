/*
 * Checks how scene loads and unloads are queued, ordered and reported, and which objects outlive
 * them. Host registers three scenes, each building one named object, so GameObject.Find tells
 * which scenes are present. Requests take effect during the next Step, and the sceneLoaded and
 * sceneUnloaded handlers write to an event list whose order the tests compare. The second class
 * covers an object marked to survive while its scene is still being built, using the callback log
 * of Recorder.
 */
using System.Collections.Generic;
using Engine;
using Xunit;

namespace Engine.Tests.Core;

public class SceneTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the list starts empty in each of
    /// them.
    /// </summary>
    readonly List<string> events = new();

    /// <summary>
    /// The order of the builders gives the build indices, Boot 0, Manager 1 and Level1 2, which
    /// tests pass to LoadScene. Boot is loaded by the first Step, so a test that needs it steps
    /// once before anything else.
    /// </summary>
    HeadlessHost Host()
    {
        var host = HeadlessHost.WithScenes(
            new DelegateSceneBuilder("Boot", () => new GameObject("BootObject")),
            new DelegateSceneBuilder("Manager", () => new GameObject("ManagerObject")),
            new DelegateSceneBuilder("Level1", () => new GameObject("LevelObject")));
        SceneManager.sceneLoaded += (s, m) => events.Add($"loaded {s.name} {m}");
        SceneManager.sceneUnloaded += s => events.Add($"unloaded {s.name}");
        return host;
    }

    [Fact]
    public void Loads_happen_at_the_start_of_the_next_frame()
    {
        using var host = Host();
        Assert.Null(GameObject.Find("BootObject"));
        host.Step();
        Assert.NotNull(GameObject.Find("BootObject"));
        SceneManager.LoadScene(1);
        // The request alone changes nothing: the old scene's object is still there until the next
        // Step.
        Assert.NotNull(GameObject.Find("BootObject"));
        host.Step();
        Assert.Null(GameObject.Find("BootObject"));
        // The old scene is reported unloaded before the new one is reported loaded, and this holds
        // for the first load too, which replaces a scene named Untitled.
        Assert.Equal(new[] { "unloaded Untitled", "loaded Boot Single", "unloaded Boot", "loaded Manager Single" }, events);
        Assert.Equal("Manager", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Additive_load_keeps_the_active_scene_until_it_is_set()
    {
        using var host = Host();
        host.Step();
        var op = SceneManager.LoadSceneAsync("Level1", LoadSceneMode.Additive)!;
        bool completed = false;
        op.completed += _ => completed = true;
        // The operation is handed out before the load has run, so the handler added above is in
        // place when the next Step completes it.
        Assert.False(op.isDone);
        host.Step();
        Assert.True(op.isDone && completed);
        Assert.Equal(2, SceneManager.sceneCount);
        Assert.Equal("Boot", SceneManager.GetActiveScene().name);

        var level = SceneManager.GetSceneByName("Level1");
        Assert.True(SceneManager.SetActiveScene(level));
        // A new object goes into the scene that is active when it is created, so this one lands in
        // Level1 and not in Boot.
        var runtimeObject = new GameObject("Spawned");
        Assert.Equal(level, runtimeObject.scene);
    }

    [Fact]
    public void Asynchronous_unload_destroys_the_objects_then_raises_unloaded_then_completes()
    {
        using var host = Host();
        host.Step();
        SceneManager.LoadScene(2, LoadSceneMode.Additive);
        host.Step();
        var level = GameObject.Find("LevelObject")!;
        level.AddComponent<Recorder>();
        // Both logs are cleared after the setup, because adding the Recorder and loading the
        // scenes have already written lines that would mix with those of the unload.
        CallbackLog.Clear();
        events.Clear();

        var op = SceneManager.UnloadSceneAsync("Level1");
        op.completed += _ => events.Add("completed");
        Assert.False(op.isDone);
        host.Step();
        // No Start or Update line appears, so the unload comes before the frame's updates reach
        // the new component.
        Assert.Equal(new[] { "LevelObject.OnDisable", "LevelObject.OnDestroy" }, CallbackLog.Lines);
        Assert.Equal(new[] { "unloaded Level1", "completed" }, events);
        // The variable still holds a reference, so this passes through the equality operator of
        // the engine's objects, which treats a destroyed one as null.
        Assert.True(level == null);
        Assert.False(SceneManager.GetSceneByName("Level1").IsValid());
    }

    [Fact]
    public void Unloading_a_scene_that_is_not_loaded_completes_at_once()
    {
        using var host = Host();
        host.Step();
        var op = SceneManager.UnloadSceneAsync("Level1");
        Assert.True(op.isDone);
        bool called = false;
        // The handler is added after the operation is done, so it must be called at once, or code
        // that subscribes late would wait for good.
        op.completed += _ => called = true;
        Assert.True(called);
    }

    [Fact]
    public void Objects_marked_to_survive_a_single_load_survive_it()
    {
        using var host = Host();
        host.Step();
        var keeper = new GameObject("Keeper");
        var child = new GameObject("KeeperChild");
        // Only the parent is marked, and the child has to follow it through the hierarchy. The
        // parent must be set before the mark for the test to show this.
        child.transform.SetParent(keeper.transform);
        Object.DontDestroyOnLoad(keeper);
        SceneManager.LoadScene("Manager");
        host.Step();
        Assert.True(keeper && child);
        Assert.Equal("DontDestroyOnLoad", keeper.scene.name);
        Assert.Same(child, GameObject.Find("KeeperChild"));
    }

    [Fact]
    public void Default_scene_handle_has_build_index_minus_one()
    {
        // A default value has zeroed fields, and index 0 is a real scene, so buildIndex has to
        // report -1 for it instead of a bare stored index.
        Scene none = default;
        Assert.Equal(-1, none.buildIndex);
        Assert.False(none.IsValid());
    }

    [Fact]
    public void Unknown_scene_name_is_logged_and_loads_nothing()
    {
        using var host = Host();
        var errors = new List<LogEntry>();
        Debug.MessageLogged += errors.Add;
        // The caller gets null and not an operation, and the logged error names the scene asked
        // for.
        try { Assert.Null(SceneManager.LoadSceneAsync("Nowhere")); }
        finally { Debug.MessageLogged -= errors.Add; }
        Assert.Contains(errors, e => e.Type == LogType.Error && e.Message.Contains("Nowhere"));
    }
}

public class SurvivingObjectsBuiltBySceneTests
{
    [Fact]
    public void An_object_marked_to_survive_inside_a_scene_builder_is_created_with_the_scene()
    {
        // The log is static, so lines from earlier tests are dropped before the builder runs.
        CallbackLog.Clear();
        using var host = HeadlessHost.WithScenes(
            new DelegateSceneBuilder("Boot", () =>
            {
                var keeper = new GameObject("Keeper");
                keeper.AddComponent<Recorder>();
                Object.DontDestroyOnLoad(keeper);
            }),
            new DelegateSceneBuilder("Next", () => { }));
        host.Step();
        // The callbacks run once each and all within the first frame, so moving the object out of
        // its scene during the build neither skips nor repeats any.
        Assert.Equal(new[] { "Keeper.Awake", "Keeper.OnEnable", "Keeper.Start", "Keeper.Update", "Keeper.LateUpdate" }, CallbackLog.Lines);

        SceneManager.LoadScene(1);
        host.Step();
        // The builder of Next creates nothing, so the object found here is the one made by Boot.
        Assert.True(GameObject.Find("Keeper"));
        Assert.DoesNotContain("Keeper.OnDestroy", CallbackLog.Lines);
    }
}
