using Tarnwick.Game.Progress;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.UI;

namespace Tarnwick.Game.Tests.Buildings;

/// <summary>What the buildings' tests read from the real play scene: its save file and its window manager.</summary>
internal static class RealPlaySceneReading
{
    public static PlayerData ReadSave(this RealPlayScene game)
    {
        using var stream = new FileStream(Path.Combine(game.Folder, "Tarnwick.dat"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return PlayerDataReader.Read(stream);
    }

    public static WindowManager Windows(this RealPlayScene game) => WindowManager._instance;
}
