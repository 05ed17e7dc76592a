namespace Tarnwick.Engine;

/// <summary>
/// The engine's debug log: the latest lines, oldest first. Tests read <see cref="Lines"/>; the desktop host sends the
/// warnings and errors on through <see cref="Echo"/> (standard error and the log file). Only the latest
/// <see cref="Capacity"/> lines are kept, so a game that logs as it plays for hours keeps a flat memory.
/// </summary>
public sealed class DebugLogBuffer
{
    public const int DefaultCapacity = 4000;

    private readonly List<string> lines;

    public DebugLogBuffer(int capacity = DefaultCapacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 4);
        Capacity = capacity;
        // Full size from the start, so a line logged during play never grows the list.
        lines = new List<string>(capacity);
    }

    /// <summary>How many lines are kept at most.</summary>
    public int Capacity { get; }

    /// <summary>The latest lines written since the world started, oldest first.</summary>
    public IReadOnlyList<string> Lines => lines;

    /// <summary>Lines of every level written since the world started, including those no longer kept.</summary>
    public long Written { get; private set; }

    /// <summary>When set, each line is also handed to this sink with its level (the host passes warnings and errors on).</summary>
    public Action<LogLevel, string>? Echo { get; set; }

    public void Write(string line) => Write(LogLevel.Info, line);

    public void Write(LogLevel level, string line)
    {
        // The oldest quarter goes at once, so dropping costs little per line.
        if (lines.Count >= Capacity) lines.RemoveRange(0, Capacity / 4);
        lines.Add(line);
        Written++;
        Echo?.Invoke(level, line);
    }

    public bool Contains(string line) => lines.Contains(line);

    public void Clear() => lines.Clear();
}
