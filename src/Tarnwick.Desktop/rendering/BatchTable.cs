using Tarnwick.Engine;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// Batches by mesh and material, reused from frame to frame so steady drawing allocates nothing. A batch that has
/// not been used for a while (its material was swapped out, its objects destroyed) is dropped, and kept for the next
/// pair that needs one: walking back to a place not seen for a while must not allocate either.
/// </summary>
internal sealed class BatchTable
{
    private const int FramesToKeepUnused = 300;

    private readonly Dictionary<(Engine.Mesh, Material), DrawBatch> batches = new();
    private readonly List<DrawBatch> active = new();
    private readonly List<(Engine.Mesh, Material)> expired = new();
    private readonly Stack<DrawBatch> spare = new();
    private int frame;
    private int made;

    /// <summary>The batches that have instances this frame, in the order they were first met.</summary>
    public List<DrawBatch> Active => active;

    /// <summary>Every batch kept, used this frame or not.</summary>
    public Dictionary<(Engine.Mesh, Material), DrawBatch>.ValueCollection All => batches.Values;

    public void BeginFrame()
    {
        frame++;
        active.Clear();
        if (frame % 60 == 0) DropUnused();
    }

    public DrawBatch For(Engine.Mesh mesh, Material material)
    {
        var batch = Prepare(mesh, material);
        if (batch.LastUsedFrame != frame)
        {
            batch.LastUsedFrame = frame;
            batch.Begin();
            active.Add(batch);
        }
        return batch;
    }

    /// <summary>The batch of a pair, made now if it has none, without drawing it this frame.</summary>
    public DrawBatch Prepare(Engine.Mesh mesh, Material material)
    {
        if (!batches.TryGetValue((mesh, material), out var batch))
        {
            if (spare.TryPop(out batch)) batch.Reuse(mesh, material, ++made);
            else batch = new DrawBatch(mesh, material, ++made);
            batch.LastUsedFrame = frame - 1;
            batches[(mesh, material)] = batch;
        }
        return batch;
    }

    /// <summary>Batches made ahead with the room: pairs first met in play take these before any is made.</summary>
    public const int BatchesAhead = 16;

    /// <summary>
    /// Room for as many pairs again as there are now, so that pairs first met in play (a building's next stage, a
    /// piece seen for the first time) grow nothing, and the first <see cref="BatchesAhead"/> of them (the see-through
    /// looks of what the avatar walks behind) make nothing at all.
    /// </summary>
    /// <returns>The pairs there is room for: what a frame can draw at most.</returns>
    public int MakeRoom()
    {
        int room = batches.Count * 2;
        batches.EnsureCapacity(room);
        active.EnsureCapacity(room);
        expired.EnsureCapacity(room);
        spare.EnsureCapacity(Math.Max(room, BatchesAhead));
        while (spare.Count < BatchesAhead) spare.Push(DrawBatch.Spare());
        return room;
    }

    private void DropUnused()
    {
        foreach (var (key, batch) in batches)
        {
            if (!batch.Kept && frame - batch.LastUsedFrame > FramesToKeepUnused) expired.Add(key);
        }
        foreach (var key in expired)
        {
            if (batches.Remove(key, out var batch))
            {
                // What it drew may be gone for good: the spare must not keep it alive.
                batch.Release();
                spare.Push(batch);
            }
        }
        expired.Clear();
    }
}
