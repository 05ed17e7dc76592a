/*
 * Composes the meshes of the toy animals and the robot from simple solids. Each method starts a
 * MeshComposer, chains the parts on the centre line, adds mirrored parts in a loop over x = -1 and
 * 1, and finishes with Build. Add changes the composer itself, so the loops and the shared Eyes
 * helper can extend it without returning anything, but they must run before Build. The methods
 * keep no state between calls, and Create puts their results in the catalogue.
 */
using System.Numerics;
using Tarnwick.Engine;
using static Tarnwick.Game.Looks.Models.Lathe;

namespace Tarnwick.Game.Looks.Models;

/// <summary>The toy animals and figures.</summary>
public static partial class ToyModels
{
    /// <summary>
    /// Sits in a sky-blue base: the body's half height is 0.5 * 0.78 = 0.39 around y = 0.42, so its
    /// underside at 0.03 is sunk into the base, which rises to 0.12.
    /// </summary>
    private static Mesh Duck()
    {
        var beak = Tint.Orange;
        var c = new MeshComposer()
            .Add(SphereMesh.Create(0.5f, 1), new Vector3(0, 0.42f, -0.05f), Tint.Yellow, scale: new Vector3(1f, 0.78f, 1.2f))
            .Add(ConeMesh.Create(6, 0.2f, 0.35f), new Vector3(0, 0.55f, -0.6f), Tint.Yellow, euler: new Vector3(-115, 0, 0))
            .Add(SphereMesh.Create(0.32f, 1), new Vector3(0, 0.95f, 0.3f), Tint.Yellow)
            .Add(ConeMesh.Create(6, 0.13f, 0.28f), new Vector3(0, 0.9f, 0.56f), beak, euler: new Vector3(90, 0, 0), scale: new Vector3(1.3f, 1f, 0.6f))
            .Add(SphereMesh.Create(0.24f, 0), new Vector3(-0.42f, 0.5f, -0.05f), Tint.GoldDeep, scale: new Vector3(0.4f, 0.8f, 1.3f))
            .Add(SphereMesh.Create(0.24f, 0), new Vector3(0.42f, 0.5f, -0.05f), Tint.GoldDeep, scale: new Vector3(0.4f, 0.8f, 1.3f))
            .Add(Lathe.Create("Duck Base", 10, new Ring(0.5f, 0f, Tint.Sky), new Ring(0.55f, 0.1f, Tint.Sky), new Ring(0.3f, 0.12f, Tint.Sky)), Vector3.Zero,
                Color.White);
        // The eyes must break the head's surface to be seen. At this height and spacing the head
        // reaches about z = 0.58, and an eye of radius 0.06 at z = 0.56 comes out to 0.62. Moving
        // or resizing the head means moving these numbers too.
        Eyes(c, 1.03f, 0.56f, 0.13f);
        return c.Build("Toy Duck");
    }

    /// <summary>
    /// The muzzle-coloured spheres are smaller than the fur ones but pushed forward, so only their
    /// front caps show as tummy and snout patches.
    /// </summary>
    private static Mesh Teddy()
    {
        var fur = Tint.Brown;
        var muzzle = Tint.Cream;
        var c = new MeshComposer()
            .Add(SphereMesh.Create(0.36f, 1), new Vector3(0, 0.42f, 0), fur, scale: new Vector3(1f, 1.1f, 0.9f))
            .Add(SphereMesh.Create(0.22f, 1), new Vector3(0, 0.42f, 0.2f), muzzle, scale: new Vector3(1f, 1.2f, 0.6f))
            .Add(SphereMesh.Create(0.3f, 1), new Vector3(0, 0.98f, 0.02f), fur)
            .Add(SphereMesh.Create(0.13f, 1), new Vector3(0, 0.92f, 0.28f), muzzle, scale: new Vector3(1.2f, 0.9f, 0.8f))
            .Add(SphereMesh.Create(0.05f, 0), new Vector3(0, 0.96f, 0.39f), Eye);
        // One pass for each side adds an ear, its inner patch, an arm and a foot. x multiplies the
        // offsets and the arm's tilt alike: at x = 1 the arm turns +30 degrees about z, which
        // leans its upper end in to the shoulder, and at x = -1 it mirrors that.
        foreach (float x in new[] { -1f, 1f })
        {
            c.Add(SphereMesh.Create(0.11f, 1), new Vector3(x * 0.24f, 1.22f, 0f), fur, scale: new Vector3(1f, 1f, 0.6f))
                .Add(SphereMesh.Create(0.06f, 0), new Vector3(x * 0.24f, 1.22f, 0.05f), muzzle)
                .Add(SphereMesh.Create(0.13f, 1), new Vector3(x * 0.36f, 0.55f, 0.08f), fur, scale: new Vector3(0.8f, 1.3f, 0.8f), euler: new Vector3(0, 0, x * 30))
                .Add(SphereMesh.Create(0.15f, 1), new Vector3(x * 0.2f, 0.12f, 0.12f), fur, scale: new Vector3(1f, 0.8f, 1.3f));
        }
        Eyes(c, 1.05f, 0.27f, 0.1f, 0.045f);
        // The bow tie is two cones with opposite turns about z, so their points meet at the throat
        // and their wide ends face outwards.
        c.Add(ConeMesh.Create(4, 0.12f, 0.1f), new Vector3(-0.08f, 0.72f, 0.3f), Tint.Red, euler: new Vector3(90, 0, -90))
            .Add(ConeMesh.Create(4, 0.12f, 0.1f), new Vector3(0.08f, 0.72f, 0.3f), Tint.Red, euler: new Vector3(90, 0, 90));
        return c.Build("Toy Teddy");
    }

