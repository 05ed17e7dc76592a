/*
 * Looks at what the player and the log are told when a save can't be written, and at how saving
 * recovers. The context's disk can be switched to full and records its operations, while a folder
 * placed at the save path gives a failure of another kind. After a failed save
 * GameMaster.SaveProblem holds the notice, and the next save that works sets it back to null.
 */
using Tarnwick.Engine;
using Tarnwick.Game.Progress;

namespace Tarnwick.Game.Tests.Progress;

[Collection(GameStateCollection.Name)]
public sealed class GameMasterSaveFailureTests : IDisposable
{
    private readonly SaveFolderContext context = new();

    public void Dispose() => context.Dispose();

    /// <summary>
    /// The query runs again at each use, so it covers the lines logged up to that moment.
    /// </summary>
    private IEnumerable<string> FailureLines => context.World.Log.Lines.Where(line => line.StartsWith("Saving ", StringComparison.Ordinal));

    [Fact]
    public void A_full_disk_shows_the_notice_keeps_the_old_file_logs_once_and_saves_once_there_is_room()
    {
        var keeper = context.CreateKeeper();
        GameMaster.coin = 50;
        keeper.Save();
        Assert.Null(GameMaster.SaveProblem);

        context.Disk.Full = true;
        GameMaster.coin = 80;
        // Four saves fail in a row for the same reason, yet the log must get one line, not four.
        for (int i = 0; i < 4; i++) keeper.Save();

        Assert.Equal("Progress can't be saved: the disk is full", GameMaster.SaveProblem);
        Assert.Equal(50, SaveFile.Read(context.MainPath).coin);
        // No temporary file is left over from the four failed writes.
        Assert.Equal(["Tarnwick.dat", "TarnwickBackup.dat"], context.Names);
        string failure = Assert.Single(FailureLines);
        Assert.Contains("the disk is full", failure);
        Assert.Contains("No space left on device", failure);

        context.Disk.Full = false;
        keeper.Save();

        Assert.Null(GameMaster.SaveProblem);
        Assert.Equal(80, SaveFile.Read(context.MainPath).coin);
        Assert.Contains(context.World.Log.Lines, line => line.Contains("works again", StringComparison.Ordinal));
    }

    [Fact]
    public void Failures_reach_the_log_as_errors_with_their_reason()
    {
        var errors = new List<string>();
        // The hook is in place before the keeper starts, and it gathers only lines logged at error
        // level.
        context.World.Log.Echo = (level, line) =>
        {
            if (level == LogLevel.Error) errors.Add(line);
        };
        var keeper = context.CreateKeeper();
        context.Disk.Full = true;

        keeper.Save();

        Assert.Contains(errors, line => line.Contains("failed (the disk is full)", StringComparison.Ordinal));
    }

    [Fact]
    public void A_folder_in_the_save_files_place_is_a_failed_save_with_its_own_reason()
    {
        // The folder is there before the keeper starts, so the start-up's own write fails and the
        // notice stands without a call to Save. Once the folder is gone, the same keeper can save
        // again.
        Directory.CreateDirectory(context.MainPath);

        var keeper = context.CreateKeeper();

        Assert.Equal("Progress can't be saved: a folder is in the way", GameMaster.SaveProblem);
        Directory.Delete(context.MainPath);
        GameMaster.coin = 9;
        keeper.Save();
        Assert.Null(GameMaster.SaveProblem);
        Assert.Equal(9, SaveFile.Read(context.MainPath).coin);
    }

    [Fact]
    public void A_save_flushes_the_file_renames_it_into_place_and_then_flushes_the_folder()
    {
        var keeper = context.CreateKeeper();
        // Forgets what the start-up did. The clock has not moved, so no backup refresh is due and
        // the list holds the steps for the main file alone.
        context.Disk.Operations.Clear();

        keeper.Save();

        Assert.Equal(
            ["create Tarnwick.dat.tmp", "replace Tarnwick.dat.tmp -> Tarnwick.dat", "flush folder " + context.Folder],
            context.Disk.Operations);
    }

    /// <summary>
    /// The number becomes the exception's HResult, and the reason is chosen by it, not by the
    /// message. Two of the numbers share one reason.
    /// </summary>
    [Theory]
    [InlineData(28, "the disk is full")]
    [InlineData(122, "the disk is full")]
    [InlineData(30, "the disk is read-only")]
    [InlineData(21, "a folder is in the way")]
    [InlineData(5, "the disk reported an error")]
    public void Disk_errors_are_told_in_a_players_words(int error, string reason)
    {
        Assert.Equal(reason, SaveFailure.Reason(new IOException("disk error", error)));
        // UnauthorizedAccessException is no IOException, so it needs a reason of its own.
        Assert.Equal("the folder is not writable", SaveFailure.Reason(new UnauthorizedAccessException("denied")));
    }
}
