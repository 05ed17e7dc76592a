/*
 * Judges the two save files after each kill and tallies the results for one series of runs on one
 * folder. StartedAt compares a resumed run with the highest main-file points seen so far,
 * AfterKill reads both files, compares them and raises those marks, and Print writes the totals.
 * The marks carry over from run to run, so one instance must serve the whole series, in order.
 */
using System.Globalization;
using Tarnwick.Game.Progress;

namespace Tarnwick.Benchmarks.Progress;

/// <summary>What the crash report checks in the data folder after each kill, and the figures it adds up.</summary>
internal sealed class SaveFolderCheck(string folder)
{
    private int kills;
    private int bothRead;
    private int wentBack;
    private int behindCompletedSave;
    private int startedBehind;
    /// <summary>
    /// Starts below zero so that a first reading of 0 points does not count as a step back.
    /// </summary>
    private long lastMain = -1;
    private long lastBackup = -1;

    public string MainPath => Path.Combine(folder, "Tarnwick.dat");
    public string BackupPath => Path.Combine(folder, "TarnwickBackup.dat");

    public int TemporaryFiles() => Directory.GetFiles(folder, "*" + AtomicFile.TemporarySuffix).Length;

    /// <summary>A new run resumed from the files: it must not start behind what they held.</summary>
    public void StartedAt(long garbage, long points)
    {
        _ = garbage;
        if (points < lastMain) startedBehind++;
    }

    /// <param name="savedMainPoints">level points of the last main-file save the victim saw complete, 0 when unknown</param>
    public void AfterKill(long savedMainGarbage, long savedMainPoints, long savedBackupPoints)
    {
        _ = savedMainGarbage;
        kills++;
        PlayerData main, backup;
        try
        {
            // Both reads share one try: if either file fails, the kill is counted but bothRead and
            // the marks stay as they were.
            main = SaveFile.Read(MainPath);
            backup = SaveFile.Read(BackupPath);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or System.Runtime.Serialization.SerializationException)
        {
            Console.WriteLine($"  after kill {kills}: a save file does not read: {e.Message}");
            return;
        }
        bothRead++;
        long mainPoints = Points(main), backupPoints = Points(backup);
        // Adds one per kill, even when both files fell.
        if (mainPoints < lastMain || backupPoints < lastBackup) wentBack++;
        if (mainPoints < savedMainPoints || backupPoints < savedBackupPoints) behindCompletedSave++;
        // Keeps the highest value: after 900 then 800, a later 850 still counts as gone back.
        lastMain = Math.Max(lastMain, mainPoints);
        lastBackup = Math.Max(lastBackup, backupPoints);
    }

    public void Print(int killsThatLeftTemporary, int startsThatFoundTemporary)
    {
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  after each kill: both files read {bothRead}/{kills}; progress went back {wentBack}; behind a completed save {behindCompletedSave}; a run started behind the files {startedBehind}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  temporary file left by the kill {killsThatLeftTemporary}; still there once the next run had started {startsThatFoundTemporary}; level points at the end: main {lastMain}, backup {lastBackup}"));
    }

    /// <summary>
    /// Must match the sum in SlowDisk.LevelPoints, whose results are compared with this one. Level
    /// 6 with 50 gives 4550.
    /// </summary>
    private static long Points(PlayerData data) => (long)data.characterLevel * 750 + data.characterLevelAmount;
}
