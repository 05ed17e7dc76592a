using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Buildings;
using Tarnwick.Game.Levels;
using Tarnwick.Game.Progress;
using Tarnwick.Game.Tests.Buildings;
using Tarnwick.Game.Tests.Progress;
using Tarnwick.Game.UI;
using static Tarnwick.Game.Tests.Buildings.IslandOneBuildings;

namespace Tarnwick.Game.Tests.Scenes;

/// <summary>
/// What the player does over and over on a finished island 1 (the mine, the well and the workshop's worker working)
/// makes no managed garbage once it has been done once: each moment is played through twice, and the second time
/// must allocate nothing on the game's thread. The sounds go to no device, so only the game's own work is counted.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class SteadyPlayAllocationTests
{
    public static TheoryData<string> Moments => new()
    {
        "collecting the mine's coins",
        "collecting the well's garbage",
        "emptying the workshop's store",
        "handing garbage in at the recycler",
        "walking into a field, vacuuming it clean and walking away",
        "standing in an open upgrade window while the coins change",
        "walking into a building's window zone and out again",
        "buying the mine's next level in its open window",
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void A_moment_played_a_second_time_makes_no_garbage(string moment)
    {
        using var scene = OpenProducers.Finished(1, recordSound: false);
        var play = Moment(scene, moment);

        int firstTime = play();
        long before = GC.GetAllocatedBytesForCurrentThread();
        int secondTime = play();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Both times the moment really happened (coins or garbage came in, the window stayed up).
        Assert.True(firstTime > 0 && secondTime > 0, $"{moment}: {firstTime} then {secondTime}");
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void The_worker_s_field_filled_again_while_all_of_it_still_flies_into_the_nozzle_makes_nothing()
    {
        using var scene = OpenProducers.Finished(1, recordSound: false);
        var area = scene.Area("Work Field");
        scene.PutAvatar(area.Transform.Position);
        area.ReFill();
        while (area.IsFilling) scene.Step();
        scene.Step(60); // the pieces grow in and fall to the ground

        // The avatar swallows the whole field at once: every piece flies in for the next 0.4 s.
        var pieces = area.garbageList.ToArray();
        foreach (var piece in pieces) piece.Transform.Position = scene.AtTheNozzle;
        scene.Step(2);
        Assert.Empty(area.garbageList);

        long before = GC.GetAllocatedBytesForCurrentThread();
        area.ClearAll();
        area.Create();
        while (area.IsFilling) scene.Step();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(area.count, area.garbageList.Count);
        Assert.Equal(0, allocated);
    }

    public static TheoryData<WindowName> UpgradeWindows => new() { WindowName.vacume, WindowName.mine, WindowName.water, WindowName.labor };

    [Theory]
    [MemberData(nameof(UpgradeWindows))]
    public void An_upgrade_window_s_first_texts_fit_the_room_its_labels_were_made_with(WindowName name)
    {
        using var scene = OpenProducers.Finished(1, recordSound: false);
        var window = name switch
        {
            WindowName.vacume => (WindowScript)scene.Windows.vacumePanel,
            WindowName.mine => scene.Windows.minePanel,
            WindowName.water => scene.Windows.waterPanel,
            _ => scene.Windows.laborPanel,
        };
        var next = window.nextTxt!;
        string before = next.Text;

        long start = GC.GetAllocatedBytesForCurrentThread();
        window.SetWindow();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - start;

        // The texts really were written: the next-level line says what the level after this one gives.
        Assert.NotEqual(before, next.Text);
        Assert.Contains("Next", next.Text);
        Assert.Equal(0, allocated);
    }

    /// <summary>One play of the moment, returning what it brought in; everything it needs is found beforehand.</summary>
    private static Func<int> Moment(RealPlayScene scene, string moment)
    {
        switch (moment)
        {
            case "collecting the mine's coins":
            {
                var mine = scene.Building<Building_Mine>("Mine");
                return Collecting(scene, mine, () => mine.coinToClaim = 50, static () => GameMaster.coin);
            }
            case "collecting the well's garbage":
            {
                var well = scene.Building<Building_Water>("Well");
                return Collecting(scene, well, () => well.garbageToClaim = 50, static () => GameMaster.garbage);
            }
            case "emptying the workshop's store":
            {
                var workshop = scene.Building<Building_Labor>("Workshop");
                return Collecting(scene, workshop, () => workshop.garbageToClaim = 50, static () => GameMaster.garbage);
            }
            case "handing garbage in at the recycler":
            {
                var spot = WorkSpot(scene.Building<Building_Conversion>("Recycler"));
                scene.Game.AddGarbage(50_000);
                return () =>
                {
                    int coins = GameMaster.coin;
                    // A few seconds inside: the batches quicken to one every step.
                    Collect(scene, spot, steps: 250);
                    return GameMaster.coin - coins;
                };
            }
            case "walking into a field, vacuuming it clean and walking away":
            {
                var area = scene.Area("Leaf Lawn");
                area.spawnWithDistance = true;
                var pieces = new GameObject[area.count + 8];
                return () => VacuumTheField(scene, area, pieces);
            }
            case "standing in an open upgrade window while the coins change":
            {
                var mine = scene.Building<Building_Mine>("Mine");
                scene.Enter(WindowSpot(mine));
                scene.Step(10);
                return () =>
                {
                    // Above and below the price in turn, so the upgrade button goes live and grey again.
                    for (int i = 0; i < 6; i++)
                    {
                        if (i % 2 == 0) scene.Game.AddCoin(1000);
                        else scene.Game.SpendCoin(GameMaster.coin);
                        scene.Step(10);
                    }
                    return scene.Windows.CurrentWindow == WindowName.mine ? 1 : 0;
                };
            }
            case "walking into a building's window zone and out again":
            {
                var spot = WindowSpot(scene.Building<Building_Mine>("Mine"));
                return () =>
                {
                    scene.Enter(spot);
                    // Long enough for the card to pop up in full.
                    scene.Step(30);
                    int opened = scene.Windows.CurrentWindow == WindowName.mine ? 1 : 0;
                    scene.Leave();
                    scene.Step(30);
                    return opened;
                };
            }
            case "buying the mine's next level in its open window":
            {
                var mine = scene.Building<Building_Mine>("Mine");
                GameMaster.level_Mine = 1;
                scene.Enter(WindowSpot(mine));
                scene.Step(10);
                return () =>
                {
                    int level = GameMaster.level_Mine;
                    scene.Game.AddCoin(100_000);
                    scene.Windows.minePanel.OnTapUpgrade();
                    // The building's squash and the button's punch play out in full.
                    scene.Step(70);
                    return GameMaster.level_Mine - level;
                };
            }
            default:
                throw new ArgumentOutOfRangeException(nameof(moment), moment, "No such moment.");
        }
    }

    /// <summary>A producer given a store to hand out, then collected from; returns how much of <paramref name="held"/> came in.</summary>
    private static Func<int> Collecting(RealPlayScene scene, BuildingClass building, Action fillStore, Func<int> held)
    {
        var spot = WorkSpot(building);
        return () =>
        {
            int before = held();
            fillStore();
            Collect(scene, spot);
            return held() - before;
        };
    }

    /// <summary>Stands in a zone for a while, walks away and waits until the last tokens thrown have landed.</summary>
    private static void Collect(RealPlayScene scene, Vector3 spot, int steps = 120)
    {
        scene.Enter(spot);
        scene.Step(steps);
        scene.Leave();
        scene.Step(100);
    }

    /// <summary>
    /// Walks up to the field, which fills as the avatar comes near, holds each piece to the nozzle in turn, waits
    /// for the flights and coin jumps to end and walks away, which puts the field away. Returns the garbage taken.
    /// </summary>
    private static int VacuumTheField(RealPlayScene scene, GarbageCreator area, GameObject[] pieces)
    {
        int garbage = GameMaster.garbage;
        scene.PutAvatar(area.Transform.Position);
        scene.Step();
        while (area.IsFilling) scene.Step();
        scene.Step(60); // the pieces grow in and fall to the ground

        int count = area.garbageList.Count;
        area.garbageList.CopyTo(pieces);
        for (int i = 0; i < count; i++)
        {
            if (!pieces[i].ActiveSelf) continue;
            pieces[i].Transform.Position = scene.AtTheNozzle;
            scene.Step(3);
        }
        scene.Step(120);
        scene.Leave();
        scene.Step(10);
        Array.Clear(pieces);
        return GameMaster.garbage - garbage;
    }
}
