/*
 * Static factories that return a newly baked mesh per call and share no state. Round things
 * revolve a profile of rings, each a radius, a height and a colour, through Lathe, and finish with
 * Centred. Things made of several parts go into a MeshComposer, directly or through Merge, and
 * finish with BuildCentred. Crumpled things are coloured or merged first and dented last. A part
 * that already carries its colours is added in white so they stay as they are, while a plain
 * primitive takes its colour from the tint.
 */
using System.Numerics;
using Tarnwick.Engine;
using static Tarnwick.Game.Looks.Models.Lathe;

namespace Tarnwick.Game.Looks.Models;

/// <summary>
/// The shapes garbage is made of, each one baked mesh of 20 to 70 triangles, centred on its middle so it tumbles
/// about it. Shapes are about half a unit across before the field's 1.3 spawn scale, and each has a silhouette of
/// its own: a can is a short fat cylinder with a silver top, a bottle a tall one with a neck and cap, paper a
/// crumpled white ball, a bag a lumpy blob with handles.
/// </summary>
public static class GarbageShapes
{
    private const int RoundSides = 7;

    // The silver top is the lid's own face, which the camera looks down on.
    public static Mesh Can(string name, Color body, Color stripe) => Lathe.Create(name, 6,
        new Ring(0.15f, 0f, body), new Ring(0.15f, 0.13f, stripe), new Ring(0.15f, 0.2f, body),
        new Ring(0.13f, 0.36f, Tint.Silver)).Centred(name);

    /// <summary>
    /// Ring heights are fractions of the height and ring radii fractions of the radius, so the two
    /// stretch the bottle independently. With the defaults the shoulder is at 0.31 and the neck at
    /// 0.42 with a radius of about 0.05, and the cap flares slightly to 0.055 at 0.5.
    /// </summary>
    public static Mesh Bottle(string name, Color body, Color cap, float height = 0.5f, float radius = 0.12f) => Lathe.Create(name, 6,
        new Ring(radius, 0f, body), new Ring(radius, height * 0.62f, body), new Ring(radius * 0.42f, height * 0.84f, cap),
        new Ring(radius * 0.46f, height, cap)).Centred(name);

    /// <summary>
    /// The body keeps a radius of 0.11 up to 0.33; the extra rings at 0.12 and 0.24 do not change
    /// the outline and are there only to switch to the label's colour and back.
    /// </summary>
    public static Mesh GlassBottle(string name, Color glass, Color label) => Lathe.Create(name, 6,
        new Ring(0.11f, 0f, glass), new Ring(0.11f, 0.12f, label), new Ring(0.11f, 0.24f, glass),
        new Ring(0.11f, 0.33f, glass), new Ring(0.045f, 0.44f, glass), new Ring(0.045f, 0.6f, Tint.Mix(glass, Tint.White, 0.3f))).Centred(name);

    public static Mesh Jar(string name, Color glass, Color lid) => Lathe.Create(name, 7,
        new Ring(0.14f, 0f, glass), new Ring(0.15f, 0.26f, glass), new Ring(0.12f, 0.3f, lid), new Ring(0.13f, 0.36f, lid)).Centred(name);

    /// <summary>
    /// The wall flares to 0.13 at the break, then closes to 0.02 within a height of 0.01, which
    /// gives a nearly flat top. Mixing 45% white into the glass makes the broken edge paler.
    /// </summary>
    public static Mesh BrokenBottle(string name, Color glass) => Lathe.Create(name, 6,
        new Ring(0.11f, 0f, glass), new Ring(0.11f, 0.18f, glass), new Ring(0.13f, 0.22f, Tint.Mix(glass, Tint.White, 0.45f)),
        new Ring(0.02f, 0.23f, Tint.Mix(glass, Tint.White, 0.45f))).Centred(name);

    public static Mesh Cup(string name, Color body, Color band, Color lid) => Lathe.Create(name, 6,
        new Ring(0.1f, 0f, body), new Ring(0.12f, 0.12f, band), new Ring(0.13f, 0.2f, body), new Ring(0.145f, 0.34f, lid)).Centred(name);

    public static Mesh Bucket(string name, Color body, Color rim) => Lathe.Create(name, 7,
        new Ring(0.12f, 0f, body), new Ring(0.16f, 0.28f, rim), new Ring(0.165f, 0.32f, rim)).Centred(name);

    public static Mesh PaintBucket(string name, Color body, Color paint)
    {
        var c = new MeshComposer();
        // The rings carry their own colours, so the tint is white. The top ring has the paint's
        // colour, which makes the bucket look full.
        c.Add(Lathe.Create(name, 7, new Ring(0.15f, 0f, body), new Ring(0.15f, 0.3f, body), new Ring(0.16f, 0.33f, paint)), Vector3.Zero, Color.White);
        c.Add(CubeMesh.Create(new Vector3(0.3f, 0.02f, 0.02f)), new Vector3(0, 0.38f, 0), Tint.Steel);
        return c.BuildCentred(name);
    }

