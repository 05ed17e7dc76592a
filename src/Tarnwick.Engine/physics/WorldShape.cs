using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>
/// A collider's form in world space, with its axis-aligned bounds. Colliders recompute it only when their
/// transform or sizes change; bodies test tentative moves on translated copies, which are cheap.
/// </summary>
internal struct WorldShape
{
    public ShapeKind Kind;

    /// <summary>Sphere or box centre; the midpoint of a capsule's segment.</summary>
    public Vector3 Center;

    /// <summary>Sphere and capsule radius.</summary>
    public float Radius;

    /// <summary>Box half sizes along its own axes.</summary>
    public Vector3 HalfExtents;

    /// <summary>Box axes (unit vectors).</summary>
    public Vector3 AxisX, AxisY, AxisZ;

    /// <summary>Capsule segment ends (the centres of its two caps).</summary>
    public Vector3 P0, P1;

    public Vector3 Min, Max;

    public static WorldShape Sphere(Vector3 center, float radius)
    {
        var r = new Vector3(radius);
        return new WorldShape { Kind = ShapeKind.Sphere, Center = center, Radius = radius, Min = center - r, Max = center + r };
    }

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        var ax = Vector3.Transform(Vector3.UnitX, rotation);
        var ay = Vector3.Transform(Vector3.UnitY, rotation);
        var az = Vector3.Transform(Vector3.UnitZ, rotation);
        var reach = Vector3.Abs(ax) * halfExtents.X + Vector3.Abs(ay) * halfExtents.Y + Vector3.Abs(az) * halfExtents.Z;
        return new WorldShape
        {
            Kind = ShapeKind.Box,
            Center = center,
            HalfExtents = halfExtents,
            AxisX = ax,
            AxisY = ay,
            AxisZ = az,
            Min = center - reach,
            Max = center + reach,
        };
    }

    public static WorldShape Capsule(Vector3 p0, Vector3 p1, float radius)
    {
        var r = new Vector3(radius);
        return new WorldShape
        {
            Kind = ShapeKind.Capsule,
            Center = (p0 + p1) * 0.5f,
            Radius = radius,
            P0 = p0,
            P1 = p1,
            Min = Vector3.Min(p0, p1) - r,
            Max = Vector3.Max(p0, p1) + r,
        };
    }

    /// <summary>The same shape moved by <paramref name="offset"/>.</summary>
    public readonly WorldShape Translated(Vector3 offset)
    {
        var s = this;
        s.Center += offset;
        s.P0 += offset;
        s.P1 += offset;
        s.Min += offset;
        s.Max += offset;
        return s;
    }

    /// <summary>The thinnest extent: a body moves at most about half of it between overlap tests, so it cannot tunnel.</summary>
    public readonly float Thickness => Kind == ShapeKind.Box
        ? MathF.Min(HalfExtents.X, MathF.Min(HalfExtents.Y, HalfExtents.Z))
        : Radius;

    /// <summary>A point of the box given in its own axes, in world space.</summary>
    public readonly Vector3 BoxToWorld(Vector3 local) => Center + AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    /// <summary>A world point in the box's own axes.</summary>
    public readonly Vector3 WorldToBox(Vector3 world)
    {
        var rel = world - Center;
        return new Vector3(Vector3.Dot(rel, AxisX), Vector3.Dot(rel, AxisY), Vector3.Dot(rel, AxisZ));
    }

    /// <summary>A world direction in the box's own axes.</summary>
    public readonly Vector3 DirectionToBox(Vector3 world) =>
        new(Vector3.Dot(world, AxisX), Vector3.Dot(world, AxisY), Vector3.Dot(world, AxisZ));

    public static bool BoundsOverlap(in WorldShape a, in WorldShape b) =>
        a.Min.X <= b.Max.X && a.Max.X >= b.Min.X &&
        a.Min.Y <= b.Max.Y && a.Max.Y >= b.Min.Y &&
        a.Min.Z <= b.Max.Z && a.Max.Z >= b.Min.Z;
}
