using System.Numerics;
using Tarnwick.Desktop.Rendering;
using Tarnwick.Game.Islands;
using Tarnwick.Game.Looks.Ground;

namespace Tarnwick.Desktop.Tests.Rendering;

/// <summary>
/// The renderer draws the leading run of a sea tile that is at full depth at every corner solid, mixed with the
/// background: right only where no land, beach or anything else of the island lies under it.
/// </summary>
public class OpenSeaTests
{
    public static TheoryData<int> Islands()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < IslandLayoutLoader.LoadFolder(IslandLayoutLoader.ShippedFolder).Count; i++) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(Islands))]
    public void Sea_drawn_solid_lies_clear_of_the_shore_and_leads_each_tile(int island)
    {
        var layout = IslandLayoutLoader.LoadFolder(IslandLayoutLoader.ShippedFolder)[island];
        var land = LandMap.From(layout.Ground!);
        int solid = 0, blended = 0;
        foreach (var (mesh, origin) in SeaTiles.Create(land, layout.Ground!.SeaRadius))
        {
            // The stream as uploaded (corners reordered, not triangles): the solid run is its leading part.
            var data = GpuMesh.Interleave(mesh);
            int lead = GpuMesh.OpaqueLead(data);
            // Cells are quads of two triangles: after the solid run, none is evenly deep in both, so no open cell is
            // left to be blended (a shore cell may still have one evenly deep half).
            bool Full(int triangle)
            {
                for (int k = 0; k < 3; k++)
                    if (data[(triangle * 3 + k) * GpuMesh.FloatsPerVertex + GpuMesh.FloatsPerVertex - 1] < 1f) return false;
                return true;
            }
            int firstAfter = (lead / 3 + 1) / 2 * 2;
            for (int t = firstAfter; t + 1 < data.Length / GpuMesh.FloatsPerVertex / 3; t += 2)
                Assert.False(Full(t) && Full(t + 1), $"{layout.Name}: an open cell of the tile at {origin} is blended");
            for (int v = 0; v < lead; v++)
            {
                var p = new Vector2(data[v * GpuMesh.FloatsPerVertex] + origin.X, data[v * GpuMesh.FloatsPerVertex + 2] + origin.Y);
                float distance = land.SignedDistance(p);
                Assert.True(distance > land.ShoreWidth, $"{layout.Name}: solid sea at {p} lies {distance:0.0} m from the land");
            }
            solid += lead / 3;
            blended += mesh.Triangles.Length / 3 - lead / 3;
        }
        // Both kinds are there: the shore's water is still blended over the sand, the rest is drawn solid.
        Assert.True(solid > 0 && blended > 0, $"{layout.Name}: {solid} solid and {blended} blended triangles");
    }

    [Fact]
    public void A_mesh_without_colours_counts_as_full_depth()
    {
        var plain = new Engine.Mesh("plain", new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitZ }, new[] { Vector3.UnitY, Vector3.UnitY, Vector3.UnitY },
            new[] { 0, 1, 2 }, new[] { Vector2.Zero, Vector2.Zero, Vector2.Zero });
        Assert.Equal(3, GpuMesh.OpaqueLead(GpuMesh.Interleave(plain)));
    }

    [Fact]
    public void The_solid_run_ends_at_the_first_triangle_with_a_corner_below_full_alpha()
    {
        var full = Engine.Color.White;
        var shallow = new Engine.Color(1f, 1f, 1f, 0.5f);
        var corners = new[] { full, full, full, full, full, full, full, shallow, full, full, full, full };
        var vertices = corners.Select((_, i) => new Vector3(i, 0, i % 3)).ToArray();
        var mesh = new Engine.Mesh("run", vertices, vertices.Select(_ => Vector3.UnitY).ToArray(), Enumerable.Range(0, corners.Length).ToArray(),
            vertices.Select(_ => Vector2.Zero).ToArray(), corners);
        // Two whole triangles; the third has a shallow corner, and the fourth, full again, comes after it.
        Assert.Equal(6, GpuMesh.OpaqueLead(GpuMesh.Interleave(mesh)));
    }
}
