using BenchmarkDotNet.Attributes;
using Tarnwick.Game.Platform;
using Tarnwick.Game.Progress;

namespace Tarnwick.Benchmarks.Progress;

/// <summary>
/// One save and one load of a well-advanced record (50 buildings, 30 toys): through the keeper as
/// the game calls it (file on disk, temporary file, flush to disk, rename), and the encoding and
/// decoding alone in memory.
/// </summary>
[MemoryDiagnoser]
public sealed class SaveFileBenchmarks : IDisposable
{
    private const int BuildingCount = 50;
    private const int ToyCount = 30;

    private readonly MemoryStream buffer = new();
    private string folder = "";
    private string previousFolder = "";
    private GameMaster keeper = null!;
    private PlayerData record = null!;
    private byte[] encoded = [];

    [GlobalSetup]
    public void SetUp()
    {
        folder = Directory.CreateTempSubdirectory("tarnwick-bench-").FullName;
        previousFolder = PersistentDataFolder.Path;
        PersistentDataFolder.Path = folder;

        GameMaster.RestoreStartValues();
        GameMaster.mainLevel = 6;
        GameMaster.coin = 1234567;
        GameMaster.ownedCharacters.AddRange([0, 1, 4]);
        GameMaster.ownedVacuums.AddRange([0, 2]);
        for (int toy = 0; toy < ToyCount; toy++)
        {
            GameMaster.inventory[toy] = toy % 3 + 1;
            GameMaster.ownedInventory.Add(toy);
        }
        for (int i = 0; i < BuildingCount; i++)
            GameMaster.buildings[$"Building{i}_6"] = i * 100;

        // Not placed in a scene: the save operations need only the data folder.
        keeper = new GameMaster();
        keeper.Save();

        record = SaveFile.Read(folder + "/Tarnwick.dat");
        PlayerDataWriter.Write(buffer, record, SaveFile.LibraryName);
        encoded = buffer.ToArray();
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        PersistentDataFolder.Path = previousFolder;
        GameMaster.RestoreStartValues();
        Directory.Delete(folder, recursive: true);
    }

    public void Dispose() => buffer.Dispose();

    [Benchmark]
    public void KeeperSave() => keeper.Save();

    [Benchmark]
    public int KeeperLoad()
    {
        keeper.Load();
        return GameMaster.buildings.Count;
    }

    [Benchmark]
    public long EncodeInMemory()
    {
        buffer.Position = 0;
        PlayerDataWriter.Write(buffer, record, SaveFile.LibraryName);
        return buffer.Position;
    }

    [Benchmark]
    public PlayerData DecodeInMemory() => PlayerDataReader.Read(new MemoryStream(encoded, writable: false));
}
