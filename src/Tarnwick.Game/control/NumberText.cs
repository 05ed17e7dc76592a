namespace Tarnwick.Game.Control;

/// <summary>
/// Writes a label's number text into a buffer the caller holds (a stackalloc), for labels that change often: the
/// result goes to the label's <c>SetText</c>, which keeps the characters, so a counter that climbs makes no string.
/// </summary>
public static class NumberText
{
    /// <summary>Room for any text written here with a prefix and a suffix of up to 32 characters together.</summary>
    public const int Room = AbbrevationUtility.MaxLength + 32;

    /// <summary><paramref name="prefix"/> and the amount as <see cref="AbbrevationUtility"/> prints it ("1.5K").</summary>
    public static ReadOnlySpan<char> Abbreviated(Span<char> buffer, float amount, string prefix = "")
    {
        prefix.CopyTo(buffer);
        int length = prefix.Length + AbbrevationUtility.Write(amount, buffer[prefix.Length..]);
        return buffer[..length];
    }

    /// <summary><paramref name="prefix"/>, the whole number in full and <paramref name="suffix"/> ("Island 3", "+12", "40%").</summary>
    public static ReadOnlySpan<char> Whole(Span<char> buffer, int value, string prefix = "", string suffix = "")
    {
        var text = new TextBuilder(buffer);
        text.Add(prefix);
        text.Add(value);
        text.Add(suffix);
        return text.Text;
    }
}
