using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Buildings;
using Tarnwick.Game.Feedback;
using static Tarnwick.Game.Looks.Models.Lathe;

namespace Tarnwick.Game.Looks.Models;

/// <summary>
/// The labor building's worker: a little character of its own in a hard hat, a hi-vis vest and dungarees, with a
/// yellow site vacuum whose canister trails behind it on a hose. Its parts:
/// <code>
/// Worker                                   stands at the home spot, facing the way it waits
///   Home (AIMovement.basePos)
///   Worker Body (Rigidbody, capsule, AIMovement)
///     Model (Animator "Run"/"Speed", AvatarWalkCycle)   hips, arms, legs
///     Vac Position, Hose Mid                            where the canister trails and the hose sags
///     Wand > Hose End;  Nozzle (trigger, VacumCleanerAI) and Vac Point
///   Canister (AIMovement.vacBody) > Hose Start
///   Hose (LineRenderer, RopeCreator)
/// </code>
/// </summary>
public static class WorkerTemplate
{
    /// <summary>The worker walks a little slower than the player runs.</summary>
    public const float WalkSpeed = 4.5f;

    private static readonly Vector3 HandPoint = new(0.26f, 0.56f, 0.32f);
    private static readonly Vector3 NozzlePoint = new(0.1f, 0.18f, 1.05f);
    private static readonly Color Skin = Color.FromHex("#E9B48A");
    private static readonly Color Denim = Color.FromHex("#3F6FB5");
    private static readonly Color Vest = Color.FromHex("#FF8A1F");
    private static readonly Color Hat = Color.FromHex("#FFD23F");

    public static AIMovement Create(Material props, Material glow, BuildingClass building)
    {
        var root = new GameObject("Worker");
        var home = SceneParts.Child(root, "Home", Vector3.Zero);

        var body = SceneParts.Child(root, "Worker Body", Vector3.Zero);
        var capsule = body.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.34f;
        capsule.Height = 1.4f;
        capsule.Center = new Vector3(0, 0.7f, 0);
        var rb = body.AddComponent<Rigidbody>();
        rb.UseGravity = true;
        var ai = body.AddComponent<AIMovement>();
        ai.building = building;
        ai.speed = WalkSpeed;
        ai.tmpSpeed = 0f;
        ai.rb = rb;
        ai.basePos = home.Transform;
        ai.anim = Model(body, props);

        var vacPosition = SceneParts.Child(body, "Vac Position", new Vector3(-0.4f, 0f, -1f));
        var hoseMid = SceneParts.Child(body, "Hose Mid", new Vector3(-0.1f, 0.4f, -0.5f));
        ai.vacPosition = vacPosition.Transform;

        var wand = SceneParts.Model(body, "Wand", Wand(), props, HandPoint, shadow: false);
        var hoseEnd = SceneParts.Child(wand, "Hose End", new Vector3(-0.02f, -0.02f, -0.08f));
        // The suction reaches from the nozzle back over the worker's own feet, so a piece that drops onto it is taken
        // too rather than wedged under it.
        var nozzle = SceneParts.Child(body, "Nozzle", new Vector3(0f, 0.4f, 0.6f));
        var zone = nozzle.AddComponent<SphereCollider>();
        zone.IsTrigger = true;
        zone.Radius = 1.25f;
        var point = SceneParts.Child(body, "Vac Point", NozzlePoint);
        var suction = nozzle.AddComponent<VacumCleanerAI>();
        suction.vacPos = point.Transform;
        suction.player = ai;

        var canister = SceneParts.Model(root, "Canister", Canister(), props, vacPosition.Transform.LocalPosition);
        var hoseStart = SceneParts.Child(canister, "Hose Start", new Vector3(0, 0.62f, 0.1f));
        ai.vacBody = canister.Transform;

        var hose = SceneParts.Child(root, "Hose", Vector3.Zero);
        var line = hose.AddComponent<LineRenderer>();
        line.Width = 0.09f;
        line.Color = Tint.Charcoal;
        line.Material = props;
        line.PositionCount = 3;
        var rope = hose.AddComponent<RopeCreator>();
        rope.startPos = hoseStart.Transform;
        rope.midPos = hoseMid.Transform;
        rope.endPos = hoseEnd.Transform;
        _ = glow;
        return ai;
    }

