/*
 * Covers how the keeper looks after the backup and what it does with damaged, leftover or
 * non-regular files at the save paths. Tests lay out files in the context's folder, start a
 * keeper, which reads and mends them, and then move context.Now and call Save where later play
 * matters. Time is whatever context.Now says, so minutes pass without waiting. Results are read
 * back from both paths and from the files UnreadableFiles has kept aside.
 */
using System.Runtime.InteropServices;
using Tarnwick.Game.Progress;

namespace Tarnwick.Game.Tests.Progress;

[Collection(GameStateCollection.Name)]
public sealed class GameMasterBackupTests : IDisposable
{
    private readonly SaveFolderContext context = new();

    public void Dispose() => context.Dispose();

    [Fact]
    public void The_backup_keeps_up_with_the_main_file_every_few_minutes_of_play()
    {
        var keeper = context.CreateKeeper();
        GameMaster.coin = 120;

        // Thirty seconds are less than the interval, so this save reaches the main file only and
        // the backup still holds the 0 coins of the first start.
        context.Now += TimeSpan.FromSeconds(30);
        keeper.Save();
        Assert.Equal(0, SaveFile.Read(context.BackupPath).coin);

        context.Now += GameMaster.BackupInterval;
        keeper.Save();
        var backup = SaveFile.Read(context.BackupPath);
        Assert.Equal(120, backup.coin);
        Assert.Equal(File.ReadAllBytes(context.MainPath), File.ReadAllBytes(context.BackupPath));
    }

    [Fact]
    public void The_backup_follows_the_main_file_even_after_the_clock_was_put_back()
    {
        var keeper = context.CreateKeeper();
        context.Now += GameMaster.BackupInterval;
        keeper.Save();

        // The clocks go back an hour in autumn: the main file's stamps are now older than the backup's.
        context.Now -= TimeSpan.FromHours(1);
        // The backup was refreshed at the last save, and the time since then now comes out near
        // minus one hour. Waiting for it to pass the interval would leave the backup behind for
        // over an hour, yet this save must reach it.
        GameMaster.coin = 77;
        keeper.Save();

        Assert.Equal(77, SaveFile.Read(context.BackupPath).coin);
        Assert.Equal(File.ReadAllBytes(context.MainPath), File.ReadAllBytes(context.BackupPath));
    }

    [Fact]
    public void A_newer_backup_is_not_overwritten_by_the_older_main_file_while_the_main_file_cannot_be_written()
    {
        SaveFile.Write(context.MainPath, SaveFolderContext.SavedRecord(coin: 100, daysAgo: 2));
        SaveFile.Write(context.BackupPath, SaveFolderContext.SavedRecord(coin: 200, daysAgo: 1));
        // The main file's disk is full; the backup could still be written over.
        context.Disk.FullFor = "Tarnwick.dat";
        context.Disk.Full = true;

        var keeper = context.CreateKeeper();
        // The keeper has loaded 200 from the backup but could not put it into the main file, which
        // still holds 100. With the interval over a refresh is due, and copying the main file now
        // would destroy the only file with 200.
        context.Now += GameMaster.BackupInterval;
        keeper.Save();

        Assert.Equal(200, GameMaster.coin);
        Assert.Equal(100, SaveFile.Read(context.MainPath).coin);
        Assert.Equal(200, SaveFile.Read(context.BackupPath).coin);
        Assert.NotNull(GameMaster.SaveProblem);
    }

    [Fact]
    public void A_backup_damaged_during_play_is_kept_aside_and_mended_at_the_next_refresh()
    {
        var keeper = context.CreateKeeper();
        // The damage comes after the start, so it is the refresh during play that has to notice
        // it, not the start-up.
        File.WriteAllBytes(context.BackupPath, [9, 9, 9]);
        GameMaster.coin = 64;

        context.Now += GameMaster.BackupInterval;
        keeper.Save();

        Assert.Equal(64, SaveFile.Read(context.BackupPath).coin);
        Assert.Equal([9, 9, 9], File.ReadAllBytes(Assert.Single(UnreadableFiles.KeptFor(context.BackupPath))));
    }

