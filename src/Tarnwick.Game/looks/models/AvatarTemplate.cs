using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Avatar;
using Tarnwick.Game.Feedback;
using P = Tarnwick.Game.Looks.Models.CharacterPalette;

namespace Tarnwick.Game.Looks.Models;

/// <summary>
/// The player's avatar. Its parts, as the game code knows them:
/// <code>
/// Player (CharacterHolder)
///   Character Body ("character"; body, capsule, PlayerMovement)   the avatar's position
///     Turn (PlayerMovement.body)                                   faces where it runs
///       Model (Animator "Run"/"Speed", AnimationFunctions, AvatarWalkCycle)
///         Hips > Skin (CharacterHolder.skin), arms; legs with foot dust
///       Vac Position, Vac Pipe Pos, Mid Pos                        where the vacuum, its wand and the hose go
///       Suction (PlayerMovement.vacSuction) > Nozzle (trigger, VacumCleaner) and Vac Point (vacPos)
///     Counter (PlayerMovement.counterBody) > WorldText "+N"
/// </code>
/// The vacuum model itself is not part of it: the holder dresses the avatar with a copy of the worn one.
/// </summary>
public static class AvatarTemplate
{
    public const string CharacterTag = "character";
    public const float RunSpeed = 7f;

    /// <summary>Where the wand is held, in the turning node's space: the right hand, a little forward.</summary>
    public static readonly Vector3 PipePosition = new(0.28f, 0.58f, 0.34f);

    /// <summary>The nozzle's mouth on the ground ahead of the avatar, where swallowed garbage flies to.</summary>
    public static readonly Vector3 NozzlePoint = new(0.1f, 0.18f, 1.2f);

    public static GameObject Create(CharacterSkins skins, Material characterMaterial, Material glow)
    {
        var root = new GameObject("Player");
        var holder = root.AddComponent<CharacterHolder>();

        var body = SceneParts.Child(root, "Character Body", Vector3.Zero);
        body.Tag = CharacterTag;
        var capsule = body.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.38f;
        capsule.Height = 1.5f;
        capsule.Center = new Vector3(0, 0.75f, 0);
        var rigidbody = body.AddComponent<Rigidbody>();
        rigidbody.UseGravity = true;
        var movement = body.AddComponent<PlayerMovement>();
        movement.speed = RunSpeed;
        movement.tmpSpeed = RunSpeed;
        movement.rotSpeed = 10f;

        var turn = SceneParts.Child(body, "Turn", Vector3.Zero);
        movement.body = turn.Transform;

        var model = BuildModel(turn, skins, characterMaterial, glow, out var skin, out var anim);
        holder.skin = skin;
        movement.anim = anim;

        var vacPosition = SceneParts.Child(turn, "Vac Position", new Vector3(-0.45f, 0f, -1.15f));
        var pipe = SceneParts.Child(turn, "Vac Pipe Pos", PipePosition);
        var mid = SceneParts.Child(turn, "Mid Pos", new Vector3(-0.1f, 0.42f, -0.55f));
        movement.vacPosition = vacPosition.Transform;

        var suction = SceneParts.Child(turn, "Suction", new Vector3(0f, 0.3f, 1.25f));
        var nozzle = SceneParts.Child(suction, "Nozzle", Vector3.Zero);
        var zone = nozzle.AddComponent<SphereCollider>();
        zone.IsTrigger = true;
        zone.Radius = 1.05f;
        var point = SceneParts.Child(turn, "Vac Point", NozzlePoint);
        var cleaner = nozzle.AddComponent<VacumCleaner>();
        cleaner.vacPos = point.Transform;
        cleaner.player = movement;
        movement.vacSuction = suction.Transform;

        var counter = SceneParts.Child(body, "Counter", new Vector3(0, 2.35f, 0));
        var text = counter.AddComponent<WorldText>();
        text.FontSize = 0.62f;
        text.Color = Color.FromHex("#FFE14D");
        text.OutlineColor = Color.FromHex("#6B3A00");
        text.OutlineWidth = 0.12f;
        text.Text = "+1";
        counter.SetActive(false);
        movement.counterBody = counter;
        movement.counterTxt = text;

        holder.player = movement;
        holder.characterBody = body.Transform;
        holder.vacPipePos = pipe.Transform;
        holder.midPos = mid.Transform;
        _ = model;
        return root;
    }

