using System.Numerics;
using Tarnwick.Desktop.Rendering;

namespace Tarnwick.Desktop.Tests.Rendering;

public class ScreenOccludersTests
{
    private const int W = 720, H = 1280;

    // Looking along +z from the origin: a point straight ahead lands in the middle of the screen.
    private static readonly CameraMatrices View = new(Vector3.Zero, Quaternion.Identity, 60f, W / (float)H, 0.3f, 500f);

    [Theory]
    [InlineData(0f, 0f, 20f, 1f, true)]
    [InlineData(0f, 0f, 20f, 6f, false)]
    [InlineData(4f, 0f, 20f, 1f, false)]
    [InlineData(0f, 0f, -20f, 1f, false)]
    [InlineData(0f, 0f, 0.5f, 1f, false)]
    public void Only_what_projects_wholly_inside_a_rectangle_is_hidden(float x, float y, float z, float radius, bool hidden)
    {
        var occluders = new ScreenOccluders();
        // A 300 x 400 px panel round the middle of the screen.
        occluders.Add(W / 2f - 150, H / 2f - 200, W / 2f + 150, H / 2f + 200);
        Assert.Equal(hidden, occluders.Hides(View.ViewProjection, new Vector3(x, y, z), radius, W, H));
    }

    [Fact]
    public void Two_rectangles_that_together_cover_a_thing_do_not_hide_it()
    {
        // Conservative: the split could hide a gap between them.
        var occluders = new ScreenOccluders();
        occluders.Add(0, 0, W / 2f, H);
        occluders.Add(W / 2f, 0, W, H);
        Assert.False(occluders.Hides(View.ViewProjection, new Vector3(0, 0, 20), 1f, W, H));
    }
}
