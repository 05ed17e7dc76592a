using System.Globalization;
using System.Text;

namespace Tarnwick.Desktop.Hosting;

/// <summary>Text from outside (a file name, a script's word) made safe to print in a one-line message: control characters escaped, long text cut.</summary>
internal static class Printable
{
    public const int MaxLength = 60;

    public static string Quote(string text)
    {
        var printable = new StringBuilder(Math.Min(text.Length, MaxLength) + 8);
        foreach (char c in text)
        {
            if (printable.Length >= MaxLength)
            {
                printable.Append('…');
                break;
            }
            if (c == '\\') printable.Append("\\\\");
            else if (char.IsControl(c) || char.IsSurrogate(c) || c == '\uFFFD' || char.GetUnicodeCategory(c) is UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator)
                printable.Append(c <= '\xFF' ? "\\x" + ((int)c).ToString("X2", CultureInfo.InvariantCulture) : "\\u" + ((int)c).ToString("X4", CultureInfo.InvariantCulture));
            else printable.Append(c);
        }
        return printable.ToString();
    }
}
