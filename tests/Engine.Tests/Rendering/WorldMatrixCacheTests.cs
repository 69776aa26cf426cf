/*
 * Checks that kept world matrices and renderer boxes are refreshed when something they depend on
 * changes. The tests read a value first so that it is kept, then move, copy, replace or re-mesh
 * something, and read again. The expected matrix comes from Expected, which multiplies local
 * values up the parents and so cannot inherit a stale world matrix. A last test covers walking a
 * transform's children, both for allocations and while the children leave.
 */
using Engine;
using Xunit;

namespace Engine.Tests.Rendering;

/// <summary>World matrices and renderer boxes are kept between reads; every way of moving a transform must refresh them.</summary>
public class WorldMatrixCacheTests
{
    public enum Move { ParentPosition, ParentRotation, ParentScale, GrandparentPosition, Reparent, ChildLocal }

    /// <summary>
    /// The child starts at local (0, 2, 0) under a parent at x = 1. ParentScale should therefore
    /// put it at (1, 6, 0), GrandparentPosition at (1, -5, 0), and Reparent, which keeps the local
    /// values, at (0, 2, 50).
    /// </summary>
    [Theory]
    [InlineData(Move.ParentPosition)]
    [InlineData(Move.ParentRotation)]
    [InlineData(Move.ParentScale)]
    [InlineData(Move.GrandparentPosition)]
    [InlineData(Move.Reparent)]
    [InlineData(Move.ChildLocal)]
    public void A_read_world_matrix_follows_every_move_above_or_at_the_transform(Move move)
    {
        using var host = new HeadlessHost();
        var grandparent = new GameObject("Grandparent").transform;
        var parent = new GameObject("Parent").transform;
        parent.SetParent(grandparent, false);
        parent.localPosition = new Vector3(1f, 0f, 0f);
        var other = new GameObject("Other").transform;
        other.position = new Vector3(0f, 0f, 50f);
        var cube = Primitives.Create(PrimitiveType.Cube);
        var child = cube.transform;
        child.SetParent(parent, false);
        child.localPosition = new Vector3(0f, 2f, 0f);
        var renderer = cube.GetComponent<MeshRenderer>()!;

        // Read both caches first, so that a stale copy would be returned.
        _ = child.localToWorldMatrix;
        _ = renderer.bounds;
        host.Step();

        switch (move)
        {
            case Move.ParentPosition: parent.position = new Vector3(10f, 0f, 0f); break;
            case Move.ParentRotation: parent.rotation = Quaternion.Euler(0f, 0f, 90f); break;
            case Move.ParentScale: parent.localScale = new Vector3(3f, 3f, 3f); break;
            case Move.GrandparentPosition: grandparent.position = new Vector3(0f, -7f, 0f); break;
            case Move.Reparent: child.SetParent(other, false); break;
            case Move.ChildLocal: child.localPosition = new Vector3(0f, 0f, 4f); break;
        }

        // No frame is stepped between the move and these reads, so the refresh has to be visible
        // at once.
        var expected = Expected(child);
        AssertClose(expected.MultiplyPoint3x4(Vector3.zero), child.localToWorldMatrix.MultiplyPoint3x4(Vector3.zero));
        // The origin alone shows only the translation; the point (1, 1, 1) also exposes a stale
        // rotation or scale.
        AssertClose(expected.MultiplyPoint3x4(Vector3.one), child.localToWorldMatrix.MultiplyPoint3x4(Vector3.one));
        AssertClose(child.position, renderer.bounds.center);
        AssertClose(child.position, child.localToWorldMatrix.MultiplyPoint3x4(Vector3.zero));
    }

    [Fact]
    public void A_copy_and_a_replaced_transform_start_from_their_own_place()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("Parent").transform;
        parent.position = new Vector3(5f, 0f, 0f);
        var child = new GameObject("Child").transform;
        child.SetParent(parent, false);
        child.localPosition = new Vector3(0f, 1f, 0f);
        _ = child.localToWorldMatrix;

        // The child's matrix has just been read at (5, 1, 0). A copy that took over that kept
        // matrix as valid would answer with it instead of (-5, 1, 0).
        var copy = Object.Instantiate(parent.gameObject);
        copy.transform.position = new Vector3(-5f, 0f, 0f);
        AssertClose(new Vector3(-5f, 1f, 0f), copy.transform.GetChild(0).localToWorldMatrix.MultiplyPoint3x4(Vector3.zero));

        _ = child.localToWorldMatrix;
        // The added RectTransform takes the place of the object's plain transform and inherits its
        // children, so from here on the child is reached through rect and not through parent.
        var rect = parent.gameObject.AddComponent<RectTransform>();
        rect.position = new Vector3(0f, 9f, 0f);
        AssertClose(rect.GetChild(0).position, rect.GetChild(0).localToWorldMatrix.MultiplyPoint3x4(Vector3.zero));
    }

    [Fact]
    public void A_renderer_box_follows_a_new_mesh_and_a_changed_mesh()
    {
        using var host = new HeadlessHost();
        var cube = Primitives.Create(PrimitiveType.Cube);
        var renderer = cube.GetComponent<MeshRenderer>()!;
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), renderer.bounds.extents);

        // The three points span 4 by 2 by 0, and extents are half of that: (2, 1, 0).
        var mesh = new Mesh { vertices = new[] { Vector3.zero, new Vector3(4f, 0f, 0f), new Vector3(0f, 2f, 0f) } };
        cube.GetComponent<MeshFilter>()!.sharedMesh = mesh;
        Assert.Equal(new Vector3(2f, 1f, 0f), renderer.bounds.extents);

        // The filter still holds the same Mesh object, so a box refreshed only when another mesh
        // is assigned would stay at (2, 1, 0).
        mesh.vertices = new[] { Vector3.zero, new Vector3(8f, 0f, 0f), new Vector3(0f, 2f, 0f) };
        Assert.Equal(new Vector3(4f, 1f, 0f), renderer.bounds.extents);
    }

    [Fact]
    public void Foreach_over_a_transform_walks_its_children_in_place_and_survives_one_leaving()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("Parent").transform;
        var elsewhere = new GameObject("Elsewhere").transform;
        for (int i = 0; i < 4; i++) new GameObject("C" + i).transform.SetParent(parent, false);

        long before = System.GC.GetAllocatedBytesForCurrentThread();
        int count = 0;
        foreach (Transform c in parent) count++;
        // The counter is read while the arguments are evaluated, before the assertion itself can
        // allocate, so only the loop is measured.
        Assert.Equal(0, System.GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(4, count);

        var seen = new System.Collections.Generic.List<string>();
        // Each pass removes the current child from the list being walked. Stepping a plain index
        // would skip every second one and see only C0 and C2.
        foreach (Transform c in parent)
        {
            seen.Add(c.name);
            c.SetParent(elsewhere, false);
        }
        Assert.Equal(new[] { "C0", "C1", "C2", "C3" }, seen);
        Assert.Equal(0, parent.childCount);
    }

    static Matrix4x4 Expected(Transform t)
    {
        var m = Matrix4x4.TRS(t.localPosition, t.localRotation, t.localScale);
        // The parent's matrix stands on the left because the child's own must be applied to a
        // point first. The recursion ends at a transform without a parent.
        return t.parent == null ? m : Expected(t.parent!) * m;
    }

    static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.True((expected - actual).magnitude < 1e-4f, $"expected {expected}, got {actual}");
    }
}