    /// <summary>
    /// The colour is baked in first because Crumpled takes none. The strength follows the size,
    /// 0.19 * 0.4 = 0.076 by default and 0.064 for a radius of 0.16, so small balls are not dented
    /// out of shape. The seed sets balls of one size apart.
    /// </summary>
    public static Mesh PaperBall(string name, Color paper, int seed, float radius = 0.19f) =>
        ShapeKit.Crumpled(Tinted(SphereMesh.Create(radius, 0), paper), radius * 0.4f, seed, name);

    public static Mesh Bag(string name, Color plastic, Color handle, int seed)
    {
        // A lumpy bag knotted at the top into two ears.
        var c = new MeshComposer();
        // The sphere is dented first and stretched after, so the dents widen along with the bag.
        c.Add(ShapeKit.Crumpled(SphereMesh.Create(0.2f, 0), 0.12f, seed, name), Vector3.Zero, plastic, scale: new Vector3(1.25f, 0.9f, 1f));
        // The left ear leans left and the right one right, which makes an open V. Both start at
        // 0.14, below the bag's top at about 0.2 * 0.9 = 0.18, so their roots are hidden.
        c.Add(ConeMesh.Create(5, 0.06f, 0.16f), new Vector3(-0.03f, 0.14f, 0), handle, euler: new Vector3(0, 0, 28));
        c.Add(ConeMesh.Create(5, 0.06f, 0.16f), new Vector3(0.03f, 0.14f, 0), handle, euler: new Vector3(0, 0, -28));
        return c.BuildCentred(name);
    }

    public static Mesh Box(string name, Color card, Color tape, Vector3 size)
    {
        var c = new MeshComposer();
        c.Add(CubeMesh.Create(size), Vector3.Zero, card);
        // The tape is centred on the top face, so half of its 0.012 thickness shows. It is 0.01
        // longer than the box, which brings its ends 0.005 out of the sides. For a box of 0.4 by
        // 0.28 by 0.32 it measures 0.41 by 0.08 and lies at height 0.14.
        c.Add(CubeMesh.Create(new Vector3(size.X + 0.01f, 0.012f, size.Z * 0.25f)), new Vector3(0, size.Y * 0.5f, 0), tape);
        return c.BuildCentred(name);
    }

    public static Mesh Carton(string name, Color body, Color top)
    {
        var c = new MeshComposer();
        c.Add(CubeMesh.Create(new Vector3(0.2f, 0.3f, 0.2f)), new Vector3(0, 0.15f, 0), body);
        // The gable's triangle is as wide as the box and as long as it is deep, and sits at 0.3,
        // the top of the box. A change to the box's size has to be carried over here.
        c.Add(ShapeKit.Wedge(name, new Vector2(-0.1f, 0), new Vector2(0.1f, 0), new Vector2(0, 0.1f), 0.2f, top, top), new Vector3(0, 0.3f, 0), Color.White);
        // The band is 0.01 wider than the carton and so shows 0.005 on each side. It is blue
        // whatever colours are passed in.
        c.Add(CubeMesh.Create(new Vector3(0.21f, 0.07f, 0.21f)), new Vector3(0, 0.14f, 0), Tint.Blue);
        return c.BuildCentred(name);
    }

    public static Mesh Leaf(string name, Color color, Color vein, float length = 0.42f)
    {
        // The points run clockwise from the tip, with y up, like the other outlines written out in
        // this class for Slab; keep that order when changing the shape. They scale with the
        // length, except the stalk, which is 0.04 wide at any size.
        var outline = new List<Vector2>
        {
            new(0, length * 0.5f), new(length * 0.22f, length * 0.22f), new(length * 0.26f, -length * 0.08f),
            new(0.02f, -length * 0.5f), new(-0.02f, -length * 0.5f), new(-length * 0.26f, -length * 0.08f), new(-length * 0.22f, length * 0.22f),
        };
        var c = new MeshComposer();
        // The slab's upper face is at its thickness of 0.03, and the vein below is placed at 0.032
        // to lie just above it without flickering. The thickness does not scale with the length,
        // so change the two numbers together.
        c.Add(ShapeKit.Slab(name, outline, 0.03f, color, Tint.Mix(color, Tint.Brown, 0.35f)), Vector3.Zero, Color.White);
        // The vein is a painted stripe on top: two triangles, not a box.
        c.Add(QuadMesh.Create(0.03f, length * 0.9f), new Vector3(0, 0.032f, -0.02f), vein, euler: new Vector3(90, 0, 0));
        return c.BuildCentred(name);
    }

    public static Mesh Twig(string name, Color bark)
    {
        var c = new MeshComposer();
        // The far end of the stem is in view and needs its cap; the side branch has its root
        // inside the stem and goes without.
        c.Add(PrismMesh.Create(5, 0.03f, 0.5f, bottomCap: true), Vector3.Zero, bark, euler: new Vector3(90, 0, 0));
        c.Add(PrismMesh.Create(5, 0.02f, 0.2f), new Vector3(0, 0, 0.25f), bark, euler: new Vector3(90, 40, 0));
        // Leaf returns a centred mesh, so this position is the leaf's middle. It lies near the tip
        // of the branch, at about x 0.13 and z 0.40.
        c.Add(Leaf(name, Tint.Orange, Tint.Brown, 0.18f), new Vector3(0.12f, 0.03f, 0.38f), Color.White, euler: new Vector3(0, 40, 0));
        return c.BuildCentred(name);
    }

