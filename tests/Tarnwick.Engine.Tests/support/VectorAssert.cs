/*
 * Compares vectors by the straight distance between them, not component by component, and accepts
 * a distance exactly equal to the tolerance.
 */
using System.Numerics;

namespace Tarnwick.Engine.Tests.Support;

public static class VectorAssert
{
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }

    public static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-3f)
    {
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }
}
