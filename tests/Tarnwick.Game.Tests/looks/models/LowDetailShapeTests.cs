/*
 * Checks the coarse meshes that LowDetailShape.Of makes from garbage meshes. Two theories run once
 * per GarbageModel value through Kinds and walk that kind's catalogue, comparing each coarse
 * mesh's size, colours and triangle count with its source and counting how many pieces get one. A
 * third builds three shapes directly and compares face winding through WindingDot. The last looks
 * at the LowDetail meshes hung on the pickup templates. A null from LowDetailShape.Of is an
 * allowed answer, so the share of pieces that get a mesh is tested apart from its quality.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Levels;
using Tarnwick.Game.Looks.Models;

namespace Tarnwick.Game.Tests.Looks.Models;

public class LowDetailShapeTests
{
    public static TheoryData<GarbageModel> Kinds()
    {
        var data = new TheoryData<GarbageModel>();
        foreach (var kind in Enum.GetValues<GarbageModel>()) data.Add(kind);
        return data;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_coarse_piece_is_as_big_as_the_piece_in_its_colours_with_far_fewer_triangles(GarbageModel kind)
    {
        foreach (var (name, mesh) in GarbageCatalog.Of(kind))
        {
            // Null means the piece has no coarse copy and is passed over here;
            // Most_pieces_get_a_coarse_copy bounds how often that may happen.
            var low = LowDetailShape.Of(mesh);
            if (low == null) continue;
            // The limit is the lower of 16 and one less than the source: a 100-triangle mesh may
            // keep 16, a 10-triangle one only 9.
            Assert.InRange(low.TriangleCount, 1, Math.Min(16, mesh.TriangleCount - 1));
            // Only a side much thinner than the longest may be flattened.
            var size = mesh.BoundsMax - mesh.BoundsMin;
            // For a piece of 1 by 0.4 by 0.1 the slack is 0.151, so the 0.1 side may shrink to
            // nothing while the 0.4 side may not.
            float slack = 0.15f * MathF.Max(size.X, MathF.Max(size.Y, size.Z)) + 0.001f;
            var lowSize = low.BoundsMax - low.BoundsMin;
            Assert.True(Vector3.Distance(low.BoundsCenter, mesh.BoundsCenter) < slack && Vector3.Abs(lowSize - size) is var d && d.X < slack && d.Y < slack && d.Z < slack,
                $"{name}: {low.BoundsMin}..{low.BoundsMax} for {mesh.BoundsMin}..{mesh.BoundsMax}");
            // A mesh without vertex colours counts as plain white, so its coarse copy may hold
            // white only.
            var colours = new HashSet<Color>(mesh.Colors ?? [Color.White]);
            Assert.All(low.Colors!, c => Assert.Contains(c, colours));
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Most_pieces_get_a_coarse_copy(GarbageModel kind)
    {
        var pieces = GarbageCatalog.Of(kind);
        int coarse = pieces.Count(p => LowDetailShape.Of(p.Mesh) != null);
        // Doubling avoids integer division: 3 of 5 passes as 6 >= 5, 2 of 5 fails as 4 < 5, and
        // exactly half is enough.
        Assert.True(coarse * 2 >= pieces.Count, $"{kind}: {coarse} of {pieces.Count}");
    }

    [Theory]
    [InlineData("can")]
    [InlineData("bottle")]
    [InlineData("paper")]
    public void Coarse_faces_wind_the_way_their_normals_face_so_culling_keeps_the_outside(string shape)
    {
        var mesh = shape switch
        {
            "can" => GarbageShapes.Can("c", Tint.Red, Tint.White),
            "bottle" => GarbageShapes.Bottle("b", Tint.Sky, Tint.Blue),
            _ => GarbageShapes.PaperBall("p", Tint.Paper, 1),
        };
        var low = LowDetailShape.Of(mesh)!;
        // The mesh's own convention: which way a face's normal lies from the cross of its first two edges.
        float side = MathF.Sign(WindingDot(mesh, 0));
        for (int t = 0; t < low.TriangleCount; t++) Assert.Equal(side, MathF.Sign(WindingDot(low, t)));
        // And they look outwards: a convex-ish piece seen from any side shows its outside.
        for (int t = 0; t < low.TriangleCount; t++)
        {
            var centre = (low.Vertices[low.Triangles[t * 3]] + low.Vertices[low.Triangles[t * 3 + 1]] + low.Vertices[low.Triangles[t * 3 + 2]]) / 3f;
            Assert.True(Vector3.Dot(low.Normals[low.Triangles[t * 3]], centre - low.BoundsCenter) > 0, $"{shape}: face {t} looks inwards");
        }
    }

    [Fact]
    public void Garbage_templates_carry_their_coarse_copy()
    {
        var lists = PickupTemplates.Garbage(new Material("props", MaterialShader.Lit));
        var meshes = lists.SelectMany(l => l.garbageList).Select(go => go.GetComponent<MeshRenderer>()!.Mesh!).ToList();
        // Strictly more than half is needed here, unlike the per-kind test where half will do.
        Assert.True(meshes.Count(m => m.LowDetail != null) * 2 > meshes.Count);
    }

    private static float WindingDot(Mesh mesh, int t)
    {
        var a = mesh.Vertices[mesh.Triangles[t * 3]];
        var b = mesh.Vertices[mesh.Triangles[t * 3 + 1]];
        var c = mesh.Vertices[mesh.Triangles[t * 3 + 2]];
        // The cross product is not normalised, so its length carries the triangle's area and
        // callers should use the sign alone. The normal is that of the first corner only.
        return Vector3.Dot(Vector3.Cross(b - a, c - a), mesh.Normals[mesh.Triangles[t * 3]]);
    }
}
