using System.Globalization;

namespace Tarnwick.Game.Control;

/// <summary>The one rule for printing amounts: 10000 and up shortened to K, M or B with one decimal.</summary>
public static class AbbrevationUtility
{
    /// <summary>Room for any amount a float can print, suffix included.</summary>
    public const int MaxLength = 64;

    /// <summary>Below this, amounts print in full even though they pass the smallest threshold.</summary>
    private const float FirstAbbreviated = 10000f;

    private static readonly int[] Thresholds = { 1000, 1000000, 1000000000 };
    private static readonly char[] Suffixes = { 'K', 'M', 'B' };

    /// <summary>
    /// Formats with the invariant culture, so "10.0K" reads the same on every machine whatever
    /// its number format. A text shown before is the same string again (labels change often).
    /// </summary>
    public static string AbbreviateNumber(float number)
    {
        Span<char> text = stackalloc char[MaxLength];
        int length = Write(number, text);
        return TextCache.Get(text[..length]);
    }

    /// <summary>Writes the amount's text into <paramref name="destination"/> (at least <see cref="MaxLength"/> long); returns its length.</summary>
    public static int Write(float number, Span<char> destination)
    {
        int written;
        if (number < FirstAbbreviated)
        {
            number.TryFormat(destination, out written, default, CultureInfo.InvariantCulture);
            return written;
        }

        for (int i = Thresholds.Length - 1; i >= 0; i--)
        {
            int threshold = Thresholds[i];
            if (Math.Abs(number) >= threshold)
            {
                (number / threshold).TryFormat(destination, out written, "0.0", CultureInfo.InvariantCulture);
                destination[written] = Suffixes[i];
                return written + 1;
            }
        }
        number.TryFormat(destination, out written, default, CultureInfo.InvariantCulture);
        return written;
    }
}
