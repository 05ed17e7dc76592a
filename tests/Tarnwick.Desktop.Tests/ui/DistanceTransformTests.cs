/*
 * Compares DistanceTransform.Squared with a brute-force search over random seed grids, including a
 * grid one cell wide. The transform overwrites its input, so the seeds are also kept in a list for
 * the search.
 */
using Tarnwick.Desktop.UI;

namespace Tarnwick.Desktop.Tests.UI;

public class DistanceTransformTests
{
    [Theory]
    [InlineData(1, 17, 23, 0.05)]
    [InlineData(2, 40, 9, 0.01)]
    [InlineData(3, 1, 30, 0.2)]
    [InlineData(4, 25, 25, 0.002)]
    public void Matches_the_distance_to_the_nearest_seed_found_by_search(int seed, int width, int height, double seedShare)
    {
        var random = new Random(seed);
        var grid = new float[width * height];
        var seeds = new List<(int X, int Y)>();
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                bool isSeed = random.NextDouble() < seedShare;
                // Seeds start at 0 and other cells at a value far above any squared distance here.
                grid[y * width + x] = isSeed ? 0f : 1e20f;
                if (isSeed) seeds.Add((x, y));
            }
        // A sparse random grid may get no seed, which would leave no nearest distance to compare;
        // the middle cell then becomes one.
        if (seeds.Count == 0)
        {
            seeds.Add((width / 2, height / 2));
            grid[height / 2 * width + width / 2] = 0f;
        }

        DistanceTransform.Squared(grid, width, height);

        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                int best = int.MaxValue;
                // Distances stay squared, without a root: 3 across and 4 down gives 25.
                foreach (var (sx, sy) in seeds) best = Math.Min(best, (x - sx) * (x - sx) + (y - sy) * (y - sy));
                Assert.Equal(best, grid[y * width + x], 3);
            }
    }
}
