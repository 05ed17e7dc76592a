/*
 * Builds the islands' props by scaling a small set of shared meshes and colouring them from the
 * palette. A compound prop gets a root from SceneKit.Root and hangs its parts beneath it in local
 * coordinates, so moving or turning the root carries the whole prop; rocks, coins and garbage are
 * single parts at the scene root. Each builder leaves exactly one part casting a shadow, which
 * keeps the shadow count at one per prop. The builders keep no state between calls, so they can
 * run in any order.
 */
using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Catalog.TestScenes;

/// <summary>The primitive meshes and prop builders the showcase islands share: trees, rocks, buildings, garbage, coins.</summary>
internal sealed class IslandProps(SceneKit kit, IslandPalette palette)
{
    public readonly Engine.Mesh Box = CubeMesh.Create();
    /// <summary>
    /// One unit on each side, so the scale given to Part is the block's real size.
    /// </summary>
    public readonly Engine.Mesh Block = BevelBoxMesh.Create(Vector3.One, 0.12f, "Block");
    /// <summary>
    /// The prisms and cones stand on their origin while boxes and balls are centred on it, which is
    /// why a box is lifted by half its height and a prism is not.
    /// </summary>
    public readonly Engine.Mesh Prism8 = PrismMesh.Create(8, 0.5f, 1f, name: "Prism8");
    public readonly Engine.Mesh Prism12 = PrismMesh.Create(12, 0.5f, 1f, name: "Prism12");
    public readonly Engine.Mesh Roof = PrismMesh.Create(3, 0.5f, 1f, bottomCap: true, name: "Roof");
    public readonly Engine.Mesh Cone = ConeMesh.Create(8, 0.5f, 1f, name: "Cone");
    public readonly Engine.Mesh Ball = SphereMesh.Create(0.5f, 1, name: "Ball");
    public readonly Engine.Mesh Crown = SphereMesh.Create(0.5f, 0, name: "Crown");
    public readonly Engine.Mesh Rock = SphereMesh.Create(0.5f, 0, name: "Rock");
    public readonly Engine.Mesh Coin = PrismMesh.Create(12, 0.5f, 1f, bottomCap: true, name: "Coin");
    public readonly Engine.Mesh Disc = DiscMesh.Create(24, 0.5f, name: "Disc");
    public readonly Engine.Mesh Ring = RingMesh.Create(32, 0.44f, 0.5f, "ZoneRing");

    public IslandPalette Palette => palette;

    public void Tree(Vector3 at, float size, bool pine)
    {
        // The yaw is derived from the position, so trees face different ways without using a
        // random number, and the same spot gives the same tree.
        var root = kit.Root("Tree", at, at.X * 37f);
        // The root stays unscaled; offsets and scales are each multiplied by size instead, so the
        // parts keep touching at any size.
        kit.Part("Trunk", Prism8, palette.DarkWood, Vector3.Zero, root.Transform, scale: new Vector3(0.35f, 1.1f, 0.35f) * size, shadow: false);
        if (pine)
        {
            kit.Part("Needles", Cone, palette.Pine, new Vector3(0, 0.8f, 0) * size, root.Transform, scale: new Vector3(1.8f, 1.6f, 1.8f) * size);
            // At size 1 the lower cone spans 0.8 to 2.4 and this one starts at 1.9, so the two
            // overlap without a gap.
            kit.Part("Tip", Cone, palette.Pine, new Vector3(0, 1.9f, 0) * size, root.Transform, scale: new Vector3(1.25f, 1.2f, 1.25f) * size, shadow: false);
        }
        else
        {
            kit.Part("Crown", Crown, palette.Leaf, new Vector3(0, 1.6f, 0) * size, root.Transform, scale: new Vector3(1.7f, 1.5f, 1.7f) * size);
            kit.Part("Crown", Crown, palette.LeafLight, new Vector3(0.35f, 2.15f, -0.2f) * size, root.Transform, scale: new Vector3(1f) * size, shadow: false);
        }
    }

    /// <summary>
    /// The lift of 0.18 is less than half of the 0.75 height, so the rock sits partly sunk in the
    /// ground.
    /// </summary>
    public void RockAt(Vector3 at, float size) =>
        kit.Part("Rock", Rock, palette.Stone, at + new Vector3(0, 0.18f * size, 0), euler: new Vector3(0, at.X * 53f, 0),
            scale: new Vector3(1.2f, 0.75f, 1f) * size);

