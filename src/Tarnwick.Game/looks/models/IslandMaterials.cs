using Tarnwick.Engine;

namespace Tarnwick.Game.Looks.Models;

/// <summary>
/// The few shared materials every island is drawn with. The eight theme materials (ground, underground, water,
/// road, grass, two leaves, sand) take their colours from a theme, so recolouring one recolours every object that
/// uses it; everything else is drawn with <see cref="Props"/>, whose white is tinted by each mesh's vertex colours.
/// Sharing is what lets the host draw a whole island in a few instanced calls.
/// </summary>
public sealed class IslandMaterials
{
    public const string ShallowProperty = "_DepthGradientShallow";
    public const string DeepProperty = "_DepthGradientDeep";
    public const string FoamProperty = "_FoamColor";
    public const string NoiseScrollProperty = "_SurfaceNoiseScroll";

    public IslandMaterials(ThemeColors theme)
    {
        Apply(theme);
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

    public void Apply(ThemeColors theme)
    {
        Ground.Color = theme.Ground;
        Ground.MainTexture = theme.GroundTexture;
        Ground.MainTextureScale = new System.Numerics.Vector2(1f / GroundTexture.Repeat);
        UnderGround.Color = theme.UnderGround;
        Water.SetColor(ShallowProperty, theme.WaterShallow);
        Water.SetColor(DeepProperty, theme.WaterDeep);
        Water.SetColor(FoamProperty, theme.WaterFoam);
        Water.SetVector(NoiseScrollProperty, theme.WaterSpeed);
        Road.Color = theme.Road;
        Grass.Color = theme.Grass;
        Leaf01.Color = theme.Leaf01;
        Leaf02.Color = theme.Leaf02;
        Sand.Color = theme.Sand;
    }
}
