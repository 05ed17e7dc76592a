using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Scenes.Ground;

/// <summary>
/// The beach around one piece of land: a band from the grass's edge out to the shore's outline, gentle at first and
/// steeper under the water, and a skirt down to the sea bed so no gap shows through the water.
/// </summary>
public static class ShoreMesh
{
    public static Mesh Create(LandOutline grass, float shoreWidth, Vector2 origin)
    {
        var inner = grass.Grown(0.05f);
        var middle = grass.Grown(shoreWidth * GroundLevels.BeachMiddleShare);
        var outer = grass.Grown(shoreWidth);
        var b = new MeshBuilder();
        int n = inner.Points.Count;
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            Band(b, inner.Points[i], inner.Points[j], GroundLevels.BeachTop, middle.Points[i], middle.Points[j], GroundLevels.BeachMiddle, origin);
            Band(b, middle.Points[i], middle.Points[j], GroundLevels.BeachMiddle, outer.Points[i], outer.Points[j], GroundLevels.BeachFoot, origin);
            Band(b, outer.Points[i], outer.Points[j], GroundLevels.BeachFoot, outer.Points[i] * 1f, outer.Points[j] * 1f, GroundLevels.SeaBed, origin);
        }
        return b.Build("Shore");
    }

    // One quad from an inner edge (a0 -> a1, clockwise seen from above) down and out to an outer edge.
    private static void Band(MeshBuilder b, Vector2 a0, Vector2 a1, float ya, Vector2 c0, Vector2 c1, float yc, Vector2 origin)
    {
        var p0 = new Vector3(a0.X - origin.X, ya, a0.Y - origin.Y);
        var p1 = new Vector3(a1.X - origin.X, ya, a1.Y - origin.Y);
        var q0 = new Vector3(c0.X - origin.X, yc, c0.Y - origin.Y);
        var q1 = new Vector3(c1.X - origin.X, yc, c1.Y - origin.Y);
        // Seen from outside and above, q0 -> q1 -> p1 -> p0 runs clockwise.
        b.AddQuad(q0, q1, p1, p0);
    }
}
