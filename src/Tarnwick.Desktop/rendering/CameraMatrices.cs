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
    public CameraMatrices(Camera camera, float aspect)
        : this(camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfView, aspect, camera.NearClip, camera.FarClip)
    {
    }

    public CameraMatrices(Vector3 position, Quaternion rotation, float fovDegrees, float aspect, float near, float far)
    {
        Position = position;
        var rigid = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(rigid, out var view);
        View = view;
        Projection = Perspective(fovDegrees, aspect, near, far);
        ViewProjection = View * Projection;
        Frustum = new Frustum(ViewProjection);
    }

    public Vector3 Position { get; }
    public Matrix4x4 View { get; }
    public Matrix4x4 Projection { get; }
    public Matrix4x4 ViewProjection { get; }
    public Frustum Frustum { get; }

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
