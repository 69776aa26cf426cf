/*
 * Drives a behaviour through Awake, OnEnable, Start, OnDisable and OnDestroy, with flags on the
 * behaviour recording how far it has come. An activation change first marks the whole subtree,
 * then runs callbacks over the batch it collected; enabling queues Start or, once that has run,
 * lists the behaviour for updates through the runtime. Those flags are set before the callback
 * they stand for, because a callback may re-enter these methods, and state is checked again
 * afterwards. The work lists and sort keys are static and unlocked, so calls must stay on one
 * thread.
 */
using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>Runs the creation, enable, start, disable and destroy callbacks with the engine's ordering rules.</summary>
internal static class Lifecycle
{

    static EngineRuntime Rt => EngineRuntime.Current;

    /// <summary>A component was added to an existing object.</summary>
    public static void ComponentAdded(Component c)
    {
        // Systems hear of the component before its Awake can run.
        Rt.OnComponentAdded(c);
        if (c is Behaviour b && c.owner.activeInHierarchy) ActivateOne(b);
    }

    /// <summary>The own active flag of <paramref name="go"/> changed: bring the subtree's callbacks up to date.</summary>
    public static void RefreshActivation(GameObject go)
    {
        // A root has no parent to ask: it counts as active only in a live scene and outside a
        // prefab.
        bool parentActive = go.transformRef.parentRef is null
            ? go.sceneData is not null && go.sceneData.IsLive && !go.isPrefab
            : go.transformRef.parentRef.owner.activeInHierarchyFlag;
        SetHierarchyActive(go, parentActive && go.activeSelfFlag);
    }

    /// <summary>Sets active-in-hierarchy for a subtree and runs the callbacks of what changed.</summary>
    public static void SetHierarchyActive(GameObject go, bool active)
    {
        UIChanges.Note(go.transformRef);
        var changed = RentList();
        try
        {
            // All flags in the subtree change before the first callback, so callbacks see the
            // final state and the walk is not disturbed by what they do.
            Mark(go, active, changed);
            if (active) Activate(changed);
            else Deactivate(changed);
        }
        finally { ReturnList(changed); }
    }

    static void Mark(GameObject go, bool parentActive, List<Behaviour> changed)
    {
        bool now = parentActive && go.activeSelfFlag && !go.isDestroyed;
        // An unchanged flag ends the walk here, since the children's flags follow from it:
        // switching off a parent leaves an already inactive child, and all below it, out of the
        // batch.
        if (now == go.activeInHierarchyFlag) return;
        go.activeInHierarchyFlag = now;
        foreach (var c in go.components)
            if (c is Behaviour b && !b.isDestroyed) changed.Add(b);
        foreach (var child in go.transformRef.children) Mark(child.owner, now, changed);
    }

    /// <summary>Creation then enable per behaviour, in execution order; ties keep hierarchy order.</summary>
    public static void Activate(List<Behaviour> batch)
    {
        SortByExecutionOrder(batch);
        foreach (var b in batch)
        {
            // Checked per behaviour, as an earlier callback in the batch may have destroyed or
            // deactivated this one.
            if (b.isDestroyed || !b.owner.activeInHierarchy) continue;
            if (!b.awoken)
            {
                // Awake runs even when the behaviour itself is disabled; only the enable step
                // below looks at enabledFlag.
                b.awoken = true;
                Call(b, static x => x.Awake());
                if (b.isDestroyed || !b.owner.activeInHierarchy) continue;
            }
            // enableCalled may already be true if a callback switched this behaviour on before its
            // turn.
            if (b.enabledFlag && !b.enableCalled) Enable(b);
        }
    }

    static void ActivateOne(Behaviour b)
    {
        var batch = RentList();
        try
        {
            batch.Add(b);
            Activate(batch);
        }
        finally { ReturnList(batch); }
    }

    static void Deactivate(List<Behaviour> batch)
    {
        foreach (var b in batch)
        {
            // Routines stop even on a behaviour whose OnEnable never ran.
            b.routines?.StopAll();
            if (b.enableCalled) Disable(b);
        }
    }

    public static void EnabledChanged(Behaviour b)
    {
        if (b.owner is not null) UIChanges.Note(b.owner.transformRef);
        if (b.isDestroyed || b.owner is null || !b.owner.activeInHierarchy) return;
        if (b.enabledFlag)
        {
            // Still without Awake although its object is active, for instance while waiting its
            // turn in a batch: it needs the full activation, not just OnEnable.
            if (!b.awoken) { ActivateOne(b); return; }
            if (!b.enableCalled) Enable(b);
        }
        else if (b.enableCalled) Disable(b);
    }

    static void Enable(Behaviour b)
    {
        b.enableCalled = true;
        Call(b, static x => x.OnEnable());
        // OnEnable may have disabled or destroyed the behaviour, which must then be neither queued
        // nor listed.
        if (!b.enableCalled || b.isDestroyed) return;
        if (!b.started) Rt.QueueStart(b);
        else Rt.ListForUpdates(b);
    }

    static void Disable(Behaviour b)
    {
        b.enableCalled = false;
        // Unlisting precedes the callback, so if OnDisable leads to a new Enable, the listing made
        // there survives.
        Rt.UnlistForUpdates(b);
        Call(b, static x => x.OnDisable());
    }

