/*
 * Checks how a camera maps world points to screen pixels and back. NewCamera sizes the world's
 * screen before it adds a tagged camera to the active scene, and the tests then compare projected
 * points with values worked out from the 60-degree field of view. X and Y of a result are pixels
 * and Z is the depth along the view direction.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Tests.Support;

namespace Tarnwick.Engine.Tests.Rendering;

public class CameraTests
{
    private static Camera NewCamera(World world, int width, int height)
    {
        world.Screen.Width = width;
        world.Screen.Height = height;
        var go = new GameObject("camera") { Tag = Camera.MainCameraTag };
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        world.Scenes.Active.Add(go);
        return camera;
    }

    [Fact]
    public void World_points_project_to_pixels_from_the_bottom_left()
    {
        var world = new World();
        var camera = NewCamera(world, 720, 1280);
        float tan30 = MathF.Tan(MathF.PI / 6f);

        // On the view axis the point lands at half of 720 by 1280, and its Z is the distance of
        // 10.
        var centre = camera.WorldToScreenPoint(new Vector3(0, 0, 10));
        VectorAssert.Near(new Vector2(360, 640), new Vector2(centre.X, centre.Y));
        Assert.Equal(10f, centre.Z, 4);

        // A point at the top edge of the view cone lands on the top row.
        var top = camera.WorldToScreenPoint(new Vector3(0, 10 * tan30, 10));
        Assert.Equal(1280f, top.Y, 1);
        // Right edge: half-width = tan30 * aspect.
        var right = camera.WorldToScreenPoint(new Vector3(10 * tan30 * (720f / 1280f), 0, 10));
        Assert.Equal(720f, right.X, 1);
        Assert.Same(camera, Camera.Main);
    }

    [Fact]
    public void A_pitched_camera_sees_the_ground_ahead_in_the_lower_half_and_rays_come_back_through_the_same_pixel()
    {
        var world = new World();
        var camera = NewCamera(world, 720, 1280);
        camera.Transform.Position = new Vector3(0, 12, -10);
        camera.Transform.EulerAngles = new Vector3(48, 0, 0);

        var near = camera.WorldToScreenPoint(new Vector3(0, 0, 0));
        var far = camera.WorldToScreenPoint(new Vector3(0, 0, 8));
        Assert.True(near.Y < far.Y, "nearer ground is lower on screen");
        Assert.True(near.Z > 0 && far.Z > near.Z);

        var ray = camera.ScreenPointToRay(new Vector2(far.X, far.Y));
        // Solves Origin.Y + t * Direction.Y = 0, the place where the ray meets the ground plane.
        float t = -ray.Origin.Y / ray.Direction.Y;
        VectorAssert.Near(new Vector3(0, 0, 8), ray.GetPoint(t), 1e-2f);

        // The point is level with the camera but 10 units back, so its depth is negative.
        var behind = camera.WorldToScreenPoint(new Vector3(0, 12, -20));
        Assert.True(behind.Z < 0);
    }
}
