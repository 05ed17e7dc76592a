/*
 * Composes the meshes of the vehicles, the spinning top and the drum. Each method fills its own
 * MeshComposer with boxes, prisms, wedges and lathe profiles, adds repeated parts such as fins,
 * wheels or cords in loops, and calls Build last. The car, train and plane pass their composer to
 * the shared Wheel helper, which adds a tyre and hub to it. Parts are placed by absolute numbers
 * in the toy's space, so parts that touch must be changed together.
 */
using System.Numerics;
using Tarnwick.Engine;
using static Tarnwick.Game.Looks.Models.Lathe;

namespace Tarnwick.Game.Looks.Models;

/// <summary>The toys that go: vehicles, and the top and the drum.</summary>
public static partial class ToyModels
{
    /// <summary>
    /// The hull is a lathe profile from the red tail at y = 0.15 to the nose at 1.3. The window rim
    /// is a second lathe, turned 90 degrees about x so that its axis points out of the hull along
    /// +z.
    /// </summary>
    private static Mesh Rocket()
    {
        var c = new MeshComposer()
            .Add(Lathe.Create("Rocket", 10, new Ring(0.2f, 0.15f, Tint.Red), new Ring(0.3f, 0.3f, Tint.White), new Ring(0.32f, 0.7f, Tint.White),
                new Ring(0.28f, 0.95f, Tint.Red), new Ring(0.16f, 1.15f, Tint.Red), new Ring(0.02f, 1.3f, Tint.Red)), Vector3.Zero, Color.White)
            .Add(SphereMesh.Create(0.12f, 1), new Vector3(0, 0.68f, 0.27f), Tint.Sky, scale: new Vector3(1f, 1f, 0.5f))
            .Add(Lathe.Create("Window Rim", 10, new Ring(0.15f, 0f, Tint.Steel), new Ring(0.15f, 0.04f, Tint.Steel)), new Vector3(0, 0.68f, 0.27f), Color.White,
                euler: new Vector3(90, 0, 0))
            .Add(ConeMesh.Create(8, 0.17f, 0.3f), new Vector3(0, 0.16f, 0), Tint.Orange, euler: new Vector3(180, 0, 0))
            .Add(ConeMesh.Create(8, 0.1f, 0.2f), new Vector3(0, 0.1f, 0), Tint.Yellow, euler: new Vector3(180, 0, 0));
        // Fin directions in degrees round the hull, with 0 facing +z.
        foreach (float a in new[] { 0f, 120f, 240f })
        {
            // This call takes radians while the composer's euler takes degrees, hence the
            // conversion here and the plain a below. It carries the point 0.28 in front of the
            // axis round to the fin's place: a = 120 gives about (0.24, 0, -0.14).
            var turn = Quaternion.CreateFromYawPitchRoll(a * MathF.PI / 180f, 0, 0);
            var at = Vector3.Transform(new Vector3(0, 0, 0.28f), turn);
            // The wedge's outer corner lies along its own +x, and a yaw of -90 turns +x onto +z,
            // so a - 90 makes the fin point away from the hull at each angle. The root at 0.28
            // lies just inside the hull's radius of 0.3, which hides the joint.
            c.Add(ShapeKit.Wedge("Fin", new Vector2(0, 0.15f), new Vector2(0, 0.55f), new Vector2(0.3f, 0.1f), 0.05f, Tint.Blue, Tint.Blue),
                at + new Vector3(0, 0.05f, 0), Color.White, euler: new Vector3(0, a - 90, 0));
        }
        return c.Build("Toy Rocket");
    }

