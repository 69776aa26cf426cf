/*
 * Checks what Object.Instantiate copies and where the copy ends up. Holder carries one field for
 * each kind of value the copier must tell apart, and the first test fills them all, clones the
 * tree and compares copy with source. The other tests clone from prefabs, through a component or
 * with a pose, and check the parent, the active state and the scene of the result.
 */
using System;
using System.Collections.Generic;
using Engine;
using Xunit;

namespace Engine.Tests.Core;

public class InstantiateTests
{
    [Serializable]
    public sealed class Settings
    {
        public int Count = 1;
        public List<string> Names = new();
    }

    /// <summary>
    /// The fields differ in how they must be treated: plain values are copied, references into the
    /// tree are redirected to the copy, references out of it are kept, and lists and serializable
    /// objects are duplicated.
    /// </summary>
    public sealed class Holder : Behaviour
    {
        public int Number;
        /// <summary>
        /// Private, yet copied because of SerializeField; notCopied below is the counterpart
        /// without the attribute.
        /// </summary>
        [SerializeField] float _hidden;
        public GameObject? Inside;
        public Holder? Sibling;
        public GameObject? Outside;
        public List<Transform> Points = new();
        public Settings Data = new();
        public Action? Callback;
        float notCopied = 7f;

        public float Hidden { get => _hidden; set => _hidden = value; }
        public float NotCopied { get => notCopied; set => notCopied = value; }
    }

    [Fact]
    public void Copies_the_tree_with_fields_remapping_internal_references_and_keeping_external_ones()
    {
        using var host = new HeadlessHost();
        var outside = new GameObject("Outside");
        var root = new GameObject("Root");
        root.transform.position = new Vector3(1, 2, 3);
        var child = new GameObject("Child");
        child.transform.SetParent(root.transform);
        child.transform.localPosition = new Vector3(0, 1, 0);
        var holder = root.AddComponent<Holder>();
        var childHolder = child.AddComponent<Holder>();
        holder.Number = 5;
        holder.Hidden = 2.5f;
        // Differs from the initializer's 7, so the copy shows whether the value was carried over
        // or the field was left as constructed.
        holder.NotCopied = 9f;
        holder.Inside = child;
        holder.Sibling = childHolder;
        holder.Outside = outside;
        holder.Points.Add(child.transform);
        holder.Data.Count = 3;
        holder.Data.Names.Add("a");
        holder.Callback = () => { };

        var copy = Object.Instantiate(root);
        var copyHolder = copy.GetComponent<Holder>()!;
        var copyChild = copy.transform.Find("Child")!.gameObject;

        Assert.Equal("Root(Clone)", copy.name);
        Assert.Equal("Child", copyChild.name);
        Assert.Equal(5, copyHolder.Number);
        Assert.Equal(2.5f, copyHolder.Hidden);
        Assert.Equal(7f, copyHolder.NotCopied);
        Assert.Same(copyChild, copyHolder.Inside);
        Assert.Same(copyChild.GetComponent<Holder>(), copyHolder.Sibling);
        Assert.Same(outside, copyHolder.Outside);
        Assert.Same(copyChild.transform, copyHolder.Points[0]);
        // A shared list or Settings object would let a change to the copy alter the source, so
        // both must be new instances with equal contents.
        Assert.NotSame(holder.Points, copyHolder.Points);
        Assert.NotSame(holder.Data, copyHolder.Data);
        Assert.Equal(3, copyHolder.Data.Count);
        Assert.Equal(new[] { "a" }, copyHolder.Data.Names);
        // A delegate is left out even though its field is public.
        Assert.Null(copyHolder.Callback);
        // The copied root stands at (1, 2, 3) and the child's local offset is (0, 1, 0), which
        // gives (1, 3, 3) in the world.
        Assert.True(copyChild.transform.position == new Vector3(1, 3, 3));
    }

    [Fact]
    public void Instantiating_a_component_returns_the_copy_of_that_component()
    {
        using var host = new HeadlessHost();
        var prefab = GameObject.CreatePrefab("Coin");
        var holder = prefab.AddComponent<Holder>();
        holder.Number = 4;
        var parent = new GameObject("Parent");

        var copy = Object.Instantiate(holder, parent.transform);
        Assert.NotSame(holder, copy);
        Assert.Equal(4, copy.Number);
        Assert.Same(parent.transform, copy.transform.parent);
        // Cloning leaves the prefab inactive in the hierarchy, while the copy becomes active under
        // its active parent.
        Assert.True(prefab.IsPrefab && !prefab.activeInHierarchy);
        Assert.True(copy.gameObject.activeInHierarchy);
    }

    [Fact]
    public void A_copy_goes_into_the_active_scene_at_the_given_pose()
    {
        using var host = new HeadlessHost();
        var template = GameObject.CreatePrefab("T");
        var copy = Object.Instantiate(template, new Vector3(4, 0, 2), Quaternion.Euler(0, 90, 0));
        Assert.Equal(SceneManager.GetActiveScene(), copy.scene);
        Assert.True(copy.transform.position == new Vector3(4, 0, 2));
        // A turn of 90 degrees about the y axis takes forward, +z, to right, +x.
        Assert.True(copy.transform.forward == Vector3.right);
    }
}
