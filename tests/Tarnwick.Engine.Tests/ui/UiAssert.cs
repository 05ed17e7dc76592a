/*
 * Compares rects and points field by field within a tolerance, 0.001 unless the caller gives
 * another, since float layout sums seldom land exactly on the expected number.
 */
using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Engine.Tests.Ui;

internal static class UiAssert
{
    public static void Rect(float x, float y, float width, float height, UiRect actual, float tolerance = 1e-3f)
    {
        var expected = new UiRect(x, y, width, height);
        // A difference equal to the tolerance passes. A NaN field fails, because comparing NaN
        // with anything is false.
        bool close = MathF.Abs(actual.X - x) <= tolerance && MathF.Abs(actual.Y - y) <= tolerance &&
                     MathF.Abs(actual.Width - width) <= tolerance && MathF.Abs(actual.Height - height) <= tolerance;
        Assert.True(close, $"expected {expected}, got {actual}");
    }

    public static void Point(float x, float y, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(MathF.Abs(actual.X - x) <= tolerance && MathF.Abs(actual.Y - y) <= tolerance,
            $"expected ({x}, {y}), got {actual}");
}