    private static Animator Model(GameObject body, Material props)
    {
        var model = SceneParts.Child(body, "Model", Vector3.Zero);
        var anim = model.AddComponent<Animator>();
        anim.States.Add(AvatarWalkCycle.CreateRunState());
        model.AddComponent<AnimationFunctions>().isMain = false;
        var cycle = model.AddComponent<AvatarWalkCycle>();
        cycle.anim = anim;

        var hips = SceneParts.Child(model, "Hips", Vector3.Zero);
        cycle.hips = hips.Transform;
        SceneParts.Model(hips, "Figure", Figure(), props, Vector3.Zero, shadowScale: 1.05f);

        var arm = Limb("Worker Arm", Vest, Skin, 0.065f, 0.32f);
        var leftArm = SceneParts.Child(hips, "Left Arm", new Vector3(-0.26f, 0.78f, 0));
        SceneParts.Model(leftArm, "Arm", arm, props, Vector3.Zero, euler: new Vector3(0, 0, -12), shadow: false);
        var rightArm = SceneParts.Child(hips, "Right Arm", new Vector3(0.26f, 0.78f, 0));
        SceneParts.Model(rightArm, "Arm", arm, props, Vector3.Zero, euler: new Vector3(0, 0, 12), shadow: false);
        cycle.leftArm = leftArm.Transform;
        cycle.rightArm = rightArm.Transform;

        var leg = Limb("Worker Leg", Denim, Tint.DarkWood, 0.08f, 0.34f);
        var leftLeg = SceneParts.Child(model, "Left Leg", new Vector3(-0.11f, 0.43f, 0));
        SceneParts.Model(leftLeg, "Leg", leg, props, Vector3.Zero, shadow: false);
        var rightLeg = SceneParts.Child(model, "Right Leg", new Vector3(0.11f, 0.43f, 0));
        SceneParts.Model(rightLeg, "Leg", leg, props, Vector3.Zero, shadow: false);
        cycle.leftLeg = leftLeg.Transform;
        cycle.rightLeg = rightLeg.Transform;
        return anim;
    }

    /// <summary>Torso in dungarees under a hi-vis vest, a round head with a moustache, and a hard hat with a brim.</summary>
    private static Mesh Figure()
    {
        const float headY = 1.1f;
        var c = new MeshComposer();
        c.Add(PrismMesh.Create(8, 0.24f, 0.4f, topRadius: 0.2f), new Vector3(0, 0.43f, 0), Denim);
        c.Add(PrismMesh.Create(8, 0.215f, 0.2f, topRadius: 0.2f), new Vector3(0, 0.62f, 0), Vest);
        c.Add(CubeMesh.Create(new Vector3(0.42f, 0.04f, 0.44f)), new Vector3(0, 0.68f, 0), Tint.Silver);
        foreach (float x in new[] { -0.09f, 0.09f }) c.Add(CubeMesh.Create(new Vector3(0.06f, 0.28f, 0.44f)), new Vector3(x, 0.7f, 0), Denim);
        c.Add(PrismMesh.Create(6, 0.075f, 0.08f), new Vector3(0, 0.82f, 0), Skin);
        c.Add(SphereMesh.Create(0.29f, 1), new Vector3(0, headY, 0), Skin);
        foreach (float x in new[] { -0.1f, 0.1f })
        {
            c.Add(BevelBoxMesh.Create(new Vector3(0.06f, 0.09f, 0.04f), 0.015f), new Vector3(x, headY + 0.04f, 0.265f), Tint.Rubber);
            c.Add(SphereMesh.Create(0.035f, 0), new Vector3(x * 1.5f, headY - 0.05f, 0.24f), Tint.Coral, scale: new Vector3(1, 0.6f, 0.5f));
        }
        c.Add(SphereMesh.Create(0.07f, 0), new Vector3(0, headY - 0.05f, 0.29f), Tint.Mix(Skin, Tint.Coral, 0.35f));
        c.Add(BevelBoxMesh.Create(new Vector3(0.22f, 0.05f, 0.05f), 0.02f), new Vector3(0, headY - 0.12f, 0.27f), Tint.Brown);
        // The hard hat: a dome, a ridge and a brim that shades the eyes.
        c.Add(SphereMesh.Create(0.31f, 1), new Vector3(0, headY + 0.1f, 0), Hat, scale: new Vector3(1f, 0.7f, 1f));
        c.Add(PrismMesh.Create(12, 0.38f, 0.04f), new Vector3(0, headY + 0.1f, 0.04f), Hat);
        c.Add(BevelBoxMesh.Create(new Vector3(0.08f, 0.06f, 0.5f), 0.02f), new Vector3(0, headY + 0.32f, 0), Tint.Mix(Hat, Tint.Orange, 0.4f));
        return c.Build("Worker Figure");
    }

