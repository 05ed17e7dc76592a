using System.Globalization;
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Islands;
using Tarnwick.Game.Levels;
using Tarnwick.Game.Looks.Ground;
using Tarnwick.Game.Progress;
using Tarnwick.Game.Tests.Progress;
using Tarnwick.Game.Tests.Scenes;

namespace Tarnwick.Game.Tests.Levels;

/// <summary>
/// Every garbage area of every shipped island, with all its stages shown, fills several times; each piece, once it has
/// fallen, must rest on the grass (not on the shore below its edge, nor over the water) and not inside or on top of a
/// solid, where the vacuum could never reach it.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class ReachablePiecesTests
{
    private const int FillsPerArea = 3;

    /// <summary>Long enough for a piece dropped from the top of its fall to come to rest.</summary>
    private const float FallSeconds = 2.5f;

    /// <summary>A piece resting on the floor has its centre below this.</summary>
    private const float RestingHeight = 0.6f;

    private static readonly IReadOnlyList<IslandLayout> Layouts = IslandLayoutLoader.LoadFolder(IslandLayoutLoader.ShippedFolder);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void EveryPieceAnAreaDropsRestsOnTheGrassClearOfSolids(int island)
    {
        using var scene = new RealPlayScene();
        GameMaster.mainLevel = island;
        GameMaster.worldLevel = 99;
        scene.Start();
        scene.EmptyTheAreas();
        scene.PutAvatar(RealPlayScene.Away);
        var land = LandMap.From(Layouts[island - 1].Ground!);
        var solids = Solids(scene);
        var faults = new List<string>();

        foreach (var area in scene.OnIsland<GarbageCreator>())
        {
            for (int fill = 0; fill < FillsPerArea; fill++)
            {
                area.Create();
                scene.RunGameSeconds(FallSeconds);
                foreach (var piece in area.garbageList)
                {
                    var at = piece.Transform.Position;
                    var onIsland = scene.Levels.Transform.InverseTransformPoint(at);
                    string? fault = land.OnGrass(new Vector2(onIsland.X, onIsland.Z)) ? null : "off the grass";
                    if (at.Y > RestingHeight) fault = "not on the ground";
                    var solid = solids.Find(s => Inside(s, at));
                    if (solid != null) fault = "inside " + solid.GameObject.Name;
                    if (fault != null)
                    {
                        faults.Add(string.Create(CultureInfo.InvariantCulture,
                            $"{area.GameObject.Name}: {piece.Name} {fault} at island ({onIsland.X:0.0}, {onIsland.Y:0.00}, {onIsland.Z:0.0})"));
                    }
                }
                area.ClearAll();
            }
        }

        Assert.True(faults.Count == 0, faults.Count + " pieces out of reach:\n" + string.Join("\n", faults.Take(20)));
    }

    private static List<BoxCollider> Solids(RealPlayScene scene)
    {
        var found = new List<BoxCollider>();
        scene.IslandRoot.GetComponentsInChildren(found, includeInactive: false);
        return found.Where(c => !c.IsTrigger && c.GetComponent<Rigidbody>() == null && !c.GameObject.CompareTag(IslandColliders.GroundTag)
            && !InPart(c.Transform, "Shore Fence")).ToList();
    }

    /// <summary>Inside the box, or on its top, where a falling piece would come to rest.</summary>
    private static bool Inside(BoxCollider box, Vector3 world)
    {
        var local = box.Transform.InverseTransformPoint(world) - box.Center;
        var half = box.Size * 0.5f;
        return MathF.Abs(local.X) < half.X && MathF.Abs(local.Z) < half.Z && local.Y < half.Y + RestingHeight;
    }

    private static bool InPart(Transform t, string name)
    {
        for (var at = t; at != null; at = at.Parent) if (at.GameObject.Name == name) return true;
        return false;
    }
}
