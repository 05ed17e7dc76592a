using Tarnwick.Engine;
using Tarnwick.Game.Platform;

namespace Tarnwick.Game.Progress;

/// <summary>
/// The keeper's files: every write goes through the atomic writer; a file that cannot be read is moved aside before
/// anything overwrites it; the backup is refreshed from the main file after each good start and every few minutes of
/// play; a save that fails shows the player a notice until one succeeds, and each failure is logged once.
/// </summary>
public partial class GameMaster
{
    /// <summary>Wall-clock time after which a successful save also refreshes the backup from the main file.</summary>
    public static readonly TimeSpan BackupInterval = TimeSpan.FromMinutes(2);

    private static string? mainFailureLogged;
    private static string? backupFailureLogged;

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
    public static string? SaveProblem { get; private set; }

    private static void ForgetSaveProblems()
    {
        SaveProblem = null;
        mainFailureLogged = null;
        backupFailureLogged = null;
    }

    private string PathOf(string name) => PersistentDataFolder.Path + name;

    /// <summary>Writes the progress state to one of the two files; false when the disk refused.</summary>
    private bool Write(string name)
    {
        if (saving)
            return false;

        string path = PathOf(name);
        var data = new PlayerData();
        Save(data);
        try
        {
            if (stuckUnreadable.Contains(name))
                MoveAside(name, path);
            SaveFile.Write(path, data);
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
            DebugLog.LogError(UnreadableFilePrefix + e);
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
            DebugLog.LogError($"The unreadable save file {path} could not be moved aside ({e.Message}); nothing is written over it until it can be.");
        }
    }

    private void MoveAside(string name, string path)
    {
        string aside = UnreadableFiles.MoveAside(path);
        stuckUnreadable.Remove(name);
        DebugLog.LogWarning($"The unreadable save file {path} was kept as {aside}.");
    }

    /// <summary>A save killed part-way leaves its temporary file; the next start clears it away.</summary>
    private void RemoveCutShortWrites()
    {
        foreach (string name in new[] { fileName, fileNameBackup })
        {
            string path = PathOf(name);
            if (AtomicFile.RemoveLeftover(path))
                DebugLog.LogWarning($"Removed {path}{AtomicFile.TemporarySuffix}, left by a save that was cut short; {path} itself is whole.");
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
        DebugLog.LogError($"Saving {path} failed ({reason}): {e.Message}");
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
            DebugLog.LogWarning($"Saving {path} works again (it had failed: {logged}).");
    }
}
