using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Desktop.Rendering;

/// <summary>The visible instances of one mesh with one material in this frame: drawn with one instanced call.</summary>
internal sealed class DrawBatch
{
    private Matrix4x4[] matrices = new Matrix4x4[16];

    public DrawBatch(Engine.Mesh mesh, Material material, int serial)
    {
        Mesh = mesh;
        Material = material;
        Serial = serial;
    }

    /// <summary>A batch made ahead, of no pair until <see cref="Reuse"/> gives it one.</summary>
    public static DrawBatch Spare()
    {
        var batch = new DrawBatch(null!, null!, 0);
        batch.Release();
        return batch;
    }

    /// <summary>Order of making: ties in the drawing order are broken by it, so it does not change from frame to frame.</summary>
    public int Serial { get; private set; }

    public Engine.Mesh Mesh { get; private set; }
    public Material Material { get; private set; }
    public int Count { get; private set; }

    /// <summary>Where this batch's matrices start in the frame's instance buffer.</summary>
    public int First { get; set; }

    /// <summary>Distance from the camera to the nearest instance, for ordering see-through batches.</summary>
    public float NearestDistance { get; private set; }

    public int LastUsedFrame { get; set; }

    /// <summary>Water only: how many of the mesh's vertices, from the first, are drawn solid this frame.</summary>
    public int SolidVertices { get; set; }

    public ReadOnlySpan<Matrix4x4> Matrices => new(matrices, 0, Count);

    /// <summary>Takes the batch, with the room its matrices had, for another pair.</summary>
    public void Reuse(Engine.Mesh mesh, Material material, int serial)
    {
        Mesh = mesh;
        Material = material;
        Serial = serial;
        Count = 0;
        Kept = false;
    }

    /// <summary>
    /// Kept while unused: the pair of a template the scene copies from now and then, whose room was made at load.
    /// </summary>
    public bool Kept { get; set; }

    /// <summary>Lets go of the pair while the batch waits to be reused.</summary>
    public void Release()
    {
        Mesh = null!;
        Material = null!;
        Count = 0;
    }

    /// <summary>Room for <paramref name="instances"/> without growing while they are drawn.</summary>
    public void Reserve(int instances)
    {
        if (instances > matrices.Length) Array.Resize(ref matrices, instances);
    }

    public void Begin()
    {
        Count = 0;
        NearestDistance = float.MaxValue;
    }

    /// <summary>Instances made room for by <see cref="Reserve"/>; counted by the warm-up.</summary>
    public int Reserved { get; set; }

    public void Add(in Matrix4x4 instance, float distance)
    {
        if (Count == matrices.Length) Array.Resize(ref matrices, matrices.Length * 2);
        matrices[Count++] = instance;
        if (distance < NearestDistance) NearestDistance = distance;
    }
}