    /// <summary>Runs Start once, then lists the behaviour for per-frame callbacks.</summary>
    public static void RunStart(Behaviour b)
    {
        // Cleared even when Start is skipped below, so a behaviour disabled while it waited can be
        // queued again by its next Enable.
        b.startQueued = false;
        if (b.started || b.isDestroyed || !b.enableCalled) return;
        b.started = true;
        Call(b, static x => x.Start());
        // If Start switched the behaviour off and on, Enable has listed it already; the update
        // lists ignore a second Add.
        if (b.enableCalled && !b.isDestroyed) Rt.ListForUpdates(b);
    }

    /// <summary>
    /// Runs every OnDisable in the subtree before the first OnDestroy. The objects are marked
    /// destroyed only after that, because Call refuses a destroyed behaviour.
    /// </summary>
    public static void DestroyObject(GameObject go)
    {
        if (go.isDestroyed || go.destroying) return;
        go.destroying = true;
        var all = RentList();
        CollectBehaviours(go, all);
        foreach (var b in all)
        {
            b.routines?.StopAll();
            if (b.enableCalled) Disable(b);
        }
        // Skips behaviours that never had Awake, and those whose own destruction is already under
        // way, so OnDestroy is not run twice.
        foreach (var b in all)
            if (b.awoken && !b.destroying)
            {
                b.destroying = true;
                Call(b, static x => x.OnDestroy());
            }
        ReturnList(all);
        Hierarchy.Detach(go);
        MarkDestroyed(go);
    }

    /// <summary>
    /// Follows the order of DestroyObject for one component; the destroying flag turns away a
    /// repeated request made from its callbacks.
    /// </summary>
    public static void DestroyComponent(Component c)
    {
        if (c.isDestroyed || c.destroying) return;
        c.destroying = true;
        if (c is Behaviour b)
        {
            b.routines?.StopAll();
            if (b.enableCalled) Disable(b);
            if (b.awoken) Call(b, static x => x.OnDestroy());
        }
        c.isDestroyed = true;
        c.owner.components.Remove(c);
        Rt.OnComponentRemoved(c);
    }

    /// <summary>
    /// Runs no behaviour callbacks: it sets flags and lets the runtime unlist each component and
    /// tell the systems. Child links are still intact, so the whole subtree is reached.
    /// </summary>
    internal static void MarkDestroyed(GameObject go)
    {
        go.isDestroyed = true;
        go.activeInHierarchyFlag = false;
        foreach (var c in go.components)
        {
            c.isDestroyed = true;
            Rt.OnComponentRemoved(c);
        }
        foreach (var child in go.transformRef.children) MarkDestroyed(child.owner);
    }

    /// <summary>
    /// Gathers parents before children, inactive ones included, into a separate list that callbacks
    /// can't alter by adding or removing components.
    /// </summary>
    public static void CollectBehaviours(GameObject go, List<Behaviour> into)
    {
        foreach (var c in go.components)
            if (c is Behaviour b && !b.isDestroyed) into.Add(b);
        foreach (var child in go.transformRef.children) CollectBehaviours(child.owner, into);
    }

    /// <summary>Stable sort by execution order (List.Sort is not stable).</summary>
    public static void SortByExecutionOrder(List<Behaviour> batch)
    {
        // The common sorted batch returns after one pass, without touching the keys.
        if (batch.Count < 2) return;
        bool sorted = true;
        for (int i = 1; i < batch.Count && sorted; i++)
            sorted = batch[i - 1].TypeInfo.ExecutionOrder <= batch[i].TypeInfo.ExecutionOrder;
        if (sorted) return;
        int n = batch.Count;
        if (sortKeys.Length < n) sortKeys = new (int, int, Behaviour)[Math.Max(n, sortKeys.Length * 2)];
        var keyed = sortKeys.AsSpan(0, n);
        // The original position breaks ties: orders 0, -5, 0 for A, B, C give B, A, C.
        for (int i = 0; i < n; i++) keyed[i] = (batch[i].TypeInfo.ExecutionOrder, i, batch[i]);
        keyed.Sort(static (x, y) => x.order != y.order ? x.order.CompareTo(y.order) : x.index.CompareTo(y.index));
        for (int i = 0; i < n; i++) batch[i] = keyed[i].b;
        // Drops the references, so the static array keeps no behaviour alive.
        keyed.Clear();
    }

    // The sort's working keys, kept between sorts (a sort calls no one back, so one array serves).
    static (int order, int index, Behaviour b)[] sortKeys = new (int, int, Behaviour)[16];

    // Lists for the behaviours one activation change touches; activations nest (an OnEnable may switch on
    // another object), so each takes its own list and gives it back.
    static readonly Stack<List<Behaviour>> spareLists = new();

    static List<Behaviour> RentList() => spareLists.Count > 0 ? spareLists.Pop() : new List<Behaviour>();

    static void ReturnList(List<Behaviour> list)
    {
        // Emptied before it goes back, so the next renter starts clean; the caller must not use
        // the list afterwards.
        list.Clear();
        spareLists.Push(list);
    }

    /// <summary>Runs one callback; an exception is logged and ends only that call.</summary>
    public static void Call(Behaviour b, Action<Behaviour> callback)
    {
        if (b.isDestroyed) return;
        // Rt throws when no runtime is current, so the check lets callbacks run without one.
        var probe = EngineRuntime.HasCurrent ? Rt.Probe : null;
        probe?.Enter(FrameWork.Lifecycle, b);
        try { callback(b); }
        catch (Exception e) { Debug.LogException(e); }
        probe?.Exit(FrameWork.Lifecycle, b);
    }
}
