using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Looks.Models;

/// <summary>
/// Round things turned on a lathe: a profile of rings (radius, height, colour) from the bottom up, swept round the
/// y axis with a few flat sides. Bottles, cans, cups, jars and barrels are all one profile each.
/// </summary>
public static class Lathe
{
    public readonly record struct Ring(float Radius, float Height, Color Color);

    /// <summary>
    /// A faceted solid through <paramref name="rings"/>, closed at the bottom and the top when their radius is above 0.
    /// Each band takes the colour of its lower ring, so a colour change needs two rings at the same height.
    /// </summary>
    public static Mesh Create(string name, int sides, params Ring[] rings)
    {
        if (rings.Length < 2) throw new ArgumentException("A lathe profile needs two rings or more.", nameof(rings));
        var b = new MeshBuilder();
        for (int k = 0; k + 1 < rings.Length; k++)
        {
            var lo = rings[k];
            var hi = rings[k + 1];
            if (lo.Radius <= 0f && hi.Radius <= 0f) continue;
            for (int i = 0; i < sides; i++)
            {
                var d0 = Direction(i, sides);
                var d1 = Direction(i + 1, sides);
                var a = d0 * lo.Radius + new Vector3(0, lo.Height, 0);
                var bb = d1 * lo.Radius + new Vector3(0, lo.Height, 0);
                var c = d1 * hi.Radius + new Vector3(0, hi.Height, 0);
                var d = d0 * hi.Radius + new Vector3(0, hi.Height, 0);
                // Corners run clockwise seen from above, so bottom-next-top-this is clockwise seen from outside.
                if (lo.Radius > 0f) Face(b, a, bb, c, lo.Color);
                if (hi.Radius > 0f) Face(b, a, c, d, lo.Color);
            }
        }
        var bottom = rings[0];
        var top = rings[^1];
        for (int i = 0; i < sides; i++)
        {
            var d0 = Direction(i, sides);
            var d1 = Direction(i + 1, sides);
            if (bottom.Radius > 0f)
            {
                var centre = new Vector3(0, bottom.Height, 0);
                Face(b, centre, d1 * bottom.Radius + centre, d0 * bottom.Radius + centre, bottom.Color);
            }
            if (top.Radius > 0f)
            {
                var centre = new Vector3(0, top.Height, 0);
                Face(b, centre, d0 * top.Radius + centre, d1 * top.Radius + centre, top.Color);
            }
        }
        return b.Build(name);
    }

    private static void Face(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Color color)
    {
        var n = Vector3.Cross(p1 - p0, p2 - p0);
        if (n.LengthSquared() < 1e-16f) return;
        n = Vector3.Normalize(n);
        b.AddTriangle(p0, p1, p2, Vector2.Zero, Vector2.Zero, Vector2.Zero, n, n, n, color, color, color);
    }

    /// <summary>Unit direction of corner <paramref name="i"/>, clockwise seen from above (from +z towards +x).</summary>
    public static Vector3 Direction(int i, int sides)
    {
        float a = MathF.Tau * (i % sides) / sides;
        return new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
    }
}
