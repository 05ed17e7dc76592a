using Tarnwick.Engine;
using Tarnwick.Game.Levels;

namespace Tarnwick.Game.Looks.Models;

/// <summary>
/// The few shared materials every island is drawn with. The eight theme materials (ground, underground, water,
/// road, grass, two leaves, sand) take their colours from a theme (<see cref="ThemeManager"/>), so recolouring one recolours every object that
/// uses it; everything else is drawn with <see cref="Props"/>, whose white is tinted by each mesh's vertex colours.
/// Sharing is what lets the host draw a whole island in a few instanced calls.
/// </summary>
public sealed class IslandMaterials
{
    public IslandMaterials()
    {
        Ground.MainTextureScale = new System.Numerics.Vector2(1f / GroundTexture.Repeat);
    }

    public Material Ground { get; } = new("Ground");
    public Material UnderGround { get; } = new("UnderGround");
    public Material Water { get; } = new("Water", MaterialShader.Water);
    public Material Road { get; } = new("Road");
    public Material Grass { get; } = new("Grass");
    public Material Leaf01 { get; } = new("Leaf01");
    public Material Leaf02 { get; } = new("Leaf02");
    public Material Sand { get; } = new("Sand");

    /// <summary>Plain white, lit: the colours come from the meshes.</summary>
    public Material Props { get; } = new("Props");

    /// <summary>Unlit white for things that glow: zone rings, sparkles, the coin shine.</summary>
    public Material Glow { get; } = new("Glow", MaterialShader.Unlit);

    /// <summary>Unlit and see-through: zone floors and soft marks on the ground.</summary>
    public Material Decal { get; } = new("Decal", MaterialShader.Unlit) { Transparent = true, Color = new Color(1f, 1f, 1f, 0.45f) };

    /// <summary>Hands the eight theme materials to a theme manager, which writes each island's colours into them.</summary>
    public ThemeManager Wire(ThemeManager manager)
    {
        manager.groundMat = Ground;
        manager.underGroundMat = UnderGround;
        manager.waterMat = Water;
        manager.roadMat = Road;
        manager.grassMat = Grass;
        manager.leaft_01_Mat = Leaf01;
        manager.leaft_02_Mat = Leaf02;
        manager.sand_Mat = Sand;
        return manager;
    }
}