    private static Mesh Limb(string name, Color sleeve, Color end, float radius, float length)
    {
        var c = new MeshComposer();
        c.Add(PrismMesh.Create(6, radius, length, topRadius: radius * 1.12f), new Vector3(0, -length - 0.02f, 0), sleeve);
        c.Add(SphereMesh.Create(radius * 1.15f, 0), new Vector3(0, -length - 0.05f, 0.02f), end);
        return c.Build(name);
    }

    /// <summary>From the hands to a wide nozzle head on the ground, in the worker's axes.</summary>
    private static Mesh Wand()
    {
        var dir = NozzlePoint - HandPoint;
        float length = dir.Length();
        var rotation = Transform.LookRotation(Vector3.Normalize(dir), Vector3.UnitY);
        var along = Matrix4x4.CreateFromQuaternion(EulerAngles3.ToQuaternion(new Vector3(90, 0, 0))) * Matrix4x4.CreateFromQuaternion(rotation);
        var c = new MeshComposer();
        c.Add(PrismMesh.Create(6, 0.04f, length * 0.92f), along, Tint.Steel);
        c.Add(PrismMesh.Create(6, 0.055f, 0.18f), along, Tint.Rubber);
        c.Add(BevelBoxMesh.Create(new Vector3(0.46f, 0.1f, 0.2f), 0.04f), Matrix4x4.CreateTranslation(dir), Tint.Rubber);
        c.Add(BevelBoxMesh.Create(new Vector3(0.48f, 0.05f, 0.08f), 0.02f), Matrix4x4.CreateTranslation(dir + new Vector3(0, 0.03f, 0.08f)), Hat);
        return c.Build("Worker Wand");
    }

    /// <summary>A squat yellow site vacuum on wheels, with black bands and a lid.</summary>
    private static Mesh Canister()
    {
        var c = new MeshComposer();
        c.Add(Lathe.Create("Site Vacuum", 9, new Ring(0.28f, 0.08f, Tint.Rubber), new Ring(0.32f, 0.14f, Hat), new Ring(0.33f, 0.3f, Hat),
            new Ring(0.33f, 0.34f, Tint.Rubber), new Ring(0.31f, 0.5f, Hat), new Ring(0.22f, 0.58f, Tint.Charcoal), new Ring(0.05f, 0.62f, Tint.Charcoal)),
            Vector3.Zero, Color.White);
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.Tau / 4f + MathF.PI / 4f;
            c.Add(SphereMesh.Create(0.08f, 0), new Vector3(MathF.Sin(a) * 0.26f, 0.08f, MathF.Cos(a) * 0.26f), Tint.Rubber);
        }
        return c.Build("Worker Canister");
    }
}
