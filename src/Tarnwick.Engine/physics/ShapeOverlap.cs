/*
 * Decides whether two shapes intersect and gives the direction and distance that part them.
 * Penetration picks a test by the pair of kinds: a capsule is first reduced to a sphere at one
 * point of its segment, so pairs with a sphere or capsule end in Spheres or SphereBox, and two
 * boxes go to Boxes. SphereBox takes the sphere as the first shape, so when the box comes first
 * Reversed turns the normal round. Normal and depth mean something only when the result is true.
 * No state is kept between calls.
 */
using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>
/// Overlap and penetration between two world shapes. The normal points from <c>b</c> towards <c>a</c>: moving
/// <c>a</c> by normal × depth separates them. Shapes that only touch do not overlap.
/// </summary>
internal static class ShapeOverlap
{
    public static bool Overlaps(in WorldShape a, in WorldShape b) => Penetration(a, b, out _, out _);

    public static bool Penetration(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        switch (a.Kind)
        {
            case ShapeKind.Sphere:
                switch (b.Kind)
                {
                    case ShapeKind.Sphere:
                        return Spheres(a.Center, a.Radius, b.Center, b.Radius, out normal, out depth);
                    case ShapeKind.Capsule:
                        return Spheres(a.Center, a.Radius, SegmentMath.ClosestPoint(b.P0, b.P1, a.Center), b.Radius, out normal, out depth);
                    default:
                        return SphereBox(a.Center, a.Radius, b, out normal, out depth);
                }
            case ShapeKind.Capsule:
                switch (b.Kind)
                {
                    case ShapeKind.Sphere:
                        return Spheres(SegmentMath.ClosestPoint(a.P0, a.P1, b.Center), a.Radius, b.Center, b.Radius, out normal, out depth);
                    case ShapeKind.Capsule:
                        SegmentMath.ClosestPoints(a.P0, a.P1, b.P0, b.P1, out var onA, out var onB);
                        return Spheres(onA, a.Radius, onB, b.Radius, out normal, out depth);
                    default:
                        // Once the segment runs through the box many of its points are at distance
                        // zero, so the deepest one is searched for instead of the closest.
                        return SphereBox(DeepestPointOfSegment(a.P0, a.P1, b), a.Radius, b, out normal, out depth);
                }
            default:
                switch (b.Kind)
                {
                    case ShapeKind.Sphere:
                        // Arguments are evaluated left to right, so SphereBox has filled normal
                        // before Reversed gets it by reference and negates it.
                        return Reversed(SphereBox(b.Center, b.Radius, a, out normal, out depth), ref normal);
                    case ShapeKind.Capsule:
                        return Reversed(SphereBox(DeepestPointOfSegment(b.P0, b.P1, a), b.Radius, a, out normal, out depth), ref normal);
                    default:
                        return Boxes(a, b, out normal, out depth);
                }
        }
    }

    private static bool Reversed(bool hit, ref Vector3 normal)
    {
        normal = -normal;
        return hit;
    }

    private static bool Spheres(Vector3 ca, float ra, Vector3 cb, float rb, out Vector3 normal, out float depth)
    {
        var d = ca - cb;
        float sum = ra + rb;
        float distanceSquared = d.LengthSquared();
        // Comparing squares spares a miss the square root. Radii 1 and 0.5 with centres 1.2 apart
        // give 1.44 < 2.25 and a depth of 1.5 - 1.2 = 0.3; at 1.5 apart the spheres only touch and
        // miss.
        if (distanceSquared >= sum * sum)
        {
            normal = default;
            depth = 0f;
            return false;
        }
        float distance = MathF.Sqrt(distanceSquared);
        // Concentric centres have no preferred side; up is what a resting piece wants.
        normal = distance > 1e-6f ? d / distance : Vector3.UnitY;
        depth = sum - distance;
        return true;
    }

    private static bool SphereBox(Vector3 center, float radius, in WorldShape box, out Vector3 normal, out float depth)
    {
        var local = box.WorldToBox(center);
        var h = box.HalfExtents;
        // The clamped point is the box point nearest the centre. When the centre is inside or on
        // the surface diff is zero and gives no direction, hence the second branch.
        var clamped = Vector3.Clamp(local, -h, h);
        var diff = local - clamped;
        float distanceSquared = diff.LengthSquared();
        Vector3 localNormal;
        if (distanceSquared > 0f)
        {
            if (distanceSquared >= radius * radius)
            {
                normal = default;
                depth = 0f;
                return false;
            }
            float distance = MathF.Sqrt(distanceSquared);
            localNormal = diff / distance;
            depth = radius - distance;
        }
        else
        {
            // Centre inside: leave through the nearest face.
            float dx = h.X - MathF.Abs(local.X), dy = h.Y - MathF.Abs(local.Y), dz = h.Z - MathF.Abs(local.Z);
            // Ties go to Y, then X. With half extents of 1, radius 0.5 and local (0.9, 0, 0), dx
            // is 0.1, so the way out is +X by 0.5 + 0.1 = 0.6: 0.1 brings the centre to the face
            // and 0.5 clears the radius.
            if (dy <= dx && dy <= dz)
            {
                localNormal = new Vector3(0, local.Y < 0 ? -1 : 1, 0);
                depth = radius + dy;
            }
            else if (dx <= dz)
            {
                localNormal = new Vector3(local.X < 0 ? -1 : 1, 0, 0);
                depth = radius + dx;
            }
            else
            {
                localNormal = new Vector3(0, 0, local.Z < 0 ? -1 : 1);
                depth = radius + dz;
            }
        }
        // Turns the normal back to world space. The depth is passed on unscaled, so the box frame
        // has to preserve lengths.
        normal = box.AxisX * localNormal.X + box.AxisY * localNormal.Y + box.AxisZ * localNormal.Z;
        return true;
    }

