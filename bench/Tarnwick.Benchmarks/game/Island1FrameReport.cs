using System.Diagnostics;
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Buildings;
using Tarnwick.Game.Control;
using Tarnwick.Game.Feedback;
using Tarnwick.Game.Levels;
using Tarnwick.Game.Progress;
using Tarnwick.Game.UI;

namespace Tarnwick.Benchmarks.Game;

/// <summary>
/// The real play scene of island 1, headless, with every garbage area filled and the avatar steered by the keyboard
/// axis round the island, vacuuming as it goes. Prints engine time per frame and managed bytes per frame, for all
/// frames and by kind of frame, and while standing still. The mine, the well and the workshop are open
/// from an earlier run and the worker works all along: its store is emptied every few seconds, as a player collecting
/// it would. Each frame is counted under what happened in it: a pickup (the player's garbage or coins went up), an
/// autosave (the autosave timer went round), a change in the mine's or the well's stock (its label is written), the
/// worker taking a piece, the worker's field filling afresh (its pieces are made), or none of these (quiet); the frame
/// that allocated most is named. Then the moments that allocate by their nature (level-up, gift drop, chest window,
/// toy maker box, stage advance) are started one by one and their bytes listed.
/// </summary>
public static class Island1FrameReport
{
    private const float Frame = HeadlessPlayScene.Frame;

