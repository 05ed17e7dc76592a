/*
 * Finds where a ray first enters a sphere, box or capsule, and the surface normal there. Raycast
 * drops rays that miss the shape's bounds, hands the rest to the exact test for the kind, and only
 * then applies the distance limit, which the exact tests do not know. The capsule test builds on
 * the sphere test for its round ends. Distance and normal are to be read only when the result is
 * true, since a miss can leave other values in them.
 */
using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>
/// Ray tests against world shapes. As in common engines, a ray that starts inside a shape does not hit it.
/// The direction must be a unit vector; distances are along it.
/// </summary>
internal static class ShapeRaycast
{
    public static bool Raycast(in WorldShape s, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        if (!HitsBounds(s.Min, s.Max, origin, direction, maxDistance)) return false;
        bool hit = s.Kind switch
        {
            ShapeKind.Sphere => Sphere(s.Center, s.Radius, origin, direction, out distance, out normal),
            ShapeKind.Box => Box(s, origin, direction, out distance, out normal),
            _ => Capsule(s, origin, direction, out distance, out normal),
        };
        return hit && distance <= maxDistance;
    }

    /// <summary>Slab test against axis-aligned bounds, the cheap filter before the exact test.</summary>
    public static bool HitsBounds(Vector3 min, Vector3 max, Vector3 origin, Vector3 direction, float maxDistance)
    {
        // Starting from 0 and maxDistance restricts the test to the usable stretch of the ray:
        // bounds behind the origin or too far off fail, and an origin inside them passes.
        float near = 0f, far = maxDistance;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = origin[axis], d = direction[axis], lo = min[axis], hi = max[axis];
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            float inv = 1f / d;
            float t1 = (lo - o) * inv, t2 = (hi - o) * inv;
            // A negative direction meets the high side first, so the two are swapped to keep t1 as
            // the entry.
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > near) near = t1;
            if (t2 < far) far = t2;
            if (near > far) return false;
        }
        return true;
    }

    private static bool Sphere(Vector3 center, float radius, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var m = origin - center;
        float c = m.LengthSquared() - radius * radius;
        if (c <= 0f) return false; // starts inside
        float b = Vector3.Dot(m, direction);
        if (b > 0f) return false; // pointing away
        // Solves t² + 2bt + c = 0, which holds only for a unit direction. From 5 units away, aimed
        // at the centre of a sphere of radius 1, b = -5 and c = 24, so the discriminant is 1 and
        // the distance 5 - 1 = 4.
        float discriminant = b * b - c;
        if (discriminant < 0f) return false;
        distance = -b - MathF.Sqrt(discriminant);
        if (distance < 0f) distance = 0f;
        normal = Vector3.Normalize(origin + direction * distance - center);
        return true;
    }

    private static bool Box(in WorldShape box, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var o = box.WorldToBox(origin);
        var d = box.DirectionToBox(direction);
        var h = box.HalfExtents;
        if (MathF.Abs(o.X) <= h.X && MathF.Abs(o.Y) <= h.Y && MathF.Abs(o.Z) <= h.Z) return false; // starts inside

        float near = float.NegativeInfinity, far = float.PositiveInfinity;
        int entryAxis = -1;
        for (int axis = 0; axis < 3; axis++)
        {
            float oa = o[axis], da = d[axis], ha = h[axis];
            if (MathF.Abs(da) < 1e-12f)
            {
                if (oa < -ha || oa > ha) return false;
                continue;
            }
            float t1 = (-ha - oa) / da, t2 = (ha - oa) / da;
            float tNear = MathF.Min(t1, t2), tFar = MathF.Max(t1, t2);
            // The ray is inside the box once it has entered all three slabs, so the last entry
            // gives both the distance and the face. With half extents of 1, an origin of (-3, 0,
            // 0) and direction +X, near is 2 and the normal -X.
            if (tNear > near)
            {
                near = tNear;
                entryAxis = axis;
            }
            if (tFar < far) far = tFar;
            if (near > far) return false;
        }
        // A negative near means that the box lies behind the origin.
        if (entryAxis < 0 || near < 0f) return false;
        distance = near;
        var localNormal = Vector3.Zero;
        localNormal[entryAxis] = d[entryAxis] > 0f ? -1f : 1f;
        normal = box.AxisX * localNormal.X + box.AxisY * localNormal.Y + box.AxisZ * localNormal.Z;
        return true;
    }

    private static bool Capsule(in WorldShape capsule, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = float.PositiveInfinity;
        normal = default;
        float r = capsule.Radius;
        if (Vector3.DistanceSquared(SegmentMath.ClosestPoint(capsule.P0, capsule.P1, origin), origin) <= r * r) return false;

        var axis = capsule.P1 - capsule.P0;
        float length = axis.Length();
        if (length > 1e-6f)
        {
            var u = axis / length;
            var m = origin - capsule.P0;
            // Dropping the part along the axis turns the side into a circle test. dp is not a unit
            // vector, so a stays in the quadratic, but t is still the distance along the ray.
            var dp = direction - u * Vector3.Dot(direction, u);
            var mp = m - u * Vector3.Dot(m, u);
            float a = dp.LengthSquared();
            // A ray parallel to the axis cannot enter through the side; the end spheres decide.
            if (a > 1e-12f)
            {
                float b = Vector3.Dot(mp, dp);
                float c = mp.LengthSquared() - r * r;
                float discriminant = b * b - a * c;
                if (discriminant >= 0f)
                {
                    float t = (-b - MathF.Sqrt(discriminant)) / a;
                    float along = Vector3.Dot(m + direction * t, u);
                    // The side counts only between P0 and P1; past them the infinite cylinder was
                    // hit, not the capsule.
                    if (t >= 0f && along >= 0f && along <= length)
                    {
                        distance = t;
                        normal = Vector3.Normalize(mp + dp * t);
                    }
                }
            }
        }
        // Whole spheres will do for the ends: a ray reaching a half buried in the capsule has
        // already entered elsewhere, at a smaller distance, and the smallest wins.
        if (Sphere(capsule.P0, r, origin, direction, out float t0, out var n0) && t0 < distance)
        {
            distance = t0;
            normal = n0;
        }
        if (Sphere(capsule.P1, r, origin, direction, out float t1, out var n1) && t1 < distance)
        {
            distance = t1;
            normal = n1;
        }
        return !float.IsPositiveInfinity(distance);
    }
}
