using Tarnwick.Game.Control;

namespace Tarnwick.Game.UI;

/// <summary>The next-level text of a producing building's window (the mine's, the well's): its rate and store now and at the next level.</summary>
internal static class ProducerText
{
    public static ReadOnlySpan<char> NowAndNext(Span<char> room, int level, int island)
    {
        var text = new TextBuilder(room);
        text.Add("Now ");
        text.Add(level * island);
        text.Add(" a second, holds ");
        text.Add(level * island * 100);
        text.Add("<br>Next: ");
        text.Add((level + 1) * island);
        text.Add(" a second, holds ");
        text.Add((level + 1) * island * 100);
        return text.Text;
    }
}