    public static void Run()
    {
        string folder = Directory.CreateTempSubdirectory("tarnwick-bench-").FullName;
        try
        {
            Measure(folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Measure(string folder)
    {
        var world = HeadlessPlayScene.Open(folder, warmFrames: 30, OpenProducers);
        var producers = new List<BuildingClass>();
        foreach (var root in world.Scenes.Active.RootObjects) root.GetComponentsInChildren(producers);
        producers.RemoveAll(b => b is not (Building_Mine or Building_Water or Building_Labor));
        var labor = (Building_Labor)producers.Find(b => b is Building_Labor)!;
        int workerPieces = 0;

        // Every area of the stage full at once, however far the avatar is: the heaviest the start of island 1 can be.
        var areas = new List<GarbageCreator>();
        foreach (var root in world.Scenes.Active.RootObjects) root.GetComponentsInChildren(areas);
        int pieces = 0;
        foreach (var area in areas)
        {
            area.spawnWithDistance = false;
            if (area.garbageList.Count == 0) area.Create();
            pieces += area.garbageList.Count;
        }
        world.Run(120, Frame);

        var all = new FrameTally("all frames");
        var quiet = new FrameTally("quiet");
        var pickup = new FrameTally("with a pickup");
        var autosave = new FrameTally("with an autosave");
        var label = new FrameTally("producer label change");
        var refill = new FrameTally("worker field refill");
        var worker = new FrameTally("worker pickup");
        var busy = new FrameTally("any of these");
        var autosaveTimer = new AutosaveTimer();
        FrameKinds largestKinds = FrameKinds.Quiet;
        int garbageBefore = GameMaster.garbage;
        int workerFieldMade = labor.gc.Pool.MadeCount;
        const int frames = 3000;
        for (int i = 0; i < frames; i++)
        {
            // Walk a slow figure of eight over the island.
            float t = i * Frame * 0.35f;
            world.Input.SetSteering(new Vector2(MathF.Cos(t), MathF.Sin(2f * t)));
            // The player empties the worker's store now and then, so the worker keeps going out.
            if (i % 300 == 299) labor.garbageToClaim = 0;
            int garbage = GameMaster.garbage, coin = GameMaster.coin, stock = Stock(producers), stored = labor.garbageToClaim;
            int fieldPieces = labor.gc.garbageList.Count;
            float saveTimer = autosaveTimer.Seconds;
            long before = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            world.Tick(Frame);
            double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (labor.garbageToClaim > stored) workerPieces += labor.garbageToClaim - stored;

            var kinds = FrameKinds.Quiet;
            if (GameMaster.garbage > garbage || GameMaster.coin > coin) kinds |= FrameKinds.Pickup;
            if (autosaveTimer.Seconds < saveTimer) kinds |= FrameKinds.Autosave;
            if (Stock(producers) != stock) kinds |= FrameKinds.ProducerLabel;
            if (labor.garbageToClaim > stored) kinds |= FrameKinds.WorkerPickup;
            if (labor.gc.garbageList.Count > fieldPieces) kinds |= FrameKinds.WorkerFieldRefill;

            if (bytes > all.Largest) largestKinds = kinds;
            all.Add(i, bytes, ms);
            if (kinds == FrameKinds.Quiet) quiet.Add(i, bytes, ms);
            else busy.Add(i, bytes, ms);
            if ((kinds & FrameKinds.Pickup) != 0) pickup.Add(i, bytes, ms);
            if ((kinds & FrameKinds.Autosave) != 0) autosave.Add(i, bytes, ms);
            if ((kinds & FrameKinds.ProducerLabel) != 0) label.Add(i, bytes, ms);
            if ((kinds & FrameKinds.WorkerFieldRefill) != 0) refill.Add(i, bytes, ms);
            if ((kinds & FrameKinds.WorkerPickup) != 0) worker.Add(i, bytes, ms);
        }

        // Standing still among the pieces, once every pickup's tweens and delayed removals are over.
        world.Input.SetSteering(Vector2.Zero);
        world.Run(300, Frame);
        var standing = new FrameTally("standing still");
        for (int i = 0; i < 600; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            world.Tick(Frame);
            double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            standing.Add(i, GC.GetAllocatedBytesForCurrentThread() - before, ms);
        }
        GameMaster.WaitForSaves();

        Console.WriteLine($"island 1: {areas.Count} garbage areas, {pieces} pieces at the start, {world.Physics.ColliderCount} colliders");
        Console.WriteLine($"vacuumed {GameMaster.garbage - garbageBefore} garbage over {frames} frames of 1/60 s at time scale {world.Clock.TimeScale}");
        Console.WriteLine($"producers open: {producers.Count}; the worker took {workerPieces} pieces; the mine holds {producers.Find(b => b is Building_Mine)!.coinToClaim} coins");
        Console.WriteLine($"the worker's field: {workerFieldMade} pieces made before the walk, {labor.gc.Pool.MadeCount - workerFieldMade} more during it; a fill lays {GarbageCreator.PiecesPerFrame} a frame");
        Console.WriteLine("engine time and managed bytes per frame, walking and vacuuming:");
        foreach (var tally in new[] { all, quiet, pickup, autosave, label, worker, refill, busy }) Console.WriteLine(tally.Line());
        Console.WriteLine($"largest single frame: {all.Largest} B, frame {all.LargestFrame} ({largestKinds})");
        Console.WriteLine("standing still among the pieces, autosaves included:");
        Console.WriteLine(standing.Line());
        Console.WriteLine("moments that allocate by their nature, each started on its own:");
        MeasureMoments(world);
        // What is still being written lands before the folder goes.
        GameMaster.WaitForSaves();
    }

    /// <summary>Each moment started straight from the game's own entry point, its window closed again after it.</summary>
    private static void MeasureMoments(World world)
    {
        var game = GameController._instance;
        var windows = WindowManager._instance;
        // A coin's jump, once one has played and ended: what every coin pickup after the first costs.
        var nozzle = game.mainChar.characterBody.Position;
        ParticleManager._instance.PlayJumpCoin(nozzle, Vector3.Zero);
        world.Run(120, Frame);
        MomentBytes.Print(world, "coin jump after the first", () => ParticleManager._instance.PlayJumpCoin(nozzle, Vector3.Zero), followingFrames: 120);
        MomentBytes.Print(world, "level-up window", () =>
        {
            GameMaster.characterLevelAmount = GameController.LevelPoints - 1;
            game.AddGarbage(1);
        });
        MomentBytes.Print(world, "level-up window closed", () => windows.CloseByEnum(WindowName.levelComplete));
        MomentBytes.Print(world, "gift drop", () => game.ShowGift(game.mainChar.characterBody.Position));
        MomentBytes.Print(world, "chest window", () => windows.ShowByEnum(WindowName.gift_Chest, null));
        MomentBytes.Print(world, "chest window closed", () => windows.CloseByEnum(WindowName.gift_Chest));
        var toyMaker = Find<Building_ToyMaker>(world);
        if (toyMaker != null) MomentBytes.Print(world, "toy maker box", toyMaker.GenerateGift);
        else Console.WriteLine("  toy maker box: no toy maker on this island");
        // The stage shows 3 s after it is reached and the camera comes back 3 s after that.
        MomentBytes.Print(world, "stage advance", LevelController._instance.NextLevel, followingFrames: 480);
    }

    private static T? Find<T>(World world)
        where T : class
    {
        foreach (var root in world.Scenes.Active.RootObjects)
        {
            var found = root.GetComponentInChildren<T>(includeInactive: true);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The recycler, the mine, the well and the workshop open, and the stages up to the workshop's shown.</summary>
    private static void OpenProducers()
    {
        GameMaster.worldLevel = 2;
        foreach (var name in new[] { "Recycler_1", "Mine_1", "Well_1", "Workshop_1" }) GameMaster.buildings[name] = 0;
    }

    /// <summary>What the mine and the well hold (the worker's store counts as the worker's pickups).</summary>
    private static int Stock(List<BuildingClass> producers)
    {
        int sum = 0;
        for (int i = 0; i < producers.Count; i++)
        {
            if (producers[i] is not Building_Labor) sum += producers[i].coinToClaim + producers[i].garbageToClaim;
        }
        return sum;
    }

}
