/*
 * Tracks the loaded scenes and the active one, and carries out queued loads and unloads. QueueLoad
 * and QueueUnload hand back an operation; ProcessPending later runs Load or Unload and completes
 * it. Load builds the objects first, then marks them active and passes their behaviours to
 * Lifecycle as one batch. The persistent scene stays outside the loaded list, which is why a
 * Single load leaves it alone and LiveScenes adds it by hand. The object lookups walk LiveScenes,
 * then each scene's roots and their children.
 */
using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>The loaded scenes, the build list and the queue of pending loads and unloads.</summary>
internal sealed class SceneRegistry
{
    sealed class Pending
    {
        public required bool IsLoad;
        public required int BuildIndex;
        public LoadSceneMode Mode;
        public SceneData? Target;
        public required AsyncOperation Operation;
    }

    public const string DontDestroyOnLoadName = "DontDestroyOnLoad";

    readonly List<SceneBuilder> buildList = new();
    readonly List<SceneData> loaded = new();
    readonly Queue<Pending> pending = new();
    readonly SceneData persistent = new(DontDestroyOnLoadName, -1) { State = SceneData.LoadState.Loaded };
    SceneData active;
    /// <summary>
    /// Non-null only while a builder's Build runs, which sends new objects to that scene through
    /// CreationTarget.
    /// </summary>
    SceneData? building;

    public event Action<Scene, LoadSceneMode>? SceneLoaded;
    public event Action<Scene>? SceneUnloaded;
    public event Action<Scene, Scene>? ActiveSceneChanged;

    public SceneRegistry()
    {
        // Objects created before any scene loads go to an untitled scene, like an editor's empty scene.
        active = new SceneData("Untitled", -1) { State = SceneData.LoadState.Loaded };
        loaded.Add(active);
    }

    public int BuildCount => buildList.Count;
    public int LoadedCount => loaded.Count;
    public SceneData Active => active;
    public bool HasPending => pending.Count > 0;

    /// <summary>Where objects created now belong: the scene being built, else the active scene.</summary>
    public SceneData CreationTarget => building ?? active;

    public void SetBuildList(IEnumerable<SceneBuilder> builders)
    {
        buildList.Clear();
        buildList.AddRange(builders);
    }

    public int IndexOf(string name)
    {
        for (int i = 0; i < buildList.Count; i++)
            if (buildList[i].Name == name) return i;
        return -1;
    }

    public SceneData? LoadedAt(int i) => i >= 0 && i < loaded.Count ? loaded[i] : null;

    /// <summary>
    /// Skips scenes that are still building or already queued for unload, so a second unload by
    /// name does not find the same scene. With duplicates, the earliest in the list wins.
    /// </summary>
    public SceneData? FindLoaded(Predicate<SceneData> match)
    {
        foreach (var s in loaded)
            if (s.State == SceneData.LoadState.Loaded && match(s)) return s;
        return null;
    }

    public AsyncOperation? QueueLoad(int buildIndex, LoadSceneMode mode)
    {
        if (buildIndex < 0 || buildIndex >= buildList.Count)
        {
            Debug.LogError($"Scene with build index {buildIndex} is not in the build list.");
            return null;
        }
        var op = new AsyncOperation();
        // The index is queued, not the builder, so the build list in place when ProcessPending
        // runs decides what gets built.
        pending.Enqueue(new Pending { IsLoad = true, BuildIndex = buildIndex, Mode = mode, Operation = op });
        return op;
    }

    public AsyncOperation QueueUnload(SceneData? scene)
    {
        var op = new AsyncOperation();
        // Having nothing to unload still gives a completed operation, not null, so a caller can
        // attach handlers without a check.
        if (scene is null || scene.State != SceneData.LoadState.Loaded || ReferenceEquals(scene, persistent))
        {
            op.Complete();
            return op;
        }
        // Marked now rather than in Unload, so a repeated request fails the Loaded test above and
        // is not queued twice. Unloading counts as live, so the scene stays in LiveScenes until
        // the queue is processed.
        scene.State = SceneData.LoadState.Unloading;
        pending.Enqueue(new Pending { IsLoad = false, BuildIndex = scene.BuildIndex, Target = scene, Operation = op });
        return op;
    }

