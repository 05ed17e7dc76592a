using System.Numerics;
using System.Runtime.CompilerServices;
using Tarnwick.Game.Buildings;
using Tarnwick.Game.Levels;
using Tarnwick.Game.Progress;

namespace Tarnwick.Game.Tests.Scenes;

/// <summary>An island left behind is gone for good: nothing the game keeps from island to island holds on to it.</summary>
public class IslandChangeMemoryTests
{
    [Fact]
    public void Once_the_next_island_has_loaded_nothing_keeps_the_previous_island_reachable()
    {
        using var game = new RealPlayScene();
        game.Start();
        game.Tick(3);
        var left = PlayIslandOneAndSail(game);

        // The harbour's boat ride, the crossing, then island 2's first seconds.
        RunUntil(game, SceneIndices.NextIsland);
        RunUntil(game, SceneIndices.Play);
        Assert.Equal(2, GameMaster.mainLevel);
        game.RunGameSeconds(2f);

        for (int i = 0; i < 3; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        Assert.False(left.Root.IsAlive, "island 1's root object is still reachable on island 2");
        Assert.False(left.Scene.IsAlive, "island 1's scene is still reachable on island 2");
    }

    private static void RunUntil(RealPlayScene game, int buildIndex)
    {
        for (int i = 0; i < 30 && game.World.Scenes.Active.BuildIndex != buildIndex; i++) game.RunGameSeconds(1f);
        Assert.Equal(buildIndex, game.World.Scenes.Active.BuildIndex);
    }

    /// <summary>
    /// Vacuums round the start, has an area turn down a spot under a building as a fill does (so the pooled tweens and
    /// the ground's ray hits have touched island 1 last), and leaves on the boat.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference Root, WeakReference Scene) PlayIslandOneAndSail(RealPlayScene game)
    {
        game.Drag(new Vector2(0f, 140f), 2f);
        game.Drag(new Vector2(140f, 0f), 2f);
        game.Drag(new Vector2(-140f, -140f), 2f);
        game.RunGameSeconds(2f);

        var area = game.OnIsland<GarbageCreator>().First(a => a.pieceGround != null && a.islandRoot != null);
        var hall = game.OnIsland<BuildingClass>().First(b => b.GameObject.ActiveInHierarchy);
        Assert.False(area.pieceGround!.Reachable(area.islandRoot!, hall.Transform.Position), "a building's plot counted as ground for a piece");

        game.Levels.ExitTheWorld();
        return (new WeakReference(game.IslandRoot), new WeakReference(game.World.Scenes.Active));
    }
}