    /// <summary>
    /// The side windows are one box right through the cabin: 0.62 wide against 0.6, it shows 0.01
    /// of glass on either side. It is also shorter than the cabin, so red pillars remain in front
    /// and behind.
    /// </summary>
    private static Mesh Car()
    {
        var body = Tint.Red;
        var c = new MeshComposer()
            .Add(BevelBoxMesh.Create(new Vector3(0.7f, 0.32f, 1.2f), 0.1f), new Vector3(0, 0.36f, 0), body)
            .Add(BevelBoxMesh.Create(new Vector3(0.6f, 0.3f, 0.6f), 0.08f), new Vector3(0, 0.66f, -0.1f), body)
            .Add(BevelBoxMesh.Create(new Vector3(0.52f, 0.2f, 0.04f), 0.02f), new Vector3(0, 0.68f, 0.2f), Tint.Sky, euler: new Vector3(-20, 0, 0))
            .Add(BevelBoxMesh.Create(new Vector3(0.62f, 0.2f, 0.5f), 0.02f), new Vector3(0, 0.68f, -0.1f), Tint.Sky)
            .Add(SphereMesh.Create(0.07f, 0), new Vector3(-0.22f, 0.4f, 0.6f), Tint.GoldLight)
            .Add(SphereMesh.Create(0.07f, 0), new Vector3(0.22f, 0.4f, 0.6f), Tint.GoldLight)
            .Add(BevelBoxMesh.Create(new Vector3(0.72f, 0.08f, 0.08f), 0.02f), new Vector3(0, 0.24f, 0.62f), Tint.Silver)
            .Add(BevelBoxMesh.Create(new Vector3(0.16f, 0.06f, 0.3f), 0.02f), new Vector3(0, 0.53f, 0.3f), Tint.White);
        // Four wheels at height 0.18 with radius 0.18, so they just touch y = 0. Wheel reads the
        // sign of x to put the hub on the outer face, so x must not be zero.
        foreach (float x in new[] { -0.36f, 0.36f })
            foreach (float z in new[] { -0.38f, 0.38f })
                Wheel(c, x, 0.18f, z, 0.18f, 0.14f, Tint.Silver);
        return c.Build("Toy Car");
    }

    /// <summary>
    /// A single lathe profile from the point at y = 0 up to the knob. Radius 0 at the first and
    /// last ring closes both ends, and two neighbouring rings of equal radius, 0.5 at 0.52 and 0.6,
    /// make the straight band.
    /// </summary>
    private static Mesh SpinningTop()
    {
        var c = new MeshComposer()
            .Add(Lathe.Create("Top", 12, new Ring(0f, 0f, Tint.Purple), new Ring(0.12f, 0.12f, Tint.Purple), new Ring(0.45f, 0.42f, Tint.Pink),
                new Ring(0.5f, 0.52f, Tint.Yellow), new Ring(0.5f, 0.6f, Tint.Teal), new Ring(0.42f, 0.72f, Tint.Purple), new Ring(0.08f, 0.8f, Tint.Purple),
                new Ring(0.06f, 1.1f, Tint.Red), new Ring(0.1f, 1.16f, Tint.Red), new Ring(0f, 1.22f, Tint.Red)), Vector3.Zero, Color.White);
        return c.Build("Toy Spinning Top");
    }

    /// <summary>
    /// The hull is a round lathe squeezed to 0.7 across and stretched to 1.5 along z, and its last
    /// ring drops to radius 0 at the same height to form a flat deck. Both sails are wedges drawn
    /// along +x: a yaw of 90 lays the main sail back from the mast, and -90 lays the jib forward.
    /// </summary>
    private static Mesh Sailboat()
    {
        var c = new MeshComposer()
            .Add(Lathe.Create("Hull", 8, new Ring(0.12f, 0f, Tint.Blue), new Ring(0.4f, 0.22f, Tint.Blue), new Ring(0.46f, 0.32f, Tint.White),
                new Ring(0.46f, 0.38f, Tint.White), new Ring(0f, 0.38f, Tint.White)), Vector3.Zero, Color.White, scale: new Vector3(0.7f, 1f, 1.5f))
            .Add(PrismMesh.Create(6, 0.03f, 0.95f), new Vector3(0, 0.36f, -0.05f), Tint.DarkWood)
            .Add(ShapeKit.Wedge("Sail", new Vector2(0, 0.45f), new Vector2(0, 1.25f), new Vector2(0.55f, 0.45f), 0.03f, Tint.White, Tint.White),
                new Vector3(0.02f, 0f, -0.05f), Color.White, euler: new Vector3(0, 90, 0))
            .Add(ShapeKit.Wedge("Jib", new Vector2(0, 0.45f), new Vector2(0, 1.1f), new Vector2(0.4f, 0.45f), 0.03f, Tint.Coral, Tint.Coral),
                new Vector3(0.02f, 0f, -0.02f), Color.White, euler: new Vector3(0, -90, 0))
            .Add(ConeMesh.Create(3, 0.1f, 0.14f), new Vector3(0, 1.3f, -0.05f), Tint.Red, euler: new Vector3(0, 0, -90), scale: new Vector3(1f, 1f, 0.2f));
        return c.Build("Toy Sailboat");
    }