    /// <summary>Carries out the loads and unloads requested before this frame.</summary>
    public void ProcessPending()
    {
        // The count is taken once, so requests made by callbacks during this pass wait for the
        // next one: with two queued and a third added by the first, n stays 2.
        int n = pending.Count;
        for (int i = 0; i < n; i++)
        {
            var p = pending.Dequeue();
            if (p.IsLoad) Load(p);
            else
            {
                // A Single load earlier in the queue may have unloaded the target already; Unload
                // then returns at once and the operation still completes.
                Unload(p.Target!);
                p.Operation.Complete();
            }
        }
    }

    void Load(Pending p)
    {
        if (p.Mode == LoadSceneMode.Single)
            foreach (var s in loaded.ToArray()) Unload(s);

        var scene = new SceneData(buildList[p.BuildIndex].Name, p.BuildIndex);
        loaded.Add(scene);
        building = scene;
        // An exception from the builder is logged and the objects it made so far still go live.
        // The reset of building happens either way, or later objects would land in this scene.
        try { buildList[p.BuildIndex].Build(); }
        catch (Exception e) { Debug.LogException(e); }
        finally { building = null; }

        scene.State = SceneData.LoadState.Loaded;
        // SetActive refuses a scene that is not Loaded, so the state must change first. An
        // additive load leaves the active scene as it is.
        if (p.Mode == LoadSceneMode.Single) SetActive(scene);

        // Flags are set across the whole scene before Activate gets the batch, so a callback
        // already sees the other active objects as active.
        var batch = new List<Behaviour>();
        foreach (var root in scene.roots.ToArray())
            if (!root.isDestroyed) MarkLive(root, batch);
        // Objects the builder marked to survive loads left the scene before it went live.
        foreach (var root in persistent.roots.ToArray())
            if (!root.isDestroyed && root.activeSelfFlag && !root.activeInHierarchyFlag) MarkLive(root, batch);
        Lifecycle.Activate(batch);

        EventRaiser.Raise(SceneLoaded, scene.Handle, p.Mode);
        p.Operation.Complete();
    }

    /// <summary>
    /// An object switched off ends the descent, so its children stay unflagged even when their own
    /// flag is on. Parents enter the list before their children.
    /// </summary>
    static void MarkLive(GameObject go, List<Behaviour> changed)
    {
        if (!go.activeSelfFlag) return;
        go.activeInHierarchyFlag = true;
        foreach (var c in go.components)
            if (c is Behaviour b) changed.Add(b);
        foreach (var child in go.transformRef.children) MarkLive(child.owner, changed);
    }

    void Unload(SceneData scene)
    {
        if (scene.State == SceneData.LoadState.Unloaded) return;
        scene.State = SceneData.LoadState.Unloading;
        DestroyRoots(scene);
        // Set before the event, so handlers get a handle that is no longer valid but still has its
        // name.
        scene.State = SceneData.LoadState.Unloaded;
        loaded.Remove(scene);
        if (ReferenceEquals(active, scene))
        {
            // The first scene left in the list is offered the role. When none is left, a fresh
            // untitled scene keeps active non-null; it is not added to loaded and raises no event.
            var next = loaded.Count > 0 ? loaded[0] : null;
            if (next is not null) SetActive(next);
            else active = new SceneData("Untitled", -1) { State = SceneData.LoadState.Loaded };
        }
        EventRaiser.Raise(SceneUnloaded, scene.Handle);
    }

    public bool SetActive(SceneData scene)
    {
        if (scene.State != SceneData.LoadState.Loaded || ReferenceEquals(scene, persistent)) return false;
        if (ReferenceEquals(scene, active)) return true;
        var old = active;
        active = scene;
        EventRaiser.Raise(ActiveSceneChanged, old.Handle, scene.Handle);
        return true;
    }

    public void MoveToDontDestroyOnLoad(GameObject root)
    {
        if (root.isPrefab || ReferenceEquals(root.sceneData, persistent)) return;
        // Removal comes first because AddRoot overwrites the rootSlot it relies on.
        root.sceneData?.roots.Remove(root);
        persistent.AddRoot(root);
        SetSceneDeep(root, persistent);
    }

