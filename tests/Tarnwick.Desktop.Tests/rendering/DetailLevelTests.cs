using System.Numerics;
using Tarnwick.Desktop.Rendering;

namespace Tarnwick.Desktop.Tests.Rendering;

public class DetailLevelTests
{
    // The follow camera's 46 degree field of view.
    private static readonly float Focal = 1f / MathF.Tan(23f * MathF.PI / 180f);

    [Theory]
    [InlineData(0.4f, 10f, 1080, false)] // a piece by the avatar: about 100 px
    [InlineData(0.4f, 60f, 1080, true)] // across the island: about 17 px
    [InlineData(0.4f, 60f, 2160, false)] // the same piece in a window twice as tall has the pixels to show it
    [InlineData(0.4f, 60f, 1280, false)] // 20.1 px
    [InlineData(0.4f, 61f, 1280, true)] // 19.8 px
    [InlineData(0.4f, 0f, 1080, false)] // level with the camera
    [InlineData(0.4f, -5f, 1080, false)] // behind it
    [InlineData(0.4f, 500f, 0, false)] // no view: a thumbnail
    public void Only_pieces_spanning_few_pixels_are_drawn_coarse(float radius, float depth, int viewHeight, bool coarse) =>
        Assert.Equal(coarse, DetailLevel.UseCoarse(radius, depth, Focal, viewHeight));

    [Theory]
    [InlineData(720, 1280, 12f)]
    [InlineData(1920, 1080, 30f)]
    public void Pixels_across_match_the_projected_sphere(int width, int height, float depth)
    {
        var view = new CameraMatrices(new Vector3(0, 8, -6), Quaternion.CreateFromYawPitchRoll(0.3f, 0.8f, 0f), 46f, width / (float)height, 0.5f, 600f);
        Matrix4x4.Invert(view.View, out var toWorld);
        var centre = Vector3.Transform(new Vector3(0.5f, -0.2f, depth), toWorld);
        var up = Vector3.TransformNormal(Vector3.UnitY, toWorld);
        const float radius = 0.4f;
        float across = ScreenY(view, centre + up * radius, height) - ScreenY(view, centre - up * radius, height);

        Assert.Equal(MathF.Abs(across), DetailLevel.PixelsAcross(radius, depth, view.Projection.M22, height), 0.03f * MathF.Abs(across));
    }

    private static float ScreenY(in CameraMatrices view, Vector3 point, int height)
    {
        var clip = Vector4.Transform(new Vector4(point, 1f), view.ViewProjection);
        return clip.Y / clip.W * 0.5f * height;
    }
}
