namespace Tarnwick.Desktop.UI;

/// <summary>
/// Places rectangles in rows ("shelves") of a fixed-width sheet, tallest first, with a gap around each so that the
/// sheet's smaller mipmap levels do not bleed one picture into the next.
/// </summary>
internal static class AtlasPacker
{
    /// <summary>
    /// Top-left corners for <paramref name="sizes"/> (in the order given) and the sheet height they need. A rect wider
    /// than the sheet is an error.
    /// </summary>
    public static (int X, int Y)[] Pack(IReadOnlyList<(int Width, int Height)> sizes, int sheetWidth, int gap, out int sheetHeight)
    {
        var order = new int[sizes.Count];
        for (int i = 0; i < order.Length; i++) order[i] = i;
        Array.Sort(order, (a, b) =>
        {
            int byHeight = sizes[b].Height.CompareTo(sizes[a].Height);
            return byHeight != 0 ? byHeight : a.CompareTo(b);
        });

        var places = new (int X, int Y)[sizes.Count];
        int x = gap, y = gap, shelf = 0;
        foreach (int i in order)
        {
            var (w, h) = sizes[i];
            if (w + 2 * gap > sheetWidth) throw new ArgumentException($"A {w} px wide picture does not fit a {sheetWidth} px sheet.", nameof(sizes));
            if (x + w + gap > sheetWidth)
            {
                x = gap;
                y += shelf + gap;
                shelf = 0;
            }
            places[i] = (x, y);
            x += w + gap;
            shelf = Math.Max(shelf, h);
        }
        sheetHeight = y + shelf + gap;
        return places;
    }
}
