/*
 * Approximates a ball by refining an icosahedron whose corners are kept as unit directions. Create
 * first turns each face outward, then replaces each face by four per subdivision, and applies the
 * radius only when handing triangles to MeshBuilder. Until then a corner serves as position,
 * smooth normal and source of its uv.
 */
using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>
/// A low-poly ball centred on the origin: an icosahedron (20 faces) split <c>subdivisions</c> times
/// (80, 320 faces). Faceted, so it reads as a gem-cut ball rather than a blurry one.
/// </summary>
public static class SphereMesh
{
    public static Mesh Create(float radius = 0.5f, int subdivisions = 1, bool smooth = false, string name = "Sphere")
    {
        if (subdivisions is < 0 or > 4) throw new ArgumentOutOfRangeException(nameof(subdivisions), "Use 0 to 4 subdivisions.");
        // The golden ratio, about 1.618, makes the twelve corners below those of a regular
        // icosahedron.
        float t = (1f + MathF.Sqrt(5f)) / 2f;
        var corners = new List<Vector3>
        {
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0),
            new(0, -1, t), new(0, 1, t), new(0, -1, -t), new(0, 1, -t),
            new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        };
        for (int i = 0; i < corners.Count; i++) corners[i] = Vector3.Normalize(corners[i]);
        var faces = new List<(Vector3 A, Vector3 B, Vector3 C)>();
        int[] f =
        {
            0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11, 1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
            3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9, 4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
        };
        for (int i = 0; i < f.Length; i += 3) faces.Add(Outward(corners[f[i]], corners[f[i + 1]], corners[f[i + 2]]));
        for (int s = 0; s < subdivisions; s++)
        {
            // Each pass yields exactly four times the faces, so the list never regrows; four
            // passes give 20 * 256 = 5120 faces.
            var next = new List<(Vector3, Vector3, Vector3)>(faces.Count * 4);
            foreach (var (a, b, c) in faces)
            {
                // Normalizing the sum pushes the edge's midpoint out to the unit sphere, so no
                // halving is needed.
                var ab = Vector3.Normalize(a + b);
                var bc = Vector3.Normalize(b + c);
                var ca = Vector3.Normalize(c + a);
                // All four pieces keep the parent's winding, which is why Outward runs only on the
                // first 20 faces.
                next.Add((a, ab, ca));
                next.Add((ab, b, bc));
                next.Add((ca, bc, c));
                next.Add((ab, bc, ca));
            }
            faces = next;
        }
        var builder = new MeshBuilder();
        foreach (var (a, b, c) in faces)
        {
            if (smooth)
            {
                builder.AddTriangle(a * radius, b * radius, c * radius, SphereUv(a), SphereUv(b), SphereUv(c), a, b, c,
                    Color.White, Color.White, Color.White);
            }
            else
            {
                builder.AddTriangle(a * radius, b * radius, c * radius, SphereUv(a), SphereUv(b), SphereUv(c));
            }
        }
        return builder.Build(name);
    }

    // The corner table above is wound for the other hand; orient each face by its centre instead of trusting it.
    private static (Vector3, Vector3, Vector3) Outward(Vector3 a, Vector3 b, Vector3 c) =>
        Vector3.Dot(Vector3.Cross(b - a, c - a), a + b + c) >= 0 ? (a, b, c) : (a, c, b);

    /// <summary>
    /// Direction +z gives u = 0.5, +x gives 0.75, and straight up gives v = 1. The clamp stops a
    /// rounding excess beyond 1 from making Asin return NaN.
    /// </summary>
    private static Vector2 SphereUv(Vector3 d) =>
        new(0.5f + MathF.Atan2(d.X, d.Z) / MathF.Tau, 0.5f + MathF.Asin(Math.Clamp(d.Y, -1f, 1f)) / MathF.PI);
}
