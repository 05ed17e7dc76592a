using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// View and projection of an engine camera, in System.Numerics' row-vector form. The engine's left-handed world is
/// drawn as it stands: the z flip into OpenGL's right-handed clip space is folded into the projection (w = +z), so
/// what lands on screen matches <see cref="Camera.WorldToScreenPoint"/> pixel for pixel.
/// </summary>
internal readonly struct CameraMatrices
{
    /// <param name="depthFloor">A slice of the depth range in front of the near plane (0 to this share) that the view leaves free for what is drawn over it.</param>
    public CameraMatrices(Camera camera, float aspect, float depthFloor = 0f)
        : this(camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfView, aspect, camera.NearClip, camera.FarClip, depthFloor)
    {
    }

    public CameraMatrices(Vector3 position, Quaternion rotation, float fovDegrees, float aspect, float near, float far, float depthFloor = 0f)
    {
        Position = position;
        var rigid = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(rigid, out var view);
        View = view;
        var projection = Perspective(fovDegrees, aspect, near, far);
        Frustum = new Frustum(View * projection);
        Projection = depthFloor > 0f ? BehindFloor(projection, depthFloor) : projection;
        ViewProjection = View * Projection;
    }

    public Vector3 Position { get; }
    public Matrix4x4 View { get; }
    public Matrix4x4 Projection { get; }
    public Matrix4x4 ViewProjection { get; }
    public Frustum Frustum { get; }

    /// <summary>
    /// The same projection with depth squeezed from [0, 1] into [<paramref name="floor"/>, 1] of the depth buffer:
    /// clip z becomes (1 - floor) z + floor w.
    /// </summary>
    public static Matrix4x4 BehindFloor(Matrix4x4 p, float floor)
    {
        float k = 1f - floor;
        p.M13 = k * p.M13 + floor * p.M14;
        p.M23 = k * p.M23 + floor * p.M24;
        p.M33 = k * p.M33 + floor * p.M34;
        p.M43 = k * p.M43 + floor * p.M44;
        return p;
    }

    /// <summary>Left-handed perspective into OpenGL clip space (depth -1 at the near plane, +1 at the far one).</summary>
    public static Matrix4x4 Perspective(float fovDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fovDegrees * (MathF.PI / 360f));
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (far - near), 1,
            0, 0, -2f * far * near / (far - near), 0);
    }
}
