using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Looks.Models;

/// <summary>
/// Low-poly shapes the engine's primitives do not have: flat slabs cut to an outline (leaves, stars, slices),
/// tubes (tyres, rings), wedges (cheese, roofs), and a crumpling that turns a ball or box into paper or a bag.
/// All faceted: each triangle its own corners and face normal.
/// </summary>
public static class ShapeKit
{
    /// <summary>
    /// A slab of <paramref name="thickness"/> (y from 0 up) over an outline of (x, z) points that is star-shaped from
    /// its first point's opposite, the origin. Points run clockwise seen from above.
    /// </summary>
    public static Mesh Slab(string name, IReadOnlyList<Vector2> outline, float thickness, Color top, Color side)
    {
        var b = new MeshBuilder();
        var up = new Vector3(0, thickness, 0);
        var centreTop = up;
        var centreBottom = Vector3.Zero;
        for (int i = 0; i < outline.Count; i++)
        {
            var p0 = new Vector3(outline[i].X, 0, outline[i].Y);
            var p1 = new Vector3(outline[(i + 1) % outline.Count].X, 0, outline[(i + 1) % outline.Count].Y);
            Face(b, centreTop, p0 + up, p1 + up, top);
            Face(b, centreBottom, p1, p0, side);
            if (thickness > 0f)
            {
                Face(b, p0, p1, p1 + up, side);
                Face(b, p0, p1 + up, p0 + up, side);
            }
        }
        return b.Build(name);
    }

    /// <summary>A ring-shaped solid (tyre, hose reel, rim): outer and inner walls, top and bottom, y from 0 up.</summary>
    public static Mesh Tube(string name, int sides, float outer, float inner, float height, Color face, Color wall)
    {
        var b = new MeshBuilder();
        var up = new Vector3(0, height, 0);
        for (int i = 0; i < sides; i++)
        {
            var d0 = Lathe.Direction(i, sides);
            var d1 = Lathe.Direction(i + 1, sides);
            var o0 = d0 * outer;
            var o1 = d1 * outer;
            var i0 = d0 * inner;
            var i1 = d1 * inner;
            // Outer wall faces out, inner wall faces the hole.
            Face(b, o0, o1, o1 + up, wall);
            Face(b, o0, o1 + up, o0 + up, wall);
            Face(b, i1, i0, i0 + up, wall);
            Face(b, i1, i0 + up, i1 + up, wall);
            Face(b, i0 + up, o0 + up, o1 + up, face);
            Face(b, i0 + up, o1 + up, i1 + up, face);
            Face(b, i0, o1, o0, face);
            Face(b, i0, i1, o1, face);
        }
        return b.Build(name);
    }

    /// <summary>A prism over a triangle in the x-y plane, <paramref name="depth"/> deep along z, centred on z = 0.</summary>
    public static Mesh Wedge(string name, Vector2 a, Vector2 bPoint, Vector2 c, float depth, Color face, Color side)
    {
        var b = new MeshBuilder();
        float h = depth * 0.5f;
        Vector3 F(Vector2 p) => new(p.X, p.Y, -h);
        Vector3 Bk(Vector2 p) => new(p.X, p.Y, h);
        var pts = new[] { a, bPoint, c };
        // Orient the front triangle towards -z whatever the order given.
        var front = (F(a), F(bPoint), F(c));
        if (Vector3.Cross(front.Item2 - front.Item1, front.Item3 - front.Item1).Z > 0) front = (F(a), F(c), F(bPoint));
        Face(b, front.Item1, front.Item2, front.Item3, face);
        Face(b, Bk(a), Bk(bPoint), Bk(c), face, outwardHint: new Vector3(0, 0, 1));
        for (int i = 0; i < 3; i++)
        {
            var p0 = pts[i];
            var p1 = pts[(i + 1) % 3];
            var mid = (new Vector3(p0 + p1, 0) * 0.5f) - new Vector3((a + bPoint + c) / 3f, 0);
            Face(b, F(p0), F(p1), Bk(p1), side, outwardHint: mid);
            Face(b, F(p0), Bk(p1), Bk(p0), side, outwardHint: mid);
        }
        return b.Build(name);
    }

    /// <summary>
    /// The same mesh with its corners pushed in and out a little, the same way wherever a corner is shared, and its
    /// faces re-lit: a ball becomes a paper ball, a box a stuffed bag.
    /// </summary>
    public static Mesh Crumpled(Mesh mesh, float amount, int seed, string name)
    {
        var vertices = new Vector3[mesh.Vertices.Length];
        var centre = mesh.BoundsCenter;
        for (int i = 0; i < vertices.Length; i++)
        {
            var v = mesh.Vertices[i];
            float k = Hash(v, seed) - 0.5f;
            var dir = v - centre;
            dir = dir.LengthSquared() > 1e-8f ? Vector3.Normalize(dir) : Vector3.UnitY;
            vertices[i] = v + dir * (k * amount);
        }
        var normals = new Vector3[vertices.Length];
        var tris = mesh.Triangles;
        for (int t = 0; t < tris.Length; t += 3)
        {
            var n = Vector3.Cross(vertices[tris[t + 1]] - vertices[tris[t]], vertices[tris[t + 2]] - vertices[tris[t]]);
            n = n.LengthSquared() > 1e-16f ? Vector3.Normalize(n) : Vector3.UnitY;
            normals[tris[t]] = normals[tris[t + 1]] = normals[tris[t + 2]] = n;
        }
        return new Mesh(name, vertices, normals, (int[])tris.Clone(), (Vector2[])mesh.Uvs.Clone(), mesh.Colors == null ? null : (Color[])mesh.Colors.Clone());
    }

    /// <summary>A regular outline of <paramref name="corners"/> points, alternating between two radii for a star.</summary>
    public static List<Vector2> Star(int corners, float outer, float inner)
    {
        var points = new List<Vector2>(corners * 2);
        for (int i = 0; i < corners * 2; i++)
        {
            float a = i * MathF.PI / corners;
            float r = i % 2 == 0 ? outer : inner;
            points.Add(new Vector2(MathF.Sin(a) * r, MathF.Cos(a) * r));
        }
        return points;
    }

    /// <summary>An ellipse outline of <paramref name="corners"/> points, clockwise seen from above.</summary>
    public static List<Vector2> Oval(int corners, float rx, float rz)
    {
        var points = new List<Vector2>(corners);
        for (int i = 0; i < corners; i++)
        {
            float a = i * MathF.Tau / corners;
            points.Add(new Vector2(MathF.Sin(a) * rx, MathF.Cos(a) * rz));
        }
        return points;
    }

    private static void Face(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Color color, Vector3? outwardHint = null)
    {
        var n = Vector3.Cross(p1 - p0, p2 - p0);
        if (n.LengthSquared() < 1e-16f) return;
        if (outwardHint.HasValue && Vector3.Dot(n, outwardHint.Value) < 0f)
        {
            (p1, p2) = (p2, p1);
            n = -n;
        }
        n = Vector3.Normalize(n);
        b.AddTriangle(p0, p1, p2, Vector2.Zero, Vector2.Zero, Vector2.Zero, n, n, n, color, color, color);
    }

    private static float Hash(Vector3 v, int seed)
    {
        // Rounded so corners that are the same point up to float noise move together.
        int x = (int)MathF.Round(v.X * 1000f), y = (int)MathF.Round(v.Y * 1000f), z = (int)MathF.Round(v.Z * 1000f);
        uint h = (uint)(x * 73856093 ^ y * 19349663 ^ z * 83492791 ^ seed * 2654435761u);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        return (h & 0xFFFFFF) / (float)0xFFFFFF;
    }
}
