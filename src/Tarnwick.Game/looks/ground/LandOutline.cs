using System.Numerics;
using Tarnwick.Game.Islands;

namespace Tarnwick.Game.Looks.Ground;

/// <summary>
/// A piece of land as a closed outline of (x, z) points, running clockwise seen from above (+z towards +x), which is
/// the winding the prism meshes want. Ellipses and rounded rectangles become outlines of a fixed number of corners.
/// </summary>
public sealed class LandOutline
{
    /// <summary>Corners of a round piece of land: enough to look round from the game camera, few enough for the budget.</summary>
    public const int RoundCorners = 40;

    private const int CornerSteps = 6;

    public LandOutline(IReadOnlyList<Vector2> points)
    {
        if (points.Count < 3) throw new ArgumentException("An outline needs three points or more.", nameof(points));
        var list = new List<Vector2>(points);
        if (SignedArea(list) > 0f) list.Reverse(); // counter-clockwise seen from above: turn it round
        Points = list;
        var centre = Vector2.Zero;
        foreach (var p in list) centre += p;
        Centre = centre / list.Count;
    }

    public IReadOnlyList<Vector2> Points { get; }

    /// <summary>The mean of the corners; the outline is star-shaped from here.</summary>
    public Vector2 Centre { get; }

    public static LandOutline From(LandShapeLayout shape) => shape.Shape switch
    {
        LandShapeLayout.Polygon => new LandOutline(shape.Points!.Select(p => new Vector2(p[0], p[1])).ToList()),
        LandShapeLayout.Ellipse => Ellipse(ToVector(shape.Center!), ToVector(shape.Radius!), shape.Rotation),
        LandShapeLayout.RoundedRect => RoundedRect(ToVector(shape.Center!), ToVector(shape.HalfSize!), shape.CornerRadius, shape.Rotation),
        _ => throw new ArgumentException($"Unknown land shape \"{shape.Shape}\"."),
    };

    public static LandOutline Ellipse(Vector2 centre, Vector2 radius, float rotationDegrees)
    {
        var points = new List<Vector2>(RoundCorners);
        for (int i = 0; i < RoundCorners; i++)
        {
            // Clockwise from above: from +z towards +x.
            float a = i * MathF.Tau / RoundCorners;
            points.Add(new Vector2(MathF.Sin(a) * radius.X, MathF.Cos(a) * radius.Y));
        }
        return new LandOutline(Place(points, centre, rotationDegrees));
    }

    public static LandOutline RoundedRect(Vector2 centre, Vector2 halfSize, float cornerRadius, float rotationDegrees)
    {
        float r = Math.Clamp(cornerRadius, 0f, MathF.Min(halfSize.X, halfSize.Y));
        var inner = halfSize - new Vector2(r);
        // Corner centres clockwise from above, starting at the top right (+x, +z), each with the angle its arc starts at.
        var corners = new (Vector2 Centre, float Start)[]
        {
            (new Vector2(inner.X, inner.Y), 0f),
            (new Vector2(inner.X, -inner.Y), MathF.PI / 2f),
            (new Vector2(-inner.X, -inner.Y), MathF.PI),
            (new Vector2(-inner.X, inner.Y), MathF.PI * 1.5f),
        };
        var points = new List<Vector2>();
        foreach (var (c, start) in corners)
        {
            int steps = r > 0f ? CornerSteps : 0;
            for (int s = 0; s <= steps; s++)
            {
                float a = start + (steps == 0 ? 0f : s * (MathF.PI / 2f) / steps);
                points.Add(c + new Vector2(MathF.Sin(a), MathF.Cos(a)) * r);
            }
        }
        return new LandOutline(Place(points, centre, rotationDegrees));
    }

    /// <summary>This outline pushed out by <paramref name="distance"/> along the corner normals (the shore around the grass).</summary>
    public LandOutline Grown(float distance)
    {
        var grown = new List<Vector2>(Points.Count);
        for (int i = 0; i < Points.Count; i++)
        {
            var prev = Points[(i + Points.Count - 1) % Points.Count];
            var next = Points[(i + 1) % Points.Count];
            var p = Points[i];
            var n = Vector2.Normalize(OutwardNormal(prev, p) + OutwardNormal(p, next));
            grown.Add(p + n * distance);
        }
        return new LandOutline(grown);
    }

    /// <summary>Distance to the outline's edge: negative inside, positive outside.</summary>
    public float SignedDistance(Vector2 point)
    {
        float best = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = Points.Count - 1; i < Points.Count; j = i++)
        {
            var a = Points[j];
            var b = Points[i];
            best = MathF.Min(best, DistanceToSegment(point, a, b));
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside ? -best : best;
    }

    public static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        float t = len2 > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f) : 0f;
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>
    /// The unit normal out of a clockwise (seen from above) edge a -> b: the outside lies to the left of the direction
    /// in (x, z), (-dz, dx). Zero for an edge of no length.
    /// </summary>
    internal static Vector2 OutwardNormal(Vector2 a, Vector2 b)
    {
        var d = b - a;
        float length = d.Length();
        return length < 1e-6f ? Vector2.Zero : new Vector2(-d.Y, d.X) / length;
    }

    /// <summary>Twice the signed area in (x, z); positive for counter-clockwise seen from above.</summary>
    internal static float SignedArea(IReadOnlyList<Vector2> points)
    {
        float sum = 0f;
        for (int i = 0, j = points.Count - 1; i < points.Count; j = i++) sum += points[j].X * points[i].Y - points[i].X * points[j].Y;
        return sum;
    }

    private static List<Vector2> Place(List<Vector2> points, Vector2 centre, float rotationDegrees)
    {
        // A turn about y by +a takes +z towards +x: (x, z) -> (x cos a + z sin a, -x sin a + z cos a).
        float a = rotationDegrees * MathF.PI / 180f;
        float c = MathF.Cos(a), s = MathF.Sin(a);
        for (int i = 0; i < points.Count; i++)
        {
            var p = points[i];
            points[i] = centre + new Vector2(p.X * c + p.Y * s, -p.X * s + p.Y * c);
        }
        return points;
    }

    private static Vector2 ToVector(float[] xz) => new(xz[0], xz[1]);
}
