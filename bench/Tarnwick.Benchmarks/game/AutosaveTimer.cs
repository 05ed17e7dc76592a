using System.Reflection;
using Tarnwick.Game.Control;

namespace Tarnwick.Benchmarks.Game;

/// <summary>
/// Reads the game controller's autosave timer, which drops back to 0 in the frame that saves. Read by reflection so the
/// same report runs on builds that write the file in the frame and on builds that write it in the background.
/// </summary>
internal sealed class AutosaveTimer
{
    private static readonly FieldInfo TimerField =
        typeof(GameController).GetField("saveTimer", BindingFlags.Instance | BindingFlags.NonPublic)
        ?? throw new InvalidOperationException("The game controller has no autosave timer.");

    public float Seconds => (float)TimerField.GetValue(GameController._instance)!;
}
