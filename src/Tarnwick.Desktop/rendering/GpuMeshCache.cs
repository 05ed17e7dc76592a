namespace Tarnwick.Desktop.Rendering;

/// <summary>Uploads each engine mesh once, and again when its geometry changes.</summary>
internal sealed class GpuMeshCache : IDisposable
{
    private readonly Dictionary<Engine.Mesh, GpuMesh> meshes = new(ReferenceEqualityComparer.Instance);

    public int Count => meshes.Count;

    /// <summary>Uploads so far, first ones and changed geometry alike: a frame that adds to it paid for them.</summary>
    public int Uploads { get; private set; }

    public GpuMesh Get(Engine.Mesh mesh)
    {
        if (meshes.TryGetValue(mesh, out var gpu))
        {
            if (gpu.Version == mesh.Version) return gpu;
            gpu.Dispose();
        }
        gpu = GpuMesh.Upload(mesh);
        Uploads++;
        meshes[mesh] = gpu;
        return gpu;
    }

    public void Dispose()
    {
        foreach (var gpu in meshes.Values) gpu.Dispose();
        meshes.Clear();
    }
}
