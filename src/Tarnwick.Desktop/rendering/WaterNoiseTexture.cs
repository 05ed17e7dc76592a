/*
 * Builds a square grey texture from two random lattices, a coarse one of 8 by 8 cells and a finer
 * one of 16 by 16. Create blends a Sample of each for every pixel, and Sample wraps its lattice
 * indices so that opposite edges meet without a seam.
 */
using Tarnwick.Engine;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// The surface noise water uses when its material names none: tileable value noise of a few octaves, made at
/// start-up so the repository holds no picture.
/// </summary>
internal static class WaterNoiseTexture
{
    public static Engine.Texture2D Create(int size, int seed)
    {
        var tex = new Engine.Texture2D("WaterNoise", size, size) { Repeat = true, Smooth = true };
        // Both lattices draw from this one generator in turn, so changing the fill order or the
        // cell count changes the picture a seed gives.
        var random = new Random(seed);
        const int cells = 8;
        var lattice = new float[cells * cells];
        for (int i = 0; i < lattice.Length; i++) lattice[i] = (float)random.NextDouble();
        var lattice2 = new float[cells * 2 * cells * 2];
        for (int i = 0; i < lattice2.Length; i++) lattice2[i] = (float)random.NextDouble();
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Dividing by size rather than size - 1 keeps u and v below 1, so the first column
                // is not repeated as the last when the texture tiles.
                float u = x / (float)size, v = y / (float)size;
                // The weights add up to 1, which keeps n between 0 and 1.
                float n = 0.65f * Sample(lattice, cells, u, v) + 0.35f * Sample(lattice2, cells * 2, u, v);
                byte b = (byte)Math.Clamp(n * 255f, 0f, 255f);
                int o = (y * size + x) * 4;
                tex.Pixels[o] = b;
                tex.Pixels[o + 1] = b;
                tex.Pixels[o + 2] = b;
                tex.Pixels[o + 3] = 255;
            }
        }
        tex.Apply();
        return tex;
    }

    /// <summary>Smoothly interpolated lattice noise that wraps at the texture's edges.</summary>
    internal static float Sample(float[] lattice, int cells, float u, float v)
    {
        // With 8 cells and u = 0.95, fx is 7.6: the left point is 7, the right one is 8, which
        // wraps to 0, and tx is Smooth(0.6) = 0.648.
        float fx = u * cells, fy = v * cells;
        int x0 = (int)MathF.Floor(fx), y0 = (int)MathF.Floor(fy);
        float tx = Smooth(fx - x0), ty = Smooth(fy - y0);
        // The second modulo brings negative indices into range: for 8 cells, -1 becomes 7.
        float At(int x, int y) => lattice[((y % cells + cells) % cells) * cells + (x % cells + cells) % cells];
        float a = At(x0, y0) + (At(x0 + 1, y0) - At(x0, y0)) * tx;
        float b = At(x0, y0 + 1) + (At(x0 + 1, y0 + 1) - At(x0, y0 + 1)) * tx;
        return a + (b - a) * ty;
    }

    /// <summary>
    /// The slope is zero at t = 0 and t = 1, so neighbouring cells join without a visible crease.
    /// </summary>
    private static float Smooth(float t) => t * t * (3f - 2f * t);
}
