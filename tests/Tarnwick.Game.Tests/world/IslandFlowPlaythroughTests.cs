using System.Globalization;
using Tarnwick.Engine;
using Tarnwick.Game.Buildings;
using Tarnwick.Game.Islands;
using Tarnwick.Game.Levels;
using Tarnwick.Game.Progress;
using Tarnwick.Game.Scenes;
using Tarnwick.Game.Tests.Progress;
using Tarnwick.Game.Tests.Scenes;

namespace Tarnwick.Game.Tests.Levels;

/// <summary>
/// Each shipped island played from stage 0 to its harbour on the real scenes: the player (given the money, to keep it
/// short) stands in the unlock zone of each stage's goal in turn, each stage opens with its presentation, the harbour
/// carries it off, and the next island starts at stage 0 in its own layout and colours at its own prices.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class IslandFlowPlaythroughTests
{
    private static readonly IReadOnlyList<IslandLayout> Layouts = IslandLayoutLoader.LoadFolder(IslandLayoutLoader.ShippedFolder);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void An_island_is_played_stage_by_stage_to_its_harbour_and_the_next_one_starts_at_stage_zero(int island)
    {
        using var game = new RealPlayScene();
        GameMaster.mainLevel = island;
        game.Start();
        var layout = Layouts[island - 1];
        Assert.Equal("Island " + layout.Name, IslandRoot(game).Name);

        for (int stage = 0; stage < layout.Stages!.Count; stage++)
        {
            Assert.Equal(stage, GameMaster.worldLevel);
            var goal = game.Building(layout.Stages[stage].Goal!);
            Assert.True(goal.GameObject.ActiveInHierarchy, $"stage {stage}'s goal {goal.Name} is not shown");
            Assert.Same(goal.Transform, game.Windows.pointer.target);
            Open(game, goal);
            if (stage < layout.Stages.Count - 1)
            {
                // The presentation of the next goal holds the camera and the avatar for 7 s.
                game.RunGameSeconds(7.2f);
                Assert.Equal(stage + 1, GameMaster.worldLevel);
                Assert.True(game.Game.allowToMove);
            }
        }

        // The last goal is the harbour: the exit began with its opening, and leads through the crossing.
        Assert.Equal(island + 1, GameMaster.mainLevel);
        game.RunGameSeconds(6.2f);
        Assert.Equal(SceneIndices.NextIsland, game.World.Scenes.Active.BuildIndex);
        game.RunGameSeconds(NextIslandScene.CrossingSeconds + 0.3f);
        Assert.Equal(SceneIndices.Play, game.World.Scenes.Active.BuildIndex);
        game.Tick(2);

        int next = island + 1;
        var nextLayout = Layouts[(next - 1) % Layouts.Count];
        Assert.Equal("Island " + nextLayout.Name, IslandRoot(game).Name);
        Assert.Equal(0, GameMaster.worldLevel);
        Assert.Equal("Island " + next.ToString(CultureInfo.InvariantCulture), game.Windows.islandTxt.Text);
        Assert.Equal(RealPlayScene.Content.Themes[(next - 1) % 5].groundColor, RealPlayScene.Content.Materials.Ground.Color);
        var recycler = game.Building("Recycler");
        var recyclerLayout = nextLayout.Buildings!.Single(b => b.Name == "Recycler");
        Assert.Equal(recyclerLayout.Price * next, recycler.garbageToOpen);
        Assert.False(recycler.onMode!.ActiveSelf);
    }

    /// <summary>Gives the player what the building costs and stands it in the building's unlock zone until it opens.</summary>
    private static void Open(RealPlayScene game, BuildingClass building)
    {
        game.Game.AddCoin(building.coinToOpen);
        game.Game.AddGarbage(building.garbageToOpen);
        var zone = building.offMode!.GetComponentInChildren<Trigger_Open>()!;
        game.Enter(zone.Transform.Position);
        for (int i = 0; i < 600 && !building.onMode!.ActiveSelf; i++) game.Step();
        Assert.True(building.onMode!.ActiveSelf, $"{building.Name} did not open");
    }

    private static GameObject IslandRoot(RealPlayScene game)
    {
        var root = game.IslandRoot.Transform;
        for (int i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i).GameObject;
            if (child.Name.StartsWith("Island ", StringComparison.Ordinal)) return child;
        }
        throw new InvalidOperationException("no island under the world root");
    }
}
