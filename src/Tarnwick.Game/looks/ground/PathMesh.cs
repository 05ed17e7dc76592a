using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Islands;

namespace Tarnwick.Game.Looks.Ground;

/// <summary>
/// All walkways of an island as one flat mesh just above the grass: a strip along each stretch and a round pad at
/// every point, so bends and ends are rounded.
/// </summary>
public static class PathMesh
{
    public const float Height = 0.012f;
    private const int PadSides = 14;

    public static Mesh? Create(IReadOnlyList<PathLayout> paths)
    {
        if (paths.Count == 0) return null;
        var b = new MeshBuilder();
        var lift = new Vector3(0, Height, 0);
        foreach (var path in paths)
        {
            float half = path.Width * 0.5f;
            var points = path.Points!;
            for (int i = 0; i < points.Count; i++)
            {
                var p = new Vector3(points[i][0], 0, points[i][1]) + lift;
                Pad(b, p, half);
                if (i + 1 == points.Count) continue;
                var q = new Vector3(points[i + 1][0], 0, points[i + 1][1]) + lift;
                var along = q - p;
                if (along.LengthSquared() < 1e-6f) continue;
                along = Vector3.Normalize(along);
                // For travel along +z the left side is -x: (dx, dz) -> (-dz, dx) points left.
                var left = new Vector3(-along.Z, 0, along.X) * half;
                var a = p - left;
                var bb = p + left;
                var c = q + left;
                var d = q - left;
                Up(b, a, bb, c, d);
            }
        }
        return b.Build("Paths");
    }

    private static void Pad(MeshBuilder b, Vector3 centre, float radius)
    {
        for (int i = 0; i < PadSides; i++)
        {
            float a0 = i * MathF.Tau / PadSides, a1 = (i + 1) * MathF.Tau / PadSides;
            var p0 = centre + new Vector3(MathF.Sin(a0), 0, MathF.Cos(a0)) * radius;
            var p1 = centre + new Vector3(MathF.Sin(a1), 0, MathF.Cos(a1)) * radius;
            Tri(b, centre, p0, p1);
        }
    }

    // Faces up whatever order the quad's corners come in.
    private static void Up(MeshBuilder b, Vector3 a, Vector3 bb, Vector3 c, Vector3 d)
    {
        Tri(b, a, bb, c);
        Tri(b, a, c, d);
    }

    private static void Tri(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2)
    {
        if (Vector3.Cross(p1 - p0, p2 - p0).Y < 0f) (p1, p2) = (p2, p1);
        b.AddTriangle(p0, p1, p2);
    }
}
