/*
 * Creates the materials that the island scenes and IslandProps draw with. SceneKit.Lit returns a
 * new material on each call, so sharing depends on a scene making one palette and passing it on.
 * The field initialisers run first, then the constructor sets the water shader's own properties.
 * The Garbage array is read by index, so its order matters: IslandProps matches colours to garbage
 * shapes by position and takes entry 6 for a gem.
 */
using Tarnwick.Engine;

namespace Tarnwick.Game.Catalog.TestScenes;

/// <summary>The shared materials of the showcase islands: one warm, saturated palette.</summary>
internal sealed class IslandPalette
{
    public readonly Material Grass = SceneKit.Lit("Grass", "#7DD451");
    public readonly Material GrassSide = SceneKit.Lit("GrassSide", "#5BB23E");
    public readonly Material Sand = SceneKit.Lit("Sand", "#F6DA8E");
    public readonly Material Path = SceneKit.Lit("Path", "#F4E3B2");
    public readonly Material Cliff = SceneKit.Lit("Cliff", "#D9B56A");
    /// <summary>
    /// Has no colour of its own here; the constructor gives it its colours through named shader
    /// properties.
    /// </summary>
    public readonly Material Water = new("Water", MaterialShader.Water);
    public readonly Material Wall = SceneKit.Lit("Wall", "#FFF3DC");
    public readonly Material RoofCoral = SceneKit.Lit("RoofCoral", "#FF6F5E");
    public readonly Material RoofTeal = SceneKit.Lit("RoofTeal", "#23C2B0");
    public readonly Material RoofBlue = SceneKit.Lit("RoofBlue", "#4C7DFF");
    public readonly Material Stone = SceneKit.Lit("Stone", "#B9BDCC");
    public readonly Material DarkStone = SceneKit.Lit("DarkStone", "#8A8FA3");
    public readonly Material Wood = SceneKit.Lit("Wood", "#B9794B");
    public readonly Material DarkWood = SceneKit.Lit("DarkWood", "#8A5536");
    public readonly Material Leaf = SceneKit.Lit("Leaf", "#3FB34F");
    public readonly Material LeafLight = SceneKit.Lit("LeafLight", "#8EDB4B");
    public readonly Material Pine = SceneKit.Lit("Pine", "#2F9A5C");
    public readonly Material Gold = SceneKit.Lit("Gold", "#FFC93C");
    public readonly Material Window = SceneKit.Lit("Window", "#5DC8FF");
    public readonly Material Shirt = SceneKit.Lit("Shirt", "#3E7BFF");
    public readonly Material Skin = SceneKit.Lit("Skin", "#FFD2AE");
    public readonly Material Vacuum = SceneKit.Lit("Vacuum", "#FFB22E");
    public readonly Material Hose = SceneKit.Lit("Hose", "#4A4F63");
    /// <summary>
    /// The alpha of 0.35 goes together with Transparent; SceneKit.Unlit takes an RGB hex here, so
    /// the see-through materials are built directly.
    /// </summary>
    public readonly Material Ghost = new("Ghost", MaterialShader.Unlit) { Color = new Color(1f, 1f, 1f, 0.35f), Transparent = true };
    public readonly Material ZoneFill = new("ZoneFill", MaterialShader.Unlit) { Color = new Color(1f, 1f, 1f, 0.28f), Transparent = true };
    public readonly Material ZoneRing = SceneKit.Unlit("ZoneRing", "#FFFFFF");

    /// <summary>Garbage colours: bright, and never the ground's green.</summary>
    public readonly Material[] Garbage =
    {
        SceneKit.Lit("CanRed", "#EE4B4B"),
        SceneKit.Lit("PaperWhite", "#F7F7F2"),
        SceneKit.Lit("Cardboard", "#C98F55"),
        SceneKit.Lit("PlasticBlue", "#3FA9F5"),
        SceneKit.Lit("PeelYellow", "#FFD83A"),
        SceneKit.Lit("BottleGreen", "#2EC98A"),
        SceneKit.Lit("BagPurple", "#9A6BFF"),
        SceneKit.Lit("TyreBlack", "#3A3D4A"),
    };

    public IslandPalette()
    {
        // Alpha rises from 0.62 in the shallows to 0.97 in the deep, so the beach shows through
        // near the shore and fades out further off. The property names are strings and must match
        // the shader's.
        Water.SetColor("_DepthGradientShallow", new Color(0.36f, 0.9f, 0.9f, 0.62f));
        Water.SetColor("_DepthGradientDeep", new Color(0.1f, 0.5f, 0.86f, 0.97f));
        Water.SetColor("_FoamColor", new Color(1f, 1f, 1f, 0.95f));
        Water.SetVector("_SurfaceNoiseScroll", new System.Numerics.Vector4(0.012f, 0.02f, -0.016f, 0.01f));
    }
}
