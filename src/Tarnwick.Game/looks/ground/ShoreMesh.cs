using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Looks.Ground;

/// <summary>
/// The beach around one piece of land: a band from the grass's edge out to the shore's outline, gentle at first and
/// steeper under the water, and a skirt down to the sea bed so no gap shows through the water. Where the band runs
/// under another piece of land it is never seen, so those stretches are left out (see <see cref="Hidden"/>).
/// </summary>
public static class ShoreMesh
{
    /// <summary>
    /// How far sideways a line of sight from the follow camera travels per unit it rises, at the flattest (the top of a
    /// tall screen): a point under the land is hidden only if its line of sight reaches the walled layer of the land
    /// (from its earth's bottom up) while still under that land.
    /// </summary>
    private const float FlattestSightRun = 2.5f;

    /// <param name="others">The other pieces of land, whose tops and walls hide what lies under them; null for none.</param>
    public static Mesh Create(LandOutline grass, float shoreWidth, Vector2 origin, IReadOnlyList<LandOutline>? others = null)
    {
        var inner = grass.Grown(0.05f);
        var middle = grass.Grown(shoreWidth * GroundLevels.BeachMiddleShare);
        var outer = grass.Grown(shoreWidth);
        var b = new MeshBuilder();
        var covers = others == null ? null : Covers(others);
        int n = inner.Points.Count;
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            Band(b, inner.Points[i], inner.Points[j], GroundLevels.BeachTop, middle.Points[i], middle.Points[j], GroundLevels.BeachMiddle, origin, covers);
            Band(b, middle.Points[i], middle.Points[j], GroundLevels.BeachMiddle, outer.Points[i], outer.Points[j], GroundLevels.BeachFoot, origin, covers);
            Band(b, outer.Points[i], outer.Points[j], GroundLevels.BeachFoot, outer.Points[i] * 1f, outer.Points[j] * 1f, GroundLevels.SeaBed, origin, covers);
        }
        return b.Build("Shore");
    }

    // One quad from an inner edge (a0 -> a1, clockwise seen from above) down and out to an outer edge.
    private static void Band(MeshBuilder b, Vector2 a0, Vector2 a1, float ya, Vector2 c0, Vector2 c1, float yc, Vector2 origin,
        List<Cover>? covers)
    {
        if (covers != null && Hidden(covers, (a0, ya), (a1, ya), (c0, yc), (c1, yc))) return;
        var p0 = new Vector3(a0.X - origin.X, ya, a0.Y - origin.Y);
        var p1 = new Vector3(a1.X - origin.X, ya, a1.Y - origin.Y);
        var q0 = new Vector3(c0.X - origin.X, yc, c0.Y - origin.Y);
        var q1 = new Vector3(c1.X - origin.X, yc, c1.Y - origin.Y);
        // Seen from outside and above, q0 -> q1 -> p1 -> p0 runs clockwise.
        b.AddQuad(q0, q1, p1, p0);
    }

    /// <summary>
    /// True when a quad of the band lies wholly under one convex piece of land, each corner far enough inside it for
    /// its depth. The land is a closed solid from its earth's bottom up (tops and walls), so a line of sight from under
    /// it must cross that layer while still under it to be blocked.
    /// </summary>
    public static bool Hidden(IReadOnlyList<LandOutline> others, params (Vector2 At, float Y)[] corners) => Hidden(Covers(others), corners);

    /// <summary>A convex piece of land that may hide the band, with its bounding box.</summary>
    private readonly record struct Cover(LandOutline Land, Vector2 Min, Vector2 Max);

    /// <summary>
    /// The convex pieces, each worked out once per shore rather than once per quad (an atoll's dozen pieces made that the
    /// bulk of its build). A corner outside a piece's box is outside the piece, so the box alone rules most pieces out.
    /// </summary>
    private static List<Cover> Covers(IReadOnlyList<LandOutline> others)
    {
        var covers = new List<Cover>(others.Count);
        foreach (var land in others)
        {
            if (!GrassTop.IsConvex(land.Points)) continue;
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var p in land.Points)
            {
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
            covers.Add(new Cover(land, min, max));
        }
        return covers;
    }

    private static bool Hidden(List<Cover> covers, params (Vector2 At, float Y)[] corners)
    {
        foreach (var cover in covers)
        {
            bool all = true;
            foreach (var (at, y) in corners)
            {
                // Outside the box is outside the land: more than the needed depth short of being under it.
                if (at.X < cover.Min.X || at.Y < cover.Min.Y || at.X > cover.Max.X || at.Y > cover.Max.Y)
                {
                    all = false;
                    break;
                }
                float needed = GrassTop.Overlap + MathF.Max(0f, GroundLevels.EarthBottom - y) * FlattestSightRun;
                if (cover.Land.SignedDistance(at) > -needed)
                {
                    all = false;
                    break;
                }
            }
            if (all) return true;
        }
        return false;
    }
}