    /// <summary>
    /// The neck leans 25 degrees forward from (0.75, 0.2) in y and z. Over its length of 0.5 it
    /// ends near (1.20, 0.41), inside the head centred at (1.22, 0.38), so a change to its lean or
    /// length must move the head, its eyes included.
    /// </summary>
    private static Mesh Dino()
    {
        var skin = Tint.Leaf;
        var belly = Color.FromHex("#C8EE8A");
        var c = new MeshComposer()
            .Add(SphereMesh.Create(0.4f, 1), new Vector3(0, 0.5f, -0.05f), skin, scale: new Vector3(0.9f, 0.85f, 1.2f))
            .Add(SphereMesh.Create(0.26f, 1), new Vector3(0, 0.5f, 0.25f), belly, scale: new Vector3(1f, 1.2f, 0.5f))
            .Add(PrismMesh.Create(7, 0.15f, 0.5f, topRadius: 0.12f), new Vector3(0, 0.75f, 0.2f), skin, euler: new Vector3(25, 0, 0))
            .Add(SphereMesh.Create(0.22f, 1), new Vector3(0, 1.22f, 0.38f), skin, scale: new Vector3(0.9f, 0.8f, 1.3f))
            .Add(ConeMesh.Create(6, 0.2f, 0.7f), new Vector3(0, 0.42f, -0.45f), skin, euler: new Vector3(-100, 0, 0));
        for (int i = 0; i < 4; i++)
        {
            // The spikes step backwards from the base of the neck: z is 0.2, -0.02, -0.24 and
            // -0.46.
            float z = 0.2f - i * 0.22f;
            // Heights fall by 0.06 a step to follow the back down to the tail. The first gets 0.05
            // more to clear the base of the neck, which gives 0.89, 0.78, 0.72 and 0.66.
            c.Add(ConeMesh.Create(4, 0.08f, 0.18f), new Vector3(0, 0.84f - i * 0.06f + (i == 0 ? 0.05f : 0f), z), Tint.Orange);
        }
        foreach (float x in new[] { -1f, 1f })
        {
            // The leg stands on y = 0 and is 0.28 tall, while the body's underside is at 0.5 -
            // 0.34 = 0.16, so the leg's top is buried in the body and no gap shows.
            c.Add(PrismMesh.Create(6, 0.1f, 0.28f), new Vector3(x * 0.2f, 0f, 0f), skin)
                .Add(SphereMesh.Create(0.06f, 0), new Vector3(x * 0.26f, 0.66f, 0.28f), skin, scale: new Vector3(1f, 1f, 1.6f));
        }
        // Smaller than the default eye size, to suit the narrow head.
        Eyes(c, 1.3f, 0.55f, 0.11f, 0.045f);
        return c.Build("Toy Dino");
    }