    /// <summary>
    /// The boiler is turned to run backwards from z = 0.6. Being 0.7 long, it ends at -0.1, exactly
    /// at the cab's front face. Its starting end is the one that faces forward, which is why it
    /// asks for a bottom cap.
    /// </summary>
    private static Mesh Train()
    {
        var c = new MeshComposer()
            .Add(BevelBoxMesh.Create(new Vector3(0.6f, 0.16f, 1.2f), 0.04f), new Vector3(0, 0.28f, 0), Tint.Charcoal)
            .Add(PrismMesh.Create(10, 0.26f, 0.7f, bottomCap: true), new Vector3(0, 0.62f, 0.6f), Tint.Teal, euler: new Vector3(90, 0, 180))
            .Add(PrismMesh.Create(10, 0.2f, 0.04f), new Vector3(0, 0.62f, 0.62f), Tint.Gold, euler: new Vector3(90, 0, 0))
            .Add(BevelBoxMesh.Create(new Vector3(0.6f, 0.6f, 0.5f), 0.06f), new Vector3(0, 0.66f, -0.35f), Tint.Red)
            .Add(BevelBoxMesh.Create(new Vector3(0.7f, 0.08f, 0.6f), 0.03f), new Vector3(0, 1.0f, -0.35f), Tint.Charcoal)
            .Add(BevelBoxMesh.Create(new Vector3(0.62f, 0.2f, 0.3f), 0.03f), new Vector3(0, 0.8f, -0.35f), Tint.Sky)
            .Add(PrismMesh.Create(8, 0.08f, 0.3f, topRadius: 0.12f), new Vector3(0, 0.85f, 0.35f), Tint.Charcoal)
            .Add(SphereMesh.Create(0.08f, 0), new Vector3(0, 1.2f, 0.35f), Tint.White, scale: new Vector3(1.4f, 0.9f, 1.4f))
            .Add(ConeMesh.Create(4, 0.26f, 0.25f), new Vector3(0, 0.26f, 0.6f), Tint.Red, euler: new Vector3(90, 45, 0), scale: new Vector3(1f, 1f, 0.4f));
        // Three wheels on each side. Their z values are not evenly spaced, so list a new one here
        // instead of computing it from a step.
        foreach (float x in new[] { -0.3f, 0.3f })
            foreach (float z in new[] { -0.35f, 0.05f, 0.42f })
                Wheel(c, x, 0.18f, z, 0.16f, 0.1f, Tint.Gold);
        return c.Build("Toy Train");
    }