    private static GameObject BuildModel(GameObject turn, CharacterSkins skins, Material material, Material glow,
        out MeshRenderer skin, out Animator anim)
    {
        var model = SceneParts.Child(turn, "Model", Vector3.Zero);
        anim = model.AddComponent<Animator>();
        anim.States.Add(AvatarWalkCycle.CreateRunState());
        var functions = model.AddComponent<AnimationFunctions>();
        functions.isMain = true;
        var cycle = model.AddComponent<AvatarWalkCycle>();
        cycle.anim = anim;

        var hips = SceneParts.Child(model, "Hips", Vector3.Zero);
        cycle.hips = hips.Transform;
        var skinObject = SceneParts.Model(hips, "Skin", skins.Meshes[0], material, Vector3.Zero, shadow: true);
        skin = skinObject.GetComponent<MeshRenderer>()!;
        skin.ShadowScale = 1.1f;

        var arm = ArmMesh();
        var leftArm = SceneParts.Child(hips, "Left Arm", new Vector3(-0.27f, 0.82f, 0));
        SceneParts.Model(leftArm, "Arm", arm, material, Vector3.Zero, euler: new Vector3(0, 0, -12), shadow: false);
        var rightArm = SceneParts.Child(hips, "Right Arm", new Vector3(0.27f, 0.82f, 0));
        SceneParts.Model(rightArm, "Arm", arm, material, Vector3.Zero, euler: new Vector3(0, 0, 12), shadow: false);
        cycle.leftArm = leftArm.Transform;
        cycle.rightArm = rightArm.Transform;

        var leg = LegMesh();
        var leftLeg = SceneParts.Child(model, "Left Leg", new Vector3(-0.12f, 0.46f, 0));
        SceneParts.Model(leftLeg, "Leg", leg, material, Vector3.Zero, shadow: false);
        var rightLeg = SceneParts.Child(model, "Right Leg", new Vector3(0.12f, 0.46f, 0));
        SceneParts.Model(rightLeg, "Leg", leg, material, Vector3.Zero, shadow: false);
        cycle.leftLeg = leftLeg.Transform;
        cycle.rightLeg = rightLeg.Transform;

        functions.leftFootParti = FootDust(model, "Left Dust", new Vector3(-0.12f, 0.05f, 0), glow);
        functions.rightFootParti = FootDust(model, "Right Dust", new Vector3(0.12f, 0.05f, 0), glow);
        return model;
    }

    /// <summary>A leg hanging from the hip: trousers and a shoe poking forward.</summary>
    private static Mesh LegMesh()
    {
        var c = new MeshComposer();
        c.Add(PrismMesh.Create(6, 0.085f, 0.36f, topRadius: 0.095f), new Vector3(0, -0.38f, 0), Color.White, uv: P.Uv(P.Pants));
        c.Add(BevelBoxMesh.Create(new Vector3(0.17f, 0.11f, 0.26f), 0.04f), new Vector3(0, -0.41f, 0.04f), Color.White, uv: P.Uv(P.Shoes));
        return c.Build("Character Leg");
    }

    /// <summary>An arm hanging from the shoulder: a sleeve and a round hand.</summary>
    private static Mesh ArmMesh()
    {
        var c = new MeshComposer();
        c.Add(PrismMesh.Create(6, 0.07f, 0.34f, topRadius: 0.08f), new Vector3(0, -0.36f, 0), Color.White, uv: P.Uv(P.Shirt));
        c.Add(SphereMesh.Create(0.085f, 0), new Vector3(0, -0.4f, 0), Color.White, uv: P.Uv(P.Skin));
        return c.Build("Character Arm");
    }

    private static ParticleSystem FootDust(GameObject parent, string name, Vector3 at, Material glow)
    {
        var go = SceneParts.Child(parent, name, at);
        var dust = go.AddComponent<ParticleSystem>();
        dust.Looping = false;
        dust.Duration = 0.1f;
        dust.BurstCount = 4;
        dust.EmissionRate = 0f;
        dust.MaxParticles = 12;
        dust.StartLifetime = new ParticleRange(0.3f, 0.5f);
        dust.StartSpeed = new ParticleRange(0.4f, 0.9f);
        dust.StartSize = new ParticleRange(0.12f, 0.2f);
        dust.SizeAtEnd = 1.8f;
        dust.FadeOut = true;
        dust.SpreadAngle = 75f;
        dust.GravityModifier = -0.02f;
        dust.StartColor = new Color(1f, 0.96f, 0.86f, 0.7f);
        dust.SimulationSpace = Space.World;
        dust.Material = glow;
        return dust;
    }
}
