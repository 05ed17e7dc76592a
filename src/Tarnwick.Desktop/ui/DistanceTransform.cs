using System.Runtime.CompilerServices;
namespace Tarnwick.Desktop.UI;

/// <summary>
/// Exact squared Euclidean distance to the nearest seed cell of a grid in linear time (Felzenszwalb and
/// Huttenlocher's lower envelope of parabolas, one axis after the other).
/// </summary>
internal static class DistanceTransform
{
    /// <summary>
    /// In place: <paramref name="grid"/> holds 0 at seed cells and a huge value elsewhere; afterwards each cell holds
    /// its squared distance (in cells) to the nearest seed.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Squared(float[] grid, int width, int height)
    {
        int n = Math.Max(width, height);
        var f = new float[n];
        var d = new float[n];
        var v = new int[n];
        var z = new float[n + 1];
        for (int x = 0; x < width; x++)
        {
            for (int y = 0; y < height; y++) f[y] = grid[y * width + x];
            OneAxis(f, height, d, v, z);
            for (int y = 0; y < height; y++) grid[y * width + x] = d[y];
        }
        for (int y = 0; y < height; y++)
        {
            Array.Copy(grid, y * width, f, 0, width);
            OneAxis(f, width, d, v, z);
            Array.Copy(d, 0, grid, y * width, width);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void OneAxis(float[] f, int n, float[] d, int[] v, float[] z)
    {
        int k = 0;
        v[0] = 0;
        z[0] = float.NegativeInfinity;
        z[1] = float.PositiveInfinity;
        for (int q = 1; q < n; q++)
        {
            float s = Intersection(f, q, v[k]);
            // Seeds are 0 and the rest a large finite value, so s is finite and the loop stops above z[0].
            while (s <= z[k])
            {
                k--;
                s = Intersection(f, q, v[k]);
            }
            k++;
            v[k] = q;
            z[k] = s;
            z[k + 1] = float.PositiveInfinity;
        }
        k = 0;
        for (int q = 0; q < n; q++)
        {
            while (z[k + 1] < q) k++;
            int p = v[k];
            d[q] = (q - p) * (q - p) + f[p];
        }
    }

    private static float Intersection(float[] f, int q, int p) => ((f[q] + q * q) - (f[p] + p * p)) / (2f * (q - p));
}
