using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Looks.Ground;

/// <summary>
/// The flat grass top of one piece of land, without the part an earlier piece already covers. Pieces of land overlap
/// (an island is a few shapes laid over each other) and their tops lie at one height, so the overlap would be drawn
/// twice, and the software renderer pays for every pixel it draws, seen or not. What an earlier piece covers is cut
/// away when that piece is convex, all but a thin band along its rim: the two tops overlap there, which leaves no
/// crack between them, and they show the same picture in that band (the texture is laid in island space).
/// </summary>
public static class GrassTop
{
    /// <summary>How far the kept part reaches under the earlier piece, in world units.</summary>
    public const float Overlap = 0.05f;

    /// <summary>
    /// How far each part reaches over its neighbours. The parts meet along cut lines where one part's corner lies on
    /// another's edge; drawn edge to edge, such joins leave single-pixel cracks, so each part is grown a little (past
    /// the piece's own rim, too, by far less than a pixel from the game camera).
    /// </summary>
    public const float Seam = 0.015f;

    /// <summary>
    /// Convex polygons, clockwise seen from above like the outlines, that together cover piece
    /// <paramref name="index"/> less what the pieces before it cover.
    /// </summary>
    public static List<Vector2[]> VisibleParts(IReadOnlyList<LandOutline> outlines, int index, float overlap = Overlap)
    {
        var own = outlines[index].Points.ToArray();
        var parts = new List<Vector2[]> { own };
        if (!IsConvex(own)) return parts;
        for (int j = 0; j < index; j++)
        {
            var cover = outlines[j].Points.ToArray();
            if (!IsConvex(cover) || !BoundsOverlap(own, cover)) continue;
            var next = new List<Vector2[]>();
            foreach (var part in parts) Subtract(part, cover, overlap, next);
            parts = next;
        }
        if (parts.Count == 1 && ReferenceEquals(parts[0], own)) return parts;
        for (int k = 0; k < parts.Count; k++) parts[k] = Grown(parts[k], Seam);
        return parts;
    }

    /// <summary>A clockwise convex polygon with every edge pushed out by <paramref name="distance"/> (mitred corners, kept short at sharp ones).</summary>
    public static Vector2[] Grown(Vector2[] polygon, float distance)
    {
        var grown = new Vector2[polygon.Length];
        for (int i = 0; i < polygon.Length; i++)
        {
            var prev = polygon[(i + polygon.Length - 1) % polygon.Length];
            var p = polygon[i];
            var next = polygon[(i + 1) % polygon.Length];
            var n1 = LandOutline.OutwardNormal(prev, p);
            var n2 = LandOutline.OutwardNormal(p, next);
            float cos = Vector2.Dot(n1, n2);
            var miter = n1 + n2;
            float scale = 1f + cos;
            grown[i] = scale > 0.25f ? p + miter / scale * distance : p + Vector2.Normalize(miter == Vector2.Zero ? n1 : miter) * distance * 2f;
        }
        return grown;
    }

    /// <summary>The top as a mesh at <paramref name="height"/>, in the piece's own space round <paramref name="centre"/>; uv is the island-space (x, z).</summary>
    public static Mesh Mesh(List<Vector2[]> parts, Vector2 centre, float height, string name)
    {
        var vertices = new List<Vector3>();
        var uvs = new List<Vector2>();
        var triangles = new List<int>();
        foreach (var part in parts)
        {
            int first = vertices.Count;
            foreach (var p in part)
            {
                vertices.Add(new Vector3(p.X - centre.X, height, p.Y - centre.Y));
                uvs.Add(p);
            }
            // A fan of a clockwise convex polygon: each triangle clockwise from above, facing up.
            for (int k = 1; k + 1 < part.Length; k++)
            {
                triangles.Add(first);
                triangles.Add(first + k);
                triangles.Add(first + k + 1);
            }
        }
        var normals = Enumerable.Repeat(Vector3.UnitY, vertices.Count).ToArray();
        return new Mesh(name, vertices.ToArray(), normals, triangles.ToArray(), uvs.ToArray());
    }

    /// <summary>
    /// The band of grass round piece <paramref name="index"/>: its side walls from y = 0 up to <paramref name="height"/>
    /// in the piece's own space, less the stretches standing inside an earlier convex piece. Those stand under that
    /// piece's top with their upper edge at its very height, where the depth test cannot tell them apart and bits of
    /// wall would show through. uv runs along the outline (u) and up the wall (v), offset by the piece's centre.
    /// </summary>
    public static Mesh Band(IReadOnlyList<LandOutline> outlines, int index, Vector2 centre, float height, string name, float overlap = Overlap)
    {
        var own = outlines[index].Points;
        var covers = new List<Vector2[]>();
        for (int j = 0; j < index; j++)
        {
            var cover = outlines[j].Points.ToArray();
            if (IsConvex(cover)) covers.Add(cover);
        }
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var triangles = new List<int>();
        var spans = new List<(float From, float To)>();
        for (int i = 0; i < own.Count; i++)
        {
            var a = own[i];
            var b = own[(i + 1) % own.Count];
            spans.Clear();
            spans.Add((0f, 1f));
            foreach (var cover in covers) CutInside(a, b, cover, overlap, spans);
            var d = b - a;
            var normal = Vector3.Normalize(new Vector3(-d.Y, 0f, d.X));
            foreach (var (from, to) in spans)
            {
                var p = a + d * from - centre;
                var q = a + d * to - centre;
                float u0 = (i + from) / own.Count, u1 = (i + to) / own.Count;
                int first = vertices.Count;
                vertices.AddRange([new Vector3(p.X, 0f, p.Y), new Vector3(q.X, 0f, q.Y), new Vector3(q.X, height, q.Y), new Vector3(p.X, height, p.Y)]);
                normals.AddRange([normal, normal, normal, normal]);
                uvs.AddRange([new Vector2(u0, 0) + centre, new Vector2(u1, 0) + centre, new Vector2(u1, 1) + centre, new Vector2(u0, 1) + centre]);
                triangles.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
            }
        }
        return new Mesh(name, vertices.ToArray(), normals.ToArray(), triangles.ToArray(), uvs.ToArray());
    }

