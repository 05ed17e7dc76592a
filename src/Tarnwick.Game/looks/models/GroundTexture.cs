using Tarnwick.Engine;

namespace Tarnwick.Game.Looks.Models;

/// <summary>
/// Soft, tiling patterns for the ground, a shade lighter and darker than white, which the ground colour tints, so a
/// large lawn reads as grass, a beach as rippled sand and a snowfield as snow rather than a flat sheet. Painted by
/// code from a seeded value noise.
/// </summary>
public static class GroundTexture
{
    /// <summary>World units one repeat of the pattern covers.</summary>
    public const float Repeat = 14f;

    public enum Pattern
    {
        /// <summary>Broad sunlit and shaded patches, as a lawn.</summary>
        Grass,

        /// <summary>Long wind ripples across the tile, as dunes.</summary>
        Dunes,

        /// <summary>Almost flat with a few bright glints and cool hollows, as fresh snow.</summary>
        Snow,
    }

    public static Texture2D Create(int size = 128, int seed = 11, Pattern pattern = Pattern.Grass)
    {
        var texture = new Texture2D("Ground Pattern " + pattern, size, size) { Repeat = true, Smooth = true };
        var rng = new Random(seed);
        const int grid = 8;
        var lattice = Lattice(rng, grid);
        var fine = Lattice(rng, grid * 2);

        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float u = x / (float)size, w = y / (float)size;
                float broad = Sample(lattice, grid, u * grid, w * grid);
                float small = Sample(fine, grid * 2, u * grid * 2, w * grid * 2);
                texture.SetPixel(x, y, pattern switch
                {
                    Pattern.Dunes => Dune(u, w, broad, small),
                    Pattern.Snow => SnowAt(broad, small),
                    _ => GrassAt(broad, small),
                });
            }
        texture.Apply();
        return texture;
    }

    private static Color GrassAt(float broad, float small)
    {
        float v = 0.93f + (broad - 0.5f) * 0.12f + (small - 0.5f) * 0.05f;
        // Lighter patches lean warm, darker ones cool, as sunlit and shaded grass do.
        return new Color(v + (v - 0.93f) * 0.4f, v, v - (v - 0.93f) * 0.3f);
    }

    private static Color Dune(float u, float w, float broad, float small)
    {
        // Whole numbers of ripples across the tile keep it seamless; the noise bends them.
        float ripple = MathF.Sin((u * 3f + w * 5f + (broad - 0.5f) * 0.6f) * MathF.Tau);
        float v = 0.94f + ripple * 0.035f + (small - 0.5f) * 0.04f;
        return new Color(v + (v - 0.94f) * 0.5f, v, v - (v - 0.94f) * 0.6f);
    }

    private static Color SnowAt(float broad, float small)
    {
        float v = 0.96f + (broad - 0.5f) * 0.06f;
        if (small > 0.9f) v = 1f;
        // Hollows in snow look blue.
        return new Color(v - (0.96f - v) * 0.5f, v, MathF.Min(1f, v + (0.96f - v) * 0.6f + 0.02f));
    }

    private static float[,] Lattice(Random rng, int n)
    {
        var lattice = new float[n, n];
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++) lattice[x, y] = (float)rng.NextDouble();
        return lattice;
    }

    // Smooth value noise that wraps at the lattice's edge, so the pattern tiles.
    private static float Sample(float[,] lattice, int n, float fx, float fy)
    {
        int x0 = (int)MathF.Floor(fx), y0 = (int)MathF.Floor(fy);
        float tx = Smooth(fx - x0), ty = Smooth(fy - y0);
        float a = lattice[Wrap(x0, n), Wrap(y0, n)], b = lattice[Wrap(x0 + 1, n), Wrap(y0, n)];
        float c = lattice[Wrap(x0, n), Wrap(y0 + 1, n)], d = lattice[Wrap(x0 + 1, n), Wrap(y0 + 1, n)];
        return a + (b - a) * tx + (c - a) * ty + (a - b - c + d) * tx * ty;
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static int Wrap(int i, int n) => ((i % n) + n) % n;
}