    /// <summary>A house-like building: bevelled walls, a triangular roof, a door and windows.</summary>
    public GameObject Building(string name, Vector3 at, Vector3 size, Material roof, float yaw = 0f)
    {
        // With yaw 0 the door and windows are on the -Z side, the side the follow camera looks
        // from.
        var root = kit.Root(name, at, yaw);
        var t = root.Transform;
        kit.Part("Walls", Block, palette.Wall, new Vector3(0, size.Y * 0.5f, 0), t, scale: size);
        // A three-sided prism laid on its side, apex up, makes the gable roof.
        float rise = size.Z * 0.6f;
        // The prism runs along X from its origin, so starting at 0.56 of the width centres a roof
        // 1.12 widths long. Its triangle reaches 0.5 up and 0.25 down, so 0.25 * rise puts the
        // eaves on the walls, and 0.02 sinks them in to hide the seam. For size (3.4, 2.2, 2.8)
        // the rise is 1.68, the eaves are at 2.18 and the ridge at 3.44. The factor 1.27 times the
        // triangle's side of 0.866 gives a base 1.1 times the depth, a small overhang.
        kit.Part("Roof", Roof, roof, new Vector3(size.X * 0.56f, size.Y + 0.25f * rise - 0.02f, 0), t,
            euler: new Vector3(-90, 90, 0), scale: new Vector3(size.Z * 1.27f, size.X * 1.12f, rise), shadow: false);
        // Centred on the wall's face, so half the thickness stands out and the two surfaces don't
        // coincide.
        kit.Part("Door", Box, palette.DarkWood, new Vector3(0, 0.55f, -size.Z * 0.5f), t, scale: new Vector3(0.75f, 1.1f, 0.12f), shadow: false);
        kit.Part("Window", Box, palette.Window, new Vector3(-size.X * 0.3f, size.Y * 0.62f, -size.Z * 0.5f), t, scale: new Vector3(0.55f, 0.55f, 0.1f), shadow: false);
        kit.Part("Window", Box, palette.Window, new Vector3(size.X * 0.3f, size.Y * 0.62f, -size.Z * 0.5f), t, scale: new Vector3(0.55f, 0.55f, 0.1f), shadow: false);
        return root;
    }

    public GameObject Tower(string name, Vector3 at, Material tank)
    {
        var root = kit.Root(name, at);
        var t = root.Transform;
        foreach (var (x, z) in new[] { (-0.7f, -0.7f), (0.7f, -0.7f), (-0.7f, 0.7f), (0.7f, 0.7f) })
            kit.Part("Leg", Box, palette.DarkWood, new Vector3(x, 1.1f, z), t, scale: new Vector3(0.22f, 2.2f, 0.22f), shadow: false);
        // Starts at 2.1, just below the leg tops at 2.2, and ends at 3.6, where the cap begins.
        kit.Part("Tank", Prism12, tank, new Vector3(0, 2.1f, 0), t, scale: new Vector3(2.3f, 1.5f, 2.3f));
        kit.Part("Cap", Cone, palette.RoofCoral, new Vector3(0, 3.6f, 0), t, scale: new Vector3(2.5f, 0.9f, 2.5f), shadow: false);
        return root;
    }

    public GameObject Mine(string name, Vector3 at)
    {
        var root = kit.Root(name, at);
        var t = root.Transform;
        kit.Part("Hill", Rock, palette.DarkStone, new Vector3(0, 0.6f, 0.3f), t, scale: new Vector3(4f, 2.6f, 3.2f));
        kit.Part("Entrance", Block, palette.DarkWood, new Vector3(0, 0.75f, -1.2f), t, scale: new Vector3(1.7f, 1.5f, 0.4f), shadow: false);
        // The entrance's face is at -1.4 and this slab reaches -1.47, so the dark opening shows in
        // front of it.
        kit.Part("Opening", Block, palette.Hose, new Vector3(0, 0.65f, -1.42f), t, scale: new Vector3(1.1f, 1.1f, 0.1f), shadow: false);
        // Takes the purple by its place in the palette's array, so reordering that array recolours
        // the gem.
        kit.Part("Gem", Rock, palette.Garbage[6], new Vector3(1.2f, 1.6f, -0.4f), t, scale: new Vector3(0.6f), shadow: false);
        kit.Part("Gem", Rock, palette.Gold, new Vector3(-1.1f, 1.4f, -0.6f), t, scale: new Vector3(0.5f), shadow: false);
        return root;
    }

    /// <summary>A locked building's ghost with its unlock zone on the ground in front.</summary>
    public GameObject LockedPlot(string name, Vector3 at)
    {
        var root = kit.Root(name, at);
        var t = root.Transform;
        kit.Part("Ghost", Block, palette.Ghost, new Vector3(0, 1.1f, 0.8f), t, scale: new Vector3(3f, 2.2f, 2.4f), shadow: false);
        kit.Part("ZoneFill", Disc, palette.ZoneFill, new Vector3(0, 0.03f, -1.6f), t, scale: new Vector3(2.6f, 1f, 2.6f), shadow: false);
        // Lies 0.01 above the fill, which itself lies 0.03 above the ground, so the flat layers
        // don't flicker against each other.
        kit.Part("ZoneRing", Ring, palette.ZoneRing, new Vector3(0, 0.04f, -1.6f), t, scale: new Vector3(2.6f, 1f, 2.6f), shadow: false);
        // The coin mesh is a flat disc, and 90 degrees about X stands it on its edge.
        var coin = kit.Part("ZoneCoin", Coin, palette.Gold, new Vector3(0, 0.9f, -1.6f), t, euler: new Vector3(90, 0, 0), scale: new Vector3(0.9f, 0.14f, 0.9f));
        coin.AddComponent<Spin>().DegreesPerSecond = 90f;
        return root;
    }

