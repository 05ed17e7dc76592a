/*
 * Tests AtlasPacker by properties rather than exact positions, so the packing strategy may change
 * as long as pictures stay apart and on the sheet. Seeded random sizes make each case repeatable.
 */
using Tarnwick.Desktop.UI;

namespace Tarnwick.Desktop.Tests.UI;

public class AtlasPackerTests
{
    [Theory]
    [InlineData(1, 64, 4)]
    [InlineData(7, 256, 8)]
    [InlineData(42, 512, 8)]
    public void Pictures_do_not_overlap_keep_their_gap_and_stay_on_the_sheet(int seed, int sheetWidth, int gap)
    {
        var random = new Random(seed);
        var sizes = new List<(int Width, int Height)>();
        // Next excludes its upper bound: a 64 px sheet gets widths from 1 to 20, which leave room
        // for the gap on both sides.
        for (int i = 0; i < 60; i++) sizes.Add((random.Next(1, sheetWidth / 3), random.Next(1, 90)));

        var places = AtlasPacker.Pack(sizes, sheetWidth, gap, out int height);

        for (int i = 0; i < sizes.Count; i++)
        {
            var (x, y) = places[i];
            Assert.InRange(x, gap, sheetWidth - gap - sizes[i].Width);
            Assert.InRange(y, gap, height - gap - sizes[i].Height);
            for (int j = i + 1; j < sizes.Count; j++)
            {
                var (x2, y2) = places[j];
                // Being a full gap apart along one axis is enough; neighbours in a row may share
                // the same heights.
                bool apart = x + sizes[i].Width + gap <= x2 || x2 + sizes[j].Width + gap <= x ||
                             y + sizes[i].Height + gap <= y2 || y2 + sizes[j].Height + gap <= y;
                Assert.True(apart, $"pictures {i} and {j} are closer than {gap} px");
            }
        }
    }

    [Fact]
    public void A_picture_wider_than_the_sheet_is_refused()
    {
        // At 250 px the picture alone is narrower than the sheet, but with 8 px on each side it
        // needs 266 of 256.
        Assert.Throws<ArgumentException>(() => AtlasPacker.Pack(new[] { (250, 10) }, 256, 8, out _));
    }
}