    static void SetSceneDeep(GameObject go, SceneData scene)
    {
        go.sceneData = scene;
        foreach (var c in go.transformRef.children) SetSceneDeep(c.owner, scene);
    }

    /// <summary>Every scene whose objects are live, the persistent one last.</summary>
    public IEnumerable<SceneData> LiveScenes()
    {
        foreach (var s in loaded)
            if (s.IsLive) yield return s;
        yield return persistent;
    }

    public void DestroyEverything()
    {
        foreach (var s in loaded.ToArray()) DestroyRoots(s);
        DestroyRoots(persistent);
    }

    /// <summary>Sweeps that a scene that is torn down runs; objects made by its OnDestroy calls go with it.</summary>
    public const int TeardownSweeps = 16;

    static void DestroyRoots(SceneData scene)
    {
        // Each sweep takes a fresh copy of the roots, so objects created by destroy callbacks fall
        // to the next one. Sweeps 0 to 15 destroy; roots left at 16 are dropped.
        for (int sweep = 0; scene.roots.Count > 0; sweep++)
        {
            if (sweep == TeardownSweeps)
            {
                Debug.LogError($"Scene \"{scene.Name}\": objects kept being created while it was torn down; the last {scene.roots.Count} are dropped.");
                // Dropped without callbacks: destroyed, unlisted, never updated again.
                foreach (var root in scene.roots.ToArray()) Lifecycle.MarkDestroyed(root);
                scene.roots.Clear();
                return;
            }
            foreach (var root in scene.roots.ToArray()) Lifecycle.DestroyObject(root);
        }
    }

    public T? FindFirst<T>(bool includeInactive) where T : class
    {
        foreach (var scene in LiveScenes())
            foreach (var root in scene.roots)
            {
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found is not null) return found;
            }
        return null;
    }

    public object? FindFirst(Type type, bool includeInactive)
    {
        foreach (var scene in LiveScenes())
            foreach (var root in scene.roots)
            {
                var found = FindIn(root, type, includeInactive);
                if (found is not null) return found;
            }
        return null;
    }

    static Component? FindIn(GameObject go, Type type, bool includeInactive)
    {
        // An inactive object hides its whole subtree, not just itself.
        if (!includeInactive && !go.activeInHierarchy) return null;
        var own = go.GetComponent(type);
        if (own is not null) return own;
        foreach (var child in go.transformRef.children)
        {
            var found = FindIn(child.owner, type, includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> FindAll<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var scene in LiveScenes())
            foreach (var root in scene.roots) root.CollectInChildren(list, includeInactive);
        return list;
    }

    public GameObject? FindByName(string name)
    {
        if (name.Contains('/'))
        {
            // For "A/B/C" the first active object named A is found, then its transform is asked
            // for "B/C". A later object also named A is not tried.
            int slash = name.IndexOf('/');
            var top = FindByName(name[..slash]);
            var t = top is null ? null : top.transform.Find(name[(slash + 1)..]);
            return t is not null && t.owner.activeInHierarchy ? t.owner : null;
        }
        return FindObject(go => go.name == name);
    }

    public GameObject? FindByTag(string tag) => FindObject(go => go.CompareTag(tag));

    public List<GameObject> FindAllByTag(string tag)
    {
        var list = new List<GameObject>();
        // The visitor returns false even on a match, so the walk goes on and collects the rest.
        foreach (var scene in LiveScenes())
            foreach (var root in scene.roots) Walk(root, go => { if (go.CompareTag(tag)) list.Add(go); return false; });
        return list;
    }

    GameObject? FindObject(Func<GameObject, bool> match)
    {
        GameObject? result = null;
        foreach (var scene in LiveScenes())
            foreach (var root in scene.roots)
                if (Walk(root, go => { if (!match(go)) return false; result = go; return true; })) return result;
        return null;
    }

    // Pre-order over active objects; stops when visit returns true.
    static bool Walk(GameObject go, Func<GameObject, bool> visit)
    {
        if (!go.activeInHierarchy) return false;
        if (visit(go)) return true;
        foreach (var child in go.transformRef.children)
            if (Walk(child.owner, visit)) return true;
        return false;
    }
}
