using System.Runtime.CompilerServices;
namespace Tarnwick.Desktop.UI;

/// <summary>
/// The dark ring round a letter, worked out once per glyph: the glyph's coverage grown by a radius, with a soft edge.
/// Stored beside the glyph's own coverage, it lets outlined text be drawn with one quad per letter instead of the
/// letter drawn again at several offsets, which the software renderer pays for pixel by pixel.
/// </summary>
internal static class GlyphOutline
{
    private const float Inf = 1e20f;

    /// <summary>
    /// The ring coverage (0..1) of a glyph of <paramref name="width"/> x <paramref name="height"/> coverage values
    /// (0..255, rows top first), on a grid that adds <paramref name="margin"/> texels on every side. A texel is within
    /// the ring when it lies within <paramref name="radius"/> of a texel the glyph covers at least half; the letter
    /// itself is always inside its ring.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Ring(ReadOnlySpan<byte> coverage, int width, int height, int margin, float radius)
    {
        int w = width + 2 * margin, h = height + 2 * margin;
        var squared = new float[w * h];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                int gx = x - margin, gy = y - margin;
                bool inside = gx >= 0 && gy >= 0 && gx < width && gy < height && coverage[gy * width + gx] >= 128;
                squared[y * w + x] = inside ? 0f : Inf;
            }
        }
        DistanceTransform.Squared(squared, w, h);

        var ring = new float[w * h];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                int i = y * w + x;
                float r = Math.Clamp(radius + 0.5f - MathF.Sqrt(squared[i]), 0f, 1f);
                int gx = x - margin, gy = y - margin;
                float own = gx >= 0 && gy >= 0 && gx < width && gy < height ? coverage[gy * width + gx] / 255f : 0f;
                ring[i] = MathF.Max(r, own);
            }
        }
        return ring;
    }
}
