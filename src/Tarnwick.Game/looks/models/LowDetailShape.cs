using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Looks.Models;

/// <summary>
/// A coarse copy of a small model for when it is only a few pixels across: its vertices snapped together on a
/// grid of two or three cells a side, the faces that survive flat-shaded in the colour of the largest face each
/// replaces, then stretched back to the model's own bounds so it does not look smaller from afar.
/// </summary>
public static class LowDetailShape
{
    /// <summary>A side shorter than this share of the longest one is flattened into a single cell.</summary>
    private const float FlatShare = 0.15f;

    /// <summary>Snapping to cell means pulls a side in by up to half; much more and a part has gone.</summary>
    private const float MinimumSpan = 0.5f;

    /// <summary>The finest grid whose result has at most <paramref name="budget"/> triangles, or null if none is coarser than the model.</summary>
    public static Mesh? Of(Mesh mesh, int budget = 16)
    {
        for (int cells = 3; cells >= 2; cells--)
        {
            var low = Cluster(mesh, cells);
            if (low != null && low.TriangleCount > 0 && low.TriangleCount <= budget && low.TriangleCount < mesh.TriangleCount) return low;
        }
        return null;
    }

    /// <summary>The snapped copy, or null when whole parts fell away (a thin handle, a star's points) and the outline with them.</summary>
    public static Mesh? Cluster(Mesh mesh, int cellsOnLongest)
    {
        var min = mesh.BoundsMin;
        var extent = mesh.BoundsMax - min;
        float longest = MathF.Max(extent.X, MathF.Max(extent.Y, extent.Z));
        var cells = new Vector3(Cells(extent.X, longest, cellsOnLongest), Cells(extent.Y, longest, cellsOnLongest), Cells(extent.Z, longest, cellsOnLongest));

        // Each vertex's cell, and each cell's mean position.
        var cellOf = new int[mesh.Vertices.Length];
        var index = new Dictionary<int, int>();
        var sums = new List<Vector3>();
        var counts = new List<int>();
        for (int i = 0; i < mesh.Vertices.Length; i++)
        {
            var v = mesh.Vertices[i];
            int key = CellKey(v, min, extent, cells);
            if (!index.TryGetValue(key, out int c))
            {
                c = sums.Count;
                index[key] = c;
                sums.Add(Vector3.Zero);
                counts.Add(0);
            }
            sums[c] += v;
            counts[c]++;
            cellOf[i] = c;
        }
        var points = new Vector3[sums.Count];
        for (int c = 0; c < points.Length; c++) points[c] = sums[c] / counts[c];

        var faces = new Dictionary<(int, int, int), (Vector3 Normal, float LargestArea, Color Color)>();
        var order = new List<(int, int, int)>();
        var tris = mesh.Triangles;
        for (int t = 0; t < tris.Length; t += 3)
        {
            int a = cellOf[tris[t]], b = cellOf[tris[t + 1]], c = cellOf[tris[t + 2]];
            if (a == b || b == c || a == c) continue;
            var key = Rotated(a, b, c);
            var p0 = mesh.Vertices[tris[t]];
            var cross = Vector3.Cross(mesh.Vertices[tris[t + 1]] - p0, mesh.Vertices[tris[t + 2]] - p0);
            float area = cross.Length();
            var normal = mesh.Normals[tris[t]] + mesh.Normals[tris[t + 1]] + mesh.Normals[tris[t + 2]];
            var color = mesh.Colors?[tris[t]] ?? Color.White;
            if (!faces.TryGetValue(key, out var face))
            {
                face = (Vector3.Zero, -1f, Color.White);
                order.Add(key);
            }
            face.Normal += normal * area;
            if (area > face.LargestArea) face = (face.Normal, area, color);
            faces[key] = face;
        }

        var stretch = Stretch(points, order, mesh.BoundsMin, mesh.BoundsMax, cells);
        if (stretch == null) return null;
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = new List<Color>();
        foreach (var key in order)
        {
            var face = faces[key];
            var (a, b, c) = key;
            var pa = stretch(points[a]);
            var pb = stretch(points[b]);
            var pc = stretch(points[c]);
            var flat = Vector3.Cross(pb - pa, pc - pa);
            if (flat.LengthSquared() < 1e-12f || face.Normal.LengthSquared() < 1e-12f) continue;
            // The snapped face keeps the side the faces it replaces looked out of.
            var n = Vector3.Normalize(flat);
            if (Vector3.Dot(n, face.Normal) < 0) n = -n;
            vertices.Add(pa);
            vertices.Add(pb);
            vertices.Add(pc);
            for (int k = 0; k < 3; k++)
            {
                normals.Add(n);
                colors.Add(face.Color);
            }
        }
        var triangles = new int[vertices.Count];
        for (int i = 0; i < triangles.Length; i++) triangles[i] = i;
        return new Mesh(mesh.Name + " (far)", vertices.ToArray(), normals.ToArray(), triangles, colors: colors.ToArray());
    }

    private static float Cells(float side, float longest, int cellsOnLongest) =>
        side < longest * FlatShare ? 1 : Math.Max(2, (int)MathF.Round(cellsOnLongest * side / longest));

    private static int CellKey(Vector3 v, Vector3 min, Vector3 extent, Vector3 cells)
    {
        int x = Cell(v.X - min.X, extent.X, cells.X);
        int y = Cell(v.Y - min.Y, extent.Y, cells.Y);
        int z = Cell(v.Z - min.Z, extent.Z, cells.Z);
        return (x * 16 + y) * 16 + z;
    }

    private static int Cell(float offset, float side, float cells) =>
        side <= 0 ? 0 : Math.Min((int)cells - 1, (int)(offset / side * cells));

    /// <summary>The same triangle, same winding, starting from its smallest cell: one key for both orders it can be met in.</summary>
    private static (int, int, int) Rotated(int a, int b, int c)
    {
        if (a < b && a < c) return (a, b, c);
        if (b < a && b < c) return (b, c, a);
        return (c, a, b);
    }

    /// <summary>
    /// Maps the box of the points the faces still use onto the model's, side by side; null if that box is much
    /// smaller on a side that was not flattened, which stretching would only distort.
    /// </summary>
    private static Func<Vector3, Vector3>? Stretch(Vector3[] points, List<(int A, int B, int C)> faces, Vector3 min, Vector3 max, Vector3 cells)
    {
        var lo = new Vector3(float.MaxValue);
        var hi = new Vector3(float.MinValue);
        foreach (var (a, b, c) in faces)
        {
            foreach (var p in (ReadOnlySpan<Vector3>)[points[a], points[b], points[c]])
            {
                lo = Vector3.Min(lo, p);
                hi = Vector3.Max(hi, p);
            }
        }
        if (faces.Count == 0) return null;
        var span = hi - lo;
        var want = max - min;
        if (Shrunk(span.X, want.X, cells.X) || Shrunk(span.Y, want.Y, cells.Y) || Shrunk(span.Z, want.Z, cells.Z)) return null;
        var scale = new Vector3(Ratio(want.X, span.X), Ratio(want.Y, span.Y), Ratio(want.Z, span.Z));
        var from = (lo + hi) * 0.5f;
        var to = (min + max) * 0.5f;
        return p => to + (p - from) * scale;
    }

    private static bool Shrunk(float span, float want, float cells) => cells > 1 && span < want * MinimumSpan;

    private static float Ratio(float want, float span) => span > 1e-6f ? want / span : 1f;
}
