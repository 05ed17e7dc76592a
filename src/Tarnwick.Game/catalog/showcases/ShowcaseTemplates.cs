using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Feedback;
using Tarnwick.Game.Looks.Models;

namespace Tarnwick.Game.Catalog.Showcases;

/// <summary>
/// The effect templates of the showcase, made from the engine's low-poly primitives: a gold coin token, a
/// garbage-bag token, the jumping coin with its pop, the crate burst and the upgrade sparkle.
/// </summary>
public static class ShowcaseTemplates
{
    private static readonly Material Gold = Lit("coin gold", "#F6C431");
    private static readonly Material GoldRim = Lit("coin rim", "#D89A1C");
    private static readonly Material Bag = Lit("garbage bag", "#3E6B4A");
    private static readonly Material BagTie = Lit("garbage tie", "#E8D44D");
    private static readonly Material Can = Lit("garbage can", "#C9463D");
    private static readonly Material Spark = Unlit("sparkle", "#FFF3B0");
    private static readonly Material Dust = Unlit("wood dust", "#B7824A");

    public static GameObject CoinToken()
    {
        var root = new GameObject("coin token");
        root.AddComponent<MatParticle>();
        AddCoinModel(root.Transform, 1f);
        return root;
    }

    public static GameObject GarbageToken()
    {
        var root = new GameObject("garbage token");
        root.AddComponent<MatParticle>();
        Part("bag", BevelBoxMesh.Create(new Vector3(0.32f, 0.3f, 0.3f), 0.1f), Bag, root.Transform, new Vector3(0, 0, 0), new Vector3(0, 20, 8));
        Part("tie", ConeMesh.Create(6, 0.08f, 0.14f), BagTie, root.Transform, new Vector3(0, 0.14f, 0));
        Part("can", PrismMesh.Create(8, 0.06f, 0.18f), Can, root.Transform, new Vector3(0.16f, -0.1f, -0.08f), new Vector3(0, 0, 70));
        return root;
    }

    /// <summary>The coin that jumps from the nozzle: the coin model and, beside it (not under it), the pop.</summary>
    public static GameObject JumpCoin()
    {
        var root = new GameObject("jump coin");
        var jump = root.AddComponent<MatJumpParticle>();
        var coin = new GameObject("coin");
        coin.Transform.SetParent(root.Transform, false);
        AddCoinModel(coin.Transform, 1.6f);
        jump.mat = coin;
        var pop = new GameObject("pop");
        pop.Transform.SetParent(root.Transform, false);
        var burst = OneShotBurst.Add(pop, Spark, 16, 0.35f, 3f, 0.3f);
        burst.StartColor = new ParticleColorRange(Color.FromHex("#FFE066"), Color.FromHex("#FFFFFF"));
        jump.popParticle = burst;
        return root;
    }

    /// <summary>The crate-opening burst: wood dust and sparkles thrown up, and the bang when it appears.</summary>
    public static GameObject OpenCrate()
    {
        var root = new GameObject("crate burst");
        root.AddComponent<OpenCrateParticle>();
        var dust = OneShotBurst.Add(root, Dust, 40, 0.9f, 5f, 0.45f);
        dust.GravityModifier = 0.8f;
        dust.SpreadAngle = 70f;
        dust.PlayOnAwake = true;
        var sparkles = new GameObject("sparkles");
        sparkles.Transform.SetParent(root.Transform, false);
        var shine = OneShotBurst.Add(sparkles, Spark, 20, 0.6f, 3.5f, 0.3f);
        shine.PlayOnAwake = true;
        return root;
    }

    /// <summary>The one upgrade burst: a ring of gold sparks with a white twinkle as its child system.</summary>
    public static ParticleSystem Upgrade(Transform parent)
    {
        var go = new GameObject("upgrade");
        go.Transform.SetParent(parent, false);
        var ring = OneShotBurst.Add(go, Gold, 36, 1f, 4f, 0.45f);
        ring.SpreadAngle = 85f;
        ring.GravityModifier = 0.3f;
        ring.SimulationSpace = Space.World;
        var twinkle = new GameObject("twinkle");
        twinkle.Transform.SetParent(go.Transform, false);
        var stars = OneShotBurst.Add(twinkle, Spark, 24, 1.2f, 2f, 0.32f);
        stars.ShapeRadius = 0.8f;
        stars.SimulationSpace = Space.World;
        return ring;
    }

    private static void AddCoinModel(Transform parent, float size)
    {
        // Stood on edge with its face to the camera (-z) while it flies; both faces capped for the spin of a jump.
        Part("coin face", PrismMesh.Create(10, 0.2f * size, 0.05f * size, bottomCap: true), Gold, parent, Vector3.Zero, new Vector3(-90, 0, 0));
        Part("coin rim", RingMesh.Create(12, 0.14f * size, 0.2f * size), GoldRim, parent, new Vector3(0, 0, -0.053f * size), new Vector3(-90, 0, 0));
    }

    private static void Part(string name, Mesh mesh, Material material, Transform parent, Vector3 position, Vector3? euler = null)
    {
        var go = new GameObject(name);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        renderer.CastShadow = false;
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = position;
        if (euler is { } angles) go.Transform.LocalEulerAngles = angles;
    }

    internal static Material Lit(string name, string hex) => new(name) { Color = Color.FromHex(hex) };

    internal static Material Unlit(string name, string hex) => new(name, MaterialShader.Unlit) { Color = Color.FromHex(hex) };
}
