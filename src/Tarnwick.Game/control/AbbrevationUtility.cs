using System.Globalization;

namespace Tarnwick.Game.Control;

/// <summary>The one rule for printing amounts: 10000 and up shortened to K, M or B with one decimal.</summary>
public static class AbbrevationUtility
{
    /// <summary>Below this, amounts print in full even though they pass the smallest threshold.</summary>
    private const float FirstAbbreviated = 10000f;

    private static readonly SortedList<int, string> abbrevations = new()
    {
        { 1000, "K" },
        { 1000000, "M" },
        { 1000000000, "B" },
    };

    /// <summary>
    /// Formats with the invariant culture, so "10.0K" reads the same on every machine whatever
    /// its number format.
    /// </summary>
    public static string AbbreviateNumber(float number)
    {
        if (number < FirstAbbreviated)
            return number.ToString(CultureInfo.InvariantCulture);

        for (int i = abbrevations.Count - 1; i >= 0; i--)
        {
            int threshold = abbrevations.Keys[i];
            if (Math.Abs(number) >= threshold)
                return (number / threshold).ToString("0.0", CultureInfo.InvariantCulture) + abbrevations.Values[i];
        }
        return number.ToString(CultureInfo.InvariantCulture);
    }
}
