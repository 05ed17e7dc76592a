/*
 * Checks that TextCache.Get answers with text equal to its input while up to eight workers call it
 * together, and that equal characters yield one shared string object.
 */
using Tarnwick.Game.Control;
using Xunit;

namespace Tarnwick.Game.Tests.Control;

public class TextCacheTests
{
    [Fact]
    public void Worlds_labelling_on_several_threads_at_once_each_get_their_own_texts_back()
    {
        // Headless worlds run side by side; a shared table written from two threads at once threw or answered wrongly.
        var wrong = 0;
        Parallel.For(0, 8, new ParallelOptions { MaxDegreeOfParallelism = 8 }, worker =>
        {
            for (int i = 0; i < 20_000; i++)
            {
                // The worker number leads the text, so 3-17 and 4-17 differ and another worker's
                // answer shows up as a mismatch.
                string text = string.Concat(worker.ToString(System.Globalization.CultureInfo.InvariantCulture), "-", i.ToString(System.Globalization.CultureInfo.InvariantCulture));
                if (TextCache.Get(text) != text) Interlocked.Increment(ref wrong);
            }
        });
        Assert.Equal(0, wrong);
    }

    [Fact]
    public void The_same_characters_give_the_same_string()
    {
        // A span and a separate char array hold equal characters in different memory; Same then
        // demands one reference, not just equal text.
        string first = TextCache.Get("1.5K".AsSpan());
        Assert.Same(first, TextCache.Get(new[] { '1', '.', '5', 'K' }));
    }
}