    /// <summary>Takes out of the spans of segment a -> b (as shares of its length) the stretch inside the shrunk cover.</summary>
    private static void CutInside(Vector2 a, Vector2 b, Vector2[] cover, float overlap, List<(float From, float To)> spans)
    {
        // The segment's stretch inside a convex polygon is one interval: narrow [0, 1] edge by edge.
        float enter = 0f, leave = 1f;
        var d = b - a;
        for (int i = 0; i < cover.Length && enter < leave; i++)
        {
            var e0 = cover[i];
            var inward = -LandOutline.OutwardNormal(e0, cover[(i + 1) % cover.Length]);
            if (inward == Vector2.Zero) continue;
            // Inside this edge where dot(a + d t - e0, inward) >= overlap.
            float at0 = Vector2.Dot(a - e0, inward) - overlap, slope = Vector2.Dot(d, inward);
            if (MathF.Abs(slope) < 1e-9f)
            {
                if (at0 < 0f) return;
                continue;
            }
            float t = -at0 / slope;
            if (slope > 0f) enter = MathF.Max(enter, t);
            else leave = MathF.Min(leave, t);
        }
        if (enter >= leave) return;
        var kept = new List<(float, float)>();
        foreach (var (from, to) in spans)
        {
            if (to <= enter || from >= leave)
            {
                kept.Add((from, to));
                continue;
            }
            if (from < enter) kept.Add((from, enter));
            if (to > leave) kept.Add((leave, to));
        }
        spans.Clear();
        spans.AddRange(kept);
    }

    /// <summary>One mesh of two without vertex colours (a prism's side walls and its top), in the same space.</summary>
    public static Mesh Join(Mesh a, Mesh b, string name)
    {
        int offset = a.Vertices.Length;
        return new Mesh(name,
            [.. a.Vertices, .. b.Vertices],
            [.. a.Normals, .. b.Normals],
            [.. a.Triangles, .. b.Triangles.Select(t => t + offset)],
            [.. a.Uvs, .. b.Uvs]);
    }

    /// <summary>
    /// <paramref name="part"/> less <paramref name="cover"/> shrunk by <paramref name="overlap"/>, as convex pieces: the
    /// bit outside the first edge, then of the rest the bit outside the second edge, and so on; what is left at the
    /// end lies inside the cover and is dropped.
    /// </summary>
    private static void Subtract(Vector2[] part, Vector2[] cover, float overlap, List<Vector2[]> result)
    {
        var rest = part;
        for (int i = 0; i < cover.Length && rest.Length >= 3; i++)
        {
            var a = cover[i];
            var inward = -LandOutline.OutwardNormal(a, cover[(i + 1) % cover.Length]);
            if (inward == Vector2.Zero) continue;
            var outside = Clip(rest, p => overlap - Vector2.Dot(p - a, inward));
            if (outside.Length >= 3 && Area(outside) > 1e-6f) result.Add(outside);
            rest = Clip(rest, p => Vector2.Dot(p - a, inward) - overlap);
        }
    }

    /// <summary>The part of a convex polygon where <paramref name="keep"/> is zero or more (one Sutherland-Hodgman step).</summary>
    private static Vector2[] Clip(Vector2[] polygon, Func<Vector2, float> keep)
    {
        var output = new List<Vector2>(polygon.Length + 1);
        for (int i = 0; i < polygon.Length; i++)
        {
            var p = polygon[i];
            var q = polygon[(i + 1) % polygon.Length];
            float fp = keep(p), fq = keep(q);
            if (fp >= 0f) output.Add(p);
            if ((fp >= 0f) != (fq >= 0f)) output.Add(p + (q - p) * (fp / (fp - fq)));
        }
        return output.ToArray();
    }

    /// <summary>True when a clockwise outline turns right (or runs straight on) at every corner.</summary>
    public static bool IsConvex(IReadOnlyList<Vector2> points)
    {
        for (int i = 0; i < points.Count; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Count];
            var c = points[(i + 2) % points.Count];
            // Clockwise: every turn is to the right (or straight on).
            if ((b.X - a.X) * (c.Y - b.Y) - (b.Y - a.Y) * (c.X - b.X) > 1e-4f) return false;
        }
        return true;
    }

    private static bool BoundsOverlap(Vector2[] a, Vector2[] b)
    {
        var (minA, maxA) = Bounds(a);
        var (minB, maxB) = Bounds(b);
        return minA.X <= maxB.X && minB.X <= maxA.X && minA.Y <= maxB.Y && minB.Y <= maxA.Y;
    }

    private static (Vector2 Min, Vector2 Max) Bounds(Vector2[] points)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return (min, max);
    }

    /// <summary>The unsigned area of a polygon.</summary>
    public static float Area(IReadOnlyList<Vector2> points) => MathF.Abs(LandOutline.SignedArea(points)) / 2f;
}
