using System.Numerics;
using Tarnwick.Game.Islands;
using Tarnwick.Game.Looks.Ground;

namespace Tarnwick.Game.Tests.Looks.Ground;

/// <summary>
/// Overlapping pieces of land: their grass tops must together cover all the land with no hole, each part a proper
/// convex polygon facing up, and what an earlier piece covers must not be drawn again (beyond the thin bands that
/// keep the joins closed); walls and beaches under other land are left out, but only where no line of sight reaches.
/// </summary>
public sealed class OverlappingLandTests
{
    private static IReadOnlyList<LandOutline> IslandOne()
    {
        var island = IslandLayoutLoader.Load(Path.Combine(IslandLayoutLoader.ShippedFolder, "island1.json"));
        return LandMap.From(island.Ground!).Outlines;
    }

    private static IReadOnlyList<LandOutline> TwoSquares() => new[]
    {
        new LandOutline(new[] { new Vector2(0, 0), new Vector2(0, 10), new Vector2(10, 10), new Vector2(10, 0) }),
        new LandOutline(new[] { new Vector2(6, 4), new Vector2(6, 14), new Vector2(16, 14), new Vector2(16, 4) }),
    };

    public static TheoryData<string> Islands => new() { "two squares", "island 1" };

    private static IReadOnlyList<LandOutline> Land(string name) => name == "island 1" ? IslandOne() : TwoSquares();