    public static Mesh PineCone(string name, Color scales)
    {
        var c = new MeshComposer();
        for (int i = 0; i < 3; i++)
        {
            float y = i * 0.08f;
            // Three tiers shrink and darken upwards, with radii 0.11, 0.09 and 0.07 and 0, 25 and
            // 50% dark wood. The turn of 30 degrees is half the 60 between the corners of a
            // six-sided cone, so corners lie over the flats of the tier below. A tier is 0.14 tall
            // but the step is 0.08, so they overlap.
            c.Add(ConeMesh.Create(6, 0.11f - i * 0.02f, 0.14f, bottomCap: true), new Vector3(0, y, 0), Tint.Mix(scales, Tint.DarkWood, i * 0.25f), euler: new Vector3(0, i * 30f, 0));
        }
        return c.BuildCentred(name);
    }

    public static Mesh Banana(string name)
    {
        var c = new MeshComposer();
        for (int i = 0; i < 3; i++)
        {
            // The three strips of peel start from one point, 120 degrees apart, and lie 70 degrees
            // off upright, so they splay almost flat. The scale thins them from round cones into
            // strips.
            c.Add(ConeMesh.Create(4, 0.06f, 0.3f, bottomCap: true), Vector3.Zero, Tint.Yellow,
                euler: new Vector3(70, i * 120f, 0), scale: new Vector3(1.2f, 1f, 0.5f));
        }
        c.Add(PrismMesh.Create(5, 0.05f, 0.08f), new Vector3(0, -0.02f, 0), Tint.Brown);
        return c.BuildCentred(name);
    }

    /// <summary>
    /// The radius goes from 0.12 in to 0.06 and out to 0.12 again, which gives the bitten waist.
    /// The stalk starts at 0.32, just under the top ring at 0.33, so it is rooted in the core.
    /// </summary>
    public static Mesh AppleCore(string name, Color skin) => Merge(name,
        (Lathe.Create(name, 7, new Ring(0.05f, 0f, skin), new Ring(0.12f, 0.04f, Tint.Cream), new Ring(0.06f, 0.13f, Tint.Cream),
            new Ring(0.06f, 0.2f, Tint.Cream), new Ring(0.12f, 0.29f, skin), new Ring(0.04f, 0.33f, skin)), Vector3.Zero, Color.White, null),
        (PrismMesh.Create(4, 0.015f, 0.08f), new Vector3(0, 0.32f, 0), Tint.Brown, null));

    public static Mesh FishBone(string name)
    {
        var c = new MeshComposer();
        c.Add(CubeMesh.Create(new Vector3(0.42f, 0.03f, 0.03f)), Vector3.Zero, Tint.White);
        // The ribs stand at x -0.1, -0.03, 0.04 and 0.11, between the tail and the head.
        for (int i = 0; i < 4; i++) c.Add(CubeMesh.Create(new Vector3(0.02f, 0.025f, 0.18f)), new Vector3(-0.1f + i * 0.07f, 0, 0), Tint.Paper);
        c.Add(ConeMesh.Create(5, 0.08f, 0.14f, bottomCap: true), new Vector3(0.2f, 0, 0), Tint.Silver, euler: new Vector3(0, 0, -90));
        // Turned the same way as the head, with its tip towards +x, so the wide end faces away
        // from the body and reads as a tail fin. The z scale flattens it.
        c.Add(ConeMesh.Create(3, 0.09f, 0.1f, bottomCap: true), new Vector3(-0.2f, 0, 0), Tint.Silver, euler: new Vector3(0, 0, -90), scale: new Vector3(1, 1, 0.3f));
        return c.BuildCentred(name);
    }

    public static Mesh Melon(string name)
    {
        var outline = new List<Vector2>();
        // Seven points, 30 degrees apart, run from (-0.26, -0.05) over (0, 0.21) to (0.26, -0.05).
        // The loop includes i = 6 to reach the right-hand corner; the straight cut is the edge
        // that closes the outline from the last point to the first.
        for (int i = 0; i <= 6; i++)
        {
            float a = -MathF.PI / 2f + i * MathF.PI / 6f;
            outline.Add(new Vector2(MathF.Sin(a) * 0.26f, MathF.Cos(a) * 0.26f - 0.05f));
        }
        var c = new MeshComposer();
        c.Add(ShapeKit.Slab(name, outline, 0.08f, Tint.Coral, Tint.BottleGreen), Vector3.Zero, Color.White);
        for (int i = 0; i < 3; i++) c.Add(CubeMesh.Create(0.03f), new Vector3(-0.08f + i * 0.08f, 0.085f, 0.09f), Tint.Charcoal);
        return c.BuildCentred(name);
    }

