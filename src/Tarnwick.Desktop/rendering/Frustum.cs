using System.Numerics;

namespace Tarnwick.Desktop.Rendering;

/// <summary>The six planes of a view, for throwing away what the camera cannot see before it costs vertex work.</summary>
internal readonly struct Frustum
{
    private readonly Vector4 left, right, bottom, top, near, far;

    public Frustum(Matrix4x4 m)
    {
        // Clip coordinates are v * m: each is a dot product with one column of m.
        var cx = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var cy = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var cz = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var cw = new Vector4(m.M14, m.M24, m.M34, m.M44);
        left = Normalize(cw + cx);
        right = Normalize(cw - cx);
        bottom = Normalize(cw + cy);
        top = Normalize(cw - cy);
        near = Normalize(cw + cz);
        far = Normalize(cw - cz);
    }

    public bool Intersects(Vector3 centre, float radius) =>
        Distance(left, centre) > -radius && Distance(right, centre) > -radius &&
        Distance(bottom, centre) > -radius && Distance(top, centre) > -radius &&
        Distance(near, centre) > -radius && Distance(far, centre) > -radius;

    private static float Distance(Vector4 plane, Vector3 p) => plane.X * p.X + plane.Y * p.Y + plane.Z * p.Z + plane.W;

    private static Vector4 Normalize(Vector4 p)
    {
        float len = MathF.Sqrt(p.X * p.X + p.Y * p.Y + p.Z * p.Z);
        return len > 0 ? p / len : p;
    }
}
