/*
 * Turns a building kind into a ready GameObject by composing simple solids in code. Create hands
 * one MeshComposer to the builder method for the kind, and whatever the builder adds there becomes
 * a single static mesh once the switch is done. Parts that move, get switched on and off or need
 * another material are built in composers of their own and hung under the same object as separate
 * models. The only instance state is the set of materials, so each call builds a fresh look.
 * BuildingFactory adds zones, moods and producing parts to the result afterwards.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Feedback;
using Tarnwick.Game.Islands;
using Tarnwick.Game.Looks.Models;
using static Tarnwick.Game.Looks.Models.Lathe;
using H = Tarnwick.Game.Looks.Dressing.HouseParts;

namespace Tarnwick.Game.Looks.Dressing;

/// <summary>
/// The open look of each kind of building, facing -z (towards the camera at rest): the town hall with its mood
/// faces and dirt, the recycler with its sign and bins, the mine in its hill, the water tower, the workshop with its
/// cog, the toy shop with a gift on the roof, and the harbour's lighthouse. Each stands on a solid footprint.
/// </summary>
public sealed class BuildingLooks
{
    /// <summary>
    /// Props covers the painted meshes; Glow is for the town hall's sparkles and the lighthouse
    /// lamp.
    /// </summary>
    private readonly IslandMaterials materials;

    public BuildingLooks(IslandMaterials materials) => this.materials = materials;

    /// <summary>Half the footprint (x, z) of each kind, for its locked plot and its collider.</summary>
    public static Vector2 HalfFootprint(string kind) => kind switch
    {
        BuildingKinds.Mine => new Vector2(2.6f, 2f),
        BuildingKinds.Water => new Vector2(1.6f, 1.6f),
        BuildingKinds.Exit => new Vector2(1.8f, 1.6f),
        _ => new Vector2(2.3f, 1.8f),
    };

    /// <summary>
    /// Builds the look at its own origin, with no parent; the caller places it. A kind without a
    /// case adds no shapes to the composer, yet still goes on to the model and gets a collider of
    /// the default footprint.
    /// </summary>
    public GameObject Create(string kind)
    {
        var on = new GameObject("On");
        var c = new MeshComposer();
        switch (kind)
        {
            case BuildingKinds.Main: TownHall(c, on); break;
            case BuildingKinds.Recycling: Recycler(c, on); break;
            case BuildingKinds.Mine: Mine(c, on); break;
            case BuildingKinds.Water: WaterTower(c); break;
            case BuildingKinds.Labor: Workshop(c, on); break;
            case BuildingKinds.ToyMaker: ToyShop(c, on); break;
            case BuildingKinds.Exit: Lighthouse(c, on); break;
        }
        // Has to follow the switch, because the mesh holds only what the builders have added to
        // the composer by now.
        SceneParts.Model(on, "Building", c.Build("Building " + kind), materials.Props, Vector3.Zero, shadowScale: 0.85f);
        var half = HalfFootprint(kind);
        // The box is twice the half footprint and 3 high, raised by half its height to stand on
        // the ground: the mine's (2.6, 2) gives 5.2 by 3 by 4. It ignores the mesh, so tall roofs
        // and outlying props such as the mine's rails reach past it.
        SceneParts.Solid(on, new Vector3(half.X * 2f, 3f, half.Y * 2f), new Vector3(0, 1.5f, 0));
        return on;
    }

    /// <summary>
    /// The walls are 3.4 deep, which puts the front face at z -1.7; the door, step and windows use
    /// that number, and the faces and dirt sit at -1.72 to show just in front of it. Changing the
    /// depth means moving them all.
    /// </summary>
    private void TownHall(MeshComposer c, GameObject on)
    {
        var cream = Color.FromHex("#FFF1D6");
        H.Walls(c, new Vector3(4.4f, 2.4f, 3.4f), cream);
        // A stone base 0.1 wider and deeper than the walls, so it stands out 0.05 all round
        // instead of sharing their faces.
        H.Walls(c, new Vector3(4.5f, 0.35f, 3.5f), Tint.Stone);
        H.Roof(c, 4.4f, 3.4f, 1.5f, 2.4f, Tint.Roof);
        H.Walls(c, new Vector3(1.2f, 1.1f, 1.2f), cream, new Vector3(0, 3.3f, 0));
        c.Add(ConeMesh.Create(4, 0.95f, 0.9f), new Vector3(0, 4.4f, 0), Tint.Roof, euler: new Vector3(0, 45, 0));
        H.Disc(c, new Vector3(0, 3.85f, -0.6f), 0.38f, Tint.White);
        // Both clock hands are shifted along their length so that one end lies near the middle of
        // the dial: this one spans y 3.81 to 4.09 round a centre at 3.85. They sit at z -0.7, in
        // front of the dial at -0.6.
        c.Add(CubeMesh.Create(new Vector3(0.05f, 0.28f, 0.04f)), new Vector3(0, 3.95f, -0.7f), Tint.Charcoal);
        c.Add(CubeMesh.Create(new Vector3(0.22f, 0.05f, 0.04f)), new Vector3(0.09f, 3.85f, -0.7f), Tint.Charcoal);
        c.Add(PrismMesh.Create(5, 0.04f, 1.2f), new Vector3(0, 5.2f, 0), Tint.Charcoal);
        c.Add(BevelBoxMesh.Create(new Vector3(0.7f, 0.42f, 0.05f), 0.02f), new Vector3(0.36f, 6.15f, 0), Tint.Yellow);
        H.Door(c, 0, -1.7f, Tint.DarkWood, 1f, 1.5f);
        H.Step(c, 0, -1.7f, 1.6f);
        H.Window(c, -1.45f, 1.35f, -1.7f);
        H.Window(c, 1.45f, 1.35f, -1.7f);
        foreach (float x in new[] { -2.6f, 2.6f })
        {
            c.Add(Lathe.Create("Planter", 7, new Ring(0.3f, 0f, Tint.Brick), new Ring(0.36f, 0.4f, Tint.Brick)), new Vector3(x, 0, -1.9f), Color.White);
            c.Add(SphereMesh.Create(0.38f, 0), new Vector3(x, 0.6f, -1.9f), Tint.Mix(Tint.Leaf, Tint.Yellow, 0.15f));
        }

        // The hall's mood: a face over the door, and dirt while its yard is dirty.
        // Each face is built round its own centre, so its mood can bounce and rock it in place.
        var faceAt = new Vector3(0, 2.0f, -1.72f);
        // The two faces share one spot, so only one should be active at a time. The hall starts
        // out sad and dirty: Happy is switched off here while Sad and Dirt stay on.
        var happy = new MeshComposer();
        H.Disc(happy, Vector3.Zero, 0.36f, Tint.Yellow);
        FaceFeatures(happy, new Vector3(0, 0, -0.1f), smile: true);
        SceneParts.Model(on, "Happy", happy.Build("Happy Face"), materials.Props, faceAt, shadow: false).SetActive(false);
        var sad = new MeshComposer();
        H.Disc(sad, Vector3.Zero, 0.36f, Color.FromHex("#9DB3D6"));
        FaceFeatures(sad, new Vector3(0, 0, -0.1f), smile: false);
        SceneParts.Model(on, "Sad", sad.Build("Sad Face"), materials.Props, faceAt, shadow: false);
        var dirt = new MeshComposer();
        // The fixed seed gives the hall the same dirt on every run. Both loops draw from this one
        // generator, three numbers a patch, so changing the first loop's count also moves the
        // patches of the second.
        var rng = new Random(3);
        for (int i = 0; i < 9; i++)
        {
            // Wall patches: x from -2 to 2 and y from 0.4 to 2, inside the 4.4 by 2.4 front. The
            // 0.15 depth scale flattens a ball of radius 0.5 to a blot standing only 0.075 off its
            // centre.
            var at = new Vector3((float)rng.NextDouble() * 4f - 2f, 0.4f + (float)rng.NextDouble() * 1.6f, -1.72f);
            dirt.Add(SphereMesh.Create(0.3f + (float)rng.NextDouble() * 0.2f, 0), at, Color.FromHex("#7A6A4A"), scale: new Vector3(1.2f, 0.8f, 0.15f));
        }
        for (int i = 0; i < 5; i++)
        {
            // Roof patches: they start at y 2.7, above the 2.4 wall top, and z from -1.4 to -0.8
            // keeps them on the front half. Here the height is what gets flattened.
            var at = new Vector3((float)rng.NextDouble() * 3.6f - 1.8f, 2.7f + (float)rng.NextDouble() * 0.6f, -1.4f + (float)rng.NextDouble() * 0.6f);
            dirt.Add(SphereMesh.Create(0.35f, 0), at, Color.FromHex("#6E6045"), scale: new Vector3(1.3f, 0.3f, 1f));
        }
        SceneParts.Model(on, "Dirt", dirt.Build("Dirt"), materials.Props, Vector3.Zero, shadow: false);
        // Six sparkles a second living 0.8 to 1.4 seconds keep roughly 5 to 8 in the air at once.
        var shine = SceneParts.Child(on, "Shine", new Vector3(0, 3.5f, 0)).AddComponent<ParticleSystem>();
        shine.Looping = true;
        shine.EmissionRate = 6f;
        shine.StartLifetime = new ParticleRange(0.8f, 1.4f);
        shine.StartSpeed = new ParticleRange(0.3f, 0.8f);
        shine.StartSize = new ParticleRange(0.15f, 0.3f);
        shine.ShapeRadius = 2.4f;
        shine.FadeOut = true;
        shine.StartColor = new ParticleColorRange(Tint.GoldLight, Tint.White);
        shine.Material = materials.Glow;
    }

    /// <summary>
    /// Adds two eyes and a mouth of five small blocks around the centre. The caller passes a centre
    /// at z -0.1 so the features lie in front of the face's disc.
    /// </summary>
    private static void FaceFeatures(MeshComposer c, Vector3 centre, bool smile)
    {
        foreach (float x in new[] { -0.12f, 0.12f }) c.Add(SphereMesh.Create(0.055f, 0), centre + new Vector3(x, 0.08f, 0), Tint.Charcoal);
        for (int i = 0; i < 5; i++)
        {
            // Angles run from -0.84 to 0.84 radians, which spreads the mouth to about 0.12 on
            // either side, under the eyes. The cosine is largest in the middle, so its sign
            // decides the mood: a smile has its middle at -0.1 and its ends at -0.08, a frown its
            // middle at -0.12 and its ends at -0.14.
            float a = (i - 2) * 0.42f;
            float y = smile ? -0.1f - MathF.Cos(a) * 0.06f + 0.06f : -0.16f + MathF.Cos(a) * 0.06f - 0.02f;
            c.Add(CubeMesh.Create(new Vector3(0.07f, 0.04f, 0.03f)), centre + new Vector3(MathF.Sin(a) * 0.16f, y, 0), Tint.Charcoal);
        }
    }

    private void Recycler(MeshComposer c, GameObject on)
    {
        var walls = Color.FromHex("#4FB3E8");
        H.Walls(c, new Vector3(4.6f, 2.3f, 3.6f), walls);
        H.Walls(c, new Vector3(4.8f, 0.22f, 3.8f), Tint.White, new Vector3(0, 2.3f, 0));
        c.Add(BevelBoxMesh.Create(new Vector3(2.2f, 1.7f, 0.12f), 0.04f), new Vector3(-0.6f, 0.85f, -1.82f), Tint.Steel);
        // The shutter's front lies at z -1.88, and the slats reach from there to -1.92, so they
        // show as ridges.
        for (int i = 0; i < 5; i++) c.Add(CubeMesh.Create(new Vector3(2.1f, 0.04f, 0.04f)), new Vector3(-0.6f, 0.3f + i * 0.3f, -1.9f), Tint.Silver);
        H.Window(c, 1.5f, 1.3f, -1.8f, 0.8f);
        c.Add(Lathe.Create("Hopper", 8, new Ring(0.35f, 0f, Tint.Silver), new Ring(0.35f, 0.4f, Tint.Silver), new Ring(0.9f, 1.2f, Tint.Yellow),
            new Ring(0.95f, 1.35f, Tint.Yellow)), new Vector3(1f, 2.5f, 0.4f), Color.White);
        c.Add(PrismMesh.Create(7, 0.32f, 1.5f), new Vector3(-1.5f, 2.4f, 0.7f), Tint.Brick);
        c.Add(PrismMesh.Create(7, 0.38f, 0.2f), new Vector3(-1.5f, 3.9f, 0.7f), Tint.Charcoal);
        Color[] bins = { Tint.Blue, Tint.Yellow, Tint.Red };
        for (int i = 0; i < 3; i++)
        {
            var at = new Vector3(-2.9f, 0, -0.9f + i * 0.9f);
            c.Add(BevelBoxMesh.Create(new Vector3(0.7f, 0.9f, 0.7f), 0.06f), at + new Vector3(0, 0.45f, 0), bins[i]);
            c.Add(BevelBoxMesh.Create(new Vector3(0.78f, 0.1f, 0.78f), 0.03f), at + new Vector3(0, 0.95f, 0), Tint.Mix(bins[i], Tint.Charcoal, 0.3f));
        }
        // Built round its own origin and kept out of the shared mesh, so that the Rotator turns
        // the sign about its centre and leaves the building still.
        var sign = new MeshComposer();
        H.Disc(sign, Vector3.Zero, 0.75f, Tint.White, 0.1f);
        H.RecycleSign(sign, new Vector3(0, 0, -0.12f), 0.9f, Tint.Teal);
        var spinner = SceneParts.Model(on, "Sign", sign.Build("Recycle Sign"), materials.Props, new Vector3(1.5f, 3.1f, -1.9f), shadow: false);
        var spin = spinner.AddComponent<Rotator>();
        spin.axis = new Vector3(0, 0, 1);
        spin.speed = 40f;
    }

    private void Mine(MeshComposer c, GameObject on)
    {
        // The two balls are merged first so that Crumpled works on the hill as one mesh, while the
        // portal timbers added later keep their straight edges. The colours are already in that
        // mesh, hence the white when it joins the composer.
        var hill = ShapeKit.Crumpled(new MeshComposer()
            .Add(SphereMesh.Create(2.4f, 1), new Vector3(0, 0.2f, 0.4f), Color.FromHex("#A08A72"), scale: new Vector3(1.1f, 0.9f, 0.85f))
            .Add(SphereMesh.Create(1.3f, 0), new Vector3(1.7f, 0.1f, 0.6f), Color.FromHex("#8E7A64"))
            .Build("Hill"), 0.4f, 13, "Hill");
        c.Add(hill, Vector3.Zero, Color.White);
        c.Add(BevelBoxMesh.Create(new Vector3(1.6f, 1.7f, 0.4f), 0.05f), new Vector3(0, 0.85f, -1.6f), Tint.Charcoal);
        foreach (float x in new[] { -0.9f, 0.9f }) c.Add(BevelBoxMesh.Create(new Vector3(0.26f, 2f, 0.26f), 0.04f), new Vector3(x, 1f, -1.8f), Tint.Wood);
        c.Add(BevelBoxMesh.Create(new Vector3(2.3f, 0.3f, 0.34f), 0.04f), new Vector3(0, 2.05f, -1.8f), Tint.DarkWood);
        // Sleepers run from z -2 to -4.25 in steps of 0.45; the rails, 2.8 long and centred on -3,
        // cover -1.6 to -4.4 and so overlap both ends.
        for (int i = 0; i < 6; i++) c.Add(BevelBoxMesh.Create(new Vector3(1.2f, 0.08f, 0.2f), 0.02f), new Vector3(0, 0.04f, -2f - i * 0.45f), Tint.DarkWood);
        foreach (float x in new[] { -0.35f, 0.35f }) c.Add(CubeMesh.Create(new Vector3(0.06f, 0.08f, 2.8f)), new Vector3(x, 0.1f, -3f), Tint.Steel);
        // The ore cart and the winch wheel move, so they are parts of their own (ProducerParts).
        c.Add(SphereMesh.Create(0.16f, 0), new Vector3(1.05f, 1.7f, -1.95f), Color.FromHex("#FFE9A8"));
        _ = on;
    }

    private static void WaterTower(MeshComposer c)
    {
        foreach (float x in new[] { -0.9f, 0.9f })
            foreach (float z in new[] { -0.9f, 0.9f })
            {
                // The lean comes from the leg's own position, 0.9 times 4 being 3.6 degrees, and
                // its sign flips with the corner, so the four legs tilt as mirror images.
                c.Add(PrismMesh.Create(5, 0.1f, 2.6f), new Vector3(x, 0, z), Tint.DarkWood, euler: new Vector3(z * 4f, 0, -x * 4f));
            }
        c.Add(BevelBoxMesh.Create(new Vector3(2.3f, 0.12f, 0.12f), 0.02f), new Vector3(0, 1.2f, -0.95f), Tint.Wood);
        c.Add(BevelBoxMesh.Create(new Vector3(0.12f, 0.12f, 2.3f), 0.02f), new Vector3(-0.95f, 1.2f, 0), Tint.Wood);
        // Rings go from the bottom up, each with radius, height and colour. The tank starts at
        // 2.5, a little below the top of the 2.6 legs, so no gap shows, and the last ring of 0.05
        // draws the red roof to a tip.
        c.Add(Lathe.Create("Tank", 10, new Ring(1.1f, 2.5f, Color.FromHex("#5EC4F2")), new Ring(1.2f, 2.7f, Color.FromHex("#3D9BE9")),
            new Ring(1.2f, 3.7f, Color.FromHex("#5EC4F2")), new Ring(1.25f, 3.8f, Tint.White), new Ring(0.05f, 4.6f, Tint.Red)), Vector3.Zero, Color.White);
        // The drop sign and the water stream pulse while the well works, so they are parts of their own (ProducerParts).
        c.Add(PrismMesh.Create(6, 0.12f, 2.5f), new Vector3(0.5f, 0, 0), Tint.Steel);
        // The pipe runs from z 0.05, at the upright, to -1.45, which ends it above the trough
        // centred at -1.4.
        c.Add(BevelBoxMesh.Create(new Vector3(0.16f, 0.16f, 1.5f), 0.03f), new Vector3(0.5f, 1.55f, -0.7f), Tint.Steel);
        // The last ring steps inwards at almost the same height as the rim, which makes it the
        // water surface.
        c.Add(Lathe.Create("Trough", 8, new Ring(0.5f, 0f, Tint.Stone), new Ring(0.55f, 0.45f, Tint.Stone), new Ring(0.45f, 0.46f, Color.FromHex("#5EC4F2"))),
            new Vector3(0.5f, 0, -1.4f), Color.White);
    }

    private void Workshop(MeshComposer c, GameObject on)
    {
        var wood = Color.FromHex("#E39B5B");
        H.Walls(c, new Vector3(4.4f, 2.2f, 3.4f), wood);
        H.Roof(c, 4.4f, 3.4f, 1.3f, 2.2f, Color.FromHex("#6C7FA8"));
        c.Add(BevelBoxMesh.Create(new Vector3(1.8f, 1.6f, 0.12f), 0.04f), new Vector3(-0.7f, 0.8f, -1.72f), Tint.DarkWood);
        c.Add(CubeMesh.Create(new Vector3(0.08f, 1.6f, 0.05f)), new Vector3(-0.7f, 0.8f, -1.8f), Tint.Wood);
        H.Window(c, 1.3f, 1.3f, -1.7f);
        c.Add(BevelBoxMesh.Create(new Vector3(1.6f, 0.12f, 0.7f), 0.03f), new Vector3(2.9f, 0.8f, -0.6f), Tint.Wood);
        foreach (float z in new[] { -0.85f, -0.35f }) c.Add(BevelBoxMesh.Create(new Vector3(0.1f, 0.8f, 0.1f), 0.02f), new Vector3(2.9f, 0.4f, z), Tint.DarkWood);
        // The logs are prisms laid on their side, so the end that would normally rest on the
        // ground is in view and needs its cap.
        for (int i = 0; i < 3; i++) c.Add(PrismMesh.Create(7, 0.22f, 1.5f, bottomCap: true), new Vector3(2.7f, 0.22f + i * 0.36f - (i == 2 ? 0.16f : 0), 0.8f + (i == 2 ? 0.22f : i * 0.44f) - 0.2f),
            Tint.Wood, euler: new Vector3(0, 0, 90));
        // A model of its own for the same reason as the recycler's sign; the negative speed turns
        // it the other way.
        var gear = new MeshComposer();
        H.Gear(gear, Vector3.Zero, 0.5f, Tint.Yellow);
        var cog = SceneParts.Model(on, "Cog", gear.Build("Cog"), materials.Props, new Vector3(0, 2.75f, -1.6f), shadow: false);
        var spin = cog.AddComponent<Rotator>();
        spin.axis = new Vector3(0, 0, 1);
        spin.speed = -60f;
    }

    private void ToyShop(MeshComposer c, GameObject on)
    {
        var walls = Color.FromHex("#FF9CCB");
        H.Walls(c, new Vector3(4.2f, 2.5f, 3.4f), walls);
        H.Walls(c, new Vector3(4.4f, 0.25f, 3.6f), Tint.Purple, new Vector3(0, 2.5f, 0));
        for (int i = 0; i < 7; i++)
        {
            // Seven slats 0.6 wide, spaced 0.6 apart, meet edge to edge and cover exactly the 4.2
            // of the front. The odd count puts white at both ends.
            c.Add(BevelBoxMesh.Create(new Vector3(0.6f, 0.12f, 0.9f), 0.02f), new Vector3(-1.8f + i * 0.6f, 1.95f, -2f), i % 2 == 0 ? Tint.White : Tint.Red,
                euler: new Vector3(-20, 0, 0));
        }
        H.Door(c, -0.9f, -1.7f, Tint.Purple, 0.9f, 1.4f);
        H.Window(c, 1f, 1.15f, -1.7f, 0.9f);
        foreach (float x in new[] { -2.3f, 2.3f })
        {
            c.Add(PrismMesh.Create(6, 0.1f, 2.8f), new Vector3(x, 0, -1.85f), Tint.White);
            // The red bands are 0.01 wider in radius than the pole, otherwise they would be hidden
            // inside it.
            for (int i = 0; i < 4; i++) c.Add(PrismMesh.Create(6, 0.11f, 0.22f), new Vector3(x, 0.3f + i * 0.65f, -1.85f), Tint.Red);
            c.Add(SphereMesh.Create(0.22f, 0), new Vector3(x, 2.95f, -1.85f), Tint.Yellow);
        }
        var gift = new MeshComposer();
        gift.Add(BevelBoxMesh.Create(new Vector3(1.4f, 1.1f, 1.4f), 0.08f), new Vector3(0, 0.55f, 0), Tint.Teal);
        // Both ribbons are slightly larger than the 1.4 by 1.1 box, standing 0.025 out at the
        // sides and 0.01 above the lid, so they do not share its faces.
        gift.Add(CubeMesh.Create(new Vector3(1.45f, 1.12f, 0.3f)), new Vector3(0, 0.55f, 0), Tint.Yellow);
        gift.Add(CubeMesh.Create(new Vector3(0.3f, 1.12f, 1.45f)), new Vector3(0, 0.55f, 0), Tint.Yellow);
        // One number sets both place and tilt of a bow loop: -35 puts it at x -0.35, turned -35
        // degrees.
        foreach (float a in new[] { -35f, 35f }) gift.Add(SphereMesh.Create(0.3f, 0), new Vector3(a / 100f, 1.22f, 0), Tint.Yellow, scale: new Vector3(1.2f, 0.6f, 0.5f), euler: new Vector3(0, 0, a));
        var box = SceneParts.Model(on, "Gift", gift.Build("Roof Gift"), materials.Props, new Vector3(0.3f, 2.75f, 0.2f), euler: new Vector3(0, 20, 0));
        var bob = box.AddComponent<SineRotate>();
        // Repeats the 20 degree turn the model was placed with; change the two together.
        bob.startRot = new Vector3(0, 20, 0);
        bob.rotAxis = new Vector3(0, 12, 4);
        bob.rotSpeed = new Vector3(0, 1.3f, 2.1f);
    }

    private void Lighthouse(MeshComposer c, GameObject on)
    {
        // The tower stands off centre at (-0.6, 0.3), leaving room for the house on the right. The
        // roof cone, door and lamp repeat that offset and must move with it.
        c.Add(Lathe.Create("Lighthouse", 9, new Ring(1f, 0f, Tint.White), new Ring(0.92f, 1.1f, Tint.Red), new Ring(0.84f, 2.2f, Tint.White),
            new Ring(0.76f, 3.3f, Tint.Red), new Ring(0.7f, 4.3f, Tint.White), new Ring(0.95f, 4.45f, Tint.Charcoal), new Ring(0.95f, 4.55f, Tint.Charcoal)),
            new Vector3(-0.6f, 0, 0.3f), Color.White);
        c.Add(ConeMesh.Create(9, 0.8f, 0.9f), new Vector3(-0.6f, 5.4f, 0.3f), Tint.Red);
        H.Door(c, -0.6f, -0.72f, Tint.Navy, 0.6f, 1.1f);
        H.Walls(c, new Vector3(1.8f, 1.5f, 1.6f), Color.FromHex("#E6F2FF"), new Vector3(1.1f, 0, -0.2f));
        H.Roof(c, 1.8f, 1.6f, 0.8f, 1.5f, Tint.Navy, new Vector3(1.1f, 0, -0.2f));
        H.Window(c, 1.1f, 0.9f, -1f, 0.5f);
        // The lamp is made round the origin so that scaling it, as BeaconPulse does with its
        // beacon up to 1.25, swells it in place. With radius 0.55 at height 4.95 it fills the
        // space between the gallery at 4.55 and the roof at 5.4.
        var lamp = new MeshComposer().Add(SphereMesh.Create(0.55f, 0), Vector3.Zero, Color.FromHex("#FFF2A8")).Build("Beacon");
        SceneParts.Model(on, "Beacon", lamp, materials.Glow, new Vector3(-0.6f, 4.95f, 0.3f), shadow: false);
        foreach (float x in new[] { -1.6f, 2.2f }) c.Add(Lathe.Create("Buoy", 7, new Ring(0.25f, 0f, Tint.Red), new Ring(0.3f, 0.3f, Tint.White), new Ring(0.1f, 0.55f, Tint.Red)),
            new Vector3(x, 0, -1.4f), Color.White);
    }
}
