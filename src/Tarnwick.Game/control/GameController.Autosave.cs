using Tarnwick.Engine;
using Tarnwick.Game.Progress;

namespace Tarnwick.Game.Control;

/// <summary>Progress is written every few seconds and once more as the window closes.</summary>
public partial class GameController
{
    /// <summary>Game seconds between autosaves (strictly more than this).</summary>
    public const float SaveInterval = 3f;

    private float saveTimer;

    /// <summary>Writes the progress every few seconds of game time, so a crash loses little.</summary>
    private void RunAutosave()
    {
        saveTimer += Time.DeltaTime;
        if (saveTimer > SaveInterval)
        {
            saveTimer = 0f;
            GameMaster._Instance!.Save();
        }
    }

    /// <summary>Writes the progress before the window closes; the host calls it on its way out.</summary>
    public static void SaveBeforeClose()
    {
        var keeper = GameMaster._Instance;
        if (keeper != null && !keeper.IsDestroyed) keeper.Save();
    }
}
