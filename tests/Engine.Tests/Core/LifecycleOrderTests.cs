/*
 * Pins down the order in which the engine calls a behaviour's callbacks, from creation through
 * updates to destruction and quit. Recorder and its variants write lines of the form name.callback
 * to the static CallbackLog, and each test compares that log with the exact sequence it expects.
 * Since the log is shared, it is emptied before each test, and again inside a test wherever the
 * setup itself has produced lines. Objects are often deactivated before components are added,
 * which holds back their creation callbacks until the moment under test.
 */
using System.Linq;
using Engine;
using Xunit;

namespace Engine.Tests.Core;

public class LifecycleOrderTests
{
    /// <summary>
    /// xUnit constructs the class anew for each test, so no lines from an earlier test remain in
    /// the static log.
    /// </summary>
    public LifecycleOrderTests() => CallbackLog.Clear();

    /// <summary>
    /// The dot in the suffix keeps similar names apart: asking for Update matches "A.Update" but
    /// not "A.LateUpdate".
    /// </summary>
    static string[] Only(string callback) => CallbackLog.Lines.Where(l => l.EndsWith("." + callback)).ToArray();

    [Fact]
    public void Scene_load_runs_creation_and_enable_in_execution_order_then_starts_then_updates()
    {
        using var host = HeadlessHost.WithScenes(new DelegateSceneBuilder("S", () =>
        {
            // Added in the reverse of the expected order, so the result can't come from creation
            // order.
            new GameObject("Default").AddComponent<Recorder>();
            new GameObject("Soon").AddComponent<SoonRecorder>();
            new GameObject("Early").AddComponent<EarlyRecorder>();
        }));
        host.Step();

        // Awake and OnEnable run as a pair for each component before the next one is created,
        // whereas Start, Update and LateUpdate each finish for all three before the next phase
        // begins.
        Assert.Equal(new[]
        {
            "Early.Awake", "Early.OnEnable", "Soon.Awake", "Soon.OnEnable", "Default.Awake", "Default.OnEnable",
            "Early.Start", "Soon.Start", "Default.Start",
            "Early.Update", "Soon.Update", "Default.Update",
            "Early.LateUpdate", "Soon.LateUpdate", "Default.LateUpdate",
        }, CallbackLog.Lines);
    }

