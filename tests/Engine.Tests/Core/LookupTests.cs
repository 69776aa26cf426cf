/*
 * Checks how components and objects are found: on an object, down to its children, up to its
 * parents, across the scene, and by name, path or tag. Most tests start from the small hierarchy
 * that Tree builds and compare results by identity and order. The inactive a1 shows which lookups
 * skip inactive objects. The last test measures allocation while children are attached.
 */
using System;
using System.Linq;
using Engine;
using Xunit;

namespace Engine.Tests.Core;

public sealed class LookupTests
{
    /// <summary>
    /// Lets the tests search by interface, which must match any component that implements it.
    /// </summary>
    interface IMarked { }

    sealed class Marked : Behaviour, IMarked { }

    /// <summary>
    /// Sits on the root alone, so finding it proves that a search went upwards.
    /// </summary>
    sealed class Other : Behaviour { }

    // root
    //   a (Marked)
    //     a1 (Marked, inactive)
    //   b (Marked)
    // root itself carries Other.
    static (GameObject root, Marked a, Marked a1, Marked b) Tree()
    {
        var root = new GameObject("root");
        root.AddComponent<Other>();
        var a = Child(root, "a");
        var a1 = Child(a.gameObject, "a1");
        // Only a1 itself is switched off; a stays active, so a search that starts there still
        // runs.
        a1.gameObject.SetActive(false);
        var b = Child(root, "b");
        return (root, a, a1, b);
    }

