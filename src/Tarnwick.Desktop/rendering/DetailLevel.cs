namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// Whether a piece is drawn from its coarse copy: only where its bounding sphere spans few pixels on screen, so a
/// piece near the camera keeps its full look whatever the window size, and a bigger window coarsens later.
/// </summary>
internal static class DetailLevel
{
    /// <summary>Below this many pixels across, the coarse copy's missing corners cannot be told apart.</summary>
    public const float CoarseBelowPixels = 20f;

    /// <param name="radius">The bounding sphere's radius in world units.</param>
    /// <param name="depth">Its centre's distance in front of the camera along the view direction.</param>
    /// <param name="focal">The projection's vertical scale, 1 / tan(half the vertical field of view).</param>
    /// <param name="viewHeight">The view's height in pixels.</param>
    public static float PixelsAcross(float radius, float depth, float focal, int viewHeight) =>
        depth <= 0f ? float.PositiveInfinity : radius * focal * viewHeight / depth;

    public static bool UseCoarse(float radius, float depth, float focal, int viewHeight) =>
        viewHeight > 0 && PixelsAcross(radius, depth, focal, viewHeight) < CoarseBelowPixels;
}