    /// <summary>
    /// The fuselage is a lathe laid along z by a 90 degree turn about x, so its ring heights read
    /// as distances from tail (-0.6) to nose (0.6). The propeller at 0.67 stands clear of the nose.
    /// The struts rise from 0.18 to 0.48, the middle of the wing, which hides their upper ends.
    /// </summary>
    private static Mesh Plane()
    {
        var c = new MeshComposer()
            .Add(Lathe.Create("Fuselage", 8, new Ring(0.05f, -0.6f, Tint.Yellow), new Ring(0.16f, -0.35f, Tint.Yellow), new Ring(0.24f, 0.1f, Tint.Yellow),
                new Ring(0.22f, 0.45f, Tint.Red), new Ring(0.1f, 0.6f, Tint.Red)), new Vector3(0, 0.55f, 0), Color.White, euler: new Vector3(90, 0, 0))
            .Add(BevelBoxMesh.Create(new Vector3(1.5f, 0.06f, 0.34f), 0.03f), new Vector3(0, 0.48f, 0.12f), Tint.Red)
            .Add(BevelBoxMesh.Create(new Vector3(0.6f, 0.05f, 0.2f), 0.02f), new Vector3(0, 0.58f, -0.5f), Tint.Red)
            .Add(ShapeKit.Wedge("Tail", new Vector2(0, 0), new Vector2(0, 0.3f), new Vector2(0.25f, 0), 0.04f, Tint.Red, Tint.Red), new Vector3(0, 0.6f, -0.4f),
                Color.White, euler: new Vector3(0, 90, 0))
            .Add(SphereMesh.Create(0.14f, 1), new Vector3(0, 0.74f, 0.02f), Tint.Sky, scale: new Vector3(1f, 0.8f, 1.4f))
            .Add(BevelBoxMesh.Create(new Vector3(0.06f, 0.6f, 0.03f), 0.01f), new Vector3(0, 0.55f, 0.67f), Tint.Charcoal)
            .Add(SphereMesh.Create(0.06f, 0), new Vector3(0, 0.55f, 0.67f), Tint.Silver)
            .Add(PrismMesh.Create(5, 0.02f, 0.3f), new Vector3(-0.2f, 0.18f, 0.15f), Tint.Charcoal)
            .Add(PrismMesh.Create(5, 0.02f, 0.3f), new Vector3(0.2f, 0.18f, 0.15f), Tint.Charcoal);
        // Set 0.02 further out than the struts at x = -0.2 and 0.2, with the centre below their
        // lower ends.
        Wheel(c, -0.22f, 0.12f, 0.15f, 0.1f, 0.07f, Tint.Silver);
        Wheel(c, 0.22f, 0.12f, 0.15f, 0.1f, 0.07f, Tint.Silver);
        return c.Build("Toy Plane");
    }

    /// <summary>
    /// The shell's last ring has radius 0 at the same height as the one before, which closes the
    /// top with a flat skin at y = 0.6.
    /// </summary>
    private static Mesh Drum()
    {
        var c = new MeshComposer()
            .Add(Lathe.Create("Drum", 12, new Ring(0.42f, 0f, Tint.White), new Ring(0.45f, 0.06f, Tint.Red), new Ring(0.45f, 0.54f, Tint.White),
                new Ring(0.46f, 0.6f, Tint.Cream), new Ring(0f, 0.6f, Tint.Cream)), Vector3.Zero, Color.White);
        // The zigzag cord round the shell.
        for (int i = 0; i < 12; i++)
        {
            // Twelve steps of 30 degrees. The count must stay even, because the tilt alternates
            // with i and an odd count would leave two equal neighbours where the ring closes.
            float a = i * MathF.PI * 2f / 12f;
            var at = new Vector3(MathF.Sin(a) * 0.47f, 0.3f, MathF.Cos(a) * 0.47f);
            // The yaw turns the bar to face outwards, so the 35 degree tilt lies flat along the
            // shell. Leaning, a 0.5 bar spans about 0.29 sideways while the centres are about 0.24
            // apart, so neighbouring ends meet and read as one cord. The radius of 0.47 keeps it
            // just outside the shell's 0.45.
            c.Add(BevelBoxMesh.Create(new Vector3(0.04f, 0.5f, 0.04f), 0.01f), at, Tint.Gold, euler: new Vector3(0, a * 180f / MathF.PI, i % 2 == 0 ? 35 : -35));
        }
        foreach (float x in new[] { -1f, 1f })
        {
            // The stick starts at its ball on the drum skin and leans 60 degrees outwards, with x
            // flipping the lean for the other side. At x = 1 its far end is near (0.79, 0.97).
            c.Add(PrismMesh.Create(6, 0.03f, 0.7f), new Vector3(x * 0.18f, 0.62f, 0.05f), Tint.Wood, euler: new Vector3(0, 0, x * -60))
                .Add(SphereMesh.Create(0.07f, 0), new Vector3(x * 0.18f, 0.62f, 0.05f), Tint.Wood);
        }
        return c.Build("Toy Drum");
    }
}
