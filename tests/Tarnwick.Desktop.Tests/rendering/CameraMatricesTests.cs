/*
 * Checks that the renderer's CameraMatrices agrees with the engine's Camera. The first test takes
 * points through the view-projection matrix to pixels, compares them with WorldToScreenPoint, and
 * tries the frustum ahead of and behind the camera. The second looks at the perspective matrix
 * alone, whose depth goes from -1 to 1.
 */
using System.Numerics;
using Tarnwick.Desktop.Rendering;
using Tarnwick.Engine;

namespace Tarnwick.Desktop.Tests.Rendering;

public class CameraMatricesTests
{
    public static TheoryData<Vector3, float, int, int> Views => new()
    {
        { new Vector3(48, 0, 0), 52f, 720, 1280 },
        { new Vector3(30, 40, 0), 60f, 1920, 1080 },
        { new Vector3(-10, 200, 5), 35f, 500, 500 },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void The_drawn_picture_puts_points_where_the_engine_camera_says(Vector3 euler, float fov, int w, int h)
    {
        var world = new World();
        // Must match the aspect ratio given to CameraMatrices, or the two pixel positions would be
        // on different scales.
        world.Screen.Width = w;
        world.Screen.Height = h;
        var go = new GameObject("cam");
        go.Transform.Position = new Vector3(3, 20, -15);
        go.Transform.EulerAngles = euler;
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = fov;
        world.Scenes.Active.Add(go);
        var m = new CameraMatrices(camera, w / (float)h);

        var ahead = go.Transform.Position + go.Transform.Forward * 25f;
        // The point straight ahead lands mid-screen even if an axis is flipped or wrongly scaled;
        // the two beside it would show that.
        foreach (var p in new[] { ahead, ahead + new Vector3(4, 1, 2), ahead + new Vector3(-6, -2, 3) })
        {
            var clip = Vector4.Transform(new Vector4(p, 1f), m.ViewProjection);
            // Maps -1..1 to 0..w and 0..h, with y growing upwards.
            var pixel = new Vector2((clip.X / clip.W + 1f) * 0.5f * w, (clip.Y / clip.W + 1f) * 0.5f * h);
            var expected = camera.WorldToScreenPoint(p);
            Assert.Equal(expected.X, pixel.X, 1f);
            Assert.Equal(expected.Y, pixel.Y, 1f);
            Assert.InRange(clip.Z / clip.W, -1f, 1f);
        }
        // Behind the camera: outside the view.
        Assert.False(m.Frustum.Intersects(go.Transform.Position - go.Transform.Forward * 5f, 1f));
        Assert.True(m.Frustum.Intersects(ahead, 0.1f));
    }

    [Fact]
    public void Depth_runs_from_near_to_far_plane()
    {
        var p = CameraMatrices.Perspective(60f, 1f, 0.5f, 600f);
        float Ndc(float z)
        {
            var c = Vector4.Transform(new Vector4(0, 0, z, 1), p);
            return c.Z / c.W;
        }
        Assert.Equal(-1f, Ndc(0.5f), 4);
        Assert.Equal(1f, Ndc(600f), 3);
        Assert.True(Ndc(10f) < Ndc(20f));
    }
}
