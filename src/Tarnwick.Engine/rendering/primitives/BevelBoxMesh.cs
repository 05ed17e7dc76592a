using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>
/// A box with its edges and corners cut off (44 triangles): the soft, toy-like block that buildings, crates and
/// garbage are made of. <c>bevel</c> is the width of the cut, at most half the smallest side.
/// </summary>
public static class BevelBoxMesh
{
    public static Mesh Create(Vector3 size, float bevel = 0.1f, string name = "BevelBox")
    {
        var h = size * 0.5f;
        float e = Math.Clamp(bevel, 0f, MathF.Min(h.X, MathF.Min(h.Y, h.Z)) * 0.999f);
        var inner = h - new Vector3(e);
        var b = new MeshBuilder();

        // The box's outline is the convex hull of the three inset copies of each corner; build it face by face.
        // A corner point: signs pick the corner, the axis says which coordinate reaches out to the full size.
        Vector3 P(int sx, int sy, int sz, int axis)
        {
            var p = new Vector3(sx * inner.X, sy * inner.Y, sz * inner.Z);
            if (axis == 0) p.X = sx * h.X;
            else if (axis == 1) p.Y = sy * h.Y;
            else p.Z = sz * h.Z;
            return p;
        }

        int[] signs = { -1, 1 };
        // Six main faces.
        foreach (int s in signs)
        {
            Quad(b, P(s, -1, -1, 0), P(s, 1, -1, 0), P(s, 1, 1, 0), P(s, -1, 1, 0));
            Quad(b, P(-1, s, -1, 1), P(1, s, -1, 1), P(1, s, 1, 1), P(-1, s, 1, 1));
            Quad(b, P(-1, -1, s, 2), P(1, -1, s, 2), P(1, 1, s, 2), P(-1, 1, s, 2));
        }
        // Twelve edge bands.
        foreach (int sx in signs)
            foreach (int sy in signs)
            {
                Quad(b, P(sx, sy, -1, 0), P(sx, sy, -1, 1), P(sx, sy, 1, 1), P(sx, sy, 1, 0)); // along z
            }
        foreach (int sx in signs)
            foreach (int sz in signs)
            {
                Quad(b, P(sx, -1, sz, 0), P(sx, -1, sz, 2), P(sx, 1, sz, 2), P(sx, 1, sz, 0)); // along y
            }
        foreach (int sy in signs)
            foreach (int sz in signs)
            {
                Quad(b, P(-1, sy, sz, 1), P(-1, sy, sz, 2), P(1, sy, sz, 2), P(1, sy, sz, 1)); // along x
            }
        // Eight corner triangles.
        foreach (int sx in signs)
            foreach (int sy in signs)
                foreach (int sz in signs)
                {
                    Triangle(b, P(sx, sy, sz, 0), P(sx, sy, sz, 1), P(sx, sy, sz, 2));
                }
        return b.Build(name);
    }

    // Faces of a convex solid centred on the origin: wind each one so that it faces away from the centre.
    private static void Triangle(MeshBuilder b, Vector3 a, Vector3 c1, Vector3 c2)
    {
        if (Vector3.Cross(c1 - a, c2 - a).LengthSquared() < 1e-12f) return; // no bevel
        if (Vector3.Dot(Vector3.Cross(c1 - a, c2 - a), a + c1 + c2) < 0) (c1, c2) = (c2, c1);
        b.AddTriangle(a, c1, c2, Uv(a), Uv(c1), Uv(c2));
    }

    private static void Quad(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        if (Vector3.DistanceSquared(p0, p1) < 1e-12f || Vector3.DistanceSquared(p1, p2) < 1e-12f) return; // no bevel
        var centre = (p0 + p1 + p2 + p3) * 0.25f;
        if (Vector3.Dot(Vector3.Cross(p1 - p0, p2 - p0), centre) < 0) (p1, p3) = (p3, p1);
        b.AddQuad(p0, p1, p2, p3, Uv(p0), Uv(p1), Uv(p2), Uv(p3));
    }

    private static Vector2 Uv(Vector3 p) => new(0.5f + (p.X + p.Z) * 0.25f, 0.5f + p.Y * 0.5f);
}
