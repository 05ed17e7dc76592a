using Tarnwick.Engine;
using Tarnwick.Game.Platform;
using Tarnwick.Game.Progress;

namespace Tarnwick.Game.Tests.Progress;

/// <summary>
/// A fresh program start for one test: an empty temporary data folder, the progress fields at
/// their start values and a new engine world whose debug log the test can read. The saves go through
/// <see cref="Disk"/> (the real disk until the test fills it) and are stamped by <see cref="Now"/>, a clock the
/// test moves on.
/// </summary>
internal sealed class SaveFolderContext : IDisposable
{
    public const string UnreadablePrefix = "========== Exception is : ";

    private readonly string previousFolder = PersistentDataFolder.Path;

    public SaveFolderContext()
    {
        Folder = Directory.CreateTempSubdirectory("tarnwick-save-").FullName;
        PersistentDataFolder.Path = Folder;
        GameMaster.RestoreStartValues();
        World = new World();
        Now = DateTime.Now;
        WallClock.Source = () => Now;
        AtomicFile.FileSystem = Disk;
    }

    public TestDisk Disk { get; } = new();

    /// <summary>The local time the keeper reads.</summary>
    public DateTime Now { get; set; }

    public string Folder { get; }
    public World World { get; }
    public string MainPath => Folder + "/Tarnwick.dat";
    public string BackupPath => Folder + "/TarnwickBackup.dat";

    /// <summary>Every file and folder name in the data folder, sorted.</summary>
    public List<string> Names => Directory.GetFileSystemEntries(Folder).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToList()!;

    public IEnumerable<string> UnreadableFileLines => World.Log.Lines.Where(line => line.StartsWith(UnreadablePrefix, StringComparison.Ordinal));

    /// <summary>Puts a keeper into the running scene, which runs its start-up sequence.</summary>
    public GameMaster CreateKeeper()
    {
        var holder = new GameObject("GameMaster");
        var keeper = holder.AddComponent<GameMaster>();
        World.Scenes.Active.Add(holder);
        return keeper;
    }

    /// <summary>A record as the game would have saved it some days ago.</summary>
    public static PlayerData SavedRecord(int coin, double daysAgo)
    {
        var data = PlayerDataSamples.RichIsland(buildingCount: 3, toyCount: 2);
        data.coin = coin;
        data.lastSaveDate = DateTime.Now.AddDays(-daysAgo);
        return data;
    }

    public void Dispose()
    {
        WallClock.Source = () => DateTime.Now;
        AtomicFile.FileSystem = LocalSaveFileSystem.Instance;
        PersistentDataFolder.Path = previousFolder;
        GameMaster.RestoreStartValues();
        Directory.Delete(Folder, recursive: true);
    }
}
