using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Islands;
using Tarnwick.Game.Levels;
using Tarnwick.Game.Looks.Models;

namespace Tarnwick.Game.Looks.Ground;

/// <summary>
/// The land and sea of an island: for each piece of land a grass top over a band of earth, the beach around it, the
/// sea tiles with their foam line, the walkways, and the invisible floor and shore fence.
/// </summary>
public static class GroundBuilder
{
    // The water's texture sways gently: slow waves of a few hundredths of a repeat.
    private const float SwaySpeedX = 0.45f;
    private const float SwaySpeedY = 0.3f;
    private const float SwayMoveX = 0.05f;
    private const float SwayMoveY = 0.035f;

    public static GameObject Build(IslandLayout layout, LandMap land, IslandMaterials materials)
    {
        var root = new GameObject("Ground");
        for (int i = 0; i < land.Outlines.Count; i++)
        {
            var outline = land.Outlines[i];
            var centre = outline.Centre;
            var local = outline.Points.Select(p => p - centre).ToList();
            var at = new Vector3(centre.X, 0, centre.Y);
            // The band of grass round the piece, and its top less what the pieces before it already cover.
            var sides = GrassTop.Band(land.Outlines, i, centre, GroundLevels.GrassThickness, "Grass Band");
            var top = GrassTop.Mesh(GrassTop.VisibleParts(land.Outlines, i), centre, GroundLevels.GrassThickness, "Grass Top");
            SceneParts.Model(root, "Grass " + i, GrassTop.Join(sides, top, "Grass Top"), materials.Ground,
                at + new Vector3(0, GroundLevels.GrassTop - GroundLevels.GrassThickness, 0), shadow: false);
            // The earth shows only as the band below the grass: its top, under the grass top, is left out.
            SceneParts.Model(root, "Earth " + i, OutlinePrismMesh.Create(local, GroundLevels.GrassTop - GroundLevels.GrassThickness - GroundLevels.EarthBottom, name: "Earth", holeScale: 1f),
                materials.UnderGround, at + new Vector3(0, GroundLevels.EarthBottom, 0), shadow: false);
            var others = land.Outlines.Where((_, k) => k != i).ToList();
            SceneParts.Model(root, "Shore " + i, ShoreMesh.Create(outline, land.ShoreWidth, centre, others), materials.Sand, at, shadow: false);
        }

        var sea = SceneParts.Child(root, "Sea", new Vector3(0, GroundLevels.Water, 0));
        var sway = sea.AddComponent<WaterOffset>();
        sway.waterMat = materials.Water;
        sway.xSpeed = SwaySpeedX;
        sway.ySpeed = SwaySpeedY;
        sway.xMove = SwayMoveX;
        sway.yMove = SwayMoveY;
        foreach (var (mesh, origin) in SeaTiles.Create(land, layout.Ground!.SeaRadius))
        {
            SceneParts.Model(sea, mesh.Name, mesh, materials.Water, new Vector3(origin.X, 0, origin.Y), shadow: false);
        }

        var paths = PathMesh.Create(layout.Paths ?? new List<PathLayout>());
        if (paths != null) SceneParts.Model(root, "Paths", paths, materials.Road, Vector3.Zero, shadow: false);

        IslandColliders.Floor(land).Transform.SetParent(root.Transform, false);
        IslandColliders.Shore(land).Transform.SetParent(root.Transform, false);
        return root;
    }
}
