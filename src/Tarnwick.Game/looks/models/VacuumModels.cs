/*
 * Builds the wearable vacuums as object trees, one for each canister design. Create pairs a
 * canister mesh with an accent colour and a hose socket, and Build wraps them in the common
 * hierarchy: body, pipe with suction particles, and hose. Build stores the parts on the Vacuum
 * component last, once they exist. The wand and the particles take their reach from the same
 * hand-to-nozzle vector, so they move together when the avatar's points change. The canister
 * methods only compose meshes, while Build creates the game objects.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Avatar;
using Tarnwick.Game.Feedback;
using static Tarnwick.Game.Looks.Models.Lathe;

namespace Tarnwick.Game.Looks.Models;

/// <summary>
/// The vacuum models the avatar can wear. Each template:
/// <code>
/// Vacuum (Vacuum)
///   Body (vacuumBody)          trails the avatar
///     Scale (vacuumScale)      pulses and swells with pickups
///       Upgrade                its first child: the upgrade scale
///         Canister, Rope Start (startRopePos)
///   Pipe (vacuumPipe)          pinned to the avatar's hands
///     Wand and nozzle head, Rope End (endRopePos), Suction (vacuumParticle)
///   Hose (LineRenderer, RopeCreator)
/// </code>
/// </summary>
public static class VacuumModels
{
    /// <summary>From the hands to the nozzle's mouth, in the pipe's space (the avatar's turning node's axes).</summary>
    private static readonly Vector3 NozzleFromHand = AvatarTemplate.NozzlePoint - AvatarTemplate.PipePosition;

    /// <summary>
    /// Each row's socket is in the canister's own space and lies inside its shell, so the hose
    /// appears to come out of it. The tank's, for example, is 0.16 above an axis whose shell has
    /// radius 0.27. Reshaping a canister means checking its socket. The two materials are shared by
    /// the whole list.
    /// </summary>
    public static List<GameObject> Create(Material props, Material glow)
    {
        return new List<GameObject>
        {
            Build("Vacuum Classic", Classic(), Tint.Red, new Vector3(0, 0.55f, -0.05f), props, glow),
            Build("Vacuum Tank", Tank(), Tint.Blue, new Vector3(0, 0.5f, 0.25f), props, glow),
            Build("Vacuum Bee", Bee(), Tint.Yellow, new Vector3(0, 0.55f, 0.2f), props, glow),
            Build("Vacuum Turbo", Turbo(), Tint.Purple, new Vector3(0, 0.45f, 0.3f), props, glow),
            Build("Vacuum Bubble", Bubble(), Tint.Teal, new Vector3(0, 0.62f, 0.05f), props, glow),
        };
    }

    /// <summary>
    /// Makes a new root on each call and returns it with the Vacuum component's references filled
    /// in.
    /// </summary>
    private static GameObject Build(string name, Mesh canister, Color accent, Vector3 socket, Material props, Material glow)
    {
        var root = new GameObject(name);
        var vacuum = root.AddComponent<Vacuum>();

        var body = SceneParts.Child(root, "Body", Vector3.Zero);
        var scale = SceneParts.Child(body, "Scale", Vector3.Zero);
        var upgrade = SceneParts.Child(scale, "Upgrade", Vector3.Zero);
        SceneParts.Model(upgrade, "Canister", canister, props, Vector3.Zero);
        // Placed under Upgrade and not under the root, so the hose's start keeps its place on the
        // canister while Scale and Upgrade change size.
        var ropeStart = SceneParts.Child(upgrade, "Rope Start", socket);

        var pipe = SceneParts.Child(root, "Pipe", Vector3.Zero);
        SceneParts.Model(pipe, "Wand", Wand(accent), props, Vector3.Zero, shadow: false);
        var ropeEnd = SceneParts.Child(pipe, "Rope End", new Vector3(-0.02f, -0.02f, -0.1f));
        // The emitter sits 0.12 above and 0.35 in front of the nozzle, so the particles have a
        // stretch to cross on their way to it.
        var suction = SceneParts.Child(pipe, "Suction", NozzleFromHand + new Vector3(0, 0.12f, 0.35f));
        var particles = suction.AddComponent<ParticleSystem>();
        particles.Looping = true;
        particles.Duration = 1f;
        particles.EmissionRate = 28f;
        // A cap well above normal use: 28 a second living at most 0.4 seconds gives about 11 alive
        // at once. Raise it only if rate times lifetime comes near 40.
        particles.MaxParticles = 40;
        particles.StartLifetime = new ParticleRange(0.25f, 0.4f);
        // Negative speeds move particles against their emission direction, so they draw together
        // and look sucked in. The faster limit comes first because the range runs from low to
        // high. In one lifetime a particle covers between 1.6 * 0.25 = 0.4 and 2.6 * 0.4 = 1.04
        // units.
        particles.StartSpeed = new ParticleRange(-2.6f, -1.6f);
        particles.StartSize = new ParticleRange(0.06f, 0.12f);
        particles.SizeAtEnd = 0.3f;
        particles.ShapeRadius = 0.55f;
        particles.SpreadAngle = 180f;
        particles.FadeOut = true;
        particles.StartColor = new ParticleColorRange(new Color(1f, 1f, 1f, 0.85f), new Color(0.75f, 0.95f, 1f, 0.85f));
        particles.Material = glow;

        // The line and the rope component share one object, which is a child of the root, so
        // neither the body's pulsing nor the pipe's movement transforms it directly.
        var hose = SceneParts.Child(root, "Hose", Vector3.Zero);
        var line = hose.AddComponent<LineRenderer>();
        line.Width = 0.11f;
        line.Color = Tint.Charcoal;
        line.Material = props;
        line.PositionCount = 3;
        hose.AddComponent<RopeCreator>();

        // Hands the finished parts to the component. A part left out here would exist in the tree
        // but stay unknown to Vacuum.
        vacuum.vacuumBody = body.Transform;
        vacuum.vacuumScale = scale.Transform;
        vacuum.vacuumPipe = pipe.Transform;
        vacuum.startRopePos = ropeStart.Transform;
        vacuum.endRopePos = ropeEnd.Transform;
        vacuum.vacuumParticle = particles;
        vacuum.rope = hose.GetComponent<RopeCreator>();
        return root;
    }

    /// <summary>The wand from the grip to the nozzle head lying on the ground, in the accent colour.</summary>
    private static Mesh Wand(Color accent)
    {
        // Must not be zero, since it is normalised below: the nozzle and the hand have to be
        // different points.
        var dir = NozzleFromHand;
        float length = dir.Length();
        var rotation = Transform.LookRotation(Vector3.Normalize(dir), Vector3.UnitY);
        // A prism stands along +y; turning +y onto +z first lays it along the look direction.
        var along = Matrix4x4.CreateFromQuaternion(EulerAngles3.ToQuaternion(new Vector3(90, 0, 0))) * Matrix4x4.CreateFromQuaternion(rotation);
        var c = new MeshComposer();
        // Stops at 92 percent of the way, so the tube's end stays short of the head's centre. The
        // accent sleeve that follows is thicker, 0.06 against 0.045, and covers the first 0.2 at
        // the grip.
        c.Add(PrismMesh.Create(6, 0.045f, length * 0.92f), along, Tint.Silver);
        c.Add(PrismMesh.Create(6, 0.06f, 0.2f), along, accent);
        // The rotation is zero, so the head is only moved to the nozzle point. It does not take
        // the wand's slope and therefore stays level.
        var head = Matrix4x4.CreateFromQuaternion(EulerAngles3.ToQuaternion(new Vector3(0, 0, 0))) * Matrix4x4.CreateTranslation(dir);
        c.Add(BevelBoxMesh.Create(new Vector3(0.5f, 0.1f, 0.2f), 0.04f), head, Tint.Charcoal);
        c.Add(BevelBoxMesh.Create(new Vector3(0.52f, 0.05f, 0.08f), 0.02f), Matrix4x4.CreateTranslation(dir + new Vector3(0, 0.03f, 0.08f)), accent);
        return c.Build("Vacuum Wand");
    }

    /// <summary>
    /// The handle is a ring turned upright by 90 degrees about z and centred at y = 0.62 in the
    /// canister's top, so its lower half is sunk and the upper half forms a grip.
    /// </summary>
    private static Mesh Classic()
    {
        var c = new MeshComposer();
        c.Add(Lathe.Create("Classic", 9, new Ring(0.3f, 0.08f, Tint.Red), new Ring(0.33f, 0.22f, Tint.White), new Ring(0.33f, 0.28f, Tint.Red),
            new Ring(0.3f, 0.5f, Tint.Red), new Ring(0.18f, 0.62f, Tint.Coral), new Ring(0.05f, 0.66f, Tint.Coral)), Vector3.Zero, Color.White);
        Wheels(c, 0.27f, 0.09f, 3);
        c.Add(ShapeKit.Tube("Handle", 6, 0.14f, 0.1f, 0.05f, Tint.Charcoal, Tint.Charcoal), new Vector3(0, 0.62f, 0), Color.White, euler: new Vector3(0, 0, 90));
        return c.Build("Canister Classic");
    }

    /// <summary>
    /// The barrel is a lathe laid along z, so its ring heights from -0.38 to 0.38 become its
    /// length. Its axis at y = 0.34 leaves 0.07 below the shell, and the wheels' centre height
    /// equals their radius of 0.17, so they reach y = 0.
    /// </summary>
    private static Mesh Tank()
    {
        var c = new MeshComposer();
        c.Add(Lathe.Create("Tank", 9, new Ring(0.05f, -0.38f, Tint.Yellow), new Ring(0.26f, -0.32f, Tint.Blue), new Ring(0.27f, 0.25f, Tint.Sky),
            new Ring(0.27f, 0.3f, Tint.Blue), new Ring(0.05f, 0.38f, Tint.Yellow)), new Vector3(0, 0.34f, 0), Color.White, euler: new Vector3(90, 0, 0));
        foreach (float x in new[] { -0.3f, 0.3f })
        {
            c.Add(ShapeKit.Tube("Wheel", 8, 0.17f, 0.07f, 0.08f, Tint.Rubber, Tint.Charcoal), new Vector3(x, 0.17f, -0.1f), Color.White, euler: new Vector3(0, 0, 90));
        }
        return c.Build("Canister Tank");
    }

    /// <summary>
    /// The stripes come from alternating ring colours up the profile.
    /// </summary>
    private static Mesh Bee()
    {
        var c = new MeshComposer();
        c.Add(Lathe.Create("Bee", 9, new Ring(0.05f, 0.06f, Tint.Charcoal), new Ring(0.26f, 0.14f, Tint.Yellow), new Ring(0.32f, 0.26f, Tint.Charcoal),
            new Ring(0.33f, 0.36f, Tint.Yellow), new Ring(0.3f, 0.48f, Tint.Charcoal), new Ring(0.2f, 0.6f, Tint.Yellow), new Ring(0.04f, 0.68f, Tint.Yellow)),
            Vector3.Zero, Color.White);
        // The sphere is flattened to 0.35 of its height to make a wing. Multiplying the tilt by x
        // mirrors it, so both wings drop 25 degrees towards their outer ends.
        foreach (float x in new[] { -1f, 1f })
        {
            c.Add(SphereMesh.Create(0.17f, 0), new Vector3(x * 0.3f, 0.62f, -0.05f), new Color(0.85f, 0.95f, 1f), scale: new Vector3(1, 0.35f, 0.7f),
                euler: new Vector3(0, 0, x * -25));
        }
        Wheels(c, 0.22f, 0.07f, 3);
        return c.Build("Canister Bee");
    }

    /// <summary>
    /// Lies along z like the tank, nose forward, but has no wheels: the axis at 0.32 with radius
    /// 0.26 leaves it 0.06 above y = 0. The yellow cone is turned -90 degrees about x to point
    /// backwards out of the tail.
    /// </summary>
    private static Mesh Turbo()
    {
        var c = new MeshComposer();
        c.Add(Lathe.Create("Turbo", 8, new Ring(0.14f, -0.45f, Tint.Orange), new Ring(0.24f, -0.36f, Tint.Purple), new Ring(0.26f, 0.1f, Tint.Purple),
            new Ring(0.26f, 0.16f, Tint.White), new Ring(0.24f, 0.22f, Tint.Purple), new Ring(0.02f, 0.5f, Tint.Pink)),
            new Vector3(0, 0.32f, 0), Color.White, euler: new Vector3(90, 0, 0));
        foreach (float a in new[] { 0f, 120f, 240f })
        {
            c.Add(ShapeKit.Wedge("Fin", new Vector2(0, 0), new Vector2(0, 0.24f), new Vector2(0.22f, 0), 0.04f, Tint.Pink, Tint.Pink),
                new Vector3(0, 0.32f, -0.3f), Color.White, euler: new Vector3(0, 90, a));
        }
        c.Add(ConeMesh.Create(6, 0.12f, 0.25f), new Vector3(0, 0.32f, -0.5f), Tint.Yellow, euler: new Vector3(-90, 0, 0));
        return c.Build("Canister Turbo");
    }

    /// <summary>
    /// The small white ball acts as a highlight: it is about 0.29 from the globe's centre, so with
    /// radius 0.05 it breaks through the globe's surface at 0.3.
    /// </summary>
    private static Mesh Bubble()
    {
        var c = new MeshComposer();
        c.Add(Lathe.Create("Bubble Base", 9, new Ring(0.3f, 0f, Tint.Charcoal), new Ring(0.32f, 0.12f, Tint.Teal), new Ring(0.32f, 0.18f, Tint.Teal)), Vector3.Zero, Color.White);
        c.Add(SphereMesh.Create(0.3f, 1), new Vector3(0, 0.38f, 0), Tint.Mix(Tint.Sky, Tint.White, 0.55f));
        c.Add(SphereMesh.Create(0.12f, 0), new Vector3(0.05f, 0.3f, 0.02f), Tint.Orange);
        c.Add(SphereMesh.Create(0.05f, 0), new Vector3(0.1f, 0.58f, 0.18f), Tint.White);
        return c.Build("Canister Bubble");
    }

    /// <summary>
    /// Spreads count balls evenly round the y axis. Using size as the height as well as the radius
    /// makes them rest on y = 0.
    /// </summary>
    private static void Wheels(MeshComposer c, float radius, float size, int count)
    {
        for (int i = 0; i < count; i++)
        {
            // The half step added turns the ring so that no ball sits straight ahead. With count =
            // 3 the angles are 60, 180 and 300 degrees: two in front and one at the back.
            float a = i * MathF.Tau / count + MathF.PI / count;
            c.Add(SphereMesh.Create(size, 0), new Vector3(MathF.Sin(a) * radius, size, MathF.Cos(a) * radius), Tint.Rubber);
        }
    }
}