    [Fact]
    public void Scene_loaded_event_comes_after_enable_and_before_start()
    {
        using var host = HeadlessHost.WithScenes(new DelegateSceneBuilder("S", () => new GameObject("A").AddComponent<Recorder>()));
        // Subscribing after WithScenes is early enough, because the scene is loaded within the
        // first Step.
        SceneManager.sceneLoaded += (s, m) => CallbackLog.Lines.Add("sceneLoaded " + s.name + " " + m);
        host.Step();
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "sceneLoaded S Single", "A.Start" }, CallbackLog.Lines.Take(4));
    }

    [Fact]
    public void Instantiate_of_an_active_template_runs_creation_inside_the_call_in_execution_order()
    {
        using var host = new HeadlessHost();
        var template = GameObject.CreatePrefab("T");
        template.AddComponent<Recorder>();
        var child = new GameObject("C");
        // The child must be under the inactive prefab before its recorder is added; on an active
        // object AddComponent would run Awake at once and the log would not be empty.
        child.transform.SetParent(template.transform);
        child.AddComponent<EarlyRecorder>();
        Assert.Empty(CallbackLog.Lines);

        var copy = Object.Instantiate(template);
        // The child comes first because of its recorder's execution order, not its place in the
        // tree. Only the root's name gains the suffix.
        Assert.Equal(new[] { "C.Awake", "C.OnEnable", "T(Clone).Awake", "T(Clone).OnEnable" }, CallbackLog.Lines);

        host.Step();
        Assert.Equal(new[] { "C.Start", "T(Clone).Start" }, Only("Start"));
        Assert.True(copy.activeInHierarchy);
    }

    [Fact]
    public void Instantiate_of_an_inactive_template_gets_no_callbacks_until_activated()
    {
        using var host = new HeadlessHost();
        var template = new GameObject("T");
        template.AddComponent<Recorder>();
        template.SetActive(false);
        // Drops the lines the active template logged when its component was added and when it was
        // switched off.
        CallbackLog.Clear();

        var copy = Object.Instantiate(template);
        host.Step();
        Assert.Empty(CallbackLog.Lines);

        copy.SetActive(true);
        Assert.Equal(new[] { "T(Clone).Awake", "T(Clone).OnEnable" }, CallbackLog.Lines);
    }

    [Fact]
    public void AddComponent_runs_creation_and_enable_at_once_and_start_before_the_next_update()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("A");
        host.Step();
        go.AddComponent<Recorder>();
        // Both callbacks have run by the time AddComponent returns; Start waits for the next
        // frame.
        Assert.Equal(new[] { "A.Awake", "A.OnEnable" }, CallbackLog.Lines);
        host.Step();
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "A.Start", "A.Update", "A.LateUpdate" }, CallbackLog.Lines);
    }

    [Fact]
    public void SetActive_on_a_parent_enables_and_disables_the_subtree_in_order()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("P");
        parent.SetActive(false);
        parent.AddComponent<Recorder>();
        var child = new GameObject("C");
        child.transform.SetParent(parent.transform);
        child.AddComponent<SoonRecorder>();
        var grandChild = new GameObject("G");
        grandChild.transform.SetParent(child.transform);
        grandChild.AddComponent<EarlyRecorder>();
        Assert.Empty(CallbackLog.Lines);

        parent.SetActive(true);
        // Enabling follows execution order across the whole subtree, which here puts the deepest
        // object first. Disabling below runs from the parent down.
        Assert.Equal(new[] { "G.Awake", "G.OnEnable", "C.Awake", "C.OnEnable", "P.Awake", "P.OnEnable" }, CallbackLog.Lines);

        CallbackLog.Clear();
        parent.SetActive(false);
        Assert.Equal(new[] { "P.OnDisable", "C.OnDisable", "G.OnDisable" }, CallbackLog.Lines);
        Assert.False(grandChild.activeInHierarchy);
        // activeSelf keeps the object's own setting, so only activeInHierarchy turns false when an
        // ancestor is switched off.
        Assert.True(grandChild.activeSelf);
    }

    /// <summary>
    /// Switches another object from inside its own callbacks, which nests one SetActive call in
    /// another. It logs before switching, so its line comes ahead of those of the object it
    /// switches.
    /// </summary>
    sealed class Switcher : Behaviour
    {
        public GameObject? Other;

        protected internal override void OnEnable()
        {
            CallbackLog.Lines.Add(name + ".OnEnable");
            if (Other != null) Other.SetActive(true);
        }

        protected internal override void OnDisable()
        {
            CallbackLog.Lines.Add(name + ".OnDisable");
            if (Other != null) Other.SetActive(false);
        }
    }

    [Fact]
    public void An_activation_inside_another_finishes_inside_it_and_the_outer_one_goes_on_in_order()
    {
        using var host = new HeadlessHost();
        var outer = new GameObject("O");
        outer.SetActive(false);
        outer.AddComponent<Recorder>();
        var s = new GameObject("S");
        s.transform.SetParent(outer.transform);
        var t = new GameObject("T");
        t.transform.SetParent(outer.transform);
        t.AddComponent<Recorder>();
        var inner = new GameObject("I");
        inner.SetActive(false);
        inner.AddComponent<Recorder>();
        // The switcher sits under an inactive parent, so OnEnable has not run yet and Other is in
        // place before it is needed.
        s.AddComponent<Switcher>().Other = inner;

        // The second round shows that Awake runs once in a component's life, while OnEnable
        // returns with each activation.
        for (int round = 0; round < 2; round++)
        {
            CallbackLog.Clear();
            outer.SetActive(true);
            Assert.Equal(round == 0
                ? new[] { "O.Awake", "O.OnEnable", "S.OnEnable", "I.Awake", "I.OnEnable", "T.Awake", "T.OnEnable" }
                : new[] { "O.OnEnable", "S.OnEnable", "I.OnEnable", "T.OnEnable" }, CallbackLog.Lines);
            CallbackLog.Clear();
            outer.SetActive(false);
            // The inner object is not a child of the outer one; it goes off only through the
            // switcher, and does so before T's turn.
            Assert.Equal(new[] { "O.OnDisable", "S.OnDisable", "I.OnDisable", "T.OnDisable" }, CallbackLog.Lines);
        }
    }

    [Fact]
    public void Disabled_component_is_created_but_neither_enabled_nor_started()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("A");
        // With the object inactive, the component can be disabled before any callback runs. On an
        // active object OnEnable would already have been called.
        go.SetActive(false);
        var r = go.AddComponent<Recorder>();
        r.enabled = false;
        go.SetActive(true);
        host.Step(2);
        Assert.Equal(new[] { "A.Awake" }, CallbackLog.Lines);

        r.enabled = true;
        host.Step();
        // Awake is not repeated. Start was held back for two frames and comes in the first frame
        // after enabling, ahead of Update.
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "A.Start", "A.Update", "A.LateUpdate" }, CallbackLog.Lines);
    }

    [Fact]
    public void Destroy_runs_disable_then_destroy_at_the_end_of_the_frame()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("A");
        go.AddComponent<Recorder>();
        var destroyer = go.AddComponent<DestroyOnUpdate>();
        host.Step();
        CallbackLog.Clear();
        // Armed only after one full frame, so the creation and Start lines are already logged and
        // cleared.
        destroyer.Armed = true;
        host.Step();
        // LateUpdate still runs in the frame that asked for destruction, since the object lives
        // until the end of that frame.
        Assert.Equal(new[] { "A.Update", "A.LateUpdate", "A.OnDisable", "A.OnDestroy" }, CallbackLog.Lines);
        // The reference itself is not null; the engine's == operator and its conversion to bool
        // report a destroyed object as missing.
        Assert.True(go == null);
        Assert.False(go);
    }

    [Fact]
    public void Destroy_of_a_never_created_component_runs_no_destroy_callback()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("A");
        // Being inactive before the recorder is added means Awake never runs, and without Awake
        // there is no OnDestroy.
        go.SetActive(false);
        go.AddComponent<Recorder>();
        Object.Destroy(go);
        host.Step();
        Assert.Empty(CallbackLog.Lines);
        Assert.True(go == null);
    }

    sealed class DestroyOnUpdate : Behaviour
    {
        public bool Armed;
        protected internal override void Update()
        {
            if (!Armed) return;
            Destroy(gameObject);
            // Destroy only marks the object, so it must still compare as alive right after the
            // call.
            Assert.False(gameObject == null);
        }
    }

    [Fact]
    public void Subclass_override_replaces_the_base_callback()
    {
        using var host = new HeadlessHost();
        new GameObject("A").AddComponent<Replacing>();
        host.Step();
        Assert.Equal(new[] { "A.Replaced.Awake", "A.OnEnable", "A.Start", "A.Update", "A.LateUpdate" }, CallbackLog.Lines);
    }

    sealed class Replacing : Recorder
    {
        /// <summary>
        /// Does not call the base method, so no "A.Awake" line appears; the other callbacks are
        /// inherited from Recorder.
        /// </summary>
        protected internal override void Awake() => CallbackLog.Add(this, "Replaced.Awake");
    }

    [Fact]
    public void Exception_in_one_update_is_logged_and_the_next_component_still_updates()
    {
        using var host = new HeadlessHost();
        var logged = new System.Collections.Generic.List<LogEntry>();
        Debug.MessageLogged += logged.Add;
        try
        {
            // Added ahead of the good component, so the exception is thrown before the other has
            // had its update.
            new GameObject("Bad").AddComponent<Throwing>();
            new GameObject("Good").AddComponent<Recorder>();
            host.Step(2);
        }
        finally { Debug.MessageLogged -= logged.Add; }

        // One entry for each of the two frames: a component that throws is not switched off and is
        // called again in the next frame.
        Assert.Equal(2, logged.Count(e => e.Type == LogType.Exception && e.StackTrace!.Contains("Throwing.Update")));
        Assert.Equal(2, Only("Update").Length);
    }

    sealed class Throwing : Behaviour
    {
        protected internal override void Update() => throw new System.InvalidOperationException("boom");
    }

    [Fact]
    public void Quit_calls_quit_then_destroys_everything_with_callbacks()
    {
        // No using here, because Dispose is the step under test and the log is read after it.
        var host = new HeadlessHost();
        new GameObject("A").AddComponent<QuitRecorder>();
        host.Step();
        CallbackLog.Clear();
        host.Dispose();
        Assert.Equal(new[] { "A.OnApplicationQuit", "A.OnDisable", "A.OnDestroy" }, CallbackLog.Lines);
    }

    sealed class QuitRecorder : Recorder
    {
        protected internal override void OnApplicationQuit() => CallbackLog.Add(this, "OnApplicationQuit");
    }
}