    /// <summary>
    /// The half turn points the cone's tip down, so its base becomes the visible top and needs the
    /// cap. The leaves sprout from that base and lean across each other.
    /// </summary>
    public static Mesh Carrot(string name) => Merge(name,
        (ConeMesh.Create(6, 0.07f, 0.36f, bottomCap: true), Vector3.Zero, Tint.Orange, new Vector3(180, 0, 0)),
        (ConeMesh.Create(3, 0.04f, 0.12f), new Vector3(0.02f, 0, 0), Tint.Leaf, new Vector3(0, 0, 20)),
        (ConeMesh.Create(3, 0.04f, 0.12f), new Vector3(-0.02f, 0, 0), Tint.Leaf, new Vector3(0, 0, -20)));

    public static Mesh EggShell(string name) => Lathe.Create(name, 7,
        new Ring(0.02f, 0f, Tint.Cream), new Ring(0.12f, 0.07f, Tint.Cream), new Ring(0.13f, 0.15f, Tint.Cream), new Ring(0.01f, 0.16f, Tint.Paper)).Centred(name);

    /// <summary>
    /// The hub has the radius of the tube's 0.12 hole. It is 0.03 shorter than the tube's 0.15
    /// width, and the lift of 0.015 leaves it recessed equally on both sides.
    /// </summary>
    public static Mesh Tyre(string name) => Merge(name,
        (ShapeKit.Tube(name, 9, 0.25f, 0.12f, 0.15f, Tint.Rubber, Tint.Charcoal), Vector3.Zero, Color.White, null),
        (PrismMesh.Create(6, 0.12f, 0.12f), new Vector3(0, 0.015f, 0), Tint.Silver, null));

    public static Mesh Hubcap(string name) => Merge(name,
        (Lathe.Create(name, 9, new Ring(0.24f, 0f, Tint.Steel), new Ring(0.22f, 0.04f, Tint.Silver), new Ring(0.08f, 0.07f, Tint.Silver)), Vector3.Zero, Color.White, null),
        (PrismMesh.Create(6, 0.06f, 0.09f), Vector3.Zero, Tint.Red, null));

    /// <summary>
    /// The case is centred on the origin, so its top is at half of 0.24, the 0.12 where the
    /// terminals start. The yellow band is 0.01 larger than the case in x and z, so it stands out
    /// all round.
    /// </summary>
    public static Mesh Battery(string name) => Merge(name,
        (BevelBoxMesh.Create(new Vector3(0.36f, 0.24f, 0.22f), 0.02f), Vector3.Zero, Tint.Charcoal, null),
        (CubeMesh.Create(new Vector3(0.37f, 0.06f, 0.23f)), new Vector3(0, 0.08f, 0), Tint.Yellow, null),
        (PrismMesh.Create(5, 0.035f, 0.05f), new Vector3(0.1f, 0.12f, 0), Tint.Red, null),
        (PrismMesh.Create(5, 0.035f, 0.05f), new Vector3(-0.1f, 0.12f, 0), Tint.Silver, null));

    public static Mesh OilCan(string name) => Merge(name,
        (BevelBoxMesh.Create(new Vector3(0.28f, 0.34f, 0.12f), 0.02f), Vector3.Zero, Tint.Red, null),
        (PrismMesh.Create(5, 0.04f, 0.09f), new Vector3(0.08f, 0.17f, 0), Tint.Yellow, null),
        (CubeMesh.Create(new Vector3(0.29f, 0.08f, 0.125f)), new Vector3(0, -0.02f, 0), Tint.White, null));

    public static Mesh Nut(string name) => ShapeKit.Tube(name, 6, 0.16f, 0.07f, 0.1f, Tint.Silver, Tint.Steel).Centred(name);

    public static Mesh Plate(string name) => Merge(name,
        (BevelBoxMesh.Create(new Vector3(0.44f, 0.03f, 0.16f), 0.01f), Vector3.Zero, Tint.Yellow, null),
        (CubeMesh.Create(new Vector3(0.3f, 0.01f, 0.06f)), new Vector3(0, 0.018f, 0), Tint.Charcoal, null));

    public static Mesh Brick(string name, Color clay) => Merge(name,
        (BevelBoxMesh.Create(new Vector3(0.4f, 0.14f, 0.2f), 0.015f), Vector3.Zero, clay, null),
        (CubeMesh.Create(new Vector3(0.405f, 0.02f, 0.205f)), new Vector3(0, 0.03f, 0), Tint.Mix(clay, Tint.White, 0.3f), null));

    /// <summary>
    /// The nail starts at 0.02, just inside the plank's top at 0.025, and sticks out to about 0.1.
    /// </summary>
    public static Mesh Plank(string name) => Merge(name,
        (BevelBoxMesh.Create(new Vector3(0.6f, 0.05f, 0.14f), 0.01f), Vector3.Zero, Tint.Wood, null),
        (PrismMesh.Create(4, 0.012f, 0.08f), new Vector3(0.2f, 0.02f, 0), Tint.Steel, null));

    public static Mesh Pipe(string name) => ShapeKit.Tube(name, 7, 0.09f, 0.06f, 0.5f, Tint.Steel, Tint.Silver).Centred(name);

