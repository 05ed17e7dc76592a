using Tarnwick.Engine;

namespace Tarnwick.Game.Looks.Models;

/// <summary>
/// A soft, tiling pattern for the ground: broad patches a shade lighter and darker than white, which the ground
/// colour tints, so a large lawn reads as grass rather than a flat sheet. Painted by code from a seeded value noise.
/// </summary>
public static class GroundTexture
{
    /// <summary>World units one repeat of the pattern covers.</summary>
    public const float Repeat = 14f;

    public static Texture2D Create(int size = 128, int seed = 11)
    {
        var texture = new Texture2D("Ground Pattern", size, size) { Repeat = true, Smooth = true };
        var rng = new Random(seed);
        const int grid = 8;
        var lattice = new float[grid, grid];
        for (int y = 0; y < grid; y++)
            for (int x = 0; x < grid; x++) lattice[x, y] = (float)rng.NextDouble();
        var fine = new float[grid * 2, grid * 2];
        for (int y = 0; y < grid * 2; y++)
            for (int x = 0; x < grid * 2; x++) fine[x, y] = (float)rng.NextDouble();

        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float broad = Sample(lattice, grid, x / (float)size * grid, y / (float)size * grid);
                float small = Sample(fine, grid * 2, x / (float)size * grid * 2, y / (float)size * grid * 2);
                float v = 0.93f + (broad - 0.5f) * 0.12f + (small - 0.5f) * 0.05f;
                // Lighter patches lean warm, darker ones cool, as sunlit and shaded grass do.
                texture.SetPixel(x, y, new Color(v + (v - 0.93f) * 0.4f, v, v - (v - 0.93f) * 0.3f));
            }
        texture.Apply();
        return texture;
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