    [Fact]
    public void Only_the_newest_few_unreadable_files_are_kept()
    {
        // Each round makes one unreadable file whose only byte is the round's number. Five rounds
        // with three kept drop 0 and 1 and leave 2, 3 and 4, oldest first. The clock moves a
        // minute between starts so the files are set aside at different times.
        for (int start = 0; start < UnreadableFiles.Kept + 2; start++)
        {
            File.WriteAllBytes(context.MainPath, [(byte)start]);
            context.CreateKeeper();
            context.Now += TimeSpan.FromMinutes(1);
        }

        var kept = UnreadableFiles.KeptFor(context.MainPath);
        Assert.Equal(UnreadableFiles.Kept, kept.Count);
        Assert.Equal([2, 3, 4], kept.Select(file => File.ReadAllBytes(file)[0]));
    }

    [Fact]
    public void A_temporary_file_left_by_a_save_cut_short_is_removed_at_the_next_start()
    {
        // Both files alike, so the start writes neither (a write would reuse the temporary name and hide the leftover).
        SaveFile.Write(context.MainPath, SaveFolderContext.SavedRecord(coin: 33, daysAgo: 0.1));
        File.Copy(context.MainPath, context.BackupPath);
        File.WriteAllBytes(context.MainPath + AtomicFile.TemporarySuffix, new byte[100]);
        File.WriteAllBytes(context.BackupPath + AtomicFile.TemporarySuffix, [1]);

        context.CreateKeeper();

        Assert.Equal(33, GameMaster.coin);
        Assert.Equal(["Tarnwick.dat", "TarnwickBackup.dat"], context.Names);
    }

    [Fact]
    public void A_fifo_named_like_the_save_is_not_opened_but_kept_aside_and_the_backup_used()
    {
        SaveFile.Write(context.BackupPath, SaveFolderContext.SavedRecord(coin: 300, daysAgo: 20));
        // The mode 0x1B6 is octal 666, read and write for everybody less the umask. A result of 0
        // means the FIFO was made.
        Assert.Equal(0, mkfifo(context.MainPath, 0x1B6));
        // Opening a FIFO for reading waits for a writer: if the keeper does, this one comes after a while so the
        // test ends, and says it had to.
        using var done = new ManualResetEventSlim();
        bool hadToUnblock = false;
        var watchdog = new Thread(() =>
        {
            // Wait gives true when the keeper came back in time, and the thread just ends. After
            // twenty seconds it gives false, and opening the FIFO for writing lets a stuck reader
            // go on. The flag is set first because that open can itself block until there is a
            // reader.
            if (done.Wait(TimeSpan.FromSeconds(20))) return;
            hadToUnblock = true;
            using var writer = new FileStream(context.MainPath, FileMode.Open, FileAccess.Write);
        });
        watchdog.Start();

        context.CreateKeeper();
        done.Set();
        // The join makes the flag final before it is checked, and keeps the event from being
        // disposed while the thread still waits on it.
        watchdog.Join();

        Assert.False(hadToUnblock, "the keeper opened the FIFO and waited on it");
        Assert.Equal(300, GameMaster.coin);
        Assert.True(NativeFiles.IsRegularFile(context.MainPath));
        Assert.Equal(300, SaveFile.Read(context.MainPath).coin);
        // What was kept aside is still no regular file, so the FIFO itself was moved and not its
        // contents copied.
        Assert.False(NativeFiles.IsRegularFile(Assert.Single(UnreadableFiles.KeptFor(context.MainPath))));
    }

    /// <summary>
    /// Reading /dev/zero never ends, /dev/null reads as empty and /tmp is a folder, so the kind of
    /// file has to be checked before its contents.
    /// </summary>
    [Theory]
    [InlineData("/dev/zero")]
    [InlineData("/dev/null")]
    [InlineData("/tmp")]
    public void Only_regular_files_are_read(string path)
    {
        Assert.False(NativeFiles.IsRegularFile(path));
        Assert.Throws<InvalidDataException>(() => SaveFile.Read(path));
    }

#pragma warning disable SYSLIB1054 // a plain string argument; the test project has no unsafe code
    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
#pragma warning restore SYSLIB1054
}
