/*
 * Checks that a depth floor given to CameraMatrices squeezes window depth into the range from the
 * floor to 1 without moving points on screen.
 */
using System.Numerics;
using Tarnwick.Desktop.Rendering;

namespace Tarnwick.Desktop.Tests.Rendering;

public class CameraDepthFloorTests
{
    [Theory]
    [InlineData(0.3f, 0f)]
    [InlineData(500f, 1f)]
    public void The_view_keeps_the_front_slice_of_the_depth_range_free(float distance, float expectedDepth)
    {
        const float floor = 1f / 1024f;
        var plain = new CameraMatrices(Vector3.Zero, Quaternion.Identity, 50f, 0.5625f, 0.3f, 500f);
        var floored = new CameraMatrices(Vector3.Zero, Quaternion.Identity, 50f, 0.5625f, 0.3f, 500f, floor);
        var p = new Vector4(1f, -2f, distance, 1f);

        var a = Vector4.Transform(p, plain.ViewProjection);
        var b = Vector4.Transform(p, floored.ViewProjection);
        // Clip depth runs from -1 to 1 and window depth from 0 to 1. A point on the near plane,
        // 0.3, should give 1/1024, about 0.00098.
        float windowDepth = (b.Z / b.W + 1f) / 2f;
        Assert.Equal(floor + (1f - floor) * expectedDepth, windowDepth, 4);
        // Where things land on screen does not change.
        Assert.Equal(a.X / a.W, b.X / b.W, 5);
        Assert.Equal(a.Y / a.W, b.Y / b.W, 5);
    }
}
