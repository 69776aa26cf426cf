/*
 * Checks how CameraBlendTable picks a row for a from/to pair of camera names, and that CameraBrain
 * falls back to its default blend when no row fits. Most cases build a small table in memory
 * through Table and ask TryFindBlend directly; the last one goes through a CameraRig. The rows of
 * one table carry different blend times, so the time that comes back tells which row was chosen.
 */
using Engine;
using Xunit;

namespace Engine.Tests.Cameras;

public class BlendTableLookupTests
{
    const string Any = CameraBlendTable.AnyCamera;

    static CameraBlendTable Table(params (string from, string to, float time)[] rows)
    {
        // The table-only tests make no host before this call, so creating the asset must work
        // without one.
        var t = ConfigAsset.CreateInstance<CameraBlendTable>();
        foreach (var (from, to, time) in rows) t.Add(from, to, time);
        return t;
    }

    /// <summary>
    /// For A to C the exact row does not fit, so the A wildcard gives 2. For C to B the row ending
    /// in C does not count, since it names C as the target, and any-to-any gives 3.
    /// </summary>
    public static TheoryData<CameraBlendTable, string, string, float> WorkedRows => new()
    {
        // A pair row beats the from-camera wildcard.
        { Table(("A", "B", 0.5f), ("A", Any, 2f)), "A", "B", 0.5f },
        { Table(("A", "B", 0.5f), ("A", Any, 2f)), "A", "C", 2f },
        // The to-camera wildcard beats any-to-any.
        { Table((Any, "C", 1f), (Any, Any, 3f)), "B", "C", 1f },
        { Table((Any, "C", 1f), (Any, Any, 3f)), "C", "B", 3f },
    };

    [Theory]
    [MemberData(nameof(WorkedRows))]
    public void Worked_rows_give_their_blend_times(CameraBlendTable table, string from, string to, float expected)
    {
        Assert.True(table.TryFindBlend(from, to, out var row));
        Assert.Equal(expected, row.Blend.Time);
    }

    [Theory]
    [InlineData("A", "B", 1f)] // step 1: from → to
    [InlineData("A", "X", 2f)] // step 2: from → any
    [InlineData("X", "B", 3f)] // step 3: any → to
    [InlineData("X", "Y", 4f)] // step 4: any → any
    [InlineData("B", "A", 4f)] // rows are directed
    public void Steps_are_tried_in_order_whatever_the_row_order(string from, string to, float expected)
    {
        // Rows listed in the reverse of the step order, so table order cannot be what decides.
        var table = Table((Any, Any, 4f), (Any, "B", 3f), ("A", Any, 2f), ("A", "B", 1f));
        Assert.True(table.TryFindBlend(from, to, out var row));
        Assert.Equal(expected, row.Blend.Time);
    }

    [Fact]
    public void A_row_from_the_camera_beats_a_row_to_the_other()
    {
        // Both rows fit A to B with one wildcard each. The second row wins with 2 because the
        // from-camera step comes before the to-camera step.
        var table = Table((Any, "B", 3f), ("A", Any, 2f));
        Assert.True(table.TryFindBlend("A", "B", out var row));
        Assert.Equal(2f, row.Blend.Time);
    }

    [Fact]
    public void Within_a_step_the_first_row_in_table_order_wins()
    {
        var table = Table(("A", "B", 1f), ("A", "B", 5f));
        Assert.True(table.TryFindBlend("A", "B", out var row));
        Assert.Equal(1f, row.Blend.Time);
    }

    [Fact]
    public void A_row_without_a_from_name_never_counts()
    {
        // The lookup asks for the same blank name the first row holds, so a plain name comparison
        // would return 9. Getting 4 shows that the row is skipped.
        var table = Table(("", Any, 9f), (Any, Any, 4f));
        Assert.True(table.TryFindBlend("", "B", out var row));
        Assert.Equal(4f, row.Blend.Time);
    }

    [Fact]
    public void No_matching_row_is_reported_as_not_found()
    {
        // B does occur in the row, but as its target, so it does not fit as a source.
        var table = Table(("A", "B", 1f));
        Assert.False(table.TryFindBlend("B", "C", out _));
    }

    [Fact]
    public void The_brain_uses_its_default_blend_when_the_table_has_no_row()
    {
        using var rig = new CameraRig(Table(("A", "B", 1f)));
        Assert.Equal(rig.Brain.DefaultBlend, rig.Brain.LookUpBlend("B", "C"));
        // Proves the table is really in use; without it the check above would also pass with no
        // table set.
        Assert.Equal(1f, rig.Brain.LookUpBlend("A", "B").Time);
    }
}
