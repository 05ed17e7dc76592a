/*
 * Exercises the keeper's operations once it is running: resetting, saving, loading, looking up and
 * removing files, and living through scene loads. A test usually starts a keeper in a temporary
 * folder, changes the static progress in GameMaster, calls the operation and compares the progress
 * in memory with the record read back from disk. The two are checked apart because some operations
 * must change one and leave the other alone.
 */
using Tarnwick.Engine;
using Tarnwick.Game.Progress;

namespace Tarnwick.Game.Tests.Progress;

[Collection(GameStateCollection.Name)]
public sealed class GameMasterOperationTests : IDisposable
{
    private readonly SaveFolderContext context = new();

    public void Dispose() => context.Dispose();

    [Fact]
    public void ResetGame_restarts_the_island_and_keeps_everything_the_player_owns()
    {
        var keeper = context.CreateKeeper();
        // The values set here differ from those of a fresh start, so a wrongly reset one shows up
        // as well as one that was wrongly kept.
        GameMaster.mainLevel = 4;
        (GameMaster.level_Labor, GameMaster.level_Mine, GameMaster.level_Water, GameMaster.level_Showel) = (3, 4, 5, 6);
        GameMaster.worldLevel = 2;
        GameMaster.buildings["Mine_3"] = 0;
        GameMaster.buildings["Water_3"] = 120;
        (GameMaster.coin, GameMaster.garbage, GameMaster.keys, GameMaster.characterLevel) = (900, 80, 2, 12);
        GameMaster.inventory[7] = 3;
        GameMaster.ownedInventory.Add(7);
        GameMaster.ownedCharacters.Add(2);
        GameMaster.ownedVacuums.Add(1);

        keeper.ResetGame();

        // The four tool levels go back to 1 but the world level to 0, while mainLevel is kept at 4
        // in spite of its similar name.
        Assert.Equal((1, 1, 1, 1, 0), (GameMaster.level_Labor, GameMaster.level_Mine, GameMaster.level_Water, GameMaster.level_Showel, GameMaster.worldLevel));
        Assert.Empty(GameMaster.buildings);
        Assert.Equal((4, 900, 80, 2, 12), (GameMaster.mainLevel, GameMaster.coin, GameMaster.garbage, GameMaster.keys, GameMaster.characterLevel));
        Assert.Equal(3, GameMaster.inventory[7]);
        Assert.Equal([7], GameMaster.ownedInventory);
        // Model 0 is in both lists from the start-up, so adding 2 and 1 gives [0, 2] and [0, 1].
        Assert.Equal([0, 2], GameMaster.ownedCharacters);
        Assert.Equal([0, 1], GameMaster.ownedVacuums);

        // No Save was called here, so the reset must have written the main file by itself.
        var saved = SaveFile.Read(context.MainPath);
        Assert.Equal((4, 900, 1, 0), (saved.mainLevel, saved.coin, saved.level_Mine, saved.worldLevel));
        Assert.Empty(saved.buildings);
    }

    [Fact]
    public void Save_writes_the_progress_state_and_stamps_the_file_not_the_state()
    {
        var keeper = context.CreateKeeper();
        // Taken before the clock moves: the file must carry the new time, while the progress keeps
        // this older date.
        DateTime stateDate = GameMaster.lastSaveDate;
        GameMaster.coin = 321;
        GameMaster.buildings["Recycle_1"] = 75;
        context.Now += TimeSpan.FromMinutes(7);

        keeper.Save();

        var saved = SaveFile.Read(context.MainPath);
        Assert.Equal(321, saved.coin);
        Assert.Equal(75, saved.buildings["Recycle_1"]);
        Assert.Equal(context.Now, saved.lastSaveDate);
        // DateTime equality ignores the kind, so the check above would also pass for a UTC or
        // unspecified date with the same ticks.
        Assert.Equal(DateTimeKind.Local, saved.lastSaveDate.Kind);
        Assert.Equal(stateDate, GameMaster.lastSaveDate);
    }