    public GameObject CoinAt(Vector3 at)
    {
        // The coin's radius is 0.275 and Spin bobs it by 0.12, so from 0.45 its lowest point stays
        // about 0.055 above the ground.
        var coin = kit.Part("Coin", Coin, palette.Gold, at + new Vector3(0, 0.45f, 0), euler: new Vector3(90, 0, 0), scale: new Vector3(0.55f, 0.1f, 0.55f));
        coin.Tag = "coin";
        // Spin records the position in Start and writes it back with the bob in each Update, so a
        // coin moved after that returns to its old place.
        coin.AddComponent<Spin>();
        return coin;
    }

    /// <summary>One piece of garbage of kind <paramref name="kind"/> (0-7): each kind its own shape and colour.</summary>
    public GameObject Garbage(int kind, Vector3 at, float yaw)
    {
        // Kinds from 8 up wrap round, so 8 gives colour and shape 0 again; a kind of -1 leaves a
        // negative remainder and fails on this lookup.
        var m = palette.Garbage[kind % palette.Garbage.Length];
        // The 8 counts the arms below, so a new shape needs both an arm and a higher number here.
        // The last arm takes kind 7. The jar and the tyre ignore yaw.
        GameObject piece = (kind % 8) switch
        {
            0 => kit.Part("Can", Prism8, m, at, euler: new Vector3(90, yaw, 0), scale: new Vector3(0.32f, 0.5f, 0.32f)),
            1 => kit.Part("Paper", Rock, m, at + new Vector3(0, 0.2f, 0), euler: new Vector3(20, yaw, 10), scale: new Vector3(0.42f)),
            2 => kit.Part("Box", Block, m, at + new Vector3(0, 0.2f, 0), euler: new Vector3(0, yaw, 0), scale: new Vector3(0.5f, 0.4f, 0.45f)),
            3 => kit.Part("Bottle", Prism8, m, at + new Vector3(0, 0.14f, 0), euler: new Vector3(90, yaw, 0), scale: new Vector3(0.26f, 0.62f, 0.26f)),
            4 => kit.Part("Peel", Cone, m, at, euler: new Vector3(0, yaw, 25), scale: new Vector3(0.45f, 0.3f, 0.3f)),
            5 => kit.Part("Jar", Ball, m, at + new Vector3(0, 0.2f, 0), scale: new Vector3(0.36f, 0.42f, 0.36f)),
            6 => kit.Part("Bag", Ball, m, at + new Vector3(0, 0.2f, 0), euler: new Vector3(0, yaw, 0), scale: new Vector3(0.5f, 0.38f, 0.44f)),
            _ => kit.Part("Tyre", Prism12, m, at, scale: new Vector3(0.55f, 0.16f, 0.55f)),
        };
        piece.Tag = "garbage";
        return piece;
    }

    /// <summary>The player's avatar with a vacuum on its back and the nozzle in front.</summary>
    public GameObject Avatar(Vector3 at, float yaw)
    {
        // The avatar faces +Z, with the nozzle ahead and the tank behind, the opposite way to a
        // building's door.
        var root = kit.Root("Avatar", at, yaw);
        root.Tag = "character";
        var t = root.Transform;
        kit.Part("Legs", Prism8, palette.Hose, new Vector3(0, 0, 0), t, scale: new Vector3(0.55f, 0.55f, 0.42f));
        kit.Part("Body", PrismMesh.Create(8, 0.5f, 1f, topRadius: 0.38f, name: "Torso"), palette.Shirt, new Vector3(0, 0.5f, 0), t,
            scale: new Vector3(0.8f, 0.8f, 0.62f), shadow: false);
        kit.Part("Head", Ball, palette.Skin, new Vector3(0, 1.62f, 0), t, scale: new Vector3(0.62f), shadow: false);
        kit.Part("Cap", Ball, palette.RoofCoral, new Vector3(0, 1.82f, 0.02f), t, scale: new Vector3(0.6f, 0.3f, 0.6f), shadow: false);
        // TestIslandScene finds this part by the name "Tank" for the vacuum's thumbnail, so the
        // name can't change alone.
        kit.Part("Tank", Block, palette.Vacuum, new Vector3(0, 0.95f, -0.45f), t, scale: new Vector3(0.62f, 0.82f, 0.4f), shadow: false);
        kit.Part("Nozzle", Block, palette.Vacuum, new Vector3(0.32f, 0.12f, 0.95f), t, scale: new Vector3(0.5f, 0.16f, 0.3f), shadow: false);
        return root;
    }
}
