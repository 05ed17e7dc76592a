using Tarnwick.Engine;
using Tarnwick.Game.Control;

namespace Tarnwick.Game.Buildings;

/// <summary>
/// Writes a producer's "stock/cap" label. The text is made again only when one of the two numbers changed, so a
/// producer that stands full, or a worker that asks for work every step, writes nothing; and the label keeps the
/// characters in its own buffer, so a stock that changes batch after batch makes no string.
/// </summary>
public struct ProducerLabel
{
    private int shownStock;
    private int shownCap;
    private bool shown;

    public void Show(WorldText? label, int stock, int cap)
    {
        if (label == null) return;
        if (shown && stock == shownStock && cap == shownCap) return;
        shown = true;
        shownStock = stock;
        shownCap = cap;
        Span<char> text = stackalloc char[2 * AbbrevationUtility.MaxLength + 1];
        int length = AbbrevationUtility.Write(stock, text);
        text[length++] = '/';
        length += AbbrevationUtility.Write(cap, text[length..]);
        label.SetText(text[..length]);
    }
}
