using Tarnwick.Engine;
using Tarnwick.Game.Progress;

namespace Tarnwick.Game.Control;

/// <summary>Progress is written every few seconds and once more as the window closes.</summary>
public partial class GameController
{
    /// <summary>Game seconds between autosaves (strictly more than this).</summary>
    public const float SaveInterval = 3f;

    private float saveTimer;

    /// <summary>Saves the progress every few seconds of game time, so a crash loses little; the disk work is off the frame.</summary>
    private void RunAutosave()
    {
        saveTimer += Time.DeltaTime;
        if (saveTimer > SaveInterval)
        {
            saveTimer = 0f;
            GameMaster._Instance!.SaveInBackground();
        }
    }

    /// <summary>
    /// Writes the progress before the window closes, after any background save; the host calls it on its way out,
    /// and the file is whole (or the failure logged and shown) when it returns.
    /// </summary>
    public static void SaveBeforeClose()
    {
        var keeper = GameMaster._Instance;
        if (keeper != null && !keeper.IsDestroyed) keeper.Save();
    }
}