    /// <summary>
    /// The crack is a dark bar through the tile. At 0.045 tall against the tile's 0.04 it shows on
    /// both faces, which matters because a tumbling piece may land either way up.
    /// </summary>
    public static Mesh Tile(string name) => Merge(name,
        (BevelBoxMesh.Create(new Vector3(0.34f, 0.04f, 0.34f), 0.01f), Vector3.Zero, Tint.Stone, null),
        (CubeMesh.Create(new Vector3(0.02f, 0.045f, 0.3f)), new Vector3(0.05f, 0, 0), Tint.Charcoal, new Vector3(0, 30, 0)));

    public static Mesh SandBag(string name, int seed) =>
        ShapeKit.Crumpled(Tinted(BevelBoxMesh.Create(new Vector3(0.42f, 0.16f, 0.28f), 0.06f), Tint.Mix(Tint.Kraft, Tint.Stone, 0.5f)), 0.06f, seed, name);

    /// <summary>
    /// The lowest ring is at 0.02, the top of the base plate, so the cone stands on the plate. The
    /// white stripe comes from the colour change between 0.18 and 0.24.
    /// </summary>
    public static Mesh TrafficCone(string name) => Merge(name,
        (CubeMesh.Create(new Vector3(0.3f, 0.04f, 0.3f)), Vector3.Zero, Tint.Orange, null),
        (Lathe.Create(name, 7, new Ring(0.12f, 0.02f, Tint.Orange), new Ring(0.08f, 0.18f, Tint.White), new Ring(0.065f, 0.24f, Tint.Orange),
            new Ring(0.015f, 0.44f, Tint.Orange)), Vector3.Zero, Color.White, null));

    public static Mesh Shell(string name, Color color)
    {
        var outline = new List<Vector2>();
        // Nine points fan from -75.6 to 75.6 degrees in steps of 18.9, with the middle one at (0,
        // 0.12). The extra point after the loop, at (0, -0.14), draws the outline in to the hinge.
        for (int i = 0; i <= 8; i++)
        {
            float a = -MathF.PI * 0.42f + i * MathF.PI * 0.84f / 8f;
            outline.Add(new Vector2(MathF.Sin(a) * 0.22f, MathF.Cos(a) * 0.22f - 0.1f));
        }
        outline.Add(new Vector2(0, -0.14f));
        var c = new MeshComposer();
        c.Add(ShapeKit.Slab(name, outline, 0.06f, color, Tint.Mix(color, Tint.White, 0.4f)), Vector3.Zero, Color.White);
        // The ribs cross at the centre at -35, 0 and 35 degrees, slightly above the slab's
        // thickness of 0.06.
        for (int i = 0; i < 3; i++) c.Add(CubeMesh.Create(new Vector3(0.02f, 0.015f, 0.2f)), new Vector3(0, 0.065f, 0), Tint.Mix(color, Tint.Brown, 0.3f), euler: new Vector3(0, -35 + i * 35, 0));
        return c.BuildCentred(name);
    }

    public static Mesh Starfish(string name, Color color) =>
        ShapeKit.Slab(name, ShapeKit.Star(5, 0.26f, 0.1f), 0.06f, color, Tint.Mix(color, Tint.Brown, 0.3f)).Centred(name);

    /// <summary>
    /// The shaft is turned to run towards -z, from the blade's rear edge at 0.02 to -0.32, where
    /// the grip at -0.33 covers its end. Its colour is the blade's with 30% charcoal.
    /// </summary>
    public static Mesh Spade(string name, Color color) => Merge(name,
        (BevelBoxMesh.Create(new Vector3(0.2f, 0.03f, 0.2f), 0.01f), new Vector3(0, 0, 0.12f), color, null),
        (PrismMesh.Create(5, 0.025f, 0.34f, bottomCap: true), new Vector3(0, 0, 0.02f), Tint.Mix(color, Tint.Charcoal, 0.3f), new Vector3(-90, 0, 0)),
        (CubeMesh.Create(new Vector3(0.12f, 0.03f, 0.03f)), new Vector3(0, 0, -0.33f), Tint.Yellow, null));

    /// <summary>
    /// One strap is added twice, turned 25 degrees each way, so the two cross at z 0.04.
    /// </summary>
    public static Mesh FlipFlop(string name, Color sole, Color strap) => Merge(name,
        (ShapeKit.Slab(name, ShapeKit.Oval(8, 0.1f, 0.24f), 0.04f, sole, Tint.Mix(sole, Tint.Charcoal, 0.3f)), Vector3.Zero, Color.White, null),
        (CubeMesh.Create(new Vector3(0.2f, 0.025f, 0.03f)), new Vector3(0, 0.07f, 0.04f), strap, new Vector3(0, 25, 0)),
        (CubeMesh.Create(new Vector3(0.2f, 0.025f, 0.03f)), new Vector3(0, 0.07f, 0.04f), strap, new Vector3(0, -25, 0)));

