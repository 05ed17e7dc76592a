using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>
/// A flat-sided cylinder standing on the origin (y from 0 to height): one ring of side quads and flat caps. Eight
/// sides read as round from the game camera at a fraction of a smooth cylinder's triangles.
/// </summary>
public static class PrismMesh
{
    public static Mesh Create(int sides = 8, float radius = 0.5f, float height = 1f, bool bottomCap = false,
        float topRadius = float.NaN, string name = "Prism")
    {
        if (sides < 3) throw new ArgumentOutOfRangeException(nameof(sides), "A prism needs at least 3 sides.");
        float rTop = float.IsNaN(topRadius) ? radius : topRadius;
        var b = new MeshBuilder();
        var top = new Vector3(0, height, 0);
        for (int i = 0; i < sides; i++)
        {
            var d0 = Ring(i, sides);
            var d1 = Ring(i + 1, sides);
            var lo0 = d0 * radius;
            var lo1 = d1 * radius;
            var hi0 = d0 * rTop + top;
            var hi1 = d1 * rTop + top;
            float u0 = i / (float)sides, u1 = (i + 1) / (float)sides;
            // Corners run clockwise seen from above, so bottom-next-top-this is clockwise seen from outside.
            b.AddQuad(lo0, lo1, hi1, hi0, new(u0, 0), new(u1, 0), new(u1, 1), new(u0, 1));
            if (rTop > 0) b.AddTriangle(top, hi0, hi1, new(0.5f, 0.5f), Uv(d0), Uv(d1));
            if (bottomCap && radius > 0) b.AddTriangle(Vector3.Zero, lo1, lo0, new(0.5f, 0.5f), Uv(d1), Uv(d0));
        }
        return b.Build(name);
    }

    /// <summary>Unit direction of corner <paramref name="i"/>; corners run from +z towards +x (clockwise from above).</summary>
    internal static Vector3 Ring(int i, int sides)
    {
        float a = MathF.Tau * (i % sides) / sides;
        return new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
    }

    private static Vector2 Uv(Vector3 d) => new(0.5f + d.X * 0.5f, 0.5f + d.Z * 0.5f);
}