    /// <summary>
    /// Returns the component rather than the object, so tests can compare lookup results with it
    /// directly. Call order fixes sibling order: a before b.
    /// </summary>
    static Marked Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        return go.AddComponent<Marked>();
    }

    [Fact]
    public void Children_are_searched_depth_first_pre_order_with_the_object_first()
    {
        using var host = new HeadlessHost();
        var (root, a, a1, b) = Tree();
        // Added last but expected first, since order comes from the hierarchy and not from when a
        // component was made.
        var own = root.AddComponent<Marked>();

        Assert.Same(own, root.GetComponentInChildren<Marked>());
        Assert.Equal(new[] { own, a, b }, root.GetComponentsInChildren<Marked>());
        // a1 ahead of b is what shows depth first; a search level by level would give own, a, b,
        // a1.
        Assert.Equal(new[] { own, a, a1, b }, root.GetComponentsInChildren<Marked>(includeInactive: true));
    }

    [Fact]
    public void Inactive_children_are_found_only_when_asked()
    {
        using var host = new HeadlessHost();
        var (_, a, a1, _) = Tree();

        Assert.Same(a, a.GetComponentInChildren<Marked>());
        // Other exists on an ancestor, and a search of children must not climb to it.
        Assert.Null(a1.GetComponentInChildren<Other>());
        Assert.Same(a1, a1.gameObject.GetComponentInChildren<Marked>(includeInactive: true));
        // The object that starts the search is itself skipped when inactive, unless inactive ones
        // are asked for.
        Assert.Null(a1.gameObject.GetComponentInChildren<Marked>());
    }

    [Fact]
    public void Components_are_found_by_interface_on_the_object_and_its_parents()
    {
        using var host = new HeadlessHost();
        var (root, a, _, b) = Tree();

        Assert.Same(a, a.GetComponent<IMarked>());
        Assert.Same(root.GetComponent<Other>(), b.GetComponentInParent<Other>());
        Assert.Same(b, b.GetComponentInParent<IMarked>());
        // The search covers b and its ancestors but not its sibling a, and the root's Other does
        // not implement the interface, so one match remains.
        Assert.Single(b.GetComponentsInParent<IMarked>());
    }

    [Fact]
    public void A_destroyed_component_is_not_found_and_is_gone_at_the_end_of_the_frame()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("x");
        var first = go.AddComponent<Marked>();
        var second = go.AddComponent<Marked>();

        Object.Destroy(first);
        // Destroy takes effect at the end of the frame, so the first component is still returned
        // until Step has run.
        Assert.Same(first, go.GetComponent<Marked>());
        host.Step();

        Assert.True(first == null);
        Assert.Same(second, go.GetComponent<Marked>());
        Assert.Equal(new[] { second }, go.GetComponents<Marked>());

        // DestroyImmediate needs no frame: the lookups on the next lines already miss it.
        Object.DestroyImmediate(second);
        Assert.True(go.GetComponent<Marked>() == null);
        Assert.False(go.TryGetComponent<Marked>(out _));
    }

    [Fact]
    public void Scene_lookups_return_the_first_active_object_or_every_one()
    {
        using var host = new HeadlessHost();
        var (_, a, a1, b) = Tree();

        Assert.Same(a, Object.FindObjectOfType<Marked>());
        Assert.Equal(new[] { a, b }, Object.FindObjectsOfType<Marked>());
        Assert.Equal(new[] { a, a1, b }, Object.FindObjectsOfType<Marked>(includeInactive: true));
        Assert.Same(a, Object.FindObjectOfType(typeof(Marked)));
    }

    [Fact]
    public void Find_by_name_sees_only_active_objects_and_walks_paths()
    {
        using var host = new HeadlessHost();
        var (root, a, a1, _) = Tree();

        Assert.Same(a.gameObject, GameObject.Find("a"));
        Assert.Null(GameObject.Find("a1"));
        Assert.Same(a.gameObject, GameObject.Find("root/a"));
        // Naming the full path does not help; an inactive object stays hidden from
        // GameObject.Find.
        Assert.Null(GameObject.Find("root/a/a1"));
        Assert.Null(GameObject.Find("missing"));
    }

    [Fact]
    public void Children_are_reached_by_name_path_or_index_also_when_inactive()
    {
        using var host = new HeadlessHost();
        var (root, a, a1, b) = Tree();

        // Direct children only: a1 is a grandchild and is not counted.
        Assert.Equal(2, root.transform.childCount);
        Assert.Same(a.transform, root.transform.GetChild(0));
        Assert.Same(b.transform, root.transform.GetChild(1));
        // Unlike GameObject.Find, a search from a transform does reach inactive objects.
        Assert.Same(a1.transform, root.transform.Find("a/a1"));
        Assert.Null(root.transform.Find("a/missing"));
        Assert.Throws<ArgumentOutOfRangeException>(() => root.transform.GetChild(2));
    }

    [Fact]
    public void Tag_lookups_find_active_objects_with_the_tag()
    {
        using var host = new HeadlessHost();
        var (_, a, a1, b) = Tree();
        a.gameObject.tag = "Ship";
        // Tagged like the others, so only its inactive state can keep it out of the results.
        a1.gameObject.tag = "Ship";
        b.gameObject.tag = "Ship";

        Assert.Same(a.gameObject, GameObject.FindWithTag("Ship"));
        Assert.Equal(new[] { a.gameObject, b.gameObject }, GameObject.FindGameObjectsWithTag("Ship"));
        Assert.Null(GameObject.FindWithTag("Island"));
        Assert.True(b.CompareTag("Ship"));
    }

    [Fact]
    public void A_container_with_room_made_takes_its_children_without_allocating_and_keeps_their_order()
    {
        using var host = new HeadlessHost();
        var container = new GameObject("Stack").transform;
        var items = new Transform[20];
        // Objects and their name strings are created before measuring starts, so they don't count.
        for (int i = 0; i < items.Length; i++) items[i] = new GameObject("Item " + i).transform;
        container.EnsureChildCapacity(items.Length);
        // A smaller request must not shrink the room already made. If it did, attaching 20
        // children would have to grow the storage and allocate.
        container.EnsureChildCapacity(4);

        // The counter covers this thread alone, so work on other threads can't disturb the result.
        // The assertions stay outside the measured span because they may allocate.
        long before = System.GC.GetAllocatedBytesForCurrentThread();
        foreach (var item in items) item.SetParent(container, true);
        long spent = System.GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, spent);
        Assert.Equal(items.Length, container.childCount);
        for (int i = 0; i < items.Length; i++) Assert.Same(items[i], container.GetChild(i));
    }
}
