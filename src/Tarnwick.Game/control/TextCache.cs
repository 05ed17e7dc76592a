namespace Tarnwick.Game.Control;

/// <summary>
/// One string for each label text the game has shown, found again from its characters, so a counter that goes back to
/// a value it showed before (or a label written anew with the same text) makes no new string. It forgets everything
/// once it holds <see cref="Capacity"/> texts, which a counter that keeps climbing would otherwise pile up. Each thread
/// keeps its own table: the game labels from one thread, but headless worlds run side by side in the tests, and a
/// dictionary written from two threads at once breaks.
/// </summary>
public static class TextCache
{
    public const int Capacity = 4096;

    [ThreadStatic]
    private static Table? table;

    /// <summary>The string with these characters: the one made earlier on this thread when there is one.</summary>
    public static string Get(ReadOnlySpan<char> characters)
    {
        var t = table ??= new Table();
        if (t.ByCharacters.TryGetValue(characters, out var known)) return known;
        if (t.Texts.Count >= Capacity) t.Texts.Clear();
        string made = characters.ToString();
        t.Texts.Add(made, made);
        return made;
    }

    private sealed class Table
    {
        public readonly Dictionary<string, string> Texts = new(StringComparer.Ordinal);
        public readonly Dictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> ByCharacters;

        public Table() => ByCharacters = Texts.GetAlternateLookup<ReadOnlySpan<char>>();
    }
}
