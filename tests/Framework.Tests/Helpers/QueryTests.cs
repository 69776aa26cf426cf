/*
 * Checks the component searches in Utilities on small object trees: the search below one object,
 * the search under the DontDestroy object, and the search over everything. Child builds the trees,
 * and Marker is the component searched for. Results are compared by object name and in order, so
 * the sequence of creation and parenting matters.
 */
using System.Linq;
using CVFramework.Utilities;
using Engine;
using Xunit;

namespace Framework.Tests.Helpers;

public class QueryTests
{
    /// <summary>
    /// Has no behaviour of its own; it only marks the objects that a search should report.
    /// </summary>
    public sealed class Marker : Behaviour { }

    static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent.transform, false);
        return child;
    }

    [Fact]
    public void TryGetComponentInChildren_skips_the_object_itself_and_prefers_the_first_child_subtree()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("Root");
        // The root carries a Marker as well, so a search that included its starting object would
        // return "Root".
        root.AddComponent<Marker>();
        var first = Child(root, "First");
        var grandchild = Child(first, "Grandchild");
        grandchild.AddComponent<Marker>();
        // This marker sits one level higher than the grandchild's, yet the grandchild wins because
        // the first child's whole subtree is searched before the second child.
        Child(root, "Second").AddComponent<Marker>();

        Assert.True(Utilities.TryGetComponentInChildren(root.GetComponent<Marker>()!, out Marker? found));
        Assert.Equal("Grandchild", found!.name);
    }

    [Fact]
    public void TryGetComponentInChildren_finds_nothing_on_a_leaf()
    {
        using var host = new HeadlessHost();
        var leaf = new GameObject("Leaf").AddComponent<Marker>();

        Assert.False(Utilities.TryGetComponentInChildren(leaf, out Marker? found));
        Assert.Null(found);
    }

    [Fact]
    public void FindObjectsOfTypeAll_lists_the_DontDestroy_subtree_first_then_every_scene_including_inactive()
    {
        using var host = HeadlessHost.WithScenes(new DelegateSceneBuilder("Main", () =>
        {
            var visible = new GameObject("Visible");
            visible.AddComponent<Marker>();
            var hidden = Child(visible, "Hidden");
            hidden.AddComponent<Marker>();
            hidden.SetActive(false);
        }));
        // Runs a frame so that the scene is in place before the kept objects are added.
        host.Step();
        // The search finds this object by its name, so the constant has to be used here.
        var keeper = new GameObject(Utilities.DontDestroyObjectName);
        Object.DontDestroyOnLoad(keeper);
        var kept = Child(keeper, "Kept");
        kept.AddComponent<Marker>();
        // Being inactive does not hide a child below the keeper; the result still lists "Kept".
        kept.SetActive(false);

        Assert.Equal(new[] { "Kept" }, Utilities.FindDontDestroyObjectsOfTypeAll<Marker>().Select(m => m.name));
        Assert.Equal(new[] { "Kept", "Visible", "Hidden" }, Utilities.FindObjectsOfTypeAll<Marker>().Select(m => m.name));
    }

    [Fact]
    public void Without_an_active_DontDestroy_object_its_list_is_empty()
    {
        using var host = new HeadlessHost();
        var keeper = new GameObject(Utilities.DontDestroyObjectName);
        keeper.AddComponent<Marker>();
        // The keeper itself does have to be active. Once it is switched off the search has no
        // starting point and gives an empty list, even though the keeper carries a Marker.
        keeper.SetActive(false);

        Assert.Empty(Utilities.FindDontDestroyObjectsOfTypeAll<Marker>());
    }
}
