using Tarnwick.Game.Islands;
using Tarnwick.Game.Platform;
using Tarnwick.Game.Progress;

namespace Tarnwick.Benchmarks.Frames;

/// <summary>
/// A save file of an island played to its end: every stage shown and every building open, so the producers and
/// the worker work. The harbour alone stays shut, or the island would sail off the moment it shows.
/// </summary>
internal static class FinishedIslandSave
{
    public const string ExitKind = "exit";

    /// <summary>Writes the save of island <paramref name="island"/> (from 1) into <paramref name="folder"/>.</summary>
    public static void Write(string folder, int island, IslandLayout layout)
    {
        string before = PersistentDataFolder.Path;
        PersistentDataFolder.Path = folder;
        try
        {
            GameMaster.RestoreStartValues();
            GameMaster.mainLevel = island;
            GameMaster.worldLevel = layout.Stages!.Count - 1;
            GameMaster.tutorialLevel = false;
            GameMaster.coin = 0;
            GameMaster.garbage = 0;
            foreach (var building in layout.Buildings!)
            {
                if (building.Kind == ExitKind) continue;
                GameMaster.buildings[building.Name + "_" + island.ToString(System.Globalization.CultureInfo.InvariantCulture)] = 0;
            }
            new GameMaster().Save();
        }
        finally
        {
            PersistentDataFolder.Path = before;
            GameMaster.RestoreStartValues();
        }
    }
}