    public static Mesh BeachBall(string name)
    {
        var ball = SphereMesh.Create(0.2f, 1);
        var colors = new Color[ball.Vertices.Length];
        Color[] stripes = { Tint.Red, Tint.White, Tint.Yellow, Tint.White, Tint.Blue, Tint.White };
        // Colours are stored per vertex, and a triangle gives its three corners one colour. The
        // stripe edges stay sharp only while triangles do not share vertices; on a shared vertex
        // the later triangle would win.
        for (int t = 0; t < ball.Triangles.Length; t += 3)
        {
            var centre = (ball.Vertices[ball.Triangles[t]] + ball.Vertices[ball.Triangles[t + 1]] + ball.Vertices[ball.Triangles[t + 2]]) / 3f;
            // The angle round the y axis is moved from -pi..pi to 0..tau and split into six
            // stripes of 60 degrees. A face towards +x has a = 3/4 of a turn, and 0.75 * 6 = 4.5
            // picks index 4, blue. At exactly a full turn the index would be 6, which the
            // remainder brings back to 0. Faces more than 0.16 above or below the middle are
            // white, like the end caps of a real ball.
            float a = MathF.Atan2(centre.X, centre.Z) + MathF.PI;
            var color = MathF.Abs(centre.Y) > 0.16f ? Tint.White : stripes[(int)(a / MathF.Tau * stripes.Length) % stripes.Length];
            colors[ball.Triangles[t]] = colors[ball.Triangles[t + 1]] = colors[ball.Triangles[t + 2]] = color;
        }
        // Only the colours are new; the vertices, normals, triangles and texture coordinates are
        // those of the sphere.
        return new Mesh(name, ball.Vertices, ball.Normals, ball.Triangles, ball.Uvs, colors);
    }

    public static Mesh Newspaper(string name)
    {
        var c = new MeshComposer();
        c.Add(BevelBoxMesh.Create(new Vector3(0.44f, 0.05f, 0.32f), 0.012f), Vector3.Zero, Tint.Paper, euler: new Vector3(0, 0, 4));
        for (int i = 0; i < 3; i++) c.Add(CubeMesh.Create(new Vector3(0.3f, 0.01f, 0.025f)), new Vector3(0.02f, 0.03f, -0.09f + i * 0.07f), Tint.Steel);
        c.Add(CubeMesh.Create(new Vector3(0.12f, 0.012f, 0.1f)), new Vector3(-0.12f, 0.03f, 0.08f), Tint.Red);
        return c.BuildCentred(name);
    }

    public static Mesh Envelope(string name, Color edge)
    {
        var c = new MeshComposer();
        c.Add(CubeMesh.Create(new Vector3(0.4f, 0.025f, 0.26f)), Vector3.Zero, Tint.Paper);
        // The flap's outer points match the envelope's back corners, half of 0.4 and of 0.26, and
        // the third point brings it down to just past the middle. It rests at 0.0125, half the
        // envelope's thickness.
        c.Add(ShapeKit.Slab(name, new List<Vector2> { new(0.2f, 0.13f), new(0f, -0.02f), new(-0.2f, 0.13f) }, 0.01f, edge, edge), new Vector3(0, 0.0125f, 0), Color.White);
        return c.BuildCentred(name);
    }

    /// <summary>
    /// The body and the folded top are merged before crumpling, so one seed and one strength dent
    /// them as a single mesh.
    /// </summary>
    public static Mesh PaperBag(string name, int seed) =>
        ShapeKit.Crumpled(Merge(name,
            (CubeMesh.Create(new Vector3(0.26f, 0.36f, 0.18f)), new Vector3(0, 0.18f, 0), Tint.Kraft, null),
            (CubeMesh.Create(new Vector3(0.265f, 0.05f, 0.185f)), new Vector3(0, 0.33f, 0), Tint.Mix(Tint.Kraft, Tint.White, 0.3f), null)), 0.05f, seed, name);

    /// <summary>
    /// The wedge is 0.22 deep, so its side face is at z -0.11. The holes are thin discs turned to
    /// face -z and start at -0.113, just off that face, so they show as spots on it.
    /// </summary>
    public static Mesh Cheese(string name) => Merge(name,
        (ShapeKit.Wedge(name, new Vector2(-0.2f, 0), new Vector2(0.2f, 0), new Vector2(-0.2f, 0.18f), 0.22f, Tint.Yellow, Tint.GoldLight), Vector3.Zero, Color.White, null),
        (PrismMesh.Create(5, 0.03f, 0.01f), new Vector3(-0.08f, 0.05f, -0.113f), Tint.GoldDeep, new Vector3(-90, 0, 0)),
        (PrismMesh.Create(5, 0.022f, 0.01f), new Vector3(-0.15f, 0.11f, -0.113f), Tint.GoldDeep, new Vector3(-90, 0, 0)));

    public static Mesh YogurtCup(string name, Color label) => Lathe.Create(name, 7,
        new Ring(0.09f, 0f, Tint.White), new Ring(0.1f, 0.05f, label), new Ring(0.12f, 0.18f, Tint.White), new Ring(0.13f, 0.22f, Tint.Silver),
        new Ring(0.13f, 0.23f, Tint.Silver)).Centred(name);

