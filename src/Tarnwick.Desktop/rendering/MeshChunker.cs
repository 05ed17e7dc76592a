using System.Numerics;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// Splits a big mesh (the ground, the sea) into runs of nearby triangles, halving along the longest side of their
/// middles until each run is small. Drawn one instance at a time, only the runs the camera can see (and that no
/// opaque panel covers) go to the GPU: the software renderer spends its time per triangle sent, seen or not.
/// </summary>
internal static class MeshChunker
{
    /// <summary>Meshes with fewer triangles go up whole.</summary>
    public const int MinTriangles = 192;
    public const int TrianglesPerChunk = 64;

    /// <summary>The order to upload the mesh's triangles in, and the chunks that order makes (empty: upload as it is).</summary>
    public static (int[] Order, MeshChunk[] Chunks) Split(Engine.Mesh mesh)
    {
        int count = mesh.TriangleCount;
        var order = new int[count];
        for (int i = 0; i < count; i++) order[i] = i;
        if (count < MinTriangles) return (order, Array.Empty<MeshChunk>());
        var tris = mesh.Triangles;
        var v = mesh.Vertices;
        var middles = new Vector3[count];
        for (int t = 0; t < count; t++) middles[t] = (v[tris[3 * t]] + v[tris[3 * t + 1]] + v[tris[3 * t + 2]]) / 3f;
        var ranges = new List<(int Lo, int Hi)>();
        SplitRange(order, middles, 0, count, ranges);

        var chunks = new MeshChunk[ranges.Count];
        for (int c = 0; c < ranges.Count; c++)
        {
            var (lo, hi) = ranges[c];
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            for (int i = lo; i < hi; i++)
                for (int k = 0; k < 3; k++)
                {
                    var p = v[tris[3 * order[i] + k]];
                    min = Vector3.Min(min, p);
                    max = Vector3.Max(max, p);
                }
            var centre = (min + max) * 0.5f;
            float r2 = 0f;
            for (int i = lo; i < hi; i++)
                for (int k = 0; k < 3; k++) r2 = MathF.Max(r2, Vector3.DistanceSquared(v[tris[3 * order[i] + k]], centre));
            chunks[c] = new MeshChunk(lo * 3, (hi - lo) * 3, centre, MathF.Sqrt(r2));
        }
        return (order, chunks);
    }

    private static void SplitRange(int[] order, Vector3[] middles, int lo, int hi, List<(int, int)> into)
    {
        if (hi - lo <= TrianglesPerChunk)
        {
            into.Add((lo, hi));
            return;
        }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = lo; i < hi; i++)
        {
            min = Vector3.Min(min, middles[order[i]]);
            max = Vector3.Max(max, middles[order[i]]);
        }
        var size = max - min;
        int axis = size.X >= size.Y && size.X >= size.Z ? 0 : size.Y >= size.Z ? 1 : 2;
        Array.Sort(order, lo, hi - lo, Comparer<int>.Create((a, b) =>
        {
            int c = Component(middles[a], axis).CompareTo(Component(middles[b], axis));
            return c != 0 ? c : a.CompareTo(b);
        }));
        int mid = (lo + hi) / 2;
        SplitRange(order, middles, lo, mid, into);
        SplitRange(order, middles, mid, hi, into);
    }

    private static float Component(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;
}