    private static bool InsideConvex(Vector2[] polygon, Vector2 p)
    {
        for (int i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Length];
            // Clockwise: inside lies to the right of every edge.
            if ((b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X) > 1e-5f) return false;
        }
        return true;
    }

    [Theory]
    [MemberData(nameof(Islands))]
    public void The_tops_cover_every_point_of_the_land(string name)
    {
        var land = Land(name);
        var drawn = Enumerable.Range(0, land.Count).SelectMany(i => GrassTop.VisibleParts(land, i)).ToList();
        var min = new Vector2(land.Min(o => o.Points.Min(p => p.X)), land.Min(o => o.Points.Min(p => p.Y)));
        var max = new Vector2(land.Max(o => o.Points.Max(p => p.X)), land.Max(o => o.Points.Max(p => p.Y)));
        int holes = 0, checkedPoints = 0;
        for (float x = min.X; x <= max.X; x += 0.1f)
        {
            for (float y = min.Y; y <= max.Y; y += 0.1f)
            {
                var p = new Vector2(x, y);
                if (!land.Any(o => o.SignedDistance(p) < -1e-3f)) continue;
                checkedPoints++;
                if (!drawn.Any(part => InsideConvex(part, p))) holes++;
            }
        }
        Assert.True(checkedPoints > 1000, $"{checkedPoints} points checked");
        Assert.Equal(0, holes);
    }

    [Theory]
    [MemberData(nameof(Islands))]
    public void Every_part_is_convex_and_clockwise_so_its_fan_faces_up(string name)
    {
        var land = Land(name);
        for (int i = 0; i < land.Count; i++)
        {
            foreach (var part in GrassTop.VisibleParts(land, i))
            {
                Assert.True(part.Length >= 3);
                for (int k = 0; k < part.Length; k++)
                {
                    var a = part[k];
                    var b = part[(k + 1) % part.Length];
                    var c = part[(k + 2) % part.Length];
                    float turn = (b.X - a.X) * (c.Y - b.Y) - (b.Y - a.Y) * (c.X - b.X);
                    Assert.True(turn <= 1e-4f, $"piece {i}: a part turns left at corner {k + 1} ({turn})");
                }
            }
        }
    }

    [Fact]
    public void What_an_earlier_piece_covers_is_not_drawn_again()
    {
        var land = TwoSquares();
        var parts = GrassTop.VisibleParts(land, 1);
        // The second square less its 4 x 6 overlap with the first: 100 - 24, give or take the thin join bands.
        float area = parts.Sum(GrassTop.Area);
        Assert.InRange(area, 76f, 76f + 2f);
        // Well inside the first square nothing of the second is drawn.
        Assert.DoesNotContain(parts, part => InsideConvex(part, new Vector2(8, 7)));
        // The first piece keeps its whole top.
        Assert.Equal(100f, GrassTop.VisibleParts(land, 0).Sum(GrassTop.Area), 0.01f);
    }

    [Fact]
    public void On_island_one_the_tops_add_up_to_little_more_than_the_land()
    {
        var land = IslandOne();
        float drawn = Enumerable.Range(0, land.Count).SelectMany(i => GrassTop.VisibleParts(land, i)).Sum(GrassTop.Area);
        float pieces = land.Sum(o => GrassTop.Area(o.Points));
        // The union of the land measured on a grid.
        float union = 0f;
        const float step = 0.1f;
        for (float x = -25f; x <= 25f; x += step)
            for (float y = -30f; y <= 30f; y += step)
                if (land.Any(o => o.SignedDistance(new Vector2(x, y)) < 0f)) union += step * step;
        Assert.True(pieces > union * 1.1f, $"the pieces ({pieces}) hardly overlap the union ({union}): the test shows nothing");
        Assert.InRange(drawn, union * 0.99f, union * 1.03f);
    }

    [Fact]
    public void The_band_leaves_out_the_walls_standing_under_an_earlier_top()
    {
        var land = TwoSquares();
        const float height = 0.06f;
        float WallLength(int index)
        {
            var mesh = GrassTop.Band(land, index, Vector2.Zero, height, "band");
            float area = 0f;
            for (int t = 0; t < mesh.Triangles.Length; t += 3)
            {
                var a = mesh.Vertices[mesh.Triangles[t]];
                var b = mesh.Vertices[mesh.Triangles[t + 1]];
                var c = mesh.Vertices[mesh.Triangles[t + 2]];
                area += Vector3.Cross(b - a, c - a).Length() / 2f;
                // Walls face out of their own square.
                var n = mesh.Normals[mesh.Triangles[t]];
                var middle = (a + b + c) / 3f;
                var squareMiddle = index == 0 ? new Vector3(5, 0, 5) : new Vector3(11, 0, 9);
                Assert.True(Vector3.Dot(n, middle - squareMiddle) > 0f, "a wall faces into its piece");
            }
            return area / height;
        }
        Assert.Equal(40f, WallLength(0), 0.01f);
        // The second square's left wall (from z = 4) and bottom wall (from x = 6) run inside the first, shrunk by the overlap.
        float inside = (10f - GrassTop.Overlap - 4f) + (10f - GrassTop.Overlap - 6f);
        Assert.Equal(40f - inside, WallLength(1), 0.01f);
    }

    [Theory]
    [InlineData(5f, 5f, -0.26f, true)]      // well inside the square, at the beach's top
    [InlineData(9.97f, 5f, -0.26f, false)]  // within the join band at its rim
    [InlineData(8f, 5f, -3f, false)]        // at the sea bed, 2 inside: a line of sight could pass under the land's walls
    [InlineData(5f, 5f, -1.5f, true)]       // at the beach's foot, 5 inside
    [InlineData(12f, 5f, -0.26f, false)]    // outside
    public void A_shore_quad_counts_as_hidden_only_well_under_another_piece(float x, float z, float y, bool hidden)
    {
        var land = new[] { TwoSquares()[0] };
        var c = new Vector2(x, z);
        var corners = new[] { (c, y), (c + new Vector2(0.05f, 0f), y), (c + new Vector2(0f, 0.05f), y), (c + new Vector2(0.05f, 0.05f), y) };
        Assert.Equal(hidden, ShoreMesh.Hidden(land, corners));
    }

    [Fact]
    public void On_island_one_the_shores_leave_out_what_lies_under_other_land()
    {
        var land = IslandOne();
        int all = 0, kept = 0;
        for (int i = 0; i < land.Count; i++)
        {
            var others = land.Where((_, k) => k != i).ToList();
            all += ShoreMesh.Create(land[i], 3f, land[i].Centre).TriangleCount;
            kept += ShoreMesh.Create(land[i], 3f, land[i].Centre, others).TriangleCount;
        }
        Assert.InRange(kept, all / 3, all - 20);
    }
}