    public static Mesh EggCarton(string name)
    {
        var c = new MeshComposer();
        c.Add(CubeMesh.Create(new Vector3(0.42f, 0.1f, 0.2f)), Vector3.Zero, Tint.Kraft);
        for (int i = 0; i < 2; i++)
            for (int j = 0; j < 2; j++)
            {
                // Four eggs at x -0.08 and 0.08 and z -0.05 and 0.05. Their centres are at 0.06,
                // slightly above the carton's top at 0.05, so a little more than half of each
                // shows.
                c.Add(SphereMesh.Create(0.06f, 0), new Vector3(-0.08f + i * 0.16f, 0.06f, -0.05f + j * 0.1f), Tint.Cream);
            }
        return c.BuildCentred(name);
    }

    public static Mesh MilkBottle(string name) => Lathe.Create(name, 7,
        new Ring(0.11f, 0f, Tint.White), new Ring(0.11f, 0.26f, Tint.White), new Ring(0.06f, 0.36f, Tint.White), new Ring(0.06f, 0.42f, Tint.Blue),
        new Ring(0.065f, 0.45f, Tint.Blue)).Centred(name);

    public static Mesh ButterPack(string name) => Merge(name,
        (BevelBoxMesh.Create(new Vector3(0.34f, 0.1f, 0.18f), 0.02f), Vector3.Zero, Tint.GoldLight, null),
        (CubeMesh.Create(new Vector3(0.345f, 0.03f, 0.185f)), new Vector3(0, 0.02f, 0), Tint.Red, null));

    /// <summary>
    /// The twists point their tips inwards. With the base at x 0.22 and a length of 0.14 the tip
    /// gets to 0.08, inside the sweet's radius of 0.09, so they join without a gap and flare
    /// outwards.
    /// </summary>
    public static Mesh Candy(string name, Color wrapper) => Merge(name,
        (SphereMesh.Create(0.09f, 0), Vector3.Zero, wrapper, null),
        (ConeMesh.Create(4, 0.08f, 0.14f, bottomCap: true), new Vector3(0.22f, 0, 0), Tint.Mix(wrapper, Tint.White, 0.35f), new Vector3(0, 0, 90)),
        (ConeMesh.Create(4, 0.08f, 0.14f, bottomCap: true), new Vector3(-0.22f, 0, 0), Tint.Mix(wrapper, Tint.White, 0.35f), new Vector3(0, 0, -90)));

    public static Mesh GumPack(string name) => Merge(name,
        (BevelBoxMesh.Create(new Vector3(0.3f, 0.06f, 0.14f), 0.015f), Vector3.Zero, Tint.Pink, null),
        (CubeMesh.Create(new Vector3(0.1f, 0.065f, 0.145f)), new Vector3(0.06f, 0, 0), Tint.White, null));

    public static Mesh Lighter(string name, Color body) => Merge(name,
        (BevelBoxMesh.Create(new Vector3(0.12f, 0.3f, 0.06f), 0.015f), Vector3.Zero, body, null),
        (CubeMesh.Create(new Vector3(0.1f, 0.06f, 0.05f)), new Vector3(0, 0.17f, 0), Tint.Silver, null));

    public static Mesh Phone(string name) => Merge(name,
        (BevelBoxMesh.Create(new Vector3(0.2f, 0.035f, 0.38f), 0.015f), Vector3.Zero, Tint.Charcoal, null),
        (CubeMesh.Create(new Vector3(0.16f, 0.01f, 0.3f)), new Vector3(0, 0.018f, 0), Tint.Sky, null));

    /// <summary>
    /// The lenses are discs turned to face along z, with bottom caps so that they are closed from
    /// both sides. Their centres are 0.2 apart and the radius is 0.09, which leaves a gap of 0.02
    /// that the red bar bridges.
    /// </summary>
    public static Mesh Sunglasses(string name) => Merge(name,
        (PrismMesh.Create(8, 0.09f, 0.03f, bottomCap: true), new Vector3(-0.1f, 0, 0), Tint.Charcoal, new Vector3(-90, 0, 0)),
        (PrismMesh.Create(8, 0.09f, 0.03f, bottomCap: true), new Vector3(0.1f, 0, 0), Tint.Charcoal, new Vector3(-90, 0, 0)),
        (CubeMesh.Create(new Vector3(0.42f, 0.03f, 0.03f)), new Vector3(0, 0.07f, 0), Tint.Red, null));

    public static Mesh Receipt(string name) => Merge(name,
        (BevelBoxMesh.Create(new Vector3(0.16f, 0.02f, 0.42f), 0.008f), Vector3.Zero, Tint.Paper, new Vector3(6, 0, 0)),
        (CubeMesh.Create(new Vector3(0.1f, 0.01f, 0.02f)), new Vector3(0, 0.015f, 0.1f), Tint.Steel, null),
        (CubeMesh.Create(new Vector3(0.1f, 0.01f, 0.02f)), new Vector3(0, 0.015f, 0f), Tint.Steel, null),
        (CubeMesh.Create(new Vector3(0.06f, 0.01f, 0.02f)), new Vector3(-0.02f, 0.015f, -0.1f), Tint.Steel, null));

