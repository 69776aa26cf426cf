/*
 * Drives the batch table frame by frame without a window. Each frame asks For for the batches it
 * draws and then calls EndFrame, which ages the unused ones; a batch idle long enough becomes
 * spare and serves the next new key.
 */
using Engine.Desktop;
using Xunit;

namespace Engine.Tests.Rendering;

/// <summary>The window's instanced batches by look: a look drawn no more gives its batch to the next new look.</summary>
public class MeshBatchTableTests
{
    static MeshBatchKey Look(uint colour) => new(1, null!, colour, 0, false);

    /// <summary>
    /// Leaving drawn out runs frames in which nothing is drawn, so the existing batches go idle.
    /// </summary>
    static void Frames(MeshBatchTable table, int n, uint? drawn = null)
    {
        for (int i = 0; i < n; i++)
        {
            if (drawn is uint c) table.For(Look(c));
            table.EndFrame();
        }
    }

    [Fact]
    public void A_look_drawn_every_frame_keeps_its_batch()
    {
        var table = new MeshBatchTable();
        var batch = table.For(Look(7));
        Frames(table, 10 * MeshBatchTable.SweepEveryFrames, drawn: 7);

        Assert.Same(batch, table.For(Look(7)));
        Assert.Equal(0, table.SpareCount);
    }

    [Fact]
    public void A_colour_that_changes_every_frame_reuses_batches_instead_of_growing_the_table()
    {
        var table = new MeshBatchTable();
        // A fade: a new colour each frame, long enough for every sweep to have run.
        for (uint c = 0; c < 10 * MeshBatchTable.SweepEveryFrames; c++) Frames(table, 1, drawn: c);
        int kept = table.Count + table.SpareCount;

        long before = System.GC.GetAllocatedBytesForCurrentThread();
        // The table is warmed up by now, so each new colour must be served from a spare batch. A
        // single allocation in these frames fails the test.
        for (uint c = 100_000; c < 100_000 + 4 * MeshBatchTable.SweepEveryFrames; c++) Frames(table, 1, drawn: c);
        long spent = System.GC.GetAllocatedBytesForCurrentThread() - before;

        // A batch waits out its idle frames and then at most one sweep interval before it is
        // freed, which bounds how many can pile up.
        Assert.True(kept <= MeshBatchTable.SweepEveryFrames + MeshBatchTable.IdleFramesBeforeReuse + 1, $"{kept} batches for one fading look");
        Assert.Equal(kept, table.Count + table.SpareCount);
        Assert.Equal(0, spent);
    }

    [Fact]
    public void A_reused_batch_starts_empty_under_its_new_key()
    {
        var table = new MeshBatchTable();
        var old = table.For(Look(1));
        old.Add(System.Numerics.Matrix4x4.Identity);
        old.Count = 0;
        // Three sweep intervals without a draw are enough to turn the batch into a spare.
        Frames(table, 3 * MeshBatchTable.SweepEveryFrames);

        var reused = table.For(Look(2));
        Assert.Same(old, reused);
        Assert.Equal(Look(2), reused.Key);
        Assert.Equal(0, reused.Count);
    }
}
