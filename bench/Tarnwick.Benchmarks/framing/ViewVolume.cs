/*
 * Counts the objects and triangles a camera would keep, by testing bounding spheres against its
 * view. The constructor turns the camera's pose and lens into six inward-facing planes of unit
 * normal. Count then moves each mesh's sphere into world space and asks Intersects whether it
 * reaches inside them all.
 */
using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Benchmarks.Framing;

/// <summary>
/// What a camera placed at a given spot would draw: the desktop renderer's test (each renderer's mesh bounds as a
/// sphere against the six planes of the view) counted over the world's live mesh renderers, without a window.
/// </summary>
public readonly struct ViewVolume
{
    private readonly Vector4[] planes;

    public ViewVolume(Vector3 position, Quaternion rotation, float fovDegrees, float aspect, float near, float far)
    {
        var rigid = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(rigid, out var view);
        // The field of view is vertical; PI / 360 halves it and converts to radians, so 60 degrees
        // gives 1 / tan 30, about 1.73.
        float f = 1f / MathF.Tan(fovDegrees * (MathF.PI / 360f));
        var projection = new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (far - near), 1,
            0, 0, -2f * far * near / (far - near), 0);
        var m = view * projection;
        // Vectors are rows here, so each clip coordinate is a point's dot product with a column of
        // m.
        var cx = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var cy = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var cz = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var cw = new Vector4(m.M14, m.M24, m.M34, m.M44);
        planes = new[] { cw + cx, cw - cx, cw + cy, cw - cy, cw + cz, cw - cz };
        for (int i = 0; i < planes.Length; i++)
        {
            var p = planes[i];
            // Unit normals make the plane equation a distance in world units, comparable with a
            // radius.
            planes[i] = p / MathF.Sqrt(p.X * p.X + p.Y * p.Y + p.Z * p.Z);
        }
    }

    public (int Objects, int Triangles) Count(ReadOnlySpan<MeshRenderer> renderers)
    {
        int objects = 0, triangles = 0;
        foreach (var r in renderers)
        {
            var mesh = r.Mesh;
            if (mesh == null || r.SharedMaterial == null || mesh.TriangleCount == 0) continue;
            var t = r.Transform;
            var scale = t.LossyScale;
            // The largest axis keeps the sphere round a stretched mesh: scale (1, -3, 2) triples
            // the radius.
            float maxScale = MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
            if (!Intersects(Vector3.Transform(mesh.BoundsCenter, t.LocalToWorld), mesh.BoundsRadius * maxScale)) continue;
            objects++;
            triangles += mesh.TriangleCount;
        }
        return (objects, triangles);
    }

    private bool Intersects(Vector3 centre, float radius)
    {
        foreach (var p in planes)
        {
            // Wholly behind one plane is enough to reject; a sphere just outside a corner may
            // still pass.
            if (p.X * centre.X + p.Y * centre.Y + p.Z * centre.Z + p.W <= -radius) return false;
        }
        return true;
    }
}
