/*
 * Checks the geometry of the generated meshes: which way faces turn, where normals point, how
 * large an outline's top is, and how colours and texture coordinates are laid out. The theories
 * run over tables of ready-made meshes and walk Triangles three indices at a time, with Corners
 * fetching the positions. The cross product of two edges serves throughout: its direction tells
 * which way a face looks and its length is twice the triangle's area.
 */
using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Engine.Tests.Rendering.Primitives;

public class PrimitiveMeshTests
{
    // Closed solids: every face must turn away from the inside, or the host's back-face culling eats it.
    public static TheoryData<string, Mesh, Vector3> Solids => new()
    {
        { "cube", CubeMesh.Create(new Vector3(2, 1, 3)), Vector3.Zero },
        { "prism", PrismMesh.Create(8, 0.5f, 2f, bottomCap: true), new Vector3(0, 1, 0) },
        { "tapered prism", PrismMesh.Create(6, 0.5f, 1f, bottomCap: true, topRadius: 0.3f), new Vector3(0, 0.5f, 0) },
        { "cone", ConeMesh.Create(10, 0.5f, 1.5f, bottomCap: true), new Vector3(0, 0.4f, 0) },
        { "ico sphere", SphereMesh.Create(0.5f, 0), Vector3.Zero },
        { "sphere", SphereMesh.Create(1f, 2), Vector3.Zero },
        { "bevel box", BevelBoxMesh.Create(new Vector3(2, 1, 1.5f), 0.2f), Vector3.Zero },
        { "bevel box without bevel", BevelBoxMesh.Create(new Vector3(1, 1, 1), 0f), Vector3.Zero },
        { "island outline", OutlinePrismMesh.Create(WobblyOutline(), 1f), new Vector3(0, 0.5f, 0) },
        { "sloped beach", OutlinePrismMesh.Create(WobblyOutline(), 0.5f, topScale: 0.8f), new Vector3(0, 0.25f, 0) },
        { "beach with its middle left out", OutlinePrismMesh.Create(WobblyOutline(), 0.5f, topScale: 0.8f, holeScale: 0.6f), new Vector3(0, 0.25f, 0) },
        { "band without a top", OutlinePrismMesh.Create(WobblyOutline(), 0.5f, topScale: 0.8f, holeScale: 0.8f), new Vector3(0, 0.25f, 0) },
    };

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.8f, 0f)]
    [InlineData(1f, 0.7f)]
    [InlineData(0.8f, 0.8f)]
    public void An_outline_prism_top_covers_the_top_outline_less_the_hole(float topScale, float holeScale)
    {
        var outline = WobblyOutline();
        var mesh = OutlinePrismMesh.Create(outline, 0.5f, topScale, holeScale: holeScale);
        // Adds up the triangles between the origin and each edge. This works because the outline
        // surrounds the origin and each ray from there crosses it once; the modulo closes the loop
        // from the last point to the first.
        float outlineArea = 0f;
        for (int i = 0; i < outline.Length; i++)
        {
            var a = outline[i];
            var c = outline[(i + 1) % outline.Length];
            outlineArea += MathF.Abs(a.X * c.Y - c.X * a.Y) / 2f;
        }
        float topArea = 0f;
        for (int t = 0; t < mesh.Triangles.Length; t += 3)
        {
            var (a, b, c) = Corners(mesh, t);
            var n = Vector3.Cross(b - a, c - a);
            // Keeps triangles within about 2.6 degrees of level and facing up, which leaves out
            // the walls, even those sloped by a topScale of 0.8.
            if (n.Y > 0.999f * n.Length()) topArea += n.Length() / 2f;
        }
        // Areas grow with the square of the scale: a top of 1 with a hole of 0.7 leaves 1 - 0.49 =
        // 0.51 of the outline, and equal scales leave nothing.
        Assert.Equal(outlineArea * (topScale * topScale - holeScale * holeScale), topArea, 0.01f * outlineArea);
    }

    /// <summary>
    /// A hole of 0.9 is wider than the top of 0.8 and is refused. Equal values are allowed and give
    /// a band with no top.
    /// </summary>
    [Fact]
    public void An_outline_prism_hole_must_lie_within_its_top() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => OutlinePrismMesh.Create(WobblyOutline(), 0.5f, topScale: 0.8f, holeScale: 0.9f));

    /// <summary>
    /// A three-lobed closed shape whose radius swings between 2.7 and 3.3, so it is neither round
    /// nor fully symmetric. The points start on +Y and turn towards +X.
    /// </summary>
    private static Vector2[] WobblyOutline()
    {
        var points = new Vector2[20];
        for (int i = 0; i < points.Length; i++)
        {
            float a = MathF.Tau * i / points.Length;
            float r = 3f * (1f + 0.1f * MathF.Sin(3 * a));
            points[i] = new Vector2(MathF.Sin(a), MathF.Cos(a)) * r;
        }
        return points;
    }

    [Theory]
    [MemberData(nameof(Solids))]
    public void Solid_faces_wind_clockwise_seen_from_outside_and_normals_point_out(string name, Mesh mesh, Vector3 inside)
    {
        Assert.True(mesh.TriangleCount > 0, name);
        for (int t = 0; t < mesh.Triangles.Length; t += 3)
        {
            var (a, b, c) = Corners(mesh, t);
            // Runs from the given inside point to the middle of the face. The point must lie
            // within the solid, at a spot from which each face is seen from behind, or a correct
            // face would fail.
            var outward = (a + b + c) / 3f - inside;
            var winding = Vector3.Cross(b - a, c - a);
            // The strict comparison also rejects a triangle with no area, whose cross product is
            // zero.
            Assert.True(Vector3.Dot(winding, outward) > 0, $"{name}: triangle {t / 3} winds inwards");
            for (int k = 0; k < 3; k++)
            {
                // Normals are stored per vertex, so they are looked up through the triangle's
                // index and checked apart from the winding.
                var n = mesh.Normals[mesh.Triangles[t + k]];
                Assert.InRange(n.Length(), 0.99f, 1.01f);
                Assert.True(Vector3.Dot(n, outward) > 0, $"{name}: normal of triangle {t / 3} points inwards");
            }
        }
    }

    public static TheoryData<string, Mesh> FlatShapes => new()
    {
        { "plane", PlaneMesh.Create(4, 2, 3, 2) },
        { "disc", DiscMesh.Create(12, 1f) },
        { "shadow disc", DiscMesh.Create(12, 1f, fadeToEdge: true) },
        { "ring", RingMesh.Create(16, 0.8f, 1f) },
    };

    [Theory]
    [MemberData(nameof(FlatShapes))]
    public void Flat_shapes_face_up_and_stay_on_the_ground(string name, Mesh mesh)
    {
        for (int t = 0; t < mesh.Triangles.Length; t += 3)
        {
            var (a, b, c) = Corners(mesh, t);
            // Compares the sign alone, since the length varies with the size of the triangle.
            Assert.True(Vector3.Cross(b - a, c - a).Y > 0, $"{name}: triangle {t / 3} faces down");
            Assert.Equal(0f, a.Y + b.Y + c.Y);
        }
    }

    [Fact]
    public void Quad_faces_a_camera_at_rest_and_maps_uv_origin_to_its_bottom_left()
    {
        var quad = QuadMesh.Create(2, 1);
        for (int t = 0; t < quad.Triangles.Length; t += 3)
        {
            var (a, b, c) = Corners(quad, t);
            // A camera at rest looks along +z, so a face turned towards it has a normal along -z.
            Assert.True(Vector3.Cross(b - a, c - a).Z < 0, "the quad must face -z");
        }
        int bottomLeft = Array.FindIndex(quad.Vertices, v => v.X < 0 && v.Y < 0);
        Assert.Equal(Vector2.Zero, quad.Uvs[bottomLeft]);
        // A width of 2 and a height of 1 centred on the origin put the lowest corner at (-1,
        // -0.5).
        Assert.Equal(new Vector3(-1, -0.5f, 0), quad.BoundsMin);
    }

    [Fact]
    public void Shadow_disc_fades_from_opaque_centre_to_clear_rim()
    {
        var disc = DiscMesh.Create(8, 1f, fadeToEdge: true);
        Assert.NotNull(disc.Colors);
        for (int i = 0; i < disc.Vertices.Length; i++)
        {
            // The disc lies in the XZ plane, so Y is left out. The small margins below allow for
            // rounding at the centre and the rim, and vertices between the two must be partly
            // clear.
            float r = new Vector2(disc.Vertices[i].X, disc.Vertices[i].Z).Length();
            float alpha = disc.Colors![i].A;
            if (r < 1e-4f) Assert.Equal(1f, alpha);
            else if (r > 0.999f) Assert.Equal(0f, alpha);
            else Assert.InRange(alpha, 0.01f, 0.99f);
        }
    }

    /// <summary>
    /// Each side costs three triangles, two for its wall and one for its share of the cap: 8 * 3 =
    /// 24 and 12 * 3 = 36. A bottom cap made by default would break these counts.
    /// </summary>
    [Theory]
    [InlineData(8, 24)]
    [InlineData(12, 36)]
    public void Prism_stays_low_poly(int sides, int triangles)
    {
        // Side quads and a top cap; the bottom is never seen from the game camera.
        Assert.Equal(triangles, PrismMesh.Create(sides).TriangleCount);
    }

    /// <summary>
    /// Here t is the position of a triangle's first index in Triangles, not the triangle's number,
    /// so callers step by 3 and divide by 3 for messages.
    /// </summary>
    private static (Vector3, Vector3, Vector3) Corners(Mesh m, int t) =>
        (m.Vertices[m.Triangles[t]], m.Vertices[m.Triangles[t + 1]], m.Vertices[m.Triangles[t + 2]]);
}
