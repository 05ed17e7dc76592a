/*
 * Assembles the small stage on which EffectsShowcase plays. Build adds six root objects to the
 * active scene: camera, sun, island, sound manager, effect manager and director. The position
 * constants tie the parts together, since Island places its props by them and Director copies them
 * into EffectsShowcase, so tokens and bursts appear near their models. Once the scene runs, the
 * director plays its steps through the two managers while the ambient animators move by
 * themselves.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Feedback;

namespace Tarnwick.Game.Catalog.Showcases;

/// <summary>
/// The "effects" showcase: a small island patch with a garbage pile, a building and a crate, the sound and effect
/// managers with every slot and template filled, a few ambient animators, and <see cref="EffectsShowcase"/>
/// cycling through every sound and effect.
/// </summary>
public static class EffectsShowcaseScene
{
    /// <summary>
    /// EffectsCatalogScene takes its own name from this constant, so a change here also changes the
    /// name the catalogue scene goes by.
    /// </summary>
    public const string SceneName = "effects";

    // Laid out along the view's depth, since the portrait window is narrow.
    private static readonly Vector3 Pile = new(-1.6f, 0.6f, -2.6f);
    /// <summary>
    /// The landing point of tokens, not the hut's origin: Island shifts the hut from here by (0.6,
    /// -1.2, 1.3), to (1.8, 0, 4.5). Its walls are 2 deep, so their front is at z 3.5 and tokens
    /// land 0.3 before it.
    /// </summary>
    private static readonly Vector3 Building = new(1.2f, 1.2f, 3.2f);
    /// <summary>
    /// No model stands here; only the director uses this point, for the jumping coins.
    /// </summary>
    private static readonly Vector3 Nozzle = new(-1.4f, 0.5f, 1f);
    private static readonly Vector3 Crate = new(1.9f, 0.4f, -0.6f);

    /// <summary>Builds the showcase into the active scene of <paramref name="world"/>.</summary>
    public static void Build(World world)
    {
        // Everything goes into whichever scene is active at the call, so the caller must have the
        // wanted scene active first.
        var scene = world.Scenes.Active;
        scene.Add(CameraRig());
        scene.Add(Sun());
        scene.Add(Island());
        // EffectsShowcase reads both managers through their static instances at each step, so this
        // object and the one from Effects must be present before its sequence starts.
        scene.Add(AudioManagerFactory.Create());
        scene.Add(Effects());
        scene.Add(Director());
    }

    private static GameObject CameraRig()
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        // From height 13, a downward pitch of 50 degrees meets the ground 13 / tan 50 = 10.9
        // further on, at about z 0.9. That lies between the pile (z -2.6) and the building (z
        // 3.2), which keeps both ends of a token's flight in view.
        go.Transform.Position = new Vector3(0f, 13f, -10f);
        go.Transform.LocalEulerAngles = new Vector3(50f, 0f, 0f);
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.BackgroundColor = Color.FromHex("#7CC7E8");
        return go;
    }

    private static GameObject Sun()
    {
        var go = new GameObject("Sun");
        go.Transform.LocalEulerAngles = new Vector3(50f, -30f, 0f);
        go.AddComponent<Light>().Intensity = 1.05f;
        return go;
    }

    /// <summary>
    /// Builds the props under one root at the origin, so the local positions given to Part for
    /// direct children are also world positions, and the shared constants can be used unchanged.
    /// </summary>
    private static GameObject Island()
    {
        var root = new GameObject("Island patch");
        Part(root, "water", PlaneMesh.Create(60f, 60f), ShowcaseTemplates.Lit("water", "#3FA7D6"), new Vector3(0, -0.35f, 0));
        // Sand has radius 7.4 and grass 6.6, which leaves a beach 0.8 wide. The layers also sit at
        // different heights, so their surfaces don't coincide and flicker.
        Part(root, "sand", PrismMesh.Create(14, 7.4f, 0.45f), ShowcaseTemplates.Lit("sand", "#F0D9A0"), new Vector3(0, -0.55f, 0));
        Part(root, "grass", PrismMesh.Create(14, 6.6f, 0.5f), ShowcaseTemplates.Lit("grass", "#7CC456"), new Vector3(0, -0.45f, 0));

        // The garbage pile tokens leave from.
        var bag = ShowcaseTemplates.Lit("pile bag", "#3E6B4A");
        // One material instance serves the bin and both hose posts, so a change to its colour
        // shows on all three.
        var bin = ShowcaseTemplates.Lit("pile bin", "#5C6770");
        Part(root, "pile bag", BevelBoxMesh.Create(new Vector3(0.9f, 0.7f, 0.8f), 0.25f), bag, Pile + new Vector3(0, -0.25f, 0), new Vector3(0, 25, 0));
        Part(root, "pile bag 2", BevelBoxMesh.Create(new Vector3(0.7f, 0.55f, 0.6f), 0.2f), bag, Pile + new Vector3(0.7f, -0.3f, 0.4f), new Vector3(0, -15, 10));
        Part(root, "pile bin", PrismMesh.Create(8, 0.35f, 0.9f), bin, Pile + new Vector3(-0.6f, -0.6f, 0.5f));

        // The building tokens fly to: a recycling hut with a roof and a sign that spins.
        var hut = new GameObject("building");
        hut.Transform.SetParent(root.Transform, false);
        // Cancels the 1.2 height of Building, so the hut's parts can be measured from the ground:
        // walls centred at 0.8 are 1.6 high, and the roof starts at 1.6.
        hut.Transform.LocalPosition = Building + new Vector3(0.6f, -1.2f, 1.3f);
        Part(hut, "walls", BevelBoxMesh.Create(new Vector3(2.2f, 1.6f, 2f), 0.15f), ShowcaseTemplates.Lit("walls", "#EDE6DA"), new Vector3(0, 0.8f, 0));
        Part(hut, "roof", ConeMesh.Create(4, 1.75f, 1f), ShowcaseTemplates.Lit("roof", "#3D8FD1"), new Vector3(0, 1.6f, 0), new Vector3(0, 45, 0));
        var sign = Part(hut, "sign", PrismMesh.Create(3, 0.35f, 0.12f), ShowcaseTemplates.Lit("sign", "#4CBF6B"), new Vector3(0, 3f, 0), new Vector3(90, 0, 0));
        var spin = sign.AddComponent<Rotator>();
        spin.axis = Vector3.UnitY;
        spin.speed = 90f;

        // The crate that bursts, a buoy that bobs and a heart that beats.
        Part(root, "crate", BevelBoxMesh.Create(new Vector3(0.8f), 0.08f), ShowcaseTemplates.Lit("crate", "#B7824A"), Crate + new Vector3(0.5f, -0.05f, -0.7f), new Vector3(0, 20, 0));
        var buoy = Part(root, "buoy", SphereMesh.Create(0.35f), ShowcaseTemplates.Lit("buoy", "#E8553D"), new Vector3(-4.5f, -0.3f, 7.6f));
        var bob = buoy.AddComponent<SineMovement>();
        // Read back after Part has placed the buoy, so the movement's start position matches where
        // it stands. At (-4.5, 7.6) it is 8.8 from the centre, outside the sand's 7.4 and
        // therefore in the water.
        bob.startPos = buoy.Transform.LocalPosition;
        bob.posAxis = new Vector3(0, 0.15f, 0);
        bob.posSpeed = new Vector3(0, 2f, 0);
        var heart = Part(root, "gift", BevelBoxMesh.Create(new Vector3(0.55f), 0.06f), ShowcaseTemplates.Lit("gift", "#E85D9A"), new Vector3(-2.5f, 0.3f, 3.4f));
        heart.AddComponent<HeartBit>();

        // A hose between two posts, drawn through three points.
        var postA = Part(root, "post a", PrismMesh.Create(6, 0.08f, 0.9f), bin, new Vector3(-2.6f, 0f, -0.4f));
        var postB = Part(root, "post b", PrismMesh.Create(6, 0.08f, 0.9f), bin, new Vector3(-0.6f, 0f, -1.4f));
        var sag = new GameObject("hose sag");
        sag.Transform.SetParent(root.Transform, false);
        // Halfway between the posts in x and z, but at 0.35 where their tops are at 0.9, so the
        // middle point hangs 0.55 lower. Move it along when a post moves.
        sag.Transform.LocalPosition = new Vector3(-1.6f, 0.35f, -0.9f);
        var hose = new GameObject("hose");
        hose.Transform.SetParent(root.Transform, false);
        var line = hose.AddComponent<LineRenderer>();
        line.Width = 0.09f;
        line.Color = Color.FromHex("#2F3A44");
        var rope = hose.AddComponent<RopeCreator>();
        // The height must equal the post's mesh height, 0.9, for the hose to meet the top.
        rope.startPos = Anchor(postA, 0.9f);
        rope.midPos = sag.Transform;
        rope.endPos = Anchor(postB, 0.9f);
        return root;
    }

    private static GameObject Effects()
    {
        var go = new GameObject("ParticleManager");
        var manager = go.AddComponent<ParticleManager>();
        manager.coinMat = ShowcaseTemplates.CoinToken();
        manager.recycleMat = ShowcaseTemplates.GarbageToken();
        manager.jumpCoin = ShowcaseTemplates.JumpCoin();
        manager.openCrate = ShowcaseTemplates.OpenCrate();
        // Unlike the other effects, which are templates left outside the scene here, the upgrade
        // burst is parented to the manager and enters the scene with it.
        manager.upgrade = ShowcaseTemplates.Upgrade(go.Transform);
        return go;
    }

    /// <summary>
    /// The points are filled in before Build adds the object to the scene, so the sequence begun in
    /// Start already has them.
    /// </summary>
    private static GameObject Director()
    {
        var go = new GameObject("Effects showcase");
        var showcase = go.AddComponent<EffectsShowcase>();
        showcase.pile = Pile;
        showcase.building = Building;
        showcase.nozzle = Nozzle;
        showcase.crate = Crate;
        return go;
    }

    /// <summary>
    /// Makes an empty child at the given height of the post, because the rope takes transforms and
    /// the post's own lies at its foot.
    /// </summary>
    private static Transform Anchor(GameObject post, float height)
    {
        var top = new GameObject(post.Name + " top");
        top.Transform.SetParent(post.Transform, false);
        top.Transform.LocalPosition = new Vector3(0, height, 0);
        return top.Transform;
    }

    /// <summary>
    /// Position and angles are relative to the parent, so hut parts move with the hut. Without
    /// angles the new object keeps its default rotation.
    /// </summary>
    private static GameObject Part(GameObject parent, string name, Mesh mesh, Material material, Vector3 position, Vector3? euler = null)
    {
        var go = new GameObject(name);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = position;
        if (euler is { } angles) go.Transform.LocalEulerAngles = angles;
        return go;
    }
}