    /// <summary>
    /// The body is one lathe profile, listed from the feet up. The flippers tilt 15 degrees in
    /// opposite directions, so their upper ends lean in and their lower ends stand off the body.
    /// </summary>
    private static Mesh Penguin()
    {
        var back = Tint.Navy;
        var front = Tint.White;
        // The beanie's brim has radius 0.27 at y = 0.98, where the body has narrowed to about
        // 0.23. Keep it wider than the head, or the navy would poke through the red.
        var c = new MeshComposer()
            .Add(Lathe.Create("Penguin", 10, new Ring(0.2f, 0f, back), new Ring(0.4f, 0.2f, back), new Ring(0.38f, 0.6f, back), new Ring(0.26f, 0.95f, back),
                new Ring(0.05f, 1.15f, back)), Vector3.Zero, Color.White)
            .Add(SphereMesh.Create(0.3f, 1), new Vector3(0, 0.45f, 0.16f), front, scale: new Vector3(1f, 1.4f, 0.7f))
            .Add(SphereMesh.Create(0.17f, 1), new Vector3(0, 0.9f, 0.15f), front, scale: new Vector3(1.2f, 1f, 0.8f))
            .Add(ConeMesh.Create(5, 0.08f, 0.2f), new Vector3(0, 0.82f, 0.3f), Tint.Orange, euler: new Vector3(90, 0, 0))
            .Add(SphereMesh.Create(0.12f, 0), new Vector3(-0.12f, 0.03f, 0.18f), Tint.Orange, scale: new Vector3(1f, 0.3f, 1.5f))
            .Add(SphereMesh.Create(0.12f, 0), new Vector3(0.12f, 0.03f, 0.18f), Tint.Orange, scale: new Vector3(1f, 0.3f, 1.5f))
            .Add(SphereMesh.Create(0.14f, 0), new Vector3(-0.4f, 0.5f, 0f), back, scale: new Vector3(0.4f, 1.5f, 0.8f), euler: new Vector3(0, 0, -15))
            .Add(SphereMesh.Create(0.14f, 0), new Vector3(0.4f, 0.5f, 0f), back, scale: new Vector3(0.4f, 1.5f, 0.8f), euler: new Vector3(0, 0, 15))
            .Add(Lathe.Create("Beanie", 8, new Ring(0.27f, 0.98f, Tint.Red), new Ring(0.27f, 1.06f, Tint.White), new Ring(0.22f, 1.1f, Tint.Red),
                new Ring(0.02f, 1.32f, Tint.Red)), Vector3.Zero, Color.White)
            .Add(SphereMesh.Create(0.07f, 0), new Vector3(0, 1.34f, 0), Tint.White);
        Eyes(c, 0.93f, 0.3f, 0.09f, 0.04f);
        return c.Build("Toy Penguin");
    }

    /// <summary>
    /// Stacked by heights that depend on each other: the legs fill 0 to 0.3, the body 0.3 to 0.8,
    /// and the head ends at 1.18, where the antenna starts. Its eyes are two blue dots on the front
    /// of the dark visor, so it does not call Eyes.
    /// </summary>
    private static Mesh Robot()
    {
        var metal = Tint.Silver;
        var trim = Tint.Blue;
        var c = new MeshComposer()
            .Add(BevelBoxMesh.Create(new Vector3(0.6f, 0.5f, 0.4f), 0.06f), new Vector3(0, 0.55f, 0), metal)
            .Add(BevelBoxMesh.Create(new Vector3(0.3f, 0.2f, 0.05f), 0.02f), new Vector3(0, 0.58f, 0.2f), trim)
            .Add(SphereMesh.Create(0.04f, 0), new Vector3(-0.07f, 0.58f, 0.23f), Tint.Red)
            .Add(SphereMesh.Create(0.04f, 0), new Vector3(0.07f, 0.58f, 0.23f), Tint.Yellow)
            .Add(BevelBoxMesh.Create(new Vector3(0.46f, 0.36f, 0.38f), 0.06f), new Vector3(0, 1.0f, 0), metal)
            .Add(BevelBoxMesh.Create(new Vector3(0.36f, 0.14f, 0.04f), 0.02f), new Vector3(0, 1.02f, 0.19f), Tint.Charcoal)
            .Add(SphereMesh.Create(0.04f, 0), new Vector3(-0.09f, 1.02f, 0.21f), Tint.Sky)
            .Add(SphereMesh.Create(0.04f, 0), new Vector3(0.09f, 1.02f, 0.21f), Tint.Sky)
            .Add(PrismMesh.Create(5, 0.02f, 0.18f), new Vector3(0, 1.18f, 0), Tint.Steel)
            .Add(SphereMesh.Create(0.06f, 0), new Vector3(0, 1.38f, 0), Tint.Red);
        foreach (float x in new[] { -1f, 1f })
        {
            // The -20 degree turn swings the arm's lower end forward: half its length, 0.21, moves
            // it about 0.07, from z = 0.04 to 0.11. The hand is placed there by its own numbers,
            // not attached, so a new arm angle needs a new hand position.
            c.Add(BevelBoxMesh.Create(new Vector3(0.14f, 0.42f, 0.14f), 0.04f), new Vector3(x * 0.38f, 0.55f, 0.04f), trim, euler: new Vector3(-20, 0, x * 8))
                .Add(SphereMesh.Create(0.08f, 0), new Vector3(x * 0.4f, 0.3f, 0.12f), Tint.Steel)
                .Add(BevelBoxMesh.Create(new Vector3(0.18f, 0.3f, 0.22f), 0.04f), new Vector3(x * 0.15f, 0.15f, 0.02f), trim)
                .Add(SphereMesh.Create(0.05f, 0), new Vector3(x * 0.25f, 1.0f, 0f), Tint.Steel, scale: new Vector3(0.6f, 1f, 1f));
        }
        return c.Build("Toy Robot");
    }
}
