namespace Tarnwick.Engine;

/// <summary>
/// The engine's debug log: plain lines without levels. Tests read <see cref="Lines"/>; the desktop host
/// may also echo each line to the console.
/// </summary>
public sealed class DebugLogBuffer
{
    private readonly List<string> lines = new();

    /// <summary>Every line written since the world started, oldest first.</summary>
    public IReadOnlyList<string> Lines => lines;

    /// <summary>When set, each line is also handed to this sink (the host prints them).</summary>
    public Action<string>? Echo { get; set; }

    public void Write(string line)
    {
        lines.Add(line);
        Echo?.Invoke(line);
    }

    public bool Contains(string line) => lines.Contains(line);

    public void Clear() => lines.Clear();
}
