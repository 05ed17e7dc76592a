using System.Globalization;

namespace Tarnwick.Game.Autoplay;

/// <summary>
/// Reads an amount back from the text the game prints ("40", "12.5K", "3/100"), as a player reads a label. A
/// shortened amount reads as its lower bound's neighbourhood, which is all a player knows from it.
/// </summary>
public static class ShownNumber
{
    /// <summary>The amount in <paramref name="text"/>, or null when it shows none.</summary>
    public static double? Read(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        string s = text.Trim();
        double scale = 1;
        char last = char.ToUpperInvariant(s[^1]);
        if (last is 'K' or 'M' or 'B')
        {
            scale = last switch { 'K' => 1e3, 'M' => 1e6, _ => 1e9 };
            s = s[..^1];
        }
        return double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out double value) ? value * scale : null;
    }

    /// <summary>A producer's "stock/cap" label as its two amounts, or null when it is not one.</summary>
    public static (double Stock, double Cap)? ReadStock(string? text)
    {
        if (text == null) return null;
        int slash = text.IndexOf('/', StringComparison.Ordinal);
        if (slash < 0) return null;
        var stock = Read(text[..slash]);
        var cap = Read(text[(slash + 1)..]);
        return stock is { } a && cap is { } b ? (a, b) : null;
    }
}
