/*
 * Checks how BatchTable hands out a DrawBatch for each pair of mesh and material, and when doing
 * so takes new memory. BeginFrame starts a frame, For returns the pair's batch and makes it
 * active, and Prepare makes a batch ahead of use without activating it. A batch unseen for long
 * enough is dropped and can be reused for another pair, unless Kept is set. Memory is measured by
 * reading this thread's allocation counter before and after the calls, so tests on other threads
 * do not disturb it.
 */
using System.Numerics;
using Tarnwick.Desktop.Rendering;
using Tarnwick.Engine;

namespace Tarnwick.Desktop.Tests.Rendering;

public class BatchTableTests
{
    private static Mesh Triangle(string name) =>
        new(name, [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ], [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY], [0, 1, 2]);

    [Fact]
    public void A_batch_dropped_after_going_unseen_is_reused_for_the_next_pair_and_lets_go_of_its_old_one()
    {
        var table = new BatchTable();
        var material = new Material("Props", MaterialShader.Lit);
        var field = Triangle("Bottle");
        table.BeginFrame();
        var first = table.For(field, material);
        // Makes the batch grow its storage to 64 entries, which the reused batch must still have
        // further down.
        for (int i = 0; i < 64; i++) first.Add(Matrix4x4.Identity, 1f);

        // Walked away: the pair goes unseen long enough to be dropped.
        for (int i = 0; i < 420; i++) table.BeginFrame();
        Assert.DoesNotContain(first, table.All);

        var elsewhere = Triangle("Boot");
        var second = table.For(elsewhere, material);
        Assert.Same(first, second);
        Assert.Same(elsewhere, second.Mesh);
        // Entries left from the old pair would otherwise be drawn with the new mesh.
        Assert.Equal(0, second.Count);
        // Its room came with it: filling it as full as before takes no new memory.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 64; i++) second.Add(Matrix4x4.Identity, 1f);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void A_kept_batch_outlives_going_unseen_with_its_room()
    {
        var table = new BatchTable();
        var material = new Material("Props", MaterialShader.Lit);
        var template = Triangle("Paper Cup");
        var other = Triangle("Fence Post");
        table.BeginFrame();
        var kept = table.Prepare(template, material);
        kept.Reserve(32);
        kept.Kept = true;
        // The control: a batch from the same frame without Kept, to show that 420 frames are
        // enough for a drop.
        var dropped = table.For(other, material);

        // Both go unseen long enough to be dropped: only the one not kept is.
        for (int i = 0; i < 420; i++) table.BeginFrame();
        Assert.Contains(kept, table.All);
        Assert.DoesNotContain(dropped, table.All);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Inside the measured stretch on purpose: looking up a known pair must not allocate
        // either.
        Assert.Same(kept, table.For(template, material));
        for (int i = 0; i < 32; i++) kept.Add(Matrix4x4.Identity, 1f);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void After_making_room_the_first_pairs_met_later_cost_nothing_and_the_rest_only_their_batches()
    {
        const int pairs = 60;
        var material = new Material("Props", MaterialShader.Lit);
        var atLoad = Enumerable.Range(0, pairs).Select(i => Triangle("Post " + i)).ToList();
        var later = Enumerable.Range(0, pairs).Select(i => Triangle("Stage Two " + i)).ToList();
        // MakeRoom leaves BatchesAhead batches ready, so only the other later pairs need a new
        // one. BatchesAhead must not exceed 60, or the array size below would be negative.
        int beyondAhead = pairs - BatchTable.BatchesAhead;
        var alone = new DrawBatch[beyondAhead];
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The yardstick: what the batches cost by themselves with no room in them. The array was
        // made before the counter was read, so it is not included.
        for (int i = 0; i < beyondAhead; i++) alone[i] = new DrawBatch(later[i], material, 0);
        long batchesAlone = GC.GetAllocatedBytesForCurrentThread() - before;

        var table = new BatchTable();
        table.BeginFrame();
        foreach (var mesh in atLoad) table.For(mesh, material);
        table.MakeRoom();
        before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var mesh in later) table.For(mesh, material);
        long grown = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(2 * pairs, table.Active.Count);
        // Equal to the byte: if the table's own storage had to grow for the 60 later pairs, the
        // figure would be higher.
        Assert.Equal(batchesAlone, grown);
        Assert.All(later, mesh => Assert.Same(mesh, table.For(mesh, material).Mesh));
        GC.KeepAlive(alone);
    }

    [Fact]
    public void A_batch_made_ahead_is_not_drawn_until_its_pair_is_seen()
    {
        var table = new BatchTable();
        var material = new Material("Ground", MaterialShader.Lit);
        var mesh = Triangle("Sea Tile");
        table.BeginFrame();
        var made = table.Prepare(mesh, material);
        made.Reserve(500);
        Assert.Empty(table.Active);

        table.BeginFrame();
        Assert.Same(made, table.For(mesh, material));
        Assert.Single(table.Active);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Exactly the 500 reserved, so the storage has no reason to grow.
        for (int i = 0; i < 500; i++) made.Add(Matrix4x4.Identity, i);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
