using System.Runtime.CompilerServices;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// A picture and all its smaller levels down to one texel, made on the CPU, one level after another in one block as a
/// texture upload takes them. The GPU's own mipmap making costs the software renderer a shader build the first time
/// (a tenth of a second at start-up) and runs on the main thread; this runs anywhere. Each level is the one above it
/// sampled bilinearly at each texel's centre, as the GPU's blit does: a plain 2x2 average where a side halves evenly.
/// </summary>
internal sealed class MipChain
{
    private MipChain(byte[] pixels, int levels)
    {
        Pixels = pixels;
        Levels = levels;
    }

    /// <summary>Every level, largest first, each right after the one before.</summary>
    public byte[] Pixels { get; }

    public int Levels { get; }

    /// <summary>Levels down to 1x1: each side halves (rounding down, never below 1) until both are 1.</summary>
    public static int LevelCount(int width, int height)
    {
        int levels = 1;
        for (int size = Math.Max(width, height); size > 1; size /= 2) levels++;
        return levels;
    }

    /// <summary>The chain of a picture of <paramref name="channels"/> bytes a texel, rows one after another.</summary>
    public static MipChain Build(ReadOnlySpan<byte> picture, int width, int height, int channels)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        int top = width * height * channels;
        if (picture.Length < top) throw new ArgumentException($"A {width}x{height} picture needs {top} bytes, not {picture.Length}.", nameof(picture));
        int levels = LevelCount(width, height);
        long total = 0;
        for (int l = 0, w = width, h = height; l < levels; l++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) total += (long)w * h * channels;
        var pixels = new byte[total];
        picture[..top].CopyTo(pixels);
        int from = 0, sw = width, sh = height;
        for (int l = 1; l < levels; l++)
        {
            int dw = Math.Max(1, sw / 2), dh = Math.Max(1, sh / 2);
            int to = from + sw * sh * channels;
            Shrink(pixels, from, sw, sh, to, dw, dh, channels);
            from = to;
            sw = dw;
            sh = dh;
        }
        return new MipChain(pixels, levels);
    }

    private static void Shrink(byte[] pixels, int from, int sw, int sh, int to, int dw, int dh, int channels)
    {
        var columns = Taps(sw, dw);
        var rows = Taps(sh, dh);
        // Large levels are split by rows over the cores; the small ones are not worth a hand-off.
        if ((long)dw * dh >= 64 * 1024)
            Parallel.For(0, dh, y => ShrinkRow(pixels, from, sw, to, dw, channels, columns, rows[y], y));
        else
            for (int y = 0; y < dh; y++) ShrinkRow(pixels, from, sw, to, dw, channels, columns, rows[y], y);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void ShrinkRow(byte[] pixels, int from, int sw, int to, int dw, int channels, Tap[] columns, Tap row, int y)
    {
        int upper = from + row.Near * sw * channels, lower = from + row.Far * sw * channels;
        int output = to + y * dw * channels;
        float wy = row.Weight;
        for (int x = 0; x < dw; x++)
        {
            var column = columns[x];
            int near = column.Near * channels, far = column.Far * channels;
            float wx = column.Weight;
            for (int c = 0; c < channels; c++)
            {
                float top = pixels[upper + near + c] + (pixels[upper + far + c] - pixels[upper + near + c]) * wx;
                float bottom = pixels[lower + near + c] + (pixels[lower + far + c] - pixels[lower + near + c]) * wx;
                pixels[output + x * channels + c] = (byte)(top + (bottom - top) * wy + 0.5f);
            }
        }
    }

    /// <summary>The two source texels each destination texel's centre falls between along one side, and the far one's weight.</summary>
    private static Tap[] Taps(int source, int destination)
    {
        var taps = new Tap[destination];
        float scale = source / (float)destination;
        for (int i = 0; i < destination; i++)
        {
            float at = Math.Clamp((i + 0.5f) * scale - 0.5f, 0f, source - 1);
            int near = (int)at;
            int far = Math.Min(near + 1, source - 1);
            taps[i] = new Tap(near, far, at - near);
        }
        return taps;
    }

    private readonly record struct Tap(int Near, int Far, float Weight);
}
