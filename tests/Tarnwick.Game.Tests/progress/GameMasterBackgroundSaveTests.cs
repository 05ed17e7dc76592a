/*
 * Drives the keeper's background saves against a disk whose writes can be held open, so a test
 * decides what happens while one is under way. A test sets GameMaster.coin, hands over a save,
 * waits until its write is held, acts, opens the gate and calls GameMaster.WaitForSaves before it
 * looks at the results. The coin marks each save, so gated.MainCoins tells which ones reached the
 * main file and in what order. Progress is static, so the shared collection keeps these tests from
 * running beside others that use it.
 */
using Tarnwick.Game.Control;
using Tarnwick.Game.Platform;
using Tarnwick.Game.Progress;

namespace Tarnwick.Game.Tests.Progress;

/// <summary>Saves during play are written off the main thread: in order, the newest winning, and finished before quitting.</summary>
[Collection(GameStateCollection.Name)]
public sealed class GameMasterBackgroundSaveTests : IDisposable
{
    private readonly SaveFolderContext context = new();
    private readonly GatedDisk gated = new();

    public void Dispose()
    {
        // The gate opens before the wait, because a write still held there could not finish. The
        // folder and the disk go only when no save is using them.
        gated.Release();
        GameMaster.WaitForSaves();
        context.Dispose();
        gated.Dispose();
    }

    [Fact]
    public void Saves_handed_over_while_one_is_written_are_replaced_by_the_newest_which_lands_last()
    {
        var keeper = StartKeeperOnGatedDisk();

        // The save with 10 is held on the disk, the one with 20 waits, and the one with 30 takes
        // its place, so the main file gets 10 and then 30.
        GameMaster.coin = 10;
        keeper.SaveInBackground();
        gated.WaitUntilAWriteIsHeld();
        GameMaster.coin = 20;
        keeper.SaveInBackground();
        GameMaster.coin = 30;
        keeper.SaveInBackground();
        gated.Release();
        GameMaster.WaitForSaves();

        Assert.Equal([10, 30], gated.MainCoins);
        Assert.False(gated.Overlapped, "two writes of the save were open at once");
        Assert.Equal(30, SaveFile.Read(context.MainPath).coin);
    }

    [Fact]
    public void The_save_on_closing_waits_for_the_background_write_drops_the_waiting_one_and_is_the_file_that_stays()
    {
        StartKeeperOnGatedDisk();

        GameMaster.coin = 10;
        GameMaster._Instance!.SaveInBackground();
        gated.WaitUntilAWriteIsHeld();
        GameMaster.coin = 20;
        GameMaster._Instance.SaveInBackground();
        GameMaster.coin = 40;
        // SaveBeforeClose keeps this thread until the held write is done, so the gate has to be
        // opened from another one.
        var release = new Thread(gated.Release);
        release.Start();
        GameController.SaveBeforeClose();
        release.Join();

        Assert.Equal([10, 40], gated.MainCoins);
        Assert.False(gated.Overlapped, "the closing save wrote while the background one was open");
        Assert.Equal(40, SaveFile.Read(context.MainPath).coin);
    }

    [Fact]
    public void A_background_save_goes_to_the_data_folder_it_was_taken_in_though_the_folder_changes_before_it_is_written()
    {
        var keeper = StartKeeperOnGatedDisk();
        string elsewhere = Directory.CreateTempSubdirectory("tarnwick-elsewhere-").FullName;
        try
        {
            GameMaster.coin = 5;
            keeper.SaveInBackground();
            gated.WaitUntilAWriteIsHeld();
            GameMaster.coin = 10;
            keeper.SaveInBackground();   // waits its turn while the folder changes
            // The save with 10 was handed over under the old folder but is still waiting, so a
            // path looked up only at writing time would send it elsewhere.
            PersistentDataFolder.Path = elsewhere;
            gated.Release();
            GameMaster.WaitForSaves();

            Assert.Equal(10, SaveFile.Read(context.MainPath).coin);
            Assert.Empty(Directory.GetFileSystemEntries(elsewhere));
        }
        finally
        {
            // The data folder is static and outlives the test, so it is put back even when an
            // assertion fails.
            PersistentDataFolder.Path = context.Folder;
            Directory.Delete(elsewhere, recursive: true);
        }
    }

    [Fact]
    public void A_background_save_that_fails_shows_the_notice_and_logs_on_the_main_thread_until_one_succeeds()
    {
        var keeper = context.CreateKeeper();
        context.Disk.Full = true;
        GameMaster.coin = 70;
        keeper.SaveInBackground();
        GameMaster.WaitForSaves();

        Assert.Equal("Progress can't be saved: the disk is full", GameMaster.SaveProblem);
        Assert.Single(context.World.Log.Lines, line => line.StartsWith("Saving ", StringComparison.Ordinal) && line.Contains("the disk is full", StringComparison.Ordinal));
        // The full disk leaves the main file as the keeper's start-up wrote it, without the 70.
        Assert.NotEqual(70, SaveFile.Read(context.MainPath).coin);

        context.Disk.Full = false;
        keeper.SaveInBackground();
        GameMaster.WaitForSaves();

        Assert.Null(GameMaster.SaveProblem);
        Assert.Contains(context.World.Log.Lines, line => line.Contains("works again", StringComparison.Ordinal));
        Assert.Equal(70, SaveFile.Read(context.MainPath).coin);
    }

    [Fact]
    public void Background_saves_of_a_big_island_make_nothing_on_the_main_thread_from_the_first_one_on()
    {
        // Far more than the writer's first buffers hold, as a player's well into the game.
        SaveFile.Write(context.MainPath, PlayerDataSamples.RichIsland(buildingCount: 400, toyCount: 300));
        // The big record is on disk before the keeper starts, so the large progress is already
        // loaded when the first measured save comes.
        var keeper = StartKeeperOnGatedDisk();
        long bytes = 0;

        GameMaster.coin = 10;
        bytes += BytesOf(keeper.SaveInBackground);
        gated.WaitUntilAWriteIsHeld();
        // Handed over while the first is written: it lands in the other buffer.
        GameMaster.coin = 20;
        bytes += BytesOf(keeper.SaveInBackground);
        gated.Release();
        GameMaster.WaitForSaves();
        GameMaster.coin = 30;
        bytes += BytesOf(keeper.SaveInBackground);
        GameMaster.WaitForSaves();

        Assert.Equal(0, bytes);
        Assert.Equal([10, 20, 30], gated.MainCoins);
        Assert.Equal(30, SaveFile.Read(context.MainPath).coin);
    }

    private static long BytesOf(Action save)
    {
        // The runtime counts this thread's allocations only, so the writer thread's do not show.
        // The delegate passed in is made before this reading and is not counted either.
        long before = GC.GetAllocatedBytesForCurrentThread();
        save();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private GameMaster StartKeeperOnGatedDisk()
    {
        // The keeper starts on the context's own disk, and the gated one comes in afterwards.
        // Start-up writes are thus neither held at the gate nor listed in MainCoins.
        var keeper = context.CreateKeeper();
        AtomicFile.FileSystem = gated;
        gated.Hold();
        return keeper;
    }
}
