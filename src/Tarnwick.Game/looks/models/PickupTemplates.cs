using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Levels;

namespace Tarnwick.Game.Looks.Models;

/// <summary>
/// The garbage and coin templates the garbage areas copy. Each is one baked mesh on a falling body with a small
/// solid ball collider (so it drops onto the ground and the nozzle's trigger sees it), tagged "garbage" with a
/// <see cref="Garbage"/> or "coin" with a <see cref="Coin"/>.
/// </summary>
public static class PickupTemplates
{
    public const string GarbageTag = "garbage";
    public const string CoinTag = "coin";

    /// <summary>One entry per garbage kind, in kind order, as the game controller's <c>garbages</c> list wants them.</summary>
    public static List<GarbagesModelClass> Garbage(Material material)
    {
        var lists = new List<GarbagesModelClass>();
        foreach (var kind in Enum.GetValues<GarbageModel>())
        {
            var entry = new GarbagesModelClass { name = kind.ToString() };
            foreach (var (name, mesh) in GarbageCatalog.Of(kind)) entry.garbageList.Add(Piece(name, mesh, material, GarbageTag));
            lists.Add(entry);
        }
        return lists;
    }

    public static List<GameObject> Coins(Material material)
    {
        var single = Piece("Coin", CoinShapes.Coin(), material, CoinTag);
        var stack = Piece("Coin Stack", CoinShapes.Stack(), material, CoinTag);
        // A stack is three coins and pays as much.
        stack.GetComponent<Coin>()!.count = 3;
        return new List<GameObject> { single, single, single, stack };
    }

    private static GameObject Piece(string name, Mesh mesh, Material material, string tag)
    {
        var go = new GameObject(name) { Tag = tag };
        // Garbage lies about in dozens across the island: far pieces are drawn from a coarse copy.
        if (tag == GarbageTag) mesh.LowDetail ??= LowDetailShape.Of(mesh);
        SceneParts.Draw(go, mesh, material, shadow: true, shadowScale: 0.9f);
        var ball = go.AddComponent<SphereCollider>();
        // Small enough that a flat piece lies close to the ground, large enough for the nozzle to catch.
        var extent = mesh.BoundsMax - mesh.BoundsMin;
        ball.Radius = Math.Clamp(MathF.Min(extent.X, MathF.Min(extent.Y, extent.Z)) * 0.5f + 0.03f, 0.06f, 0.18f);
        go.AddComponent<Rigidbody>();
        if (tag == CoinTag) go.AddComponent<Coin>();
        else go.AddComponent<Garbage>();
        return go;
    }
}