    /// <summary>
    /// The point of a segment that lies deepest in (or nearest to) a box. The signed distance to a box is convex,
    /// so a golden-section search along the segment finds it.
    /// </summary>
    internal static Vector3 DeepestPointOfSegment(Vector3 p0, Vector3 p1, in WorldShape box)
    {
        var a = box.WorldToBox(p0);
        var d = box.WorldToBox(p1) - a;
        var h = box.HalfExtents;
        if (d.LengthSquared() < 1e-12f) return p0;

        const float g = 0.618034f;
        float lo = 0f, hi = 1f;
        float x1 = hi - g, x2 = lo + g;
        float f1 = SignedDistance(a + d * x1, h), f2 = SignedDistance(a + d * x2, h);
        // Each round keeps about 0.618 of the range and reuses one of the two samples, because g
        // squared equals 1 - g. After 28 rounds about 1.4e-6 of the segment is left. On equal
        // samples the part towards p1 is dropped.
        for (int i = 0; i < 28; i++)
        {
            if (f1 <= f2)
            {
                hi = x2;
                x2 = x1;
                f2 = f1;
                x1 = hi - g * (hi - lo);
                f1 = SignedDistance(a + d * x1, h);
            }
            else
            {
                lo = x1;
                x1 = x2;
                f1 = f2;
                x2 = lo + g * (hi - lo);
                f2 = SignedDistance(a + d * x2, h);
            }
        }
        float t = (lo + hi) * 0.5f;
        float best = SignedDistance(a + d * t, h);
        // The search closes in on an end without quite reaching it, so both ends are tried as well
        // and win when strictly lower. The same t then serves on the world segment.
        if (SignedDistance(a, h) < best)
        {
            t = 0f;
            best = SignedDistance(a, h);
        }
        if (SignedDistance(a + d, h) < best) t = 1f;
        return p0 + (p1 - p0) * t;
    }

    /// <summary>
    /// Negative inside, zero on the surface, positive outside. With h = (1, 1, 1), the point (0.5,
    /// 0, 0) gives q = (-0.5, -1, -1) and so -0.5, the way to the nearest face; (2, 3, 0) gives the
    /// length of (1, 2, 0), about 2.24.
    /// </summary>
    private static float SignedDistance(Vector3 local, Vector3 h)
    {
        var q = Vector3.Abs(local) - h;
        float outside = Vector3.Max(q, Vector3.Zero).Length();
        float inside = MathF.Min(MathF.Max(q.X, MathF.Max(q.Y, q.Z)), 0f);
        return outside + inside;
    }

    /// <summary>Separating-axis test of two oriented boxes; the axis of least overlap gives the way out.</summary>
    private static bool Boxes(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        var t = a.Center - b.Center;
        normal = default;
        // Starts at the largest float so that the first overlapping axis is taken.
        depth = float.MaxValue;
        Span<Vector3> axesA = stackalloc Vector3[3] { a.AxisX, a.AxisY, a.AxisZ };
        Span<Vector3> axesB = stackalloc Vector3[3] { b.AxisX, b.AxisY, b.AxisZ };
        // Face axes go first, so the edge axes below have a face depth to beat. One axis with a
        // gap proves the boxes apart and ends the test at once, leaving normal and depth from the
        // axes tried before it.
        for (int i = 0; i < 3; i++)
        {
            if (!TestAxis(axesA[i], a, b, t, 1f, ref normal, ref depth)) return false;
            if (!TestAxis(axesB[i], a, b, t, 1f, ref normal, ref depth)) return false;
        }
        for (int i = 0; i < 3; i++)
        {
            for (int j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(axesA[i], axesB[j]);
                float lengthSquared = axis.LengthSquared();
                if (lengthSquared < 1e-8f) continue; // parallel edges: the face axes already decide
                // Edge axes win only when clearly shallower, so boxes resting face to face leave by a face.
                if (!TestAxis(axis / MathF.Sqrt(lengthSquared), a, b, t, 1.05f, ref normal, ref depth)) return false;
            }
        }
        return true;
    }

    private static bool TestAxis(Vector3 axis, in WorldShape a, in WorldShape b, Vector3 t, float bias, ref Vector3 normal, ref float depth)
    {
        float ra = Reach(a, axis);
        float rb = Reach(b, axis);
        float distance = Vector3.Dot(t, axis);
        float overlap = ra + rb - MathF.Abs(distance);
        if (overlap <= 0f) return false;
        // Bias only raises the bar; the stored depth is the plain overlap. Against a depth of 0.10
        // and a bias of 1.05, an overlap of 0.097 counts as 0.102 and loses, while 0.09 counts as
        // 0.0945 and wins.
        if (overlap * bias < depth)
        {
            depth = overlap;
            normal = distance < 0f ? -axis : axis;
        }
        return true;
    }

    /// <summary>
    /// Half the length of the box's shadow on the axis. A box with half extents of 1 reaches 0.707
    /// + 0.707 = 1.414 along the diagonal between its X and Y axes.
    /// </summary>
    private static float Reach(in WorldShape box, Vector3 axis) =>
        box.HalfExtents.X * MathF.Abs(Vector3.Dot(box.AxisX, axis)) +
        box.HalfExtents.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis)) +
        box.HalfExtents.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis));
}
