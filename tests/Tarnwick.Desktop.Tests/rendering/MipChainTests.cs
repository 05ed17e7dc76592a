/*
 * Checks MipChain.Build, which returns a picture followed by its smaller levels in one byte array.
 * Each side halves, rounded down but never below 1, until the level is a single texel. The tests
 * cover the size of the chain, the averaging on even and odd sides, and the refusal of too little
 * data.
 */
using Tarnwick.Desktop.Rendering;

namespace Tarnwick.Desktop.Tests.Rendering;

public class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 1, 2)]
    [InlineData(3, 5, 3)]
    [InlineData(256, 256, 9)]
    [InlineData(2048, 1472, 12)]
    public void The_chain_goes_down_to_one_texel_and_holds_every_level_one_after_another(int width, int height, int levels)
    {
        var chain = MipChain.Build(new byte[width * height * 4], width, height, 4);

        Assert.Equal(levels, chain.Levels);
        long bytes = 0;
        // For 3x5 the levels are 3x5, 1x2 and 1x1: 18 texels, or 72 bytes.
        for (int w = width, h = height, l = 0; l < levels; l++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) bytes += w * h * 4;
        Assert.Equal(bytes, chain.Pixels.Length);
    }

    [Fact]
    public void An_even_side_halves_to_the_rounded_average_of_each_two_by_two_block()
    {
        // 4x2, two channels: the left block averages to 2.5 (rounds up) and 100; the right to 200 and 1.
        byte[] picture =
        [
            0, 100, 1, 100, /**/ 200, 0, 200, 2,
            4, 100, 5, 100, /**/ 200, 2, 200, 0,
        ];

        var chain = MipChain.Build(picture, 4, 2, 2);

        Assert.Equal(picture, chain.Pixels[..16]);
        Assert.Equal(new byte[] { 3, 100, 200, 1 }, chain.Pixels[16..20]);
        // Averaged from the rounded level above: (3 + 200) / 2 = 101.5 gives 102, where the
        // unrounded 2.5 would give 101.
        Assert.Equal(new byte[] { 102, 51 }, chain.Pixels[20..22]);
    }

    [Fact]
    public void An_odd_side_samples_each_texel_centre_between_its_neighbours()
    {
        // 3x1 to 1x1: the one texel's centre lies on the middle source texel, so the ends do not count.
        var chain = MipChain.Build(new byte[] { 0, 90, 255 }, 3, 1, 1);

        // The three source bytes come first, so the smaller level is at index 3.
        Assert.Equal(90, chain.Pixels[3]);
    }

    [Theory]
    [InlineData(2048, 1472)]
    [InlineData(80, 77)]
    public void A_flat_colour_stays_exact_at_every_level(int width, int height)
    {
        var picture = new byte[width * height * 4];
        for (int i = 0; i < picture.Length; i += 4) (picture[i], picture[i + 1], picture[i + 2], picture[i + 3]) = ((byte)255, (byte)17, (byte)0, (byte)129);

        var chain = MipChain.Build(picture, width, height, 4);

        // Filter weights that did not add up to one would shift these values, more so with each
        // level.
        for (int i = 0; i < chain.Pixels.Length; i += 4)
            Assert.Equal((255, 17, 0, 129), (chain.Pixels[i], chain.Pixels[i + 1], chain.Pixels[i + 2], chain.Pixels[i + 3]));
    }

    [Fact]
    public void A_picture_shorter_than_its_size_is_refused()
    {
        // 2x2 texels of 4 bytes need 16, one more than given.
        Assert.Throws<ArgumentException>(() => MipChain.Build(new byte[15], 2, 2, 4));
    }
}
