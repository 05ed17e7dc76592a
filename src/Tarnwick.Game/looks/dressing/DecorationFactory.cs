/*
 * Builds the shared meshes in the constructor and then, for each layout entry, puts together a
 * fresh GameObject that points to them. Create is the one public method: it places the root,
 * switches on the kind, and adds models, a collider, leaf sway or see-through behaviour as that
 * kind needs. Meshes with several baked colours go with the Props material, while leaf meshes are
 * baked white so that the theme's leaf material gives the colour. Fences and docks are laid out
 * from repeated parts to fit a length. Variation between copies comes from the index and the
 * layout, so the same input gives the same scenery.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Feedback;
using Tarnwick.Game.Islands;
using Tarnwick.Game.Looks.Models;
using static Tarnwick.Game.Looks.Models.Lathe;

namespace Tarnwick.Game.Looks.Dressing;

/// <summary>
/// The island's scenery, each kind built once and shared: round trees and pines whose leaves take the two leaf
/// materials of the theme, palms, bushes, rocks, flower beds, fences, lamps, benches, barrels, crates, docks,
/// stumps, cacti for the desert and snowmen for the snowfield. Things one cannot walk through get a small solid collider.
/// </summary>
public sealed class DecorationFactory
{
    /// <summary>
    /// Supplies the theme's materials when Create runs; the meshes themselves hold no theme
    /// colours, so they don't depend on it.
    /// </summary>
    private readonly IslandMaterials materials;
    /// <summary>
    /// Trees and pines both use this mesh, the pine through a smaller scale. Like the meshes below,
    /// it is shared between instances, so changing it in place would change each object that shows
    /// it.
    /// </summary>
    private readonly Mesh trunk;
    private readonly Mesh crown;
    private readonly Mesh pineTiers;
    private readonly Mesh palmTrunk;
    private readonly Mesh palmLeaves;
    private readonly Mesh bush;
    private readonly Mesh rock;
    private readonly Mesh flowers;
    private readonly Mesh flowerLeaves;
    private readonly Mesh fencePost;
    private readonly Mesh fenceRail;
    private readonly Mesh lampPost;
    private readonly Mesh lampLight;
    private readonly Mesh bench;
    private readonly Mesh barrel;
    private readonly Mesh crates;
    private readonly Mesh plank;
    private readonly Mesh pier;
    private readonly Mesh stump;
    private readonly Mesh cactus;
    private readonly Mesh snowman;

    /// <summary>
    /// Does the costly mesh work up front, so that Create has nothing left to do but place models.
    /// Keep one factory per set of materials rather than one per decoration.
    /// </summary>
    public DecorationFactory(IslandMaterials materials)
    {
        this.materials = materials;
        trunk = new MeshComposer().Add(PrismMesh.Create(6, 0.22f, 1.4f, topRadius: 0.15f), Vector3.Zero, Tint.DarkWood).Build("Tree Trunk");
        crown = Crown();
        pineTiers = PineTiers();
        palmTrunk = PalmTrunk();
        palmLeaves = PalmLeaves();
        // The blobs are centred near the origin, not on the ground; Create lifts the bush by 0.45,
        // which leaves the 0.62 ball sunk about 0.17 into the soil.
        bush = ShapeKit.Crumpled(Blobs(new[] { (Vector3.Zero, 0.62f), (new Vector3(0.55f, -0.1f, 0.1f), 0.45f), (new Vector3(-0.5f, -0.12f, -0.05f), 0.42f) }), 0.12f, 21, "Bush");
        rock = ShapeKit.Crumpled(new MeshComposer()
            .Add(SphereMesh.Create(0.7f, 0), new Vector3(0, 0.3f, 0), Tint.Stone, scale: new Vector3(1.3f, 0.75f, 1f))
            .Add(SphereMesh.Create(0.4f, 0), new Vector3(0.75f, 0.12f, 0.2f), Tint.Mix(Tint.Stone, Tint.White, 0.2f), scale: new Vector3(1f, 0.7f, 1f))
            .Build("Rock"), 0.22f, 5, "Rock");
        (flowers, flowerLeaves) = Flowers();
        // The cube is 0.9 tall and centred at 0.45, so it stands on y = 0. The cap's radius of
        // 0.12 just exceeds the 0.113 from the post's axis to its corner.
        fencePost = new MeshComposer().Add(CubeMesh.Create(new Vector3(0.16f, 0.9f, 0.16f)), new Vector3(0, 0.45f, 0), Tint.Wood)
            .Add(ConeMesh.Create(4, 0.12f, 0.12f), new Vector3(0, 0.9f, 0), Tint.Wood, euler: new Vector3(0, 45, 0)).Build("Fence Post");
        // Exactly one unit long and centred on x, because Fence uses the wanted length directly as
        // its x scale.
        fenceRail = new MeshComposer().Add(BevelBoxMesh.Create(new Vector3(1f, 0.1f, 0.06f), 0.02f), Vector3.Zero, Tint.Mix(Tint.Wood, Tint.White, 0.15f)).Build("Fence Rail");
        lampPost = new MeshComposer().Add(PrismMesh.Create(6, 0.07f, 2.2f), Vector3.Zero, Tint.Charcoal)
            .Add(PrismMesh.Create(6, 0.18f, 0.16f), Vector3.Zero, Tint.Charcoal)
            .Add(ConeMesh.Create(6, 0.3f, 0.22f), new Vector3(0, 2.55f, 0), Tint.Charcoal).Build("Lamp Post");
        // Kept apart from the post because it takes the Glow material. The ball spans y 2.16 to
        // 2.60, so it overlaps both the post's top at 2.2 and the cap's base at 2.55 and leaves no
        // gap.
        lampLight = new MeshComposer().Add(SphereMesh.Create(0.22f, 0), new Vector3(0, 2.38f, 0), Color.FromHex("#FFE9A8")).Build("Lamp Light");
        bench = Bench();
        // Rings run from the ground up as radius, height and colour; the widest, 0.38 at 0.4,
        // gives the barrel its belly.
        barrel = Lathe.Create("Barrel", 9, new Ring(0.3f, 0f, Tint.Wood), new Ring(0.36f, 0.12f, Tint.Steel), new Ring(0.36f, 0.18f, Tint.Wood),
            new Ring(0.38f, 0.4f, Tint.Wood), new Ring(0.36f, 0.62f, Tint.Steel), new Ring(0.35f, 0.68f, Tint.Wood), new Ring(0.3f, 0.82f, Tint.DarkWood));
        crates = Crates();
        plank = new MeshComposer().Add(CubeMesh.Create(new Vector3(0.62f, 0.12f, 2.4f)), Vector3.Zero, Tint.Wood).Build("Dock Plank");
        pier = new MeshComposer().Add(PrismMesh.Create(6, 0.14f, 1.8f), Vector3.Zero, Tint.DarkWood).Build("Dock Post");
        stump = Lathe.Create("Stump", 8, new Ring(0.42f, 0f, Tint.DarkWood), new Ring(0.34f, 0.3f, Tint.DarkWood), new Ring(0.3f, 0.34f, Tint.Kraft),
            new Ring(0.12f, 0.36f, Tint.Wood));
        cactus = Cactus();
        snowman = Snowman();
    }

    /// <summary>
    /// Returns an unparented root, which the caller attaches to a stage. The entry's At must be
    /// present, since the null-forgiving mark checks nothing. The index goes into the name and also
    /// picks leaf material, yaw and sway speed, so reordering the layout changes how trees look. A
    /// kind with no case yields an empty root.
    /// </summary>
    public GameObject Create(DecorationLayout d, int index)
    {
        var root = new GameObject($"{d.Kind} {index}");
        root.Transform.LocalPosition = SceneParts.Ground(d.At!);
        root.Transform.LocalEulerAngles = new Vector3(0, d.Rotation, 0);
        // Fences and docks take their size from Length, and scaling them as well would stretch the
        // spacing already worked out from it.
        if (d.Kind != DecorationKinds.Fence && d.Kind != DecorationKinds.Dock) root.Transform.LocalScale = new Vector3(d.Scale);
        switch (d.Kind)
        {
            case DecorationKinds.Tree:
                var treeTrunk = SceneParts.Model(root, "Trunk", trunk, materials.Props, Vector3.Zero);
                // The yaw hides that all crowns are one mesh: index 3 gives 141 degrees. It must
                // be set before Sway, which reads the current angles as its rest pose. At 1.2 up,
                // the crown swallows the top 0.2 of the 1.4 trunk.
                var treeCrown = SceneParts.Model(root, "Crown", crown, Alternate(index), new Vector3(0, 1.2f, 0), euler: new Vector3(0, index * 47f, 0));
                Sway(treeCrown, index);
                SeeThrough(root, d.Scale, 3.4f, 1.6f, treeTrunk, treeCrown);
                // The box is far narrower than the crown, so the trunk blocks the way and the
                // leaves don't. It is 2 high and centred at 1, which rests it on the ground.
                SceneParts.Solid(root, new Vector3(0.6f, 2f, 0.6f), new Vector3(0, 1f, 0));
                break;
            case DecorationKinds.Pine:
                // Scaling the tree trunk by 0.7 makes it 0.98 tall. The lowest tier starts at 0.7
                // + 0.2 = 0.9, so the trunk's end stays hidden inside it.
                var pineTrunk = SceneParts.Model(root, "Trunk", trunk, materials.Props, Vector3.Zero, scale: new Vector3(0.8f, 0.7f, 0.8f));
                var tiers = SceneParts.Model(root, "Tiers", pineTiers, materials.Leaf02, new Vector3(0, 0.7f, 0), euler: new Vector3(0, index * 31f, 0));
                Sway(tiers, index);
                SeeThrough(root, d.Scale, 3.2f, 1.4f, pineTrunk, tiers);
                SceneParts.Solid(root, new Vector3(0.6f, 2f, 0.6f), new Vector3(0, 1f, 0));
                break;
            case DecorationKinds.Palm:
                var palm = SceneParts.Model(root, "Trunk", palmTrunk, materials.Props, Vector3.Zero);
                // The offset follows the lean of the trunk, whose last segment ends near x 0.54, y
                // 2.84. Change PalmTrunk's curve and this has to move with it.
                var fronds = SceneParts.Model(root, "Leaves", palmLeaves, materials.Leaf01, new Vector3(0.55f, 2.75f, 0));
                Sway(fronds, index);
                SeeThrough(root, d.Scale, 3.2f, 1.9f, palm, fronds);
                SceneParts.Solid(root, new Vector3(0.5f, 2f, 0.5f), new Vector3(0.1f, 1f, 0));
                break;
            case DecorationKinds.Bush:
                // Adding 1 gives a bush the other leaf material from a tree of the same index. It
                // gets no collider, so it doesn't block the way.
                SceneParts.Model(root, "Bush", bush, Alternate(index + 1), new Vector3(0, 0.45f, 0));
                break;
            case DecorationKinds.Rock:
                SceneParts.Model(root, "Rock", rock, materials.Props, new Vector3(0, -0.05f, 0));
                // Reaches from x -0.6 to 1.0, a little inside the two stones, so their thin outer
                // edges don't stop anyone.
                SceneParts.Solid(root, new Vector3(1.6f, 1f, 1.1f), new Vector3(0.2f, 0.4f, 0));
                break;
            case DecorationKinds.Flowers:
                // Two models because the stalks take the theme's grass material while the blossoms
                // carry their own baked colours.
                SceneParts.Model(root, "Leaves", flowerLeaves, materials.Grass, Vector3.Zero, shadow: false);
                SceneParts.Model(root, "Blossoms", flowers, materials.Props, Vector3.Zero, shadow: false);
                break;
            case DecorationKinds.Fence:
                Fence(root, d.Length);
                break;
            case DecorationKinds.Lamp:
                SceneParts.Model(root, "Post", lampPost, materials.Props, Vector3.Zero, shadowScale: 0.5f);
                SceneParts.Model(root, "Light", lampLight, materials.Glow, Vector3.Zero, shadow: false);
                SceneParts.Solid(root, new Vector3(0.35f, 2f, 0.35f), new Vector3(0, 1f, 0));
                break;
            case DecorationKinds.Bench:
                SceneParts.Model(root, "Bench", bench, materials.Props, Vector3.Zero);
                SceneParts.Solid(root, new Vector3(1.6f, 1f, 0.6f), new Vector3(0, 0.5f, 0));
                break;
            case DecorationKinds.Barrel:
                SceneParts.Model(root, "Barrel", barrel, materials.Props, Vector3.Zero);
                SceneParts.Solid(root, new Vector3(0.7f, 1f, 0.7f), new Vector3(0, 0.5f, 0));
                break;
            case DecorationKinds.Crates:
                SceneParts.Model(root, "Crates", crates, materials.Props, Vector3.Zero);
                SceneParts.Solid(root, new Vector3(1.7f, 1.2f, 1f), new Vector3(0.2f, 0.6f, 0));
                break;
            case DecorationKinds.Dock:
                Dock(root, d.Length);
                break;
            case DecorationKinds.Stump:
                SceneParts.Model(root, "Stump", stump, materials.Props, Vector3.Zero);
                SceneParts.Solid(root, new Vector3(0.8f, 0.5f, 0.8f), new Vector3(0, 0.25f, 0));
                break;
            case DecorationKinds.Cactus:
                var stem = SceneParts.Model(root, "Cactus", cactus, materials.Leaf02, Vector3.Zero);
                // The cactus is a single mesh, so one renderer is enough here, and it stands stiff
                // without Sway.
                SeeThrough(root, d.Scale, 2.6f, 1.1f, stem);
                SceneParts.Solid(root, new Vector3(0.6f, 2f, 0.6f), new Vector3(0, 1f, 0));
                break;
            case DecorationKinds.Snowman:
                SceneParts.Model(root, "Snowman", snowman, materials.Props, Vector3.Zero);
                SceneParts.Solid(root, new Vector3(1f, 1.6f, 1f), new Vector3(0, 0.8f, 0));
                break;
        }
        return root;
    }

    /// <summary>Lets the avatar show through this tall thing while it stands behind it; the box grows with the tree.</summary>
    private static void SeeThrough(GameObject root, float scale, float reach, float halfWidth, params GameObject[] parts)
    {
        var see = root.AddComponent<SeeThroughWhenBehind>();
        // Reach and half width are given for scale 1 and multiplied here: a tree at scale 1.5 gets
        // 3.4 * 1.5 = 5.1 and 1.6 * 1.5 = 2.4.
        see.reach = reach * scale;
        see.halfWidth = halfWidth * scale;
        // Trunk and leaves are registered together so the whole plant is treated as one; each part
        // passed in must carry a MeshRenderer.
        foreach (var part in parts) see.renderers.Add(part.GetComponent<MeshRenderer>()!);
    }

    /// <summary>
    /// Even indices take the first leaf material and odd ones the second, so neighbours in the
    /// layout list differ.
    /// </summary>
    private Material Alternate(int index) => index % 2 == 0 ? materials.Leaf01 : materials.Leaf02;

    /// <summary>Leaves sway a little, each tree at its own pace.</summary>
    private static void Sway(GameObject leaves, int index)
    {
        var sway = leaves.AddComponent<SineRotate>();
        // Keeps the yaw that Create gave the leaves as the pose to sway around.
        sway.startRot = leaves.Transform.LocalEulerAngles;
        sway.rotAxis = new Vector3(2.2f, 0f, 2.2f);
        // The remainders by 5 and by 3 combine into 15 different pairs before they repeat. Index 7
        // gives 0.9 + 2 * 0.13 = 1.16 and 1.1 + 1 * 0.17 = 1.27.
        sway.rotSpeed = new Vector3(0.9f + (index % 5) * 0.13f, 0f, 1.1f + (index % 3) * 0.17f);
    }

    /// <summary>
    /// The fence starts at the root and runs along its local +x, so the layout's position is one
    /// end and not the middle.
    /// </summary>
    private void Fence(GameObject root, float length)
    {
        // Aims at a post about every 1.5 units: length 4 gives 2.67, rounded to 3 gaps, hence 4
        // posts. The minimum of 2 covers very short fences and keeps the division below from
        // dividing by zero.
        int posts = Math.Max(2, (int)MathF.Round(length / 1.5f) + 1);
        // Spreads the posts evenly so the last stands exactly at the end; length 4 with 4 posts
        // gives a step of 1.33.
        float step = length / (posts - 1);
        for (int i = 0; i < posts; i++) SceneParts.Model(root, "Post", fencePost, materials.Props, new Vector3(i * step, 0, 0), shadowScale: 0.6f);
        foreach (float y in new[] { 0.35f, 0.68f })
        {
            SceneParts.Model(root, "Rail", fenceRail, materials.Props, new Vector3(length / 2f, y, 0), scale: new Vector3(length, 1, 1), shadow: false);
        }
        // One box serves the whole fence, reaching 0.1 past each end post.
        SceneParts.Solid(root, new Vector3(length + 0.2f, 1f, 0.3f), new Vector3(length / 2f, 0.5f, 0));
    }

    private void Dock(GameObject root, float length)
    {
        // The spacing stays fixed at 0.7 instead of being stretched as in Fence: length 6 gives 9
        // planks, the last at 5.6.
        int planks = Math.Max(2, (int)MathF.Round(length / 0.7f));
        for (int i = 0; i < planks; i++)
        {
            SceneParts.Model(root, "Plank", plank, materials.Props, new Vector3(0, -0.08f, i * 0.7f), euler: new Vector3(0, (i % 3 - 1) * 1.5f, 90), shadow: false);
        }
        foreach (float z in new[] { 0.4f, length - 0.4f })
            foreach (float x in new[] { -1.1f, 1.1f })
            {
                // The post mesh rises 1.8 from its origin, so these run from 1.6 below the root to
                // 0.2 above it.
                SceneParts.Model(root, "Post", pier, materials.Props, new Vector3(x, -1.6f, z), shadow: false);
            }
    }

    /// <summary>A tall ribbed column with two arms bent upwards; the theme's dark leaf colour tints it.</summary>
    private static Mesh Cactus()
    {
        var c = new MeshComposer();
        c.Add(PrismMesh.Create(8, 0.3f, 2.2f, topRadius: 0.26f), Vector3.Zero, Color.White);
        c.Add(SphereMesh.Create(0.26f, 0), new Vector3(0, 2.2f, 0), Color.White, scale: new Vector3(1f, 0.7f, 1f));
        foreach (float side in new[] { -1f, 1f })
        {
            // Different heights for the two arms, 0.9 on the -x side and 1.3 on the +x side, break
            // the symmetry.
            float h = side < 0 ? 0.9f : 1.3f;
            // The -90 or +90 roll lays the piece outwards. It starts at 0.25, inside the column's
            // radius of about 0.3, so no gap shows at the joint.
            c.Add(PrismMesh.Create(6, 0.15f, 0.45f), new Vector3(side * 0.25f, h, 0), Color.White, euler: new Vector3(0, 0, side * -90f));
            // On the +x side this runs from 1.25 to 1.85, where the ball below closes its top at h
            // + 0.55.
            c.Add(PrismMesh.Create(6, 0.15f, 0.6f, topRadius: 0.13f), new Vector3(side * 0.62f, h - 0.05f, 0), Color.White);
            c.Add(SphereMesh.Create(0.13f, 0), new Vector3(side * 0.62f, h + 0.55f, 0), Color.White);
        }
        return ShapeKit.Crumpled(c.Build("Cactus Mesh"), 0.03f, 9, "Cactus");
    }

    /// <summary>Three balls of snow with coal eyes, a carrot nose and a red scarf.</summary>
    private static Mesh Snowman()
    {
        // The balls overlap (the lowest ends at 1.05, the middle starts at 0.8), and the scarf
        // covers the upper joint. The face looks towards -z, so eyes, nose and buttons all have
        // negative z.
        var snow = Color.FromHex("#F7FBFF");
        return new MeshComposer()
            .Add(SphereMesh.Create(0.55f, 1), new Vector3(0, 0.5f, 0), snow)
            .Add(SphereMesh.Create(0.4f, 1), new Vector3(0, 1.2f, 0), snow)
            .Add(SphereMesh.Create(0.28f, 1), new Vector3(0, 1.72f, 0), snow)
            .Add(PrismMesh.Create(8, 0.3f, 0.12f), new Vector3(0, 1.42f, 0), Tint.Red)
            .Add(ConeMesh.Create(6, 0.06f, 0.28f), new Vector3(0, 1.74f, -0.26f), Color.FromHex("#F28C28"), euler: new Vector3(-90, 0, 0))
            .Add(SphereMesh.Create(0.04f, 0), new Vector3(-0.1f, 1.82f, -0.24f), Tint.Charcoal)
            .Add(SphereMesh.Create(0.04f, 0), new Vector3(0.1f, 1.82f, -0.24f), Tint.Charcoal)
            .Add(SphereMesh.Create(0.05f, 0), new Vector3(0, 1.3f, -0.38f), Tint.Charcoal)
            .Add(SphereMesh.Create(0.05f, 0), new Vector3(0, 1.12f, -0.4f), Tint.Charcoal)
            .Build("Snowman");
    }

    /// <summary>
    /// Baked white so that one mesh serves both leaf materials. The balls span about -0.2 to 2.0 in
    /// height before crumpling.
    /// </summary>
    private static Mesh Crown()
    {
        var c = new MeshComposer();
        c.Add(SphereMesh.Create(0.95f, 0), new Vector3(0, 0.75f, 0), Color.White);
        c.Add(SphereMesh.Create(0.7f, 0), new Vector3(0.55f, 0.35f, 0.25f), Color.White);
        c.Add(SphereMesh.Create(0.65f, 0), new Vector3(-0.5f, 0.4f, -0.2f), Color.White);
        c.Add(SphereMesh.Create(0.55f, 0), new Vector3(0.1f, 1.45f, -0.1f), Color.White);
        return ShapeKit.Crumpled(c.Build("Crown"), 0.16f, 9, "Crown");
    }

    private static Mesh PineTiers()
    {
        // Each cone starts below the tip of the one under it, so no trunk shows between them.
        // Seven sides are 51.4 degrees apart, so a 25 degree turn puts each tier's edges about
        // halfway between those below.
        var c = new MeshComposer();
        c.Add(ConeMesh.Create(7, 1.05f, 1.3f, bottomCap: true), new Vector3(0, 0.2f, 0), Color.White);
        c.Add(ConeMesh.Create(7, 0.82f, 1.15f, bottomCap: true), new Vector3(0, 0.95f, 0), Color.White, euler: new Vector3(0, 25, 0));
        c.Add(ConeMesh.Create(7, 0.55f, 1f, bottomCap: true), new Vector3(0, 1.65f, 0), Color.White, euler: new Vector3(0, 50, 0));
        return c.Build("Pine Tiers");
    }

    private static Mesh PalmTrunk()
    {
        var c = new MeshComposer();
        for (int i = 0; i < 5; i++)
        {
            float t = i / 5f;
            // Segments are 0.62 long but set 0.56 apart, so they overlap despite the growing tilt.
            // The squared offset bends the trunk: x is 0.024 at i = 1 and 0.384 at i = 4, where
            // the tilt is 14.4 degrees.
            c.Add(PrismMesh.Create(6, 0.2f - t * 0.05f, 0.62f, topRadius: 0.16f - t * 0.05f), new Vector3(t * t * 0.6f, i * 0.56f, 0), i % 2 == 0 ? Tint.Kraft : Tint.Wood,
                euler: new Vector3(0, 0, -t * 18f));
        }
        c.Add(SphereMesh.Create(0.12f, 0), new Vector3(0.45f, 2.65f, 0.12f), Tint.Brown);
        c.Add(SphereMesh.Create(0.12f, 0), new Vector3(0.62f, 2.62f, -0.08f), Tint.Brown);
        return c.Build("Palm Trunk");
    }

    private static Mesh PalmLeaves()
    {
        // The outline runs slightly past the origin to -0.05, so the six fronds overlap where they
        // meet, at the point Create sets on the trunk's top.
        var leaf = ShapeKit.Slab("Frond", new List<Vector2> { new(0, 1.5f), new(0.32f, 0.6f), new(0.1f, -0.05f), new(-0.1f, -0.05f), new(-0.32f, 0.6f) }, 0.05f,
            Color.White, Color.White);
        var c = new MeshComposer();
        for (int i = 0; i < 6; i++) c.Add(leaf, Vector3.Zero, Color.White, euler: new Vector3(28f, i * 60f, 0));
        return c.Build("Palm Leaves");
    }

    private static Mesh Blobs((Vector3 At, float Radius)[] blobs)
    {
        var c = new MeshComposer();
        foreach (var (at, r) in blobs) c.Add(SphereMesh.Create(r, 0), at, Color.White);
        return c.Build("Blobs");
    }

    private static (Mesh Blossoms, Mesh Leaves) Flowers()
    {
        var blossoms = new MeshComposer();
        var leaves = new MeshComposer();
        Color[] colors = { Tint.Pink, Tint.Yellow, Tint.White, Tint.Coral, Tint.Purple };
        // A fixed seed makes the same bed on each run. The draws are taken in the order x, z,
        // height, so an extra draw would shift all the flowers after it.
        var rng = new Random(17);
        for (int i = 0; i < colors.Length; i++)
        {
            var at = new Vector3((float)rng.NextDouble() * 1.4f - 0.7f, 0, (float)rng.NextDouble() * 1.0f - 0.5f);
            float h = 0.3f + (float)rng.NextDouble() * 0.2f;
            leaves.Add(ConeMesh.Create(3, 0.09f, h + 0.05f), at, Color.White, euler: new Vector3(8, i * 40, 0));
            // A flat five-petalled cup with a golden eye, read from above: 20 triangles a flower.
            blossoms.Add(PrismMesh.Create(5, 0.12f, 0.06f, topRadius: 0.14f), at + new Vector3(0, h - 0.03f, 0), colors[i], euler: new Vector3(0, i * 23, 0));
            // The cup's top is at h + 0.03, and the eye lies 0.005 above it to avoid flicker
            // between the two. The extra 36 degrees is half of a five-sided shape's 72, which
            // turns the eye's corners between the cup's.
            blossoms.Add(DiscMesh.Create(5, 0.05f), at + new Vector3(0, h + 0.035f, 0), Tint.GoldDeep, euler: new Vector3(0, i * 23 + 36, 0));
        }
        return (blossoms.Build("Flower Blossoms"), leaves.Build("Flower Leaves"));
    }

    /// <summary>Slats and iron legs as plain boxes: bevels this small never show from the camera.</summary>
    private static Mesh Bench()
    {
        var c = new MeshComposer();
        // Slats 0.16 deep at a spacing of 0.18 leave 0.02 gaps. The back rests at positive z, so
        // the bench faces -z.
        for (int i = 0; i < 3; i++) c.Add(CubeMesh.Create(new Vector3(1.5f, 0.07f, 0.16f)), new Vector3(0, 0.45f, -0.18f + i * 0.18f), Tint.Wood);
        for (int i = 0; i < 2; i++) c.Add(CubeMesh.Create(new Vector3(1.5f, 0.14f, 0.06f)), new Vector3(0, 0.68f + i * 0.2f, 0.28f), Tint.Wood, euler: new Vector3(-10, 0, 0));
        foreach (float x in new[] { -0.62f, 0.62f })
        {
            c.Add(CubeMesh.Create(new Vector3(0.08f, 0.45f, 0.5f)), new Vector3(x, 0.22f, 0), Tint.Charcoal);
            c.Add(CubeMesh.Create(new Vector3(0.08f, 0.5f, 0.08f)), new Vector3(x, 0.7f, 0.3f), Tint.Charcoal);
        }
        return c.Build("Bench");
    }

    private static Mesh Crates()
    {
        var c = new MeshComposer();
        // Takes the centre of the crate's underside and lifts the cube by half its size, so a
        // crate can be stacked by passing the height of the one below.
        void Crate(Vector3 at, float size, float yaw)
        {
            c.Add(CubeMesh.Create(new Vector3(size)), at + new Vector3(0, size / 2f, 0), Tint.Wood, euler: new Vector3(0, yaw, 0));
            // The band is 2 percent wider than the crate, 0.816 against 0.8, so it stands out from
            // the sides instead of sharing their plane.
            c.Add(CubeMesh.Create(new Vector3(size * 1.02f, size * 0.16f, size * 1.02f)), at + new Vector3(0, size * 0.5f, 0), Tint.DarkWood, euler: new Vector3(0, yaw, 0));
        }
        Crate(Vector3.Zero, 0.8f, 0);
        Crate(new Vector3(0.85f, 0, 0.1f), 0.65f, 12);
        // Rests at 0.8, the top of the first crate; the second is just 0.65 tall and doesn't carry
        // it.
        Crate(new Vector3(0.3f, 0.8f, 0), 0.6f, -15);
        return c.Build("Crates");
    }
}
