using Tarnwick.Desktop.UI;

namespace Tarnwick.Desktop.Tests.UI;

public class GlyphOutlineTests
{
    [Fact]
    public void The_ring_covers_the_letter_and_reaches_its_radius_round_it_and_no_further()
    {
        // A 3 x 3 letter: a full block with a half-covered corner.
        byte[] letter = { 255, 255, 128, 255, 255, 255, 255, 255, 255 };
        const int margin = 6;
        const float radius = 3f;
        var ring = GlyphOutline.Ring(letter, 3, 3, margin, radius);
        int w = 3 + 2 * margin;

        float At(int gx, int gy) => ring[(gy + margin) * w + gx + margin];
        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 3; x++)
                Assert.Equal(1f, At(x, y));
        // Full inside the radius, half at it (the soft rim), nothing beyond.
        Assert.Equal(1f, At(1, -2));
        Assert.Equal(1f, At(4, 1));
        Assert.Equal(0.5f, At(1, -3), 3);
        Assert.Equal(0.5f, At(5, 1), 3);
        Assert.Equal(0f, At(1, -4));
        Assert.Equal(0f, At(6, 1));
        // Round, not square: three texels out along both axes at once is beyond the radius.
        Assert.Equal(0f, At(5, 5));
    }

    [Fact]
    public void A_faint_letter_edge_keeps_its_own_coverage_inside_the_ring()
    {
        byte[] faint = { 40 };
        var ring = GlyphOutline.Ring(faint, 1, 1, 4, 2f);
        // Below half coverage the pixel seeds no ring, but the ring never shows less than the letter.
        Assert.Equal(40 / 255f, ring[4 * 9 + 4], 3);
        Assert.Equal(0f, ring[4 * 9 + 5]);
    }
}
