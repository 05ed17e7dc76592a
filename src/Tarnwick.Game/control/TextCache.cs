namespace Tarnwick.Game.Control;

/// <summary>
/// One string for each label text the game has shown, found again from its characters, so a counter that goes back to
/// a value it showed before (or a label written anew with the same text) makes no new string. It forgets everything
/// once it holds <see cref="Capacity"/> texts, which a counter that keeps climbing would otherwise pile up.
/// </summary>
public static class TextCache
{
    public const int Capacity = 4096;

    private static readonly Dictionary<string, string> Texts = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> ByCharacters = Texts.GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>The string with these characters: the one made earlier when there is one.</summary>
    public static string Get(ReadOnlySpan<char> characters)
    {
        if (ByCharacters.TryGetValue(characters, out var known)) return known;
        if (Texts.Count >= Capacity) Texts.Clear();
        string made = characters.ToString();
        Texts.Add(made, made);
        return made;
    }
}