    /// <summary>
    /// The shaft and the foot overlap around the heel, so the boot has no seam. The sole is 0.01
    /// wider and 0.02 longer than the foot and shows as a rim.
    /// </summary>
    public static Mesh Boot(string name) => Merge(name,
        (BevelBoxMesh.Create(new Vector3(0.16f, 0.3f, 0.16f), 0.04f), new Vector3(0, 0.15f, 0), Tint.Brown, null),
        (BevelBoxMesh.Create(new Vector3(0.16f, 0.12f, 0.32f), 0.04f), new Vector3(0, 0.06f, 0.08f), Tint.Brown, null),
        (CubeMesh.Create(new Vector3(0.17f, 0.04f, 0.34f)), new Vector3(0, 0.01f, 0.08f), Tint.Charcoal, null));

    public static Mesh RustyCan(string name) => Lathe.Create(name, 7,
        new Ring(0.14f, 0f, Tint.Rust), new Ring(0.15f, 0.1f, Tint.Amber), new Ring(0.14f, 0.22f, Tint.Rust), new Ring(0.14f, 0.3f, Tint.Steel)).Centred(name);

    /// <summary>
    /// The canopy leans by 12 degrees while the shaft stays upright, which is what makes it look
    /// broken.
    /// </summary>
    public static Mesh Umbrella(string name, Color canopy) => Merge(name,
        (ConeMesh.Create(6, 0.28f, 0.16f, bottomCap: true), new Vector3(0, 0.3f, 0), canopy, new Vector3(0, 0, 12)),
        (PrismMesh.Create(4, 0.015f, 0.4f), Vector3.Zero, Tint.Charcoal, null),
        (CubeMesh.Create(new Vector3(0.08f, 0.025f, 0.025f)), new Vector3(0.04f, 0, 0), Tint.Charcoal, null));

    /// <summary>
    /// The front faces -z: the case is 0.12 deep, so the speaker and dial sit at -0.06. The aerial
    /// starts at 0.1, just inside the top at 0.11, and leans outwards.
    /// </summary>
    public static Mesh Radio(string name) => Merge(name,
        (BevelBoxMesh.Create(new Vector3(0.38f, 0.22f, 0.12f), 0.03f), Vector3.Zero, Tint.Teal, null),
        (PrismMesh.Create(8, 0.07f, 0.02f), new Vector3(-0.08f, 0, -0.06f), Tint.Charcoal, new Vector3(-90, 0, 0)),
        (CubeMesh.Create(new Vector3(0.1f, 0.06f, 0.02f)), new Vector3(0.1f, 0.03f, -0.06f), Tint.Cream, null),
        (PrismMesh.Create(4, 0.01f, 0.2f), new Vector3(0.13f, 0.1f, 0), Tint.Silver, new Vector3(0, 0, -25)));

    /// <summary>
    /// The leg stands up and the foot is the same kind of prism turned to lie along +z. The cuff's
    /// radius of 0.062 against the leg's 0.06 lets it show over the wool.
    /// </summary>
    public static Mesh Sock(string name, Color wool) => Merge(name,
        (PrismMesh.Create(6, 0.06f, 0.26f, bottomCap: true), Vector3.Zero, wool, null),
        (PrismMesh.Create(6, 0.06f, 0.18f, bottomCap: true), new Vector3(0, 0.02f, 0), wool, new Vector3(90, 0, 0)),
        (PrismMesh.Create(6, 0.062f, 0.06f), new Vector3(0, 0.2f, 0), Tint.White, null));

    /// <summary>
    /// The white band is slightly larger than the packet so that it shows, and it is merged in
    /// before crumpling so that both are dented in one pass.
    /// </summary>
    public static Mesh Chip(string name, Color packet, int seed) =>
        ShapeKit.Crumpled(Merge(name,
            (CubeMesh.Create(new Vector3(0.26f, 0.08f, 0.36f)), Vector3.Zero, packet, null),
            (CubeMesh.Create(new Vector3(0.27f, 0.085f, 0.08f)), new Vector3(0, 0, 0.05f), Tint.White, null)), 0.04f, seed, name);

    /// <summary>Several parts baked into one centred mesh.</summary>
    private static Mesh Merge(string name, params (Mesh Mesh, Vector3 At, Color Tint, Vector3? Euler)[] parts)
    {
        // A null Euler means the part is added without a rotation of its own. There is no scale in
        // the tuple, so shapes with a stretched part, such as Bag, Banana and FishBone, use a
        // composer directly.
        var c = new MeshComposer();
        foreach (var (mesh, at, tint, euler) in parts) c.Add(mesh, at, tint, euler);
        return c.BuildCentred(name);
    }

    /// <summary>
    /// Bakes a colour into a mesh for Crumpled. It uses Build, not BuildCentred, so the mesh is not
    /// recentred, and it keeps the mesh's own name, since Crumpled is given the final one.
    /// </summary>
    private static Mesh Tinted(Mesh mesh, Color color) => new MeshComposer().Add(mesh, Vector3.Zero, color).Build(mesh.Name);

    /// <summary>
    /// Centring is a feature of the composer, so a finished mesh goes through one as its only part,
    /// in white to keep its colours. The lathe profiles passed here start at height 0 and would
    /// otherwise tumble about their base.
    /// </summary>
    private static Mesh Centred(this Mesh mesh, string name) => new MeshComposer().Add(mesh, Vector3.Zero, Color.White).BuildCentred(name);
}
