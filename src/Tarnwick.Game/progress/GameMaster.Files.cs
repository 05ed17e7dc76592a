using System.Collections.Concurrent;
using Tarnwick.Engine;
using Tarnwick.Game.Platform;

namespace Tarnwick.Game.Progress;

/// <summary>
/// The keeper's files: every write goes through the atomic writer; a file that cannot be read is moved aside before
/// anything overwrites it; the backup is refreshed from the main file after each good start and every few minutes of
/// play; a save that fails shows the player a notice until one succeeds, and each failure is logged once. Saves
/// during play are written by <see cref="Writer"/> on a background thread; every other use of the files first waits
/// for it, so the files are only ever touched by one thread at a time.
/// </summary>
public partial class GameMaster
{
    /// <summary>Wall-clock time after which a successful save also refreshes the backup from the main file.</summary>
    public static readonly TimeSpan BackupInterval = TimeSpan.FromMinutes(2);

    private static readonly BackgroundSaveWriter Writer = new(static (keeper, folder, bytes, length) => keeper.WriteInBackground(folder, bytes, length));

    /// <summary>Log lines of the background writer, passed on by the main thread (the log belongs to its world).</summary>
    private static readonly ConcurrentQueue<(LogLevel Level, string Line)> WriterLines = new();

    private static string? mainFailureLogged;
    private static string? backupFailureLogged;
    private static volatile string? saveProblem;

    /// <summary>Unreadable files that could not be moved aside: nothing writes over them until they can be.</summary>
    private readonly HashSet<string> stuckUnreadable = new(StringComparer.Ordinal);

    private DateTime lastBackupRefresh = DateTime.MinValue;

    /// <summary>
    /// Whether the main file holds the progress in memory: read from it, or written to it since. Only then does the
    /// backup copy it; after a main write failed, the backup may be the newer of the two and stays as it is.
    /// </summary>
    private bool mainHoldsTheState;

    /// <summary>
    /// What the player is told while the main file cannot be written ("Progress can't be saved: the disk is full"),
    /// or null while saves succeed. Every autosave tries again.
    /// </summary>
    public static string? SaveProblem
    {
        get => saveProblem;
        private set => saveProblem = value;
    }

    /// <summary>Returns once every save handed to the background writer is on the disk, its outcome reported.</summary>
    public static void WaitForSaves()
    {
        Writer.WaitUntilIdle(dropWaiting: false);
        ReportWriterLines();
    }

    private static void ForgetSaveProblems()
    {
        // A fresh start: nothing of the last one's saves may land after it.
        Writer.WaitUntilIdle(dropWaiting: true);
        WriterLines.Clear();
        SaveProblem = null;
        mainFailureLogged = null;
        backupFailureLogged = null;
    }

    /// <summary>The data folder of the snapshot the background writer is writing, or null on the main thread.</summary>
    private string? writerFolder;

    private string PathOf(string name) => (writerFolder ?? PersistentDataFolder.Path) + name;

    /// <summary>The background writer's work for one snapshot: what <see cref="Save"/> does with it on the main thread.</summary>
    private void WriteInBackground(string folder, byte[] bytes, int length)
    {
        // The folder the snapshot was taken for, even if the data folder has been switched since.
        writerFolder = folder;
        try
        {
            if (Write(fileName, new ArraySegment<byte>(bytes, 0, length)) && BackupDue()) RefreshBackUp();
        }
        catch (Exception e)
        {
            // Nothing on the pool thread would catch it; the player's log shows it instead, and the next save tries again.
            LogError($"Saving {PathOf(fileName)} failed: {e}");
        }
        finally
        {
            writerFolder = null;
        }
    }

    /// <summary>Writes a snapshot of the progress state to one of the two files; false when the disk refused.</summary>
    private bool Write(string name, ArraySegment<byte> bytes)
    {
        if (saving)
            return false;

        string path = PathOf(name);
        try
        {
            if (stuckUnreadable.Contains(name))
                MoveAside(name, path);
            SaveFile.WriteBytes(path, bytes.Array!, bytes.Count);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The old file is still whole; the next save tries again.
            if (name == fileName)
                mainHoldsTheState = false;
            Failed(name, path, e);
            return false;
        }
        saving = false;
        if (name == fileName)
            mainHoldsTheState = true;
        Succeeded(name, path);
        return true;
    }