    [Fact]
    public void Loading_shares_the_records_lists_and_maps_with_the_progress_state()
    {
        var keeper = context.CreateKeeper();
        GameMaster.ownedInventory.Add(12);
        keeper.Save();

        keeper.Load();
        // A save must not swap the list for another object, or code that holds on to it would
        // change a list that is no longer saved. Item 12 comes back through the file and 13 is
        // added after the load, so the last save has to hold both.
        var loadedInventory = GameMaster.ownedInventory;
        GameMaster.ownedInventory.Add(13);
        keeper.Save();

        Assert.Same(loadedInventory, GameMaster.ownedInventory);
        Assert.Equal([12, 13], SaveFile.Read(context.MainPath).ownedInventory);
    }

    [Fact]
    public void IsFileExists_looks_in_the_data_folder_under_the_name_as_given()
    {
        var keeper = context.CreateKeeper();

        // The keeper's start wrote both files, so these two names are found; the slash is part of
        // the name the caller passes.
        Assert.True(keeper.IsFileExists("/Tarnwick.dat"));
        Assert.True(keeper.IsFileExists("/TarnwickBackup.dat"));
        Assert.False(keeper.IsFileExists("/Other.dat"));
    }

    [Fact]
    public void RemoveFile_deletes_both_files_and_the_keepers_object_but_not_the_progress()
    {
        var keeper = context.CreateKeeper();
        GameMaster.coin = 55;

        keeper.RemoveFile();

        Assert.False(File.Exists(context.MainPath));
        Assert.False(File.Exists(context.BackupPath));
        Assert.True(keeper.GameObject.IsDestroyed);
        // Progress lives in static members, so it outlasts both the files and the keeper's object.
        Assert.Equal(55, GameMaster.coin);
    }

    [Fact]
    public void The_first_keeper_survives_scene_loads_and_later_copies_only_reload()
    {
        // Both scenes bring a keeper of their own. The first becomes _Instance and moves to the
        // persistent scene; the one in the second scene must load the file and leave no second
        // keeper among the active scene's objects.
        context.World.Scenes.Register(1, "Play", scene => scene.Add(KeeperObject()));
        context.World.Scenes.Register(2, "Next", scene => scene.Add(KeeperObject()));
        context.World.Scenes.LoadScene(1);
        var first = GameMaster._Instance;
        Assert.NotNull(first);

        GameMaster.coin = 1; // progress since the last save is not kept by a reload
        // Written past the keeper, straight to disk: 999 in memory at the end shows that the
        // second scene's copy loaded the file, while 1 would mean it did not.
        SaveFile.Write(context.MainPath, SaveFolderContext.SavedRecord(coin: 999, daysAgo: 0));
        context.World.Scenes.LoadScene(2);

        Assert.Same(first, GameMaster._Instance);
        Assert.False(first.GameObject.IsDestroyed);
        Assert.Same(context.World.Scenes.Persistent, first.GameObject.Scene);
        Assert.DoesNotContain(context.World.Scenes.Active.RootObjects, o => o.GetComponent<GameMaster>() != null);
        Assert.Equal(999, GameMaster.coin);
    }

    [Fact]
    public void A_failed_write_leaves_the_old_file_whole_and_the_game_running()
    {
        var keeper = context.CreateKeeper();
        byte[] before = File.ReadAllBytes(context.MainPath);
        // Something in the way of the temporary file makes every write fail.
        Directory.CreateDirectory(context.MainPath + ".tmp");
        GameMaster.coin = 5000;

        keeper.Save();

        Assert.Equal(before, File.ReadAllBytes(context.MainPath));
        Assert.Contains(context.World.Log.Lines, line => line.StartsWith("Saving " + context.MainPath + " failed", StringComparison.Ordinal));
        Assert.StartsWith("Progress can't be saved: ", GameMaster.SaveProblem);
    }

    private static GameObject KeeperObject()
    {
        var holder = new GameObject("GameMaster");
        holder.AddComponent<GameMaster>();
        return holder;
    }
}
