/*
 * Builds the game's effect objects once, in the constructor, from one shared set of materials, and
 * hands them out through read-only properties. Token and BuildJumpCoin pair a mesh with a motion
 * component, while the two burst builders stack particle systems on a root and its child. The
 * particle systems here go through Burst, which sets the common values and returns the system so
 * that its caller can adjust the rest. Upgrade stands apart: it builds its sparkle on request,
 * under a parent the caller supplies.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Feedback;

namespace Tarnwick.Game.Looks.Models;

/// <summary>
/// The effects the particle manager copies, in the island's look: coin and garbage tokens that arc into buildings
/// and the avatar, the coin that jumps from the nozzle and pops, the crate burst, the upgrade sparkle, and the
/// confetti a building throws when it opens.
/// </summary>
public sealed class EffectTemplates
{
    private readonly IslandMaterials materials;

    public EffectTemplates(IslandMaterials materials)
    {
        // This has to come first, because Token and Burst read the field while the properties
        // below are being filled.
        this.materials = materials;
        CoinToken = Token("Coin Token", CoinShapes.Coin(), 1.2f);
        GarbageToken = Token("Garbage Token", GarbageShapes.Bag("Garbage Token", Tint.Sky, Tint.Blue, 31), 1.3f);
        JumpCoin = BuildJumpCoin();
        OpenCrate = BuildOpenCrate();
        OpenBurst = BuildOpenBurst();
    }

    public GameObject CoinToken { get; }
    public GameObject GarbageToken { get; }
    public GameObject JumpCoin { get; }
    public GameObject OpenCrate { get; }
    public GameObject OpenBurst { get; }

    /// <summary>The one upgrade sparkle, a child of the particle manager (it is moved and replayed, never copied).</summary>
    public ParticleSystem Upgrade(Transform parent)
    {
        // A call makes a new sparkle, so keep the returned ring. The twinkle is a child of it and
        // moves along with it. World simulation space leaves particles already in flight where
        // they are when the object moves on.
        var go = SceneParts.Child(parent, "Upgrade Sparkle", Vector3.Zero);
        var ring = Burst(go, 36, 1f, 4.5f, 0.26f, Tint.Gold, Tint.GoldLight);
        ring.SpreadAngle = 80f;
        ring.GravityModifier = 0.35f;
        ring.SimulationSpace = Space.World;
        var twinkle = SceneParts.Child(go, "Twinkle", Vector3.Zero);
        var stars = Burst(twinkle, 24, 1.2f, 2f, 0.16f, Color.White, Tint.GoldLight);
        stars.ShapeRadius = 0.9f;
        stars.SimulationSpace = Space.World;
        return ring;
    }

    private GameObject Token(string name, Mesh mesh, float scale)
    {
        var root = new GameObject(name);
        // The motion component sits on the root and the tilt and scale on the child model, so
        // moving the root leaves them intact.
        root.AddComponent<MatParticle>();
        SceneParts.Model(root, "Model", mesh, materials.Props, Vector3.Zero, euler: new Vector3(-70, 0, 0), scale: new Vector3(scale), shadow: false);
        return root;
    }

    private GameObject BuildJumpCoin()
    {
        var root = new GameObject("Jump Coin");
        var jump = root.AddComponent<MatJumpParticle>();
        var coin = SceneParts.Child(root, "Coin", Vector3.Zero);
        SceneParts.Model(coin, "Model", CoinShapes.Coin(), materials.Props, Vector3.Zero, euler: new Vector3(-80, 0, 0), scale: new Vector3(1.5f), shadow: false);
        // The component is given the coin node above the tilted model, and the pop is that node's
        // sibling, so changes to the coin's transform do not reach the pop.
        jump.mat = coin;
        var pop = SceneParts.Child(root, "Pop", Vector3.Zero);
        jump.popParticle = Burst(pop, 16, 0.4f, 3f, 0.16f, Tint.GoldLight, Color.White);
        return root;
    }

    private GameObject BuildOpenCrate()
    {
        var root = new GameObject("Crate Burst");
        root.AddComponent<OpenCrateParticle>();
        var dust = Burst(root, 40, 0.9f, 5f, 0.24f, Tint.Wood, Tint.Kraft);
        dust.GravityModifier = 0.8f;
        dust.SpreadAngle = 70f;
        dust.PlayOnAwake = true;
        var sparkles = SceneParts.Child(root, "Sparkles", Vector3.Zero);
        Burst(sparkles, 20, 0.6f, 3.5f, 0.14f, Color.White, Tint.GoldLight).PlayOnAwake = true;
        return root;
    }

    private GameObject BuildOpenBurst()
    {
        var root = new GameObject("Open Burst");
        // A Burst blends between just two colours, so four-coloured confetti takes two systems: 60
        // pieces from pink to yellow here and 40 from sky to teal on the child. PlayOnAwake is set
        // on each, so both start together.
        var confetti = Burst(root, 60, 1.4f, 8f, 0.3f, Tint.Pink, Tint.Yellow);
        confetti.SpreadAngle = 35f;
        confetti.GravityModifier = 0.9f;
        confetti.PlayOnAwake = true;
        confetti.SizeAtEnd = 0.6f;
        var blue = SceneParts.Child(root, "Blue", Vector3.Zero);
        var more = Burst(blue, 40, 1.4f, 7f, 0.3f, Tint.Sky, Tint.Teal);
        more.SpreadAngle = 40f;
        more.GravityModifier = 0.9f;
        more.PlayOnAwake = true;
        more.SizeAtEnd = 0.6f;
        return root;
    }

    private ParticleSystem Burst(GameObject go, int count, float lifetime, float speed, float size, Color a, Color b)
    {
        var system = OneShotBurst.Add(go, materials.Glow, count, lifetime, speed, size);
        system.StartColor = new ParticleColorRange(a, b);
        return system;
    }
}
