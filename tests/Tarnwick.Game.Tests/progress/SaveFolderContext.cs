using Tarnwick.Engine;
using Tarnwick.Game.Platform;
using Tarnwick.Game.Progress;

namespace Tarnwick.Game.Tests.Progress;

/// <summary>
/// A fresh program start for one test: an empty temporary data folder, the progress fields at
/// their start values and a new engine world whose debug log the test can read.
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
    }

    public string Folder { get; }
    public World World { get; }
    public string MainPath => Folder + "/Tarnwick.dat";
    public string BackupPath => Folder + "/TarnwickBackup.dat";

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
        PersistentDataFolder.Path = previousFolder;
        GameMaster.RestoreStartValues();
        Directory.Delete(Folder, recursive: true);
    }
}
