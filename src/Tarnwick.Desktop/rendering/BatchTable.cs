using Tarnwick.Engine;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// Batches by mesh and material, reused from frame to frame so steady drawing allocates nothing. A batch that has
/// not been used for a while (its material was swapped out, its objects destroyed) is dropped.
/// </summary>
internal sealed class BatchTable
{
    private const int FramesToKeepUnused = 300;

    private readonly Dictionary<(Engine.Mesh, Material), DrawBatch> batches = new();
    private readonly List<DrawBatch> active = new();
    private readonly List<(Engine.Mesh, Material)> expired = new();
    private int frame;
    private int made;

    /// <summary>The batches that have instances this frame, in the order they were first met.</summary>
    public List<DrawBatch> Active => active;

    public void BeginFrame()
    {
        frame++;
        active.Clear();
        if (frame % 60 == 0) DropUnused();
    }

    public DrawBatch For(Engine.Mesh mesh, Material material)
    {
        if (!batches.TryGetValue((mesh, material), out var batch))
        {
            batch = new DrawBatch(mesh, material, ++made);
            batches[(mesh, material)] = batch;
        }
        if (batch.LastUsedFrame != frame)
        {
            batch.LastUsedFrame = frame;
            batch.Begin();
            active.Add(batch);
        }
        return batch;
    }

    private void DropUnused()
    {
        foreach (var (key, batch) in batches)
        {
            if (frame - batch.LastUsedFrame > FramesToKeepUnused) expired.Add(key);
        }
        foreach (var key in expired) batches.Remove(key);
        expired.Clear();
    }
}
