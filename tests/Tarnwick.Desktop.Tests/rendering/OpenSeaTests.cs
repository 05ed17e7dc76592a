using System.Numerics;
using Tarnwick.Desktop.Rendering;
using Tarnwick.Game.Islands;
using Tarnwick.Game.Looks.Ground;

namespace Tarnwick.Desktop.Tests.Rendering;

/// <summary>
/// The renderer draws water with full depth at every corner solid, mixed with the background: right only where no
/// land, beach or anything else of the island lies under it.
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
    public void Sea_tiles_drawn_solid_lie_clear_of_the_shore(int island)
    {
        var layout = IslandLayoutLoader.LoadFolder(IslandLayoutLoader.ShippedFolder)[island];
        var land = LandMap.From(layout.Ground!);
        int solid = 0, blended = 0;
        foreach (var (mesh, origin) in SeaTiles.Create(land, layout.Ground!.SeaRadius))
        {
            if (GpuMesh.LeastAlpha(mesh) < 1f)
            {
                blended++;
                continue;
            }
            solid++;
            foreach (var v in mesh.Vertices)
            {
                float distance = land.SignedDistance(new Vector2(v.X + origin.X, v.Z + origin.Y));
                Assert.True(distance > land.ShoreWidth, $"{layout.Name}: a solid sea tile at {origin} reaches {distance:0.0} m from the land");
            }
        }
        // Both kinds are there: the shore's water is still blended over the sand, the rest is drawn solid.
        Assert.True(solid > 0 && blended > 0, $"{layout.Name}: {solid} solid and {blended} blended tiles");
    }

    [Fact]
    public void A_mesh_without_colours_counts_as_full_depth()
    {
        var plain = new Engine.Mesh("plain", new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitZ }, new[] { Vector3.UnitY, Vector3.UnitY, Vector3.UnitY },
            new[] { 0, 1, 2 }, new[] { Vector2.Zero, Vector2.Zero, Vector2.Zero });
        Assert.Equal(1f, GpuMesh.LeastAlpha(plain));
    }
}
