using Tarnwick.Engine;
using Tarnwick.Game.Platform;
using Tarnwick.Game.Progress;

namespace Tarnwick.Desktop.Tests.Game;

/// <summary>The progress a run left in its save file, read back by the game's own keeper.</summary>
internal sealed record SavedProgress(int MainLevel, int Coin, int Garbage, int CharacterLevel, int CharacterLevelAmount, int WorldLevel)
{
    public const string FileName = "Tarnwick.dat";

    /// <summary>The keeper's fields are class-wide: one reader at a time, and nothing else in this process plays.</summary>
    public static readonly object GameState = new();

    public static SavedProgress Read(string dataFolder)
    {
        string file = Path.Combine(dataFolder, FileName);
        if (!File.Exists(file)) throw new FileNotFoundException("The run left no save file.", file);
        lock (GameState)
        {
            string before = PersistentDataFolder.Path;
            // The main file alone, in a folder of its own, so the keeper cannot fall back on the backup.
            string alone = Directory.CreateTempSubdirectory("tarnwick-save-").FullName;
            File.Copy(file, Path.Combine(alone, FileName));
            try
            {
                PersistentDataFolder.Path = alone;
                // Values no save holds, so a file the keeper could not read shows up instead of passing as zeros.
                GameMaster.mainLevel = GameMaster.coin = GameMaster.garbage = -1;
                GameMaster.characterLevel = GameMaster.characterLevelAmount = GameMaster.worldLevel = -1;
                GameMaster.lastSaveDate = DateTime.MaxValue;
                // A keeper that is not in a scene does not wake: Load only reads the main file into the progress state.
                var keeper = new GameObject("Save Reader").AddComponent<GameMaster>();
                keeper.Load();
                var progress = new SavedProgress(GameMaster.mainLevel, GameMaster.coin, GameMaster.garbage,
                    GameMaster.characterLevel, GameMaster.characterLevelAmount, GameMaster.worldLevel);
                if (progress.MainLevel < 1) throw new InvalidDataException($"The save file {file} could not be read.");
                return progress;
            }
            finally
            {
                PersistentDataFolder.Path = before;
                Directory.Delete(alone, recursive: true);
            }
        }
    }
}
