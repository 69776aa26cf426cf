/*
 * Checks how ParentConstraint places its object from weighted sources, with per-source offsets and
 * a rest position. Tests build sources and a follower under a HeadlessHost, then step one frame,
 * since the constraint is applied during the step and not when its properties are set. Near
 * compares the results by component, because rotation and blending leave small float errors.
 */
using System.Collections.Generic;
using Engine;
using Xunit;

namespace Engine.Tests.Animation;

public class ParentConstraintTests
{
    const float Tolerance = 1e-4f;

    static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.InRange(actual.x, expected.x - Tolerance, expected.x + Tolerance);
        Assert.InRange(actual.y, expected.y - Tolerance, expected.y + Tolerance);
        Assert.InRange(actual.z, expected.z - Tolerance, expected.z + Tolerance);
    }

    /// <summary>
    /// Source weights are relative to their sum, so 1 and 3 give (0 * 1 + 10 * 3) / 4 = 7.5. The
    /// constraint weight then blends from the rest position to that result: at 0.5, (0,2,0) and
    /// (10,0,0) give (5,1,0).
    /// </summary>
    public static IEnumerable<object[]> Blends() => new[]
    {
        // weight of source A at (0,0,0), of source B at (10,0,0), constraint weight, expected position
        new object[] { 1f, 0f, 1f, new Vector3(0f, 0f, 0f) },
        new object[] { 1f, 1f, 1f, new Vector3(5f, 0f, 0f) },
        new object[] { 1f, 3f, 1f, new Vector3(7.5f, 0f, 0f) },
        new object[] { 0f, 1f, 0.5f, new Vector3(5f, 1f, 0f) },   // halfway from rest (0,2,0)
        new object[] { 0f, 0f, 1f, new Vector3(0f, 2f, 0f) },     // no source counts: at rest
    };

    [Theory]
    [MemberData(nameof(Blends))]
    public void Position_is_the_weighted_blend_of_the_sources(float weightA, float weightB, float weight, Vector3 expected)
    {
        using var host = new HeadlessHost();
        var a = new GameObject("A").transform;
        var b = new GameObject("B").transform;
        b.position = new Vector3(10f, 0f, 0f);
        var constraint = new GameObject("Follower").AddComponent<ParentConstraint>();
        constraint.translationAtRest = new Vector3(0f, 2f, 0f);
        constraint.AddSource(new ConstraintSource(a, weightA));
        constraint.AddSource(new ConstraintSource(b, weightB));
        constraint.weight = weight;
        host.Step();
        Near(expected, constraint.transform.position);
    }

    [Fact]
    public void Offsets_are_in_the_source_space_and_the_follower_turns_with_it()
    {
        using var host = new HeadlessHost();
        var hull = new GameObject("Hull").transform;
        // A 90 degree yaw turns local +Z to world +X, so the offset (0,1,2) becomes (2,1,0), and
        // adding the hull's position (3,0,0) gives (5,1,0).
        hull.SetPositionAndRotation(new Vector3(3f, 0f, 0f), Quaternion.Euler(0f, 90f, 0f));
        var constraint = new GameObject("Mast").AddComponent<ParentConstraint>();
        constraint.AddSource(new ConstraintSource(hull, 1f));
        constraint.SetTranslationOffset(0, new Vector3(0f, 1f, 2f));
        host.Step();
        Near(new Vector3(5f, 1f, 0f), constraint.transform.position); // +Z of the hull is world +X
        Near(new Vector3(1f, 0f, 0f), constraint.transform.forward);

        // Moving the hull to the origin leaves just the rotated offset, which shows that the
        // follower is recomputed from the source on each of these steps.
        hull.position = new Vector3(0f, 0f, 0f);
        host.Step();
        Near(new Vector3(2f, 1f, 0f), constraint.transform.position);
    }

    [Fact]
    public void An_inactive_constraint_leaves_the_object_alone()
    {
        using var host = new HeadlessHost();
        var source = new GameObject("S").transform;
        source.position = new Vector3(4f, 0f, 0f);
        var constraint = new GameObject("F").AddComponent<ParentConstraint>();
        constraint.AddSource(new ConstraintSource(source, 1f));
        constraint.constraintActive = false;
        // This position differs from both the source and the origin, so a constraint that still
        // wrote anything would be noticed.
        constraint.transform.position = new Vector3(-1f, 0f, 0f);
        host.Step();
        Near(new Vector3(-1f, 0f, 0f), constraint.transform.position);
        constraint.constraintActive = true;
        host.Step();
        Near(new Vector3(4f, 0f, 0f), constraint.transform.position);
    }

    [Fact]
    public void Replacing_a_source_keeps_its_offsets()
    {
        using var host = new HeadlessHost();
        var first = new GameObject("First").transform;
        var second = new GameObject("Second").transform;
        second.position = new Vector3(0f, 0f, 10f);
        var constraint = new GameObject("F").AddComponent<ParentConstraint>();
        constraint.AddSource(new ConstraintSource(first, 1f));
        constraint.SetTranslationOffset(0, Vector3.up);
        // The offset belongs to index 0 and not to the source object, so (0,1,0) is now added to
        // the second source's (0,0,10).
        constraint.SetSource(0, new ConstraintSource(second, 1f));
        host.Step();
        Near(new Vector3(0f, 1f, 10f), constraint.transform.position);
        // Replacing does not append: index 0 is still the last one, so index 1 is out of range.
        Assert.Throws<System.ArgumentOutOfRangeException>(() => constraint.GetSource(1));
    }
}
