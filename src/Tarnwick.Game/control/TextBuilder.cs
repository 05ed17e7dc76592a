using System.Globalization;

namespace Tarnwick.Game.Control;

/// <summary>
/// A label's text put together from words and whole numbers in a buffer the caller holds, for texts written again as
/// the game goes (a window's after each upgrade): handed to the label's <c>SetText</c>, which keeps the characters,
/// it makes no string.
/// </summary>
public ref struct TextBuilder
{
    private readonly Span<char> buffer;
    private int length;

    public TextBuilder(Span<char> buffer) => this.buffer = buffer;

    /// <summary>The text so far.</summary>
    public readonly ReadOnlySpan<char> Text => buffer[..length];

    public void Add(string words)
    {
        if (!words.AsSpan().TryCopyTo(buffer[length..])) throw new ArgumentException("The buffer has no room for the text.");
        length += words.Length;
    }

    /// <summary>A whole number in full, as the invariant culture writes it.</summary>
    public void Add(int value)
    {
        if (!value.TryFormat(buffer[length..], out int digits, default, CultureInfo.InvariantCulture))
        {
            throw new ArgumentException("The buffer has no room for the number.");
        }
        length += digits;
    }
}
