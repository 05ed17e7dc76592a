/*
 * Lets the buildings showcase play itself in the real play scene and records when its director
 * changes phase. The order of the phases is checked first, then what the run left behind: the
 * recycler open, coins earned and garbage spent.
 */
using Tarnwick.Game.Buildings;
using Tarnwick.Game.Catalog.Showcases;
using Tarnwick.Game.Progress;
using Tarnwick.Game.Tests.Progress;
using Tarnwick.Game.Tests.Scenes;

namespace Tarnwick.Game.Tests.Catalog.Showcases;

[Collection(GameStateCollection.Name)]
public sealed class BuildingsShowcaseTests
{
    [Fact]
    public void The_showcase_vacuums_opens_the_recycler_and_recycles_in_the_real_play_scene()
    {
        using var game = new RealPlayScene();
        BuildingsShowcaseScene.Build(game.World, RealPlayScene.Content);
        var director = game.Find("Buildings showcase")!.GetComponent<BuildingsShowcase>()!;
        var phases = new List<(string Phase, int Frame)>();
        // The cap of 3000 frames, 50 s at 60 a second, ends a stuck run, which the comparison of
        // phases then reports.
        for (int frame = 1; frame <= 3000 && director.Phase != "done"; frame++)
        {
            game.Tick();
            if (phases.Count == 0 || phases[^1].Phase != director.Phase) phases.Add((director.Phase, frame));
        }

        Assert.Equal(new[] { "starting", "vacuuming", "looking at the locked recycler", "paying", "recycling", "done" }, phases.Select(p => p.Phase));
        var recycler = game.Find("Recycler")!.GetComponent<Building_Conversion>()!;
        Assert.True(recycler.onMode!.ActiveSelf);
        Assert.Equal(0, GameMaster.buildings["Recycler_1"]);
        Assert.True(GameMaster.coin > 0);
        // Recycling goes on until what is left is less than the amount one exchange takes.
        Assert.True(GameMaster.garbage < recycler.give);
        // The frames at which each phase began, at 60 frames a second: where the desktop's --frames finds them.
        Console.WriteLine(string.Join(", ", phases.Select(p => $"{p.Phase} {p.Frame}")));
    }
}