    private bool BackupDue()
    {
        var now = WallClock.Now;
        // A clock put back counts as due, or the backup would wait until the clock caught up.
        return now < lastBackupRefresh || now - lastBackupRefresh >= BackupInterval;
    }

    /// <summary>
    /// Copies the main file into the backup by the same atomic write, when the main file holds the progress in memory
    /// and reads back. The copy follows the main file even when the clock was put back since the backup was written.
    /// A damaged backup is moved aside and so replaced by a good one.
    /// </summary>
    private void RefreshBackUp()
    {
        lastBackupRefresh = WallClock.Now;
        if (!mainHoldsTheState || !IsFileExists(fileName))
            return;

        PlayerData? main = TryRead(fileName, out byte[]? mainBytes);
        if (main == null)
            return;
        if (IsFileExists(fileNameBackup))
        {
            PlayerData? backup = TryRead(fileNameBackup, out byte[]? backupBytes);
            if (backup != null && backupBytes.AsSpan().SequenceEqual(mainBytes))
                return;
        }

        string path = PathOf(fileNameBackup);
        try
        {
            if (stuckUnreadable.Contains(fileNameBackup))
                MoveAside(fileNameBackup, path);
            SaveFile.WriteBytes(path, mainBytes!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Failed(fileNameBackup, path, e);
            return;
        }
        Succeeded(fileNameBackup, path);
    }

    /// <summary>Reads one of the two files; an unreadable one is logged and moved aside, and null comes back.</summary>
    private PlayerData? TryRead(string name, out byte[]? bytes)
    {
        string path = PathOf(name);
        try
        {
            return SaveFile.Read(path, out bytes);
        }
        catch (Exception e)
        {
            bytes = null;
            LogError(UnreadableFilePrefix + e);
            if (e is not FileNotFoundException)
                KeepAside(name, path);
            return null;
        }
    }

    private void KeepAside(string name, string path)
    {
        try
        {
            MoveAside(name, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            stuckUnreadable.Add(name);
            LogError($"The unreadable save file {path} could not be moved aside ({e.Message}); nothing is written over it until it can be.");
        }
    }

    private void MoveAside(string name, string path)
    {
        string aside = UnreadableFiles.MoveAside(path);
        stuckUnreadable.Remove(name);
        LogWarning($"The unreadable save file {path} was kept as {aside}.");
    }

    /// <summary>A save killed part-way leaves its temporary file; the next start clears it away.</summary>
    private void RemoveCutShortWrites()
    {
        foreach (string name in new[] { fileName, fileNameBackup })
        {
            string path = PathOf(name);
            if (AtomicFile.RemoveLeftover(path))
                LogWarning($"Removed {path}{AtomicFile.TemporarySuffix}, left by a save that was cut short; {path} itself is whole.");
        }
    }

    private void Failed(string name, string path, Exception e)
    {
        bool main = name == fileName;
        string reason = SaveFailure.Reason(e);
        if (main)
            SaveProblem = SaveFailure.NoticePrefix + reason;
        // Once per failure, not once per autosave: the log says when it began and why.
        if ((main ? mainFailureLogged : backupFailureLogged) == reason)
            return;
        if (main)
            mainFailureLogged = reason;
        else
            backupFailureLogged = reason;
        LogError($"Saving {path} failed ({reason}): {e.Message}");
    }

    private void Succeeded(string name, string path)
    {
        bool main = name == fileName;
        string? logged = main ? mainFailureLogged : backupFailureLogged;
        if (main)
        {
            SaveProblem = null;
            mainFailureLogged = null;
        }
        else
        {
            backupFailureLogged = null;
        }
        if (logged != null)
            LogWarning($"Saving {path} works again (it had failed: {logged}).");
    }

    private static void LogError(string line) => WriteLog(LogLevel.Error, line);

    private static void LogWarning(string line) => WriteLog(LogLevel.Warning, line);

    private static void WriteLog(LogLevel level, string line)
    {
        if (BackgroundSaveWriter.OnWriterThread)
            WriterLines.Enqueue((level, line));
        else
            PassOn(level, line);
    }

    private static void ReportWriterLines()
    {
        while (WriterLines.TryDequeue(out var entry))
            PassOn(entry.Level, entry.Line);
    }

    private static void PassOn(LogLevel level, string line)
    {
        if (level == LogLevel.Error)
            DebugLog.LogError(line);
        else
            DebugLog.LogWarning(line);
    }
}
